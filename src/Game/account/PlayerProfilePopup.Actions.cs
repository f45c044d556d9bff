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
    static bool IsGuest(UserProfileData? d) => d?.LoginType == "Guest";

    public void AddFriendRequest_Click()
    {
        if (IsGuest(Own)) { Sound(); StartTooltip(AddFriendTooltip, AddFriendTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")); return; }
        if (IsGuest(data)) { Sound(); StartTooltip(AddFriendTooltip, AddFriendTooltipText, AccountTexts.GetString("NOTIFICATION", "CANT_USE_FEATURE")); return; }
        if (data == null) return;
        ServerManager.Instance.SendMasterRequest("AddFriendRequest", new DataObject().PutInt("user_id", data.PlayerID));
        AddFriendButton.SetActive(false);
        Hide();
        PopupManager.Instance.ShowFadeMessagePopup(AccountTexts.GetString("NOTIFICATION", "FRIEND_REQUEST_SENT"), FriendBlue, 2f);
    }

    public void RemoveFriend_Click()
    {
        if (data == null) return;
        ServerManager.Instance.SendMasterRequest("DeleteFriend", new DataObject().PutInt("user_id", data.PlayerID));
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, AccountTexts.GetString("NOTIFICATION", "FRIEND_REMOVED"), Nickname.Value);
        PopupManager.Instance.ShowFadeMessagePopup(text, Color.Red, 2f);
        Hide();
    }

    public void SendMessage_Click()
    {
        Sound();
        if (IsGuest(Own)) { StartTooltip(SendMessageTooltip, SendMessageTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")); return; }
        if (PopupManager.Instance.ShowPopup("ComposeMessagePopup") is ComposeMessagePopup compose) compose.receiver = data?.Nickname ?? "";
    }

    public void ReportPlayer_Click()
    {
        Sound();
        if (data == null) return;
        if (!InTableScene)
        {
            if (!ReportCooldownOver()) { StartTooltip(ReportTooltip, ReportTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_WAIT_REPORT")); return; }
            if (IsGuest(Own)) { StartTooltip(ReportTooltip, ReportTooltipText, AccountTexts.GetString("NOTIFICATION", "PLEASE_SIGN_IN")); return; }
        }
        var target = data;
        Hide();
        PopupManager.Instance.ShowReportPlayerPopup(target.PlayerID, target.Nickname);
    }

    public void SendCoins_Click()
    {
        Sound();
        if (IsGuest(Own) || IsGuest(data) || data?.IsFriend != 1 || VornaUtilities.GetLevel(Own.PlayerEXP) < 10 || RoomScene.m_instance != null)
        {
            StopAllRoutines();
            return;
        }
        PopupManager.Instance.ShowTransferCoinPopup(data.PlayerID, data.Nickname, Own.InHandMoney);
    }

    public void SendProperty_Click()
    {
        Sound();
        if (IsGuest(Own) || IsGuest(data) || data?.IsFriend != 1)
        {
            StopAllRoutines();
            return;
        }
        PopupManager.Instance.ShowSendGiftPopup(data.PlayerID, data.Nickname);
    }

    /// <summary>Mutes the player's table chat, or unmutes a muted one.</summary>
    public void BlockChat_Click()
    {
        Sound();
        if (data == null) return;
        var blocked = ServerManager.Instance.BlockedChatID;
        if (!blocked.Remove(data.PlayerID)) blocked.Add(data.PlayerID);
        Hide();
    }

    static void Sound() => SoundManager.Instance.PlayButtonSound();

    void StartTooltip(CanvasGroup target, Text targetText, string message)
    {
        StopAllRoutines();
        StartRoutine(ShowTooltip(target, targetText, message));
    }

    public IEnumerator ShowTooltip(CanvasGroup target, Text targetText, string tooltipMsg)
    {
        HideTooltips();
        targetText.Value = tooltipMsg;
        target.GameObject.SetActive(true);
        target.Alpha = 1;
        yield return new WaitForSeconds(TooltipHold);
        for (int i = 0; i < 100; i++)
        {
            target.Alpha -= 0.01f;
            yield return new WaitForSeconds(0.01f);
        }
        target.GameObject.SetActive(false);
    }

    void HideTooltips()
    {
        foreach (var t in new[] { AddFriendTooltip, SendMessageTooltip, ReportTooltip })
            if (t != null) t.GameObject.SetActive(false);
    }
}
