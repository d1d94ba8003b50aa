using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// Shows who is winning an arm-wrestling match while it lasts: the level's bar fills as the
/// clasped arms lean toward the opponent's side, and both faces answer the lean.
/// </summary>
public sealed class WrestleStrain : Component
{
    /// <summary>How far (degrees from upright) the arms lean at each end of the bar.</summary>
    public const float ToWin = 70f;
    public const float ToLose = 80f;

    /// <summary>Lean at which a face gives way to strain.</summary>
    public const float Felt = 8f;

    public ArmWrestling? match;
    public ProgressBar? bar;
    public FaceController? playerFace;
    public FaceController? opponentFace;
    private int mood;

    /// <summary>The lean toward the opponent's side, in degrees (negative: toward the player's).</summary>
    public float Lean { get; private set; }

    protected override void OnUpdate()
    {
        if (match?.rForeArm == null || match.Decided)
        {
            return;
        }

        // The right forearm is mirrored, so its angle falls as the arms go over to the opponent's side.
        Lean = -EulerMath.DeltaAngle(0f, match.rForeArm.EulerAngles.Z);
        bar?.ChangeSliderValue((Lean + ToLose) / (ToWin + ToLose) * 100f);
        int now = Lean > Felt ? 1 : Lean < -Felt ? -1 : 0;
        if (now == mood)
        {
            return;
        }

        mood = now;
        playerFace?.SetFace(now > 0 ? "smile" : now < 0 ? "dislike" : "origin");
        opponentFace?.SetFace(now > 0 ? "dislike" : now < 0 ? "smile" : "origin");
    }
}
