namespace Vorna.Game.Cards;

/// <summary>Turns card codes into <see cref="PlayingCards"/> numbers and back. Pure, any thread.</summary>
public static class PlayingCardCodes
{
    /// <summary>
    /// The member whose name is the code, letter case ignored ("d1" is <see cref="PlayingCards.D1"/>);
    /// false for anything that names no card, such as "D0", "D01" or "X5".
    /// </summary>
    public static bool TryParse(string? code, out PlayingCards card)
    {
        card = default;
        if (code == null || code.Length < 2 || code.Length > 3) return false;
        int suit = char.ToUpperInvariant(code[0]) switch { 'D' => 0, 'C' => 1, 'H' => 2, 'S' => 3, _ => -1 };
        if (suit < 0) return false;
        int number = Array.IndexOf(Card.ranks, code[1..]) + 1;
        if (number == 0) return false;
        card = (PlayingCards)(suit * 13 + number - 1);
        return true;
    }

    /// <summary>The member named by the code; throws when the code names no card.</summary>
    public static PlayingCards Parse(string code) =>
        TryParse(code, out var card) ? card : throw new ArgumentException($"'{code}' is not a card code such as \"D1\"", nameof(code));

    /// <summary>The card code of a wire number, such as "D1" for 0.</summary>
    public static string ToCode(PlayingCards card) =>
        (uint)card <= 51 ? card.ToString() : throw new ArgumentOutOfRangeException(nameof(card), card, "A card number runs from 0 to 51");
}
