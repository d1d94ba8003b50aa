/*
 * Sends textures through PNG encoding and decoding and expects the same size and pixel bytes back.
 * A small pattern covers transparency and naming, and seeded noise covers awkward sizes. Broken
 * input must give null and not an exception.
 */
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Rendering;

public class TexturePngTests
{
    [Fact]
    public void A_texture_survives_a_trip_through_png_bytes_with_its_transparency()
    {
        var texture = new Texture(7, 5, "Sample");
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // Column 0 is fully transparent yet keeps its green, as in (0, 200, 0, 0) at the
                // last row. Colour under zero alpha must therefore survive too.
                texture.SetPixel(x, y, Color.FromBytes((byte)(x * 30), (byte)(y * 50), (byte)(x * y), (byte)(x == 0 ? 0 : 255 - y * 40)));
            }
        }

        var png = texture.EncodePng();
        Assert.Equal(0x89, png[0]);
        var back = Texture.FromPng(png, "Back")!;
        Assert.Equal((7, 5, "Back"), (back.Width, back.Height, back.Name));
        Assert.Equal(texture.Pixels, back.Pixels);
        Assert.True(back.Version > 0);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 200)]
    [InlineData(192, 192)]
    public void Noisy_pixels_of_any_shape_come_back_byte_for_byte(int width, int height)
    {
        // Random bytes defeat the compressor and make every left-neighbour difference wrap around.
        var texture = new Texture(width, height);
        // The seed depends on the size, so a failing case repeats with the same bytes.
        new Random(width * 1000 + height).NextBytes(texture.Pixels);

        var back = Texture.FromPng(texture.EncodePng())!;

        Assert.Equal((width, height), (back.Width, back.Height));
        Assert.Equal(texture.Pixels, back.Pixels);
    }

    public static TheoryData<string, byte[]> Unreadable()
    {
        // Slices of a valid encoding get past a check of the leading bytes: the first 8 are just
        // the PNG signature, and a third of the data ends too early.
        var whole = new Texture(16, 16).EncodePng();
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "not an image", "hello, not a png"u8.ToArray() },
            { "cut short", whole[..(whole.Length / 3)] },
            { "header only", whole[..8] },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Bytes_that_are_not_a_readable_png_give_no_texture(string what, byte[] bytes)
    {
        Assert.True(Texture.FromPng(bytes) == null, what);
    }
}
