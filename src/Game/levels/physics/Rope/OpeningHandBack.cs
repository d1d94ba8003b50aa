using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>
/// The end of a level's opening cut-scene: its last marker calls <see cref="GiveHandBack"/>, which
/// shows the hand the opening hid, brings back the drag hint and lets the player drag again.
/// </summary>
public sealed class OpeningHandBack : Component
{
    public const string Operation = nameof(GiveHandBack);

    public MoveIK? moveIK;
    public GameObject? hand;

    public void GiveHandBack()
    {
        hand?.SetActive(true);
        if (moveIK != null)
        {
            moveIK.CanMove = true;
            moveIK.ResetToHand();
        }

        if (UIController.INSTANCE?.HandMoveUI?.GetComponent<Image>() is { } hint)
        {
            hint.Enabled = true;
        }
    }
}
