using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// What the in-room handlers use of the rest of the client: the server manager and the popup layer. Each is the
/// running game's current one at the moment it is asked for, never a kept copy: a restart replaces the server
/// manager (the old one goes with its connections), and the popup layer is built on first use, above the scene
/// open then, so resolving it any earlier would change what covers what. One per table session; main thread.
/// </summary>
internal sealed class TableServices
{
    /// <summary>The server manager of the current connection.</summary>
    public ServerManager Server => ServerManager.Instance;

    /// <summary>The popup layer, built on first use.</summary>
    public PopupManager Popups => PopupManager.Instance;

    /// <summary>True once the popup layer exists; asking never builds it.</summary>
    public bool HasPopups => PopupManager.IsInit();
}
