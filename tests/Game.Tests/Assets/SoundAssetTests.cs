using System.Text.RegularExpressions;

namespace Handful.Game.Tests.Assets;

/// <summary>Every sound the game asks for by name is shipped, and each shipped clip plays well.</summary>
public partial class SoundAssetTests
{
    public static TheoryData<string> Effects => new(SoundLists.EffectNames);

    public static TheoryData<string> VoiceLines => new(SoundLists.VoiceLines);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_has_a_short_levelled_audible_clip(string name)
    {
        Assert.Empty(ClipCheck.Problems(SoundLists.EffectPath(name), 0.1, 2.0));
    }

    [Theory]
    [MemberData(nameof(VoiceLines))]
    public void Every_tip_has_a_voice_clip_named_by_its_key(string tip)
    {
        Assert.Empty(ClipCheck.Problems(SoundLists.VoicePath(VoiceKey.Of(tip)), 0.3, 2.5));
    }

    [Fact]
    public void Each_tip_has_a_voice_key_of_its_own()
    {
        var shared = SoundLists.VoiceLines.GroupBy(VoiceKey.Of).Where(g => g.Count() > 1).Select(g => string.Join(" / ", g));
        Assert.Empty(shared);
    }

    [Fact]
    public void Clip_folders_hold_exactly_the_listed_clips()
    {
        // A stale clip would still load, and a voice file whose name is not already its key
        // would be found under a key no tip produces.
        Assert.Equal(Sorted(SoundLists.EffectNames), ClipNames(SoundLists.EffectFolder));
        Assert.Equal(Sorted(SoundLists.VoiceLines.Select(VoiceKey.Of)), ClipNames(SoundLists.VoiceFolder));
        Assert.All(ClipNames(SoundLists.VoiceFolder), name => Assert.Equal(VoiceKey.Of(name), name));
    }

    [Fact]
    public void Sounds_the_game_code_names_are_listed()
    {
        var effects = SoundLists.EffectNames.ToHashSet(StringComparer.Ordinal);
        var voices = SoundLists.VoiceLines.Select(VoiceKey.Of).ToHashSet(StringComparer.Ordinal);
        var unlisted = new List<string>();
        foreach (string file in Directory.EnumerateFiles(RepoFiles.PathOf("src"), "*.cs", SearchOption.AllDirectories))
        {
            string code = File.ReadAllText(file);
            string where = Path.GetRelativePath(RepoFiles.Root, file);
            unlisted.AddRange(EffectCall().Matches(code).Select(m => m.Groups[1].Value)
                .Where(name => !effects.Contains(name)).Select(name => $"{where}: effect \"{name}\""));

            // The literal as the program sees it: an escaped \n is a real line break there,
            // which the voice key keeps, so such a line can never find its clip.
            unlisted.AddRange(VoiceCall().Matches(code).Select(m => Regex.Unescape(m.Groups[1].Value))
                .Where(text => !voices.Contains(VoiceKey.Of(text))).Select(text => $"{where}: voice line \"{text}\""));
        }

        Assert.Empty(unlisted);
    }

    private static List<string> Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal).ToList();

    private static List<string> ClipNames(string folder) =>
        Sorted(Directory.EnumerateFiles(RepoFiles.PathOf(folder)).Select(Path.GetFileNameWithoutExtension).OfType<string>());

    [GeneratedRegex("""PlayAudioEffect\(\s*"([^"\\]*)"\s*\)""")]
    private static partial Regex EffectCall();

    [GeneratedRegex("""PlayVoiceaudio\(\s*"((?:[^"\\]|\\.)*)"\s*\)""")]
    private static partial Regex VoiceCall();
}
