using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// The running game's table session: what outlives the table scene and its dispatcher object (which the main
/// menu destroys): the in-room dispatcher and the messages it holds back until the table is ready, the last
/// room description, and the handlers of every in-room message family with the command table that routes to
/// them, made once with the session. <see cref="GameServerResponse"/>'s class-wide members read and write this
/// object. One per running game; main thread.
/// </summary>
public sealed class TableState
{
    /// <summary>The table session of the current game.</summary>
    public static TableState Current => GameContext.State<PerGame>().state;
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public readonly TableState state = new();
    }

    internal GameServerResponse? instance;
    internal bool isGetCurrentRoomInfo;
    public bool chatDisabled;
    public bool IsWaitingForServerResponse;
    public int aniCount = 3;
    public DataObject? cachedRoomInfo;
    public readonly List<GameServerResponse.HeldMessage> eventList = new();

    readonly TableServices _services = new();
    internal readonly ResultHandlers Results;
    internal readonly LeagueHandlers League;
    internal readonly TournamentHandlers Tournament;
    internal readonly SocialHandlers Social;
    internal readonly HandHandlers Hand;
    internal readonly RoomStateHandlers RoomState;
    internal readonly TableCommandTable Commands;

    public TableState()
    {
        Results = new ResultHandlers(_services);
        League = new LeagueHandlers(_services, Results);
        Tournament = new TournamentHandlers(_services, Results);
        Social = new SocialHandlers(_services);
        Hand = new HandHandlers(_services, Results, Tournament);
        RoomState = new RoomStateHandlers(_services, this, Results, Tournament, League);
        Commands = new TableCommandTable(RoomState, Hand, Results, Tournament, Social, League);
    }

    /// <summary>Raised for every request the table sends, after it is handed to the connection.</summary>
    internal event Action<string, DataObject>? RequestSent;

    /// <summary>Sends a request to the room the game connection joined last; main thread.</summary>
    public void SendRoomRequest(string command, DataObject parameters)
    {
        _services.Server.SendGameRequest(command, parameters);
        RequestSent?.Invoke(command, parameters);
    }

    /// <summary>Sends a lobby request on the master connection; main thread.</summary>
    public void SendMasterRequest(string command, DataObject parameters)
    {
        _services.Server.SendMasterRequest(command, parameters);
        RequestSent?.Invoke(command, parameters);
    }
}
