/*
 * Builds a PNG in memory: the signature, then an IHDR, one IDAT and an IEND chunk. The sprite
 * overload checks for pixels and hands them to the span overload, which checks the size and
 * compresses the rows. WriteChunk frames each chunk and computes its checksum through Crc, which
 * reads a table filled once at type initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorna.Engine.Rendering;

/// <summary>Writes 8-bit RGBA pixels as a PNG file (no filtering, zlib-compressed). Pure; any thread.</summary>
public static class PngEncoder
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG bytes of a pixel sprite; fails for a sprite drawn from commands (it has no pixels).</summary>
    public static byte[] Encode(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Pixels == null)
            throw new ArgumentException($"Sprite '{sprite.Name}' has no pixels; only pixel sprites can be encoded", nameof(sprite));
        return Encode(sprite.Width, sprite.Height, sprite.Pixels);
    }

    /// <summary>The PNG bytes of <paramref name="width"/> × <paramref name="height"/> RGBA pixels, rows top first.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        using var file = new MemoryStream();
        file.Write(Signature);
        // Width fills bytes 0 to 3 and height 4 to 7; bytes 10 to 12 stay zero, meaning deflate,
        // the standard filter method and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // Disposing z flushes the last compressed data and the zlib trailer into raw, so raw
            // must be read only after this block ends.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                {
                    // Each row carries its own filter byte, so a 2-pixel row enters the stream as
                    // 1 + 8 = 9 bytes.
                    z.WriteByte(0); // no filter
                    z.Write(rgba.Slice(y * stride, stride));
                }
            }
            WriteChunk(file, "IDAT", raw.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Feeding the first result into the
        // second call treats both spans as one run; empty data, as in IEND, leaves it unchanged.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Bits are taken lowest first, matching the right shift in Crc.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
