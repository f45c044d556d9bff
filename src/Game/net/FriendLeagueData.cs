namespace Vorna.Game.Net;

/// <summary>A player's league standing inside a profile; JSON keys are the field names.</summary>
public sealed class FriendLeagueData
{
    public Grade grade = new();
    public Highest highest = new();
    public int rank;
    public int division;

    public sealed class Grade
    {
        public int code;
        public string title = "";
    }

    public sealed class Highest
    {
        public int rank;
        public int grade;
        public int seq;
    }
}
