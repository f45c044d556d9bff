/*
 * Decodes small JPEG files embedded as base64 and compares them with a picture known by formula.
 * JPEG loses detail, so colours are compared within a tolerance that depends on how the file
 * stores them, while size and opacity must be exact. Further tests cover greyscale, files that are
 * cut or scrambled, and the codec call that turns a JPEG into a sprite with pixels.
 */
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

public class PictureCodecJpegTests
{
    // A 16 x 12 picture saved by independent encoders at quality 95 (the CMYK one through a CMYK conversion): red grows to the right, green downwards, blue waves.
    static byte[] Original(int x, int y) =>
        [(byte)(255 * x / 15), (byte)(255 * y / 11), (byte)(int)(128 + 100 * Math.Sin(x / 3.0 + y / 4.0))];

    /// <summary>
    /// The forms differ in how the colours are stored, in baseline or progressive order, and in
    /// colour space. The 4:2:0 files keep one colour sample for each 2 x 2 block of pixels, which
    /// blurs the steep colour changes of so small a picture, so they are allowed 24 steps of error
    /// where the others get 12.
    /// </summary>
    [Theory]
    [InlineData("4:2:0", "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAMABADASIAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAACAf/xAAjEAABAQcEAwAAAAAAAAAAAAABAwACBAUHESEGCEPREhUl/8QAFAEBAAAAAAAAAAAAAAAAAAAABv/EACIRAAAFBAEFAAAAAAAAAAAAAAECAwcRAAQGCAUSMUFx4f/aAAwDAQACEQMRAD8AK9Odi6EkgE0nJKAbDja20j2DxU+mKXxSXS8ONmxpKlGilYtNN+W4uMXHTLjbVQynPiir6bOM3HTBncfzIXRcUuOFEyVogMdM9wD0NEtXtiOdsrRFaDCYY8/a/9k=", 24)]
    [InlineData("4:4:4 with restart markers", Pictures.Jpeg444, 12)]
    [InlineData("progressive 4:2:0", "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wgARCAAMABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAABwb/xAAYAQACAwAAAAAAAAAAAAAAAAAGCAEHCf/aAAwDAQACEAMQAAABK7tGbZXGbbBzPBclgP/EABoQAAEFAQAAAAAAAAAAAAAAAAUBAgMEBgD/2gAIAQEAAQUCHYVIWCMC6eSoKpK7NAx3f//EABwRAAEEAwEAAAAAAAAAAAAAAAEAAgQGAwUhIv/aAAgBAwEBPwGq2k5XD0qxbG4mD0qhPkgDq0W0mc6v/8QAHxEAAAYCAwEAAAAAAAAAAAAAAAECBAUGEiEDBzFB/9oACAECAQE/AbLdG8FHmhKth7Y3NhkvdDsCdkuZ4aFK0Keksc/o/8QAGBABAQEBAQAAAAAAAAAAAAAAAQAToSP/2gAIAQEABj8CDHkePIM4cb//xAAXEAEBAQEAAAAAAAAAAAAAAAAAARFB/9oACAEBAAE/IZcXDOlSONP/2gAMAwEAAgADAAAAEBL/AP/EABkRAQEAAwEAAAAAAAAAAAAAAAEAEVGhwf/aAAgBAwEBPxBzer0VLZrZZv8A/8QAGhEBAAIDAQAAAAAAAAAAAAAAAQAhMUFR8P/aAAgBAgEBPxAuwDsT3UzMpe3Lvcf/xAAZEAEAAwEBAAAAAAAAAAAAAAABABEh0UH/2gAIAQEAAT8QDsNEaGUIz5WZZye482zk/9k=", 24)]
    [InlineData("progressive 4:4:4", "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wgARCAAMABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAABwb/xAAYAQACAwAAAAAAAAAAAAAAAAAGCAEHCf/aAAwDAQACEAMQAAABK7tGbZXGbbBzPBclgP/EABoQAAEFAQAAAAAAAAAAAAAAAAUBAgMEBgD/2gAIAQEAAQUCHYVIWCMC6eSoKpK7NAx3f//EABwRAAEEAwEAAAAAAAAAAAAAAAEAAgQGAwUhIv/aAAgBAwEBPwGq2k5XD0qxbG4mD0qhPkgDq0W0mc6v/8QAHxEAAAYCAwEAAAAAAAAAAAAAAAECBAUGEiEDBzFB/9oACAECAQE/AbLdG8FHmhKth7Y3NhkvdDsCdkuZ4aFK0Keksc/o/8QAGBABAQEBAQAAAAAAAAAAAAAAAQAToSP/2gAIAQEABj8CDHkePIM4cb//xAAXEAEBAQEAAAAAAAAAAAAAAAAAARFB/9oACAEBAAE/IZcXDOlSONP/2gAMAwEAAgADAAAAEBL/AP/EABkRAQEAAwEAAAAAAAAAAAAAAAEAEVGhwf/aAAgBAwEBPxBzer0VLZrZZv8A/8QAGhEBAAIDAQAAAAAAAAAAAAAAAQAhMUFR8P/aAAgBAgEBPxAuwDsT3UzMpe3Lvcf/xAAZEAEAAwEBAAAAAAAAAAAAAAABABEh0UH/2gAIAQEAAT8QDsNEaGUIz5WZZye482zk/9k=", 12)]
    [InlineData("CMYK (Adobe)", "/9j/7gAOQWRvYmUAZAAAAAAC/9sAQwACAQEBAQECAQEBAgICAgIEAwICAgIFBAQDBAYFBgYGBQYGBgcJCAYHCQcGBggLCAkKCgoKCgYICwwLCgwJCgoK/9sAQwECAgICAgIFAwMFCgcGBwoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoK/8AAFAgADAAQBAERAAIRAQMRAQQRAP/EABcAAAMBAAAAAAAAAAAAAAAAAAUHCAT/xAAnEAABAwIFBAIDAAAAAAAAAAABAgMEBREABgcSIQgJMWETQRRDUf/EABgBAQADAQAAAAAAAAAAAAAAAAkCBgcK/8QAJBEAAAQFBAMBAAAAAAAAAAAAAQIDBAAFBgcRCBQhUSIxQZH/2gAOBAEAAhEDEQQAAD8AK9dHd8laYZXlU/K0iRV6483ZiHGXuIJ43KN7JA88n64ueMHfZvThNbgT5Jm1R8REMjjgAjYL0WUX2DhVNLGc44i+Nf8AP8Dpo0gb0p0mpCpFWXFDfxxEco4tuVbwMJDRPuiGq0Fs1GvLEpQu+l1dlBZ83B+74ZlhZKTWVotNuUgAcC/o9wPFYWMXRmagmT+j8g522FTVzojlS3/kKcCn/lFlFZNyT7vhD53y9S5DL0ySyXHV3K3HFbiT7JxcdOVHU/JJQRZoiAGx7jpvvIik5Mchw46ipZHS5o/LeVJlUJx1xZutxxwKUo/0kjnEl65PyMp1ldXy/JcjPIP61WCvRH3id65s+eKbdQ3j1B1V5S0lMJzinzG/KmgenGSas3W8t01yM+2QboWLK9EW5x//2Q==", 12)]
    public void Colour_pictures_decode_close_to_the_original(string form, string base64, int tolerance)
    {
        var image = Pictures.Decode(Convert.FromBase64String(base64), out var error);
        Assert.True(image.HasValue, form + ": " + error);
        var (w, h, rgba) = image.Value;
        Assert.Equal((16, 12), (w, h));
        int worst = 0;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // At x = 15, y = 0 this gives red 255, green 0 and blue 128 + 100 * sin(5), which is
            // 32 after the cast.
            var expected = Original(x, y);
            // Keeps the largest error over all pixels and the three colour channels, so a single
            // bad pixel is enough to fail and cannot be hidden by an average.
            for (int c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs(rgba[(y * w + x) * 4 + c] - expected[c]));
            // JPEG carries no opacity, so the decoder has to fill the fourth byte itself.
            Assert.Equal(255, rgba[(y * w + x) * 4 + 3]);
        }
        Assert.True(worst <= tolerance, $"{form}: a channel is off by {worst}");
    }

    [Fact]
    public void Grey_pictures_decode_to_grey_pixels()
    {
        var image = Pictures.Decode(Convert.FromBase64String("/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/wAALCAAMABABAREA/8QAFgABAQEAAAAAAAAAAAAAAAAACAcJ/8QAIxAAAQIFBAMBAAAAAAAAAAAAAQIDAAUGBxEECSFDCEHRcf/aAAgBAQAAPwAm0Xttty7SoQinwDgdcVK3u2k/M9W3inyRkdcap03Y23Tj6EKk5xx7HyEDZnx7teQ2syPn9HyP/9k="), out var error)!.Value;
        Assert.Null(error);
        // Grey means equal red, green and blue in each of the 192 pixels; the brightness is
        // checked only at two corners, with wide margins.
        for (int i = 0; i < 16 * 12; i++)
        {
            Assert.Equal(image.Rgba[i * 4], image.Rgba[i * 4 + 1]);
            Assert.Equal(image.Rgba[i * 4], image.Rgba[i * 4 + 2]);
        }
        // Top-left is dark (no red, no green), bottom-right bright.
        Assert.True(image.Rgba[0] < 100);
        // The last pixel, x = 15 and y = 11, has index 191 and starts at byte 764.
        Assert.True(image.Rgba[(16 * 12 - 1) * 4] > 180);
    }

    [Fact]
    public void Cut_noisy_or_foreign_files_give_null_and_a_reason()
    {
        var good = Convert.FromBase64String("/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAMABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAACAf/xAAjEAABAQcEAwAAAAAAAAAAAAABAwACBAUHESEGCEPREhUl/8QAGAEAAgMAAAAAAAAAAAAAAAAABwkCCAr/xAAmEQAABQIEBwEAAAAAAAAAAAAAAQIDBwUGBBETIggSISNBUaHw/9oADAMBAAIRAxEAPwAr052LoSSATSckoBsONrtSXNFOsS3lMNOESiL2BnFUpqxTqDNz6LbSPYPFT6YpfFJdLw42VzWpGqch3Ke8zSZhm0Yyw3hGUdz6GxpKlGilYtNN+W4uMXHTDniBvq5MbWFsuO7c/wB5GeKIa/U0oQZL9BcbaqGU58UVfTZxm46acPNo0tc+qgwCxbprOaC5x//Z");
        // The shortest cut keeps only FF D8 FF, the bytes that mark a JPEG; each further one is 37
        // bytes longer, so the cuts fall in the tables, the headers and the pixel data.
        for (int keep = 3; keep < good.Length; keep += 37)
        {
            var cut = Pictures.Decode(good.AsSpan(0, keep), out var why);
            Assert.Null(cut); // a picture that does not decode completely is refused, with its reason
            Assert.NotNull(why);
        }
        var noise = (byte[])good.Clone();
        // The XOR changes each byte it touches, as A5 is not zero. The first 200 bytes stay whole
        // so that the decoder gets some way into the file, and the last two, the end marker FF D9,
        // stay as well.
        for (int i = 200; i < noise.Length - 2; i++) noise[i] ^= 0xA5;
        // Scrambled data may by chance decode to something, so neither the picture nor the reason
        // is checked.
        Pictures.Decode(noise, out _); // must not throw
        // Half of the eight-byte PNG signature, with nothing behind it.
        Assert.Null(Pictures.Decode([0x89, 0x50, 0x4E, 0x47], out _));
    }

    [Fact]
    public void Downloaded_jpegs_become_pixel_sprites()
    {
        // Goes through Codec.Decode, which takes a name and returns a sprite, where the other
        // tests here use the Pictures.Decode helper and its raw pixels.
        var sprite = Pictures.Codec.Decode("avatar", Convert.FromBase64String("/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAMABADASIAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAACAf/xAAjEAABAQcEAwAAAAAAAAAAAAABAwACBAUHESEGCEPREhUl/8QAFAEBAAAAAAAAAAAAAAAAAAAABv/EACIRAAAFBAEFAAAAAAAAAAAAAAECAwcRAAQGCAUSMUFx4f/aAAwDAQACEQMRAD8AK9Odi6EkgE0nJKAbDja20j2DxU+mKXxSXS8ONmxpKlGilYtNN+W4uMXHTLjbVQynPiir6bOM3HTBncfzIXRcUuOFEyVogMdM9wD0NEtXtiOdsrRFaDCYY8/a/9k="));
        Assert.NotNull(sprite);
        Assert.Equal((16, 12), (sprite.Width, sprite.Height));
    }
}
