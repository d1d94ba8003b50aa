/*
 * Holds the fixed table of outfits and hands one out by skin number. Each row goes through Look,
 * which turns hex strings into colours, and callers read the finished SkinLook through For.
 * SkinOutfit uses it to paint the clothes, hair and hat on the character, and SkinPictures uses it
 * to draw the progress page's figures, so an edit to a row changes both. The rows are built once,
 * when the type is initialised, and are shared by callers after that.
 */
using Handful.Engine.Core;

namespace Handful.Game.Shop;

/// <summary>
/// The forty outfits, by skin number. The body colour comes from the skin's material; each
/// outfit is chosen to go with it. Skins 11 and 12 wear the armour and the buckler, which hide
/// the clothes, so their outfits are worn as a suit on the body: a wine-black undersuit under the
/// crimson-and-gold armour, a woodsman's leather tunic under the buckler.
/// </summary>
public static class SkinLooks
{
    /// <summary>
    /// A row's position is its skin number, starting at 0, so inserting or reordering rows gives
    /// saved skins different outfits; add new ones at the end. Colours run top, bottom, shoes,
    /// hair, then hat. SkinOutfit and SkinPictures check for HatKind.None before using the hat
    /// colour, so the black beside it is not shown. The patterned rows each name an accent, because
    /// without one PatternColor falls back to the top colour and the pattern cannot be seen.
    /// </summary>
    private static readonly SkinLook[] Looks =
    {
        Look("Everyday", "#7FC8E8", "#5B6B9A", "#FFFFFF", "#6B4632", HatKind.None, "#000000"),
        Look("Sporty", "#FF7A8A", "#3A2E4A", "#FFFFFF", "#2E2A2A", HatKind.Cap, "#FF7A8A"),
        Look("Sailor", "#FFFFFF", "#2F4E8C", "#2E2A3A", "#1E1A1A", HatKind.None, "#000000", TopPattern.Stripes, "#2F4E8C"),
        Look("Gentleman", "#3A2E4A", "#3A2E4A", "#1E1A1A", "#1E1A1A", HatKind.TopHat, "#2E2A3A"),
        Look("Lemon", "#FFE066", "#FFFFFF", "#FFC93C", "#C9962C", HatKind.Flower, "#FFFFFF"),
        Look("Mint Chef", "#FFFFFF", "#45D39B", "#2E2A3A", "#3E2A2A", HatKind.Chef, "#FFFFFF"),
        Look("Royal", "#8A63E6", "#FFD24A", "#8A63E6", "#FFE08A", HatKind.Crown, "#FFC93C"),
        Look("Winter", "#E05A5A", "#2E3A5A", "#6E4630", "#6B4632", HatKind.Beanie, "#FFFFFF", TopPattern.Stripes, "#FFFFFF"),
        Look("Bee", "#FFC93C", "#2E2A3A", "#2E2A3A", "#2E2A3A", HatKind.Antenna, "#2E2A3A", TopPattern.Stripes, "#2E2A3A"),
        Look("Angel", "#FFFFFF", "#FFFFFF", "#FFE8A8", "#FFE08A", HatKind.Halo, "#FFD24A"),
        Look("Devil", "#C0262E", "#2E2A3A", "#2E2A3A", "#2E2A3A", HatKind.Horns, "#C0262E"),
        Look("Armour", "#35262F", "#2A1E26", "#8C1C24", "#2E2A2A", HatKind.None, "#000000"),
        Look("Buckler", "#9A6234", "#5C4A32", "#6E4630", "#6B4632", HatKind.None, "#000000"),
        Look("DJ", "#2E2A3A", "#3A2E4A", "#FF4D5E", "#FF7AB8", HatKind.Headphones, "#FF4D5E"),
        Look("Bunny", "#FFD6E8", "#FFFFFF", "#FF9FB8", "#FFFFFF", HatKind.Bow, "#FF7AB8"),
        Look("Jester", "#FF4D5E", "#FFC93C", "#45D39B", "#2E2A2A", HatKind.Horns, "#45D39B", TopPattern.Halves, "#FFC93C"),
        Look("Ocean", "#2FD3E8", "#1F6FA8", "#FFFFFF", "#1E3A5A", HatKind.Cap, "#1F6FA8", TopPattern.Stripes, "#FFFFFF"),
        Look("Forest", "#4A8C3A", "#6E4630", "#3E2A2A", "#3E2A2A", HatKind.Beanie, "#2E6A2A"),
        Look("Sunset", "#FF9A3C", "#B0306A", "#FFFFFF", "#5A1E2E", HatKind.Flower, "#FF4D5E", TopPattern.Halves, "#FF5E7A"),
        Look("Space", "#E8E8EE", "#8E9AA6", "#5A6A7A", "#2E2A3A", HatKind.Antenna, "#C9CED6"),
        Look("Candy", "#FF9FB8", "#9FE2FF", "#FFFFFF", "#FF7AB8", HatKind.Bow, "#9FE2FF", TopPattern.Stripes, "#FFFFFF"),
        Look("Pirate", "#FFFFFF", "#3A2E4A", "#1E1A1A", "#1E1A1A", HatKind.TopHat, "#1E1A1A", TopPattern.Stripes, "#C0262E"),
        Look("Cowhand", "#C98A4A", "#2F4E8C", "#6E4630", "#6B4632", HatKind.Cap, "#8C5A3C"),
        Look("Rock", "#2E2A3A", "#2E2A3A", "#C0262E", "#B08CFF", HatKind.Headphones, "#2E2A3A", TopPattern.Halves, "#C0262E"),
        Look("Baker", "#FFF0D8", "#C98A4A", "#6E4630", "#C9962C", HatKind.Chef, "#FFFFFF"),
        Look("Gold", "#FFD24A", "#FFD24A", "#E8A300", "#FFE08A", HatKind.Crown, "#FFC93C"),
        Look("Ghost", "#F2F2F7", "#DCDCE8", "#DCDCE8", "#F2F2F7", HatKind.Halo, "#B8E8FF"),
        Look("Mossy", "#8CBF5A", "#5A7A3A", "#3E2A2A", "#5A7A3A", HatKind.Flower, "#FFE066"),
        Look("Tennis", "#FFFFFF", "#FFFFFF", "#45D39B", "#6B4632", HatKind.Cap, "#FFFFFF", TopPattern.Stripes, "#45D39B"),
        Look("Night", "#1E2A5A", "#1E1A3A", "#FFC93C", "#1E1A1A", HatKind.Beanie, "#FFC93C"),
        Look("Coral Reef", "#FF7A8A", "#2FD3E8", "#FFFFFF", "#FF5E3A", HatKind.Flower, "#2FD3E8", TopPattern.Halves, "#2FD3E8"),
        Look("Lilac", "#B08CFF", "#FFFFFF", "#B08CFF", "#8A63E6", HatKind.Bow, "#FFFFFF"),
        Look("Racer", "#FF3B3B", "#2E2A3A", "#FFFFFF", "#2E2A2A", HatKind.Cap, "#FFFFFF", TopPattern.Halves, "#FFFFFF"),
        Look("Robot", "#C9CED6", "#8E9AA6", "#5A6A7A", "#8E9AA6", HatKind.Antenna, "#FF4D5E"),
        Look("Magician", "#3A2E4A", "#3A2E4A", "#1E1A1A", "#1E1A1A", HatKind.TopHat, "#8A63E6", TopPattern.Halves, "#8A63E6"),
        Look("Melon", "#45D39B", "#FF7A8A", "#FFFFFF", "#2E6A2A", HatKind.None, "#000000", TopPattern.Stripes, "#2AA876"),
        Look("Snow", "#FFFFFF", "#9FE2FF", "#FFFFFF", "#FFFFFF", HatKind.Beanie, "#5DB8FF"),
        Look("Fire", "#FF5E3A", "#FFC93C", "#C0262E", "#FF9A3C", HatKind.Horns, "#FFC93C"),
        Look("Party", "#FF7AB8", "#5DB8FF", "#FFE066", "#8A63E6", HatKind.Crown, "#FF7AB8", TopPattern.Stripes, "#FFE066"),
        Look("Emperor", "#C0262E", "#FFD24A", "#FFD24A", "#1E1A1A", HatKind.Crown, "#FFD24A", TopPattern.Halves, "#FFD24A"),
    };

    /// <summary>
    /// Follows the table's length, while ShopCatalogue.SkinCount is a separate constant, also 40.
    /// If that constant grew alone, the extra skins would all get the last outfit from For.
    /// </summary>
    public static int Count => Looks.Length;

    /// <summary>
    /// Clamps the number, so an out-of-range skin still gets an outfit: -1 gives row 0, Everyday,
    /// and 45 gives row 39, Emperor.
    /// </summary>
    public static SkinLook For(int skin) => Looks[Math.Clamp(skin, 0, Looks.Length - 1)];

    /// <summary>
    /// Keeps the table readable by taking hex strings and defaulting to a plain top. A missing
    /// accent stays null rather than becoming a colour, which is what lets PatternColor choose the
    /// top colour instead.
    /// </summary>
    private static SkinLook Look(string name, string top, string bottom, string shoes, string hair, HatKind hat, string hatColor, TopPattern pattern = TopPattern.Plain, string? accent = null) =>
        new(name, Color.FromHex(top), Color.FromHex(bottom), Color.FromHex(shoes), Color.FromHex(hair), hat, Color.FromHex(hatColor), pattern, accent == null ? null : Color.FromHex(accent));
}
