namespace Vorna.Engine.Raylib;

/// <summary>
/// Which characters a TrueType/OpenType face has glyphs for, read from its Unicode character map
/// (formats 4 and 12), so text never asks the rasteriser for a glyph the face lacks.
/// </summary>
public sealed class FontCoverage
{
    readonly List<(int First, int Last, int Delta, int RangeOffsetAt, bool Direct)> _ranges = new();
    readonly byte[] _data;

    FontCoverage(byte[] data) => _data = data;

    /// <summary>Reads the map of a single face (see <see cref="FontFile.ExtractFace"/>); a face without one covers nothing.</summary>
    public static FontCoverage Read(byte[] face)
    {
        var c = new FontCoverage(face);
        try { c.Load(); }
        catch (IndexOutOfRangeException) { c._ranges.Clear(); } // a truncated map: treat as empty rather than half-read
        return c;
    }

    /// <summary>Whether the face draws <paramref name="codepoint"/> with a glyph of its own.</summary>
    public bool Has(int codepoint)
    {
        foreach (var r in _ranges)
        {
            if (codepoint < r.First || codepoint > r.Last) continue;
            if (r.Direct) return r.Delta + (codepoint - r.First) != 0;
            if (r.RangeOffsetAt < 0) return ((codepoint + r.Delta) & 0xFFFF) != 0;
            int at = r.RangeOffsetAt + 2 * (codepoint - r.First);
            int glyph = U16(at);
            return glyph != 0 && ((glyph + r.Delta) & 0xFFFF) != 0;
        }
        return false;
    }

    void Load()
    {
        int tables = U16(4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            if (_data[rec] == 'c' && _data[rec + 1] == 'm' && _data[rec + 2] == 'a' && _data[rec + 3] == 'p') { cmap = (int)U32(rec + 8); break; }
        }
        if (cmap < 0) return;
        int count = U16(cmap + 2), best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2), at = cmap + (int)U32(rec + 4);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int format = U16(at);
            if (format == 12 && bestFormat != 12 || format == 4 && bestFormat == 0) { best = at; bestFormat = format; }
        }
        if (best < 0) return;
        if (bestFormat == 4)
        {
            int segs = U16(best + 6) / 2;
            int ends = best + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
            for (int s = 0; s < segs; s++)
            {
                int first = U16(starts + 2 * s), last = U16(ends + 2 * s), delta = U16(deltas + 2 * s), ro = U16(offsets + 2 * s);
                if (first == 0xFFFF) continue;
                _ranges.Add((first, last, delta, ro == 0 ? -1 : offsets + 2 * s + ro, false));
            }
        }
        else
        {
            uint groups = U32(best + 12);
            for (uint g = 0; g < groups; g++)
            {
                int rec = best + 16 + (int)(12 * g);
                _ranges.Add(((int)U32(rec), (int)U32(rec + 4), (int)U32(rec + 8), 0, true));
            }
        }
    }

    int U16(int o) => _data[o] << 8 | _data[o + 1];
    uint U32(int o) => (uint)(_data[o] << 24 | _data[o + 1] << 16 | _data[o + 2] << 8 | _data[o + 3]);
}
