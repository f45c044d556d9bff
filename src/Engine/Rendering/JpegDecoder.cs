/*
 * Parses the marker segments of a JPEG file and hands the compressed data to the scan code. Decode
 * checks the signature and runs DecodeCore, which walks the segments once, gathering quantisation
 * tables, Huffman tables, the restart interval and the frame's components in local variables. The
 * first scan header ends the walk: it needs a frame and all its tables to have come before, then
 * DecodeScan and ToRgba produce the result. Failures travel as BadJpeg or as an out-of-range array
 * read, and Decode converts both into an error text.
 */
namespace Vorna.Engine.Rendering;

/// <summary>
/// Decodes baseline JPEG files (the kind cameras and profile services send) to RGBA8: greyscale or
/// YCbCr with any chroma subsampling, restart markers. Progressive and CMYK files are refused. Bad input
/// gives null with a reason, never an exception. Pure; any thread.
/// </summary>
public static partial class JpegDecoder
{
    /// <summary>
    /// Maps a coefficient's position in the file to its row-by-row index in the 8x8 block: position
    /// 2 is index 8, the start of the second row.
    /// </summary>
    static readonly int[] ZigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21,
        28, 35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54,
        47, 55, 62, 63,
    ];

    static readonly float[,] Cos = BuildCos();

    /// <summary>
    /// Internal signal for unusable input; its message becomes the error text that Decode returns.
    /// </summary>
    sealed class BadJpeg(string reason) : Exception(reason);

    sealed class Huffman
    {
        /// <summary>
        /// Indexed by code length, 1 to 16: the first and last code of that length and where its
        /// symbols start in Values. MaxCode is -1 for a length without codes, which no code read
        /// can match.
        /// </summary>
        public readonly int[] MinCode = new int[17], MaxCode = new int[18], ValPtr = new int[17];
        public byte[] Values = [];
    }

    sealed class Component
    {
        /// <summary>
        /// H and V are sampling factors; Tq, Td and Ta are the slots of the quantisation, DC and AC
        /// tables. Pred is the running DC value, changed during the scan.
        /// </summary>
        public int Id, H, V, Tq, Td, Ta, Pred;
        public int PlaneWidth;
        public byte[] Plane = [];
    }

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>The picture as (width, height, RGBA pixels top row first), or null with the reason in <paramref name="error"/>.</summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        if (!IsJpeg(data)) { error = "not a JPEG file"; return null; }
        // The copy is needed because a span can be neither captured by the lambda in DecodeCore
        // nor kept in a BitReader field.
        try { return DecodeCore(data.ToArray()); }
        catch (BadJpeg e) { error = e.Message; return null; }
        catch (IndexOutOfRangeException) { error = "the file is cut short or damaged"; return null; }
    }

    static (int, int, byte[]) DecodeCore(byte[] d)
    {
        var quant = new int[4][];
        var dc = new Huffman?[4];
        var ac = new Huffman?[4];
        Component[] comps = [];
        int width = 0, height = 0, restart = 0, pos = 2;
        bool frame = false;
        while (true)
        {
            if (pos + 4 > d.Length) throw new BadJpeg("no image data");
            if (d[pos] != 0xFF) throw new BadJpeg("expected a marker");
            var marker = d[pos + 1];
            if (marker == 0xFF) { pos++; continue; } // fill byte
            if (marker == 0xD9) throw new BadJpeg("no image data");
            var len = (d[pos + 2] << 8) | d[pos + 3];
            var seg = pos + 4;
            // The length counts its own two bytes but not the marker, so a segment of length 67
            // ends 69 bytes after its marker starts.
            var end = pos + 2 + len;
            if (len < 2 || end > d.Length) throw new BadJpeg("segment runs past the end of the file");
            switch (marker)
            {
                case 0xDB:
                    // One segment may hold several tables, each led by a byte with the precision
                    // in its high half and the slot in its low half. Values stay in zigzag order,
                    // as DecodeBlock expects.
                    for (int p = seg; p < end;)
                    {
                        int pq = d[p] >> 4, tq = d[p] & 15;
                        if (tq > 3) throw new BadJpeg("bad quantisation table");
                        p++;
                        var q = new int[64];
                        for (int k = 0; k < 64; k++) { q[k] = pq == 0 ? d[p] : (d[p] << 8) | d[p + 1]; p += pq == 0 ? 1 : 2; }
                        quant[tq] = q;
                    }
                    break;
                case 0xC4:
                    for (int p = seg; p < end;)
                    {
                        int tc = d[p] >> 4, th = d[p] & 15;
                        if (tc > 1 || th > 3) throw new BadJpeg("bad Huffman table");
                        var h = new Huffman();
                        var counts = new int[17];
                        var total = 0;
                        for (int i = 1; i <= 16; i++) { counts[i] = d[p + i]; total += counts[i]; }
                        p += 17;
                        // Checked before slicing, because AsSpan would throw an exception type
                        // that Decode does not catch.
                        if (total > 256 || p + total > end) throw new BadJpeg("bad Huffman table");
                        h.Values = d.AsSpan(p, total).ToArray();
                        p += total;
                        int code = 0, k2 = 0;
                        // Codes of one length are consecutive, and the next length continues from
                        // the doubled code. Counts 0, 2, 1 give the 2-bit codes 0 and 1, then (0 +
                        // 2) * 2 = 4 as the 3-bit code.
                        for (int l = 1; l <= 16; l++)
                        {
                            h.ValPtr[l] = k2; h.MinCode[l] = code;
                            code += counts[l]; k2 += counts[l];
                            h.MaxCode[l] = counts[l] > 0 ? code - 1 : -1;
                            code <<= 1;
                        }
                        h.MaxCode[17] = int.MaxValue;
                        (tc == 0 ? dc : ac)[th] = h;
                    }
                    break;
                case 0xC0:
                case 0xC1:
                    if (d[seg] != 8) throw new BadJpeg("only 8-bit samples are supported");
                    height = (d[seg + 1] << 8) | d[seg + 2];
                    width = (d[seg + 3] << 8) | d[seg + 4];
                    var n = d[seg + 5];
                    // Refused before planes and pixels are allocated; the product is taken as long
                    // so that it cannot overflow.
                    if (width <= 0 || height <= 0 || (long)width * height > PngDecoder.MaxPixels) throw new BadJpeg($"unsupported size {width}x{height}");
                    if (n != 1 && n != 3) throw new BadJpeg($"{n} colour components are not supported");
                    comps = new Component[n];
                    for (int i = 0; i < n; i++)
                    {
                        var b = seg + 6 + i * 3;
                        comps[i] = new Component { Id = d[b], H = d[b + 1] >> 4, V = d[b + 1] & 15, Tq = d[b + 2] };
                        // Factors from 1 to 4 keep the unit sizes non-zero. Only the slot number
                        // of Tq is checked here, since its table may still follow the frame
                        // header.
                        if (comps[i].H is < 1 or > 4 || comps[i].V is < 1 or > 4 || comps[i].Tq > 3) throw new BadJpeg("bad component sampling");
                    }
                    frame = true;
                    break;
                case 0xC2: case 0xC3: case 0xC5: case 0xC6: case 0xC7: case 0xC9: case 0xCA: case 0xCB: case 0xCD: case 0xCE: case 0xCF:
                    throw new BadJpeg("progressive, lossless and arithmetic-coded JPEG files are not supported");
                case 0xDD:
                    restart = (d[seg] << 8) | d[seg + 1];
                    break;
                case 0xDA:
                    if (!frame) throw new BadJpeg("scan before frame header");
                    var ns = d[seg];
                    // All components must share this scan, because decoding returns straight after
                    // it.
                    if (ns != comps.Length) throw new BadJpeg("only single-scan files are supported");
                    for (int i = 0; i < ns; i++)
                    {
                        var c = comps.FirstOrDefault(x => x.Id == d[seg + 1 + i * 2]) ?? throw new BadJpeg("scan names an unknown component");
                        c.Td = d[seg + 2 + i * 2] >> 4; c.Ta = d[seg + 2 + i * 2] & 15;
                        // These checks are what allow the table arrays to be passed on as non-null
                        // below.
                        if (c.Td > 3 || c.Ta > 3 || dc[c.Td] == null || ac[c.Ta] == null || quant[c.Tq] == null) throw new BadJpeg("scan uses a missing table");
                    }
                    DecodeScan(d, end, width, height, comps, quant, dc!, ac!, restart);
                    return (width, height, ToRgba(width, height, comps));
            }
            // Segments without a case, such as metadata, are skipped by their length.
            pos = end;
        }
    }
}
