/*
 * Checks how icon photos are loaded from, saved to and named in a data folder, using a headless
 * host over a temporary folder. The loading test plants a file under the name IconFiles expects,
 * then compares the answer of TryLoad, the file left on disk and the entry in IconCache. That
 * cache is static and outlives a host, so the test clears it before and after.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Shop;

namespace Handful.Game.Tests.Shop;

/// <summary>What the photo files in the data folder may hold, and a data folder that refuses them.</summary>
public class IconFileReadingTests
{
    public enum OnDisk
    {
        Nothing,
        Garbage,
        WrongSize,
        Photo,
    }

    [Theory]
    [InlineData(OnDisk.Nothing, false, false)]
    [InlineData(OnDisk.Garbage, false, false)]
    [InlineData(OnDisk.WrongSize, false, false)]
    [InlineData(OnDisk.Photo, true, true)]
    public void Only_a_readable_photo_of_the_right_size_is_used_and_anything_else_is_removed(OnDisk onDisk, bool used, bool kept)
    {
        using var folder = new TempFolder();
        using var host = Host(folder.Path);
        // A photo left in the cache by another test would make the check on Skins[7] below wrong.
        IconCache.Clear();
        var body = Color.FromHex("#F2C6A0");
        var file = Path.Combine(folder.Path, IconFiles.FileName(7, body));
        // The name from FileName includes the photo folder, and WriteAllBytes does not create
        // directories.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var photo = new Texture(IconStudio.Size, IconStudio.Size);
        photo.SetPixel(10, 20, new Color(1f, 0f, 0f, 1f));
        switch (onDisk)
        {
            case OnDisk.Garbage:
                File.WriteAllBytes(file, "PNG? no"u8.ToArray());
                break;
            case OnDisk.WrongSize:
                // A well-formed PNG of 16 by 16, so it is the size and not the content that gets
                // it refused.
                File.WriteAllBytes(file, new Texture(16, 16).EncodePng());
                break;
            case OnDisk.Photo:
                File.WriteAllBytes(file, photo.EncodePng());
                break;
        }

        Assert.Equal(used, IconFiles.TryLoad(host.Context, 7, body));
        Assert.Equal(kept, File.Exists(file));
        Assert.Equal(used, IconCache.Skins[7] != null);
        if (used)
        {
            // The silhouette keeps the photo's shape: opaque where the photo is, clear elsewhere.
            var white = IconCache.SkinsWhite[7]!.Texture;
            Assert.Equal(Color.FromBytes(255, 255, 255, 255), white.GetPixel(10, 20));
            Assert.Equal(0, white.GetPixel(11, 20).AByte);
        }

        IconCache.Clear();
    }

    [Fact]
    public void A_data_folder_that_cannot_take_the_photos_is_only_logged()
    {
        using var folder = new TempFolder();
        using var host = Host(folder.Path);

        // A file where the photo folder should be: nothing can be written under it.
        File.WriteAllText(Path.Combine(folder.Path, IconFiles.Folder), "in the way");
        // Save must return without throwing here; the failure shows as a log line, and the load
        // after it answers false.
        IconFiles.Save(host.Context, 0, Color.White, new Texture(IconStudio.Size, IconStudio.Size));
        Assert.False(IconFiles.TryLoad(host.Context, 0, Color.White));
        Assert.Contains(host.Context.LogSink.Lines, l => l.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_photo_file_is_named_after_everything_its_skin_shows()
    {
        var body = Color.FromHex("#F2C6A0");
        Assert.Equal(IconFiles.FileName(4, body), IconFiles.FileName(4, body));
        // The two colours differ by a single step of blue, from A0 to A1, and that must already
        // give another name.
        Assert.NotEqual(IconFiles.FileName(4, body), IconFiles.FileName(4, Color.FromHex("#F2C6A1")));
        Assert.NotEqual(IconFiles.FileName(4, body), IconFiles.FileName(5, body));
        Assert.StartsWith(IconFiles.Folder + "/skin04-", IconFiles.FileName(4, body), StringComparison.Ordinal);

        // Rings and bands have no body: the colour does not change their files.
        int ring = ShopCatalogue.SkinCount + 3;
        Assert.Equal(IconFiles.FileName(ring, body), IconFiles.FileName(ring, Color.White));
        Assert.StartsWith(IconFiles.Folder + "/ring03-", IconFiles.FileName(ring, body), StringComparison.Ordinal);
        Assert.StartsWith(IconFiles.Folder + "/band01-", IconFiles.FileName(ShopCatalogue.SkinCount + ShopCatalogue.RingCount + 1, body), StringComparison.Ordinal);
    }

    /// <summary>
    /// The one scene is empty, so no booth runs and the photo files come from the tests' own calls.
    /// </summary>
    private static HeadlessHost Host(string data) => new(new HostSetup
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false },
        Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "empty", _ => { }),
    });
}
