using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// A sick man waiting for his shot. Once injected he smiles, his colour comes back (his skin's
/// tint fades toward white), his drooping head is sprung upright, and the level is won.
/// </summary>
public sealed class InjectionMan : Component
{
    public const float Recovery = 0.5f;
    public const float HeadSpring = 900f;
    public const float WinDelay = 2f;

    private bool isEnd;
    public FaceController? faceController;
    public Material? skinMaterial;
    public bool isInjected;
    public ConfigurableJoint? headJoint;

    protected override void OnCreate()
    {
        faceController = GetComponent<FaceController>();
        skinMaterial = GetComponent<Renderer>()?.Material;
    }

    protected override void OnUpdate()
    {
        if (!isInjected)
        {
            return;
        }

        if (!isEnd)
        {
            isEnd = true;
            Haptics.RigidImpact();
        }

        faceController?.SetFace("smile");
        if (skinMaterial != null)
        {
            var c = skinMaterial.Color;
            float f = Time.DeltaTime * Recovery;
            skinMaterial.Color = new Color(c.R + (1f - c.R) * f, c.G + (1f - c.G) * f, c.B + (1f - c.B) * f, 1f);
        }

        if (headJoint != null)
        {
            var x = headJoint.AngularXDrive;
            var yz = headJoint.AngularYZDrive;
            headJoint.AngularXDrive = x with { PositionSpring = HeadSpring };
            headJoint.AngularYZDrive = yz with { PositionSpring = HeadSpring };
        }

        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
