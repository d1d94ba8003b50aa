/*
 * Photographs the skins in a scene holding only the icon studio, then looks for known colours in
 * the finished pictures. Each expectation names a skin, a colour, how much of the photo to search
 * from the top, and whether the colour should be there. CountNear does the search by comparing
 * colours with their brightness divided out, since the booth's lighting shifts it. BoothOnly
 * builds the scene's setup.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Shop;

namespace Handful.Game.Tests.Shop;

/// <summary>The booth's photos as the shop shows them.</summary>
[Collection("Window")]
public class IconPhotoTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Skins_are_photographed_with_their_hats_armour_and_buckler()
    {
        // The cache is static and outlives a run, so it is emptied, and the data folder is a new
        // one; otherwise old photos could be judged instead of new ones.
        IconCache.Clear();
        using var folder = new TempFolder();
        Screenshots.Take(BoothOnly(folder.Path), "icon-booth");
        Assert.True(IconCache.Complete);

        // Crown (gold over blond hair), horns (red over dark hair), headphones (red over pink
        // hair) at the top of the photo; the crimson armour and the buckler's steel rim only on
        // their own skins.
        var crimson = ArmourPieces.Crimson;
        var steel = Color.FromHex("#8E9AA6");
        var wanted = new (int Skin, Color Colour, float Top, bool Shown, string What)[]
        {
            (6, SkinLooks.For(6).HatColor, 0.3f, true, "crown"),
            (10, SkinLooks.For(10).HatColor, 0.3f, true, "horns"),
            (13, SkinLooks.For(13).HatColor, 0.3f, true, "headphones"),
            (SkinController.ArmourSkin, crimson, 1f, true, "armour"),
            (SkinController.ShieldSkin, steel, 1f, true, "buckler rim"),
            (0, crimson, 1f, false, "armour"),
            (SkinController.ArmourSkin, steel, 1f, false, "buckler rim"),
        };
        for (int band = 0; band < ShopCatalogue.BandCount; band += 3)
        {
            IconCache.Bands[band]!.Texture.SavePng(Path.Combine(Screenshots.Folder, $"icon-band{band}.png"));
        }

        foreach (var (skin, colour, top, shown, what) in wanted)
        {
            var photo = IconCache.Skins[skin]!.Texture;
            photo.SavePng(Path.Combine(Screenshots.Folder, $"icon-skin{skin}.png"));
            int found = CountNear(photo, colour, top);
            // The limits leave a gap: 15 to 19 pixels fail either way, so a borderline count is
            // not taken as shown or as hidden.
            Assert.True(shown ? found >= 20 : found < 15, $"skin {skin}: {found} pixels of the {what}'s colour");
        }
    }

    /// <summary>Pixels in the top part whose hue and saturation match a colour, whatever the lighting did to its brightness.</summary>
    internal static int CountNear(Texture photo, Color colour, float topFraction)
    {
        var want = Chroma(colour.R, colour.G, colour.B);
        var px = photo.Pixels;
        int rows = (int)(photo.Height * topFraction);
        int count = 0;
        // Pixels are four bytes each, red, green, blue, alpha, with the top row first. A height of
        // 100 and a fraction of 0.3 scans 30 rows.
        for (int i = 0; i < rows * photo.Width * 4; i += 4)
        {
            // Skips see-through pixels and very dark ones, whose ratios between channels are too
            // coarse to compare.
            if (px[i + 3] < 128 || Math.Max(px[i], Math.Max(px[i + 1], px[i + 2])) < 60)
            {
                continue;
            }

            var got = Chroma(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f);
            // The limit is tight enough to tell steel from white: #8E9AA6 becomes about (0.86,
            // 0.93, 1), which is 0.22 away from (1, 1, 1).
            if (Math.Abs(got.R - want.R) + Math.Abs(got.G - want.G) + Math.Abs(got.B - want.B) < 0.2f)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Scales the largest channel to 1, so (0.5, 0.25, 0) and (1, 0.5, 0) give the same result.
    /// Black is returned as zeros to avoid dividing by zero.
    /// </summary>
    private static (float R, float G, float B) Chroma(float r, float g, float b)
    {
        float max = Math.Max(r, Math.Max(g, b));
        return max <= 0f ? (0f, 0f, 0f) : (r / max, g / max, b / max);
    }

    internal static HostSetup BoothOnly(string data, int frames = 140) => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false, ScreenWidth = 200, ScreenHeight = 200 },
        MaxFrames = frames,
        Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "booth", b => b.Object("IconStudio").AddComponent<IconStudio>()),
    };
}
