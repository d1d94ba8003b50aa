using Handful.Engine.Core;

namespace Handful.Engine.Audio;

/// <summary>Registers sound files as resources.</summary>
public static class AudioClips
{
    private static readonly string[] Extensions = { ".wav", ".ogg" };

    /// <summary>
    /// Registers every wav and ogg file under a folder of assets/ (searched recursively) by its path
    /// below assets/ without the extension, so "assets/Audios/AudioClips/Effect/fx_win.wav" loads as
    /// "Audios/AudioClips/Effect/fx_win". Returns how many were registered; a missing folder gives 0.
    /// </summary>
    public static int RegisterFolder(ResourceRegistry resources, string assetsFolder, string? assetsRoot = null)
    {
        var root = assetsRoot ?? Assets.Root;
        var dir = Path.Combine(root, assetsFolder.Replace('\\', '/').Trim('/'));
        if (!Directory.Exists(dir))
        {
            return 0;
        }

        int n = 0;
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            if (!Extensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
            {
                continue;
            }

            var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            var key = rel[..^Path.GetExtension(rel).Length];
            var path = file;
            resources.Register(key, () => AudioClip.FromFile(path));
            n++;
        }

        return n;
    }
}
