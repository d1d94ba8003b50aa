/*
 * Feeds ClipCheck.Problems damaged, silent and overlong clips and checks the wording of what it
 * reports. The damaged cases start from the shipped fx_win clip, changed in memory, so its file
 * stays as it is.
 */
namespace Handful.Game.Tests.Assets;

/// <summary>The clip check itself catches the faults it is there for.</summary>
public class ClipCheckTests
{
    public static TheoryData<string, string> Damage => new()
    {
        { "flip a byte", "fails its checksum" },
        { "cut in half", "cut short" },
        { "drop the last page", "no end-of-stream page" },
        { "not ogg", "no page starts" },
    };

    /// <summary>
    /// Assert.Single also demands that one fault gives one problem, not a trail of follow-on
    /// reports.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_clip_is_reported(string damage, string expected)
    {
        byte[] bytes = File.ReadAllBytes(SoundLists.EffectPath("fx_win"));
        byte[] damaged = damage switch
        {
            "flip a byte" => Flipped(bytes, bytes.Length / 2),
            "cut in half" => bytes[..(bytes.Length / 2)],
            "drop the last page" => bytes[..LastPageStart(bytes)],
            _ => "RIFF not a sound"u8.ToArray(),
        };

        var problem = Assert.Single(ClipCheck.Problems(damaged, 0.1, 2.0));
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_silent_clip_is_reported()
    {
        var problems = ClipCheck.Problems(RepoFiles.PathOf("tests/Game.Tests/Assets/Fixtures/silence.ogg"), 0.1, 2.0);
        Assert.Contains(problems, p => p.StartsWith("silent", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clip_outside_its_length_range_is_reported()
    {
        // The clip lasts 1.5 s, so an upper limit of 1.0 s must reject it.
        var problems = ClipCheck.Problems(SoundLists.EffectPath("fx_win"), 0.1, 1.0);
        Assert.Contains(problems, p => p.StartsWith("lasts 1.500 s", StringComparison.Ordinal));
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        // XOR with a non-zero mask is sure to change the byte, and the clone leaves the caller's
        // array alone.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// Cutting at the last capture pattern leaves whole pages, so just the end-of-stream check can
    /// object.
    /// </summary>
    private static int LastPageStart(byte[] bytes) => bytes.AsSpan().LastIndexOf("OggS"u8);
}
