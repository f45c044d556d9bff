namespace Vorna.Game;

/// <summary>Stand-in for the tournament screen until it is merged; it declares the record the tournament-info routine fills.</summary>
public class TournamentScene : Scene
{
    /// <summary>The tournament schedule and its three grades.</summary>
    public sealed class TournamentInfo
    {
        public string? tournamentStatus, nextTournamentStartTime, tournamentTitle, tournamentdesc, start, end;
        public int timeleft, lowGradeBaseBet, midGradeBaseBet, highGradeBaseBet, myRank, myRankPoint;
        public int lowGradeHighWinPlayerID;
        public string? lowGradeHighWinNickname;
        public long lowGradeHighWinCoin;
        public int midGradeHighWinPlayerID;
        public string? midGradeHighWinNickname;
        public long midGradeHighWinCoin;
        public int highGradeHighWinPlayerID;
        public string? highGradeHighWinNickname;
        public long highGradeHighWinCoin;
        public bool LowEnable, MidEnable, HighEnable;
    }
}
