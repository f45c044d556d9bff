using System.Globalization;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Cards;

// Card-code helpers: the value, suit and enum numbering used by the finders and the sort orders, and the row tint.
public static partial class CardUtilities
{
    /// <summary>The suit of a card code, letter case ignored: D 0, C 1, H 2, S 3; -1 for anything else.</summary>
    public static int GetCardSuit(string? cardCode)
    {
        if (string.IsNullOrEmpty(cardCode)) return -1;
        return char.ToUpperInvariant(cardCode[0]) switch { 'D' => 0, 'C' => 1, 'H' => 2, 'S' => 3, _ => -1 };
    }

    /// <summary>The value of a card code with the ace highest: two 0 ... king 11, ace 12; -1 when the number does not parse.</summary>
    public static int GetCardValue(string? cardCode)
    {
        if (string.IsNullOrEmpty(cardCode)) return -1;
        if (!int.TryParse(cardCode.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return -1;
        // The remainder keeps the dividend's sign, so a negative number gives a negative value.
        return (int)(((long)number + 11) % 13);
    }

    /// <summary>The card enum of a code: suit + 4 x value, 0 (two of diamonds) to 51 (ace of spades); -1 for a bad code.</summary>
    public static int GetCardEnum(string? cardCode)
    {
        int suit = GetCardSuit(cardCode);
        int value = GetCardValue(cardCode);
        return suit < 0 || value < 0 ? -1 : suit + 4 * value;
    }

    /// <summary>Tints the face of every card object in the list; a null list does nothing. Main thread.</summary>
    public static void ColorCardList(IEnumerable<ICardObject>? playerHand, Color color)
    {
        if (playerHand == null) return;
        foreach (var card in playerHand) card.CardMiddleColor = color;
    }
}
