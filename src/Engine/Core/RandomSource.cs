namespace Handful.Engine.Core;

/// <summary>
/// The game's one uniform generator (xoshiro128**), seedable so that runs repeat exactly.
/// Whole-number draws exclude the upper bound; real-number draws include both bounds.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => Seed(seed);

    public void Seed(int seed)
    {
        // splitmix32 spreads a small seed over the whole state.
        uint x = unchecked((uint)seed);
        s0 = Mix(ref x);
        s1 = Mix(ref x);
        s2 = Mix(ref x);
        s3 = Mix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    private static uint Mix(ref uint x)
    {
        unchecked
        {
            uint z = x += 0x9E3779B9u;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    public uint NextUInt()
    {
        unchecked
        {
            uint result = RotL(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = RotL(s3, 11);
            return result;
        }
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A real number in [min, max], both bounds reachable.</summary>
    public float Range(float min, float max) => Scale(min, max, Value);

    /// <summary>
    /// Maps a draw in [0, 1] onto [min, max]. The plain formula rounds: at t = 1 it can land a hair
    /// past max (-0.3 to -0.1 gives -0.099999994), so the ends are pinned and the rest clamped.
    /// </summary>
    internal static float Scale(float min, float max, float t)
    {
        if (t >= 1f)
        {
            return max;
        }

        float v = min + (max - min) * t;
        return min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
    }

    /// <summary>A real number in [0, 1], both bounds reachable.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;
}

/// <summary>The current game's uniform generator.</summary>
public static class Rng
{
    private static RandomSource Source => EngineContext.Current.Random;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    public static float Value => Source.Value;

    public static void Seed(int seed) => Source.Seed(seed);

    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    public static System.Numerics.Vector3 OnUnitSphere()
    {
        while (true)
        {
            var v = InsideUnitSphere();
            float len = v.Length();
            if (len > 1e-4f)
            {
                return v / len;
            }
        }
    }
}
