using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// Once the match burns, he turns it toward the cake: the drag handle, whose angle the hand
/// holds, turns to <see cref="lighting"/>, and the arm brings the hand round to it.
/// </summary>
public sealed class TurnToLight : Component
{
    /// <summary>The match's flame: shown once the match has caught.</summary>
    public GameObject? fire;

    /// <summary>The drag handle the hand takes its angle from.</summary>
    public Transform? handle;

    /// <summary>The hand's world angle for holding the flame to the candle.</summary>
    public Quaternion lighting = Quaternion.Identity;

    [NotCopied] private bool turned;

    protected override void OnUpdate()
    {
        if (turned || handle == null || fire is not { ActiveInHierarchy: true })
        {
            return;
        }

        turned = true;
        handle.Rotation = lighting;
    }
}
