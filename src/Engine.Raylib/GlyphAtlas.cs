using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>
/// The glyphs the window draws with, rasterised on first use (measured or drawn) and packed into the
/// shared atlas pages beside the sprites, so text and pictures draw from the same texture. A character
/// comes from the main face or, where the main face has no glyph for it, from the fallback face
/// (symbols); one neither face has draws as '?' and is reported by <see cref="Has"/>. When the pages
/// are packed afresh the glyphs are rasterised again as they are met. Main thread (it uploads textures).
/// </summary>
internal sealed class GlyphAtlas(byte[] mainFace, byte[]? fallbackFace, int baseSize, AtlasPages pages)
{
    /// <summary>Texels drawn around each glyph's bitmap (transparent), so its edges fade under filtering.</summary>
    const int Pad = 1;

    readonly record struct Glyph(Texture2D Texture, Rectangle Source, float OffsetX, float OffsetY, float Advance);

    sealed record Face(byte[] Bytes, FontCoverage Coverage);

    readonly Face _main = new(mainFace, FontCoverage.Read(mainFace));
    readonly Face? _fallback = fallbackFace == null ? null : new Face(fallbackFace, FontCoverage.Read(fallbackFace));
    readonly Dictionary<int, Glyph> _glyphs = new();
    readonly HashSet<int> _missing = new();
    readonly List<int> _fresh = new();
    byte[] _rgba = new byte[64 * 64 * 4];
    int _generation = -1;

    /// <summary>The texture of the last glyph drawn (0 before any).</summary>
    public uint LastTexture { get; private set; }

    /// <summary>How many glyphs are rasterised now.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>Whether the character draws as itself (rasterising it first when it is new).</summary>
    public bool Has(int codepoint)
    {
        if (codepoint < 32) return codepoint is '\n' or '\t';
        Rasterise(codepoint);
        return _glyphs.ContainsKey(codepoint);
    }

    /// <summary>Width of one line of <paramref name="text"/>, as it is drawn.</summary>
    public float Measure(string text, float fontSize, float spacing)
    {
        EnsureAll(text);
        float w = 0; int n = 0;
        foreach (var r in text.EnumerateRunes()) { w += Lookup(r.Value).Advance; n++; }
        return n == 0 ? 0 : w * (fontSize / baseSize) + (n - 1) * spacing;
    }

    /// <summary>Draws one line of text with its top-left at <paramref name="pos"/> in the current matrix.</summary>
    public void Draw(string text, Vector2 pos, float fontSize, float spacing, Raylib_cs.Color color)
    {
        EnsureAll(text);
        float x = pos.X, scale = fontSize / baseSize;
        foreach (var r in text.EnumerateRunes())
        {
            var g = Lookup(r.Value);
            if (r.Value is not (' ' or '\t') && g.Texture.Id != 0)
            {
                var dst = new Rectangle(x + g.OffsetX * scale, pos.Y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                RL.DrawTexturePro(g.Texture, g.Source, dst, Vector2.Zero, 0, color);
                LastTexture = g.Texture.Id;
            }
            x += g.Advance * scale + spacing;
        }
    }

    /// <summary>Rasterises the characters of <paramref name="text"/> not met before.</summary>
    public void EnsureAll(string text)
    {
        Current();
        foreach (var r in text.EnumerateRunes())
        {
            int c = r.Value;
            if (c < 32 || _glyphs.ContainsKey(c) || _missing.Contains(c) || _fresh.Contains(c)) continue;
            _fresh.Add(c);
        }
        if (_fresh.Count > 0) Grow();
    }

    void Rasterise(int codepoint)
    {
        Current();
        if (_glyphs.ContainsKey(codepoint) || _missing.Contains(codepoint)) return;
        _fresh.Add(codepoint);
        Grow();
    }

    /// <summary>Forgets the glyphs when the pages they were in were dropped.</summary>
    void Current()
    {
        if (_generation == pages.Generation) return;
        _generation = pages.Generation;
        _glyphs.Clear();
    }

    void Grow()
    {
        foreach (var group in _fresh.GroupBy(FaceFor))
        {
            if (group.Key == null) _missing.UnionWith(group);
            else Load(group.Key, group.ToArray());
        }
        _fresh.Clear();
    }

    Face? FaceFor(int codepoint) =>
        _main.Coverage.Has(codepoint) ? _main : _fallback != null && _fallback.Coverage.Has(codepoint) ? _fallback : null;

    unsafe void Load(Face face, int[] codepoints)
    {
        GlyphInfo* info;
        fixed (byte* data = face.Bytes)
        fixed (int* list = codepoints)
            info = RL.LoadFontData(data, face.Bytes.Length, baseSize, list, codepoints.Length, FontType.Default);
        if (info == null) { _missing.UnionWith(codepoints); return; }
        try
        {
            for (int i = 0; i < codepoints.Length; i++) Add(info[i]);
        }
        finally { RL.UnloadFontData(info, codepoints.Length); }
    }

    unsafe void Add(in GlyphInfo g)
    {
        var image = g.Image;
        int w = image.Width, h = image.Height;
        float advance = g.AdvanceX == 0 ? w : g.AdvanceX;
        if (w <= 0 || h <= 0 || image.Data == null || g.Value == ' ')
        {
            _glyphs[g.Value] = new Glyph(default, default, 0, 0, advance);
            return;
        }
        if (!pages.TryAllocate(w + 2 * Pad, h + 2 * Pad, out var texture, out var region))
        {
            _glyphs[g.Value] = new Glyph(default, default, 0, 0, advance);
            return;
        }
        int size = (int)(region.Width * region.Height * 4);
        if (_rgba.Length < size) _rgba = new byte[size];
        Array.Clear(_rgba, 0, size);
        // Grey levels become white texels whose alpha is the coverage, so a tint colours the glyph.
        var grey = (byte*)image.Data;
        int stride = w + 2 * Pad;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int at = ((y + Pad) * stride + x + Pad) * 4;
                _rgba[at] = _rgba[at + 1] = _rgba[at + 2] = 255;
                _rgba[at + 3] = grey[y * w + x];
            }
        AtlasPages.Upload(texture, region, _rgba.AsSpan(0, size));
        _glyphs[g.Value] = new Glyph(texture, region, g.OffsetX - Pad, g.OffsetY - Pad, advance);
    }

    Glyph Lookup(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        if (!_glyphs.ContainsKey('?')) Rasterise('?');
        return _glyphs.TryGetValue('?', out g) ? g : default;
    }
}
