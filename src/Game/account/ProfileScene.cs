/*
 * Shows the signed-in player's profile from two passes over the same data. Start fills the labels
 * from the player data the server manager already holds, attaches its event handlers and asks for
 * fresh data; OnGetUserData then refills the screen from the reply. Both passes run through
 * FillProfile, whose atStart flag decides what is blanked, kept or left for the reply. Sign-in
 * state and league frame follow from there, the latter through a further request for players who
 * are not guests. OnLeaveScene must detach what Start attached, because the server manager's
 * events are not owned by this screen.
 */
using Vorna.Game.Lobby;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>
/// The own profile screen "ProfileScene": the signed-in player's card, sign-in state and statistics,
/// with the history, property and achievement tabs and the buttons to the account editors.
/// </summary>
public sealed partial class ProfileScene : Scene
{
    /// <summary>The scene Back loads; the player badge writes it.</summary>
    public static string lastScene { get => GameContext.State<PerGame>().lastScene; set => GameContext.State<PerGame>().lastScene = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        /// <summary>
        /// Starts as the main menu, so Back has a target before anything writes this value.
        /// </summary>
        public string lastScene = MainMenuScene.SceneName;
    }

    /// <summary>The live profile screen, or null when another screen is current.</summary>
    public static ProfileScene? Instance => SceneManager.Current<ProfileScene>();

    /// <summary>
    /// Numbers are formatted with the invariant culture so that separators look the same whatever
    /// the device's language settings are.
    /// </summary>
    static readonly CultureInfo Neutral = CultureInfo.InvariantCulture;

    /// <summary>
    /// Null until Start finds player data on the server manager or OnGetUserData stores the
    /// refreshed data.
    /// </summary>
    public UserProfileData? data;

    /// <summary>
    /// The controls must be assigned before Start runs, since Start and the fill methods write to
    /// them without a null check.
    /// </summary>
    public Text Nickname = null!, PlayerID = null!, PersonalMessage = null!, InHandMoney = null!, CurrentCoins = null!, JoinDate = null!,
        WinCount = null!, TotalFriend = null!, TournamentWinCount = null!, HighestJackpot = null!, MostWinCoinCount = null!,
        InstantWinCount = null!, DragonWinCount = null!, HighestBalance = null!, HighestLeaguePlayed = null!, PlayerLevel = null!,
        HistoryLevelText = null!, ExpPercentText = null!, LevelupReward = null!, DeviceIDText = null!, LoginIndicatorText = null!,
        SignUpFacebookText = null!, SignUpNormalText = null!, rankText = null!;
    public Image Photo = null!, ExpBar = null!, PlayerLevelImage = null!, VipMedal = null!, frame = null!, rankBG = null!;
    public GameObject LevelupRewardBox = null!, SignInButton = null!, SignOutButton = null!, LoginIndicator = null!, FacebookIndicator = null!;
    public DiamondDisplay DiamondAmount = null!;
    public GameObject LoadingCircle = null!;

    /// <summary>The fixed labels of the screen with their (category, key).</summary>
    public readonly List<(Text Label, string Category, string Key)> FixedLabels = new();

    protected override void Start()
    {
        // A key without a string gives an empty label rather than a null value.
        foreach (var (label, category, key) in FixedLabels) label.Value = StringDataManager.GetString(category, key) ?? "";
        GlobalVariables.isMoving = false;
        OpenHistoryTab(false);

        var manager = ServerManager.Instance;
        // Data already held is shown at once, so the player does not look at an empty card while
        // the request is under way.
        if (manager.PlayerData != null)
        {
            data = manager.PlayerData;
            FillProfile(data, atStart: true);
        }
        else
        {
            // With no data held yet, these labels stay blank until OnGetUserData fills them.
            foreach (var t in new[] { Nickname, PersonalMessage, InHandMoney, WinCount, HighestJackpot, TournamentWinCount, JoinDate, PlayerID, MostWinCoinCount, InstantWinCount, DragonWinCount })
                t.Value = "";
        }
        DeviceIDText.Value = "(DID:" + DeviceIdentity.DeviceID + ")";

        // The handlers are attached before GetUserData is called, so the reply cannot arrive ahead
        // of them.
        manager.OnGetUserData += OnGetUserData;
        manager.ServerLoginAction += HandleOnServerLogin;
        manager.OnChangeProfilePicture += HandleOnChangeProfilePicture;
        manager.OnProfilePictureUpdate += HandleOnProfilePictureUpdate;
        manager.OnGetAchievementList += HandleOnGetAchievementList;
        manager.GetUserData();
    }

    public override void OnLeaveScene()
    {
        // HasInstance is tested before Instance is touched, so leaving while no server manager
        // exists does nothing.
        if (!ServerManager.HasInstance) return;
        var manager = ServerManager.Instance;
        manager.OnGetUserData -= OnGetUserData;
        manager.ServerLoginAction -= HandleOnServerLogin;
        manager.OnChangeProfilePicture -= HandleOnChangeProfilePicture;
        manager.OnProfilePictureUpdate -= HandleOnProfilePictureUpdate;
        manager.OnGetAchievementList -= HandleOnGetAchievementList;
        // Start does not attach this one. Removing a handler that is not attached has no effect,
        // so the line holds whether or not the property list was asked for.
        manager.OnGetPlayerProperty -= InitializeProperty;
    }

    protected override void FixedUpdate() => BackFunc();

    void BackFunc()
    {
        // Runs on each fixed step through FixedUpdate, so it returns at once unless the back key
        // is reported.
        if (!AndroidKeyFunction.isBackButton()) return;
        var popups = PopupManager.Instance;
        // An open popup takes the back key first; the screen is left only by a press that finds no
        // popup showing.
        if (popups.IsShowCheckForAllPopups()) popups.HideAllPopups();
        else BackClick();
    }

    /// <summary>Refills the screen from the fresh user data.</summary>
    public void OnGetUserData()
    {
        data = ServerManager.Instance.PlayerData;
        FillProfile(data, atStart: false);
        DiamondAmount.diamondValue = AccountTexts.GetString("OTHER", "DIAMOND_LOADING");
        DiamondAmount.UpdateValue();
        CheckProperty = false;
    }

    /// <summary>Shows the player's coins (short and in full).</summary>
    public void ShowCoins(long coins)
    {
        InHandMoney.Value = VornaUtilities.ConvertDisplayNumber(coins);
        // The full form groups the digits, so 1234567 becomes "1,234,567".
        CurrentCoins.Value = coins.ToString("N0", Neutral);
    }

    /// <summary>
    /// With atStart true, missing values blank their labels and the stored league standing is
    /// shown. With atStart false, a missing login id or registration time leaves the earlier text
    /// in place, and the values reserved for fresh data are filled too.
    /// </summary>
    void FillProfile(UserProfileData d, bool atStart)
    {
        var manager = ServerManager.Instance;
        var sprites = SpriteResourceManager.Instance;
        Nickname.Value = d.Nickname ?? "";
        if (atStart || d.LoginID != null) PlayerID.Value = d.LoginID ?? "";
        // An empty message is replaced by the prompt to write an introduction.
        PersonalMessage.Value = string.IsNullOrEmpty(d.PersonalMessage) ? AccountTexts.GetString("NOTIFICATION", "INPUT_INTRODUCTION") : d.PersonalMessage;
        ShowCoins(d.InHandMoney);
        if (atStart || !string.IsNullOrEmpty(d.RegistrationTime)) JoinDate.Value = d.GetJoinDate();
        WinCount.Value = WinText(d.WinCount, d.TotalMatchPlayed);
        TotalFriend.Value = d.TotalFriend.ToString("N0", Neutral);
        TournamentWinCount.Value = d.TournamentWinCount.ToString("N0", Neutral);
        HighestJackpot.Value = d.HighestJackpot.ToString("N0", Neutral);
        MostWinCoinCount.Value = VornaUtilities.ConvertDisplayNumber(d.MostWinCoin);
        InstantWinCount.Value = d.TotalInstantWin.ToString("N0", Neutral);
        DragonWinCount.Value = d.TotalDragonWin.ToString("N0", Neutral);
        // Highest balance and highest league are written only from refreshed data, not from what
        // was held at the start.
        if (!atStart)
        {
            HighestBalance.Value = VornaUtilities.ConvertDisplayNumber(d.HighestInHandMoney) + " (" + d.HighestTime + ")";
            HighestLeaguePlayed.Value = LeagueGrades.HighestText(d.League);
        }

        // The level is worked out from the experience points, and the labels, reward box and level
        // picture below all use this one result.
        int level = VornaUtilities.GetLevel(d.PlayerEXP);
        PlayerLevel.Value = LevelText(level);
        // From level 100 on the reward box is hidden and PlayerLevel is empty, while
        // HistoryLevelText still shows the number.
        LevelupRewardBox.SetActive(level < 100);
        HistoryLevelText.Value = string.Format(Neutral, "Lv.{0}", level);
        float progress = ExpProgress(d);
        // The bar takes the fraction and the label the percentage: 0.25 fills a quarter and reads
        // "25.00%".
        ExpPercentText.Value = (progress * 100).ToString("0.00", Neutral) + "%";
        Debug.Log(ExpPercentText.Value);
        ExpBar.FillAmount = progress;
        LevelupReward.Value = VornaUtilities.ConvertDisplayNumber(d.NextLevelReward);
        PlayerLevelImage.Sprite = sprites.LevelBG(level);

        // Any missing link in the event data counts as grade 0, which hides the medal and skips
        // the sprite lookup.
        int vip = SpecialEventController.Instance.specialEventData.vip?.info?.grade ?? 0;
        VipMedal.GameObject.SetActive(vip >= 1);
        if (vip >= 1) VipMedal.Sprite = sprites.VipMedal(vip);

        // The player's own photo wins. Without one the first pass leaves the picture alone, and
        // the refresh puts in the picture for the player's gender.
        if (manager.PlayerPhoto != null) Photo.Sprite = manager.PlayerPhoto;
        else if (!atStart) Photo.Sprite = sprites?.ProfileImage((int)d.Gender);

        FillSignInState(d.LoginType, atStart);
        if (atStart) ShowLeague(manager.myLeaguerData, withRank: true);
    }

    /// <summary>
    /// A null login type means unknown and changes nothing. "Guest" offers signing in, and any
    /// other type offers signing out.
    /// </summary>
    void FillSignInState(string? loginType, bool atStart)
    {
        // The sign-up offers are a guest's only.
        if (loginType != null)
        {
            SignUpFacebookText.GameObject.SetActive(loginType == "Guest");
            SignUpNormalText.GameObject.SetActive(loginType == "Guest");
        }
        if (loginType == "Guest")
        {
            SignInButton.SetActive(true);
            SignOutButton.SetActive(false);
            LoginIndicator.SetActive(true);
            LoginIndicatorText.Value = AccountTexts.GetString("OTHER", "NOT_SIGNED_IN");
            FacebookIndicator.SetActive(false);
            // The offer texts with their coin rewards are written in the first pass only; later
            // passes just switch their visibility.
            if (atStart)
            {
                SignUpFacebookText.Value = string.Format(Neutral, AccountTexts.GetString("SCENES", "SIGN_UP_FACEBOOK_LOGIN"), VornaUtilities.ConvertDisplayNumber(SignupEvtData.facebookGold));
                SignUpNormalText.Value = string.Format(Neutral, AccountTexts.GetString("SCENES", "SIGN_UP_NORMAL_LOGIN"), VornaUtilities.ConvertDisplayNumber(SignupEvtData.normalGold));
            }
            return;
        }
        if (loginType == null) return;
        // The league is requested only on a refresh. OnGetMyLeagueInfo receives the reply later,
        // after the rest of this method has run.
        if (!atStart) ServerManager.Instance.SendProtocol(new GetMyLeagueInfo(OnGetMyLeagueInfo));
        // Both indicators are switched off first, so a type other than "Email" or "Facebook" shows
        // neither.
        LoginIndicator.SetActive(false);
        FacebookIndicator.SetActive(false);
        SignInButton.SetActive(false);
        SignOutButton.SetActive(true);
        if (loginType == "Email")
        {
            LoginIndicator.SetActive(true);
            LoginIndicatorText.Value = AccountTexts.GetString("OTHER", "SIGNED_IN");
        }
        else if (loginType == "Facebook") FacebookIndicator.SetActive(true);
    }

    /// <summary>The reply of the league request: the standing is kept and the frame follows it (the rank badge stays).</summary>
    public void OnGetMyLeagueInfo(GetMyLeagueInfoData? league)
    {
        // Stored on the server manager so that the next opening of this screen can show the
        // standing from Start.
        ServerManager.Instance.myLeaguerData = league;
        ShowLeague(league, withRank: false);
    }

    /// <summary>
    /// Shows the frame for a grade code of 1 or more. A missing standing or a lower code hides the
    /// frame and returns before the rank badge is touched.
    /// </summary>
    void ShowLeague(GetMyLeagueInfoData? league, bool withRank)
    {
        int code = league?.grade?.code ?? 0;
        if (league == null || code < 1) { frame.GameObject.SetActive(false); return; }
        frame.GameObject.SetActive(true);
        frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(code, league.division);
        if (!withRank) return;
        // Only ranks 1 to 999 get a badge; rank 0 or 1000 hides it.
        bool ranked = league.rank is >= 1 and <= 999;
        rankBG.GameObject.SetActive(ranked);
        if (!ranked) return;
        rankBG.Sprite = SpriteResourceManager.Instance.LeagueRankBG(code);
        rankText.Value = league.rank.ToString(Neutral);
    }

    /// <summary>"Lv.{0}" below level 100, empty from there on.</summary>
    internal static string LevelText(int level) => level < 100 ? string.Format(Neutral, "Lv.{0}", level) : "";

    /// <summary>
    /// The cast keeps the division from dropping the fraction: 3 wins in 8 matches give 0.375 and
    /// read "3 (37.50%)". With no match played the fixed text avoids dividing by zero.
    /// </summary>
    internal static string WinText(int wins, int played) =>
        played < 1 ? "0 (0%)" : string.Format(Neutral, "{0:N0} ({1:N2}%)", wins, (float)wins / played * 100f);

    /// <summary>The progress through the current level, 0 to 1; 0 when the level has no span.</summary>
    internal static float ExpProgress(UserProfileData d)
    {
        // With MinExp 1000, MaxExp 3000 and PlayerEXP 1500 the span is 2000 and the result is 500
        // / 2000 = 0.25. Points outside the level's range are clamped to 0 or 1.
        long span = d.MaxExp - d.MinExp;
        if (span <= 0) return 0;
        return Math.Clamp((float)(d.PlayerEXP - d.MinExp) / span, 0f, 1f);
    }


    /// <summary>
    /// A login can change the whole card, so the data is requested again instead of being read from
    /// the reply text.
    /// </summary>
    void HandleOnServerLogin(string json) => ServerManager.Instance.GetUserData();

    /// <summary>
    /// Falls back to the gender picture when there is no photo, unlike
    /// HandleOnProfilePictureUpdate, which then keeps the picture on show.
    /// </summary>
    void HandleOnChangeProfilePicture(string json)
    {
        var manager = ServerManager.Instance;
        Photo.Sprite = manager.PlayerPhoto ?? SpriteResourceManager.Instance.ProfileImage((int)manager.PlayerData.Gender);
    }

    void HandleOnProfilePictureUpdate(string json)
    {
        var photo = ServerManager.Instance.PlayerPhoto;
        if (photo != null) Photo.Sprite = photo;
    }
}
