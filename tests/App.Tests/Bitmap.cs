/*
 * Turns a BMP file into packed RGB bytes and answers what a screenshot check asks of it: how many
 * pixels pass a test, the grey levels of a region, how far two pictures differ, how many colours
 * occur. Load is the way in, because the constructor is private. The members then read one shared
 * array, which nothing here changes after loading.
 */
namespace Vorna.App.Tests;

/// <summary>A decoded 24- or 32-bit BMP, the format screenshots are checked in.</summary>
internal sealed class Bitmap
{
    /// <summary>
    /// Three bytes per pixel, red first, rows running top to bottom without padding, so pixel (x,
    /// y) starts at (y * Width + x) * 3.
    /// </summary>
    readonly byte[] _rgb;
    public int Width { get; }
    public int Height { get; }

    Bitmap(int w, int h, byte[] rgb) { Width = w; Height = h; _rgb = rgb; }

    public (byte R, byte G, byte B) this[int x, int y] => (_rgb[(y * Width + x) * 3], _rgb[(y * Width + x) * 3 + 1], _rgb[(y * Width + x) * 3 + 2]);

    public static Bitmap Load(string path)
    {
        var d = File.ReadAllBytes(path);
        if (d.Length < 54 || d[0] != 'B' || d[1] != 'M') throw new InvalidDataException($"{path} is not a BMP file");
        int offset = BitConverter.ToInt32(d, 10);
        int w = BitConverter.ToInt32(d, 18);
        int h = BitConverter.ToInt32(d, 22);
        int bpp = BitConverter.ToInt16(d, 28);
        if (bpp != 24 && bpp != 32) throw new InvalidDataException($"unsupported BMP depth {bpp}");
        // A positive height means the bottom row is stored first, so the sign must be read before
        // Math.Abs drops it.
        bool bottomUp = h > 0;
        h = Math.Abs(h);
        int bytes = bpp / 8;
        // File rows are padded to a multiple of four bytes: five pixels at 24 bits take 15 bytes,
        // so the stride is 16.
        int stride = (w * bytes + 3) & ~3;
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            int row = offset + (bottomUp ? h - 1 - y : y) * stride;
            for (int x = 0; x < w; x++)
            {
                int s = row + x * bytes, t = (y * w + x) * 3;
                // The file stores blue first, hence the swap; the fourth byte of a 32-bit pixel is
                // skipped.
                rgb[t] = d[s + 2]; rgb[t + 1] = d[s + 1]; rgb[t + 2] = d[s];
            }
        }
        return new Bitmap(w, h, rgb);
    }

    /// <summary>How many pixels in the band of rows satisfy the test.</summary>
    public int Count(int y0, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = 0; x < Width; x++)
                if (test(this[x, y])) n++;
        return n;
    }

    /// <summary>The grey levels of a rectangle, row by row.</summary>
    public byte[] Crop(int x0, int y0, int w, int h)
    {
        var grey = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Past the right or bottom edge the last column or row is repeated, so the result
                // keeps the size asked for.
                var (r, g, b) = this[Math.Min(Width - 1, x0 + x), Math.Min(Height - 1, y0 + y)];
                grey[y * w + x] = (byte)((r * 299 + g * 587 + b * 114) / 1000);
            }
        return grey;
    }

    /// <summary>The share of pixels whose colour differs from <paramref name="other"/>'s by more than a faint shimmer.</summary>
    public double Difference(Bitmap other)
    {
        if (other.Width != Width || other.Height != Height) return 1;
        int changed = 0;
        // The three channel differences are summed: 16 on each gives 48, which still counts as
        // unchanged.
        for (int i = 0; i < _rgb.Length; i += 3)
            if (Math.Abs(_rgb[i] - other._rgb[i]) + Math.Abs(_rgb[i + 1] - other._rgb[i + 1]) + Math.Abs(_rgb[i + 2] - other._rgb[i + 2]) > 48) changed++;
        return changed / (double)(Width * Height);
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (int i = 0; i < _rgb.Length; i += 3) set.Add(_rgb[i] << 16 | _rgb[i + 1] << 8 | _rgb[i + 2]);
        return set.Count;
    }
}
