using Vorna.Engine.Rendering;

namespace Vorna.Game;

/// <summary>
/// The typed openers of popups that other parts of the client build. Each opener opens its popup by
/// template name and hands it to a fill hook that the popup's owner implements beside its class, e.g.
/// <c>partial void FillReportPlayerPopup(Popup popup, int PlayerID, string nickname, ref bool filled)
/// { ((ReportPlayerPopup)popup).Show(PlayerID, nickname); filled = true; }</c>.
/// Until a hook is filled, the popup is only shown by name and a line says so.
/// </summary>
public sealed partial class PopupManager
{
    partial void FillReportPlayerPopup(Popup popup, int PlayerID, string nickname, ref bool filled);
    partial void FillSendGiftPopup(Popup popup, int PlayerID, string nickname, ref bool filled);
    partial void FillGiftToFriendPopup(Popup popup, int Id, bool inStore, ref bool filled);
    /// <summary>Show(Id), then the profile set-up for <see cref="PropertyPopupType.ProfileScene"/> or <see cref="PropertyPopupType.ProfilePopup"/>.</summary>
    partial void FillPropertyPopup(Popup popup, int Id, PropertyPopupType type, ref bool filled);
    partial void FillPlayerProfilePopup(Popup popup, int PlayerID, Action? callback, ref bool filled);
    /// <summary>The profile popup's Show without a callback (the popup is moved on top afterwards).</summary>
    partial void FillPlayerProfileSendCoinPopup(Popup popup, int PlayerID, ref bool filled);
    partial void FillTransferCoinPopup(Popup popup, int PlayerID, string Nickname, long balance, ref bool filled);
    partial void FillFriendRequestPopup(Popup popup, int PlayerID, ref bool filled);
    partial void FillGetFriendRequestPopup(Popup popup, int PlayerID, int CountDown, ref bool filled);
    partial void FillRequestAcceptedPopup(Popup popup, int playerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision, ref bool filled);
    /// <summary>Fills either invitation popup ("ReceiveInvitePopup" or "ReceiveInviteTournamentPopup") with an invitation record.</summary>
    partial void FillReceiveInvitePopup(Popup popup, object data, ref bool filled);
    partial void FillDecorationPopup(Popup popup, int seatIndex, ref bool filled);
    partial void FillVideoPopup(Popup popup, long money, ref bool filled);

    public Popup? ShowReportPlayerPopup(int PlayerID, string nickname)
    {
        var popup = ShowPopup("ReportPlayerPopup");
        bool filled = false;
        if (popup != null) FillReportPlayerPopup(popup, PlayerID, nickname, ref filled);
        return Opened("ReportPlayerPopup", popup, filled);
    }

    public Popup? ShowSendGiftPopup(int PlayerID, string nickname)
    {
        var popup = GetPopup("SendGiftPopup");
        bool filled = false;
        if (popup != null) FillSendGiftPopup(popup, PlayerID, nickname, ref filled);
        return Opened("SendGiftPopup", popup, filled, showWhenUnfilled: true);
    }

    public Popup? ShowGiftToFriendPopup(int Id, bool inStore)
    {
        var popup = ShowPopup("GiftToFriendPopup");
        bool filled = false;
        if (popup != null) FillGiftToFriendPopup(popup, Id, inStore, ref filled);
        return Opened("GiftToFriendPopup", popup, filled);
    }

    public Popup? ShowPropertyPopup(int Id, PropertyPopupType type)
    {
        var popup = ShowPopup("PropertyPopup");
        bool filled = false;
        if (popup != null) FillPropertyPopup(popup, Id, type, ref filled);
        return Opened("PropertyPopup", popup, filled);
    }

    /// <summary>The profile of a player; <paramref name="uImg"/> is not used (the popup loads the picture itself).</summary>
    public Popup? ShowPlayerProfilePopup(int PlayerID, Sprite? uImg, Action? callback)
    {
        var popup = ShowPopup("PlayerProfilePopup");
        bool filled = false;
        if (popup != null) FillPlayerProfilePopup(popup, PlayerID, callback, ref filled);
        return Opened("PlayerProfilePopup", popup, filled);
    }

    /// <summary>The profile variant of the coin-gift screens; <paramref name="uImg"/> is not used.</summary>
    public Popup? ShowPlayerProfileSendCoinPopup(int PlayerID, Sprite? uImg)
    {
        var popup = GetPopup("PlayerProfileSendCoinPopup");
        bool filled = false;
        if (popup != null) FillPlayerProfileSendCoinPopup(popup, PlayerID, ref filled);
        if (popup != null && filled) popup.GameObject.SetAsLastSibling();
        return Opened("PlayerProfileSendCoinPopup", popup, filled, showWhenUnfilled: true);
    }

    public Popup? ShowTransferCoinPopup(int PlayerID, string Nickname, long balance)
    {
        var popup = GetPopup("TransferCoinsPopup");
        bool filled = false;
        if (popup != null) FillTransferCoinPopup(popup, PlayerID, Nickname, balance, ref filled);
        return Opened("TransferCoinsPopup", popup, filled, showWhenUnfilled: true);
    }

    public Popup? ShowFriendRequestPopup(int PlayerID)
    {
        var popup = GetPopup("FriendRequestPopup");
        bool filled = false;
        if (popup != null) FillFriendRequestPopup(popup, PlayerID, ref filled);
        return Opened("FriendRequestPopup", popup, filled, showWhenUnfilled: true);
    }

    /// <summary>The incoming friend request, counting down <paramref name="CountDown"/> seconds; the popup order is left as it is.</summary>
    public Popup? ShowFriendRequestPopup(int PlayerID, int CountDown)
    {
        var popup = GetPopup("GetFriendRequestPopup");
        bool filled = false;
        if (popup != null) FillGetFriendRequestPopup(popup, PlayerID, CountDown, ref filled);
        return Opened("GetFriendRequestPopup", popup, filled, showWhenUnfilled: true);
    }

    public Popup? ShowRequestAcceptedPopup(int playerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision)
    {
        var popup = GetPopup("RequestAcceptedPopup");
        bool filled = false;
        if (popup != null) FillRequestAcceptedPopup(popup, playerID, playerNickname, playerGender, LeagueGrade, LeagueDivision, ref filled);
        return Opened("RequestAcceptedPopup", popup, filled, showWhenUnfilled: true);
    }

    /// <summary>A table invitation; <paramref name="data"/> is the invitation record of the table side.</summary>
    public Popup? ShowReceiveInvitePopup(object data) => ShowInvitation("ReceiveInvitePopup", data);

    /// <summary>A tournament table invitation, filled the same way as the ordinary one.</summary>
    public Popup? ShowReceiveInviteTournamentPopup(object data) => ShowInvitation("ReceiveInviteTournamentPopup", data);

    Popup? ShowInvitation(string template, object data)
    {
        var popup = ShowPopup(template);
        bool filled = false;
        if (popup != null) FillReceiveInvitePopup(popup, data, ref filled);
        return Opened(template, popup, filled);
    }

    public Popup? ShowDecorationPopup(int seatIndex)
    {
        var popup = ShowPopup("DecorationPopup");
        bool filled = false;
        if (popup != null) FillDecorationPopup(popup, seatIndex, ref filled);
        return Opened("DecorationPopup", popup, filled);
    }

    public Popup? ShowVideoPopup(long money)
    {
        var popup = ShowPopup("TapjoyVideoPopup");
        bool filled = false;
        if (popup != null) FillVideoPopup(popup, money, ref filled);
        return Opened("TapjoyVideoPopup", popup, filled);
    }

    /// <summary>
    /// Reports an opener whose popup has no template or no fill hook yet. A popup whose opener only
    /// builds it (its own typed Show would show it) is shown by name, so the player still sees it.
    /// </summary>
    Popup? Opened(string template, Popup? popup, bool filled, bool showWhenUnfilled = false)
    {
        if (popup == null)
        {
            Debug.LogWarning($"{template} cannot be opened: it has no template yet");
            return null;
        }
        if (filled) return popup;
        Debug.LogWarning($"{template} is not built yet; opened by name without its data");
        if (showWhenUnfilled) ShowPopup(template);
        return popup;
    }
}
