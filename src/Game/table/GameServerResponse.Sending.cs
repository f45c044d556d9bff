using Vorna.Engine.Realtime;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

public sealed partial class GameServerResponse
{
    /// <summary>Sends a request to the room the game connection joined last; main thread.</summary>
    public static void SendRoomRequest(string command, DataObject parameters)
    {
        ServerManager.Instance.SendGameRequest(command, parameters);
        TableState.Current.Sent(command, parameters);
    }

    /// <summary>Sends a lobby request on the master connection; main thread.</summary>
    public static void SendMasterRequest(string command, DataObject parameters)
    {
        ServerManager.Instance.SendMasterRequest(command, parameters);
        TableState.Current.Sent(command, parameters);
    }
}
