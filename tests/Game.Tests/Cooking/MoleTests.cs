/*
 * Builds whack-a-mole holes in code and runs them frame by frame to check when moles rise, when a
 * hit counts and when the win comes. Each test makes one Holes fixture, choosing how many holes
 * there are, how many hits are needed and whether moles go down by themselves. It then advances
 * the host and reads the creators, the counter and the label directly. Hits come from the hand,
 * which Hit brings onto a mole and then returns to its resting place. Tests wait for isAppear
 * before a hit that should count, because one made during the rise is ignored.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Levels.Character.Moles;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Cooking;

/// <summary>Holes raising and lowering their moles, the hand hitting them, and the score.</summary>
public sealed class MoleTests
{
    /// <summary>
    /// The holes lie along x at height 0, so a hand resting here touches no mole.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 5f, -3f);

    private sealed class Holes : IDisposable
    {
        public readonly ResultPages Pages = new();
        public readonly LevelFixture Level;
        public readonly List<MoleCreator> Creators = new();
        public MoleCount Count = null!;
        public Text Label = null!;
        public GameObject Hand = null!;

        /// <summary>
        /// Pages joins in two steps: Build adds its objects inside the callback, while Attach needs
        /// the finished Level and so has to come after it.
        /// </summary>
        public Holes(int holes, int maxCount = 3, bool goDown = true)
        {
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                var score = b.Object("MoleCount");
                Label = score.AddComponent<Text>();
                Count = score.AddComponent<MoleCount>();
                Count.MaxCount = maxCount;
                for (int h = 0; h < holes; h++)
                {
                    var hole = b.Object("Hole " + h);
                    hole.Transform.Position = new Vector3(h * 1f, 0f, 0f);
                    var hide = b.Object("Hide");
                    hide.Transform.SetParent(hole.Transform, false);
                    // The appear point stays at the hole's origin, so a mole travels 0.3 upwards,
                    // from y = -0.3 to y = 0.
                    hide.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
                    var up = b.Object("Appear");
                    up.Transform.SetParent(hole.Transform, false);
                    var creator = hole.AddComponent<MoleCreator>();
                    creator.isChangePositon = goDown;
                    creator.moleHideTransform = hide.Transform;
                    creator.moleAppearTransform = up.Transform;
                    var moles = new GameObject[3];
                    for (int m = 0; m < 3; m++)
                    {
                        var mole = LevelFixture.Ball(b, "Mole " + m, hide.Transform.Position, 0.1f);
                        mole.Transform.SetParent(hole.Transform, true);
                        mole.AddComponent<Mole>();
                        moles[m] = mole;
                    }

                    creator.moles = moles;
                    Creators.Add(creator);
                }

                Hand = LevelFixture.Ball(b, GameNames.Hand, Away, 0.08f);
                var body = Hand.GetComponent<Rigidbody>()!;
                body.IsKinematic = false;
                // Without gravity the hand stays where MoveTo leaves it.
                body.UseGravity = false;
            });
            Pages.Attach(Level);
        }

        public Mole? Up(MoleCreator hole) => hole.currentMole?.GetComponent<Mole>();

        /// <summary>Brings the hand down on a hole's mole and takes it away again.</summary>
        public void Hit(MoleCreator hole)
        {
            // Before a mole has been chosen, the hole's first one gives the place to strike. The
            // hand stops 0.12 above the centre, less than the two balls' sizes together (0.1 +
            // 0.08), so they overlap.
            var mole = hole.currentMole ?? hole.moles[0];
            Level.MoveTo(Hand, mole.Transform.Position + new Vector3(0f, 0.12f, 0f), frames: 3);
            Level.MoveTo(Hand, Away, frames: 2);
        }

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void Each_hole_starts_at_its_own_moment_within_the_first_second_and_a_mole_rises_in_one_second()
    {
        using var h = new Holes(4);
        var waits = h.Creators.Select(c => c.canCreateTime).ToList();
        Assert.All(waits, w => Assert.InRange(w, 0f, MoleCreator.FirstWaitMost));
        Assert.True(waits.Distinct().Count() > 1, "every hole waits alike");

        h.Level.Host.RunSeconds(1.05);
        Assert.All(h.Creators, c => Assert.NotNull(c.currentMole));
        Assert.All(h.Creators, c => Assert.Single(c.moles, m => m.ActiveSelf));
        // The slowest hole waits one second and rises for another; both runs together reach 2.1
        // seconds. A hole that hardly waited is up from about 1.0, so its mole must still be
        // staying up here.
        h.Level.Host.RunSeconds(1.05);
        Assert.All(h.Creators, c => Assert.True(c.isAppear));
        // Exact equality: the rise has to end on the appear point itself, not merely near it.
        Assert.All(h.Creators, c => Assert.Equal(c.moleAppearTransform!.Position, c.currentMole!.Transform.Position));
        Assert.All(h.Creators, c => Assert.InRange(c.AppearTime, MoleCreator.StayUpLeast, MoleCreator.StayUpMost));
    }

    [Fact]
    public void A_mole_up_goes_down_by_itself_once_its_time_is_up_and_another_rises()
    {
        using var h = new Holes(1);
        var hole = h.Creators[0];
        h.Level.Host.RunUntil(() => hole.isAppear, 60 * 3);
        var first = hole.currentMole;
        h.Level.Host.RunUntil(() => !hole.isAppear, 60 * 8);
        Assert.False(hole.isAppear);
        h.Level.Host.RunUntil(() => hole.isAppear, 60 * 3);
        Assert.True(hole.isAppear);
        Assert.NotNull(hole.currentMole);
        _ = first;
    }

    [Fact]
    public void A_mole_cannot_be_hit_while_it_rises_nor_again_once_hit_and_the_label_counts_down_to_the_win()
    {
        using var h = new Holes(3);
        h.Level.Host.RunFrames(2);
        Assert.Equal(MoleCount.LabelFor(3), h.Label.Value);
        // The literal pins the wording, since the check above would pass whatever text LabelFor
        // returned.
        Assert.Equal("WHACK\n3\nMOLE", h.Label.Value);

        var hole = h.Creators[0];
        // Hit takes five frames, well inside the sixty of a rise, so the blow falls while the mole
        // is still on its way.
        h.Level.Host.RunUntil(() => hole.currentMole != null && !hole.isAppear, 60 * 2);
        h.Hit(hole);
        Assert.Equal(0, h.Count.currentCount);

        var seen = new List<string> { h.Label.Value };
        foreach (var next in h.Creators)
        {
            h.Level.Host.RunUntil(() => next.isAppear, 60 * 3);
            // Taken before the blow, so isDead is read from the mole that was struck even if the
            // hole moves on.
            var mole = h.Up(next)!;
            h.Hit(next);
            Assert.True(mole.isDead);
            // The second blow must add nothing: counted twice, the labels would run 3, 1 instead
            // of 3, 2, 1, 0.
            h.Hit(next);
            h.Level.Host.RunFrames(1);
            seen.Add(h.Label.Value);
        }

        Assert.Equal(new[] { 3, 2, 1, 0 }.Select(MoleCount.LabelFor), seen);
        Assert.Equal(3, h.Count.currentCount);
        // Three in all, so neither the early blow nor the repeated ones played a heavy impact.
        Assert.Equal(3, h.Level.Haptics.Played.Count(k => k == HapticKind.HeavyImpact));
        h.Level.Host.RunSeconds(2.5);
        Assert.True(h.Pages.Won);
    }

    [Fact]
    public void A_hole_whose_moles_stay_up_keeps_its_mole_up_hit_or_not_and_counts_it_once()
    {
        // With five needed, a single hit cannot win, and a second one wrongly counted would show
        // as 2.
        using var h = new Holes(1, maxCount: 5, goDown: false);
        var hole = h.Creators[0];
        h.Level.Host.RunUntil(() => hole.isAppear, 60 * 3);
        var mole = hole.currentMole;
        h.Level.Host.RunSeconds(7);
        Assert.Same(mole, hole.currentMole);
        Assert.True(hole.isAppear);

        h.Hit(hole);
        h.Level.Host.RunSeconds(1.5);
        h.Hit(hole);
        h.Level.Host.RunSeconds(1);
        Assert.Equal(1, h.Count.currentCount);
        Assert.Same(mole, hole.currentMole);
        Assert.Equal(hole.moleAppearTransform!.Position, mole!.Transform.Position);
    }
}
