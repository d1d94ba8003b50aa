/*
 * Turns the first click on either button into a yes or no for the receiver, whose MakeChoice
 * starts the reply and moves the sequence; the shared isChoice flag makes later clicks on both
 * buttons return early.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The proposal: yes or no, once; the answer sets what the hand must do with the ring.</summary>
public sealed class Story5AnswerPanel : Component
{
    public const string AcceptTip = "WEAR THE RING";
    public const string DeclineTip = "SLAP HIS RING";

    public bool isChoice;
    public Button? button1;
    public Button? button2;
    public Story5SignalReciver? signalReciver;

    protected override void OnCreate()
    {
        button1?.OnClick.AddListener(Accept);
        button2?.OnClick.AddListener(Decline);
    }

    private void Accept()
    {
        if (isChoice)
        {
            return;
        }

        isChoice = true;
        signalReciver?.MakeChoice(true);
        if (button2 != null)
        {
            button2.GameObject.SetActive(false);
        }

        // Only the text changes here; the label itself is shown when the receiver's GameStart
        // unlocks the hand.
        StoryHand.SetTip(AcceptTip);
    }

    private void Decline()
    {
        if (isChoice)
        {
            return;
        }

        isChoice = true;
        signalReciver?.MakeChoice(false);
        if (button1 != null)
        {
            button1.GameObject.SetActive(true);
        }

        StoryHand.SetTip(DeclineTip);
    }
}
