using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// Hangs a poorly character's head to one side and keeps a sad face on him from his first frame.
/// Done on the first frame, not while building, so the body's skin is bound to the upright head
/// and the head's joint keeps upright as the pose its spring returns to.
/// </summary>
public sealed class Slumped : Component
{
    public float droop = 28f;
    public FaceController? face;

    protected override void OnStart()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, droop * EulerMath.Deg2Rad);
        if (face != null)
        {
            face.isReturnNoneFace = false;
            face.SetFace("sad");
        }
    }
}
