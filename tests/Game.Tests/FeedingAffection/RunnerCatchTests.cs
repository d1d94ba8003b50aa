/*
 * Follows a runner from shuttling between two marks, through being caught, to being fed to a head.
 * Build sets up the marks, the hand with its fist and clip, one or more runners, and the head,
 * with the hand parked clear of them all. A catch depends on both the hand's layer and its tag, so
 * Build takes them as separate arguments. The tests then move the hand and wait for the clips, and
 * the feeding test needs the hand's collider to come back after the first runner before it can
 * catch the second.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>A runner shuttling between two marks, caught by the hand and fed to a head; and the bunny that gives up its egg.</summary>
public sealed class RunnerCatchTests
{
    private static readonly Vector3 Away = new(3f, 3f, 3f);

    private sealed class Rig
    {
        public HwRunner Runner = null!;
        public HwHead Head = null!;
        public GameObject Hand = null!;
        public ClipPlayer HandClips = null!;
        public Transform Fist = null!;
        public Animator RunnerAnimator = null!;
        public readonly EndPages Pages = new();
    }

    /// <summary>Two marks a metre either side in depth, the runner between them, a head far off and a hand waiting away from both.</summary>
    private static (LevelFixture Level, Rig Rig) Build(int handLayer = GameLayers.Hand, string handTag = GameNames.HandTag, int runners = 1)
    {
        var rig = new Rig();
        var level = new LevelFixture(b =>
        {
            rig.Pages.Build(b);
            var left = b.Object("Left").Transform;
            left.Position = new Vector3(0f, 0f, 1f);
            var right = b.Object("Right").Transform;
            right.Position = new Vector3(0f, 0f, -1f);

            rig.Hand = LevelFixture.Ball(b, GameNames.Hand, Away, 0.08f, handTag);
            rig.Hand.Layer = handLayer;
            rig.HandClips = rig.Hand.AddComponent<ClipPlayer>();
            // The last key is at 0.2 seconds, which is how long the tests wait after a touch
            // before they look at the closed hand.
            rig.HandClips.Add(new AnimationClip(HwRunner.HandClip).LocalScale("", (0f, Vector3.One), (0.2f, new Vector3(0.8f))));
            rig.Fist = b.Object("Fist").Transform;
            rig.Fist.SetParent(rig.Hand.Transform, false);

            // With more than one runner the rig keeps only the last, so a test that needs them all
            // has to look them up in the world.
            for (int i = 0; i < runners; i++)
            {
                var runner = LevelFixture.Ball(b, "Runner" + i, new Vector3(i * 0.5f, 0f, 0f), 0.06f, trigger: true);
                runner.Layer = GameLayers.Body;
                rig.RunnerAnimator = runner.AddComponent<Animator>();
                rig.Runner = runner.AddComponent<HwRunner>();
                rig.Runner.leftTarget = left;
                rig.Runner.righttTarget = right;
                rig.Runner.handParent = rig.Fist;
            }

            var head = LevelFixture.Volume(b, "GiantHead", new Vector3(-3f, 0f, 0f), 0.5f);
            head.AddComponent<ClipPlayer>().Add(new AnimationClip(HwHead.EatClip).LocalScale("", (0f, Vector3.One), (0.3f, new Vector3(1.1f))));
            rig.Head = head.AddComponent<HwHead>();
            rig.Head.handAnimation = rig.HandClips;
        });
        rig.Pages.Hook(level.Camera);
        return (level, rig);
    }

    [Fact]
    public void The_runner_heads_for_the_left_mark_at_two_a_second_and_turns_back_within_a_fifth_of_it()
    {
        var (level, rig) = Build();
        using var _ = level;
        var t = rig.Runner.Transform;
        level.Host.RunSeconds(0.2);
        // 0.2 seconds at 2 units a second is 0.4 toward the left mark at z 1.
        Assert.InRange(t.Position.Z, 0.3f, 0.5f);

        // Start at the opposite extremes, so the first frame replaces both.
        float deepest = float.MinValue, nearest = float.MaxValue;
        // 200 frames are over three seconds and a crossing takes about 0.8, so both turns are seen
        // more than once.
        for (int i = 0; i < 200; i++)
        {
            level.Host.RunFrame();
            deepest = MathF.Max(deepest, t.Position.Z);
            nearest = MathF.Min(nearest, t.Position.Z);
        }

        // The turn comes at the first frame within 0.2 of the mark, at 0.8 or just past it, since
        // one frame covers about 0.033.
        Assert.InRange(deepest, 0.8f, 0.85f);
        Assert.InRange(nearest, -0.85f, -0.8f);
        Assert.Equal(0f, t.Position.X, 3);
    }

    /// <summary>
    /// The first row meets both conditions, and the other two each break just one, so neither the
    /// layer nor the tag is enough alone.
    /// </summary>
    public static TheoryData<string, int, string, bool> Touches => new()
    {
        { "the hand on the hand's layer", GameLayers.Hand, GameNames.HandTag, true },
        { "the hand on another layer", 0, GameNames.HandTag, false },
        { "something else on the hand's layer", GameLayers.Hand, "Untagged", false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Only_the_hand_on_its_own_layer_catches_the_runner_and_closes_on_it(string touch, int layer, string tag, bool caught)
    {
        var (level, rig) = Build(layer, tag);
        using var _ = level;
        level.MoveTo(rig.Hand, rig.Runner.Transform.Position, 2);
        level.Host.RunSeconds(0.2);

        Assert.True(caught == rig.Runner._catch, touch);
        Assert.Equal(caught, rig.Runner.Transform.Parent == rig.Fist);
        // A hand that has closed loses its collider, so it cannot touch a second runner while it
        // holds the first.
        Assert.Equal(!caught, rig.Hand.GetComponent<Collider>()!.Enabled);
        Assert.Equal(caught, rig.RunnerAnimator.GetBool(HwRunner.CatchTrigger));
        if (caught)
        {
            Assert.True(rig.Runner.Transform.LocalPosition.Length() < 1e-3f, "snapped into the fist");
            // Forward speed closes the hand; the feeding test expects -1 once the same clip runs
            // backward to open it.
            Assert.Equal(1f, rig.HandClips.Speed);
            Assert.Equal(HwRunner.HandClip, rig.HandClips.CurrentClip?.Name);
        }
    }

    [Fact]
    public void A_caught_runner_stops_shuttling_and_rides_with_the_hand()
    {
        var (level, rig) = Build();
        using var _ = level;
        level.MoveTo(rig.Hand, rig.Runner.Transform.Position, 2);
        level.Host.RunSeconds(0.2);
        level.MoveTo(rig.Hand, new Vector3(1f, 1f, 0f), 30);

        // The fist sits at the hand's own origin and the runner at the fist's, so the runner must
        // be exactly where the hand is, even though the clip has shrunk the hand.
        Assert.True(Vector3.Distance(rig.Runner.Transform.Position, new Vector3(1f, 1f, 0f)) < 1e-3f);
    }

    [Fact]
    public void The_first_runner_fed_opens_the_hand_again_and_the_second_wins_two_seconds_later()
    {
        var (level, rig) = Build(runners: 2);
        using var _ = level;
        var head = rig.Head.Transform.Position;
        foreach (var runner in World.FindObjectsOfType<HwRunner>())
        {
            // The runner not yet caught goes on shuttling while the other is fed, so its position
            // is read only when its turn comes.
            level.MoveTo(rig.Hand, runner.Transform.Position, 2);
            level.Host.RunSeconds(0.2);
            Assert.True(runner._catch);
            level.MoveTo(rig.Hand, head, 2);
            Assert.False(runner.GetComponent<Collider>()!.Enabled);
            level.Host.RunSeconds(0.9);

            Assert.False(runner.Alive(), "swallowed");
            // Without this the next pass could not catch anything, because the catch had switched
            // the collider off.
            Assert.True(rig.Hand.GetComponent<Collider>()!.Enabled, "the hand is free for the next");
            Assert.Equal(-1f, rig.HandClips.Speed);
            level.MoveTo(rig.Hand, Away, 2);
            if (rig.Head.Count == 1)
            {
                Assert.False(level.Camera.isEnd);
            }
        }

        Assert.Equal(2, rig.Head.Count);
        Assert.True(level.Camera.isEnd);
        // About 1.4 seconds after the second runner reached the head, so the page is still hidden;
        // the next 2.5 seconds take it well past the two-second wait.
        level.Host.RunSeconds(0.5);
        Assert.False(rig.Pages.Won, "the win waits two seconds");
        level.Host.RunSeconds(2.5);
        Assert.True(rig.Pages.Won);
    }
}
