using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vorna.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>
/// Where each sprite's picture lives on the GPU. Pixel sprites are uploaded; painted sprites are drawn,
/// at twice the size they are shown (never above their own), and packed into the shared atlas pages, so a
/// frame of cards, panels and text draws from one texture. A painted sprite shown larger later is drawn
/// again at the larger size. A picture larger than a page gets a texture of its own. Each is kept until
/// the sprite's version changes, the sprite is collected, or the pages are packed afresh.
/// </summary>
internal sealed class TextureCache(RaylibBackend owner, AtlasPages pages) : IDisposable
{
    /// <summary>Painted sprites are drawn at a scale rounded up to this step, so a card growing on screen is drawn again only a few times.</summary>
    const float ScaleStep = 0.125f;
    /// <summary>Texels per screen pixel a painted sprite is drawn with: filtering two by two smooths its edges as multisampling would.</summary>
    const float Oversample = 2;

    sealed class Entry
    {
        public Texture2D Texture;
        /// <summary>Where the picture sits in <see cref="Texture"/>, in texels, top row first.</summary>
        public Rectangle Region;
        /// <summary>Texels per sprite pixel.</summary>
        public float Scale;
        public RenderTexture2D? Own;
        public int Version, Generation;
        public WeakReference<Sprite>? Owner;
    }

    readonly ConditionalWeakTable<Sprite, Entry> _entries = new();
    readonly List<Entry> _own = new();

    /// <summary>
    /// Makes sure every sprite of the list (and of painted sprites inside it) has a picture large enough
    /// for how it is drawn under <paramref name="canvasScale"/>; runs before drawing starts.
    /// </summary>
    public void Prepare(DrawList list, float canvasScale)
    {
        foreach (ref readonly var c in list.CommandSpan)
        {
            if (c.Sprite == null || c.Kind is not (DrawKind.Sprite or DrawKind.Polygon) || c.Color.A <= 0) continue;
            Ensure(c.Sprite, NeededScale(c, canvasScale), 0);
        }
    }

    /// <summary>
    /// Makes pictures of <paramref name="queue"/> at their full size, after the frame was handed over: at least
    /// one, then more while <paramref name="budget"/> lasts.
    /// </summary>
    public void Preload(Queue<Sprite> queue, TimeSpan budget)
    {
        long start = Stopwatch.GetTimestamp();
        while (queue.TryDequeue(out var s))
        {
            Ensure(s, 1, 0);
            if (Stopwatch.GetElapsedTime(start) >= budget) return;
        }
    }

    /// <summary>Texels per sprite pixel the command needs to look smooth: its on-screen size over its source size, oversampled, at most 1.</summary>
    static float NeededScale(in DrawCommand c, float canvasScale)
    {
        if (c.Sprite!.Drawing == null || c.Source.Width <= 0 || c.Source.Height <= 0) return 1;
        var t = c.Transform;
        float sx = MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12) * canvasScale, sy = MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22) * canvasScale;
        float need = Oversample * MathF.Max(MathF.Abs(c.Dest.Width) * sx / c.Source.Width, MathF.Abs(c.Dest.Height) * sy / c.Source.Height);
        if (!float.IsFinite(need)) return 1;
        return Math.Clamp(MathF.Ceiling(need / ScaleStep) * ScaleStep, ScaleStep, 1);
    }

    /// <summary>The texture holding the sprite's picture, where in it, and texels per sprite pixel; a default texture when it has none.</summary>
    public (Texture2D Texture, Rectangle Region, float Scale) Get(Sprite s) =>
        _entries.TryGetValue(s, out var e) && Current(e) ? (e.Texture, e.Region, e.Scale) : (default, default, 0);

    bool Current(Entry e) => e.Own != null || e.Generation == pages.Generation;

    void Ensure(Sprite s, float scale, int depth)
    {
        if (_entries.TryGetValue(s, out var e) && e.Version == s.Version && Current(e) && e.Texture.Id != 0 && e.Scale >= scale) return;
        if (e == null) { e = new Entry(); _entries.Add(s, e); }
        else Release(e);
        e.Version = s.Version;
        e.Generation = pages.Generation;
        if (s.Pixels != null) Upload(s, e);
        else if (s.Drawing != null && depth <= 4) Paint(s, e, scale, depth);
    }

    void Upload(Sprite s, Entry e)
    {
        e.Scale = 1;
        if (pages.TryAllocate(s.Width, s.Height, out var page, out var region))
        {
            AtlasPages.Upload(page, region, s.Pixels);
            (e.Texture, e.Region) = (page, region);
            return;
        }
        unsafe
        {
            fixed (byte* p = s.Pixels) Own(s, e, AtlasPages.NewTarget(s.Width, s.Height, p));
        }
    }

    unsafe void Paint(Sprite s, Entry e, float scale, int depth)
    {
        // Everything the drawing uses is made first: nothing may be added to a page while a picture is being drawn.
        foreach (var c in s.Drawing!.Commands)
        {
            if (c.Sprite != null && c.Kind is DrawKind.Sprite or DrawKind.Polygon) Ensure(c.Sprite, 1, depth + 1);
            if (c.Kind == DrawKind.Text && c.Text != null) owner.EnsureGlyphs(c.Text);
        }
        int w = Math.Max(1, (int)MathF.Ceiling(s.Width * scale)), h = Math.Max(1, (int)MathF.Ceiling(s.Height * scale));
        e.Scale = scale;
        var canvas = AtlasPages.NewTarget(w, h, null);
        DrawInto(canvas, w, h, () =>
        {
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            owner.Draw(s.Drawing, Matrix3x2.CreateScale(scale), scale, Vector2.Zero);
        });
        if (!pages.TryAllocate(w, h, out var page, out var region)) { Own(s, e, canvas); return; }
        // Copied as it is: blending again would darken its half-transparent edges.
        DrawInto(pages.TargetOf(page), AtlasPages.PageSize, AtlasPages.PageSize, () =>
        {
            Rlgl.DisableColorBlend();
            RL.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, w, h), region, Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        });
        RL.UnloadRenderTexture(canvas);
        (e.Texture, e.Region) = (page, region);
    }

    void Own(Sprite s, Entry e, RenderTexture2D target)
    {
        e.Own = target;
        e.Texture = target.Texture;
        e.Region = new Rectangle(0, 0, target.Texture.Width, target.Texture.Height);
        e.Owner ??= new WeakReference<Sprite>(s);
        if (!_own.Contains(e)) _own.Add(e);
        // A picture of its own is large: let go of those whose sprites were collected.
        for (int i = _own.Count - 1; i >= 0; i--)
            if (!_own[i].Owner!.TryGetTarget(out _)) { Release(_own[i]); _own.RemoveAt(i); }
    }

    /// <summary>
    /// Draws into a target with y pointing down from its top row, so a picture lands in the texture top
    /// row first, as uploaded pixels do, and every region of a page is read the same way.
    /// </summary>
    static void DrawInto(RenderTexture2D target, int width, int height, Action draw)
    {
        RL.BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        draw();
        RL.EndTextureMode();
    }

    static void Release(Entry e)
    {
        if (e.Own is { } t) RL.UnloadRenderTexture(t);
        e.Own = null;
        e.Texture = default;
    }

    public void Dispose()
    {
        foreach (var e in _own) Release(e);
        _own.Clear();
    }
}
