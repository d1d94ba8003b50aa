using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>
/// A guard's head looking around: from where it was set it turns <see cref="right"/> degrees one
/// way, then <see cref="left"/> degrees the other, two seconds each, for as long as the scene runs.
/// </summary>
public sealed class StealDiamondHeadMove : Component
{
    public const float TurnSeconds = 2f;

    public Vector3 originEuler;
    public float right;
    public float left;

    [NotCopied] private Sequence? look;

    protected override void OnCreate()
    {
        originEuler = Transform.LocalEulerAngles;
        look = StartSequence(LookAroundIE());
    }

    // Each turn starts from wherever the last one left the head, so a new round never snaps back.
    private IEnumerator LookAroundIE()
    {
        var (x, y, z) = (originEuler.X, originEuler.Y, originEuler.Z);
        while (true)
        {
            Transform.LocalRotateTo(new Vector3(x, y + right, z), TurnSeconds);
            yield return Wait.Seconds(TurnSeconds);
            Transform.LocalRotateTo(new Vector3(x, y - left, z), TurnSeconds);
            yield return Wait.Seconds(TurnSeconds);
        }
    }

    /// <summary>Stops the head where it is (the guard has seen something).</summary>
    public void Stop()
    {
        StopSequence(look);
        look = null;
        Transform.KillTweens();
    }
}
