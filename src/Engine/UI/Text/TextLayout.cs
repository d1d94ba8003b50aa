namespace Handful.Engine.UI;

/// <summary>One laid-out line: a span of a parsed text and its width.</summary>
internal readonly record struct TextLine(int Start, int Count, float Width);

/// <summary>Advance widths of a font at one size, in the units the layout works in.</summary>
internal interface IGlyphAdvances
{
    float Advance(int codepoint);
}

/// <summary>
/// Breaks a parsed text into lines: at every line break, and with wrapping on, before a word
/// that would pass <c>maxWidth</c> (a word longer than the line is cut). Spaces at a wrap are dropped.
/// </summary>
internal static class TextLayout
{
    public static void Lines(ParsedText text, IGlyphAdvances font, float spacing, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        var cps = text.Codepoints;
        int n = text.Count;
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        int i = 0;
        while (i < n)
        {
            int cp = cps[i];
            if (cp == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                i++;
                continue;
            }

            float adv = font.Advance(cp) + (i > lineStart ? spacing : 0f);
            if (wrap && width + adv > maxWidth && i > lineStart && cp != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    i = lineStart;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                }

                width = 0f;
                lastSpace = -1;
                continue;
            }

            if (cp == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += adv;
            i++;
        }

        lines.Add(new TextLine(lineStart, n - lineStart, width));
    }
}
