namespace Vorna.Game;

/// <summary>The tournament round summary of "TournamentDisplayBet": the next base bet, the continue fees and the round's outcome flags.</summary>
public sealed class TournamentDisplayData
{
    public long currentBaseBet;
    public long continueCoinFEE;
    public long countiueDiaFEE;
    public int lastRoundStatus;
    public int bankruptCoinStatus;
    public int bankruptDiaStatus;
}
