/*
 * Both buttons share one handler, which moves the sequence to the sign's choiceEnd and hides the
 * panel.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The fourth scene's question: the first answer, either one, lets the story go on.</summary>
public sealed class Story4AnswerPanel : Component
{
    public bool isChoice;
    public Button? button1;
    public Button? button2;
    public SignTest? sign;

    protected override void OnCreate()
    {
        button1?.OnClick.AddListener(Choose);
        button2?.OnClick.AddListener(Choose);
    }

    private void Choose()
    {
        if (isChoice)
        {
            return;
        }

        isChoice = true;
        if (sign != null)
        {
            sign.ReturnToTime(sign.choiceEnd, sign.playableDirector);
            // CheckChoice sends the sequence back to choiceStart for as long as this flag is
            // false.
            sign.isChoice = true;
        }

        GameObject.SetActive(false);
    }
}
