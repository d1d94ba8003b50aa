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
    [WindowFact]
    public void Skins_with_hats_are_photographed_wearing_them()
    {
        IconCache.Clear();
        using var folder = new TempFolder();
        Screenshots.Take(BoothOnly(folder.Path), "icon-booth");
        Assert.True(IconCache.Complete);

        // Crown (gold over blond hair), horns (red over dark hair), headphones (red over pink hair).
        foreach (int skin in new[] { 6, 10, 13 })
        {
            var photo = IconCache.Skins[skin]!.Texture;
            photo.SavePng(Path.Combine(Screenshots.Folder, $"icon-skin{skin}.png"));
            int hatPixels = CountNear(photo, SkinLooks.For(skin).HatColor, topFraction: 0.3f);
            Assert.True(hatPixels >= 20, $"skin {skin}: {hatPixels} pixels of its hat's colour in the top of the photo");
        }
    }

    /// <summary>Pixels in the top part whose hue and saturation match a colour, whatever the lighting did to its brightness.</summary>
    internal static int CountNear(Texture photo, Color colour, float topFraction)
    {
        var want = Chroma(colour.R, colour.G, colour.B);
        var px = photo.Pixels;
        int rows = (int)(photo.Height * topFraction);
        int count = 0;
        for (int i = 0; i < rows * photo.Width * 4; i += 4)
        {
            if (px[i + 3] < 128 || Math.Max(px[i], Math.Max(px[i + 1], px[i + 2])) < 60)
            {
                continue;
            }

            var got = Chroma(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f);
            if (Math.Abs(got.R - want.R) + Math.Abs(got.G - want.G) + Math.Abs(got.B - want.B) < 0.2f)
            {
                count++;
            }
        }

        return count;
    }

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
