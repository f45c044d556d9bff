namespace Vorna.Game.Table;

/// <summary>One seat's record of the comparison presentation; the row arrays are indexed 0 back, 1 middle, 2 front.</summary>
public sealed class CardRData
{
    public const int CardCount = 13;

    /// <summary>Cards 0-4 the back row, 5-9 the middle row, 10-12 the front row.</summary>
    public CardRoundAniData[] cardAniData = Enumerable.Range(0, CardCount).Select(_ => new CardRoundAniData()).ToArray();
    public long[] userCoins = new long[3];
    public int[] userOdds = new int[3];
    public int[] userMiss = new int[3];
    public int[] userSHand = new int[3];
    public bool playingGame;
    public bool me;
    public bool salahZuvan;
    public short cardOverCnt;
    public bool aniPlay;
}
