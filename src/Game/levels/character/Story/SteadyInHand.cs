using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// Keeps a held prop at one world angle however the wrist turns, so a bottle carried over the
/// glass always pours neck down. With <see cref="heldAt"/> set, the prop also turns about the
/// point the fingers hold, so that point never leaves the fist.
/// </summary>
public sealed class SteadyInHand : Component
{
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The point of the prop (in its own space) the fingers hold; null lets the prop turn about its origin.</summary>
    public Vector3? heldAt;

    /// <summary>Where, in the parent's space (the grip), the closed fingers are.</summary>
    public Vector3 fist;

    protected override void OnLateUpdate()
    {
        Transform.Rotation = rotation;
        if (heldAt is { } held && Transform.Parent is { } parent)
        {
            Transform.Position += parent.TransformPoint(fist) - Transform.TransformPoint(held);
        }
    }
}
