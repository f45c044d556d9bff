using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// The typed openers of the table's popups: the invitations, the friend-accepted notice, the decoration shop, and
/// the chat, invitation and submission popups the table's replies reach. A Find opener gives the popup only when it
/// has been built (null when not); a Get opener builds it on first use without showing it. Main thread.
/// </summary>
public static class TablePopupOpeners
{
    /// <summary>A table invitation.</summary>
    public static Popup ShowReceiveInvitePopup(this PopupManager popups, InviteToGameData data) =>
        ShowInvitation(popups, ReceiveInvitePopup.PopupName, data);

    /// <summary>A tournament table invitation, filled the same way as the ordinary one.</summary>
    public static Popup ShowReceiveInviteTournamentPopup(this PopupManager popups, InviteToGameData data) =>
        ShowInvitation(popups, ReceiveInvitePopup.TournamentPopupName, data);

    static Popup ShowInvitation(PopupManager popups, string template, InviteToGameData data)
    {
        var invite = popups.TypedPopup<ReceiveInvitePopup>(template, show: true);
        invite.Show(data);
        return invite;
    }

    public static Popup ShowRequestAcceptedPopup(this PopupManager popups, int playerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision)
    {
        var notice = popups.TypedPopup<RequestAcceptedPopup>(RequestAcceptedPopup.PopupName, show: false);
        notice.Show(playerID, playerNickname, playerGender, LeagueGrade, LeagueDivision);
        return notice;
    }

    public static Popup ShowDecorationPopup(this PopupManager popups, int seatIndex)
    {
        var shop = popups.TypedPopup<DecorationPopup>(DecorationPopup.PopupName, show: true);
        shop.SeatIndex = seatIndex;
        return shop;
    }

    /// <summary>The decoration shop when it has been built.</summary>
    public static DecorationPopup? FindDecorationPopup(this PopupManager popups) => popups.Built<DecorationPopup>(DecorationPopup.PopupName);

    /// <summary>The table chat, built on first use; not shown.</summary>
    public static ChatPopup GetChatPopup(this PopupManager popups) => popups.TypedPopup<ChatPopup>(ChatPopup.PopupName, show: false);

    /// <summary>The table chat when it has been built.</summary>
    public static ChatPopup? FindChatPopup(this PopupManager popups) => popups.Built<ChatPopup>(ChatPopup.PopupName);

    /// <summary>The invitation side panel when it has been built.</summary>
    public static InvitePopup? FindInvitePopup(this PopupManager popups) => popups.Built<InvitePopup>(InvitePopup.PopupName);

    /// <summary>The submission popup, built on first use; not shown.</summary>
    public static SendingPopup GetSendingPopup(this PopupManager popups) => popups.TypedPopup<SendingPopup>(SendingPopup.PopupName, show: false);

    /// <summary>The submission popup when it has been built.</summary>
    public static SendingPopup? FindSendingPopup(this PopupManager popups) => popups.Built<SendingPopup>(SendingPopup.PopupName);
}
