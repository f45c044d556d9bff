namespace Vorna.Game.Net;

/// <summary>The league standing of a list of players; JSON keys are the field names.</summary>
public sealed class GetLeagueInfosData
{
    public List<Info>? info;
    public Season? season;

    public sealed class Info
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
        }
    }

    public sealed class Season
    {
        public string? week;
        public string? status;
        public long leftSec;
    }
}
