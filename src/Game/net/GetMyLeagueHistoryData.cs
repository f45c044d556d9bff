namespace Vorna.Game.Net;

/// <summary>The player's league results of past weeks ("treeWeeksAgo" is spelled so); JSON keys are the field names.</summary>
public sealed class GetMyLeagueHistoryData
{
    public Week? highest;
    public Week? lastWeek;
    public Week? twoWeeksAgo;
    public Week? treeWeeksAgo;
    public Week? fourWeeksAgo;

    public sealed class Week
    {
        public int rank;
        public int grade;
        public int seq;
        public string? status;
        public string? seqText;
    }
}
