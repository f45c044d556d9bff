/*
 * Encodes sprites with `PngEncoder` and reads them back with `PngDecoder`, which must return the
 * same size and bytes.
 */
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(100, 100)]
    public void Encoded_pictures_decode_to_the_same_pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // The seed depends only on the size, 95 for 3 x 2, so a failure repeats with the same
        // bytes.
        new Random(width * 31 + height).NextBytes(rgba);
        var png = PngEncoder.Encode(new Sprite("p", width, height, rgba));
        var image = PngDecoder.Decode(png, out var error);
        Assert.True(image.HasValue, error);
        Assert.Equal((width, height), (image!.Value.Width, image.Value.Height));
        Assert.Equal(rgba, image.Value.Rgba);
    }

    [Fact]
    public void A_drawn_sprite_or_a_wrong_pixel_count_is_refused_with_a_reason()
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new Sprite("d", 2, 2, new DrawList())));
        // A 2 x 2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
    }
}
