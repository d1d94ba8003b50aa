using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Core;
using Handful.Game.Shop;
using Handful.Game.Core.Startup;

namespace Handful.Game.Tests.Shop;

/// <summary>The photos kept in the data folder across starts.</summary>
[Collection("Window")]
public class IconFileTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Photos_are_written_once_read_on_later_starts_and_taken_again_only_when_missing_unreadable_or_changed()
    {
        using var folder = new TempFolder();
        var icons = Path.Combine(folder.Path, IconFiles.Folder);

        var (first, booth) = Start(folder.Path, frames: 140, window: true);
        Assert.Equal((IconCache.Total, 0), (first.Photographed, first.ReadFromFiles));
        Assert.Equal((true, false), (booth.everSeen, booth.seenLast));
        Assert.Equal(IconCache.Total, Directory.GetFiles(icons, "*.png").Length);
        var written = Directory.GetFiles(icons).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        // A later start reads every photo before it would build the booth, so it photographs
        // nothing, window or not, and touches no file.
        var (second, noBooth) = Start(folder.Path, frames: 3, window: false);
        Assert.Equal((0, IconCache.Total), (second.Photographed, second.ReadFromFiles));
        Assert.False(noBooth.everSeen);
        Assert.True(IconCache.Complete);
        Assert.All(written, w => Assert.Equal(w.Value, File.GetLastWriteTimeUtc(w.Key)));

        // A corrupt skin photo, a missing ring photo and a skin whose body colour changed are
        // taken again; the rest still come from the files, and the recoloured skin's old file goes.
        var skinFile = Path.Combine(folder.Path, IconFiles.FileName(5, Skin(5)));
        var ringFile = Path.Combine(folder.Path, IconFiles.FileName(ShopCatalogue.SkinCount + 2, Color.White));
        File.WriteAllBytes(skinFile, "not a picture"u8.ToArray());
        File.Delete(ringFile);
        var blue = Color.FromHex("#3050FF");
        var (third, shortBooth) = Start(folder.Path, frames: 20, window: true, skin3Body: blue);
        Assert.Equal((3, IconCache.Total - 3), (third.Photographed, third.ReadFromFiles));
        Assert.Equal((true, false), (shortBooth.everSeen, shortBooth.seenLast));
        Assert.NotNull(Texture.FromPng(File.ReadAllBytes(skinFile)));
        Assert.True(File.Exists(ringFile));
        Assert.Equal(Path.Combine(folder.Path, IconFiles.FileName(3, blue)), Assert.Single(Directory.GetFiles(icons, "skin03-*.png")));
        Assert.Equal(IconCache.Total, Directory.GetFiles(icons, "*.png").Length);
    }

    private static Color Skin(int skin) => SkinMaterials.Create()[skin].Color;

    /// <summary>A fresh run (no photos kept in memory) of a scene with the progress manager and the booth.</summary>
    private static (IconStudio Studio, BoothWatch Booth) Start(string data, int frames, bool window, Color? skin3Body = null)
    {
        IconCache.Clear();
        IconStudio? studio = null;
        BoothWatch? watch = null;
        var setup = new HostSetup
        {
            Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false, ScreenWidth = 200, ScreenHeight = 200 },
            MaxFrames = frames,
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "booth", b =>
            {
                var progress = b.Object("SLManager").AddComponent<SLManager>();
                progress.skinMaterials = SkinMaterials.Create();
                if (skin3Body is { } body)
                {
                    progress.skinMaterials[3].Color = body;
                }

                studio = b.Object("IconStudio").AddComponent<IconStudio>();
                watch = b.Object("Watch").AddComponent<BoothWatch>();
            }),
        };
        if (window)
        {
            using var host = new WindowHost(setup);
            host.Run();
        }
        else
        {
            using var host = new HeadlessHost(setup);
            host.RunFrames(frames);
        }

        return (studio!, watch!);
    }

    /// <summary>Whether the photo booth was ever up, and whether it still was on the last frame.</summary>
    public sealed class BoothWatch : Component
    {
        public bool everSeen;
        public bool seenLast;

        protected override void OnLateUpdate()
        {
            seenLast = World.Find("IconBooth") != null;
            everSeen |= seenLast;
        }
    }
}
