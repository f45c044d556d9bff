using System.Globalization;
using System.Text;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>The style of a stretch of marked-up text; null fields keep the text widget's own setting.</summary>
public readonly record struct TextStyle(Color? Color = null, bool Bold = false, float? Size = null);

/// <summary>
/// The small mark-up texts may carry when their widget turns it on: &lt;b&gt;..&lt;/b&gt;,
/// &lt;color=#RRGGBB[AA]&gt;..&lt;/color&gt;, &lt;size=N&gt;..&lt;/size&gt;, and the entities
/// &amp;lt; &amp;gt; &amp;amp;. Anything else, including a malformed tag, shows as written.
/// </summary>
public static class Markup
{
    /// <summary>Makes outside text (a nickname, a chat line) show literally inside marked-up text.</summary>
    public static string Escape(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var sb = new StringBuilder(text.Length + 8);
        foreach (var ch in text)
            sb.Append(ch switch { '<' => "&lt;", '>' => "&gt;", '&' => "&amp;", _ => ch.ToString() });
        return sb.ToString();
    }

    /// <summary>Splits marked-up text into styled segments, in order. Main thread or any thread (pure).</summary>
    public static List<(string Text, TextStyle Style)> Parse(string text)
    {
        var result = new List<(string, TextStyle)>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var sb = new StringBuilder();
        TextStyle Current() => new(colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null);
        void Flush() { if (sb.Length > 0) { result.Add((sb.ToString(), Current())); sb.Clear(); } }

        for (int i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '&')
            {
                var ent = Entity(text, i, out var len);
                if (ent != null) { sb.Append(ent); i += len - 1; continue; }
            }
            else if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (ApplyTag(tag, colors, sizes, ref bold, Flush)) { i = close; continue; }
                }
            }
            sb.Append(ch);
        }
        Flush();
        return result;
    }

    static string? Entity(string text, int i, out int length)
    {
        foreach (var (name, value) in new[] { ("&lt;", "<"), ("&gt;", ">"), ("&amp;", "&") })
            if (string.CompareOrdinal(text, i, name, 0, name.Length) == 0) { length = name.Length; return value; }
        length = 0;
        return null;
    }

    static bool ApplyTag(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            case "/b": if (bold == 0) return false; flush(); bold--; return true;
            case "/color": if (colors.Count == 0) return false; flush(); colors.Pop(); return true;
            case "/size": if (sizes.Count == 0) return false; flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && Color.TryParseHex(tag[6..].Trim('"'), out var c))
        {
            flush(); colors.Push(c); return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s < 1000)
        {
            flush(); sizes.Push(s); return true;
        }
        return false;
    }
}
