/*
 * Gives game code one place to ask for card combinations and their display names. The search and
 * card-code helpers hand their arguments straight to CardUtilities, so the rules themselves are
 * changed there. The naming methods work on category numbers, which index a key table whose
 * entries are looked up in the INROOM string group. The display extension takes its category from
 * the first entry of the hand's value, which must therefore exist.
 */
using Vorna.Engine.Rendering;
using Vorna.Game.Cards;

namespace Vorna.Game.Framework;

// The card helpers of the shared card rules under their established names, and the localised combination names.
public static partial class VornaUtilities
{
    /// <summary>
    /// The position in this table is the category number, so the order must match the card rules: 4
    /// gives TRIPLE and 10 ROYAL FLUSH.
    /// </summary>
    static readonly string[] comboNameKeys =
    [
        "BAD", "HIGH CARD", "PAIR", "TWO PAIRS", "TRIPLE", "STRAIGHT", "FLUSH",
        "FULL HOUSE", "FOUR OF A KIND", "STRAIGHT FLUSH", "ROYAL FLUSH",
    ];


    /// <summary>The localised name of a row category (0 foul ... 10 straight flush with king and ace); "" outside 0..10.</summary>
    public static string GetComboName(int index)
    {
        if (index < 0 || index >= comboNameKeys.Length) return "";
        // A missing translation becomes an empty text, so callers don't have to handle null.
        return StringDataManager.GetString("INROOM", comboNameKeys[index]) ?? "";
    }

    /// <summary>The row category (0..10) whose localised name is <paramref name="name"/> in the active language; -1 for none.</summary>
    public static int ComboCategoryOf(string name)
    {
        // Translates each category in turn and compares exactly, letter case included. If two
        // categories share a translation, the lower number is returned. Untranslated categories
        // are skipped, so an empty name gives -1 instead of matching one of them.
        for (int i = 0; i < comboNameKeys.Length; i++)
            if (GetComboName(i) is { Length: > 0 } n && n == name) return i;
        return -1;
    }

    /// <summary>The localised name of the row's category.</summary>
    public static string display(this Hand hand) => GetComboName(hand.value[0]);

    /// <summary>
    /// The type parameter keeps the caller's own card class in the result, so no cast is needed. A
    /// null result is passed on and must be checked for.
    /// </summary>
    public static List<List<T>>? GetStraightFlushList<T>(List<T>? playerHand) where T : class, ICardObject => CardUtilities.GetStraightFlushList<T>(playerHand);
    public static List<List<T>>? GetFourOfAKindList<T>(List<T>? playerHand) where T : class, ICardObject => CardUtilities.GetFourOfAKindList<T>(playerHand);
    public static T? GetLowestSingleCard<T>(List<T> playerHand, int restrictedValue) where T : class, ICardObject => CardUtilities.GetLowestSingleCard<T>(playerHand, restrictedValue);
    public static List<List<T>>? GetFullHouses<T>(List<T>? hand, bool needSort) where T : class, ICardObject => CardUtilities.GetFullHouses<T>(hand, needSort);
    public static List<List<T>>? GetFlushList<T>(List<T>? playerHand) where T : class, ICardObject => CardUtilities.GetFlushList<T>(playerHand);
    public static List<List<T>>? GetStraightList<T>(List<T>? playerHand) where T : class, ICardObject => CardUtilities.GetStraightList<T>(playerHand);
    public static List<List<T>>? GetTriples<T>(List<T>? hand, bool needSort, bool needFive) where T : class, ICardObject => CardUtilities.GetTriples<T>(hand, needSort, needFive);
    public static List<List<T>>? GetTwoPairs<T>(List<T>? hand, bool needSort, int addExtra) where T : class, ICardObject => CardUtilities.GetTwoPairs<T>(hand, needSort, addExtra);
    public static List<List<T>>? GetPairs<T>(List<T>? hand, bool needSort, int addExtra) where T : class, ICardObject => CardUtilities.GetPairs<T>(hand, needSort, addExtra);
    public static List<T> GetHighCard<T>(List<T> playerHand, int addExtra) where T : class, ICardObject => CardUtilities.GetHighCard<T>(playerHand, addExtra);
    /// <summary>
    /// The card-code helpers take the text code of a card, not a card object, and pass even null on
    /// unchanged.
    /// </summary>
    public static int GetCardSuit(string? cardCode) => CardUtilities.GetCardSuit(cardCode);
    public static int GetCardValue(string? cardCode) => CardUtilities.GetCardValue(cardCode);
    public static int GetCardEnum(string? cardCode) => CardUtilities.GetCardEnum(cardCode);
    public static void ColorCardList(IEnumerable<ICardObject>? playerHand, Color color) => CardUtilities.ColorCardList(playerHand, color);
}
