/*
 * Each frame the hand and the reach target are projected to the screen, the target point is pulled
 * in toward the hand, and the marker eases toward the result. Both scene objects are looked up
 * once, at creation, so if either is missing or later destroyed the marker stays where it is.
 * Position is read and written through the RectTransform when there is one, otherwise through the
 * Transform.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;

namespace Handful.Game.Services;

/// <summary>
/// Moves a screen marker toward a scene target, but never lets the target point stray more
/// than <see cref="UILimitRadius"/> pixels from the hand on screen, so the marker stays by the hand.
/// </summary>
public sealed class UIFollowProp : Component
{

    public float UIfollowSpeed = 10f;
    public GameObject? RagdollHand;
    public Vector3 ragdollHandScreenPosition;
    public float UILimitRadius = 50f;
    public Transform? UIfollowTarget;
    public Vector3 targetPosition;

    private RectTransform? rect;

    protected override void OnCreate()
    {
        RagdollHand = World.FindWithTag(GameNames.HandTag);
        UIfollowTarget = World.Find(GameNames.ReachTarget)?.Transform;
    }

    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || !RagdollHand.Alive() || UIfollowTarget == null || UIfollowTarget.GameObject.IsDestroyed)
        {
            return;
        }

        targetPosition = camera.WorldToScreenPoint(UIfollowTarget.Position);
        ragdollHandScreenPosition = camera.WorldToScreenPoint(RagdollHand!.Transform.Position);
        var offset = targetPosition - ragdollHandScreenPosition;
        if (offset.Length() > UILimitRadius)
        {
            // Keeps the direction but cuts the distance: a target 200 away with a radius of 50
            // becomes a point 50 from the hand.
            targetPosition = ragdollHandScreenPosition + Vector3.Normalize(offset) * UILimitRadius;
        }

        rect ??= GetComponent<RectTransform>();
        var target = new Vector2(targetPosition.X, targetPosition.Y);
        var own = rect != null ? rect.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        if (Vector2.Distance(own, target) <= 1f)
        {
            return;
        }

        // Covers a share of the remaining gap: 0.02 s at speed 10 moves 20%. The clamp stops
        // frames over 0.1 s from overshooting.
        var next = Vector2.Lerp(own, target, Math.Clamp(Time.DeltaTime * UIfollowSpeed, 0f, 1f));
        if (rect != null)
        {
            rect.Position = next;
        }
        else
        {
            Transform.Position = new Vector3(next, Transform.Position.Z);
        }
    }
}
