using Vorna.Engine.Realtime;

namespace Vorna.Game;

// Stand-ins for what the table calls before the connection and sound code arrives. They do the least
// that keeps the table working on its own; this file goes away when the real members are merged.

public sealed partial class ServerManager
{
    /// <summary>The game connection, or null when none is open.</summary>
    public RealtimeClient? GameServer;

    /// <summary>A game connection attempt is under way.</summary>
    public bool isConnectingGameServer;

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

public sealed class SoundManager
{
    public enum Channel { BGM, SFX, SFX2, SFX3, VOICE }

    static SoundManager? instance;
    public static SoundManager Instance => instance ??= new SoundManager();

    public void Play(Channel channel, string filename) { }

    public void PlayButtonSound() => Play(Channel.SFX, "btn");
}

public sealed partial class PopupManager
{
    public Popup? ShowLoadingPopup(string text) => ShowPopup("LoadingPopup");
}
