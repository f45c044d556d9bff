using Vorna.Engine.Realtime;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The running game's table session: what outlives the table scene and its dispatcher object (which the main
/// menu destroys): the in-room dispatcher, the messages held back until the table is ready, the last room
/// description and the flags of the current room. <see cref="GameServerResponse"/>'s class-wide members read
/// and write this object. One per running game; main thread.
/// </summary>
public sealed class TableState
{
    /// <summary>The table session of the current game.</summary>
    public static TableState Current => GameContext.State<TableState>();

    internal GameServerResponse? instance;
    internal bool isGetCurrentRoomInfo;
    public bool chatDisabled;
    public bool IsWaitingForServerResponse;
    public int aniCount = 3;
    public DataObject? cachedRoomInfo;
    public readonly List<GameServerResponse.HeldMessage> eventList = new();
    public bool isGetShuffle;
    internal List<int>? lastLeagueRequest;

    /// <summary>Raised for every request the table sends, after it is handed to the connection.</summary>
    internal event Action<string, DataObject>? RequestSent;

    internal void Sent(string command, DataObject parameters) => RequestSent?.Invoke(command, parameters);
}
