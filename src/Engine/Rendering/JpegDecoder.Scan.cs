/*
 * Turns the entropy-coded part of a JPEG into pixels in two steps that DecodeCore runs in order:
 * DecodeScan fills each component's plane, then ToRgba reads the planes and converts colours. Per
 * block, DecodeBlock pulls Huffman symbols from one shared BitReader into a reused coefficient
 * buffer, and StoreBlock transforms that into samples. The bit position and each component's Pred
 * carry over between blocks, so blocks must be decoded strictly in file order. Corrupt codes are
 * thrown as BadJpeg, which Decode turns into a reason.
 */
namespace Vorna.Engine.Rendering;

public static partial class JpegDecoder
{
    /// <summary>Reads the entropy-coded bits, skipping stuffed zero bytes; past a marker it reads zeros.</summary>
    sealed class BitReader(byte[] data, int pos)
    {
        /// <summary>
        /// _count is how many low bits of _bits are still unread; at 0, Bit loads another byte.
        /// </summary>
        int _bits, _count;
        public int Pos = pos;

        public int Bit()
        {
            if (_count == 0)
            {
                int b = 0;
                if (Pos < data.Length)
                {
                    b = data[Pos];
                    if (b == 0xFF)
                    {
                        // FF 00 stands for one data byte FF, so both are consumed; a lone FF at
                        // the end counts as a marker. At a marker Pos stays put, so later loads
                        // yield zeros until Restart moves on.
                        var next = Pos + 1 < data.Length ? data[Pos + 1] : 0xD9;
                        if (next == 0) Pos += 2;
                        else b = 0; // a marker: leave it for the caller
                    }
                    else Pos++;
                }
                _bits = b; _count = 8;
            }
            _count--;
            return (_bits >> _count) & 1;
        }

        public int Bits(int n)
        {
            int v = 0;
            for (int i = 0; i < n; i++) v = (v << 1) | Bit();
            return v;
        }

        /// <summary>Drops the rest of the byte and steps over a restart marker.</summary>
        public void Restart()
        {
            // Leftover bits are padding, because data after a restart marker starts on a byte
            // boundary. If no marker is left, Pos ends beyond the data and Bit returns zeros.
            _count = 0;
            while (Pos + 1 < data.Length && !(data[Pos] == 0xFF && data[Pos + 1] is >= 0xD0 and <= 0xD7)) Pos++;
            Pos += 2;
        }
    }

    /// <summary>
    /// Extends a canonical code bit by bit until it fits the codes of its length. With two 2-bit
    /// codes and one 3-bit code, bits 100 give 4, above MaxCode[2] = 1 but equal to MaxCode[3], so
    /// the index is 2 + 4 - 4 = 2.
    /// </summary>
    static int DecodeSymbol(BitReader r, Huffman h)
    {
        int code = 0;
        for (int l = 1; l <= 16; l++)
        {
            code = (code << 1) | r.Bit();
            if (code <= h.MaxCode[l])
            {
                var i = h.ValPtr[l] + code - h.MinCode[l];
                if ((uint)i >= (uint)h.Values.Length) break;
                return h.Values[i];
            }
        }
        throw new BadJpeg("corrupt Huffman data");
    }

    /// <summary>
    /// Maps s raw bits to a signed value, the lower half being negative: for s = 3, 5 stays 5 and 2
    /// becomes 2 - 8 + 1 = -5.
    /// </summary>
    static int Extend(int v, int s) => s == 0 ? 0 : v < (1 << (s - 1)) ? v - (1 << s) + 1 : v;

    static void DecodeScan(byte[] d, int start, int width, int height, Component[] comps, int[][] quant, Huffman[] dc, Huffman[] ac, int restart)
    {
        var hMax = comps.Max(c => c.H);
        var vMax = comps.Max(c => c.V);
        // Rounds up to whole units: width 17 with hMax 2 needs (17 + 15) / 16 = 2 units. Planes
        // therefore include padding beyond the picture's edge.
        var mcusX = (width + 8 * hMax - 1) / (8 * hMax);
        var mcusY = (height + 8 * vMax - 1) / (8 * vMax);
        foreach (var c in comps)
        {
            c.PlaneWidth = mcusX * c.H * 8;
            c.Plane = new byte[c.PlaneWidth * mcusY * c.V * 8];
        }
        var r = new BitReader(d, start);
        var coef = new float[64];
        var total = mcusX * mcusY;
        // A single component is stored block by block, not in interleaved units.
        var single = comps.Length == 1;
        var units = single ? ((width + 7) / 8) * ((height + 7) / 8) : total;
        var blocksX = (width + 7) / 8;
        for (int m = 0; m < units; m++)
        {
            // The interval counts units, and no marker precedes the first. Predictions restart
            // from 0 with it, or every later DC value would be offset.
            if (restart > 0 && m > 0 && m % restart == 0)
            {
                r.Restart();
                foreach (var c in comps) c.Pred = 0;
            }
            if (single)
            {
                var c = comps[0];
                DecodeBlock(r, c, quant[c.Tq], dc[c.Td], ac[c.Ta], coef);
                StoreBlock(c, coef, (m % blocksX) * 8, (m / blocksX) * 8);
                continue;
            }
            int mx = m % mcusX, my = m / mcusX;
            foreach (var c in comps)
                for (int v = 0; v < c.V; v++)
                for (int h = 0; h < c.H; h++)
                {
                    DecodeBlock(r, c, quant[c.Tq], dc[c.Td], ac[c.Ta], coef);
                    StoreBlock(c, coef, (mx * c.H + h) * 8, (my * c.V + v) * 8);
                }
        }
    }

    static void DecodeBlock(BitReader r, Component c, int[] q, Huffman dc, Huffman ac, float[] coef)
    {
        Array.Clear(coef);
        var t = DecodeSymbol(r, dc);
        if (t > 16) throw new BadJpeg("corrupt DC value");
        // The file stores only the difference from the component's previous block.
        c.Pred += Extend(r.Bits(t), t);
        coef[0] = c.Pred * q[0];
        for (int k = 1; k < 64;)
        {
            var rs = DecodeSymbol(r, ac);
            int run = rs >> 4, size = rs & 15;
            if (size == 0)
            {
                // Size 0 with run 15 skips sixteen zeros; with another run it ends the block,
                // leaving the cleared coefficients at zero.
                if (run != 15) break;
                k += 16;
                continue;
            }
            k += run;
            if (k > 63) throw new BadJpeg("corrupt AC values");
            // q is in the file's zigzag order like k, so only the target index goes through
            // ZigZag.
            coef[ZigZag[k]] = Extend(r.Bits(size), size) * q[k];
            k++;
        }
    }

    /// <summary>Inverse DCT of one block into the component's plane at (x, y).</summary>
    static void StoreBlock(Component c, float[] coef, int x0, int y0)
    {
        // The transform is separable: columns into tmp first, then rows, which takes 16
        // multiplications per sample instead of 64.
        Span<float> tmp = stackalloc float[64];
        for (int y = 0; y < 8; y++)
        for (int u = 0; u < 8; u++)
        {
            float s = 0;
            for (int v = 0; v < 8; v++) s += Cos[y, v] * coef[v * 8 + u];
            tmp[y * 8 + u] = s;
        }
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
        {
            float s = 0;
            for (int u = 0; u < 8; u++) s += Cos[x, u] * tmp[y * 8 + u];
            // Samples are stored centred on zero, hence the 128. A lone DC coefficient of 80 gives
            // 80 * 0.5 / 4 + 128 = 138 throughout the block.
            var px = (int)MathF.Round(s / 4 + 128);
            var i = (y0 + y) * c.PlaneWidth + x0 + x;
            if (i < c.Plane.Length) c.Plane[i] = (byte)Math.Clamp(px, 0, 255);
        }
    }

    /// <summary>
    /// Indexed by sample, then frequency; the 1/sqrt(2) scaling of frequency 0 is built in, so
    /// StoreBlock only divides by 4.
    /// </summary>
    static float[,] BuildCos()
    {
        var t = new float[8, 8];
        for (int x = 0; x < 8; x++)
        for (int u = 0; u < 8; u++)
            t[x, u] = (u == 0 ? 1 / MathF.Sqrt(2) : 1) * MathF.Cos((2 * x + 1) * u * MathF.PI / 16);
        return t;
    }

    /// <summary>
    /// Takes the components in frame order as luma, Cb and Cr, whatever their Ids. Sample aligns
    /// pixel centres: at half resolution, x = 2 reads position 2.5 / 2 - 0.5 = 0.75. The sizes
    /// given to Smooth round up and exclude block padding.
    /// </summary>
    static byte[] ToRgba(int width, int height, Component[] comps)
    {
        var hMax = comps.Max(c => c.H);
        var vMax = comps.Max(c => c.V);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float Sample(Component c) => c.H == hMax && c.V == vMax
                ? c.Plane[y * c.PlaneWidth + x]
                : Smooth(c, (x + 0.5f) * c.H / hMax - 0.5f, (y + 0.5f) * c.V / vMax - 0.5f,
                    (width * c.H + hMax - 1) / hMax, (height * c.V + vMax - 1) / vMax);
            var o = (y * width + x) * 4;
            var luma = Sample(comps[0]);
            if (comps.Length == 1) { rgba[o] = rgba[o + 1] = rgba[o + 2] = (byte)luma; }
            else
            {
                float cb = Sample(comps[1]) - 128, cr = Sample(comps[2]) - 128;
                rgba[o] = Clamp(luma + 1.402f * cr);
                rgba[o + 1] = Clamp(luma - 0.344136f * cb - 0.714136f * cr);
                rgba[o + 2] = Clamp(luma + 1.772f * cb);
            }
            rgba[o + 3] = 255;
        }
        return rgba;
    }

    /// <summary>A subsampled component read between its samples (bilinear), so colour edges stay soft.</summary>
    static float Smooth(Component c, float fx, float fy, int w, int h)
    {
        // Clamping repeats the edge samples, so padding never bleeds into the border.
        fx = Math.Clamp(fx, 0, w - 1); fy = Math.Clamp(fy, 0, h - 1);
        int x0 = (int)fx, y0 = (int)fy, x1 = Math.Min(x0 + 1, w - 1), y1 = Math.Min(y0 + 1, h - 1);
        float tx = fx - x0, ty = fy - y0;
        float P(int x, int y) => c.Plane[y * c.PlaneWidth + x];
        return (P(x0, y0) * (1 - tx) + P(x1, y0) * tx) * (1 - ty) + (P(x0, y1) * (1 - tx) + P(x1, y1) * tx) * ty;
    }

    static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
