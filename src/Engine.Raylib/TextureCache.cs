using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vorna.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>
/// Textures for sprites: pixel sprites are uploaded, painted sprites are drawn once into a render
/// texture. Each is kept until the sprite's version changes or the sprite is collected.
/// </summary>
internal sealed class TextureCache(RaylibBackend owner) : IDisposable
{
    sealed class Entry
    {
        public Texture2D Texture;
        public RenderTexture2D? Target;
        public int Version;
    }

    readonly ConditionalWeakTable<Sprite, Entry> _entries = new();
    readonly List<Entry> _all = new();

    /// <summary>Makes sure every sprite of the list (and of painted sprites inside it) has a texture; runs before drawing starts.</summary>
    public void Prepare(DrawList list)
    {
        foreach (ref readonly var c in list.CommandSpan)
            if (c.Kind == DrawKind.Sprite && c.Sprite != null) Ensure(c.Sprite, 0);
    }

    public (Texture2D Texture, bool Flipped) Get(Sprite s) =>
        _entries.TryGetValue(s, out var e) ? (e.Texture, e.Target != null) : (default, false);

    unsafe void Ensure(Sprite s, int depth)
    {
        if (_entries.TryGetValue(s, out var e) && e.Version == s.Version) return;
        if (e != null) Release(e); else { e = new Entry(); _entries.Add(s, e); _all.Add(e); }
        e.Version = s.Version;
        if (s.Pixels != null)
        {
            fixed (byte* p = s.Pixels)
            {
                var image = new Image { Data = p, Width = s.Width, Height = s.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = RL.LoadTextureFromImage(image);
            }
            RL.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
            return;
        }
        if (s.Drawing == null || depth > 4) return;
        foreach (var c in s.Drawing.Commands)
            if (c.Kind == DrawKind.Sprite && c.Sprite != null) Ensure(c.Sprite, depth + 1);
        var target = RL.LoadRenderTexture(s.Width, s.Height);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        owner.Draw(s.Drawing, Matrix3x2.Identity, 1, Vector2.Zero);
        RL.EndTextureMode();
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        e.Target = target;
        e.Texture = target.Texture;
    }

    static void Release(Entry e)
    {
        if (e.Target is { } t) RL.UnloadRenderTexture(t);
        else if (e.Texture.Id != 0) RL.UnloadTexture(e.Texture);
        e.Target = null;
        e.Texture = default;
    }

    public void Dispose()
    {
        foreach (var e in _all) Release(e);
        _all.Clear();
    }
}
