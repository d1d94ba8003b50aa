using Handful.Engine.Motion;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// The fourth story scene's receiver: the intro loops until the player taps, the question loops
/// until an answer, the ring segment loops until the ring is on, then the closing shot and the win.
/// </summary>
public sealed class SignTest : SignBasic
{
    /// <summary>Where the story picks up once the player has tapped to start.</summary>
    public const double StoryStartTime = 6.3;

    public bool isStart;
    public bool isEndGame;
    public Director? playableDirector;
    public double choiceStart = 8;
    public double choiceEnd = 12;
    public double gameStart = 23.33;
    public double TheLastTime = 27;
    public bool isChoice;
    public MoveIK? moveIK;

    protected override void OnCreate() => StoryHand.Lock(moveIK);

    protected override void OnUpdate()
    {
        if (!isStart && Playing)
        {
            MakeStart();
        }
    }

    public void CheckStart()
    {
        if (!Playing)
        {
            ReturnToTime(0, playableDirector);
        }
    }

    public void CheckChoice()
    {
        if (!isChoice)
        {
            ReturnToTime(choiceStart, playableDirector);
        }
    }

    public void MakeChoice() => ReturnToTime(choiceEnd, playableDirector);

    public void StartGame()
    {
        StoryHand.Unlock(moveIK);
        moveIK?.ResetToHand();
    }

    public void CheckGame()
    {
        if (!isEndGame)
        {
            ReturnToTime(gameStart, playableDirector);
        }
    }

    /// <summary>The ring is on: the segment plays through once more and this time passes its check.</summary>
    public void MakeGameEnd()
    {
        isEndGame = true;
        StoryHand.Lock(moveIK);
        ReturnToTime(gameStart, playableDirector);
    }

    public void CheckEnd()
    {
        MainCamera.INSTANCE?.Win(0);
        ReturnToTime(TheLastTime, playableDirector);
    }

    public void MakeStart()
    {
        StoryHand.Lock(moveIK);
        isStart = true;
        ReturnToTime(StoryStartTime, playableDirector);
    }
}
