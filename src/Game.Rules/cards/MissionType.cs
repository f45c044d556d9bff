namespace Vorna.Game.Cards;

/// <summary>
/// The kinds of table mission; a row evaluation yields only <see cref="None"/>, the pairs,
/// <see cref="TwoPair"/>, <see cref="Straight"/>, <see cref="Flush"/>, <see cref="Triple"/> and <see cref="FullHouse"/>.
/// </summary>
public enum MissionType
{
    None = 0,
    PairJack = 1,
    PairQueen = 2,
    PairKing = 3,
    PairAce = 4,
    Pair = 5,
    Win = 6,
    Win2 = 7,
    TwoPair = 8,
    Straight = 9,
    Flush = 10,
    Triple = 11,
    Win3 = 12,
    Win4 = 13,
    Straight2 = 14,
    Flush2 = 15,
    FullHouse = 16,
    Win5 = 17,
    Win6 = 18,
}
