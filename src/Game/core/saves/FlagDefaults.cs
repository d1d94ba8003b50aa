namespace Handful.Game.Core.Saves;

/// <summary>
/// A saved flag array as a first run has it: how many flags, and each one's value. A saved
/// array may be shorter than that (an older save, or one edited by hand); a position it does not
/// reach reads as this first-run value wherever it is read.
/// </summary>
public sealed class FlagDefaults
{
    private readonly Func<int, bool> value;

    public FlagDefaults(int count, Func<int, bool> value)
    {
        Count = count;
        this.value = value;
    }

    /// <summary>How many flags a first run has.</summary>
    public int Count { get; }

    /// <summary>The first-run value at a position.</summary>
    public bool At(int position) => value(position);

    /// <summary>The first-run array.</summary>
    public bool[] Create()
    {
        var flags = new bool[Count];
        for (int i = 0; i < flags.Length; i++)
        {
            flags[i] = value(i);
        }

        return flags;
    }

    /// <summary>The saved flag at a position, or its first-run value where the saved array does not reach.</summary>
    public bool Read(bool[]? saved, int position) =>
        saved != null && (uint)position < (uint)saved.Length ? saved[position] : value(position);

    /// <summary>
    /// Sets a flag and returns the array that holds it: the same array, or, when the saved one is
    /// too short, a longer copy whose new positions up to this one take their first-run values.
    /// A negative position changes nothing.
    /// </summary>
    public bool[] Write(bool[]? saved, int position, bool flag)
    {
        saved ??= Array.Empty<bool>();
        if (position < 0)
        {
            return saved;
        }

        if (position >= saved.Length)
        {
            var grown = new bool[position + 1];
            Array.Copy(saved, grown, saved.Length);
            for (int i = saved.Length; i < grown.Length; i++)
            {
                grown[i] = value(i);
            }

            saved = grown;
        }

        saved[position] = flag;
        return saved;
    }
}
