/*
 * Handles the buttons on another player's profile: friend requests, messages, reports, gifts and
 * chat muting. Each handler first checks whether the action is allowed and explains most refusals
 * in a tooltip beside the feature; otherwise it sends a request or opens the next popup.
 * GiftRefusal holds the rules shared by the coin and property gifts. The tooltips run as routines
 * through StartTooltip, which stops the previous one, so one is visible at a time.
 */
using System.Collections;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Table;

namespace Vorna.Game.Account;

// What the player can do on another player's profile, and the tooltips that explain a refusal.
public sealed partial class PlayerProfilePopup
{
    public const float TooltipHold = 2f;

    static UserProfileData Own => ServerManager.Instance.PlayerData;
    /// <summary>
    /// Missing data doesn't count as a guest, so callers need their own null check before using the
    /// data.
    /// </summary>
    static bool IsGuest(UserProfileData? d) => d?.LoginType == "Guest";

    public void AddFriendRequest_Click()
    {
        if (IsGuest(Own)) { Sound(); StartTooltip(AddFriendTooltip, AddFriendTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")); return; }
        if (IsGuest(data)) { Sound(); StartTooltip(AddFriendTooltip, AddFriendTooltipText, AccountTexts.GetString("NOTIFICATION", "CANT_USE_FEATURE")); return; }
        if (data == null) return;
        ServerManager.Instance.SendMasterRequest("AddFriendRequest", new DataObject().PutInt("user_id", data.PlayerID));
        // The button goes once the request is sent, without waiting for an answer.
        AddFriendButton.SetActive(false);
        Hide();
        PopupManager.Instance.ShowFadeMessagePopup(AccountTexts.GetString("NOTIFICATION", "FRIEND_REQUEST_SENT"), FriendBlue, 2f);
    }

    /// <summary>Asks first; on yes the friendship ends on the server, whose answer reloads an open friend list.</summary>
    public void RemoveFriend_Click()
    {
        if (data == null) return;
        Sound();
        // Keeps the player the question names: the answer comes later, when the popup's data may
        // already belong to someone else.
        var target = data;
        var question = Format(AccountTexts.GetString("NOTIFICATION", "REMOVE_FRIEND_QUESTION"), target.Nickname);
        PopupManager.Instance.ShowQuestionPopup(question, AccountTexts.GetString("NOTIFICATION", "REMOVE_FRIEND_YES"),
            AccountTexts.GetString("POPUPS", "RESTRICT_CANCEL"), this, () => RemoveFriendConfirmed(target));
    }

    void RemoveFriendConfirmed(UserProfileData target)
    {
        ServerManager.Instance.SendMasterRequest("DeleteFriend", new DataObject().PutInt("user_id", target.PlayerID));
        PopupManager.Instance.ShowFadeMessagePopup(Format(AccountTexts.GetString("NOTIFICATION", "FRIEND_REMOVED"), target.Nickname), Color.Red, 2f);
        Hide();
    }

    static string Format(string format, object? arg) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arg);

    public void SendMessage_Click()
    {
        Sound();
        if (IsGuest(Own)) { StartTooltip(SendMessageTooltip, SendMessageTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")); return; }
        // Without loaded data the composer opens with an empty receiver.
        PopupManager.Instance.ShowComposeMessagePopup(data?.Nickname ?? "");
    }

    public void ReportPlayer_Click()
    {
        Sound();
        if (data == null) return;
        // At a table neither the cooldown nor the guest check applies, so a report always goes on
        // to its popup.
        if (!InTableScene)
        {
            if (!ReportCooldownOver()) { StartTooltip(ReportTooltip, ReportTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_WAIT_REPORT")); return; }
            if (IsGuest(Own)) { StartTooltip(ReportTooltip, ReportTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")); return; }
        }
        // Taken before Hide, so the report doesn't depend on the popup's data surviving the close.
        var target = data;
        Hide();
        PopupManager.Instance.ShowReportPlayerPopup(target.PlayerID, target.Nickname);
    }

    /// <summary>The least level that may give coins to a friend.</summary>
    public const int SendCoinsLevel = 10;

    /// <summary>Opens the coin transfer; when it may not, says what is needed.</summary>
    public void SendCoins_Click()
    {
        Sound();
        // The first reason that applies wins: the shared gift rules, then the level, then sitting
        // at a table. A level 7 player gets the level text with 10 and 7 filled in; level 10
        // passes. Null means nothing stands in the way.
        var refusal = GiftRefusal() ?? (VornaUtilities.GetLevel(Own.PlayerEXP) < SendCoinsLevel
            ? Format2(AccountTexts.GetString("NOTIFICATION", "SEND_COINS_NEEDS_LEVEL"), SendCoinsLevel, VornaUtilities.GetLevel(Own.PlayerEXP))
            : RoomScene.m_instance != null ? AccountTexts.GetString("NOTIFICATION", "SEND_COINS_NOT_AT_TABLE") : null);
        if (refusal != null) { StartTooltip(SendCoinsTooltip, SendCoinsTooltipText, refusal); return; }
        // data can't be null here, because GiftRefusal answers missing data with the friends-only
        // text.
        PopupManager.Instance.ShowTransferCoinPopup(data!.PlayerID, data.Nickname, Own.InHandMoney);
    }

    /// <summary>Opens the property gift; when it may not, says why.</summary>
    public void SendProperty_Click()
    {
        Sound();
        if (GiftRefusal() is { } refusal) { StartTooltip(SendCoinsTooltip, SendCoinsTooltipText, refusal); return; }
        PopupManager.Instance.ShowSendGiftPopup(data!.PlayerID, data.Nickname);
    }

    /// <summary>Why nothing may be given to the shown player, or null when gifts may go.</summary>
    string? GiftRefusal() =>
        IsGuest(Own) ? AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")
        : IsGuest(data) ? AccountTexts.GetString("NOTIFICATION", "CANT_USE_FEATURE")
        : data?.IsFriend != 1 ? AccountTexts.GetString("NOTIFICATION", "SEND_COINS_FRIENDS_ONLY")
        : null;

    static string Format2(string format, object a, object b) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, a, b);

    /// <summary>Mutes the player's table chat, or unmutes a muted one.</summary>
    public void BlockChat_Click()
    {
        Sound();
        if (data == null) return;
        var blocked = ServerManager.Instance.BlockedChatID;
        // Remove tells whether the player was on the list. If so, he is now unmuted and muted is
        // false; if not, the list is unchanged and the next line adds him.
        bool muted = !blocked.Remove(data.PlayerID);
        if (muted) blocked.Add(data.PlayerID);
        var nickname = data.Nickname;
        Hide();
        PopupManager.Instance.ShowFadeMessagePopup(Format(AccountTexts.GetString("NOTIFICATION", muted ? "CHAT_MUTED" : "CHAT_UNMUTED"), nickname), FriendBlue, 2f);
    }

    static void Sound() => SoundManager.Instance.PlayButtonSound();

    /// <summary>
    /// Without the stop, an earlier tooltip's fade would go on beside the new one and, on the same
    /// target, dim and hide it too soon. It ends every routine of this popup, so one added for
    /// another purpose would be cut off as well.
    /// </summary>
    void StartTooltip(CanvasGroup target, Text targetText, string message)
    {
        StopAllRoutines();
        StartRoutine(ShowTooltip(target, targetText, message));
    }

    public IEnumerator ShowTooltip(CanvasGroup target, Text targetText, string tooltipMsg)
    {
        // A stopped routine never reaches its own last line, so its tooltip is still active and
        // has to be hidden here.
        HideTooltips();
        targetText.Value = tooltipMsg;
        target.GameObject.SetActive(true);
        // An interrupted fade may have left the group half transparent.
        target.Alpha = 1;
        yield return new WaitForSeconds(TooltipHold);
        // After the hold of 2 seconds, 100 steps of 0.01 take the alpha from 1 to about 0, with
        // waits that add up to a second.
        for (int i = 0; i < 100; i++)
        {
            target.Alpha -= 0.01f;
            yield return new WaitForSeconds(0.01f);
        }
        target.GameObject.SetActive(false);
    }

    void HideTooltips()
    {
        foreach (var t in new[] { AddFriendTooltip, SendMessageTooltip, ReportTooltip, SendCoinsTooltip })
            if (t != null) t.GameObject.SetActive(false);
    }
}
