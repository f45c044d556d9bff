/*
 * Decodes small PNG files, held as base64, through the shared `Pictures.Codec` and compares the
 * result with known pixels. `Pictures.Decode` returns the size and the RGBA bytes, or null with a
 * reason. Pixels lie row by row with four bytes each, so pixel i starts at byte i * 4 and the red
 * value of pixel 5 is byte 20. The colour forms share the `Expected` table, while the grey and
 * opaque forms carry their own values. The last two tests feed damaged or foreign bytes, which
 * must give null and not an exception.
 */
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

public class PictureCodecPngTests
{
    // One 4 x 3 picture saved by an independent encoder in several PNG forms.
    static readonly byte[][] Expected =
    [
        [255, 0, 0, 255], [0, 255, 0, 255], [0, 0, 255, 255], [255, 255, 255, 0],
        [10, 20, 30, 255], [200, 100, 50, 255], [0, 0, 0, 255], [255, 255, 0, 255],
        [128, 128, 128, 255], [0, 255, 255, 255], [255, 0, 255, 255], [90, 60, 30, 255],
    ];

    /// <summary>
    /// Each row stores the same picture in another form, so one table serves them all. The 16-bit
    /// samples must come back as 8-bit ones, palette indices as colours, and the interlaced rows in
    /// normal order.
    /// </summary>
    [Theory]
    [InlineData("rgba8", "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAC09K7GAAAAL0lEQVQI1wXBIQGAMAAAwRsWi14I9JLg6bF4tHruRBJVOc5r+t4bAyN771SpZ81+DlYVw41l6XMAAAAASUVORK5CYII=")]
    [InlineData("rgba8 interlaced", "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAHD855QAAAAL0lEQVQI1y3IIQGAQBRAsafR6AuBJgmaID8erYaAyaVUNDNECd+6zqVtX577+CsvyUUauLyHm0kAAAAASUVORK5CYII=")]
    [InlineData("rgba16", "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADEAYAAADkZHKFAAAAQElEQVQI10WLoRHAIBDAQi0W/UOgmQTPHj8eW6WiB81dLioogP6CF3hqbS0C9l6rdwAo5VTJzMz87nOpzjlGhL75fiuD//gplQAAAABJRU5ErkJggg==")]
    [InlineData("palette4 with transparency", "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADBAMAAABG2rP1AAAAJFBMVEX/////AAAA/wAAAP8KFB7IZDIAAAD//wCAgIAA////AP9aPB6nwMk2AAAAAXRSTlMAQObYZgAAABFJREFUCNdjEDJgcE1n6FwNAAabAiNluexIAAAAAElFTkSuQmCC")]
    [InlineData("palette8 with extra chunks", "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAMAAACDKl70AAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAAJFBMVEX/////AAAA/wAAAP8KFB7IZDIAAAD//wCAgIAA////AP9aPB6nwMk2AAAAAXRSTlMAQObYZgAAAAFiS0dEAIgFHUgAAAAHdElNRQfqDBoJKxjrkpYOAAAAF0lEQVQI12NgZGJmYGBhZWNn4ODk4gYAAVUAQzTH1EAAAAAldEVYdGRhdGU6Y3JlYXRlADIwMjYtMTItMjZUMDk6NDM6MjQrMDA6MDCCAhnhAAAAJXRFWHRkYXRlOm1vZGlmeQAyMDI2LTEyLTI2VDA5OjQzOjI0KzAwOjAw81+hXQAAAABJRU5ErkJggg==")]
    public void Colour_pictures_decode_to_their_pixels(string form, string base64)
    {
        var image = Pictures.Decode(Convert.FromBase64String(base64), out var error);
        // The form's name goes into the message because the base64 argument tells a reader nothing
        // about which form failed.
        Assert.True(image.HasValue, form + ": " + error);
        var (w, h, rgba) = image.Value;
        Assert.Equal((4, 3), (w, h));
        for (int i = 0; i < Expected.Length; i++)
        {
            var got = rgba.AsSpan(i * 4, 4).ToArray();
            // Only pixel 3, the last one of the first row, has alpha 0 and takes this branch.
            if (Expected[i][3] == 0) Assert.Equal(0, got[3]); // a transparent pixel's colour is the encoder's choice
            else Assert.Equal(Expected[i], got);
        }
    }

    [Fact]
    public void Opaque_truecolour_and_grey_pictures_decode()
    {
        // This form stores no alpha, so every pixel must come back with alpha 255. Pixel 3 is
        // therefore opaque white here, though the same place in `Expected` is transparent.
        var rgb = Pictures.Decode(Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAIAAAA7ljmRAAAAK0lEQVQI1wXBMQGAMBAAscydmSuiM0qYEfLycHUkQqiyrv29B8XMqPTc+wcmQA/DBqDClwAAAABJRU5ErkJggg=="), out _)!.Value;
        Assert.Equal(new byte[] { 200, 100, 50, 255 }, rgb.Rgba.AsSpan(5 * 4, 4).ToArray());
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, rgb.Rgba.AsSpan(3 * 4, 4).ToArray());

        var grey = Pictures.Decode(Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAAAAACRn/EaAAAAF0lEQVQI12NkUFBQYGxQUFBg/C8kKAgAEDICd6kXf7kAAAAASUVORK5CYII="), out _)!.Value;
        byte[] levels = [0, 32, 64, 96, 128, 160, 192, 224, 255, 17, 34, 51];
        // Only the red byte of each pixel is compared, at offsets 0, 4, 8 and so on up to 44.
        Assert.Equal(levels, Enumerable.Range(0, 12).Select(i => grey.Rgba[i * 4]));

        // One bit a pixel has to be widened to the full range: a set bit becomes 255, not 1.
        var bits = Pictures.Decode(Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAADAQAAAACcj5NrAAAADklEQVQI12MIYDjAIAAAA+YBIZZQbIYAAAAASUVORK5CYII="), out _)!.Value;
        Assert.Equal(new byte[] { 0, 255, 0, 255, 255, 255, 0, 0, 0, 0, 0, 255 }, Enumerable.Range(0, 12).Select(i => bits.Rgba[i * 4]));
    }

    [Fact]
    public void Broken_or_foreign_bytes_give_null_and_a_reason()
    {
        var good = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAC09K7GAAAAL0lEQVQI1wXBIQGAMAAAwRsWi14I9JLg6bF4tHruRBJVOc5r+t4bAyN771SpZ81+DlYVw41l6XMAAAAASUVORK5CYII=");
        // The signature and header chunk take 33 bytes, so 40 bytes end inside the head of the
        // data chunk, before any compressed pixels.
        Assert.Null(Pictures.Decode(good.AsSpan(0, 40), out var cut));
        Assert.NotNull(cut);
        var huge = (byte[])good.Clone();
        // Byte 16 is the highest byte of the big-endian width, after 8 bytes of signature and 8 of
        // chunk length and type. The width turns from 4 into 0x7F000004, or 2,130,706,436.
        huge[16] = 0x7F; // width of two billion pixels
        Assert.Null(Pictures.Decode(huge, out var big));
        Assert.NotNull(big);
        var noise = (byte[])good.Clone();
        // The compressed data starts at byte 41, so the signature, the header and the chunk's
        // length and type stay intact and only the packed pixels are damaged.
        for (int i = 41; i < 60; i++) noise[i] ^= 0x5A;
        Assert.Null(Pictures.Decode(noise, out _));
        // These four bytes open a JPEG file, but no picture follows them.
        Assert.Null(Pictures.Decode([0xFF, 0xD8, 0xFF, 0xE0], out _));
    }

    [Fact]
    public void Downloaded_pictures_become_pixel_sprites_and_unreadable_bytes_are_declined()
    {
        var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAC09K7GAAAAL0lEQVQI1wXBIQGAMAAAwRsWi14I9JLg6bF4tHruRBJVOc5r+t4bAyN771SpZ81+DlYVw41l6XMAAAAASUVORK5CYII=");
        // This overload hands back no reason, so null is the only sign of a refusal.
        var sprite = Pictures.Codec.Decode("avatar", png);
        Assert.NotNull(sprite);
        Assert.Equal((4, 3), (sprite.Width, sprite.Height));
        // 4 x 3 pixels at four bytes each make 48.
        Assert.Equal(48, sprite.Pixels!.Length);
        Vorna.Engine.Logging.Log.WriteToConsole = false;
        Assert.Null(Pictures.Codec.Decode("photo", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16]));
        Assert.Null(Pictures.Codec.Decode("text", "<html>"u8));
    }
}
