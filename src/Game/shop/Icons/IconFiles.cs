using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>
/// The booth's photos kept in the data folder, one PNG an item, so later starts show them
/// without photographing. Each file name carries a key made from everything the picture shows
/// that data can change (the outfit, the body colour) and <see cref="LookVersion"/> for what only
/// code changes (hats, armour, rings, bands, light, framing): a changed look finds no file and is
/// photographed again, and the stale file is removed. A file that cannot be read is deleted and
/// photographed again; a file that cannot be written is only logged.
/// </summary>
public static class IconFiles
{
    public const string Folder = "Icons";

    /// <summary>Bump when the booth, its light or any item's model changes what a photo shows.</summary>
    public const int LookVersion = 4;

    /// <summary>The file of one item's photo for a skin body colour (ignored for rings and bands).</summary>
    public static string FileName(int item, Color body)
    {
        var (prefix, number) = Describe(item);
        var key = new StringBuilder().Append(LookVersion).Append('|').Append(IconStudio.Size).Append('|').Append(prefix).Append(number);
        if (item < ShopCatalogue.SkinCount)
        {
            var look = SkinLooks.For(item);
            key.Append('|').Append(look.Name).Append('|').Append(look.Hat).Append('|').Append(look.Pattern);
            foreach (var c in new[] { look.Top, look.Bottom, look.Shoes, look.Hair, look.HatColor, look.PatternColor, body })
            {
                key.Append('|').Append(Hex(c));
            }
        }

        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key.ToString())))[..12].ToLowerInvariant();
        return $"{Folder}/{prefix}{number:00}-{hash}.png";
    }

    /// <summary>Reads an item's photo into the cache; false when there is none or it could not be read (then it is deleted).</summary>
    public static bool TryLoad(EngineContext context, int item, Color body)
    {
        var name = FileName(item, body);
        try
        {
            if (!context.Storage.Exists(name))
            {
                return false;
            }

            var photo = Texture.FromPng(context.Storage.ReadAllBytes(name), "Icon" + item);
            if (photo != null && photo.Width == IconStudio.Size && photo.Height == IconStudio.Size)
            {
                IconCache.Set(item, photo);
                return true;
            }

            Log.Info($"The icon file '{name}' is unreadable; photographing it again.");
            File.Delete(context.Storage.PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The icon file '{name}' could not be read ({e.Message}); photographing it again.");
        }

        return false;
    }

    /// <summary>Writes an item's photo and removes the item's files made for an older look.</summary>
    public static void Save(EngineContext context, int item, Color body, Texture photo)
    {
        var name = FileName(item, body);
        try
        {
            context.Storage.WriteAllBytes(name, photo.EncodePng());
            var (prefix, number) = Describe(item);
            var folder = context.Storage.PathOf(Folder);
            var keep = Path.GetFileName(name);
            foreach (var stale in Directory.EnumerateFiles(folder, $"{prefix}{number:00}-*.png"))
            {
                if (Path.GetFileName(stale) != keep)
                {
                    File.Delete(stale);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The icon file '{name}' could not be written ({e.Message}); it is photographed again next start.");
        }
    }

    private static (string Prefix, int Number) Describe(int item)
    {
        if (item < ShopCatalogue.SkinCount)
        {
            return ("skin", item);
        }

        item -= ShopCatalogue.SkinCount;
        return item < ShopCatalogue.RingCount ? ("ring", item) : ("band", item - ShopCatalogue.RingCount);
    }

    private static string Hex(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"{c.RByte:X2}{c.GByte:X2}{c.BByte:X2}{c.AByte:X2}");
}
