namespace Handful.Engine.UI;

/// <summary>
/// A TrueType font shipped under assets/. The window renderer rasterises it at the pixel sizes in
/// use, with every glyph in <see cref="Codepoints"/>: glyphs outside that list draw as "?".
/// </summary>
public sealed class UIFont
{
    /// <summary>Dashes, curly quotes, bullet, ellipsis, euro sign (declared first: the list below is built from it).</summary>
    private static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC };

    /// <summary>Latin-1 (32..255) plus the typographic marks game texts use.</summary>
    public static readonly IReadOnlyList<int> GameCodepoints = BuildGameCodepoints();

    /// <summary>The game's bold rounded face (Quicksand Bold, SIL Open Font License).</summary>
    public static readonly UIFont Default = new("fonts/Quicksand-Bold.ttf");

    public UIFont(string assetPath, IReadOnlyList<int>? codepoints = null)
    {
        AssetPath = assetPath;
        Codepoints = codepoints ?? GameCodepoints;
    }

    /// <summary>Path under the assets folder.</summary>
    public string AssetPath { get; }

    public IReadOnlyList<int> Codepoints { get; }

    private static List<int> BuildGameCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange(Punctuation);
        return list;
    }
}
