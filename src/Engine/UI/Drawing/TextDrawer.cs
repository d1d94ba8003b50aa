/*
 * Turns parsed label text into Raylib glyph draws in pixels with a top-left origin, keeping one
 * line layout per label between frames. A draw reuses that layout while the text version, rect
 * size and font size are unchanged, then fetches the font again and paints shadow, outline and
 * coloured runs line by line. RasterFont objects are shared and mutable: each Get sets the scale
 * that Advance then measures with, so a Get at the drawing size must come before any measuring or
 * drawing. Sweep has to be called now and then, or layouts of destroyed labels stay referenced.
 */
using System.Numerics;
using Handful.Engine.Core;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Handful.Engine.UI;

/// <summary>
/// Draws labels with the font rasterised at their on-screen size: line breaks, wrapping,
/// alignment, colour markup, a drop shadow and an outline drawn as copies around the glyphs.
/// </summary>
internal sealed class TextDrawer
{
    private static readonly Vector2[] Ring8 = MakeRing(8);
    private static readonly Vector2[] Ring16 = MakeRing(16);

    private readonly RaylibFontCache fonts;
    private readonly Dictionary<Text, Layout> layouts = new();
    private readonly List<Text> stale = new();

    public TextDrawer(RaylibFontCache fonts) => this.fonts = fonts;

    /// <summary>
    /// Pixels is the size asked for and part of the cache key; DrawPixels is the size settled on
    /// after shrinking. Keeping both lets a shrunk label still match its key on the next frame.
    /// </summary>
    private sealed class Layout
    {
        public int Version = -1;
        public float Width = -1, Height = -1, Pixels = -1;
        public float DrawPixels;
        public RasterFont? Font;
        public readonly List<TextLine> Lines = new();
    }

    public void Draw(Text text, RectTransform rt, float alpha, int viewHeight)
    {
        var rect = rt.ScreenRect;
        var parsed = text.Parsed;
        if (parsed.Count == 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        float unit = MathF.Abs(rt.ScreenScale.Y);
        var layout = LayoutFor(text, parsed, rect, unit);
        var font = layout.Font;
        if (font == null || layout.Lines.Count == 0)
        {
            return;
        }

        float px = layout.DrawPixels;
        // Fetched again even when the layout was reused: another label may have changed this
        // font's scale since, or a sweep may have unloaded it. The call also marks the size as in
        // use and counts towards rasterising it.
        font = fonts.Get(text.Font, px)!;
        if (!ReferenceEquals(font, layout.Font))
        {
            // The size was drawn scaled from another and is now rasterised itself (or the other
            // way round): lay the label out again with its own advances from the next frame on.
            layout.Version = -1;
        }
        float spacing = text.CharacterSpacing * unit;
        float lineHeight = px * text.LineSpacing;
        // The last line counts as px high, without line spacing: three lines at 40 px with spacing
        // 1.2 take 48 * 2 + 40 = 136 px.
        float blockHeight = lineHeight * (layout.Lines.Count - 1) + px;
        // Vertical() of 1 puts the block at the rect's top edge and 0 at its bottom. A block
        // taller than the rect makes the slack negative, so it spills over instead of being cut.
        float top = viewHeight - rect.YMax + (rect.Height - blockHeight) * (1f - text.Alignment.Vertical());
        float h = text.Alignment.Horizontal();
        var baseColor = text.Color * text.Tint;

        var shadowOffset = text.Shadow ? new Vector2(text.ShadowOffset.X * unit, -text.ShadowOffset.Y * unit) : Vector2.Zero;
        float outline = text.Outline ? MathF.Max(1f, text.OutlineWidth * unit) : 0f;
        // At a 3 px radius, eight copies sit about 2.3 px apart along the circle; wider outlines
        // take sixteen to keep the edge from breaking up.
        var ring = outline > 3f ? Ring16 : Ring8;

        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            if (line.Count == 0)
            {
                continue;
            }

            var pos = new Vector2(rect.X + (rect.Width - line.Width) * h, top + li * lineHeight);
            pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
            if (text.Shadow)
            {
                var c = DrawMath.ToRaylib(text.ShadowColor, alpha * baseColor.A);
                DrawSpan(font, parsed, line.Start, line.Count, pos + shadowOffset + new Vector2(0, outline * 0.5f), px, spacing, c);
            }

            if (outline > 0f)
            {
                // The copies overlap (about three deep at the edge), so a see-through outline gets a
                // thinner alpha per copy to end up near the colour asked for.
                float a = text.OutlineColor.A * alpha * baseColor.A;
                // Solves 1 - (1 - p)^3 = a for p: an outline of alpha 0.5 gets about 0.21 per
                // copy, and three layers bring it back to 0.5.
                float perCopy = a >= 0.999f ? a : 1f - MathF.Pow(1f - a, 1f / 3f);
                var c = DrawMath.ToRaylib(text.OutlineColor with { A = 1f }, perCopy);
                foreach (var d in ring)
                {
                    DrawSpan(font, parsed, line.Start, line.Count, pos + d * outline, px, spacing, c);
                }
            }

            DrawRuns(font, parsed, line, pos, px, spacing, baseColor, alpha);
        }
    }

    /// <summary>An overlay label drawn straight away: no wrapping, top-left aligned, in view pixels.</summary>
    public void DrawImmediate(ParsedText parsed, UIRect rect, float pixels, Core.Color color, int viewHeight, List<TextLine> lines)
    {
        var font = fonts.Get(UIFont.Default, pixels);
        if (font == null || parsed.Count == 0)
        {
            return;
        }

        // Width is only measured here since wrapping is off, and the rect's height limits nothing:
        // lines run on below it at a pitch of one font size.
        TextLayout.Lines(parsed, font, 0f, rect.Width, false, lines);
        float top = viewHeight - rect.YMax;
        for (int li = 0; li < lines.Count; li++)
        {
            var pos = new Vector2(MathF.Round(rect.X), MathF.Round(top + li * pixels));
            DrawRuns(font, parsed, lines[li], pos, pixels, 0f, color, 1f);
        }
    }

    /// <summary>Forgets layouts of destroyed labels and unloads font sizes gone out of use.</summary>
    public void Sweep()
    {
        fonts.Sweep();
        stale.Clear();
        foreach (var t in layouts.Keys)
        {
            if (t.IsDestroyed)
            {
                stale.Add(t);
            }
        }

        foreach (var t in stale)
        {
            layouts.Remove(t);
        }
    }

    private Layout LayoutFor(Text text, ParsedText parsed, UIRect rect, float unit)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new Layout();
            layouts[text] = layout;
        }

        float pixels = text.FontSize * unit;
        // Position is not compared, so a label that only moves keeps its lines. Wrapping and
        // spacing settings are not compared either; a change to them is noticed only through
        // text.Version.
        if (layout.Version == text.Version && layout.Width == rect.Width && layout.Height == rect.Height && layout.Pixels == pixels && layout.Font != null)
        {
            return layout;
        }

        layout.Version = text.Version;
        layout.Width = rect.Width;
        layout.Height = rect.Height;
        layout.Pixels = pixels;

        float px = pixels;
        // The minimum is capped at the asked size, so shrinking can't enlarge a label whose
        // MinFontSize exceeds its FontSize.
        float minPx = text.ShrinkToFit ? Math.Min(pixels, text.MinFontSize * unit) : pixels;
        while (true)
        {
            var font = fonts.Get(text.Font, px);
            layout.Font = font;
            layout.DrawPixels = px;
            if (font == null)
            {
                return layout;
            }

            TextLayout.Lines(parsed, font, text.CharacterSpacing * unit, rect.Width, text.WordWrap, layout.Lines);
            // At the minimum size the lines are accepted even if they still overflow, which is
            // what ends the loop.
            if (!text.ShrinkToFit || px <= minPx || Fits(layout.Lines, px * text.LineSpacing, px, rect))
            {
                return layout;
            }

            // Steps down by 8%, but at least 1 px, so small sizes also reach the minimum quickly:
            // 40, 36.8, 33.9 and so on.
            px = MathF.Max(minPx, px - MathF.Max(1f, px * 0.08f));
        }
    }

    private static bool Fits(List<TextLine> lines, float lineHeight, float px, UIRect rect)
    {
        float height = lineHeight * (lines.Count - 1) + px;
        if (height > rect.Height)
        {
            return false;
        }

        foreach (var l in lines)
        {
            if (l.Width > rect.Width)
            {
                return false;
            }
        }

        return true;
    }

    private static void DrawRuns(RasterFont font, ParsedText parsed, TextLine line, Vector2 pos, float px, float spacing, Core.Color baseColor, float alpha)
    {
        int end = line.Start + line.Count;
        int runStart = line.Start;
        float x = pos.X;
        while (runStart < end)
        {
            byte slot = parsed.ColorSlots[runStart];
            int runEnd = runStart + 1;
            while (runEnd < end && parsed.ColorSlots[runEnd] == slot)
            {
                runEnd++;
            }

            // Slot 0 is the label's own colour and slot n is palette entry n - 1. Markup colours
            // take only the label's alpha, so they fade with it but are not tinted.
            var c = slot == 0 ? baseColor : parsed.Palette[slot - 1] * new Core.Color(1, 1, 1, baseColor.A);
            DrawSpan(font, parsed, runStart, runEnd - runStart, new Vector2(x, pos.Y), px, spacing, DrawMath.ToRaylib(c, alpha));
            for (int i = runStart; i < runEnd; i++)
            {
                // Must advance as Raylib does inside a span, scaled advance plus spacing, or the
                // next colour run would start out of place.
                x += font.Advance(parsed.Codepoints[i]) + spacing;
            }

            runStart = runEnd;
        }
    }

    private static unsafe void DrawSpan(RasterFont font, ParsedText parsed, int start, int count, Vector2 pos, float px, float spacing, RColor color)
    {
        if (count <= 0 || color.A == 0)
        {
            return;
        }

        // Raylib takes a raw pointer, so the array is pinned during the call. Nothing checks
        // bounds here: start and count must lie within Codepoints.
        fixed (int* cps = parsed.Codepoints)
        {
            Raylib.DrawTextCodepoints(font.Font, cps + start, count, pos, px, spacing, color);
        }
    }

    private static Vector2[] MakeRing(int n)
    {
        var ring = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return ring;
    }
}
