using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game;

/// <summary>
/// The spine of the client: who the player is, where the servers are, the master and game
/// connections, and the callbacks through which replies reach the screens. A behaviour on the
/// persistent object "ServerManager"; a full restart discards it and the next use makes a new one.
/// Main thread only.
/// </summary>
public sealed partial class ServerManager : Behaviour
{
    static ServerManager? m_instance;
    bool m_nowLauncher = true;

    /// <summary>The current manager, created on first use.</summary>
    public static ServerManager Instance
    {
        get
        {
            if (m_instance != null && !m_instance.IsDestroyed) return m_instance;
            var o = new GameObject("ServerManager", World.Current, null) { KeepAcrossLoads = true };
            m_instance = o.AddComponent<ServerManager>();
            return m_instance;
        }
    }

    public static bool HasInstance => m_instance != null && !m_instance.IsDestroyed;

    /// <summary>Destroys the current manager; the next <see cref="Instance"/> creates a fresh one.</summary>
    public static void RemoveInstance()
    {
        var old = m_instance;
        m_instance = null;
        if (old != null && !old.IsDestroyed) old.GameObject.Destroy();
    }

    /// <summary>True while the app runs its start-up sequence.</summary>
    public static bool nowLauncher
    {
        get => Instance.m_nowLauncher;
        set => Instance.m_nowLauncher = value;
    }

    /// <summary>Raised with the JSON text of an error report by the manager's own web operations.</summary>
    public Action<string>? OnServerError;
}
