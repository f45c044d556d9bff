/*
 * Carries the parsed jackpot reply from GetJackpotInfo to its callback; lists and texts have no
 * initial value, so a key absent from the JSON leaves null and readers must check.
 */
namespace Vorna.Game.Net;

/// <summary>The jackpot's rules and winners; JSON keys are the field names.</summary>
public sealed class GetJackpotData
{
    public string? description;
    public List<InstantWin>? instantWin;
    public List<WinnerList>? winnerList;

    public sealed class InstantWin
    {
        public string? instantName;
        public string? reward;
    }

    public sealed class WinnerList
    {
        public string? Nickname;
        public string? PlayerID;
        public string? WinType;
        public long WinAmount;
        public string? WinTime;
        public string? WinTimeString;
    }
}
