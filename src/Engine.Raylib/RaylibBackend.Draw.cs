using System.Numerics;
using Raylib_cs;
using Vorna.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

public sealed partial class RaylibBackend
{
    readonly HashSet<string> _insane = new();
    /// <summary>The texture the last picture or glyph was drawn from: shapes use that page's white block.</summary>
    uint _bound;

    /// <summary>
    /// Draws a list under a base matrix (canvas to window pixels, or identity for a sprite's own
    /// texture). Each command's matrix is pushed on raylib's matrix stack, so rects, sprites and
    /// text are drawn in their local space with any nesting of scale and rotation.
    /// </summary>
    internal unsafe void Draw(DrawList list, Matrix3x2 baseMatrix, float clipScale, Vector2 clipOffset)
    {
        Rlgl.DisableBackfaceCulling();
        int n = 0;
        foreach (ref readonly var c in list.CommandSpan)
        {
            if (++n % 32 == 0) ReadInputIfDue(); // a long frame must not overflow the window's event queues
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    Rlgl.DrawRenderBatchActive();
                    if (c.Kind == DrawKind.PopClip && c.Dest.Width <= 0 && c.Dest.Height <= 0) { RL.EndScissorMode(); break; }
                    var r = c.Dest;
                    RL.BeginScissorMode((int)MathF.Floor(r.X * clipScale + clipOffset.X), (int)MathF.Floor(r.Y * clipScale + clipOffset.Y),
                        (int)MathF.Ceiling(r.Width * clipScale), (int)MathF.Ceiling(r.Height * clipScale));
                    continue;
            }
            if (c.Color.A <= 0) continue; // invisible: under software GL every covered pixel costs, seen or not
            if (!Sane(c))
            {
                if (c.Owner is { } owner && _insane.Add(owner.Path)) Vorna.Engine.Logging.Log.Warn($"Not drawn: {owner.Path} has a position or size out of range");
                continue;
            }
            var m = new Matrix4x4(c.Transform * baseMatrix);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf((float*)&m);
            switch (c.Kind)
            {
                case DrawKind.Rect: _pages.UseShapesOf(_bound); DrawRect(c); break;
                case DrawKind.Sprite: DrawSprite(c); break;
                case DrawKind.Text: DrawText(c); break;
                case DrawKind.Polygon: DrawPolygon(c); break;
            }
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndScissorMode();
    }

    /// <summary>
    /// Whether a command can be drawn: a NaN, an infinity or an absurd size (a layout divided by zero)
    /// would stall the software rasteriser for good, so such a command is skipped.
    /// </summary>
    static bool Sane(in DrawCommand c)
    {
        const float Limit = 1e5f;
        static bool Ok(float v) => float.IsFinite(v) && MathF.Abs(v) < Limit;
        var t = c.Transform;
        if (!Ok(t.M11) || !Ok(t.M12) || !Ok(t.M21) || !Ok(t.M22) || !Ok(t.M31) || !Ok(t.M32)) return false;
        if (!Ok(c.Dest.X) || !Ok(c.Dest.Y) || !Ok(c.Dest.Width) || !Ok(c.Dest.Height) || !Ok(c.FontSize)) return false;
        if (c.Points != null) foreach (var p in c.Points) if (!Ok(p.X) || !Ok(p.Y)) return false;
        return true;
    }

    static void DrawRect(in DrawCommand c)
    {
        var rect = new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height);
        if (c.Radius > 0 && c.Dest.Width > 0 && c.Dest.Height > 0)
        {
            var roundness = Math.Clamp(c.Radius * 2 / Math.Min(c.Dest.Width, c.Dest.Height), 0f, 1f);
            RL.DrawRectangleRounded(rect, roundness, 0, ToRl(c.Color));
        }
        else RL.DrawRectangleRec(rect, ToRl(c.Color));
    }

    void DrawSprite(in DrawCommand c)
    {
        if (c.Sprite == null) return;
        var (tex, region, scale) = _textures.Get(c.Sprite);
        if (tex.Id == 0) return;
        var src = new Rectangle(region.X + c.Source.X * scale, region.Y + c.Source.Y * scale, c.Source.Width * scale, c.Source.Height * scale);
        var dst = new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height);
        RL.DrawTexturePro(tex, src, dst, Vector2.Zero, 0, ToRl(c.Color));
        _bound = tex.Id;
    }

    void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var pos = new Vector2(c.Dest.X, c.Dest.Y);
        var color = ToRl(c.Color);
        _glyphs.Draw(c.Text, pos, c.FontSize, Spacing(c.FontSize), color);
        if (c.Bold) _glyphs.Draw(c.Text, pos + new Vector2(BoldOffset(c.FontSize) * 0.6f, 0), c.FontSize, Spacing(c.FontSize), color);
        if (_glyphs.LastTexture != 0) _bound = _glyphs.LastTexture;
    }

    void DrawPolygon(in DrawCommand cmd)
    {
        var c = cmd;
        var pts = c.Points;
        if (pts == null || pts.Length < 3) return;
        var color = ToRl(c.Color);
        if (c.Sprite == null)
        {
            _pages.UseShapesOf(_bound);
            for (int i = 1; i + 1 < pts.Length; i++) RL.DrawTriangle(pts[0], pts[i], pts[i + 1], color);
            return;
        }
        var (tex, region, scale) = _textures.Get(c.Sprite);
        if (tex.Id == 0 || c.Dest.Width == 0 || c.Dest.Height == 0) return;
        // Each point's texture coordinate comes from where it sits in Dest, mapped onto Source.
        Vector2 Uv(Vector2 p)
        {
            var px = region.X + (c.Source.X + (p.X - c.Dest.X) / c.Dest.Width * c.Source.Width) * scale;
            var py = region.Y + (c.Source.Y + (p.Y - c.Dest.Y) / c.Dest.Height * c.Source.Height) * scale;
            return new Vector2(px / tex.Width, py / tex.Height);
        }
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        void Vertex(Vector2 p)
        {
            var uv = Uv(p);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        for (int i = 1; i + 1 < pts.Length; i++)
        {
            Vertex(pts[0]);
            Vertex(pts[i]);
            Vertex(pts[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        _bound = tex.Id;
    }
}
