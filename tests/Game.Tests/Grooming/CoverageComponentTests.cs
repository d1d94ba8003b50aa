/*
 * Checks the goals that turn paint coverage into a won level: window, wall, dyed hair, painted
 * face and jam on toast. Most cases use the nested Surface, which puts a goal on a quad with a 10
 * x 10 mask; the test writes texels straight into the mask, runs frames so they are counted, and
 * then reads the camera's isEnd. The customer queue and the toast build their own level, since
 * they need several objects that work together.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Paint;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Grooming;

/// <summary>The coverage goals read the share still left of a surface; each case sets exactly how much of a 10 x 10 mask has changed.</summary>
public sealed class CoverageComponentTests
{
    /// <summary>
    /// A parking place far from the surfaces, so a brush or knife touches nothing until a test
    /// moves it.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    private sealed class Surface : IDisposable
    {
        /// <summary>
        /// The goal callback runs after the mesh, Paintable and PaintCoverage are on the object, so
        /// a goal or a test can fetch them from it.
        /// </summary>
        public Surface(Action<GameObject> goal, bool brush = false)
        {
            Level = new LevelFixture(b =>
            {
                var go = b.Object("Surface");
                go.AddComponent<MeshFilter>().Mesh = Primitives.Quad();
                go.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White);
                Paintable = go.AddComponent<Paintable>();
                // Ten by ten gives 100 texels, so one changed texel is one per cent of the
                // surface.
                Paintable.resolution = 10;
                Coverage = go.AddComponent<PaintCoverage>();
                // The shortest interval, so that a change to the mask is counted within the two
                // frames that Change runs.
                Coverage.countInterval = 1;
                goal(go);
                if (brush)
                {
                    Brush = b.Object("Sphere").AddComponent<PaintBrush>();
                    Brush.Transform.Position = Away;
                    Brush.radius = 0.3f;
                    Brush.reach = 0.2f;
                }
            });
        }

        public LevelFixture Level { get; }
        public Paintable Paintable { get; private set; } = null!;
        public PaintCoverage Coverage { get; private set; } = null!;
        public PaintBrush? Brush { get; private set; }

        /// <summary>Marks this many texels done and lets the goal read the new count.</summary>
        public void Change(int texels)
        {
            // Fills from the first texel, so the number is a total and not an addition: Change(20)
            // followed by Change(21) leaves 21 texels marked. More than 100 would throw.
            Array.Fill(Paintable.Mask!.Values, (byte)255, 0, texels);
            Level.Host.RunFrames(2);
        }

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// The rows come in pairs on either side of a limit. The window at 90 changed has exactly 10
    /// left and is not done, at 91 it has 9 left and is; the dye goal includes its limit, so 8
    /// changed with 92 left already wins.
    /// </summary>
    [Theory]
    // The window is clean only below a tenth left, the wall below 70 %, the face below 80 %; a dye goal at 92 % or less.
    [InlineData("window", 90, false)]
    [InlineData("window", 91, true)]
    [InlineData("wall", 30, false)]
    [InlineData("wall", 31, true)]
    [InlineData("dye", 7, false)]
    [InlineData("dye", 8, true)]
    public void A_goal_is_done_just_past_its_threshold(string goal, int changed, bool done)
    {
        // Assigned for the wall alone, so it may be read only in that case.
        GameObject mural = null!;
        using var s = new Surface(go =>
        {
            switch (goal)
            {
                case "window": go.AddComponent<DirtyGlass>(); break;
                case "wall":
                    mural = new GameObject("Mural");
                    // Hidden beforehand, so that its being active at the end shows that the wall
                    // revealed it.
                    mural.SetActive(false);
                    go.AddComponent<BlankWall>().winCube = mural;
                    break;
                default: go.AddComponent<PaintWinTrigger>(); break;
            }
        });
        // Passes the first two seconds, in which a brush leaves no paint on the window or the
        // wall.
        s.Level.Host.RunSeconds(2.1);
        s.Change(changed);

        Assert.Equal(done, s.Level.Camera.isEnd);
        if (goal != "dye")
        {
            // A finished window or wall hides its own renderer. Dyed hair stays visible and
            // changes colour instead, which is checked further down.
            Assert.Equal(!done, s.Paintable.GetComponent<MeshRenderer>()!.Enabled);
        }

        if (goal == "wall")
        {
            Assert.Equal(done, mural.ActiveSelf);
        }

        if (goal == "dye")
        {
            Assert.Equal(done, s.Paintable.GetComponent<MeshRenderer>()!.Material.Color == Color.Red);
            Assert.Equal(done ? 1 : 0, s.Level.Haptics.Played.Count(k => k == HapticKind.Success));
        }
    }

    [Fact]
    public void A_ratio_of_exactly_zero_before_the_first_count_never_wins()
    {
        using var s = new Surface(go =>
        {
            go.AddComponent<DirtyGlass>();
            // Pushes the first count beyond the end of the run, so ratio keeps its initial 0. Read
            // as a share left, 0 would lie below every threshold, so the goal has to take it as
            // not yet counted.
            go.GetComponent<PaintCoverage>()!.countInterval = 1_000_000;
        });
        s.Level.Host.RunSeconds(3);
        Assert.Equal(0f, s.Coverage.ratio);
        Assert.False(s.Level.Camera.isEnd);
    }

    [Theory]
    [InlineData("window")]
    [InlineData("wall")]
    public void A_brush_on_the_surface_in_its_first_two_seconds_paints_nothing_after_them_it_does(string goal)
    {
        using var s = new Surface(go => { if (goal == "window") { go.AddComponent<DirtyGlass>(); } else { go.AddComponent<BlankWall>(); } }, brush: true);
        // Rests the brush 0.05 in front of the quad, well within its reach of 0.2, so distance
        // cannot be why nothing is painted.
        s.Level.MoveTo(s.Brush!.GameObject, new Vector3(0f, 0f, -0.05f), 60);
        Assert.Equal(0, s.Paintable.Mask!.CountAtLeast(1));

        s.Level.Host.RunSeconds(1.2);
        // The brush has not moved since; time alone makes the difference. The earlier check allows
        // no texel with even a value of 1, this one asks for at least one at half strength or
        // more.
        Assert.True(s.Paintable.Mask.CountAtLeast(128) > 0);
    }

    [Fact]
    public void The_wall_pulses_as_its_coverage_changes_but_at_most_once_a_tenth_of_a_second()
    {
        using var s = new Surface(go => go.AddComponent<BlankWall>());
        s.Level.Host.RunSeconds(2.2);
        // Drops whatever was played during the wait, so the count below covers the twelve changes
        // alone.
        s.Level.Haptics.Clear();
        for (int i = 1; i <= 12; i++)
        {
            // Marks one texel more per frame. Twelve of 100 stay well short of the 31 that finish
            // the wall, so the pulses come from progress and not from winning.
            Array.Fill(s.Paintable.Mask!.Values, (byte)255, 0, i);
            s.Level.Host.RunFrames(1);
        }

        // Twelve changes, one a frame, over a fifth of a second.
        int pulses = s.Level.Haptics.Played.Count(k => k == HapticKind.SoftImpact);
        // At one pulse per tenth of a second, a fifth of a second has room for one at its start,
        // middle and end, hence at most three.
        Assert.InRange(pulses, 1, 3);
    }

    [Fact]
    public void The_painted_face_plays_its_smiling_end_once_and_that_wins()
    {
        FaceController face = null!;
        PaintCounter counter = null!;
        using var s = new Surface(go =>
        {
            counter = go.AddComponent<PaintCounter>();
            face = go.AddComponent<FaceController>();
            counter.faceController = face;
        });
        s.Level.Host.RunFrames(3);
        s.Change(20);
        Assert.False(counter.isEnd);
        // 21 changed leaves 79 per cent, the first whole step below 80; the 20 before it left
        // exactly 80 and did not count.
        s.Change(21);
        Assert.True(counter.isEnd);
        Assert.True(face.isLockFace);
        // The counter ends and locks the face at once, but the level is won only after the smiling
        // end has played, within the 2.2 seconds that follow.
        Assert.False(s.Level.Camera.isEnd);
        s.Level.Host.RunSeconds(2.2);
        Assert.True(s.Level.Camera.isEnd);
    }

    [Fact]
    public void With_three_customers_the_first_two_walk_out_when_dyed_the_third_stays_and_wins()
    {
        var triggers = new List<PaintWinTrigger>();
        var humans = new List<GameObject>();
        DyeWinTriggerManager manager = null!;
        ProgressBar bar = null!;
        Transform chair = null!, exit = null!;
        using var level = new LevelFixture(b =>
        {
            chair = b.Object("Chair").Transform;
            exit = b.Object("Exit").Transform;
            exit.Position = new Vector3(-3f, 0f, 0f);
            bar = b.Object("Bar").AddComponent<ProgressBar>();
            for (int i = 0; i < 3; i++)
            {
                var human = b.Object("Customer" + i);
                // The first customer starts at the chair and active; the others wait hidden at x =
                // 3 until the one before them is done.
                human.Transform.Position = i == 0 ? chair.Position : new Vector3(3f, 0f, 0f);
                human.SetActive(i == 0);
                var hair = b.Object("Hair", human.Transform);
                hair.AddComponent<MeshFilter>().Mesh = Primitives.Quad();
                hair.AddComponent<MeshRenderer>();
                var paint = hair.AddComponent<Paintable>();
                paint.resolution = 10;
                hair.AddComponent<PaintCoverage>().countInterval = 1;
                triggers.Add(hair.AddComponent<PaintWinTrigger>());
                humans.Add(human);
            }

            manager = b.Object("Manager").AddComponent<DyeWinTriggerManager>();
            manager.humans = humans.Cast<GameObject?>().ToArray();
            manager.winTriggers = triggers.Cast<PaintWinTrigger?>().ToArray();
            (manager.humanDyeLocation, manager.humanLeaveLocation, manager.progressBar) = (chair, exit, bar);
        });
        level.Host.RunFrames(2);
        // The manager has marked the triggers as its own by now. A finished one then adds to
        // winCount and does not end the level by itself, as the check at the top of the loop below
        // requires.
        Assert.All(triggers, t => Assert.True(t.isManager));

        for (int k = 0; k < 3; k++)
        {
            Assert.False(level.Camera.isEnd);
            // Eight of 100 texels leave 92 per cent, just enough for a dye goal.
            Array.Fill(triggers[k].GetComponent<Paintable>()!.Mask!.Values, (byte)255, 0, 8);
            level.Host.RunFrames(2);
            Assert.True(triggers[k].isWin);
            Assert.Equal(k + 1, manager.winCount);
            // The bar is in per cent: 33.33, 66.67 and 100 for the three customers.
            Assert.Equal((k + 1) * 100f / 3f, bar.thisValue, 2);
            level.Host.RunSeconds(3.8);
            // The last customer has no successor and stays in the chair, so there is no index k +
            // 1 to look at.
            if (k < 2)
            {
                Assert.Equal(exit.Position, humans[k].Transform.Position);
                Assert.Equal(chair.Position, humans[k + 1].Transform.Position);
            }
        }

        Assert.True(level.Camera.isEnd);
        Assert.Equal(chair.Position, humans[2].Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_knife_tip_on_the_toast_shows_the_jam_which_colours_over_two_seconds_and_then_wins_or_tells_its_queue(bool queued)
    {
        GameObject bare = null!, jam = null!, knife = null!;
        BeardWinManager? manager = null;
        var red = new Color(0.8f, 0.1f, 0.15f, 1f);
        using var level = new LevelFixture(b =>
        {
            jam = Primitives.CreateObject(PrimitiveType.Box, "Jam", Color.White);
            var dye = jam.AddComponent<DyeBreadNoPaint>();
            dye.targetColor = red;
            bare = LevelFixture.Volume(b, "Toast", Vector3.Zero, 0.3f);
            bare.AddComponent<DyeWinCount>().breadNoPaint = jam;
            // The ball carries the tip's name from DyeWinCount and starts out of the way.
            knife = LevelFixture.Ball(b, DyeWinCount.TipName, Away, 0.03f);
            if (queued)
            {
                var him = b.Object("Him");
                manager = b.Object("Manager").AddComponent<BeardWinManager>();
                // Two customers, so that one finished toast does not complete the queue and the
                // level must stay open.
                manager.humans = new GameObject?[] { him, b.Object("Next") };
                manager.noPaints = new DyeBreadNoPaint?[] { dye };
            }
        });
        // The jam was created active; starting the level has hidden it before the knife comes
        // near.
        Assert.False(jam.ActiveSelf);

        level.MoveTo(knife, Vector3.Zero);
        Assert.True(jam.ActiveSelf);
        Assert.False(bare.ActiveSelf);
        level.Host.RunSeconds(1.5);
        Assert.DoesNotContain(HapticKind.Success, level.Haptics.Played);

        // Brings the time since the touch past two seconds. After 1.5 seconds the colouring was
        // still under way and no success had been played.
        level.Host.RunSeconds(0.7);
        Assert.True(Vector4.Distance(red.ToVector4(), jam.GetComponent<MeshRenderer>()!.Material.Color.ToVector4()) < 0.01f);
        Assert.Single(level.Haptics.Played, HapticKind.Success);
        // Alone, the jam wins the level; with a manager it raises WinCount to 1 instead. Without a
        // queue manager is null and the count reads as 0.
        Assert.Equal(!queued, level.Camera.isEnd);
        Assert.Equal(queued ? 1 : 0, manager?.WinCount ?? 0);
    }
}
