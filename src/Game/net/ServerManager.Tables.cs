namespace Vorna.Game.Net;

/// <summary>Going to a table: which game-server hosts may be used and the calls that connect to one.</summary>
public sealed partial class ServerManager
{
    /// <summary>Remembers a game-server host that the master server itself named (room to enter, unfinished game, room lists). Main thread.</summary>
    public void NoteMasterNamedHost(string? host) => GameLink.NoteMasterNamedHost(host);

    /// <summary>True when <paramref name="host"/> may receive the game login (see <see cref="GameServerAddressRule"/>). Main thread.</summary>
    public bool IsUsableGameServerHost(string? host) => GameLink.IsUsableHost(host);

    /// <summary>True when an address relayed from another player passes the domain test (master host, its domain or the base domain). Main thread.</summary>
    public bool IsTrustedRelayedHost(string? host) => GameLink.IsTrustedRelayedHost(host);

    /// <summary>
    /// Sends the player to a table: sets <see cref="gameServerIP"/> and <see cref="CurrentRoomKey"/>, shows the
    /// loading popup with OTHER/ENTERING and opens the game connection, which joins the room after its login.
    /// For a room chosen from a room list the host must be the one the list carried. Main thread.
    /// </summary>
    public void JoinTable(string host, int roomKey) => GameLink.Join(host, roomKey);

    /// <summary>
    /// The player accepted a table invitation: its host and room key are taken now, never on receipt, and only
    /// when the host passes <see cref="IsTrustedRelayedHost"/>; otherwise a notice is shown and false returned. Main thread.
    /// </summary>
    public bool AcceptTableInvitation(InviteToGameData data) => GameLink.AcceptInvitation(data);

    /// <summary>Tells the player a relayed table invitation was refused because its game server is not trusted. Main thread.</summary>
    internal static void RefuseInvitation(InviteToGameData data) => GameLink.RefuseInvitation(data);
}
