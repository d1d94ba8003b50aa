/*
 * Tests the components that count hits, drops or pieces and end the level at a set number. Rigs
 * are built in LevelFixture with the moving objects parked at Away, then MoveTo carries them into
 * a trigger. Some tests call the counting method directly to leave physics out. Running time
 * between the moves is part of the test wherever a component has a cooldown or a delayed effect.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.LightsWater;

/// <summary>The counters of the cleaning levels: toilet lumps, the plunged pipe, the cat's soap, the vacuum and the basin.</summary>
public sealed class WaterCounterTests
{
    /// <summary>
    /// Outside the trigger volumes used here, so parked objects touch nothing until they are moved.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>
    /// A small ball with the water tag by default, parked until a test moves it.
    /// </summary>
    private static GameObject Drop(SceneBuilder b, string tag = GameNames.WaterTag) => LevelFixture.Ball(b, "Drop", Away, 0.02f, tag);

    /// <summary>
    /// Sizes are fractions of the starting scale of 2, so four counted hits leave 2 x 0.6 = 1.2.
    /// The fifth flushes the lump without shrinking it further, which is why the last two rows
    /// share a size.
    /// </summary>
    [Theory]
    // Gaps between hits in seconds, the lump's size after them, and whether it is flushed.
    [InlineData(new[] { 0.6 }, 0.9f, false)]
    [InlineData(new[] { 0.6, 0.5 }, 0.9f, false)] // a second hit within a second washes nothing off
    [InlineData(new[] { 0.6, 1.1, 1.1, 1.1 }, 0.6f, false)]
    [InlineData(new[] { 0.6, 1.1, 1.1, 1.1, 1.1 }, 0.6f, true)]
    public void A_lump_shrinks_a_tenth_per_hit_at_most_once_a_second_and_the_fifth_flushes_it(double[] gaps, float size, bool flushed)
    {
        ToiletPoop lump = null!;
        ToiletPoopGroup group = null!;
        var drops = new List<GameObject>();
        using var level = new LevelFixture(b =>
        {
            group = b.Object("Group").AddComponent<ToiletPoopGroup>();
            var go = LevelFixture.Ball(b, "Lump", Vector3.Zero, 0.1f, trigger: true);
            go.Transform.LocalScale = new Vector3(2f);
            lump = go.AddComponent<ToiletPoop>();
            lump.group = group;
            lump.poop = go;
            for (int i = 0; i < gaps.Length; i++)
            {
                drops.Add(Drop(b));
            }
        });

        for (int i = 0; i < gaps.Length; i++)
        {
            // The gap runs before the hit, so the first value is the wait before the first drop.
            level.Host.RunSeconds(gaps[i]);
            level.MoveTo(drops[i], Vector3.Zero);
        }

        // The size is read a little later, so a gradual shrink has time to finish.
        level.Host.RunSeconds(0.6);
        // Holds for the drop that came too soon as well: it washes nothing off but is still
        // destroyed.
        Assert.All(drops, d => Assert.True(d.IsDestroyed, "a drop that hit the lump is used up"));
        Assert.Equal(flushed, lump.isBeClean);
        Assert.Equal(2f * size, lump.Transform.LocalScale.X, 2);
        var body = lump.GetComponent<Rigidbody>()!;
        // Flushing releases the body from kinematic, which lets physics carry the lump away.
        Assert.Equal(!flushed, body.IsKinematic);
        // The test leaves winCount at its starting value of 3, and a flushed lump takes one off.
        Assert.Equal(flushed ? 2 : 3, group.winCount);
    }

    [Fact]
    public void Drops_before_the_start_panel_is_dismissed_wash_nothing_and_stay()
    {
        ToiletPoop lump = null!;
        GameObject drop = null!;
        using var level = new LevelFixture(
            b =>
            {
                var go = LevelFixture.Ball(b, "Lump", Vector3.Zero, 0.1f, trigger: true);
                lump = go.AddComponent<ToiletPoop>();
                drop = Drop(b);
            },
            playing: false);

        // Two seconds are longer than the wait between hits, so only the start panel can be the
        // reason nothing is washed.
        level.Host.RunSeconds(2);
        level.MoveTo(drop, Vector3.Zero);
        Assert.Equal(0, lump.waterColCount);
        Assert.False(drop.IsDestroyed);
    }

    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    public void The_group_wins_once_when_its_last_lump_is_flushed(int lumps, int flushed, bool won)
    {
        ToiletPoopGroup group = null!;
        using var level = new LevelFixture(b =>
        {
            group = b.Object("Group").AddComponent<ToiletPoopGroup>();
            // Holds the lumps still to go, so the win is due when as many calls as lumps have been
            // made.
            group.winCount = lumps;
        });

        for (int i = 0; i < flushed; i++)
        {
            group.CountChange();
        }

        Assert.Equal(won, group.isEnd);
        Assert.Equal(won, level.Camera.isEnd);
    }

    /// <summary>The blockage in a pipe with its three stops, a bowl that senses the plunger, and one spurt template.</summary>
    private static (LevelFixture Level, PipelineScaleChange Pipe, GameObject Plunger, Transform[] Stops) PipeRig()
    {
        PipelineScaleChange pipe = null!;
        GameObject plunger = null!;
        var stops = new Transform[3];
        var level = new LevelFixture(b =>
        {
            pipe = b.Object("Blockage").AddComponent<PipelineScaleChange>();
            for (int i = 0; i < 3; i++)
            {
                stops[i] = b.Object("Stop").Transform;
                // The stops lie one unit apart going down, at z 10, well away from the bowl at the
                // origin where the plunger works.
                stops[i].Position = new Vector3(0f, -i, 10f);
            }

            pipe.Transform.Position = stops[0].Position;
            pipe.change_locations = stops;
            // One inactive template fills all five slots; the spurts made from it are later
            // recognised by its name.
            var lump = b.Object("Spurt");
            lump.AddComponent<Rigidbody>();
            lump.SetActive(false);
            pipe.poop_prefab = new[] { lump, lump, lump, lump, lump };
            pipe.poop_create_location = b.Object("Rim").Transform;
            var bowl = LevelFixture.Volume(b, "Bowl", Vector3.Zero).AddComponent<ToiletTrigger>();
            bowl.scaleChange = pipe;
            plunger = LevelFixture.Ball(b, "Plunger", Away);
        });
        return (level, pipe, plunger, stops);
    }

    /// <summary>
    /// Takes the plunger in and out again. Without the second move the next plunge would not enter
    /// the bowl anew.
    /// </summary>
    private static void Plunge(LevelFixture level, GameObject plunger)
    {
        level.MoveTo(plunger, Vector3.Zero, 2);
        level.MoveTo(plunger, Away, 2);
    }

    [Fact]
    public void Three_plunges_a_second_and_a_half_apart_clear_the_pipe_and_a_quick_one_is_ignored()
    {
        var (level, pipe, plunger, stops) = PipeRig();
        using var _ = level;

        Plunge(level, plunger); // the cooldown starts full: the first plunge counts at once
        Assert.Equal(1, pipe.change_count);
        // Long enough for the blockage to reach the second stop but too short for the cooldown, so
        // the next plunge must be ignored.
        level.Host.RunSeconds(1.1);
        Assert.Equal(stops[1].Position.Y, pipe.Transform.Position.Y, 2);

        Plunge(level, plunger); // too soon
        Assert.Equal(1, pipe.change_count);
        level.Host.RunSeconds(0.4); // the ignored plunge did not reset the wait
        Plunge(level, plunger);
        // 1.1 and 0.4 seconds together make up the wait. Had the ignored plunge restarted it, this
        // one would have been refused too.
        Assert.Equal(2, pipe.change_count);
        level.Host.RunSeconds(1.5);
        Assert.Equal(stops[2].Position.Y, pipe.Transform.Position.Y, 2);
        Assert.Equal(PipelineScaleChange.GoneScale, pipe.Transform.LocalScale.X, 3);
        // After two plunges the blockage has already shrunk to GoneScale, but the level is won
        // only by the third.
        Assert.False(level.Camera.isEnd);

        Plunge(level, plunger);
        Assert.Equal(3, pipe.change_count);
        Assert.True(pipe.can_create_poop);
        Assert.True(level.Camera.isEnd);
        level.Host.RunSeconds(1);
        // Spurts come over time, so a range is accepted after one second.
        Assert.InRange(World.FindObjectsOfType<Rigidbody>().Count(r => r.GameObject.Name.StartsWith("Spurt")), 2, 4);
    }

    /// <summary>
    /// Three drops wash the patch and also hit the cat three times, yet the level is not won, since
    /// one patch of four is gone.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1, 3, false)] // three drops wash a three-drop patch
    [InlineData(true, 2, 0, 2, false)]
    [InlineData(false, 3, 0, 0, false)] // behind the start panel nothing counts
    public void A_soap_patch_goes_after_its_drops_and_the_cat_counts_it(bool playing, int drops, int washed, int catHits, bool won)
    {
        CleanCatSoapTrigger patch = null!;
        CleanCatCat cat = null!;
        ProgressBar bar = null!;
        GameObject holder = null!;
        var sprays = new List<GameObject>();
        using var level = new LevelFixture(
            b =>
            {
                cat = LevelFixture.Volume(b, "Cat", new Vector3(0f, 0f, 2f)).AddComponent<CleanCatCat>();
                bar = b.Object("Bar").AddComponent<ProgressBar>();
                cat.progressBar = bar;
                holder = b.Object("SoapPatch");
                patch = LevelFixture.Volume(b, "Soap", Vector3.Zero, 0.2f).AddComponent<CleanCatSoapTrigger>();
                // The patch keeps its world position under the holder, and it is the holder that
                // must disappear with the soap.
                patch.Transform.SetParent(holder.Transform, true);
                patch.clearCount = 3;
                patch.catCat = cat;
                for (int i = 0; i < drops; i++)
                {
                    sprays.Add(Drop(b));
                }
            },
            playing);

        foreach (var drop in sprays)
        {
            level.MoveTo(drop, Vector3.Zero, 2);
            // The drop goes on from the soap to the cat at z 2, so one drop tests both counters.
            level.MoveTo(drop, new Vector3(0f, 0f, 2f), 2);
        }

        // Gives the destruction one more frame before IsDestroyed is read.
        level.Host.RunFrame();
        Assert.Equal(washed, cat.winCount);
        Assert.Equal(washed * CleanCatCat.PerPatch, bar.thisValue);
        Assert.Equal(washed == 1, holder.IsDestroyed);
        Assert.Equal(catHits, cat.waterCount);
        Assert.Equal(won, level.Camera.isEnd);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_clean_cat_runs_off_at_the_next_spray_once_all_four_patches_are_gone(int patches, bool runs)
    {
        CleanCatCat cat = null!;
        Animator animator = null!;
        GameObject angry = null!, drop = null!;
        using var level = new LevelFixture(b =>
        {
            var rig = b.Object("CatRig");
            // The animator sits on the cat's parent and is not assigned by the test; the later
            // check shows that the cat finds it.
            animator = rig.AddComponent<Animator>();
            cat = LevelFixture.Volume(b, "Cat", Vector3.Zero).AddComponent<CleanCatCat>();
            cat.Transform.SetParent(rig.Transform, true);
            angry = b.Object("Angry");
            angry.SetActive(false);
            cat.AngryEmoji = angry;
            drop = Drop(b);
        });

        for (int i = 0; i < patches; i++)
        {
            // Counts a patch as washed without building any soap.
            cat.DoWinCountChange();
        }

        // The spray comes after the patches, because the last patch alone does not send the cat
        // off. With three gone, the same spray changes nothing.
        level.MoveTo(drop, Vector3.Zero);
        Assert.Same(animator, cat.animator);
        Assert.Equal(runs, angry.ActiveSelf);
        Assert.Equal(runs, animator.GetBool(CleanCatCat.RunAway));
        Assert.Equal(runs, animator.GetBool(CleanCatCat.ColWater));
        Assert.Equal(runs, level.Camera.isEnd);
    }

    [Fact]
    public void The_vacuum_starts_after_two_seconds_and_wins_when_the_last_piece_is_sucked_in()
    {
        VacuumTrigger mouth = null!;
        var pieces = new List<GameObject>();
        GameObject stray = null!;
        using var level = new LevelFixture(b =>
        {
            // The mouth takes its total from the children of the object with this name, so the
            // three pieces give a sum of 3.
            var trash = b.Object(VacuumTrigger.TrashName);
            for (int i = 0; i < 3; i++)
            {
                var piece = b.Object("Piece", trash.Transform);
                piece.Layer = GameLayers.Body;
                // Two units apart against a mouth radius of 0.2, so one piece is taken at a time.
                piece.Transform.Position = new Vector3(i * 2f, 0f, 4f);
                piece.AddComponent<SphereCollider>().Radius = 0.05f;
                pieces.Add(piece);
            }

            // Has a collider but is neither under the trash nor on the body layer, so it must not
            // be counted.
            stray = b.Object("Stray");
            stray.Transform.Position = new Vector3(0f, 0f, 6f);
            stray.AddComponent<SphereCollider>().Radius = 0.05f;
            var go = LevelFixture.Ball(b, "Mouth", Away, 0.2f, trigger: true);
            mouth = go.AddComponent<VacuumTrigger>();
        });

        Assert.Equal(3, mouth.sum);
        // Touches a piece before the two seconds are up. The mouth is then moved away, so that the
        // later touch is a new entry.
        level.MoveTo(mouth.GameObject, pieces[0].Transform.Position);
        Assert.Equal(0, mouth.count); // not sucking yet
        level.MoveTo(mouth.GameObject, Away);
        level.Host.RunSeconds(2);

        level.MoveTo(mouth.GameObject, stray.Transform.Position);
        Assert.Equal(0, mouth.count); // only trash on the body layer
        foreach (var piece in pieces)
        {
            level.MoveTo(mouth.GameObject, piece.Transform.Position);
            Assert.Same(mouth.Transform, piece.Transform.Parent);
            Assert.False(piece.GetComponent<Collider>()!.Enabled);
        }

        Assert.Equal(3, mouth.count);
        // All three pieces are counted, but the win waits until the last has been drawn in, within
        // the next 1.6 seconds.
        Assert.False(level.Camera.isEnd);
        level.Host.RunSeconds(1.6);
        Assert.True(level.Camera.isEnd);
        // The pieces are children of the mouth, so a local position near zero means they ended at
        // its centre.
        Assert.All(pieces, p => Assert.True(p.Transform.LocalScale.X < 0.05f && p.Transform.LocalPosition.Length() < 0.01f));
        Assert.Contains(Engine.Services.HapticKind.RigidImpact, level.Haptics.Played);
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(6, true, false)] // pieces still on a parent (on his hands) do not count
    public void The_basin_wins_from_the_fifth_loose_piece_of_mud(int pieces, bool parented, bool won)
    {
        var mud = new List<GameObject>();
        using var level = new LevelFixture(b =>
        {
            LevelFixture.Volume(b, "Basin", Vector3.Zero).AddComponent<WashHandWinTrigger>();
            var hand = b.Object("KidHand");
            for (int i = 0; i < pieces; i++)
            {
                // Parked one unit apart so that the pieces do not push each other before their
                // turn.
                var piece = LevelFixture.Ball(b, "Mud", Away + new Vector3(i, 0f, 0f));
                piece.Layer = GameLayers.Body;
                if (parented)
                {
                    // Keeps the world position, so these pieces start where loose ones would and
                    // differ only in having a parent.
                    piece.Transform.SetParent(hand.Transform, true);
                }

                mud.Add(piece);
            }
        });

        foreach (var piece in mud)
        {
            // Pieces stay in the basin after their move, so the count builds up to five. Six with
            // a parent still add nothing.
            level.MoveTo(piece, Vector3.Zero, 2);
        }

        Assert.Equal(won, level.Camera.isEnd);
    }
}
