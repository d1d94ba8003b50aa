/*
 * Turns a marked-up string into codepoints, each with a colour slot, in one pass from left to
 * right. Parse asks TryTag about each "<"; a recognised tag changes the current slot or vanishes,
 * and any other "<" is added as text. TryColor resolves the colour argument. The result overwrites
 * the ParsedText passed in, whose plain string is built last from the collected codepoints.
 */
using System.Text;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Reads the markup scene texts carry: &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; (or a
/// few colour names) up to &lt;/color&gt;, nested; &lt;b&gt;, &lt;i&gt; and &lt;size=..&gt; tags are
/// removed (the face is already bold); a real line break, "\r\n" and the two characters
/// backslash-n all break the line. Anything else that looks like a tag is kept as typed.
/// </summary>
internal static class TextMarkup
{
    /// <summary>
    /// Matched against the whole tag body, ignoring case; an opening size tag carries a value, so
    /// TryTag checks its prefix instead.
    /// </summary>
    private static readonly string[] DroppedTags = { "b", "/b", "i", "/i", "/size" };

    public static void Parse(string source, ParsedText into)
    {
        into.Clear();
        into.Source = source;
        // Holds the slots to return to when a colour closes. For "a<color=red>b</color>c" the
        // slots are 0, 1, 0: opening pushes 0 and closing pops it.
        Span<byte> stack = stackalloc byte[16];
        int depth = 0;
        byte slot = 0;
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '<' && TryTag(source, i, into, out int end, out int kind, out Color color))
            {
                if (kind == 1)
                {
                    if (depth < stack.Length)
                    {
                        stack[depth++] = slot;
                    }

                    into.Palette.Add(color);
                    // Slot 0 means the label's own colour, so the palette count after adding is
                    // the new colour's slot. The cap keeps it within a byte.
                    slot = (byte)Math.Min(255, into.Palette.Count);
                }
                else if (kind == 2)
                {
                    // A closing tag with nothing open falls back to the label's own colour.
                    slot = depth > 0 ? stack[--depth] : (byte)0;
                }

                i = end;
                continue;
            }

            if (c == '\\' && i + 1 < source.Length && source[i + 1] == 'n')
            {
                into.Add('\n', slot);
                i += 2;
                continue;
            }

            if (c == '\r')
            {
                into.Add('\n', slot);
                i += i + 1 < source.Length && source[i + 1] == '\n' ? 2 : 1;
                continue;
            }

            // Joins a surrogate pair into one codepoint, so that an emoji takes a single entry and
            // a single colour slot.
            if (char.IsHighSurrogate(c) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]))
            {
                into.Add(char.ConvertToUtf32(c, source[i + 1]), slot);
                i += 2;
                continue;
            }

            into.Add(c, slot);
            i++;
        }

        var sb = new StringBuilder(into.Count);
        for (int k = 0; k < into.Count; k++)
        {
            sb.Append(char.ConvertFromUtf32(into.Codepoints[k]));
        }

        into.Plain = sb.ToString();
    }

    /// <summary>kind 1 opens a colour, 2 closes one, 0 is a dropped tag.</summary>
    private static bool TryTag(string s, int start, ParsedText into, out int end, out int kind, out Color color)
    {
        kind = 0;
        color = default;
        // The body ends at the first ">". In "<3 <b>" it is "3 <b", which matches nothing, so that
        // "<" stays as text and the later "<b>" is tried on its own.
        int close = s.IndexOf('>', start + 1);
        end = close + 1;
        if (close < 0)
        {
            return false;
        }

        // Trimming lets "< b >" count as a tag too.
        var body = s.AsSpan(start + 1, close - start - 1).Trim();
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = 2;
            return true;
        }

        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Skips the six characters of "color=" and accepts the value bare or in quotes.
            var arg = body[6..].Trim().Trim('"').Trim('\'');
            if (TryColor(arg, out color))
            {
                kind = 1;
                return true;
            }

            // An unknown colour leaves the tag visible as typed; its closing tag is still removed.
            return false;
        }

        // Succeeds with kind still 0, so the tag is dropped whatever its value.
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        foreach (var t in DroppedTags)
        {
            if (body.Equals(t, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> arg, out Color color)
    {
        color = default;
        if (arg.Length > 0 && arg[0] == '#')
        {
            // Malformed hex is reported by exception; catching it here makes the tag plain text
            // instead of stopping the parse.
            try
            {
                color = Color.FromHex(arg.ToString());
                return true;
            }
            catch (FormatException)
            {
                return false;
            }
        }

        switch (arg.ToString().ToLowerInvariant())
        {
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            default: return false;
        }
    }
}
