/*
 * Checks prop placement in story chapters run in a headless host: the ring box, the match flame
 * and the match as seen on screen. Each test creates its own StoryScenePlay and calls Enter before
 * looking anything up, since the objects exist only once the chapter's scene has loaded. Tests of
 * the play segment then start the story, wait for the answer panel, tap a button and wait until
 * the handle can move before measuring.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Scenes.Story;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Story;

/// <summary>The story sets' staging that the play depends on: where the props are when the player reaches for them.</summary>
public class StoryStagingTests
{
    /// <summary>
    /// Inactive objects are included because the ring and the answer panels are fetched while they
    /// may still be hidden.
    /// </summary>
    private static T Find<T>() where T : Component => World.FindObjectOfType<T>(includeInactive: true)!;

    [Fact]
    public void She_kneels_to_hold_the_opened_box_out_on_her_palm_at_his_hands_depth_and_stands_for_the_hug()
    {
        using var p = new StoryScenePlay();
        p.Enter(3);
        var date = World.Find("Date")!.Transform;
        var legs = date.FindDeep("KneelLegs")!.GameObject;
        var box = date.FindDeep("RingBox")!;
        var hinge = box.Find("Hinge")!;
        var ring = Find<Story4Ring>();
        Assert.Equal(0f, date.Position.Y, 3);
        Assert.False(legs.ActiveInHierarchy);

        p.StartStory();
        var panel = Find<Story4AnswerPanel>();
        // WaitUntil counts 60 frames to a second, so 8 allows at most 480 frames.
        Assert.True(p.WaitUntil(() => panel.GameObject.ActiveInHierarchy, 8));
        // Her root sinks by the kneeling drop while the kneeling legs are switched on; both are
        // undone at the end.
        Assert.Equal(-KneelPose.Drop, date.Position.Y, 2);
        Assert.True(legs.ActiveInHierarchy);
        Assert.False(ring.GameObject.ActiveInHierarchy, "the ring shows only once the box opens");
        Assert.True(Vector3.Dot(hinge.Up, box.Up) > 0.99f, "the box is shut until she opens it");

        p.Tap(panel.button1!);
        Assert.True(p.WaitUntil(() => p.Handle.CanMove, 16));
        var palm = date.FindDeep("HandR")!;
        // The palm point is 0.1 along the hand's own Y axis, so it follows the hand's rotation.
        Assert.True(Vector3.Distance(box.Position, palm.TransformPoint(new Vector3(0f, 0.1f, 0f))) < 0.1f, "the box sits on her palm");
        Assert.True(Vector3.Dot(box.Up, Vector3.UnitY) > 0.95f, "the box is held upright");
        // A dot product below -0.1 puts the lid more than about 95 degrees from the box's up
        // direction.
        Assert.True(Vector3.Dot(hinge.Up, box.Up) < -0.1f, "the lid has swung open past upright");
        Assert.True(ring.GameObject.ActiveInHierarchy);
        Assert.Same(box, ring.Transform.Parent);
        Assert.InRange(ring.Transform.Position.Z - p.Hand.Position.Z, -0.1f, 0.1f);

        var story = World.Find("StoryTimeline")!.GetComponent<Director>()!;
        // Jumps to half a second before the end instead of playing through; the frames that follow
        // let the scene take up that time.
        story.Time = TheQuestionScene.Length - 0.5;
        p.Host.RunFrames(2);
        Assert.Equal(0f, date.Position.Y, 2);
        Assert.False(legs.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(80f, 30f, 0f)]
    [InlineData(-40f, 150f, 60f)]
    public void The_lit_match_burns_tall_and_upright_over_its_head_however_his_hand_turns(float x, float y, float z)
    {
        using var p = new StoryScenePlay();
        p.Enter(2);
        var fire = Find<Story3MatchBox>().fire!;
        fire.SetActive(true);
        // Turned after the fire is lit, so the frame run next must bring the flame upright again.
        p.Hand.Rotation = EulerMath.FromEuler(new Vector3(x, y, z));
        p.Host.RunFrame();

        var glow = fire.Transform.Find("Glow")!;
        var head = World.Find(MakeAWishScene.MatchHeadName)!.Transform;
        Assert.True(Vector3.Dot(glow.Forward, Vector3.UnitY) > 0.99f, "the flame's long axis stands upright");
        // Z is the length here, because the glow's forward axis is the one checked as vertical.
        Assert.True(glow.LossyScale.Z > 0.05f && glow.LossyScale.Z > glow.LossyScale.X, $"the flame is a visible tongue, not a speck: {glow.LossyScale}");
        Assert.True(glow.Position.Y > head.Position.Y + 0.02f, "the flame burns above the head");
        Assert.True(Vector2.Distance(new Vector2(glow.Position.X, glow.Position.Z), new Vector2(head.Position.X, head.Position.Z)) < 0.01f);
    }

    [Fact]
    public void At_the_party_the_match_reads_on_screen_while_he_rubs_it()
    {
        using var p = new StoryScenePlay();
        p.Enter(2);
        p.StartStory();
        var panel = Find<Story3AnswerPanel>();
        Assert.True(p.WaitUntil(() => panel.GameObject.ActiveInHierarchy, 8));
        p.Tap(panel.btn1!);
        Assert.True(p.WaitUntil(() => p.Handle.CanMove, 8));
        p.Host.RunSeconds(1); // the cut to the play shot has blended in

        var grip = p.ScreenOf(World.Find("Match")!.Transform.Position);
        var head = p.ScreenOf(World.Find(MakeAWishScene.MatchHeadName)!.Transform.Position);
        float height = p.Context.Screen.Height;
        // On the 1920 px high screen this asks for more than 115 px.
        Assert.True(Vector2.Distance(grip, head) > 0.06f * height, $"the match is {Vector2.Distance(grip, head):0} px long on a {height} px screen");
        Assert.InRange(head.X, 0.05f * p.Context.Screen.Width, 0.95f * p.Context.Screen.Width);
        Assert.InRange(head.Y, 0.05f * height, 0.95f * height);
    }
}
