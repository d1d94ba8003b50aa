/*
 * Checks an OGG Vorbis file held in memory and exposes its channel count, sample rate and length.
 * Parse walks the pages front to back, validating each one before using its body, and joins their
 * segments into packets. Once the pages are consumed it checks the three header packets and reads
 * the format from the first. The first fault met throws InvalidDataException, so an instance
 * exists only for bytes that passed these checks.
 */
using System.Buffers.Binary;
using System.Text;

namespace Handful.Game.Tests.Assets;

/// <summary>
/// Reads the container of an OGG Vorbis file far enough to prove it whole: every page's capture
/// pattern and checksum, one logical stream that ends with an end-of-stream page, and the three
/// Vorbis headers. The decoder alone would skip a damaged page without complaint.
/// </summary>
internal sealed class OggStream
{
    private OggStream(int channels, int sampleRate, long lastGranule)
    {
        Channels = channels;
        SampleRate = sampleRate;
        LastGranule = lastGranule;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The granule position of the last page: the stream's length in samples per channel.</summary>
    public long LastGranule { get; }

    /// <summary>
    /// The cast comes before the division to keep the fraction: 66150 samples at 44100 Hz give 1.5
    /// s, not 1.
    /// </summary>
    public double Duration => (double)LastGranule / SampleRate;

    /// <exception cref="InvalidDataException">The bytes are not one whole OGG Vorbis stream.</exception>
    public static OggStream Parse(byte[] bytes)
    {
        var packets = new List<byte[]>();
        // Lives outside the page loop because a packet may start on one page and end on a later
        // one.
        var packet = new List<byte>();
        int pos = 0;
        uint? serial = null;
        long granule = 0;
        bool ended = false;
        // Counts pages from zero, and each page must carry the same number, so a lost or repeated
        // page shows up. Empty input skips the loop and fails the end-of-stream check below.
        for (uint sequence = 0; pos < bytes.Length; sequence++)
        {
            if (ended)
            {
                throw new InvalidDataException($"data after the end-of-stream page at byte {pos}");
            }

            // A page header has 27 fixed bytes before its segment table. Testing the length first
            // keeps the slice and the read at offset 26 inside the array.
            if (bytes.Length - pos < 27 || !bytes.AsSpan(pos, 4).SequenceEqual("OggS"u8))
            {
                throw new InvalidDataException($"no page starts at byte {pos}");
            }

            int segments = bytes[pos + 26];
            int headerLength = 27 + segments;
            if (bytes.Length - pos < headerLength)
            {
                throw new InvalidDataException($"page {sequence} is cut short");
            }

            // The body size is the sum of the segment table, at most 255 * 255 = 65025 bytes, so
            // it cannot overflow.
            int bodyLength = 0;
            for (int i = 0; i < segments; i++)
            {
                bodyLength += bytes[pos + 27 + i];
            }

            if (bytes.Length - pos < headerLength + bodyLength)
            {
                throw new InvalidDataException($"page {sequence} is cut short");
            }

            var page = bytes.AsSpan(pos, headerLength + bodyLength);
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            if (serial is { } s && s != pageSerial)
            {
                throw new InvalidDataException($"page {sequence} belongs to another stream");
            }

            serial = pageSerial;
            if (BinaryPrimitives.ReadUInt32LittleEndian(page[18..]) != sequence)
            {
                throw new InvalidDataException($"page {sequence} is out of sequence");
            }

            if (BinaryPrimitives.ReadUInt32LittleEndian(page[22..]) != OggCrc.Of(page))
            {
                throw new InvalidDataException($"page {sequence} fails its checksum");
            }

            int body = pos + headerLength;
            for (int i = 0; i < segments; i++)
            {
                int length = bytes[pos + 27 + i];
                packet.AddRange(bytes.AsSpan(body, length));
                body += length;
                // A segment under 255 bytes ends its packet. A 600-byte packet is stored as 255,
                // 255, 90, and one of exactly 255 bytes needs a closing segment of 0.
                if (length < 255)
                {
                    packets.Add([.. packet]);
                    packet.Clear();
                }
            }

            // Overwritten on each page, so the last page's value is what remains.
            granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            ended = (page[5] & 0x04) != 0;
            pos += page.Length;
        }

        if (!ended)
        {
            throw new InvalidDataException("the stream has no end-of-stream page");
        }

        // Three headers plus at least one audio packet.
        if (packets.Count < 4)
        {
            throw new InvalidDataException("the stream holds no audio after its headers");
        }

        RequireHeader(packets[0], 1, "identification");
        RequireHeader(packets[1], 3, "comment");
        RequireHeader(packets[2], 5, "setup");
        var id = packets[0];
        // The length test guards the reads up to offset 29. The version at offset 7 must be 0 and
        // the framing bit must be set.
        if (id.Length < 30 || BinaryPrimitives.ReadUInt32LittleEndian(id.AsSpan(7)) != 0 || (id[29] & 1) == 0)
        {
            throw new InvalidDataException("the identification header is malformed");
        }

        return new OggStream(id[11], (int)BinaryPrimitives.ReadUInt32LittleEndian(id.AsSpan(12)), granule);
    }

    private static void RequireHeader(byte[] packet, byte type, string name)
    {
        if (packet.Length < 7 || packet[0] != type || Encoding.ASCII.GetString(packet, 1, 6) != "vorbis")
        {
            throw new InvalidDataException($"the Vorbis {name} header is missing");
        }
    }
}
