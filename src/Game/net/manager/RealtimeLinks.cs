using Vorna.Engine.Realtime;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>What the master and the game link do alike with their clients: connect, drop and send.</summary>
internal static class RealtimeLinks
{
    /// <summary>Connects when the address is usable; false (nothing done) otherwise.</summary>
    public static bool TryConnect(RealtimeClient client, string host, int port, string zone)
    {
        if (string.IsNullOrEmpty(host) || port <= 0 || port > 65535) return false;
        client.Connect(host, port, zone);
        return true;
    }

    /// <summary>Removes every listener of the client and disconnects it.</summary>
    public static void Drop(RealtimeClient? client)
    {
        if (client == null) return;
        client.RemoveAllListeners();
        client.Disconnect();
    }

    /// <summary>One extension request (to the joined room when <paramref name="toRoom"/> and there is one); dropped with a log line while not logged in.</summary>
    public static void Send(RealtimeClient? client, string which, string command, DataObject? parameters, bool toRoom)
    {
        if (client is not { IsLoggedIn: true })
        {
            Debug.LogWarning($"Not sent on the {which} connection (not logged in): {command}");
            return;
        }
        if (toRoom && client.JoinedRoomId >= 0) client.SendRoomRequest(command, parameters);
        else client.SendZoneRequest(command, parameters);
    }
}
