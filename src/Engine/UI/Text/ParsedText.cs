using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>A label's text with its markup applied: codepoints (10 breaks a line) and a colour slot for each.</summary>
internal sealed class ParsedText
{
    public string Source = string.Empty;
    public int Version = -1;
    public int[] Codepoints = new int[32];

    /// <summary>0 is the label's own colour; n picks <see cref="Palette"/>[n - 1].</summary>
    public byte[] ColorSlots = new byte[32];
    public int Count;
    public readonly List<Color> Palette = new();
    public string Plain = string.Empty;

    public void Clear()
    {
        Count = 0;
        Palette.Clear();
    }

    public void Add(int codepoint, byte slot)
    {
        if (Count == Codepoints.Length)
        {
            Array.Resize(ref Codepoints, Count * 2);
            Array.Resize(ref ColorSlots, Count * 2);
        }

        Codepoints[Count] = codepoint;
        ColorSlots[Count] = slot;
        Count++;
    }
}
