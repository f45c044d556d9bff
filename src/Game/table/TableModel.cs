namespace Vorna.Game.Table;

/// <summary>
/// The data of one table screen: the room's labels, the hand's countdowns, the player's reservations and
/// departure, and the tournament round. The in-room handlers write it and the table's views read it; the
/// screen keeps its own names for every field as forwarding properties. Made with the screen and gone
/// with it, so every table starts from these values. Main thread.
/// </summary>
public sealed class TableModel
{
    // The room, from its description (the room-state handlers, through the screen's room labels).
    public long baseBet;
    public bool hasMission, isVipRoom, isFastRoom;
    /// <summary>The player's server seat.</summary>
    public int ServerSeat;
    /// <summary>Whether the player may invite others to this table.</summary>
    public bool canInvite = true;
    public MissionInfoData missionData = new(0, 2);

    // The hand: the hand and result handlers, and the screen's arrangement countdown.
    /// <summary>A hand is in progress: set once the next-hand countdown is below 3, cleared while it shows 3 or more.</summary>
    public bool _isPlaying;
    /// <summary>The arrangement countdown is running.</summary>
    public bool isPlaying;
    /// <summary>The player's rows are submitted.</summary>
    public bool arrangeDone;
    /// <summary>The hand being dealt ended at its deal (an instant win): its deal opens no board.</summary>
    public bool endedAtDeal;
    public int maxTime = 60;
    public double remainPlayTime = 60;
    public int displayTime = 60;
    public float countTimer = 1;
    /// <summary>The value the room's main dial shows.</summary>
    public int currentStartCountDown;

    // Leaving: the screen's exit and change-room buttons, and the room-state and tournament handlers.
    public bool isBankrupt, isLeave;
    public bool reserveExit, reserveChangeRoom;

    // Notices from other players that arrived at the table (the master's pushes, through the table's push screens):
    // each opens its popup; the notice badge opens them one at a time, oldest first, when the player asks.
    public readonly Queue<Action> heldNotices = new();

    // The last ordinary hand's coins row by row, by player id (front, middle, back): the result handler.
    // The player's own rows are against every opponent, each other player's against the player.
    public readonly Dictionary<int, long[]> resultRows = new();
    public int resultPlayers;

    // The tournament round: the room-state and tournament handlers.
    public int curRound = 1;
    public long curBet = -1;
}
