namespace Vorna.Game.Store;

/// <summary>One piece of a web page as the desktop web view shows it: a heading, a paragraph, a list item, a picture (its address) or a link (its address and label).</summary>
public sealed record WebPageBlock(WebPageBlock.Kind Type, string Text, string Href = "")
{
    public enum Kind { Heading, Paragraph, Item, Picture, Link }
}
