/*
 * Works out a clip's seconds without decoding its samples, for AudioClip.FromFile. LengthOf picks
 * a parser by extension, and anything other than .ogg goes to the WAV one. A result of 0 means the
 * length is unknown, and AudioClip.DeviceSound then replaces it from the decoded sound if a device
 * is open.
 */
using System.Buffers.Binary;
using System.Text;

namespace Handful.Engine.Audio;

/// <summary>Reads a sound file's length from its header: RIFF/WAVE chunk sizes, or an Ogg Vorbis file's last granule position.</summary>
internal static class AudioHeader
{
    public static float LengthOf(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            var ext = Path.GetExtension(path).ToLowerInvariant();
            return ext == ".ogg" ? OggLength(f) : WavLength(f);
        }
        catch (IOException)
        {
            return 0f;
        }
        catch (UnauthorizedAccessException)
        {
            return 0f;
        }
    }

    internal static float WavLength(Stream s)
    {
        var head = new byte[12];
        if (s.Read(head, 0, 12) < 12 || Encoding.ASCII.GetString(head, 0, 4) != "RIFF" || Encoding.ASCII.GetString(head, 8, 4) != "WAVE")
        {
            return 0f;
        }

        int byteRate = 0;
        var chunk = new byte[8];
        while (s.Read(chunk, 0, 8) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk, 0, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            if (id == "fmt ")
            {
                var fmt = new byte[Math.Min(size, 16u)];
                if (s.Read(fmt, 0, fmt.Length) < fmt.Length || fmt.Length < 16)
                {
                    return 0f;
                }

                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(8));
                // Skips any format bytes past the 16 read, plus the pad byte that follows an
                // odd-sized chunk: size 18 skips 2, size 19 skips 4.
                s.Seek(size - fmt.Length + (size & 1), SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Needs the byte rate from an earlier "fmt " chunk, otherwise gives 0. For
                // example, 176400 data bytes at 88200 bytes a second last 2 seconds.
                return byteRate > 0 ? (float)size / byteRate : 0f;
            }
            else
            {
                s.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        return 0f;
    }

    internal static float OggLength(Stream s)
    {
        // The identification header (first page) holds the sample rate.
        var first = new byte[Math.Min(s.Length, 256)];
        s.ReadExactly(first);
        int v = IndexOf(first, "\u0001vorbis"u8, 0);
        // The rate is 4 bytes at offset 12 from the marker: 7 marker bytes, 4 of version and 1 of
        // channel count come first.
        if (v < 0 || v + 16 > first.Length)
        {
            return 0f;
        }

        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(v + 12));
        if (rate == 0)
        {
            return 0f;
        }

        // The last page's granule position is the total number of samples.
        long tail = Math.Min(s.Length, 65536);
        s.Seek(-tail, SeekOrigin.End);
        var end = new byte[tail];
        s.ReadExactly(end);
        long granule = -1;
        // Each match overwrites the last, so the final page wins. The granule is 8 bytes at offset
        // 6, hence the 14 bytes required.
        for (int i = 0; (i = IndexOf(end, "OggS"u8, i)) >= 0 && i + 14 <= end.Length; i++)
        {
            granule = BinaryPrimitives.ReadInt64LittleEndian(end.AsSpan(i + 6));
        }

        // 96000 samples at 48000 a second give 2 seconds; with no page found, granule is still -1
        // and the result is 0.
        return granule > 0 ? (float)((double)granule / rate) : 0f;
    }

    private static int IndexOf(byte[] data, ReadOnlySpan<byte> pattern, int from)
    {
        int i = data.AsSpan(from).IndexOf(pattern);
        return i < 0 ? -1 : i + from;
    }
}
