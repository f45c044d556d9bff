/*
 * Decodes a PNG in three stages: Decode walks the chunks, gathers the header, palette,
 * transparency and joined image data, and then inflates that data in one go. Pass undoes the row
 * filters and calls a sink for each pixel, which Put converts to RGBA at its place in the picture.
 * An interlaced picture runs Pass up to seven times over the same inflated bytes, with offset
 * carrying the read position from one pass to the next. Sizes and formats are checked before the
 * output is allocated, and each failed check returns null with a reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorna.Engine.Rendering;

/// <summary>
/// Decodes PNG files to RGBA8: every colour type, bit depths 1 to 16, palettes with transparency, and
/// interlaced images. Bad input gives null, never an exception. Pure; any thread.
/// </summary>
public static class PngDecoder
{
    /// <summary>Pictures larger than this many pixels are refused (a downloaded file cannot claim gigabytes).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The length test comes first because slicing shorter data would throw.
    /// </summary>
    public static bool IsPng(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    /// <summary>The picture as (width, height, RGBA pixels top row first), or null with the reason in <paramref name="error"/>.</summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        if (!IsPng(data)) { error = "not a PNG file"; return null; }
        // Without a header chunk the width stays 0, which the size check below refuses.
        int width = 0, height = 0, depth = 0, type = -1, interlace = 0;
        byte[]? palette = null, trns = null;
        // The compressed stream may be split at any byte across IDAT chunks, so the bodies are
        // joined before inflating.
        using var idat = new MemoryStream();
        var pos = 8;
        var ended = false;
        // Twelve bytes surround each body: length, kind and checksum. A 13-byte header at position
        // 8 puts the next chunk at 8 + 12 + 13 = 33.
        while (pos + 12 <= data.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            // A length of 2^31 or more reads as negative; 12L makes the sum long, so a huge length
            // cannot wrap past the test.
            if (len < 0 || pos + 12L + len > data.Length) { error = "chunk runs past the end of the file"; return null; }
            var kind = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, len);
            if (kind.SequenceEqual("IHDR"u8))
            {
                if (len < 13) { error = "short header"; return null; }
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                depth = body[8]; type = body[9]; interlace = body[12];
                if (body[10] != 0 || body[11] != 0 || interlace > 1) { error = "unknown compression, filter or interlace method"; return null; }
            }
            else if (kind.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (kind.SequenceEqual("tRNS"u8)) trns = body.ToArray();
            else if (kind.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (kind.SequenceEqual("IEND"u8)) { ended = true; break; }
            pos += 12 + len;
        }
        // A file that lacks its end chunk but has image data goes on; Pass decides whether there
        // are enough rows.
        if (!ended && idat.Length == 0) { error = "no image data"; return null; }
        // The cap also keeps the buffer size below within int: 16 Mi pixels * 4 = 67,108,864
        // bytes.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) { error = $"unsupported size {width}x{height}"; return null; }
        // Samples per pixel; a palette pixel is one index, and 0 marks an unknown type.
        int channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        bool depthOk = type switch { 0 => depth is 1 or 2 or 4 or 8 or 16, 3 => depth is 1 or 2 or 4 or 8, _ => depth is 8 or 16 };
        if (channels == 0 || !depthOk) { error = $"unsupported colour type {type} at depth {depth}"; return null; }
        if (type == 3 && (palette == null || palette.Length < 3)) { error = "palette image without a palette"; return null; }

        byte[] raw;
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            using var output = new MemoryStream();
            z.CopyTo(output);
            raw = output.ToArray();
        }
        catch (InvalidDataException) { error = "corrupt compressed data"; return null; }

        var rgba = new byte[width * height * 4];
        var bitsPerPixel = channels * depth;
        var offset = 0;
        if (interlace == 0)
        {
            if (!Pass(raw, ref offset, width, height, bitsPerPixel, (x, y, line, bit) => Put(rgba, width, x, y, line, bit, type, depth, palette, trns)))
            { error = "image data is cut short"; return null; }
        }
        else
        {
            // Adam7: seven passes over sub-grids of the picture.
            int[] sx = [0, 4, 0, 2, 0, 1, 0], sy = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
            for (int p = 0; p < 7; p++)
            {
                // Counts the columns this pass holds, rounded up. In the second pass (start 4,
                // step 8), width 5 gives (1 + 7) / 8 = 1 and width 4 gives 0.
                var pw = (width - sx[p] + dx[p] - 1) / dx[p];
                var ph = (height - sy[p] + dy[p] - 1) / dy[p];
                // An empty pass has no bytes in the stream, not even filter bytes, so nothing may
                // be read for it.
                if (pw <= 0 || ph <= 0) continue;
                var pass = p;
                if (!Pass(raw, ref offset, pw, ph, bitsPerPixel, (x, y, line, bit) =>
                        Put(rgba, width, sx[pass] + x * dx[pass], sy[pass] + y * dy[pass], line, bit, type, depth, palette, trns)))
                { error = "image data is cut short"; return null; }
            }
        }
        return (width, height, rgba);
    }

    /// <summary>
    /// Receives a pixel's position within the pass and where its bits start in line. The row buffer
    /// is reused, so it must be read during the call.
    /// </summary>
    delegate void PixelSink(int x, int y, byte[] line, int bitOffset);

    /// <summary>Unfilters one pass's scanlines and hands each pixel to <paramref name="sink"/>; false when the data ends early.</summary>
    static bool Pass(byte[] raw, ref int offset, int width, int height, int bitsPerPixel, PixelSink sink)
    {
        // Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        var stride = (int)(((long)width * bitsPerPixel + 7) / 8);
        // Distance to the matching byte of the pixel on the left; pixels smaller than a byte use
        // the previous byte.
        var bpp = Math.Max(1, bitsPerPixel / 8);
        // Starts as zeros, which is what the filters take as the row above the first one of each
        // pass.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            // Each row is one filter byte followed by stride bytes.
            if (offset + 1 + stride > raw.Length) return false;
            var filter = raw[offset];
            Array.Copy(raw, offset + 1, line, 0, stride);
            offset += 1 + stride;
            // Works in place from left to right, because a must be the already restored byte. The
            // casts wrap modulo 256: 200 + 100 becomes 44.
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                line[i] = filter switch
                {
                    0 => line[i],
                    1 => (byte)(line[i] + a),
                    2 => (byte)(line[i] + b),
                    3 => (byte)(line[i] + ((a + b) >> 1)),
                    4 => (byte)(line[i] + Paeth(a, b, c)),
                    _ => line[i],
                };
            }
            // An unknown filter also returns false, so the caller reports it with the same text as
            // missing rows.
            if (filter > 4) return false;
            for (int x = 0; x < width; x++) sink(x, y, line, x * bitsPerPixel);
            (prev, line) = (line, prev);
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour (left, above, above left) closest to a + b - c. For 10, 20, 12 the
    /// estimate is 18, at distances 8, 2 and 6, so 20 wins. Ties must favour a, then b, to match
    /// the encoder.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes one pixel as RGBA; x and y are positions in the full picture, while bit is an offset
    /// into the pass's row. Type and depth have been validated by Decode.
    /// </summary>
    static void Put(byte[] rgba, int width, int x, int y, byte[] line, int bit, int type, int depth, byte[]? palette, byte[]? trns)
    {
        var o = (y * width + x) * 4;
        // Sample n of this pixel, scaled to 8 bits; raw (unscaled) values are needed to match tRNS.
        int Raw(int n)
        {
            // Small samples are packed from the high bit down. At depth 2, the pixel at bit 10
            // lies in byte 1, shifted right by 8 - 2 - 2 = 4 and masked with 3.
            var b = bit + n * depth;
            return depth switch
            {
                16 => (line[b >> 3] << 8) | line[(b >> 3) + 1],
                8 => line[b >> 3],
                _ => (line[b >> 3] >> (8 - depth - (b & 7))) & ((1 << depth) - 1),
            };
        }
        // Small depths are stretched to the full range, so 2 at depth 2 becomes 2 * 255 / 3 = 170;
        // 16-bit samples keep their high byte.
        byte Scale(int v) => depth switch { 16 => (byte)(v >> 8), 8 => (byte)v, _ => (byte)(v * 255 / ((1 << depth) - 1)) };
        switch (type)
        {
            case 0:
            {
                // The transparent grey is compared unscaled, since 0x1234 and 0x1256 both scale to
                // 0x12 and would be confused.
                var v = Raw(0);
                rgba[o] = rgba[o + 1] = rgba[o + 2] = Scale(v);
                rgba[o + 3] = trns is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(trns) == v ? (byte)0 : (byte)255;
                break;
            }
            case 2:
            {
                int r = Raw(0), g = Raw(1), b = Raw(2);
                rgba[o] = Scale(r); rgba[o + 1] = Scale(g); rgba[o + 2] = Scale(b);
                // A pixel is transparent only if all three raw samples match the key.
                var transparent = trns is { Length: >= 6 } && BinaryPrimitives.ReadUInt16BigEndian(trns) == r
                    && BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2)) == g && BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4)) == b;
                rgba[o + 3] = transparent ? (byte)0 : (byte)255;
                break;
            }
            case 3:
            {
                // The index is used unscaled. One beyond the palette leaves the colour at the
                // buffer's initial zeros, which is black.
                var i = Raw(0);
                if (i * 3 + 2 < palette!.Length) { rgba[o] = palette[i * 3]; rgba[o + 1] = palette[i * 3 + 1]; rgba[o + 2] = palette[i * 3 + 2]; }
                // The transparency table may be shorter than the palette; the remaining entries
                // are opaque.
                rgba[o + 3] = trns != null && i < trns.Length ? trns[i] : (byte)255;
                break;
            }
            case 4:
                rgba[o] = rgba[o + 1] = rgba[o + 2] = Scale(Raw(0));
                rgba[o + 3] = Scale(Raw(1));
                break;
            // Only type 6 gets here, as Decode refuses unknown types.
            default:
                rgba[o] = Scale(Raw(0)); rgba[o + 1] = Scale(Raw(1)); rgba[o + 2] = Scale(Raw(2)); rgba[o + 3] = Scale(Raw(3));
                break;
        }
    }
}
