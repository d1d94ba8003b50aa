namespace Handful.Engine.Storage;

/// <summary>
/// A UTF-8 byte-order mark is left off the files the game writes, but an editor may put one in
/// front of a file a player or tester touched; the JSON reader rejects it, so it is skipped.
/// </summary>
public static class ByteOrderMark
{
    private static ReadOnlySpan<byte> Utf8 => new byte[] { 0xEF, 0xBB, 0xBF };

    /// <summary>The bytes after a leading UTF-8 byte-order mark, or all of them.</summary>
    public static ReadOnlyMemory<byte> Skip(byte[] bytes) => bytes.AsSpan().StartsWith(Utf8) ? bytes.AsMemory(Utf8.Length) : bytes;
}
