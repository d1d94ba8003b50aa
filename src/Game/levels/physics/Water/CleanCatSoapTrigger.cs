using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>A patch of soap on the cat: enough drops rinse it away, and the cat counts one more clean patch.</summary>
public sealed class CleanCatSoapTrigger : Component
{
    public int clearCount = 1000;
    public CleanCatCat? catCat;
    public bool isEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnd || other.GameObject.Tag != GameNames.WaterTag || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        clearCount -= 1;
        if (clearCount > 0)
        {
            return;
        }

        isEnd = true;
        catCat?.DoWinCountChange();
        Destroy(Transform.Parent?.GameObject ?? GameObject);
    }
}
