using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// What the in-room handlers use of the rest of the client: the popup layer and the server manager. The popup
/// layer is resolved once, on first use (it is built then, above the scene open at that moment, so resolving it
/// earlier would change what covers what). The server manager is the current one whenever it is asked for, never
/// a kept copy: a restart replaces it (the old one goes with its connections) while the table session lives on.
/// One per table session; main thread.
/// </summary>
internal sealed class TableServices
{
    readonly Lazy<PopupManager> _popups = new(() => PopupManager.Instance);

    /// <summary>The popup layer of the running game.</summary>
    public PopupManager Popups => _popups.Value;

    /// <summary>True once the popup layer exists; asking never builds it.</summary>
    public bool HasPopups => PopupManager.IsInit();

    /// <summary>The server manager of the current connection.</summary>
    public ServerManager Server => ServerManager.Instance;
}
