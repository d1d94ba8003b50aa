using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// The two UI steps every story receiver repeats: taking the hand away from the player while
/// the characters talk, and giving it back (with its drag hint and tip) for the play segment.
/// </summary>
public static class StoryHand
{
    public static void Lock(MoveIK? moveIK) => Set(moveIK, false);

    public static void Unlock(MoveIK? moveIK) => Set(moveIK, true);

    /// <summary>The tip label of the running canvas set, if there is one.</summary>
    public static Text? TipLabel => UIController.INSTANCE?.TipText?.GetComponent<Text>();

    public static void SetTip(string tip)
    {
        if (TipLabel is { } label)
        {
            label.Value = tip;
        }
    }

    private static void Set(MoveIK? moveIK, bool free)
    {
        if (moveIK != null)
        {
            moveIK.CanMove = free;
        }

        var ui = UIController.INSTANCE;
        if (ui == null)
        {
            return;
        }

        if (ui.HandMoveUI?.GetComponent<Image>() is { } hint)
        {
            hint.Enabled = free;
        }

        if (ui.TipText.Alive())
        {
            ui.TipText!.SetActive(free);
        }
    }
}
