using Vorna.Engine.Logging;

namespace Vorna.Engine.Rendering;

/// <summary>
/// Turns downloaded picture bytes into a pixel sprite. PNG is decoded here; JPEG has no decoder in the
/// platform without a package, so a JPEG gives null and one log line and the caller keeps its default
/// picture. Pure apart from logging; any thread.
/// </summary>
public static class ImageDecoder
{
    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>A sprite of the picture, or null (logged) when the bytes are not a picture this build can read.</summary>
    public static Sprite? ToSprite(string name, ReadOnlySpan<byte> data)
    {
        if (PngDecoder.IsPng(data))
        {
            var image = PngDecoder.Decode(data, out var error);
            if (image is { } img) return new Sprite(name, img.Width, img.Height, img.Rgba);
            Log.Warn($"Picture '{name}' could not be read: {error}");
            return null;
        }
        Log.Warn(IsJpeg(data)
            ? $"Picture '{name}' is a JPEG, which this build cannot decode; keeping the default picture"
            : $"Picture '{name}' is not a PNG or JPEG file ({data.Length} bytes)");
        return null;
    }
}
