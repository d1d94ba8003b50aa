using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>The washed cat's getaway: once its animator is told to run away, it leaps out of the tub and off to the side.</summary>
public sealed class CatRunsOff : Component
{
    public const float LeapSeconds = 0.6f;
    public const float RunSeconds = 1.2f;

    public Animator? animator;

    /// <summary>Where it lands out of the tub, and where it runs to from there.</summary>
    public Vector3 landing;
    public Vector3 away;

    public bool isGone;

    protected override void OnUpdate()
    {
        if (isGone || animator == null || !animator.GetBool(CleanCatCat.RunAway))
        {
            return;
        }

        isGone = true;
        Transform.JumpTo(landing, 0.5f, 1, LeapSeconds).OnComplete(() => Transform.MoveTo(away, RunSeconds));
        Transform.RotateTo(new Vector3(0f, 90f, 0f), LeapSeconds);
    }
}
