/*
 * Wires two buttons to one shared Answer method, giving each its own line and reply sequence. An
 * answer closes the question, because Answer hides the panel's own object after starting the
 * reply.
 */
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The dinner question: each answer plays its own reply sequence, and he promises a meal either way.</summary>
public sealed class AnswerPanel : Component
{
    public const string SweetReply = "OH! You are so SWEET!";
    public const string EatOutReply = "Lets eat out!";
    public const string ManReply = "Trust me! I'll make a perfect meal.";

    public Button? button1;
    public Button? button2;
    public Director? director1;
    public Director? director2;
    public Director? director3;
    public Text? womanText;
    public Text? manText;

    protected override void OnCreate()
    {
        button1?.OnClick.AddListener(() => Answer(SweetReply, director2));
        button2?.OnClick.AddListener(() => Answer(EatOutReply, director3));
    }

    /// <summary>
    /// Texts and directors may be left unassigned: a missing one is skipped and the panel still
    /// closes.
    /// </summary>
    private void Answer(string reply, Director? replySequence)
    {
        if (womanText != null)
        {
            womanText.Value = reply;
        }

        replySequence?.Play();
        // director1 is stopped for either answer, whichever reply is played.
        director1?.Stop();
        if (manText != null)
        {
            manText.Value = ManReply;
        }

        GameObject.SetActive(false);
    }
}
