namespace Vorna.Engine.Rendering;

/// <summary>
/// The engine's picture codec for callers that do not take it as a service yet; new code asks for
/// <see cref="IPictureCodec"/> instead. Any thread.
/// </summary>
public static class ImageDecoder
{
    static readonly IPictureCodec Codec = new SkiaPictureCodec();

    /// <summary>A sprite of the picture, or null (logged) when the bytes are not a picture the codec reads.</summary>
    public static Sprite? ToSprite(string name, ReadOnlySpan<byte> data) => Codec.Decode(name, data);
}
