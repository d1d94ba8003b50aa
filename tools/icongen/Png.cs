/*
 * Packs RGBA rows into a complete PNG held in memory. Encode prefixes and compresses the rows,
 * then writes the signature and the IHDR, IDAT and IEND chunks in the order the format demands;
 * Chunk frames each one with its length, type and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Handful.Tools.IconGen;

/// <summary>A plain 8-bit RGBA PNG writer: no filtering, one deflate stream.</summary>
public static class Png
{
    /// <summary>
    /// Holds the CRC-32 remainder of each byte value, worked out bit by bit once, so that Chunk
    /// needs one lookup a byte.
    /// </summary>
    private static readonly uint[] Crc = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    }).ToArray();

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with its filter type, and 0 means the bytes are stored unchanged.
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }

        var packed = new MemoryStream();
        // The stream must be closed before packed is read, since closing writes the last
        // compressed bytes and the checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        to.Write(head);
        to.Write(data);
        uint c = 0xFFFFFFFFu;
        // The checksum covers the type and the data but not the length, hence the skip of four
        // bytes.
        foreach (byte b in head.AsSpan(4).ToArray().Concat(data))
        {
            c = Crc[(c ^ b) & 0xFF] ^ (c >> 8);
        }

        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, c ^ 0xFFFFFFFFu);
        to.Write(crc);
    }
}
