using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

public class VoiceKeyTests
{
    [Theory]
    [InlineData("Help him!", "HELPHIM!")]
    [InlineData("<color=#FF0000>Help</color> him!", "HELPHIM!")]
    [InlineData("<Color=red>Help</Color> him!", "HELPHIM!")]
    [InlineData("LIGHT\\nTHE CANDLE", "LIGHTTHECANDLE")]
    [InlineData("a\\tb\\rc d", "ABCD")]
    [InlineData("  tap to win!  ", "TAPTOWIN!")]
    [InlineData("break the piñata", "BREAKTHEPIÑATA")]
    [InlineData("CUT RED, BLUE, YELLOW", "CUTRED,BLUE,YELLOW")]
    // No closing colour tag: every other tag stays.
    [InlineData("<b>bold</b> text", "<B>BOLD</B>TEXT")]
    // Tags go only up to the last closing colour tag; later markup stays.
    [InlineData("<b><color=red>x</color></b> y", "X</B>Y")]
    // A real line break is not the typed sequence and stays in the key.
    [InlineData("LIGHT\nTHE", "LIGHT\nTHE")]
    [InlineData("   ", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_tip_normalises_to_its_voice_key(string? tip, string key) =>
        Assert.Equal(key, tip.InitUpperString());

    [Theory]
    [InlineData(" \t ", "")]
    [InlineData("\\n\\t\\r", "")]
    [InlineData("a \\n b", "ab")]
    [InlineData("\\\\n", "\\")]
    public void RemoveEscapeChar_drops_typed_escapes_and_spaces(string text, string expected) =>
        Assert.Equal(expected, text.RemoveEscapeChar());

    [Fact]
    public void Every_shipped_voice_file_name_is_already_its_own_key()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "Audios", "AudioClips", "Voice");
        var names = Directory.GetFiles(folder, "*.ogg").Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.Equal(n, n.InitUpperString()));
        Assert.Equal(names.Count, names.Select(n => n.InitUpperString()).Distinct().Count());
    }
}
