using Vorna.Engine.Realtime;

namespace Vorna.Game;

// Stand-ins for what the table calls before the connection and sound code arrives. They do the least
// that keeps the table working on its own; this file goes away when the real members are merged.

public sealed partial class ServerManager
{
    /// <summary>The game connection, or null when none is open.</summary>
    public RealtimeClient? GameServer;

    public bool IsGameConnected => GameServer is { IsConnected: true };

    /// <summary>A game connection attempt is under way (never, without the connection code).</summary>
    public bool IsGameConnecting => false;

    public void SendGameRequest(string command, DataObject parameters)
    {
        if (GameServer is { IsConnected: true } g) g.SendRoomRequest(command, parameters);
    }

    public void SendMasterRequest(string command, DataObject parameters) { }

    public void OnGetTimestamp(long id, long sTime) { }

    /// <summary>Starts the table's countdown; without the synchronised clock the whole time remains.</summary>
    public void OnGameStart(long startTime, int time) => RoomScene.m_instance?.GameStart(time, time);

    public void DisconnectAllServer() => DisconnectGameServer();

    public void DisconnectGameServer()
    {
        GameServer?.Disconnect();
        GameServer = null;
    }
}
