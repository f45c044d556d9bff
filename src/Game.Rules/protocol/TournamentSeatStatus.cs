namespace Vorna.Game.Protocol;

/// <summary>The texts of "PlayerStatus" in the tournament seats of the running-hand description.</summary>
public static class TournamentSeatStatus
{
    public const string EMPTY = "EMPTY";
    public const string WAIT_OTHER_PLAYER = "WAIT_OTHER_PLAYER";
    public const string PLAYING = "PLAYING";
    public const string PLAYING_DONE = "PLAYING_DONE";
    public const string BETTING = "BETTING";
    public const string BETTING_DONE = "BETTING_DONE";
    public const string FAILED = "FAILED";

    /// <summary>Every status text, in the order the server's phases run.</summary>
    public static readonly IReadOnlyList<string> All = [EMPTY, WAIT_OTHER_PLAYER, PLAYING, PLAYING_DONE, BETTING, BETTING_DONE, FAILED];
}
