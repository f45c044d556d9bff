using System.Collections;

namespace Vorna.Game.Framework;

/// <summary>
/// What the screens need to know about the server links when the app regains focus or a screen
/// opens. The server layer implements it over the current server manager and installs it in
/// the start-up's registered services. Main thread.
/// </summary>
public interface IConnectionState
{
    bool IsMasterConnected { get; }
    /// <summary>A master connection attempt is under way.</summary>
    bool IsMasterConnecting { get; }
    /// <summary>A game-server connection exists and is connected.</summary>
    bool IsGameConnected { get; }
    bool IsGameConnecting { get; }
    /// <summary>Drops the game-server connection.</summary>
    void DisconnectGame();
    /// <summary>A routine that sends the master keep-alive every <paramref name="intervalSec"/> seconds; the screen runs it on itself.</summary>
    IEnumerator MasterKeepAlive(float intervalSec);
    /// <summary>True while the app runs its start-up sequence.</summary>
    bool InStartUp { get; }
    /// <summary>Before a full restart from the loading screen: marks the start-up as running again and discards the server links and their state.</summary>
    void DiscardForRestart();
}
