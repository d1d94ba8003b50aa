using System.Buffers.Binary;
using System.IO.Compression;

namespace Handful.Engine.Rendering;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG file. Raylib's encoder tries every row filter and packs hard,
/// which cost 5-7 ms for one 192-pixel shop icon on the frame that saved it; this one takes each
/// row's "Sub" filter (cheap and good on flat-coloured pictures with see-through backgrounds) and
/// the runtime's fast deflate, so saving fits inside a frame. Any PNG reader reads the result.
/// </summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int stride = width * 4;
        if (width <= 0 || height <= 0 || rgba.Length < stride * height)
        {
            throw new ArgumentException("The pixels do not fill the picture.", nameof(rgba));
        }

        var file = new MemoryStream((stride * height / 4) + 1024);
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filters, not interlaced
        WriteChunk(file, "IHDR"u8, header);

        var packed = new MemoryStream((stride * height / 4) + 64);
        using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = 1; // Sub: each byte less the same channel of the pixel to its left
            for (int y = 0; y < height; y++)
            {
                var source = rgba.Slice(y * stride, stride);
                source[..4].CopyTo(row.AsSpan(1));
                for (int i = 4; i < stride; i++)
                {
                    row[i + 1] = (byte)(source[i] - source[i - 4]);
                }

                deflate.Write(row);
            }
        }

        WriteChunk(file, "IDAT"u8, packed.GetBuffer().AsSpan(0, (int)packed.Length));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
