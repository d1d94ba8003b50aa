/*
 * Checks the random number source for its bounds, its coverage of a range and its repeatability.
 * Whole-number ranges leave out the upper bound while real-number ranges include it, so the two
 * are tested apart. Fixed seeds make each run draw the same values, which lets checks that look
 * statistical pass or fail the same way every time.
 */
using Handful.Engine.Core;

namespace Handful.Engine.Tests.Core;

public class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void WholeNumbers_CoverTheRangeButNeverTheUpperBound(int min, int max)
    {
        var rng = new RandomSource(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int v = rng.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // With at most 10 possible values and 10,000 draws, each value must turn up. For -5 to 5
        // that means the ten values from -5 to 4.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// Covers an empty range and a reversed one. Both return `min` instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    public void WholeNumbers_FromAnEmptyRange_AreTheLowerBound(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e5f)]
    [InlineData(2f, 2f)]
    public void RealNumbers_StayWithinBothBounds(float min, float max)
    {
        var rng = new RandomSource(7);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 200_000; i++)
        {
            float v = rng.Range(min, max);
            Assert.InRange(v, min, max);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }

        // Spread across the whole range.
        Assert.True(lo - min <= (max - min) * 1e-4f);
        Assert.True(max - hi <= (max - min) * 1e-4f);
    }

    [Fact]
    public void RealNumbers_ReachBothBoundsExactly()
    {
        // Both ends come up about once in 16.7 million draws; a fixed seed makes this exact and repeatable.
        var rng = new RandomSource(99);
        bool sawZero = false, sawOne = false;
        // Stops as soon as both ends have been seen. The cap is about twelve times the expected
        // wait, so a generator that misses an end fails instead of looping forever.
        for (int i = 0; i < 200_000_000 && !(sawZero && sawOne); i++)
        {
            float v = rng.Value;
            sawZero |= v == 0f;
            sawOne |= v == 1f;
        }

        Assert.True(sawZero);
        Assert.True(sawOne);
    }

    /// <summary>
    /// Computing min + (max - min) in floats can round to a neighbour of `max`, so the ends are
    /// checked for exact equality, using pairs of very different size or with inexact decimals.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e5f)]
    [InlineData(1e-3f, 1e7f)]
    [InlineData(-0.3f, -0.1f)]
    public void RealNumbers_AtTheTopOfTheDrawAreTheUpperBoundItself(float min, float max)
    {
        Assert.Equal(max, RandomSource.Scale(min, max, 1f));
        Assert.Equal(min, RandomSource.Scale(min, max, 0f));
    }

    [Fact]
    public void SameSeed_RepeatsTheSequence_AndReseedingStartsItOver()
    {
        var a = new RandomSource(2024);
        var b = new RandomSource(2024);
        var c = new RandomSource(2025);
        // `ToList` fixes the 50 values now. Left lazy, the query would draw fresh numbers from `a`
        // each time it was compared.
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToList();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)));

        a.Seed(2024);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)));
    }

    /// <summary>
    /// Both games are alive at once. If they shared one generator, `y` would be its second draw and
    /// would almost surely differ from `x`.
    /// </summary>
    [Fact]
    public void TheGamesGenerator_IsSeededFromTheOptions()
    {
        using var one = TestGame.Start(_ => { }, seed: 5);
        using var two = TestGame.Start(_ => { }, seed: 5);
        int x = 0, y = 0;
        one.Do(() => x = Rng.Range(0, int.MaxValue));
        two.Do(() => y = Rng.Range(0, int.MaxValue));
        Assert.Equal(x, y);
    }
}
