using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>
/// A prize wheel that swings a quarter turn each way, on and on, even while the game is paused.
/// Stopped, it names the prize band its tilt points at.
/// </summary>
public sealed class PrizeWheel : Component
{
    public const float SwingDegrees = 90f;
    public const float LegSeconds = 0.8f;
    public const int Swings = 100;

    [NotCopied] public TweenSequence? sequence;

    protected override void OnStart()
    {
        // Each leg runs from where the last left off: 0 to -90 first, then -90 to 90 and back,
        // so the wheel swings without a jump where one swing hands over to the next.
        sequence = Tweens.Sequence();
        float from = Transform.LocalEulerAngles.Z;
        for (int i = 0; i < Swings; i++)
        {
            sequence.Append(Leg(from, -SwingDegrees));
            sequence.Append(Leg(-SwingDegrees, SwingDegrees));
            from = SwingDegrees;
        }

        sequence.SetUnscaled().SetLink(GameObject);
    }

    private Tween Leg(float from, float to) =>
        Tweens.Value(from, to, LegSeconds, z => Transform.LocalEulerAngles = new(0f, 0f, z)).SetEase(Ease.Linear);

    /// <summary>Stops the swing where it is and tells the prize band: 2 above 20 degrees, 3 above -43, 4 above -75, else 5.</summary>
    public int StopWheel()
    {
        sequence?.Kill();
        return PrizeAt(Transform.EulerAngles.Z);
    }

    public static int PrizeAt(float worldZ)
    {
        float z = worldZ % 360f;
        if (z < 0f)
        {
            z += 360f;
        }

        if (z >= 180f)
        {
            z -= 360f;
        }

        return z > 20f ? 2 : z > -43f ? 3 : z > -75f ? 4 : 5;
    }
}
