using System.Globalization;
using System.Numerics;
using System.Text;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Testing;

/// <summary>The kinds of fault <see cref="ScreenChecks"/> finds on a screen.</summary>
public enum ScreenFault
{
    /// <summary>Text drawn outside its own rectangle.</summary>
    TextOutsideRect,
    /// <summary>Text drawn outside the panel (nearest image below it in the tree) or off the canvas.</summary>
    TextOutsidePanel,
    /// <summary>A word wrapped in the middle.</summary>
    BrokenWord,
    /// <summary>A character the font has no glyph for (it draws as '?').</summary>
    MissingGlyph,
    /// <summary>An interactive widget whose centre is covered by another widget of the same layer.</summary>
    Covered,
    /// <summary>Text whose contrast against the plain colour behind it is below 4.5:1.</summary>
    LowContrast,
    /// <summary>A translatable label whose text is in no string table (a text written into a template).</summary>
    UnknownText,
    /// <summary>Text drawn over another text, with no panel between them.</summary>
    TextOverText,
    /// <summary>Text drawn over part of an icon (a picture smaller than a panel), with no panel between them.</summary>
    TextOverIcon,
    /// <summary>An icon on a button whose colour is too close to the button's to be told apart.</summary>
    IconBlends,
    /// <summary>A word of another language inside a translated label.</summary>
    ForeignWord,
    /// <summary>A button the player pressed whose press changed nothing on the screen.</summary>
    DeadButton,
    /// <summary>The back key closed something other than the top-most open thing, or opened something instead.</summary>
    BackKey,
    /// <summary>A plate, panel or picture of one view drawn over a text, control or icon of another view (or of a popup).</summary>
    PlateOverView,
    /// <summary>Text that stands out too little from the pixels showing around it in a screenshot (a see-through page over busy content).</summary>
    UnreadableOverPixels,
}

/// <summary>One fault: which screen, the object's path, the text concerned and what is wrong.</summary>
public sealed record ScreenFinding(ScreenFault Fault, string Screen, string Path, string Text, string Detail)
{
    public override string ToString() => $"{Fault} on {Screen} at {Path}: \"{Text.Replace("\n", "\\n")}\" ({Detail.Replace("\n", "\\n")})";
}

/// <summary>
/// Looks at what a world shows and reports the faults a player would see: text running outside its
/// rectangle or panel, words broken by wrapping, characters without a glyph, interactive widgets
/// covered by others of their own layer, text of low contrast against a plain background, labels
/// whose text comes from no string table, and plates of one view drawn over what another view shows;
/// with a screenshot of the same frame, text that cannot be read against the pixels around it
/// (<see cref="CheckPixels"/>). Reads the world as it was last laid out (run it after a frame). Main thread.
/// </summary>
public sealed partial class ScreenChecks
{
    const float Slack = 2f;

    /// <summary>Whether a text is one the game may show (from its string tables, the server or the player); null: not checked.</summary>
    public Func<string, bool>? IsKnownText { get; init; }

    /// <summary>The layer an object belongs to (a popup's root, or its scene's root): covering across layers is allowed.</summary>
    public Func<GameObject, GameObject> LayerOf { get; init; } = o => { while (o.Parent != null) o = o.Parent; return o; };

    /// <summary>A word of another language in a translatable text, or null; null: not checked.</summary>
    public Func<string, string?>? ForeignWord { get; init; }

    /// <summary>The canvas size (texts must stay on it).</summary>
    public Vector2 Canvas { get; init; } = new(1280, 720);

    /// <summary>
    /// The faults of what <paramref name="world"/> shows; <paramref name="readable"/>, when given, receives the texts
    /// a player is meant to read, for <see cref="CheckPixels"/> on a screenshot of the same frame.
    /// </summary>
    public List<ScreenFinding> Run(World world, string screen, List<ShownText>? readable = null)
    {
        var found = new List<ScreenFinding>();
        var order = DrawOrder.Collect(world);
        var index = new Dictionary<GameObject, int>();
        for (int i = 0; i < order.Count; i++) index[order[i]] = i;
        var inks = new List<Ink>();
        foreach (var o in order)
        {
            foreach (var b in o.Behaviours)
            {
                if (!b.IsActiveAndEnabled) continue;
                if (b is Text t && !string.IsNullOrWhiteSpace(t.Value) && t.Color.A * t.Tint.A > 0.05f) CheckText(world, screen, t, order, index[o], found, inks);
                if (b is Selectable s && s.IsInteractable()) CheckCovered(world, screen, s, found);
                if (b is Button button) CheckIcons(screen, button, order, index, found);
            }
        }
        CheckOverlaps(screen, order, inks, found);
        CheckViews(screen, order, inks, found);
        if (readable != null) Readable(order, inks, readable);
        return found;
    }

    void CheckText(World world, string screen, Text t, List<GameObject> order, int at, List<ScreenFinding> found, List<Ink> inks)
    {
        var o = t.GameObject;
        var shown = Shown(t);
        void Add(ScreenFault f, string detail) => found.Add(new ScreenFinding(f, screen, o.Path, shown, detail));

        var missing = new StringBuilder();
        foreach (var r in shown.EnumerateRunes())
            if (!Rune.IsWhiteSpace(r) && !world.TextMeasurer.HasGlyph(r.Value)) missing.Append(r.ToString());
        if (missing.Length > 0) Add(ScreenFault.MissingGlyph, $"no glyph for '{missing}'");

        var block = t.Layout();
        var r0 = t.Rect.LocalRect;
        float height = t.Truncate ? block.Lines.Where(l => l.Top + l.Height <= r0.Height + 0.01f).Select(l => l.Top + l.Height).DefaultIfEmpty(0).Max() : block.Size.Y;
        if (block.Size.X > r0.Width + Slack || height > r0.Height + Slack)
            Add(ScreenFault.TextOutsideRect, $"text {block.Size.X:0}x{height:0} in a box of {r0.Width:0}x{r0.Height:0}");

        for (int i = 0; i + 1 < block.Lines.Count; i++)
        {
            var a = LineText(block.Lines[i]);
            var b = LineText(block.Lines[i + 1]);
            if (a.Length == 0 || b.Length == 0) continue;
            if (!WordChar(a[^1]) || !WordChar(b[0])) continue;
            // Wrapped at a space, the two ends are apart in the text; broken inside a word, they touch.
            var tail = new string(a.Reverse().TakeWhile(WordChar).Reverse().ToArray());
            var head = new string(b.TakeWhile(WordChar).ToArray());
            if (shown.Contains(tail + head, StringComparison.Ordinal)) { Add(ScreenFault.BrokenWord, $"broken between \"{a}\" and \"{b}\""); break; }
        }

        // Where the ink is, in canvas units: the laid-out block placed by the alignment.
        int al = (int)t.Alignment;
        var local = new Rect(r0.X + (r0.Width - block.Size.X) * (al % 3) * 0.5f, r0.Y + (r0.Height - height) * (al / 3) * 0.5f, block.Size.X, height);
        var ink = Bounds(t.Rect.WorldMatrix, local);
        if (Clip(o) is { } clip) // a scrolled list or a counter's reel: only what its mask lets through is seen
        {
            if (!clip.Overlaps(ink)) return;
            ink = Rect.FromMinMax(Vector2.Max(ink.Min, clip.Min), Vector2.Min(ink.Max, clip.Max));
        }
        if (ink.XMax <= 0 || ink.YMax <= 0 || ink.X >= Canvas.X || ink.Y >= Canvas.Y) return; // parked off the screen: not seen
        inks.Add(new Ink(o, ink, at, shown));
        if (ink.X < -Slack || ink.Y < -Slack || ink.X + ink.Width > Canvas.X + Slack || ink.Y + ink.Height > Canvas.Y + Slack)
            Add(ScreenFault.TextOutsidePanel, $"off the canvas at {Describe(ink)}");
        else if (Panel(o) is { } panel)
        {
            var p = panel.Rect.WorldBounds();
            if (ink.X < p.X - Slack || ink.Y < p.Y - Slack || ink.X + ink.Width > p.X + p.Width + Slack || ink.Y + ink.Height > p.Y + p.Height + Slack)
                Add(ScreenFault.TextOutsidePanel, $"ink {Describe(ink)} outside {panel.Path} {Describe(p)}");
        }

        // Fainter text is a watermark, not meant to be read; the caption of a control switched off need not stand out.
        if (t.Color.A * t.Tint.A >= 0.25f && !t.Fades && !OnDisabledControl(o) && Background(order, at, ink.Center) is { } bg)
        {
            var fg = t.Color * t.Tint;
            var ratio = Contrast(Blend(fg, bg), bg);
            if (ratio < 4.5f) Add(ScreenFault.LowContrast, $"contrast {ratio:0.0}:1 against {Hex(bg)}");
        }

        if (IsKnownText != null && t.Translatable && !InField(o) && LooksLikeWords(shown) && !IsKnownText(t.Value)) Add(ScreenFault.UnknownText, "not in the string tables");
        // The servers' words and the names they give (events, grades, leagues) are read in the player's language too;
        // a single word kept as written is a name (a player's, a brand's).
        bool phrase = !t.PlayersWords && (t.Translatable || shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length > 1);
        if (ForeignWord != null && phrase && !InField(o) && ForeignWord(shown) is { } word) Add(ScreenFault.ForeignWord, $"\"{word}\" is another language's");
    }

    void CheckCovered(World world, string screen, Selectable s, List<ScreenFinding> found)
    {
        var o = s.GameObject;
        var b = o.Rect.WorldBounds();
        var c = b.Center;
        if (b.Width < 1 || b.Height < 1 || c.X < 0 || c.Y < 0 || c.X > Canvas.X || c.Y > Canvas.Y) return;
        for (var a = o.Parent; a != null; a = a.Parent)
            if (a.GetComponent<Mask>() is { IsActiveAndEnabled: true } m && !m.AllowsRaycast(c)) return; // scrolled out of view
        var hit = world.Input.Raycast(c);
        if (hit == null || hit == o || hit.IsDescendantOf(o)) return;
        if (LayerOf(hit) != LayerOf(o)) return; // a popup or overlay above the screen
        if (o.IsDescendantOf(hit)) return; // a container that takes the press for its child
        for (var a = hit; a != null && !o.IsDescendantOf(a); a = a.Parent)
            if (Covers(a.Rect.WorldBounds()) || Sheet(a)) return; // a full-screen panel, or a sheet over a whole panel, is an overlay
        found.Add(new ScreenFinding(ScreenFault.Covered, screen, o.Path, LabelOf(o), $"covered by {hit.Path}"));
    }

    /// <summary>A drawn, pressable sheet laid over the whole of its parent (a waiting cover over a card).</summary>
    static bool Sheet(GameObject a)
    {
        if (a.Parent == null || a.GetComponent<Image>() is not { IsActiveAndEnabled: true, RaycastTarget: true }) return false;
        Rect r = a.Rect.WorldBounds(), p = a.Parent.Rect.WorldBounds();
        var w = Math.Min(r.XMax, p.XMax) - Math.Max(r.X, p.X);
        var h = Math.Min(r.YMax, p.YMax) - Math.Max(r.Y, p.Y);
        return w > 0 && h > 0 && w * h >= 0.9f * p.Width * p.Height;
    }

    bool Covers(Rect r)
    {
        var w = Math.Min(r.XMax, Canvas.X) - Math.Max(r.X, 0);
        var h = Math.Min(r.YMax, Canvas.Y) - Math.Max(r.Y, 0);
        return w > 0 && h > 0 && w * h >= 0.9f * Canvas.X * Canvas.Y;
    }

    /// <summary>The area the masks above an object let through, or null when no mask is above it.</summary>
    static Rect? Clip(GameObject o)
    {
        Rect? clip = null;
        for (var a = o.Parent; a != null; a = a.Parent)
            if (a.GetComponent<Mask>() is { IsActiveAndEnabled: true } m)
            {
                var r = m.Rect.WorldBounds();
                clip = clip is { } c ? Rect.FromMinMax(Vector2.Max(c.Min, r.Min), Vector2.Min(c.Max, r.Max)) : r;
            }
        return clip;
    }

    static bool OnDisabledControl(GameObject o)
    {
        for (var a = o; a != null; a = a.Parent)
            if (a.GetComponent<Selectable>() is { } s) return !s.IsInteractable();
        return false;
    }

    /// <summary>Whether the text belongs to a text field (what the player typed or its placeholder).</summary>
    static bool InField(GameObject o)
    {
        for (var a = o; a != null; a = a.Parent)
            if (a.GetComponent<InputField>() != null) return true;
        return false;
    }

    static string LabelOf(GameObject o) => o.GetComponentInChildren<Text>()?.Value ?? "";

    static string Shown(Text t) => t.RichText ? string.Concat(Markup.Parse(t.Value).Select(p => p.Text)) : t.Value;

    static string LineText(TextLine l) => string.Concat(l.Runs.Select(r => r.Text)).Trim();

    static bool WordChar(char c) => char.IsLetterOrDigit(c) && c < 0x2E80;

    static bool LooksLikeWords(string s)
    {
        int letters = 0;
        foreach (var ch in s)
        {
            if (char.IsDigit(ch)) return false; // numbers, times and amounts come from the game's state
            if (char.IsLetter(ch)) letters++;
        }
        return letters >= 3;
    }

    /// <summary>The nearest ancestor drawing an image (the panel or button the text sits on).</summary>
    static GameObject? Panel(GameObject o)
    {
        for (var a = o.Parent; a != null; a = a.Parent)
            if (a.GetComponent<Image>() is { IsActiveAndEnabled: true } img && img.Color.A * img.Tint.A > 0.3f) return a;
        return null;
    }

    /// <summary>
    /// The colour seen behind a point before the text: the nearest opaque image there, with the translucent
    /// plates and shades drawn over it laid on top (null when it is a picture or nothing).
    /// </summary>
    static Color? Background(List<GameObject> order, int before, Vector2 p)
    {
        var over = new List<Color>();
        for (int i = before - 1; i >= 0; i--)
        {
            var o = order[i];
            var img = o.GetComponent<Image>();
            if (img is not { IsActiveAndEnabled: true } || !o.Rect.ContainsWorldPoint(p)) continue;
            var c = img.Color * img.Tint;
            if (c.A < 0.02f) continue;
            if (c.A < 0.6f) { if (img.Sprite == null) over.Add(c); continue; } // a faint picture is looked through
            Color? below = img.Sprite == null ? c : img.Sprite.Pixels is { } px ? Sample(img, px, p) * c : null;
            if (below is not { } bg) return null;
            for (int k = over.Count - 1; k >= 0; k--) bg = Blend(over[k], bg);
            return bg;
        }
        return null;
    }

    static Color? Sample(Image img, byte[] px, Vector2 p)
    {
        int i = PixelAt(img, p);
        if (i + 3 >= px.Length || px[i + 3] < 150) return null;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2]);
    }

    /// <summary>Where the pixel of an image's picture under a canvas point starts in its RGBA bytes.</summary>
    static int PixelAt(Image img, Vector2 p)
    {
        var s = img.Sprite!;
        var r = img.Rect.LocalRect;
        var l = img.Rect.WorldToLocal(p);
        int x = Math.Clamp((int)((l.X - r.X) / r.Width * s.Width), 0, s.Width - 1), y = Math.Clamp((int)((l.Y - r.Y) / r.Height * s.Height), 0, s.Height - 1);
        return (y * s.Width + x) * 4;
    }

    static Color Blend(Color fg, Color bg) => new(fg.R * fg.A + bg.R * (1 - fg.A), fg.G * fg.A + bg.G * (1 - fg.A), fg.B * fg.A + bg.B * (1 - fg.A));

    /// <summary>The contrast ratio of two colours (1 to 21), from their relative luminance.</summary>
    public static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Lum(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        float la = Lum(a), lb = Lum(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    static Rect Bounds(Matrix3x2 m, Rect r)
    {
        Span<Vector2> pts = [Vector2.Transform(new(r.X, r.Y), m), Vector2.Transform(new(r.X + r.Width, r.Y), m),
            Vector2.Transform(new(r.X, r.Y + r.Height), m), Vector2.Transform(new(r.X + r.Width, r.Y + r.Height), m)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var q in pts) { x0 = Math.Min(x0, q.X); y0 = Math.Min(y0, q.Y); x1 = Math.Max(x1, q.X); y1 = Math.Max(y1, q.Y); }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static string Describe(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");

    static string Hex(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }
}
