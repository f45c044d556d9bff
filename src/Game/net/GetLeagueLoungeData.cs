/*
 * Holds the reply to GetLeagueLounge as a tree of plain fields matched to the JSON by name. The
 * player's standing nests its grade, which in turn holds three from-to ranges and a zone, while
 * the list of grades sits apart at the top level. Nested objects start null, so a reader has to
 * check each step, such as myRank, grade and zone, before going deeper.
 */
namespace Vorna.Game.Net;

/// <summary>The league lounge: the season, the player's standing with its grade's zones, and the grades; JSON keys are the field names.</summary>
public sealed class GetLeagueLoungeData
{
    public Season? season;
    public MyRank? myRank;
    public List<LeagueInfo>? leagueInfos;

    public sealed class Season
    {
        public string? title;
        public string? week;
        public string? status;
        public long leftSec;
    }

    public sealed class MyRank
    {
        public int rank;
        public int division;
        public long point;
        public Grade? grade;
        public int playerID;

        public sealed class Grade
        {
            public int code;
            public string? title;
            public int rewardRatio;
            public int totalPlayer;
            /// <summary>
            /// The JSON key carries the underscore too, as "_1div"; renaming the field would break
            /// the match and leave it null.
            /// </summary>
            public Divsion? _1div;
            public Divsion? _2div;
            public Divsion? _3div;
            public Zone? zone;

            public sealed class Divsion
            {
                public int from;
                public int to;
            }

            public sealed class Zone
            {
                public string? promoted;
                public long rp;
                public long gp;
                public long ep;
                public string? displayType;
                public string? mypos;
            }
        }
    }

    public sealed class LeagueInfo
    {
        public int grade;
        public string? gradeTitle;
        public int rewardRatio;
    }
}
