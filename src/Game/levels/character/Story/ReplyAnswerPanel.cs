using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// A question whose two answers get the same reply: showing the panel holds the sequence, and
/// either answer lets it go on. The sequence hides the panel itself.
/// </summary>
public abstract class ReplyAnswerPanel : Component
{
    public Button? btn1;
    public Button? btn2;
    public Director? playable;
    public Text? text;

    protected abstract string Reply { get; }

    protected override void OnCreate()
    {
        btn1?.OnClick.AddListener(Answer);
        btn2?.OnClick.AddListener(Answer);
    }

    protected override void OnEnabled() => playable?.Pause();

    private void Answer()
    {
        playable?.Resume();
        if (text != null)
        {
            text.Value = Reply;
        }
    }
}

/// <summary>The wine question.</summary>
public sealed class Story2AnswerPanel : ReplyAnswerPanel
{
    public const string ReplyText = "Okay but don’t drink too much.";

    protected override string Reply => ReplyText;
}

/// <summary>The birthday question.</summary>
public sealed class Story3AnswerPanel : ReplyAnswerPanel
{
    public const string ReplyText = "Time to make a wish.";

    protected override string Reply => ReplyText;
}
