using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>
/// The glyphs the window draws with, in pages: the first holds what the shipped texts use, loaded at
/// start; a character met later (typed, a player's nickname, a server message) is rasterised on first
/// use into a small growth page, from the main face or, where the main face has no glyph for it, from
/// the fallback face (symbols). A growth page is reloaded with its new characters until it is full,
/// then a new one starts. A character neither face has draws as '?' and is reported by
/// <see cref="Has"/>. Main thread (it uploads textures).
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    const int GrowthPageSize = 192;

    sealed class Page
    {
        public required Face Face;
        public required List<int> Codepoints;
        public bool Growth;
        public Font Font;
    }

    sealed record Face(byte[] Bytes, FontCoverage Coverage);

    readonly int _baseSize;
    readonly Face _main;
    readonly Face? _fallback;
    readonly List<Page> _pages = new();
    readonly Dictionary<int, (Page Page, int Index)> _glyphs = new();
    readonly HashSet<int> _missing = new();

    public GlyphAtlas(byte[] mainFace, byte[]? fallbackFace, int baseSize, IEnumerable<int> initial)
    {
        _baseSize = baseSize;
        _main = new Face(mainFace, FontCoverage.Read(mainFace));
        if (fallbackFace != null) _fallback = new Face(fallbackFace, FontCoverage.Read(fallbackFace));
        var first = new SortedSet<int>(initial.Where(c => c >= 32)) { '?' };
        foreach (var group in first.GroupBy(FaceFor))
        {
            if (group.Key == null) { _missing.UnionWith(group); continue; }
            var page = new Page { Face = group.Key, Codepoints = group.ToList() };
            Load(page);
            _pages.Add(page);
        }
    }

    /// <summary>How many glyphs are loaded over all pages.</summary>
    public int GlyphCount => _glyphs.Count;
    /// <summary>How many pages (textures) the glyphs fill.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Whether the character draws as itself (loading it first when it is new).</summary>
    public bool Has(int codepoint)
    {
        if (codepoint < 32) return codepoint is '\n' or '\t';
        Ensure(codepoint);
        return _glyphs.ContainsKey(codepoint);
    }

    /// <summary>Width of one line of <paramref name="text"/>, as it is drawn.</summary>
    public float Measure(string text, float fontSize, float spacing)
    {
        EnsureAll(text);
        float w = 0; int n = 0;
        foreach (var r in text.EnumerateRunes()) { w += Advance(r.Value, fontSize); n++; }
        return n == 0 ? 0 : w + (n - 1) * spacing;
    }

    /// <summary>Draws one line of text with its top-left at <paramref name="pos"/> in the current matrix.</summary>
    public void Draw(string text, Vector2 pos, float fontSize, float spacing, Raylib_cs.Color color)
    {
        EnsureAll(text);
        float x = pos.X;
        foreach (var r in text.EnumerateRunes())
        {
            var (page, i) = Lookup(r.Value);
            if (r.Value is not (' ' or '\t')) DrawGlyph(page.Font, i, new Vector2(x, pos.Y), fontSize, color);
            x += Advance(page.Font, i, fontSize) + spacing;
        }
    }

    void EnsureAll(string text)
    {
        List<int>? fresh = null;
        foreach (var r in text.EnumerateRunes())
        {
            int c = r.Value;
            if (c < 32 || _glyphs.ContainsKey(c) || _missing.Contains(c)) continue;
            (fresh ??= new()).Add(c);
        }
        if (fresh != null) Grow(fresh);
    }

    void Ensure(int codepoint)
    {
        if (!_glyphs.ContainsKey(codepoint) && !_missing.Contains(codepoint)) Grow([codepoint]);
    }

    void Grow(List<int> codepoints)
    {
        foreach (var group in codepoints.Distinct().GroupBy(FaceFor))
        {
            if (group.Key == null) { _missing.UnionWith(group); continue; }
            var pending = new Queue<int>(group);
            while (pending.Count > 0)
            {
                var page = _pages.LastOrDefault(p => p.Growth && p.Face == group.Key && p.Codepoints.Count < GrowthPageSize);
                if (page == null) { page = new Page { Face = group.Key, Codepoints = new(), Growth = true }; _pages.Add(page); }
                else Unload(page);
                while (pending.Count > 0 && page.Codepoints.Count < GrowthPageSize) page.Codepoints.Add(pending.Dequeue());
                Load(page);
            }
        }
    }

    Face? FaceFor(int codepoint) =>
        _main.Coverage.Has(codepoint) ? _main : _fallback != null && _fallback.Coverage.Has(codepoint) ? _fallback : null;

    unsafe void Load(Page page)
    {
        var list = page.Codepoints.ToArray();
        page.Font = RL.LoadFontFromMemory(".ttf", page.Face.Bytes, _baseSize, list, list.Length);
        RL.SetTextureFilter(page.Font.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < page.Font.GlyphCount; i++) _glyphs[page.Font.Glyphs[i].Value] = (page, i);
    }

    unsafe void Unload(Page page)
    {
        for (int i = 0; i < page.Font.GlyphCount; i++) _glyphs.Remove(page.Font.Glyphs[i].Value);
        RL.UnloadFont(page.Font);
    }

    (Page Page, int Index) Lookup(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var g) ? g : _glyphs['?'];

    float Advance(int codepoint, float fontSize)
    {
        var (page, i) = Lookup(codepoint);
        return Advance(page.Font, i, fontSize);
    }

    unsafe float Advance(Font font, int i, float fontSize)
    {
        float scale = fontSize / font.BaseSize;
        int adv = font.Glyphs[i].AdvanceX;
        return (adv == 0 ? font.Recs[i].Width : adv) * scale;
    }

    static unsafe void DrawGlyph(Font font, int i, Vector2 pos, float fontSize, Raylib_cs.Color color)
    {
        float scale = fontSize / font.BaseSize, pad = font.GlyphPadding;
        var rec = font.Recs[i];
        var glyph = font.Glyphs[i];
        var dst = new Rectangle(pos.X + (glyph.OffsetX - pad) * scale, pos.Y + (glyph.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        RL.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, color);
    }

    public void Dispose()
    {
        foreach (var p in _pages) RL.UnloadFont(p.Font);
        _pages.Clear();
        _glyphs.Clear();
    }
}
