/*
 * Two hovering saucers and one small ball acting as the hand are put in a fixture level, and the
 * results are read from the saucers, the shared count and the result page. Build makes the level
 * and wraps it in a Run; a test then calls Slap for the passes it wants and runs the host on, so
 * the drop and the win get simulated time before anything is asserted. The count lives in a
 * CityUFOScriptObject data asset reached through the level's host, not in a saucer, so a test can
 * also set it beforehand to stand for an earlier attempt.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.SmallProps;

/// <summary>The UFOs and their run-long tally: what a slap downs, what counts once, and when the tally wins.</summary>
public sealed class UfoComponentTests
{
    /// <summary>
    /// The saucers hover a full unit apart, far more than the 0.15 and 0.06 given for saucer and
    /// hand, so a slap at one does not also touch the other.
    /// </summary>
    private static readonly Vector3[] Hover = { new(0f, 2f, 0f), new(1f, 2f, 0f) };
    private static readonly Vector3 Away = new(-3f, 0.5f, 0f);

    private sealed record Run(LevelFixture Level, ResultPages Pages, CityUFO[] Ufos, GameObject Hand) : IDisposable
    {
        public CityUFOScriptObject Tally => Level.Host.Context.Resources.DataAsset<CityUFOScriptObject>();

        /// <summary>The hand passes through one saucer and back out of reach.</summary>
        public void Slap(int ufo)
        {
            // The aim is 0.12 below the saucer's centre, close enough to overlap it. The position
            // is read at the moment of the slap, so a second slap follows a saucer that has
            // already begun to fall.
            Level.MoveTo(Hand, Ufos[ufo].Transform.Position + new Vector3(0f, -0.12f, 0f), 2);
            Level.MoveTo(Hand, Away, 2);
        }

        public void Dispose() => Level.Dispose();
    }

    private static Run Build(string handName = GameNames.Hand, int winCount = 2)
    {
        var pages = new ResultPages();
        var ufos = new CityUFO[Hover.Length];
        // Filled in by the builder callback, which has to have run by the time the LevelFixture
        // constructor returns, because the Run below takes the hand and the saucers from it.
        GameObject hand = null!;
        var level = new LevelFixture(b =>
        {
            pages.Build(b);
            for (int i = 0; i < Hover.Length; i++)
            {
                var saucer = LevelFixture.Ball(b, $"CityUFO{i + 1}", Hover[i], 0.15f);
                var beam = b.Object("Beam", saucer.Transform);
                ufos[i] = saucer.AddComponent<CityUFO>();
                ufos[i].light = beam;
                ufos[i].winCount = winCount;
            }

            // The hand is a free body, as the player's is, so it meets the hovering saucers.
            hand = LevelFixture.Ball(b, handName, Away, 0.06f, GameNames.HandTag);
            var body = hand.GetComponent<Rigidbody>()!;
            body.IsKinematic = false;
            body.UseGravity = false;
        });
        // The pages are built inside the callback but attached here, since Attach needs the
        // finished level.
        pages.Attach(level);
        return new Run(level, pages, ufos, hand);
    }

    /// <summary>
    /// With a win count of 2, slaps 0, 0 leave the tally at 1 because the second pass meets a
    /// saucer that is already down. Slaps 1, 1, 0 down two different saucers, so the level is won
    /// and the tally goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1, false)]
    [InlineData(new[] { 0, 0 }, 1, false)]
    [InlineData(new[] { 0, 1 }, 0, true)]
    [InlineData(new[] { 1, 1, 0 }, 0, true)]
    public void Each_saucer_counts_once_and_the_second_down_wins_and_clears_the_tally(int[] slaps, int tallyAfter, bool wins)
    {
        using var run = Build();
        foreach (int ufo in slaps)
        {
            run.Slap(ufo);
        }

        run.Level.Host.RunSeconds(2.5);
        Assert.Equal(tallyAfter, run.Tally.runTimeCount);
        Assert.Equal(wins, run.Pages.Won);
        // One heavy impact is expected per different saucer, not per slap: 1, 1, 0 gives two, not
        // three.
        Assert.Equal(slaps.Distinct().Count(), run.Level.Haptics.Played.Count(k => k == HapticKind.HeavyImpact));
    }

    [Fact]
    public void A_swatted_saucer_drops_with_its_beam_out()
    {
        using var run = Build();
        var saucer = run.Ufos[0];
        run.Slap(0);
        run.Level.Host.RunSeconds(0.5);

        Assert.True(saucer.isDead);
        Assert.False(saucer.light!.ActiveSelf);
        Assert.False(saucer.GetComponent<Rigidbody>()!.IsKinematic);
        // A free fall at 9.8 would cover about 1.2 in half a second, so 0.3 proves a real drop
        // without depending on the exact frame of the hit.
        Assert.True(saucer.Transform.Position.Y < Hover[0].Y - 0.3f, $"still at {saucer.Transform.Position}");
        Assert.False(run.Ufos[1].isDead);
    }

    [Fact]
    public void Only_the_hand_downs_a_saucer()
    {
        // Only the name changes; Build still gives the ball the hand's tag. The saucers staying up
        // therefore shows that the tag alone is not enough.
        using var run = Build(handName: "LeftHand");
        run.Slap(0);
        run.Slap(1);
        run.Level.Host.RunSeconds(2);

        Assert.All(run.Ufos, u => Assert.False(u.isDead));
        Assert.Equal(0, run.Tally.runTimeCount);
        Assert.False(run.Pages.Won);
    }

    [Fact]
    public void A_saucer_downed_in_a_failed_attempt_still_counts_so_one_more_wins()
    {
        using var run = Build();
        // What the last attempt left in the run-long tally before it was retried.
        run.Tally.runTimeCount = 1;
        // The tally goes from 1 to 2 and reaches the win count although saucer 0 still hovers.
        run.Slap(1);
        run.Level.Host.RunSeconds(2);

        Assert.True(run.Pages.Won);
        Assert.Equal(0, run.Tally.runTimeCount);
    }
}
