/*
 * Polls the coverage ratio until it enters the done range, then recolours the hair and reports the
 * result one time. DyeWinTriggerManager sets the manager fields in its OnStart; with them set the
 * queue decides when the level is won, otherwise this goal wins it directly.
 */
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>One dye goal (a head of hair): once 8 % of it is dyed it turns red all over and counts as done.</summary>
public sealed class PaintWinTrigger : Component
{
    public const float DoneAtOrBelow = 0.92f;

    public float ratio;
    public bool isWin;
    public DyeWinTriggerManager? triggerManager;
    public bool isManager;
    public FaceController? faceController;

    [NotCopied] private PaintCoverage? counter;

    protected override void OnCreate() => counter = GetComponent<PaintCoverage>();

    protected override void OnUpdate()
    {
        ratio = counter?.ratio ?? 0f;
        // A ratio of 0, also the result of a missing counter, is not a finish, while exactly 0.92
        // is; isWin stops later frames from reporting again.
        if (ratio <= 0f || ratio > DoneAtOrBelow || isWin)
        {
            return;
        }

        if (GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = Color.Red;
        }

        if (isManager)
        {
            triggerManager?.DyeWin();
            isWin = true;
            faceController?.SetFace("smile");
        }
        else
        {
            faceController?.SetFace("smile");
            MainCamera.INSTANCE?.Win(1f);
            isWin = true;
        }

        PlatformServices.Haptics(Context).Play(HapticKind.Success);
    }
}
