using System.Globalization;
using System.Numerics;
using System.Text;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>One run of a laid-out line: a stretch of one style, positioned relative to the line's left edge.</summary>
public readonly record struct TextRun(string Text, float X, Vector2 Size, float FontSize, bool Bold, Color? Color);

/// <summary>One laid-out line: its runs, its width and height (the tallest run) and its top relative to the block.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float Height, float Top);

/// <summary>The result of laying out a text: lines and the block's overall size.</summary>
public sealed record TextBlock(IReadOnlyList<TextLine> Lines, Vector2 Size);

/// <summary>
/// Lays text out in lines: breaks at new lines, wraps at spaces (and between wide characters, which
/// need no spaces) when a width is given, and breaks a word that alone is too wide between characters.
/// Pure; used by <see cref="Text"/> on the main thread.
/// </summary>
public static class TextLayout
{
    public static TextBlock Layout(IReadOnlyList<(string Text, TextStyle Style)> segments, float fontSize, bool bold,
        float? wrapWidth, float lineSpacing, ITextMeasurer measurer)
    {
        var lines = new List<TextLine>();
        var paragraph = new List<Piece>();
        float top = 0, width = 0;
        void EndParagraph()
        {
            foreach (var l in Wrap(paragraph, wrapWidth, measurer, fontSize, bold))
            {
                if (lines.Count > 0) top += lines[^1].Height * lineSpacing;
                var line = l with { Top = top };
                lines.Add(line);
                width = Math.Max(width, line.Width);
            }
            paragraph.Clear();
        }
        foreach (var (text, style) in segments)
        {
            var parts = text.Replace("\r\n", "\n").Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) EndParagraph();
                foreach (var token in Tokens(parts[p])) paragraph.Add(new Piece(token, style));
            }
        }
        EndParagraph();
        var height = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
        return new TextBlock(lines, new Vector2(width, height));
    }

    readonly record struct Piece(string Text, TextStyle Style)
    {
        public bool IsSpace => Text.Length > 0 && char.IsWhiteSpace(Text[0]);
    }

    /// <summary>Words, single wide characters and runs of spaces: the places a line may break between.</summary>
    static IEnumerable<string> Tokens(string s)
    {
        var sb = new StringBuilder();
        int kind = -1; // 0 word, 1 space
        foreach (var rune in s.EnumerateRunes())
        {
            var r = rune.ToString();
            if (IsWide(rune.Value))
            {
                if (sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
                kind = -1;
                yield return r;
                continue;
            }
            var k = Rune.IsWhiteSpace(rune) ? 1 : 0;
            if (k != kind && sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
            kind = k;
            sb.Append(r);
        }
        if (sb.Length > 0) yield return sb.ToString();
    }

    internal static bool IsWide(int cp) => cp >= 0x1100 && (cp <= 0x115F || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFF60) || (cp >= 0x20000 && cp <= 0x3FFFD));

    static float Width(Piece p, ITextMeasurer m, float size, bool bold) =>
        m.Measure(p.Text, p.Style.Size ?? size, bold || p.Style.Bold).X;

    static IEnumerable<TextLine> Wrap(List<Piece> pieces, float? wrapWidth, ITextMeasurer m, float size, bool bold)
    {
        var line = new List<Piece>();
        if (wrapWidth is float max)
        {
            var queue = new Queue<Piece>(pieces);
            bool wrapped = false;
            while (queue.Count > 0)
            {
                var p = queue.Dequeue();
                var w = Width(p, m, size, bold);
                if (line.Count == 0 && p.IsSpace && wrapped) continue; // no leading space on a wrapped line
                // Measured as the line will be drawn: a font may space the joint between two pieces.
                float joined = line.Count == 0 ? w : Build([.. line, p], m, size, bold).Width;
                if (joined <= max + 0.01f || (line.Count == 0 && w <= max + 0.01f)) { line.Add(p); continue; }
                if (p.IsSpace) { yield return Build(line, m, size, bold); line.Clear(); wrapped = true; continue; }
                if (line.Count > 0) { yield return Build(line, m, size, bold); line.Clear(); wrapped = true; }
                if (w <= max + 0.01f) { line.Add(p); continue; }
                // A word wider than the whole line: as many characters as fit, the rest goes on.
                var (head, tail) = SplitToFit(p, max, m, size, bold);
                line.Add(head);
                yield return Build(line, m, size, bold); line.Clear(); wrapped = true;
                if (tail.Text.Length > 0)
                {
                    var rest = new Queue<Piece>();
                    rest.Enqueue(tail);
                    while (queue.Count > 0) rest.Enqueue(queue.Dequeue());
                    queue = rest;
                }
            }
        }
        else line.AddRange(pieces);
        if (line.Count > 0 || wrapWidth == null || pieces.Count == 0) yield return Build(line, m, size, bold);
    }

    static (Piece Head, Piece Tail) SplitToFit(Piece p, float max, ITextMeasurer m, float size, bool bold)
    {
        var elements = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(p.Text);
        while (e.MoveNext()) elements.Add((string)e.Current);
        int n = 1; // at least one character per line, or a narrow box would never end
        while (n < elements.Count && Width(p with { Text = string.Concat(elements.Take(n + 1)) }, m, size, bold) <= max + 0.01f) n++;
        return (p with { Text = string.Concat(elements.Take(n)) }, p with { Text = string.Concat(elements.Skip(n)) });
    }

    static TextLine Build(List<Piece> pieces, ITextMeasurer m, float size, bool bold)
    {
        // Trailing spaces do not count towards the width a line is aligned by.
        int end = pieces.Count;
        while (end > 0 && pieces[end - 1].IsSpace) end--;
        var runs = new List<TextRun>();
        float x = 0, height = size;
        var sb = new StringBuilder();
        TextStyle? style = null;
        void Flush()
        {
            if (style is not TextStyle st || sb.Length == 0) return;
            var fs = st.Size ?? size;
            var sz = m.Measure(sb.ToString(), fs, bold || st.Bold);
            runs.Add(new TextRun(sb.ToString(), x, sz, fs, bold || st.Bold, st.Color));
            x += sz.X;
            sb.Clear();
        }
        if (end > 0) height = 0;
        for (int i = 0; i < end; i++)
        {
            var p = pieces[i];
            if (style != p.Style) { Flush(); style = p.Style; }
            sb.Append(p.Text);
            height = Math.Max(height, p.Style.Size ?? size);
        }
        Flush();
        return new TextLine(runs, x, height, 0);
    }
}
