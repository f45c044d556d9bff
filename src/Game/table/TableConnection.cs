/*
 * Answers the server links from whatever RoomScene.m_instance holds at each call, so while there
 * is no table screen the three flags read false and the calls meant for the screen do nothing.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>The table screen and its dispatcher as the server links see them. Main thread.</summary>
public sealed class TableConnection : ITableConnection
{
    public bool IsOpen => RoomScene.m_instance != null;

    public bool IsBankrupt => RoomScene.m_instance is { isBankrupt: true };

    public bool IsLeaving => RoomScene.m_instance is { isLeave: true };

    public void ShowLinkQuality(LinkQuality quality)
    {
        if (RoomScene.m_instance is { } room) room.inRoomConnectingView.SetState((InRoomConnectingView.State)quality);
    }

    public void GameStart(double remaining, int maxTime)
    {
        if (RoomScene.m_instance is { } room) room.GameStart(remaining, maxTime);
    }

    public void GameLoggedIn(RealtimeClient client)
    {
        // Each call adds the handler again, so call this once per client or its responses are
        // handled twice.
        client.ExtensionResponse += GameServerResponse.Instance.OnGameServerResponse;
        GameServerResponse.isGetCurrentRoomInfo = false;
    }
}
