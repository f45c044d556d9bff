using Vorna.Game.Protocol;
namespace Vorna.Game.Table;

/// <summary>
/// One player's share of a hand's row-by-row comparison, each array indexed by the result's row index
/// (0 front, 1 middle, 2 back); the texts are the three rows' pieces joined in block order (back, middle, front).
/// </summary>
public sealed class PlayerRoundValues
{
    public PlayerRoundValues(int playerId) => PlayerId = playerId;

    public int PlayerId { get; }
    public long[] Coins { get; } = new long[3];
    public int[] Outcomes { get; } = new int[3];
    public int[] SpecialMultipliers { get; } = new int[3];
    public int[] MissionMultipliers { get; } = new int[3];
    public string Categories { get; internal set; } = "";
    public string Cards { get; internal set; } = "";

    /// <summary>A joined card text whose first piece begins with "B" marks a fouled arrangement.</summary>
    public bool IsFouled => Cards.StartsWith('B');

    /// <summary>The card codes of the joined text (the empty last piece left out), at most 13.</summary>
    public string[] CardCodes()
    {
        var pieces = Cards.Split(HandResultParser.CardTerminator);
        return pieces.Take(Math.Min(13, pieces.Length - 1)).ToArray();
    }
}
