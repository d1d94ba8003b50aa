using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// A text label. <see cref="Value"/> is the text exactly as set (markup and all), which is what
/// the game reads back. When drawn, a real line break and the two characters backslash-n both
/// break the line, and &lt;color=#RRGGBB&gt;...&lt;/color&gt; colours its span. Labels do not
/// take the pointer unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;
    [NotCopied] private ParsedText? parsed;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(this.value, value, StringComparison.Ordinal))
            {
                this.value = value;
                Version++;
            }
        }
    }

    /// <summary>Bumped whenever the text changes, so drawing can cache its line layout.</summary>
    public int Version { get; private set; }

    public UIFont Font { get; set; } = UIFont.Default;

    /// <summary>Line height in own units (before the canvas scale).</summary>
    public float FontSize { get; set; } = 60f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Multiplies the line advance.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Extra space between letters in own units.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>Breaks lines at spaces to keep within the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the size (not below <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 20f;

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0.16f, 0.12f, 0.2f, 1f);

    /// <summary>Outline thickness in own units.</summary>
    public float OutlineWidth { get; set; } = 4f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Shadow offset in own units (+Y up, so negative Y falls below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -5f);

    /// <summary>The characters drawn: markup removed, both kinds of line break as "\n".</summary>
    public string PlainText => Parsed.Plain;

    internal ParsedText Parsed
    {
        get
        {
            parsed ??= new ParsedText();
            if (parsed.Version != Version || !ReferenceEquals(parsed.Source, value))
            {
                TextMarkup.Parse(value, parsed);
                parsed.Version = Version;
            }

            return parsed;
        }
    }
}
