namespace Vorna.Engine.Raylib;

/// <summary>
/// Finds the one font the window draws with (Latin, the suit symbols and Chinese in one face) and
/// turns a TrueType collection into a single face that raylib can load.
/// </summary>
public static class FontFile
{
    /// <summary>Where Debian's fonts-wqy-microhei puts its collection; others are tried after it.</summary>
    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    ];

    /// <summary>Where Debian's fonts-dejavu-core puts the face that draws the symbols the main font lacks.</summary>
    public static readonly string[] FallbackCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>The font to use: the override when given, else the first candidate that exists, else null.</summary>
    public static string? Find(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath)) return File.Exists(overridePath) ? overridePath : null;
        return Candidates.FirstOrDefault(File.Exists);
    }

    /// <summary>The symbol fallback: the first candidate that exists, else null (symbols then draw as '?').</summary>
    public static string? FindFallback() => FallbackCandidates.FirstOrDefault(File.Exists);

    /// <summary>
    /// The bytes of one face. A plain .ttf/.otf is returned as it is; for a .ttc the chosen face's table
    /// directory is copied over the collection header, in <paramref name="data"/> itself (a font file is
    /// megabytes: no second copy). Table offsets in a collection count from the start of the file, so the
    /// result stays valid.
    /// </summary>
    public static byte[] ExtractFace(byte[] data, int face = 0)
    {
        if (data.Length < 12 || data[0] != 't' || data[1] != 't' || data[2] != 'c' || data[3] != 'f') return data;
        int count = (int)ReadU32(data, 8);
        if (face < 0 || face >= count) throw new ArgumentOutOfRangeException(nameof(face), $"the collection has {count} faces");
        int offset = (int)ReadU32(data, 12 + 4 * face);
        int tables = ReadU16(data, offset + 4);
        int dirLength = 12 + 16 * tables;
        if (offset + dirLength > data.Length) throw new InvalidDataException("font collection is truncated");
        // The directory sits after the collection header, so copying it to the front overlaps nothing it still needs.
        Array.Copy(data, offset, data, 0, dirLength);
        return data;
    }

    static uint ReadU32(byte[] d, int o) => (uint)(d[o] << 24 | d[o + 1] << 16 | d[o + 2] << 8 | d[o + 3]);
    static int ReadU16(byte[] d, int o) => d[o] << 8 | d[o + 1];
}
