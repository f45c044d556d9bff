using Vorna.Engine.Rendering;

namespace Vorna.Game.Cards;

/// <summary>
/// What the card rules need from a card lying on the table: its code, its row and its face tint.
/// The table's card objects implement it; the card rules never hold any other table type.
/// </summary>
public interface ICardObject
{
    /// <summary>The card code, a suit letter D, C, H or S followed by 1 (ace) to 13 (king), such as "D1".</summary>
    string CardCode { get; }

    /// <summary>The row the card lies in: 0 front, 1 middle, 2 back.</summary>
    int GroupIndex { get; }

    /// <summary>The colour of the layer over the card face (the card's middle image); setting it tints the card.</summary>
    Color CardMiddleColor { get; set; }
}
