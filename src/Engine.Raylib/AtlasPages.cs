using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>
/// The shared textures that glyphs and sprites are packed into, so that a frame draws from one or two
/// textures and the GL batch is rarely broken by a texture change. Each page is an RGBA texture with a
/// framebuffer (no depth buffer) and shelves filled left to right; regions are kept apart by a
/// transparent gutter so bilinear filtering never picks up a neighbour. Each page has a small white
/// block that shapes are drawn with while that page is bound. Regions are never freed one by one: when the pages
/// fill up, <see cref="ResetDue"/> is set and the owner calls <see cref="Reset"/> between frames, after
/// which every holder finds its regions gone (<see cref="Generation"/> changed) and packs what it still
/// draws again. Main thread only.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    public const int PageSize = 1024;
    const int Gutter = 2;
    /// <summary>Pages kept before a reset is asked for; a frame that needs more still gets them.</summary>
    const int MaxPages = 6;

    sealed class Shelf
    {
        public int Y, Height, X;
    }

    sealed class Page
    {
        public RenderTexture2D Target;
        /// <summary>The page's white block, sampled by shapes drawn while this page is the bound texture.</summary>
        public Rectangle White;
        public readonly List<Shelf> Shelves = new();
        public int Bottom;
    }

    readonly List<Page> _pages = new();
    uint _shapesOn;

    /// <summary>Bumped by each <see cref="Reset"/>: regions handed out before are gone.</summary>
    public int Generation { get; private set; }
    /// <summary>Whether the pages overflowed and should be packed afresh before the next frame.</summary>
    public bool ResetDue { get; private set; }
    public int PageCount => _pages.Count;

    /// <summary>A region of <paramref name="width"/> by <paramref name="height"/> pixels, or false when it is larger than a page.</summary>
    public bool TryAllocate(int width, int height, out Texture2D texture, out Rectangle region)
    {
        texture = default; region = default;
        if (width <= 0 || height <= 0 || width + 2 * Gutter > PageSize || height + 2 * Gutter > PageSize) return false;
        EnsureFirstPage();
        foreach (var page in _pages)
            if (Place(page, width, height, out region)) { texture = page.Target.Texture; return true; }
        if (_pages.Count >= MaxPages) ResetDue = true;
        var fresh = NewPage();
        Place(fresh, width, height, out region);
        texture = fresh.Target.Texture;
        return true;
    }

    /// <summary>The framebuffer of the page whose texture is <paramref name="texture"/>.</summary>
    public RenderTexture2D TargetOf(Texture2D texture)
    {
        foreach (var p in _pages) if (p.Target.Texture.Id == texture.Id) return p.Target;
        throw new InvalidOperationException("not a page of this atlas");
    }

    /// <summary>Drops every page and starts again with an empty one.</summary>
    public void Reset()
    {
        UnloadPages();
        ResetDue = false;
        Generation++;
        EnsureFirstPage();
    }

    static bool Place(Page page, int width, int height, out Rectangle region)
    {
        int w = width + Gutter, h = height + Gutter;
        foreach (var s in page.Shelves)
        {
            if (h > s.Height || s.Height > h * 2 || s.X + w > PageSize) continue;
            region = new Rectangle(s.X, s.Y, width, height);
            s.X += w;
            return true;
        }
        if (page.Bottom + h > PageSize || Gutter + w > PageSize) { region = default; return false; }
        var shelf = new Shelf { Y = page.Bottom, Height = h, X = Gutter + w };
        page.Shelves.Add(shelf);
        page.Bottom += h;
        region = new Rectangle(Gutter, shelf.Y, width, height);
        return true;
    }

    void EnsureFirstPage()
    {
        if (_pages.Count > 0) return;
        UseShapesOf(NewPage().Target.Texture.Id);
    }

    /// <summary>
    /// Shapes sample the white block of the page whose texture is <paramref name="textureId"/> (when it is a
    /// page), so a shape drawn between pictures of one page does not change the bound texture and break the batch.
    /// </summary>
    public void UseShapesOf(uint textureId)
    {
        if (textureId == _shapesOn) return;
        foreach (var p in _pages)
        {
            if (p.Target.Texture.Id != textureId) continue;
            RL.SetShapesTexture(p.Target.Texture, p.White);
            _shapesOn = textureId;
            return;
        }
    }

    unsafe Page NewPage()
    {
        var page = new Page { Bottom = Gutter };
        // Cleared by uploading zeros rather than by drawing, so a page can be added in the middle of a frame.
        var zeros = (byte*)NativeMemory.AllocZeroed((nuint)(PageSize * PageSize * 4));
        try { page.Target = NewTarget(PageSize, PageSize, zeros); }
        finally { NativeMemory.Free(zeros); }
        // A white block for shapes; its middle is sampled, so filtering sees only white.
        const int Block = 4;
        Place(page, Block, Block, out var white);
        var pixels = new byte[Block * Block * 4];
        Array.Fill(pixels, (byte)255);
        Upload(page.Target.Texture, white, pixels);
        page.White = new Rectangle(white.X + 1, white.Y + 1, Block - 2, Block - 2);
        _pages.Add(page);
        return page;
    }

    /// <summary>An RGBA texture with a framebuffer and no depth buffer, filled with <paramref name="pixels"/> (or undefined when null).</summary>
    public static unsafe RenderTexture2D NewTarget(int width, int height, void* pixels)
    {
        var id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(fbo, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Logging.Log.Warn($"A {width}x{height} render target is incomplete: what is drawn into it may not show");
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    /// <summary>Copies RGBA pixels (top row first) into a region of a page.</summary>
    public static unsafe void Upload(Texture2D texture, Rectangle region, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba)
            Rlgl.UpdateTexture(texture.Id, (int)region.X, (int)region.Y, (int)region.Width, (int)region.Height, PixelFormat.UncompressedR8G8B8A8, p);
    }

    void UnloadPages()
    {
        if (_pages.Count > 0)
        {
            // Back to raylib's own white texel before the page that held ours goes.
            RL.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        }
        foreach (var p in _pages) RL.UnloadRenderTexture(p.Target);
        _pages.Clear();
        _shapesOn = 0;
    }

    public void Dispose() => UnloadPages();
}
