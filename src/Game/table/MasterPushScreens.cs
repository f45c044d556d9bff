using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Social;

namespace Vorna.Game.Table;

/// <summary>
/// The friend screens and the table's invitation popups as the master server's pushes reach them. At a table,
/// notices from other players never open over the play: the table holds them behind its notice badge.
/// </summary>
public sealed class MasterPushScreens : IMasterPushScreens
{
    static PopupManager Popups => PopupManager.Instance;

    /// <summary>Opens a notice at once, or hands it to the live table's notice badge.</summary>
    static void ShowOrHold(Action open)
    {
        if (RoomScene.m_instance is { } room) room.HoldNotice(open);
        else open();
    }

    public void FriendListChanged() => GameServerResponse.UpdateFriendList();

    public void FriendRequestAnswered() => GameServerResponse.DeleteFriendRequest();

    public void ShowFriendRequest(int playerId) => ShowOrHold(() => Popups.ShowFriendRequestPopup(playerId, 1));

    public void ShowRequestAccepted(int playerId, string nickname, int gender, int leagueGrade, int leagueDivision) =>
        ShowOrHold(() => Popups.ShowRequestAcceptedPopup(playerId, nickname, gender, leagueGrade, leagueDivision));

    public void InviteCandidatesArrived(DataObject data)
    {
        if (Popups.FindInvitePopup() is not { } popup)
        {
            Debug.Log("InviteGetUsers: the invite popup is gone; reply dropped");
            return;
        }
        var ids = data.GetIntArray(ServerConstant.USER_LIST) ?? [];
        popup.NoPlayerNotification.GameObject.SetActive(ids.Length == 0);
        foreach (var id in ids)
        {
            var p = data.GetDataObject(id.ToString(CultureInfo.InvariantCulture));
            if (p == null) continue;
            popup.AddNewProfileObject(p.GetInt(ServerConstant.USER_ID), p.GetInt(ServerConstant.GENDER), p.GetUtfString(ServerConstant.NICKNAME) ?? "",
                p.GetInt(ServerConstant.LEVEL), p.GetInt(ServerConstant.LEAGUE_GRADE), p.GetInt(ServerConstant.LEAGUE_DIVISION));
        }
        popup.LoadingIcon.SetActive(false);
    }

    public void ShowTableInvitation(InviteToGameData invite) => ShowOrHold(() =>
    {
        if (invite.isTournament) Popups.ShowReceiveInviteTournamentPopup(invite);
        else Popups.ShowReceiveInvitePopup(invite);
    });
}
