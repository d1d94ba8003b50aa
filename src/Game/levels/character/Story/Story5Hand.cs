using Handful.Engine.Core;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The date's hand in the proposal: it holds its pose around the ring until a declined proposal lets it open.</summary>
public sealed class Story5Hand : Component
{
    public HandController? handController;

    protected override void OnCreate()
    {
        handController = GetComponent<HandController>();
        SetFingersMoving(false);
    }

    public void DoFalse()
    {
        SetFingersMoving(true);
        handController?.ChangePoseOpen();
    }

    private void SetFingersMoving(bool moving)
    {
        if (handController == null)
        {
            return;
        }

        foreach (var finger in handController.fingers)
        {
            if (finger != null)
            {
                finger.DoMove = moving;
            }
        }
    }
}
