/*
 * Holds the reply to GetMyLeagueRankList, the player's own standing beside the table's rows. Both
 * start null and stay so when their key is absent, whereas an absent number reads as 0.
 */
namespace Vorna.Game.Net;

/// <summary>The player's league table; JSON keys are the field names.</summary>
public sealed class GetMyLeagueRankListData
{
    public MyRank? myRank;
    public List<MyLeague>? myLeague;

    public sealed class MyRank
    {
        public int rank;
        public int division;
        public long point;
        public Grade? grade;

        public sealed class Grade
        {
            public int code;
            public string? title;
        }
    }

    public sealed class MyLeague
    {
        public int rank;
        public int playerID;
        public string? nickName;
        public long point;
    }
}
