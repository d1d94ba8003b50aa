using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// An open mouth: food (layer 8) that reaches it is taken in, shrinks away as it goes in, and
/// the chewing that follows wins.
/// </summary>
public sealed class MouthTrigger : Component
{
    public const int EatShape = 6;
    public const float ShrinkSeconds = 0.5f;
    public const float InSeconds = 0.2f;
    public const float ChewSeconds = 1f;
    public static readonly Vector3 InMouth = new(-0.0015f, -0.01f, 0.002f);

    public SkinnedMeshRenderer? render;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Food)
        {
            return;
        }

        var food = other.AttachedRigidbody?.Transform ?? other.Transform;

        // Left to the physics, a piece in the middle of its tween would fall out of his mouth.
        foreach (var joint in food.GameObject.GetComponentsInChildren<Joint>(true))
        {
            Destroy(joint);
        }

        if (food.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        food.SetParent(Transform, true);
        food.ScaleTo(Vector3.Zero, ShrinkSeconds);
        food.LocalMoveTo(InMouth, InSeconds).OnComplete(() =>
            Tweens.Value(0, 100, ChewSeconds, v => render?.SetBlendShapeWeight(EatShape, v)).OnComplete(() => MainCamera.INSTANCE?.Win(0f)));
    }
}
