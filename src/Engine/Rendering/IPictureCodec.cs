namespace Vorna.Engine.Rendering;

/// <summary>
/// Reads picture files (PNG and JPEG) into pixel sprites and writes pixel sprites as PNG. Pictures often come
/// from the network, so a decoder refuses what is too large before it allocates and never throws for bad bytes.
/// Implementations hold no state: any thread.
/// </summary>
public interface IPictureCodec
{
    /// <summary>Files larger than this are refused unread.</summary>
    const int MaxFileBytes = 32 * 1024 * 1024;

    /// <summary>Neither side of a picture may be longer than this many pixels.</summary>
    const int MaxSide = 16384;

    /// <summary>Pictures larger than this many pixels are refused (a small file cannot claim gigabytes of pixels).</summary>
    const long MaxPixels = 16L * 1024 * 1024;

    /// <summary>The picture in <paramref name="file"/> as a pixel sprite, or null with the reason in <paramref name="error"/> (logged once).</summary>
    Sprite? Decode(string name, ReadOnlySpan<byte> file, out string? error);

    /// <summary>The picture in <paramref name="file"/> as a pixel sprite, or null (logged once) when it cannot be read.</summary>
    Sprite? Decode(string name, ReadOnlySpan<byte> file) => Decode(name, file, out _);

    /// <summary>The PNG file of a pixel sprite; a painted sprite (no pixels) is refused with an <see cref="ArgumentException"/>.</summary>
    byte[] EncodePng(Sprite sprite);
}
