/*
 * Holds the fixed colours that the page builders and UiKit read, so a change to one value shows
 * wherever that field is used. Several face colours have a Dark partner, which the builders pass
 * as the lip under a button, as with Sky and SkyDark. UiKit takes its default outline and shadow
 * colours from here too.
 */
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>The game's bright pastel colours, shared by every page so the pages read as one set.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#3A2E4A");
    public static readonly Color Cream = Color.FromHex("#FFF6EC");
    public static readonly Color CardEdge = Color.FromHex("#FFD9B8");
    public static readonly Color Mint = Color.FromHex("#45D39B");
    public static readonly Color MintDark = Color.FromHex("#2AA876");
    public static readonly Color Coral = Color.FromHex("#FF7A8A");
    public static readonly Color CoralDark = Color.FromHex("#E0566A");
    public static readonly Color Sky = Color.FromHex("#5DB8FF");
    public static readonly Color SkyDark = Color.FromHex("#3C93DB");
    public static readonly Color Sunny = Color.FromHex("#FFC93C");
    public static readonly Color SunnyDark = Color.FromHex("#E8A300");
    public static readonly Color Lilac = Color.FromHex("#B08CFF");
    public static readonly Color LilacDark = Color.FromHex("#8A63E6");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    /// <summary>
    /// Alpha 0.55 leaves the scene partly visible behind the settings card, which a six-digit hex
    /// colour would hide.
    /// </summary>
    public static readonly Color Dim = new(0.16f, 0.11f, 0.22f, 0.55f);
    public static readonly Color Badge = Color.FromHex("#FF4D5E");
    public static readonly Color Track = Color.FromHex("#E9DCCF");
    public static readonly Color Shadow = new(0.23f, 0.15f, 0.3f, 0.3f);
}
