using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Story;

/// <summary>Records the markers that reach it, so a test can count what fired.</summary>
public sealed class MarkerProbe : Component
{
    public readonly List<string> Hits = new();

    public void Hit(string at) => Hits.Add(at);

    public int Count(string at) => Hits.Count(h => h == at);
}

/// <summary>
/// A story scene in the test host: the canvas set in its story start state, the player's
/// character, one sequence player and whatever receivers a test puts on it.
/// </summary>
internal sealed class StoryRig : IDisposable
{
    private StoryRig(FlowHarness flow) => Flow = flow;

    public FlowHarness Flow { get; }

    public Prefabs.Character Hero { get; private set; } = null!;

    public Director Director { get; private set; } = null!;

    public GameObject Receiver { get; private set; } = null!;

    public MarkerProbe Probe { get; private set; } = null!;

    public MoveIK Handle => Hero.Handle!;

    public double T => Director.Time;

    public static StoryRig Enter(double duration, Action<StoryRig, SceneBuilder, Timeline> build)
    {
        var flow = FlowHarness.Start(storyScenes: true);
        var rig = new StoryRig(flow);
        flow.LevelContent = (b, canvas) =>
        {
            rig.Hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
            rig.Receiver = b.Object("Receiver");
            rig.Probe = rig.Receiver.AddComponent<MarkerProbe>();
            var timeline = new Timeline { Duration = duration };
            var sequence = b.Object("Sequence");
            rig.Director = sequence.AddComponent<Director>();
            rig.Director.Timeline = timeline;
            build(rig, b, timeline);
        };
        flow.Progress.currentLevelType = SLManager.LevelType.Plot;
        flow.Enter(GameParameter.PlotLevelNumer[0]);
        return rig;
    }

    /// <summary>Plays until the play head is past a time (a jump back keeps it running), at most a minute.</summary>
    public void RunUntilPast(double time) => Flow.Host.RunUntil(() => T >= time, 3600);

    public void Seconds(double s) => Flow.Host.RunSeconds(s);

    public void StartPlaying() => Flow.StartPlaying();

    public bool HandFree => Handle.CanMove;

    public bool HintShown => Flow.UI.HandMoveUI!.GetComponent<Image>()!.Enabled;

    public bool TipShown => Flow.UI.TipText!.ActiveSelf;

    public string Tip => Flow.UI.TipText!.GetComponent<Text>()!.Value;

    public bool Won => Flow.Camera.isEnd;

    public bool CompletePageOpen => Flow.Active(Flow.UI.CompletePage);

    public void Dispose() => Flow.Dispose();
}
