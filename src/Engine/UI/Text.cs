using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>
/// A text label drawn inside its rectangle: font size, colour, one of nine alignments, wrapping,
/// vertical truncation, best fit between two sizes, line spacing, and optional mark-up (off unless
/// <see cref="RichText"/> is set; run outside text through <see cref="Markup.Escape"/> first).
/// Draws one text command per line, or per styled run with mark-up. Main thread.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    public Text() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 24;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Wrap lines at the rectangle's width (otherwise lines run on).</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Drop the lines that do not fit the rectangle's height (otherwise they overflow it).</summary>
    public bool Truncate { get; set; }
    /// <summary>Choose the largest whole font size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10;
    public float MaxFontSize { get; set; } = 40;
    /// <summary>Distance between line tops as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Interpret colour, bold and size mark-up in <see cref="Value"/>.</summary>
    public bool RichText { get; set; }
    /// <summary>
    /// False for text that no string table holds by design: a name written the same in every language (a player's
    /// nickname, a language's own name, a brand) or words the server sends (a catalogue's product name, a web page).
    /// </summary>
    public bool Translatable { get; set; } = true;
    /// <summary>Words a player wrote (a chat line): in whatever language he chose, never the string tables' or the server's.</summary>
    public bool PlayersWords { get; set; }
    /// <summary>Text meant to fade into its background part of the time (the far entries of a picker wheel).</summary>
    public bool Fades { get; set; }

    /// <summary>The font size used when drawing: <see cref="FontSize"/>, or the best fit.</summary>
    public float ResolvedFontSize => Drawn().Size;

    // What the last drawing was laid out for; most labels do not change between frames.
    readonly record struct LayoutKey(string Value, float FontSize, bool Bold, bool Wrap, float LineSpacing, bool RichText,
        bool BestFit, float Min, float Max, Vector2 Box, ITextMeasurer Measurer);
    LayoutKey? _key;
    (TextBlock Block, float Size) _drawn;

    (TextBlock Block, float Size) Drawn()
    {
        var box = Rect.LocalRect.Size;
        var key = new LayoutKey(Value ?? "", FontSize, Bold, Wrap, LineSpacing, RichText, BestFit, MinFontSize, MaxFontSize, box, Measurer);
        if (_key != key)
        {
            var size = BestFit ? FitSize(box) : FontSize;
            _drawn = (Layout(box, size), size);
            _key = key;
        }
        return _drawn;
    }

    List<(string Text, TextStyle Style)> Segments() =>
        RichText ? Markup.Parse(Value ?? "") : [(Value ?? "", default)];

    ITextMeasurer Measurer => World.TextMeasurer;

    /// <summary>Lays the text out for a box of the given size (the rectangle's, by default).</summary>
    public TextBlock Layout(Vector2? box = null, float? fontSize = null)
    {
        if (box == null && fontSize == null) return Drawn().Block;
        var size = box ?? Rect.LocalRect.Size;
        return TextLayout.Layout(Segments(), fontSize ?? ResolvedFontSize, Bold, Wrap ? size.X : null, LineSpacing, Measurer);
    }

    float FitSize(Vector2 box)
    {
        int lo = (int)MathF.Ceiling(MinFontSize), hi = (int)MathF.Floor(Math.Max(MinFontSize, MaxFontSize));
        if (hi <= lo) return lo;
        // A wrapped text fits only when no word of it is wider than the box: a size that splits a word inside is too big.
        var words = Wrap ? Words(Value ?? "") : [];
        bool Fits(int s)
        {
            var b = TextLayout.Layout(Segments(), s, Bold, Wrap ? box.X : null, LineSpacing, Measurer);
            if (b.Size.Y > box.Y + 0.01f || b.Size.X > box.X + 0.01f) return false;
            foreach (var w in words)
                if (TextLayout.Layout([(w, default)], s, Bold, null, LineSpacing, Measurer).Size.X > box.X + 0.01f) return false;
            return true;
        }
        if (!Fits(lo)) return lo;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid)) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    // Runs of letters and digits of the scripts that break lines at spaces (CJK text breaks between any two characters).
    static List<string> Words(string value)
    {
        var words = new List<string>();
        int start = -1;
        for (int i = 0; i <= value.Length; i++)
        {
            bool letter = i < value.Length && char.IsLetterOrDigit(value[i]) && value[i] < 0x2E80;
            if (letter && start < 0) start = i;
            else if (!letter && start >= 0) { words.Add(value[start..i]); start = -1; }
        }
        return words;
    }

    // Layout groups and fitters ask for the preferred size every frame: laid out again only when the text changes.
    LayoutKey? _preferredWidthKey, _preferredHeightKey;
    float _preferredWidth, _preferredHeight;

    public float PreferredWidth
    {
        get
        {
            var key = new LayoutKey(Value ?? "", FontSize, Bold, false, LineSpacing, RichText, false, 0, 0, default, Measurer);
            if (_preferredWidthKey != key)
            {
                _preferredWidth = TextLayout.Layout(Segments(), FontSize, Bold, null, LineSpacing, Measurer).Size.X;
                _preferredWidthKey = key;
            }
            return _preferredWidth;
        }
    }

    public float PreferredHeight
    {
        get
        {
            var box = Rect.LocalRect.Size;
            var key = new LayoutKey(Value ?? "", FontSize, Bold, Wrap, LineSpacing, RichText, false, 0, 0, new Vector2(Wrap ? box.X : 0, 0), Measurer);
            if (_preferredHeightKey != key)
            {
                _preferredHeight = Layout(box, FontSize).Size.Y;
                _preferredHeightKey = key;
            }
            return _preferredHeight;
        }
    }

    public override void Populate(DrawList list, Matrix3x2 world)
    {
        if (string.IsNullOrEmpty(Value)) return;
        var r = Rect.LocalRect;
        var block = Drawn().Block;
        var lines = block.Lines;
        int shown = lines.Count;
        float height = block.Size.Y;
        if (Truncate)
        {
            // Lines go down the block, so the ones that fit are the first few.
            shown = 0;
            while (shown < lines.Count && lines[shown].Top + lines[shown].Height <= r.Height + 0.01f) shown++;
            height = shown == 0 ? 0 : lines[shown - 1].Top + lines[shown - 1].Height;
        }
        int a = (int)Alignment;
        float hx = (a % 3) * 0.5f, vy = (a / 3) * 0.5f;
        float top = r.Y + (r.Height - height) * vy;
        var color = DrawColor;
        for (int i = 0; i < shown; i++)
        {
            var line = lines[i];
            float left = r.X + (r.Width - line.Width) * hx;
            for (int j = 0; j < line.Runs.Count; j++)
            {
                var run = line.Runs[j];
                // Runs of one line share a baseline region: smaller runs sit at the bottom of the line.
                var pos = new Vector2(left + run.X, top + line.Top + (line.Height - run.Size.Y));
                var c = run.Color is Color rc ? rc * new Color(1, 1, 1, color.A) * Tint : color;
                list.Text(GameObject, world, pos, run.Size, run.Text, run.FontSize, c, run.Bold);
            }
        }
    }
}
