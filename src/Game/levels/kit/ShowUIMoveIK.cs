using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A level opening: the hand stays locked and hidden while a cut-scene plays from the first
/// frame of play. The cut-scene itself gives the hand back when the opening is over.
/// </summary>
public sealed class ShowUIMoveIK : Component
{
    public bool start;
    public Director? director;
    public GameObject? hand;
    public MoveIK? moveIK;

    protected override void OnCreate()
    {
        moveIK ??= World.FindObjectOfType<MoveIK>();
        if (moveIK != null)
        {
            moveIK.CanMove = false;
        }

        if (UIController.INSTANCE?.HandMoveUI?.GetComponent<Image>() is { } hint)
        {
            hint.Enabled = false;
        }

        hand?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!start && UIController.INSTANCE is { currentState: UIController.UIState.GameState })
        {
            start = true;
            director?.Play();
        }
    }
}
