namespace Handful.Game.Tests.Assets;

/// <summary>
/// The names the game's sounds are looked up by, read from the lists the sound tools generate
/// from: tools/soundgen/effects.txt and tools/voices/lines.txt.
/// </summary>
internal static class SoundLists
{
    public const string EffectFolder = "assets/Audios/AudioClips/Effect";
    public const string VoiceFolder = "assets/Audios/AudioClips/Voice";
    public const string ClipExtension = ".ogg";

    public static IReadOnlyList<string> EffectNames { get; } = Entries("tools/soundgen/effects.txt").ToList();

    /// <summary>Each tip as its label shows it (the part before a "|" speaking hint).</summary>
    public static IReadOnlyList<string> VoiceLines { get; } =
        Entries("tools/voices/lines.txt").Select(l => l.Split('|')[0].TrimEnd()).ToList();

    public static string EffectPath(string name) => RepoFiles.PathOf(EffectFolder, name + ClipExtension);

    public static string VoicePath(string key) => RepoFiles.PathOf(VoiceFolder, key + ClipExtension);

    private static IEnumerable<string> Entries(string relativePath) =>
        File.ReadAllLines(RepoFiles.PathOf(relativePath))
            .Where(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#'));
}
