using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// The goal of a level where a loose hand must be brought to a spot: a hand is told from any other
/// body part by its layer and by having exactly a palm and five fingers under it. It arriving
/// knocks the head loose and wins.
/// </summary>
public sealed class HandDetector : Component
{
    /// <summary>A palm and five fingers.</summary>
    public const int HandChildCount = 6;

    public Rigidbody? HeadCubeRigidbody;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Body || other.Transform.ChildCount != HandChildCount)
        {
            return;
        }

        if (HeadCubeRigidbody.Alive())
        {
            HeadCubeRigidbody!.IsKinematic = false;
            HeadCubeRigidbody.Transform.SetParent(null, true);
        }

        MainCamera.INSTANCE?.Win(1f);
    }
}
