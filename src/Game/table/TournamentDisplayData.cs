namespace Vorna.Game.Table;

/// <summary>The round summary and continue offer of a tournament table ("TournamentDisplayBet", or the restored betting phase).</summary>
public sealed class TournamentDisplayData
{
    public int lastRound;
    public long lastBaseBet;
    public int lastRoundStatus;
    public int bankruptCoinStatus;
    public int bankruptDiaStatus;
    public long currentRound;
    public long currentBaseBet;
    public long currentCardValue;
    public int nextRound;
    public long nextBaseBet;
    public long talbeCoins;
    public int talbeDia;
    public long coins;
    public long continueCoinFEE;
    public int countiueDiaFEE;
    public int time;
    public long serverTime;
    public bool isTournament;
}
