using System.Runtime.InteropServices;
using SkiaSharp;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Rendering;

/// <summary>
/// The picture codec on SkiaSharp (libpng and libjpeg-turbo): every PNG form, and baseline, progressive and
/// CMYK JPEG. A file is decoded only when it is PNG or JPEG within <see cref="IPictureCodec.MaxFileBytes"/>
/// and its declared size is within <see cref="IPictureCodec.MaxSide"/> and <see cref="IPictureCodec.MaxPixels"/>:
/// the header is read before any pixel memory is taken, and a file that does not decode completely is refused.
/// No state: any thread.
/// </summary>
public sealed class SkiaPictureCodec : IPictureCodec
{
    const int MaxFileBytes = IPictureCodec.MaxFileBytes, MaxSide = IPictureCodec.MaxSide;
    const long MaxPixels = IPictureCodec.MaxPixels;

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    public Sprite? Decode(string name, ReadOnlySpan<byte> file, out string? error)
    {
        var sprite = Read(name, file, out error);
        if (sprite == null) Log.Warn($"Picture '{name}' could not be read: {error} ({file.Length} bytes)");
        return sprite;
    }

    static Sprite? Read(string name, ReadOnlySpan<byte> file, out string? error)
    {
        error = null;
        var format = file.StartsWith(PngSignature) ? SKEncodedImageFormat.Png
            : file.StartsWith(JpegSignature) ? SKEncodedImageFormat.Jpeg
            : (SKEncodedImageFormat?)null;
        if (format == null) { error = "not a PNG or JPEG file"; return null; }
        if (file.Length > MaxFileBytes) { error = $"file larger than {MaxFileBytes} bytes"; return null; }
        try
        {
            using var data = SKData.CreateCopy(file);
            using var codec = SKCodec.Create(data);
            if (codec == null || codec.EncodedFormat != format) { error = "unreadable header"; return null; }
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            {
                error = $"unsupported size {width}x{height}";
                return null;
            }
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var rgba = new byte[info.BytesSize];
            var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
            SKCodecResult result;
            try { result = codec.GetPixels(info, pinned.AddrOfPinnedObject()); }
            finally { pinned.Free(); }
            if (result != SKCodecResult.Success) { error = "pixels do not decode: " + result; return null; }
            return new Sprite(name, width, height, rgba);
        }
        // A bad file can only make the decoder fail; a missing native library is a broken install and is not hidden.
        catch (Exception e) when (e is not (OutOfMemoryException or DllNotFoundException or TypeInitializationException))
        {
            error = "decoder failed: " + e.GetType().Name;
            return null;
        }
    }

    public byte[] EncodePng(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Pixels is not { } rgba)
            throw new ArgumentException($"Sprite '{sprite.Name}' has no pixels; only pixel sprites can be encoded", nameof(sprite));
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), info.RowBytes);
            using var png = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException($"Sprite '{sprite.Name}' could not be written as PNG");
            return png.ToArray();
        }
        finally { pinned.Free(); }
    }
}
