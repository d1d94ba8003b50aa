/*
 * Steers the proposal by moving the director's play head between the times in DeltaTimes.
 * CheckTapToStart, CheckMakeChoice and CheckGameEnd jump back until the tap, MakeChoice and
 * GameEnd respectively let the sequence pass. The hand stays locked until GameStart and is locked
 * again by GameEnd. MakeChoice stores the answer in isAccept, which later selects the ending and
 * is also read by Story5Ring.
 */
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// The fifth story scene's receiver: the proposal. The answer picks the reply, the play segment
/// (wear the ring, or slap it away) and the ending; both endings win.
/// </summary>
public sealed class Story5SignalReciver : SignBasic
{
    /// <summary>Indices into <see cref="DeltaTimes"/>.</summary>
    public const int StoryStart = 0;
    public const int QuestionStart = 1;
    public const int AfterAnswer = 2;
    public const int PlayStart = 3;
    public const int AcceptEnding = 4;
    public const int DeclineEnding = 6;

    public Director? playableDirector;
    /// <summary>
    /// Must keep at least seven entries, because DeclineEnding reads index 6.
    /// </summary>
    public double[] DeltaTimes = new double[7];
    public AudioSource? timelineAudioSource;
    public AudioClip?[] choiceAudios = new AudioClip?[2];
    public GameObject?[] answerTexts = new GameObject?[2];
    public bool isStart;
    public bool isAccept = true;
    public bool isMakeChoiceOne;
    public bool isGameEnd;
    public bool isGameStart;
    public MoveIK? moveIK;
    public Story5Hand? hand;

    protected override void OnCreate() => StoryHand.Lock(moveIK);

    protected override void OnUpdate()
    {
        if (!isStart && UIController.INSTANCE is { currentState: UIController.UIState.GameState })
        {
            isStart = true;
            ReturnToTime(DeltaTimes[StoryStart], playableDirector);
        }

        // Nothing else may hand the player the hand before the play segment.
        if (!isGameStart)
        {
            StoryHand.Lock(moveIK);
        }
    }

    public void CheckTapToStart()
    {
        // With no UIController the jump is skipped and the intro plays on.
        if (UIController.INSTANCE is { } ui && ui.currentState != UIController.UIState.GameState)
        {
            ReturnToTime(0, playableDirector);
        }
    }

    public void CheckMakeChoice()
    {
        if (!isMakeChoiceOne)
        {
            ReturnToTime(DeltaTimes[QuestionStart], playableDirector);
        }
    }

    public void MakeChoice(bool isAccept)
    {
        isMakeChoiceOne = true;
        this.isAccept = isAccept;
        // Yes gives index 0 and no gives 1, so 1 - shown below is the text to hide.
        int shown = isAccept ? 0 : 1;
        if (timelineAudioSource != null)
        {
            timelineAudioSource.Clip = choiceAudios[shown];
        }

        Show(answerTexts[shown], true);
        Show(answerTexts[1 - shown], false);
        timelineAudioSource?.Play();
        ReturnToTime(DeltaTimes[AfterAnswer], playableDirector);
    }

    public void GameStart()
    {
        // While this is false, OnUpdate would lock the hand again on the next frame.
        isGameStart = true;
        foreach (var text in answerTexts)
        {
            Show(text, false);
        }

        StoryHand.Unlock(moveIK);
        if (!isAccept)
        {
            hand?.DoFalse();
        }

        // The handle moves onto the hand so the arm isn't pulled toward wherever the handle was
        // left.
        moveIK?.ResetToHand();
    }

    public void CheckGameEnd()
    {
        if (!isGameEnd)
        {
            ReturnToTime(DeltaTimes[PlayStart], playableDirector);
        }
    }

    public void GameEnd()
    {
        isGameEnd = true;
        StoryHand.Lock(moveIK);
        // The segment runs once more from PlayStart, and with isGameEnd set the next CheckGameEnd
        // lets it through.
        ReturnToTime(DeltaTimes[PlayStart], playableDirector);
    }

    public void CheckOne()
    {
        // After a no, nothing happens here and the sequence runs on.
        if (isAccept)
        {
            ReturnToTime(DeltaTimes[AcceptEnding], playableDirector);
        }
    }

    public void CheckTwo() => ReturnToTime(DeltaTimes[DeclineEnding], playableDirector);

    public void CheckNumber()
    {
        if (!isAccept)
        {
            ReturnToTime(DeltaTimes[DeclineEnding], playableDirector);
        }

        // Reached after either answer; a no has moved the play head first.
        MainCamera.INSTANCE?.Win(3);
    }

    public void LastReturn()
    {
    }

    private static void Show(GameObject? target, bool active)
    {
        if (target.Alive())
        {
            target!.SetActive(active);
        }
    }
}
