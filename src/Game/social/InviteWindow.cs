using System.Collections;
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The referral tab of the friends screen: the own code with copy and share, the season's reward steps
/// by number of sign-ups, the coins waiting to be claimed and the badge of invitation savings. Main thread.
/// </summary>
public sealed partial class InviteWindow : Behaviour
{
    public const int Steps = 5;

    static readonly Color Reached = GameTheme.Orange;
    static readonly Color NotReached = GameTheme.Glow(0.7f);
    static readonly Color ClaimOn = GameTheme.Highlight;
    static readonly Color ClaimOff = GameTheme.Highlight.WithAlpha(0.7f);

    public Text? InfoText, CodeTitle, CodeText, CopyResult, CopyButtonText, needSignupText, RewardsTitle, RewardsInfo, AdditionalReward, Notice, GetRewardText, Coins, SeasonCurrent, SeasonMax, ShareButtonText, guestNotiText;
    public Text?[] RewardContentArr = new Text?[Steps];
    public Image?[] RewardCheckArr = new Image?[Steps];
    public Slider? SeasonBar;
    public Button? GetRewardButton;
    public Image? ShareButtonImage;
    public Color DisableColor = GameTheme.Disabled;
    public GameObject? InviteBadgeBG, guestNotiBG;

    // Start, not Awake: the template assigns the texts after adding the behaviour.
    protected override void Start()
    {
        Set(InfoText, "SCENES", "FRIEND_INVITE_TAGLINE");
        Set(CodeTitle, "SCENES", "FRIENDS_CODE_TITLE");
        Set(needSignupText, "SCENES", "FRIENDS_NEEDSIGNUPTEXT");
        Set(RewardsTitle, "SCENES", "FRIENDS_REWARD_TITLE");
        Set(GetRewardText, "SCENES", "FRIENDS_GETREWARD");
        Set(Notice, "SCENES", "FRIENDS_SEASON_NOTICE");
        Set(AdditionalReward, "SCENES", "ADDITIONAL_REWARDS");
        Set(CopyButtonText, "SCENES", "FRIEND_COPY");
        Set(ShareButtonText, "SCENES", "FRIEND_SHARE");
        if (CopyResult != null) CopyResult.Value = "";
    }

    static bool IsGuest => ServerManager.Instance.PlayerData.LoginType == "Guest";

    /// <summary>Shows the tab and asks for fresh referral data; the argument is not used. Main thread.</summary>
    public void Show(string text)
    {
        GameObject.SetActive(true);
        if (IsGuest)
        {
            if (ShareButtonImage != null) ShareButtonImage.Color = DisableColor;
            if (ShareButtonText != null) ShareButtonText.Color = DisableColor;
        }
        SocialRequests.Current.SendProtocol(new GetReferralFriendsInfo(OnGetReferral));
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Fills the code, the coins to claim and the five reward steps. Main thread.</summary>
    public void OnGetReferral(GetReferralData data)
    {
        if (IsDestroyed) return;
        if (CodeText != null) CodeText.Value = data.referralCode ?? "";
        if (Coins != null) Coins.Value = VornaUtilities.ConvertDisplayNumber(data.rewardCoin) + " " + (StringDataManager.GetString("OTHER", "COINS") ?? "");
        if (RewardsInfo != null) RewardsInfo.Value = SocialText.Format("SCENES", "FRIENDS_REWARD_INFO", VornaUtilities.ConvertDisplayNumber(data.referralCodeReward));
        int max = 0;
        var table = data.rewardTable ?? new();
        for (int k = 0; k < Steps; k++)
        {
            // A table shorter than the five steps leaves the missing steps empty and unticked.
            var row = k < table.Count ? table[k] : null;
            bool reached = row != null && data.signup >= row.cnt;
            var content = k < RewardContentArr.Length ? RewardContentArr[k] : null;
            if (content != null)
            {
                content.Value = row == null ? "" : row.title + " : " + row.rewardText;
                content.Color = reached ? Reached : NotReached;
            }
            if (k < RewardCheckArr.Length && RewardCheckArr[k] is { } check) check.Enabled = reached;
            if (row != null) max = Math.Max(max, row.cnt);
        }
        if (SeasonCurrent != null) SeasonCurrent.Value = data.signup.ToString(CultureInfo.InvariantCulture);
        if (SeasonMax != null) SeasonMax.Value = "/" + max.ToString(CultureInfo.InvariantCulture);
        // With no step counts the bar stays empty rather than dividing by zero.
        if (SeasonBar != null) SeasonBar.Value = max > 0 ? Math.Clamp(data.signup / (float)max, 0, 1) : 0;
        SetClaim(data.rewardCoin > 0);
    }

    void SetClaim(bool on)
    {
        if (GetRewardButton != null) GetRewardButton.Interactable = on;
        if (GetRewardText != null) GetRewardText.Color = on ? ClaimOn : ClaimOff;
        if (Coins != null) Coins.Color = on ? ClaimOn : ClaimOff;
    }

    /// <summary>The claim button. Main thread.</summary>
    public void OnGetReward() => SocialRequests.Current.SendProtocol(new CalimReferralRewardSaving(OnGetRewardSuccess));

    public void OnGetRewardSuccess(CalimReferralData data)
    {
        int lang = (int)StringDataManager.ActiveLanguages;
        var message = data.Message != null && lang < data.Message.Count ? data.Message[lang] : "";
        PopupManager.Instance.ShowFadeMessagePopup(message, Color.White, 2f);
        InviteBadgeBG?.SetActive(false);
        SetClaim(false);
        SocialRequests.Current.SendProtocol(new GetReferralFriendsInfo(OnGetReferral));
    }

    /// <summary>The invitation savings: the badge shows while there are some. Main thread.</summary>
    public void OnGetFacebookFriendSavingReward(int rewardValue) => InviteBadgeBG?.SetActive(rewardValue > 0);

    /// <summary>Shares the code with the invitation link; a guest sees the notice instead. Main thread.</summary>
    public void OnShareButton()
    {
        if (IsGuest)
        {
            if (guestNotiBG != null) StartRoutine(GuestNotice());
            return;
        }
        var link = "https://" + ServerManager.Instance.webBaseUrl + "/zuvan.html";
        new GeneralShare().shareText("Invite friends", SocialText.Format("SCENES", "SHARE_CODE_MESSAGE", CodeText?.Value ?? "", link));
    }

    IEnumerator GuestNotice()
    {
        guestNotiBG!.SetActive(true);
        yield return new WaitForSeconds(2f);
        guestNotiBG.SetActive(false);
    }

    /// <summary>Copies the shown code. Main thread.</summary>
    public void OnCopyButton()
    {
        Set(CopyResult, "SCENES", "FRIENDS_COPY_RESULT");
        VornaUtilities.clipboard = CodeText?.Value ?? "";
    }

    public void SetDailyMissionInfo(object record) { }

    static void Set(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }
}
