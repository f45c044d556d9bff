/*
 * Turns a page's HTML into plain blocks by regular expressions, without building a document tree.
 * Title searches the raw HTML, because the head that holds it is among the parts Blocks drops
 * first. Blocks then walks the remaining tags and text runs in order, gathering text until a tag
 * ends the block, and releases each block's links after its text. Clean and Attr serve both text
 * and attributes, and nothing is kept between calls.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorna.Game.Store;

/// <summary>
/// Reads a page's HTML into its title and the blocks the desktop web view shows, in page order: headings,
/// paragraphs, list items, pictures and links (each link after the block that holds it). Scripts, styles and
/// the head are dropped; nothing is run. Lengths and counts are capped.
/// </summary>
public static partial class WebPageReader
{
    /// <summary>
    /// Blocks past MaxBlocks are silently left out, while text past MaxText characters is cut
    /// rather than refused.
    /// </summary>
    public const int MaxBlocks = 200, MaxText = 2000;

    [GeneratedRegex("<title>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex TitleTag();
    /// <summary>
    /// The comment alternative stands before the general "&lt;!" one, so a comment with "&gt;"
    /// inside goes as a whole. The word boundary keeps "&lt;header&gt;" from being taken for
    /// "&lt;head&gt;".
    /// </summary>
    [GeneratedRegex("<(script|style|head)\\b.*?</\\1\\s*>|<!--.*?-->|<[!?][^>]*>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Dropped();
    /// <summary>
    /// Each match is either a tag (group 1 the slash, group 2 the name, group 3 the attributes) or
    /// a run of text (group 4).
    /// </summary>
    [GeneratedRegex("<(/?)([a-zA-Z][a-zA-Z0-9]*)([^>]*)>|([^<]+)", RegexOptions.Singleline)]
    private static partial Regex Token();
    /// <summary>
    /// The value lands in group 3 when double-quoted and in group 4 when single-quoted.
    /// </summary>
    [GeneratedRegex("\\b(href|src|alt)\\s*=\\s*(\"([^\"]*)\"|'([^']*)')", RegexOptions.IgnoreCase)]
    private static partial Regex Attribute();
    [GeneratedRegex("\\s+")]
    private static partial Regex Spaces();

    /// <summary>The page's title (empty without one).</summary>
    public static string Title(string html)
    {
        var m = TitleTag().Match(html);
        return m.Success ? Clean(m.Groups[1].Value) : "";
    }

    /// <summary>
    /// For example, a paragraph "See" followed by a link "news" gives Paragraph "See news" and then
    /// Link "news". A paragraph holding just that link gives the Link alone.
    /// </summary>
    public static List<WebPageBlock> Blocks(string html)
    {
        var blocks = new List<WebPageBlock>();
        var pendingLinks = new List<WebPageBlock>();
        var text = new StringBuilder();
        var kind = WebPageBlock.Kind.Paragraph;
        string? href = null;
        var label = new StringBuilder();

        void Add(WebPageBlock b)
        {
            if (blocks.Count < MaxBlocks) blocks.Add(b);
        }
        // Ends the current block under the kind in force, so callers must flush before they change
        // kind. Links wait in pendingLinks until here so that they follow the text that contains
        // them.
        void Flush()
        {
            var t = Clean(text.ToString());
            // A block that is only its link shows as the link alone.
            bool onlyLink = pendingLinks.Count == 1 && pendingLinks[0].Text == t;
            if (t.Length > 0 && !onlyLink) Add(new WebPageBlock(kind, t));
            text.Clear();
            foreach (var l in pendingLinks) Add(l);
            pendingLinks.Clear();
        }

        // Dropped parts become a space, not nothing, so the words on either side do not run
        // together.
        foreach (Match m in Token().Matches(Dropped().Replace(html, " ")))
        {
            if (m.Groups[4].Success)
            {
                var words = WebUtility.HtmlDecode(m.Groups[4].Value);
                if (text.Length < MaxText) text.Append(words);
                // Link text goes to the label as well as to the block, so the sentence stays
                // whole.
                if (href != null && label.Length < MaxText) label.Append(words);
                continue;
            }
            bool closing = m.Groups[1].Value == "/";
            var tag = m.Groups[2].Value.ToLowerInvariant();
            var attributes = m.Groups[3].Value;
            switch (tag)
            {
                case "h1" or "h2" or "h3" or "h4":
                    Flush();
                    kind = closing ? WebPageBlock.Kind.Paragraph : WebPageBlock.Kind.Heading;
                    break;
                case "p" or "div" or "ul" or "ol" or "body" or "tr":
                    Flush();
                    kind = WebPageBlock.Kind.Paragraph;
                    break;
                case "li":
                    Flush();
                    kind = closing ? WebPageBlock.Kind.Paragraph : WebPageBlock.Kind.Item;
                    break;
                case "br":
                    text.Append(' ');
                    break;
                // Flushing first keeps the picture after the text that precedes it. The kind is
                // left alone, so text after a picture in a list item is still an Item.
                case "img" when !closing:
                    Flush();
                    if (Attr(attributes, "src") is { Length: > 0 } src) Add(new WebPageBlock(WebPageBlock.Kind.Picture, Attr(attributes, "alt") ?? "", src));
                    break;
                case "a" when !closing:
                    href = Attr(attributes, "href");
                    label.Clear();
                    break;
                case "a":
                    // A link without an address yields no Link block, though its words remain in
                    // the surrounding text.
                    if (href is { Length: > 0 }) pendingLinks.Add(new WebPageBlock(WebPageBlock.Kind.Link, Clean(label.ToString()), href));
                    href = null;
                    break;
            }
        }
        // Text after the last block tag has no tag to end it, so it is flushed here.
        Flush();
        return blocks;
    }

    static string? Attr(string attributes, string name)
    {
        foreach (Match a in Attribute().Matches(attributes))
            if (a.Groups[1].Value.Equals(name, StringComparison.OrdinalIgnoreCase))
                return WebUtility.HtmlDecode(a.Groups[3].Success ? a.Groups[3].Value : a.Groups[4].Value).Trim();
        return null;
    }

    static string Clean(string s)
    {
        // Spaces are collapsed before the cut, so MaxText counts the characters shown and not the
        // source's indentation.
        var t = Spaces().Replace(WebUtility.HtmlDecode(s), " ").Trim();
        return t.Length > MaxText ? t[..MaxText] : t;
    }
}
