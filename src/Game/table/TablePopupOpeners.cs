using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>The typed openers of the table's invitation, friend-accepted and decoration popups. Main thread.</summary>
public static class TablePopupOpeners
{
    /// <summary>A table invitation.</summary>
    public static Popup ShowReceiveInvitePopup(this PopupManager popups, InviteToGameData data) =>
        ShowInvitation(popups, "ReceiveInvitePopup", data);

    /// <summary>A tournament table invitation, filled the same way as the ordinary one.</summary>
    public static Popup ShowReceiveInviteTournamentPopup(this PopupManager popups, InviteToGameData data) =>
        ShowInvitation(popups, "ReceiveInviteTournamentPopup", data);

    static Popup ShowInvitation(PopupManager popups, string template, InviteToGameData data)
    {
        var invite = popups.TypedPopup<ReceiveInvitePopup>(template, show: true);
        invite.Show(data);
        return invite;
    }

    public static Popup ShowRequestAcceptedPopup(this PopupManager popups, int playerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision)
    {
        var notice = popups.TypedPopup<RequestAcceptedPopup>("RequestAcceptedPopup", show: false);
        notice.Show(playerID, playerNickname, playerGender, LeagueGrade, LeagueDivision);
        return notice;
    }

    public static Popup ShowDecorationPopup(this PopupManager popups, int seatIndex)
    {
        var shop = popups.TypedPopup<DecorationPopup>("DecorationPopup", show: true);
        shop.SeatIndex = seatIndex;
        return shop;
    }
}
