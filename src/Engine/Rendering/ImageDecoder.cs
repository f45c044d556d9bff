using Vorna.Engine.Logging;

namespace Vorna.Engine.Rendering;

/// <summary>
/// Turns downloaded picture bytes (PNG, or baseline JPEG) into a pixel sprite. What cannot be read gives
/// null and one log line, and the caller keeps its default picture. Pure apart from logging; any thread.
/// </summary>
public static class ImageDecoder
{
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
        if (JpegDecoder.IsJpeg(data))
        {
            var image = JpegDecoder.Decode(data, out var error);
            if (image is { } img) return new Sprite(name, img.Width, img.Height, img.Rgba);
            Log.Warn($"Picture '{name}' could not be read: {error}");
            return null;
        }
        Log.Warn($"Picture '{name}' is not a PNG or JPEG file ({data.Length} bytes)");
        return null;
    }
}
