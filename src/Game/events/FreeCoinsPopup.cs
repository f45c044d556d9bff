/*
 * Runs the free-coins popup, whose content comes from one server reply. Show writes the fixed
 * texts and sends the request, OnGetFreeCoinInfo stores the reply and draws the three offers, and
 * Update counts the reply's waiting times down in place. When a wait reaches zero, or the bankrupt
 * help is granted, GetFreeCoinInfo calls Show again for fresh offers. The bankrupt help answers
 * through two ServerManager events, which are subscribed on the click and released when either
 * answer arrives.
 */
using Vorna.Game.Social;
using Vorna.Game.Account;
using Vorna.Engine.Rendering;
using Vorna.Engine.Timing;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>
/// Three ways to coins without paying: a rewarded video, Facebook invitations and the bankrupt help. It
/// reloads its offers from the server on every show and whenever a countdown ends or a help was taken.
/// </summary>
public sealed partial class FreeCoinsPopup : Popup
{
    public const string PopupName = "FreeCoinsPopup";

    /// <summary>The reply of the bankrupt help.</summary>
    public sealed class BankruptRecoveryCoinData
    {
        public int PlayerID;
        /// <summary>
        /// The balance after the help, written to the main menu's coin text.
        /// </summary>
        public long InHandMoney;
        public long BaseHelp;
        public long VipBonus;
        public long LeagueBonus;
        public long TotalAmount;
    }

    /// <summary>
    /// The last reply, null until the first arrives; Update does nothing before then. Its leftSec
    /// values change as Update counts, so they are the time still left, not the time first sent.
    /// </summary>
    public GetFreeCoinInfoData? freeCoinData;
    public Text videoContentText = null!, videoRewardText = null!, videoButtonText = null!, videoLeft = null!;
    public Button videoButton = null!;
    public Image videoButtonImage = null!;
    public Text inviteContentText = null!, inviteTotalRewardText = null!, inviteEachRewardText = null!, inviteButtonText = null!;
    public Button inviteButton = null!;
    public Image inviteButtonImage = null!;
    public Text bankruptContentText = null!, bankruptBonusText = null!, leagueBonusText = null!, bankruptRewardText = null!, bankruptButtonText = null!, bankruptLeft = null!;
    public Vorna.Engine.Objects.GameObject bankruptVipTag = null!, leagueVipTag = null!;
    public Button bankruptButton = null!;
    public Image bankruptButtonImage = null!;
    public Text notiText = null!;
    /// <summary>
    /// Seconds until the next countdown tick, set back to 1 by each tick and each reply.
    /// </summary>
    public float updateTime = 1;

    static string S(string category, string key) => StringDataManager.GetString(category, key) ?? "";

    /// <summary>How many times an offer can still be taken, in the player's language.</summary>
    public static string Left(long count) => string.Format(System.Globalization.CultureInfo.InvariantCulture, S("POPUPS", "FREECOINS_LEFT"), count);

    /// <summary>
    /// Serves for the first opening and for reloads. On a reload the old offers stay visible until
    /// the new reply is drawn.
    /// </summary>
    public override void Show()
    {
        base.Show();
        videoButtonText.Value = S("POPUPS", "FREECOINS_WATCHBUTTON");
        inviteButtonText.Value = S("POPUPS", "FREECOINS_INVITEBUTTON");
        bankruptButtonText.Value = S("POPUPS", "FREECOINS_GETCOINSBUTTON");
        notiText.Value = S("POPUPS", "FREECOIN INFO");
        ServerManager.Instance.SendProtocol(new GetFreeCoinInfo(OnGetFreeCoinInfo));
    }

    /// <summary>Reloads the offers (shows the popup again).</summary>
    public void GetFreeCoinInfo() => Show();

    /// <summary>
    /// Keeps look and behaviour in step: an offer that cannot be taken is half transparent and
    /// ignores clicks. Only the alpha changes, so the colors are kept.
    /// </summary>
    static void Offer(Button button, Image image, Text text, bool available)
    {
        float alpha = available ? 1 : 0.5f;
        image.Color = image.Color with { A = alpha };
        text.Color = text.Color with { A = alpha };
        button.Interactable = available;
    }

    public void OnGetFreeCoinInfo(GetFreeCoinInfoData data)
    {
        freeCoinData = data;
        // An empty offer stands in for a missing one while the column is drawn. The stored reply
        // keeps its null, which the click and the countdown check for.
        var video = data.unityAd ?? new GetFreeCoinInfoData.RewardedVideoOffer();
        string reward = VornaUtilities.ConvertDisplayNumber(video.maxReward);
        videoContentText.Value = string.Format(S("POPUPS", "FREECOINS_VIDEOINFO"), reward);
        videoRewardText.Value = string.Format(S("POPUPS", "FREECOINS_VIDEOREWARD"), reward);
        Offer(videoButton, videoButtonImage, videoButtonText, video.display);
        if (video.display) videoLeft.Value = Left(video.viewCount);

        var invite = data.fbDailyMission ?? new GetFreeCoinInfoData.FBDailyMission();
        inviteContentText.Value = S("POPUPS", "FREECOINS_INVITEINFO");
        inviteTotalRewardText.Value = VornaUtilities.ConvertDisplayNumberForComma(data.referralCodeReward);
        inviteEachRewardText.Value = VornaUtilities.ConvertDisplayNumber(invite.rewardInfo?.each ?? 0) + " " + S("POPUPS", "FREECOINS_INVITEEACHREWARD");
        // Open while fewer invitations than the maximum are used: 19 of 20 is open, 20 of 20 is
        // closed.
        Offer(inviteButton, inviteButtonImage, inviteButtonText, invite.invite < invite.max);

        var helper = data.bankruptHelper ?? new GetFreeCoinInfoData.BankruptHelper();
        var coin = helper.recoveryCoin ?? new GetFreeCoinInfoData.BankruptHelper.RecoveryCoinData();
        bankruptContentText.Value = VornaUtilities.ConvertDisplayNumberForComma(coin.amount) + " " + S("OTHER", "COIN");
        bool vip = ServerManager.Instance.PlayerData.vipGrade > 0;
        bankruptVipTag.SetActive(vip);
        if (vip) bankruptBonusText.Value = "+" + coin.vipBonusRate;
        // The rate is text, not a number, so null, empty and "0%" are each ruled out before the
        // tag is shown.
        bool league = !string.IsNullOrEmpty(coin.leagueBonusRate) && coin.leagueBonusRate != "0%";
        leagueVipTag.SetActive(league);
        if (league) leagueBonusText.Value = "+" + coin.leagueBonusRate;
        // The base help plus both bonuses: 1000, 200 and 50 give 1,250, while the content line
        // above shows only the 1,000.
        bankruptRewardText.Value = VornaUtilities.ConvertDisplayNumberForComma(coin.amount + coin.vipBonus + coin.leagueBonus);
        // With no wait running, the line shows how many helps are left; otherwise it shows the
        // time until the next one.
        bankruptLeft.Value = helper.leftSec <= 0 ? Left(coin.leftHelpCount) : VornaUtilities.TimeLeftToString(helper.leftSec);
        Offer(bankruptButton, bankruptButtonImage, bankruptButtonText, helper.status);
        updateTime = 1;
    }

    protected override void Update()
    {
        if (freeCoinData == null) return;
        updateTime -= Time.DeltaTime;
        // At most one tick per call, once the second has run out.
        if (updateTime >= 0) return;
        updateTime = 1;
        // Collects both countdowns, so two waits that end on the same tick cause a single reload.
        bool reload = false;
        // Only a value above zero is counted, so the step from 1 to 0 asks for a reload once and
        // later ticks pass it by.
        if (freeCoinData.unityAd is { leftSec: > 0 } video)
        {
            video.leftSec--;
            if (video.leftSec == 0) reload = true;
            else videoLeft.Value = VornaUtilities.TimeLeftToString(video.leftSec);
        }
        if (freeCoinData.bankruptHelper is { leftSec: > 0 } helper)
        {
            helper.leftSec--;
            if (helper.leftSec == 0) reload = true;
            else bankruptLeft.Value = VornaUtilities.TimeLeftToString(helper.leftSec);
        }
        if (reload) GetFreeCoinInfo();
    }

    public void OnVideoButtonClick()
    {
        var sound = SoundManager.Instance;
        sound.PlayButtonSound();
        // Guests are sent to the sign-in panel, and this popup closes, before any offer is looked
        // at.
        if (ServerManager.Instance.PlayerData.LoginType == "Guest")
        {
            sound.PlayButtonSound();
            PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName);
            OnClose();
            return;
        }
        // Null before the first reply or when the reply has no video offer; the click then has no
        // further effect.
        var video = freeCoinData?.unityAd;
        if (video == null) return;
        if (video.viewCount > 0) PopupManager.Instance.ShowVideoPopup(video.maxReward);
        else PopupManager.Instance.ShowFadeMessagePopup(S("STORE", "STORE_REACH_LIMIT"), Color.White, 2);
    }

    public void OnInviteButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        // Set before the scene is loaded, so the choice is already in place when the friends scene
        // starts.
        GlobalVariables.selectedFriendsTab = FriendsTab.InviteFacebookFriends;
        SceneManager.LoadScene(FriendsScene.SceneName);
    }

    /// <summary>The bankrupt help: listens for the answer, then asks the server.</summary>
    public void OnGetCoinButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        var sm = ServerManager.Instance;
        // Subscribed before the request starts, so the answer cannot arrive without a listener.
        sm.OnGetBankruptRecoveryCoin += OnGetBankruptRecoveryCoin;
        sm.OnGetBankruptRecoveryCoinFail += OnGetBankruptRecoveryCoinFail;
        sm.StartRoutine(sm.GetBankruptRecoveryCoin());
    }

    /// <summary>
    /// Both handlers are removed together because only one of the two answers comes; the other
    /// would otherwise stay attached to the server manager.
    /// </summary>
    void Unsubscribe()
    {
        var sm = ServerManager.Instance;
        sm.OnGetBankruptRecoveryCoin -= OnGetBankruptRecoveryCoin;
        sm.OnGetBankruptRecoveryCoinFail -= OnGetBankruptRecoveryCoinFail;
    }

    public void OnGetBankruptRecoveryCoin(string json)
    {
        // Comes before parsing, so the early return on an unreadable reply cannot skip it.
        Unsubscribe();
        var data = JsonReply.Read<BankruptRecoveryCoinData>(json, "BankruptRecoveryCoinData");
        if (data == null) return;
        PopupManager.Instance.ShowGetFreeCoinPopup(data);
        // Updates the coin text only if the main menu is the current scene and has one; in other
        // scenes this step is passed over.
        if (SceneManager.CurrentScene is MainMenuScene { PlayerProfile.InHandMoney: { } coins })
            coins.Value = VornaUtilities.ConvertDisplayNumberForComma(data.InHandMoney);
        GetFreeCoinInfo();
    }

    public void OnGetBankruptRecoveryCoinFail(string json) => Unsubscribe();

    /// <summary>
    /// Also used when a guest is sent to sign in. The two countdown texts are emptied so the next
    /// opening does not show old values while its reply is awaited.
    /// </summary>
    public void OnClose()
    {
        SpecialEventController.Instance.GetSpecialEventData();
        ServerManager.Instance.GetUserData();
        videoLeft.Value = "";
        bankruptLeft.Value = "";
        Hide();
    }
}
