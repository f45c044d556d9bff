/*
 * Encodes raw RGBA pixels as PNG and decodes them again, expecting each byte back unchanged, and
 * checks which sprites the encoder refuses.
 */
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

public class PictureCodecEncodingTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(100, 100)]
    public void Encoded_pictures_decode_to_the_same_pixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // The seed comes from the size, so a failing case repeats with the same pixels.
        new Random(width * 31 + height).NextBytes(rgba);
        var png = Pictures.Codec.EncodePng(new Sprite("p", width, height, rgba));
        var image = Pictures.Decode(png, out var error);
        Assert.True(image.HasValue, error);
        Assert.Equal((width, height), (image!.Value.Width, image.Value.Height));
        Assert.Equal(rgba, image.Value.Rgba);
    }

    [Fact]
    public void A_drawn_sprite_or_a_wrong_pixel_count_is_refused_with_a_reason()
    {
        Assert.Throws<ArgumentException>(() => Pictures.Codec.EncodePng(new Sprite("d", 2, 2, new DrawList())));
        // A 2 x 2 picture needs 2 * 2 * 4 = 16 bytes; this one is one short.
        Assert.Throws<ArgumentException>(() => Pictures.Codec.EncodePng(new Sprite("w", 2, 2, new byte[15])));
    }
}
