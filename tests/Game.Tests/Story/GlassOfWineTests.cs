/*
 * Follows the wine scene from the question, through the pour, to the fork with its sausage. Tests
 * about the pour or the fork start from PlayToThePour; the others enter the scene themselves
 * because they need the question or only the glass. WineTrigger drives the second half: its
 * winCount reaching maxWinCount starts the swap from bottle to fork, and tests write that count
 * directly when the pouring is not what they check. Most waits are tied to the story's markers or
 * to that swap, so retiming either one affects several tests.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Scenes.Story;
using Handful.Game.Services;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Story;

/// <summary>The wine scene as built: the question and its reply, the hand given back for the pour, the glass and the fork.</summary>
public class GlassOfWineTests
{
    private const int Chapter = 1;

    /// <summary>
    /// Looked up on each use, so it works only after the scene has been entered.
    /// </summary>
    private static Engine.Motion.Director Story => World.Find("StoryTimeline")!.GetComponent<Engine.Motion.Director>()!;

    /// <summary>Into the scene, through the question with the first answer, until the hand is free to pour.</summary>
    private static StoryScenePlay PlayToThePour()
    {
        var p = new StoryScenePlay();
        try
        {
            p.Enter(Chapter);
            p.StartStory();
            var panel = World.FindObjectOfType<Story2AnswerPanel>(includeInactive: true)!;
            Assert.True(p.WaitUntil(() => panel.GameObject.ActiveInHierarchy, 10));
            p.Tap(panel.btn1!);
            Assert.True(p.WaitUntil(() => p.Handle.CanMove, 10));
            return p;
        }
        catch
        {
            // The caller's using takes over only once this method returns, so a failed step has to
            // dispose the play here before the exception goes on.
            p.Dispose();
            throw;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Either_answer_gets_her_reply_spoken_and_the_hand_only_comes_back_at_the_show_marker(int answer)
    {
        using var p = new StoryScenePlay();
        // The test host's voice manager has no speaker of its own; give it one to listen to.
        var voices = VoiceManager.INSTANCE!;
        voices.audioSourceVoice = voices.GameObject.AddComponent<Engine.Audio.AudioSource>();
        p.Enter(Chapter);
        p.StartStory();
        // The card is hidden until the story reaches the question, so the search has to include
        // inactive objects.
        var panel = World.FindObjectOfType<Story2AnswerPanel>(includeInactive: true)!;
        Assert.True(p.WaitUntil(() => panel.GameObject.ActiveInHierarchy, 10), "the question card shows");
        p.Host.RunSeconds(0.5);
        double held = Story.Time;
        // Half a second after the card appeared the story may be at most 0.1 past the question. A
        // timeline still running would be about 0.5 past it, so this shows that it is held.
        Assert.InRange(held, GlassOfWineScene.QuestionAt, GlassOfWineScene.QuestionAt + 0.1);
        Assert.False(p.Handle.CanMove);

        p.Tap(answer == 1 ? panel.btn1! : panel.btn2!);
        p.Host.RunSeconds(0.4);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(Story2AnswerPanel.ReplyText, panel.text!.Value);
        Assert.True(panel.text.GameObject.ActiveInHierarchy);
        var spoken = voices.audioSourceVoice.Clip!;
        // Both names go through the same conversion, so the comparison does not depend on how the
        // clip's name is cased.
        Assert.Equal(Story2AnswerPanel.ReplyText.InitUpperString(), spoken.Name.InitUpperString());
        Assert.NotNull(spoken.FilePath);

        // Locked through the reply; the marker gives the hand back, with its hint and the pouring tip.
        Assert.True(p.WaitUntil(() => Story.Time >= GlassOfWineScene.HandFree - 0.05, 10));
        // Still locked just 0.05 s before the marker, and free within a second of it, which ties
        // the release to the marker rather than to the end of the reply.
        Assert.False(p.Handle.CanMove);
        Assert.False(p.UI.TipText!.ActiveSelf);
        Assert.True(p.WaitUntil(() => p.Handle.CanMove, 1));
        Assert.True(p.UI.HandMoveUI!.GetComponent<Image>()!.Enabled);
        Assert.True(p.UI.TipText!.ActiveSelf);
        Assert.Equal(SceneRowTable.Game.Row(StoryRows.AGlassOfWine)!.Start.Tip, p.Tip);
    }

    /// <summary>
    /// The second row starts with the fill level already at its goal but no drops counted, which
    /// separates counting drops from raising the drink.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Six_drops_fill_the_glass_to_its_goal_and_drops_into_a_full_glass_still_count(bool fullAlready)
    {
        using var p = new StoryScenePlay();
        p.Enter(Chapter);
        p.StartStory();
        var glass = World.FindObjectOfType<WineTrigger>()!;
        var drink = glass.waterMaterial!;
        var box = glass.GetComponent<BoxCollider>()!;
        float start = glass.originWaterBodyFill;
        float boxStart = box.Center.Y;
        Assert.True(start < glass.goal);
        if (fullAlready)
        {
            glass.waterBodyFillTemp = glass.goal;
        }

        // Taken once, before the box starts to climb: later drops appear at this same point and
        // must still be caught.
        var catchPoint = glass.Transform.TransformPoint(box.Center);
        for (int i = 0; i < glass.maxWinCount; i++)
        {
            var drop = Primitives.CreateObject(PrimitiveType.Sphere, "Drop " + i, Color.White);
            drop.Tag = GameNames.WaterTag;
            drop.Transform.LocalScale = new Vector3(0.07f);
            // Without gravity the drop stays inside the trigger instead of falling through it.
            drop.AddComponent<Rigidbody>().UseGravity = false;
            drop.AddComponent<SphereCollider>().Radius = 0.5f;
            drop.Transform.Position = catchPoint;
            p.Host.RunSeconds(0.25);
            // A drop counts exactly once and is switched off, so it cannot be counted again on a
            // later frame.
            Assert.Equal(i + 1, glass.winCount);
            Assert.False(drop.ActiveSelf);
            // The last drop is left out because it finishes the glass, after which the drink is no
            // longer updated.
            if (!fullAlready && i < glass.maxWinCount - 1)
            {
                // Poured at a pour's pace the drink shows each drop (it rises a unit a second, written a frame late).
                float shown = start + (i + 1) * glass.oneTimeToAdd;
                // The lower margin allows for the late write: at 60 frames a second and one unit a
                // second, a frame is worth about 0.017. The tiny upper margin covers rounding
                // only, as the drink must not run ahead.
                Assert.InRange(drink.GetFloat(Material.FillProperty), shown - 0.03f, shown + 1e-4f);
            }
        }

        // The trigger climbs with the surface, but not once the glass is full; the glass is done with and its drink stays as shown.
        Assert.True(glass.isEnd);
        Assert.False(glass.Enabled);
        // Over the whole pour the trigger's centre rises by triggerAddY, and by nothing when the
        // glass was full from the start.
        Assert.Equal(fullAlready ? 0f : glass.triggerAddY, box.Center.Y - boxStart, 3);
        float last = drink.GetFloat(Material.FillProperty);
        p.Host.RunSeconds(1);
        Assert.Equal(last, drink.GetFloat(Material.FillProperty), 4);
    }

    [Fact]
    public void A_full_glass_sends_the_bottle_away_and_the_fork_comes_back_seated_with_the_sausage_skewered()
    {
        using var p = PlayToThePour();
        var glass = World.FindObjectOfType<WineTrigger>()!;
        var bottle = World.Find(GlassOfWineScene.BottleName)!;
        var fork = glass.fork!;
        var seat = fork.GetComponent<ForkSeat>()!;
        var tip = fork.GetComponentInChildren<ForkPoint>(includeInactive: true)!;
        var hand = World.Find("RightHand")!.Transform;
        // Kept from before the swap, to show later that the hand ends at this same grip.
        var gripHome = seat.gripLocalPosition;

        // Writing the count skips the pour and starts the swap at a known moment, from which the
        // waits below are measured.
        glass.winCount = glass.maxWinCount;
        p.Host.RunSeconds(1.0);
        Assert.True(bottle.ActiveSelf);
        Assert.False(fork.ActiveSelf);
        // One second in, the glass has already reached its new place while the bottle is still
        // there; the exchange of bottle and fork falls between 1.0 and 1.6 s.
        Assert.Equal(1.6f, glass.Transform.LocalPosition.Z, 3);

        p.Host.RunSeconds(0.6);
        Assert.False(bottle.ActiveSelf);
        Assert.True(fork.ActiveSelf);
        Assert.Equal(WineTrigger.FeedTip, p.Tip);
        // The handle waits where the hand comes back to, so a press on the hand takes it again.
        Assert.True(Vector3.Distance(WineTrigger.HandWithFork, p.Handle.Transform.Position) < 1e-3f);
        // The sausage cannot be found yet, although the fork is already out.
        Assert.False(World.Find(GlassOfWineScene.SausageName) != null);

        // Skewering depends on the fork being seated, so this wait covers both; the checks that
        // follow would fail if run right after the swap.
        Assert.True(p.WaitUntil(() => tip.isPoint, 3), "the sausage is skewered once the fork is seated");
        Assert.True(seat.Seated);
        Assert.True(Vector3.Distance(gripHome, glass.hand!.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(WineTrigger.HandWithFork, hand.Position) < 0.1f);
        var sausage = World.Find(GlassOfWineScene.SausageName)!;
        // The joint holds the sausage to the fork, and the distance check shows that it sits at
        // the tip.
        Assert.NotNull(sausage.GetComponent<FixedJoint>());
        Assert.True(Vector3.Distance(tip.Transform.Position, sausage.Transform.Position) < 0.05f);
        // The mouth must not have ended the level already, as the feeding is still to come.
        Assert.False(World.FindObjectOfType<HeadCol>()!.isEnd);
    }

    [Fact]
    public void While_he_pours_his_fist_is_closed_round_the_bottle_neck_and_he_lets_go_as_it_leaves()
    {
        using var p = PlayToThePour();
        var glass = World.FindObjectOfType<WineTrigger>()!;
        var bottle = World.Find(GlassOfWineScene.BottleName)!.Transform;
        var spout = World.Find(GlassOfWineScene.SpoutName)!.Transform;
        var pour = bottle.GameObject.GetComponent<Game.Levels.Physics.Water.PourWater>()!;
        var hand = World.Find("RightHand")!.Transform;
        var fingers = hand.GameObject.GetComponent<Game.Levels.Kit.HandController>()!.fingers;
        var catchAt = glass.Transform.TransformPoint(glass.GetComponent<BoxCollider>()!.Center);

        // Sway the spout over the glass, and watch the fist on every frame the bottle pours.
        float worstOffFist = 0f, worstAlongFist = 1f, worstNeckDown = 1f;
        int pouring = 0;
        // Passed to Steer as its stop condition, but it also records the worst values seen so far.
        // It ends the steering once three drops are in the glass.
        bool Watch()
        {
            // The hand turns as it takes up the pour, so frames in which the bottle is not pouring
            // are left out.
            if (pour.canCreate)
            {
                pouring++;
                var fist = hand.TransformPoint(GlassOfWineScene.FistInHand);
                // The unit direction from fist to spout. Its dot product with the hand's right
                // axis is 1 when the neck runs straight through the fist, and -neck.Y is 1 when it
                // points straight down.
                var neck = Vector3.Normalize(spout.Position - fist);
                worstOffFist = MathF.Max(worstOffFist, Vector3.Distance(fist, bottle.TransformPoint(GlassOfWineScene.BottleHeldAt)));
                worstAlongFist = MathF.Min(worstAlongFist, Vector3.Dot(hand.Right, neck));
                worstNeckDown = MathF.Min(worstNeckDown, -neck.Y);
            }

            return glass.winCount >= 3;
        }

        p.Grab();
        // The target swings 0.15 to either side, 0.3 above the catch point, about once every 0.9 s
        // (2π / 7).
        Vector3 Over() => catchAt + new Vector3(0.15f * MathF.Sin((float)Time.Elapsed * 7f), 0.3f, 0f);
        Assert.True(p.Steer(Over, Watch, seconds: 10, from: () => spout.Position), "the wine poured from the fist still reaches the glass");
        // The worst values start at their ideal, so without pouring frames the next three checks
        // would pass untested.
        Assert.True(pouring > 10);
        Assert.True(worstOffFist < 0.02f, $"the neck stays in the fist (off by {worstOffFist})");
        // A dot product of 0.95 allows a tilt of roughly 18 degrees.
        Assert.True(worstAlongFist > 0.95f, $"the neck runs through the curled fingers and out by the little finger ({worstAlongFist})");
        Assert.True(worstNeckDown > 0.95f, $"it pours neck down ({worstNeckDown})");
        // Index 1 of the rotations belongs to fingerPart_2; the joint must be within two degrees
        // of its closed angle.
        Assert.All(fingers, f => Assert.InRange(f.fingerPart_2!.LocalEulerAngles.X, f.gripRotations[1].X - 2f, f.gripRotations[1].X + 2f));

        // Full: as the bottle is taken away his fingers open, and the arm has the hand's angle back.
        glass.winCount = glass.maxWinCount;
        p.Release();
        // At 0.6 s the bottle has not been switched off yet, so the fingers have to open while it
        // is still on its way out.
        p.Host.RunSeconds(0.6);
        Assert.All(fingers, f => Assert.InRange(f.fingerPart_2!.LocalEulerAngles.X, f.openRotations[1].X - 2f, f.openRotations[1].X + 2f));
        // While this is off the arm does not take the hand's rotation from its target.
        Assert.False(World.FindObjectOfType<Engine.Simulation.Reach.ReachArm>()!.matchTargetRotation);
    }

    [Fact]
    public void The_bottle_and_the_fork_are_out_of_sight_near_the_camera_and_the_fork_is_held_in_a_closed_fist()
    {
        using var p = PlayToThePour();
        var glass = World.FindObjectOfType<WineTrigger>()!;
        var bottle = World.Find(GlassOfWineScene.BottleName)!;
        var fork = glass.fork!;
        var seat = fork.GetComponent<ForkSeat>()!;
        var camera = World.Find(StorySet.PlayCameraName)!.Transform.Position;
        var hand = World.Find("RightHand")!;
        Assert.True(bottle.GetComponentsInChildren<MeshRenderer>().All(r => r.Enabled), "the bottle shows while he pours");

        // The grip flies both props past the camera: whatever is drawn keeps well in front of it.
        glass.winCount = glass.maxWinCount;
        float nearestSeen = float.MaxValue;
        // At most 240 frames, about four seconds, so a fork that is never seated fails the check
        // below instead of hanging the test.
        for (int frame = 0; frame < 240 && !seat.Seated; frame++)
        {
            p.Host.RunFrames(1);
            foreach (var prop in new[] { bottle, fork })
            {
                // A prop may pass close to the camera as long as its meshes are off, so the
                // distance counts only while something of it is drawn.
                if (prop.ActiveInHierarchy && prop.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled))
                {
                    nearestSeen = MathF.Min(nearestSeen, Vector3.Distance(camera, prop.Transform.Position));
                }
            }
        }

        Assert.True(seat.Seated);
        Assert.InRange(nearestSeen, 4.5f, float.MaxValue);
        // Leaves time for the fork to become fully opaque; the next check wants the renderers on
        // and alpha above 0.99.
        p.Host.RunSeconds(0.5);
        Assert.True(fork.GetComponentsInChildren<MeshRenderer>().All(r => r.Enabled && r.Material.Color.A > 0.99f), "the seated fork is drawn whole");

        // Held: the fingers are closed, the handle runs through the fist and the tines point at her mouth.
        var fingers = hand.GetComponent<Game.Levels.Kit.HandController>()!.fingers;
        Assert.All(fingers, f => Assert.InRange(f.fingerPart_2!.LocalEulerAngles.X, f.gripRotations[1].X - 2f, f.gripRotations[1].X + 2f));
        var fist = hand.Transform.TransformPoint(GlassOfWineScene.FistInHand);
        // heldAt is a distance along the fork's own Y axis, turned into a world point to compare
        // with the middle of the fist.
        Assert.True(Vector3.Distance(fist, fork.Transform.TransformPoint(new Vector3(0f, seat.heldAt, 0f))) < 0.02f, "the handle is in the fist");
        var toMouth = Vector3.Normalize(seat.aim!.Position - fist);
        // The direction is taken from the fist to the seat's aim, so the fork's up axis must
        // follow it to within about 18 degrees.
        Assert.True(Vector3.Dot(fork.Transform.Up, toMouth) > 0.95f, "the fork points at her mouth");
    }
}
