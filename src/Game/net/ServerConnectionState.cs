/*
 * Answers link-state questions and passes on disconnect and keep-alive calls by asking the server
 * manager anew each time, so it holds no state that a replaced manager could make stale.
 */
using System.Collections;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>The link state of whichever server manager is current, for the screens' focus handling. Main thread.</summary>
public sealed class ServerConnectionState : IConnectionState
{
    static ServerManager M => ServerManager.Instance;

    public bool IsMasterConnected => M.IsMasterConnected;
    public bool IsMasterConnecting => M.IsMasterConnecting;
    public bool IsGameConnected => M.IsGameConnected;
    public bool IsGameConnecting => M.IsGameConnecting;
    public void DisconnectGame() => M.DisconnectGameServer();
    public IEnumerator MasterKeepAlive(float intervalSec) => M.KeepMasterServerAlive(intervalSec);
    public bool InStartUp => ServerManager.nowLauncher;

    public void DiscardForRestart()
    {
        // Set before the removal, so InStartUp already reads true for code that runs during it.
        ServerManager.nowLauncher = true;
        ServerManager.RemoveInstance();
    }
}
