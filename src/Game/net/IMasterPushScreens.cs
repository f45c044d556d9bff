using Vorna.Engine.Realtime;

namespace Vorna.Game.Net;

/// <summary>
/// The screens and popups that the master server's pushes about friends and table invitations reach; the table
/// side implements it. Each call does nothing when no screen that shows it is open. Main thread (inside the pump).
/// </summary>
public interface IMasterPushScreens
{
    /// <summary>A friend was removed or a request arrived: the friends screen reloads its list.</summary>
    void FriendListChanged();

    /// <summary>A pending friend request was answered: one fewer.</summary>
    void FriendRequestAnswered();

    /// <summary>Shows a friend request from <paramref name="playerId"/>.</summary>
    void ShowFriendRequest(int playerId);

    /// <summary>Shows that <paramref name="nickname"/> accepted the player's friend request.</summary>
    void ShowRequestAccepted(int playerId, string nickname, int gender, int leagueGrade, int leagueDivision);

    /// <summary>The players who may be invited to the table ("InviteGetUsers" without an error), for the invite popup.</summary>
    void InviteCandidatesArrived(DataObject data);

    /// <summary>Shows a table invitation whose game server has been checked.</summary>
    void ShowTableInvitation(InviteToGameData invite);
}
