using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

/// <summary>The picture codec under test, and its result as plain pixels.</summary>
static class Pictures
{
    public static readonly IPictureCodec Codec = new SkiaPictureCodec();

    /// <summary>A baseline 16 x 12 JPEG (4:4:4, with restart markers) from an independent encoder.</summary>
    public const string Jpeg444 = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAMABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAACAf/xAAjEAABAQcEAwAAAAAAAAAAAAABAwACBAUHESEGCEPREhUl/8QAGAEAAgMAAAAAAAAAAAAAAAAABwkCCAr/xAAmEQAABQIEBwEAAAAAAAAAAAAAAQIDBwUGBBETIggSISNBUaHw/9oADAMBAAIRAxEAPwAr052LoSSATSckoBsONrtSXNFOsS3lMNOESiL2BnFUpqxTqDNz6LbSPYPFT6YpfFJdLw42VzWpGqch3Ke8zSZhm0Yyw3hGUdz6GxpKlGilYtNN+W4uMXHTDniBvq5MbWFsuO7c/wB5GeKIa/U0oQZL9BcbaqGU58UVfTZxm46acPNo0tc+qgwCxbprOaC5x//Z";

    /// <summary>The file's (width, height, RGBA pixels), or null with the codec's reason.</summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(ReadOnlySpan<byte> file, out string? error) =>
        Codec.Decode("test", file, out error) is { } s ? (s.Width, s.Height, s.Pixels!) : null;
}
