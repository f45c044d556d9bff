/*
 * Shows another player's profile card, fetching the data by player ID and adapting the actions to
 * who is looking at whom. Opening the card attaches the reply handlers, hides the content and
 * sends the request. The reply is accepted only if it matches the last requested ID; it then fills
 * the labels, sets the buttons and starts the picture download. Hiding detaches the handlers,
 * stops the download and runs the caller's callback. On the coin-gift screen the same reply also
 * sets up the gift list and refreshes the currency texts.
 */
using Vorna.Game.Table;
using System.Collections;
using System.Globalization;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;

namespace Vorna.Game.Account;

/// <summary>
/// Another player's profile card over any screen, with the history, property (six a page) and
/// achievement tabs and the actions on that player. Also the template "PlayerProfileSendCoinPopup" of
/// the coin-gift screen, which carries the gift list and the currency texts.
/// </summary>
public sealed partial class PlayerProfilePopup : Popup
{
    public const string SendCoinPopupName = "PlayerProfileSendCoinPopup";
    public const string PopupName = "PlayerProfilePopup";

    /// <summary>
    /// Numbers are formatted and parsed the same way whatever the device's language settings are.
    /// </summary>
    static readonly CultureInfo Neutral = CultureInfo.InvariantCulture;
    static readonly Color FriendBlue = GameTheme.Notice;
    static readonly Color Dim = GameTheme.Glow(0.1f);
    // A usable action's icon keeps its own colour, so its white glyph stays readable.
    static readonly Color Bright = GameSprites.Palette.Blue;

    /// <summary>
    /// The last accepted profile. It is null until a first reply arrives, which is why the tab
    /// handlers test it before using the ID.
    /// </summary>
    public UserProfileData? data;
    /// <summary>
    /// The ID asked for last, or -1 for nobody. OnGetPlayerData compares replies with it.
    /// </summary>
    public int _curPlayerID = -1;
    /// <summary>
    /// Invoked by Hide but not cleared there; the next Show replaces it, possibly with null.
    /// </summary>
    public Action? _callbackDelgate;
    /// <summary>
    /// True while the profile and achievement handlers are attached. It keeps a second Show without
    /// a Hide in between from subscribing twice, which would handle each reply twice.
    /// </summary>
    public bool Check;

    public GameObject AddFriendButton = null!, RemoveFriendButton = null!, MessageButton = null!, ReportButton = null!;
    /// <summary>The add-friend caption: says before the press when a guest cannot send or receive a request.</summary>
    public Text AddFriendCaption = null!;
    public Image AddFriendIcon = null!, MessageIcon = null!, ReportIcon = null!, FriendIcon = null!;
    public CanvasGroup AddFriendTooltip = null!, SendMessageTooltip = null!, ReportTooltip = null!, SendCoinsTooltip = null!;
    public Text AddFriendTooltipText = null!, SendMessageTooltipText = null!, ReportTooltipText = null!, SendCoinsTooltipText = null!;
    public GameObject Content = null!, LoadingCircle = null!;
    public Image Photo = null!, frame = null!, rankBG = null!, vipMedal = null!, PlayerLevelImage = null!;
    public Text rankText = null!, PlayerLevel = null!, Nickname = null!, PersonalMessage = null!, InHandMoney = null!, JoinDate = null!,
        LastLogin = null!, WinCount = null!, TotalFriend = null!, TournamentWinCount = null!, MostWinCoinCount = null!,
        InstantWinCount = null!, DragonWinCount = null!, HighestJackpot = null!, HighestLeague = null!;
    /// <summary>
    /// Null on the ordinary card, because only the coin-gift template creates these texts and the
    /// gift list.
    /// </summary>
    public Text? CoinTxt, DiamondTxt;
    public GiftCoinList? giftCoinList;

    /// <summary>The fixed labels with their (category, key), filled at each opening.</summary>
    public readonly List<(Text Label, string Category, string Key)> FixedLabels = new();

    /// <summary>
    /// This subscription lasts as long as the object, not just while the card is open. OnDestroy
    /// must remove it, or the event would keep a reference to the destroyed popup.
    /// </summary>
    protected override void Start() => GiftCoinScene.OnCurrencyUpdated += updateCurrency;

    protected override void OnDestroy() => GiftCoinScene.OnCurrencyUpdated -= updateCurrency;

    /// <summary>
    /// Runs on every activation, so a reopened card starts without leftover tooltips and with the
    /// history toggle marked.
    /// </summary>
    protected override void OnEnable()
    {
        HideTooltips();
        SetToggles();
    }

    /// <summary>The show-by-name step: opens the card for nobody (nothing is fetched).</summary>
    public override void Show()
    {
        // The ID of -1 skips the fetch and the loading state in the overload below.
        Show(-1, null, null);
        var r = GameObject.Rect;
        r.Stretch(5, 5, 5, 5);
        SetToggles();
    }

    /// <summary>Opens the profile of <paramref name="PlayerID"/>; <paramref name="callback"/> runs at every later hide.</summary>
    public void Show(int PlayerID, Sprite? PlayerImg, Action? callback)
    {
        // Set before the request goes out, since the reply is checked against it.
        _curPlayerID = PlayerID;
        // Looked up at every opening, so a changed language takes effect. A missing string becomes
        // empty text.
        foreach (var (label, category, key) in FixedLabels) label.Value = StringDataManager.GetString(category, key) ?? "";
        // Opens history silently, since the player did not press the tab.
        OpenHistoryTab(false);
        _callbackDelgate = callback;
        var manager = ServerManager.Instance;
        if (!Check)
        {
            manager.OnGetPlayerData += OnGetPlayerData;
            manager.OnGetAchievementList += HandleOnGetAchievementList;
            Check = true;
        }
        // Stops a picture download left from an earlier profile, which could otherwise put that
        // player's photo on this card.
        StopAllRoutines();
        base.Show();
        // A placeholder until GetProfilePicture finishes. If the default image is missing, the
        // current sprite stays.
        Photo.Sprite = SpriteResourceManager.Instance.profileManImage ?? Photo.Sprite;
        FriendIcon.GameObject.SetActive(false);
        if (PlayerID >= 0)
        {
            // The old details stay out of sight until OnGetPlayerData accepts the new reply and
            // reverses both lines.
            Content.SetActive(false);
            LoadingCircle.SetActive(true);
            manager.GetPlayerData(PlayerID);
        }
        // Messaging or reporting oneself is not offered. For other players both buttons are
        // switched back on, except on the coin-gift screen, where this method leaves them as they
        // are.
        if (PlayerID == manager.PlayerID)
        {
            MessageButton.SetActive(false);
            ReportButton.SetActive(false);
        }
        else if (!OnGiftCoinScreen)
        {
            MessageButton.SetActive(true);
            ReportButton.SetActive(true);
        }
    }

    static bool OnGiftCoinScreen => SceneManager.CurrentScene is GiftCoinScene;

    public override void Hide()
    {
        // The popup may be hidden when no server manager exists. There is then nothing to detach
        // from, but both flags are still cleared so the next opening subscribes again.
        var manager = ServerManager.HasInstance ? ServerManager.Instance : null;
        if (Check)
        {
            if (manager != null)
            {
                manager.OnGetPlayerData -= OnGetPlayerData;
                manager.OnGetAchievementList -= HandleOnGetAchievementList;
            }
            Check = false;
        }
        if (ChekProperty)
        {
            if (manager != null) manager.OnGetPlayerProperty -= InitializeProperty;
            ChekProperty = false;
        }
        StopAllRoutines();
        HideTooltips();
        // The callback runs before the base class hides the popup, so it must not count on the
        // card being gone already.
        _callbackDelgate?.Invoke();
        base.Hide();
    }

    /// <summary>The profile reply; a reply for another player than the one asked for last is ignored.</summary>
    public void OnGetPlayerData(string json)
    {
        NetLog.Reply("GetPlayerData", json);
        var d = JsonReply.Read<UserProfileData>(json, "UserProfileData");
        // If player 7 and then player 9 are opened quickly, a late reply for 7 is dropped here and
        // the loading circle stays until the reply for 9.
        if (d == null || d.PlayerID != _curPlayerID) return;
        data = d;
        ShowLeague(d.League);
        if (OnGiftCoinScreen)
        {
            updateCurrency();
            giftCoinList?.setData(d.PlayerID, GameObject);
        }
        FillLabels(d);
        SetButtons(d);
        // The card is shown without waiting for the picture, which replaces the placeholder when
        // it is ready.
        StartRoutine(GetProfilePicture(d));
        Content.SetActive(true);
        LoadingCircle.SetActive(false);
    }

    void ShowLeague(FriendLeagueData? league)
    {
        // A missing league counts as code 0, so no league and a code of zero or less both end with
        // the frame hidden.
        int code = league?.grade.code ?? 0;
        if (league == null || code <= 0) { frame.GameObject.SetActive(false); return; }
        frame.GameObject.SetActive(true);
        frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(code, league.division);
        // A null rank would not match either. Ranks such as 0 or 1000 hide the badge while the
        // frame stays visible.
        bool ranked = league.rank is >= 1 and <= 999;
        rankBG.GameObject.SetActive(ranked);
        if (!ranked) return;
        rankBG.Sprite = SpriteResourceManager.Instance.LeagueRankBG(code);
        rankText.Value = league.rank.ToString(Neutral);
    }

    void FillLabels(UserProfileData d)
    {
        var sprites = SpriteResourceManager.Instance;
        int level = VornaUtilities.GetLevel(d.PlayerEXP);
        PlayerLevel.Value = ProfileScene.LevelText(level);
        PlayerLevelImage.Sprite = sprites.LevelBG(level);
        vipMedal.GameObject.SetActive(d.vipGrade != 0);
        if (d.vipGrade != 0) vipMedal.Sprite = sprites.VipMedal(d.vipGrade);
        Nickname.Value = d.Nickname ?? "";
        PersonalMessage.Value = d.GetPersnalMessage();
        InHandMoney.Value = VornaUtilities.ConvertDisplayNumber(d.InHandMoney);
        JoinDate.Value = d.GetJoinDate();
        LastLogin.Value = d.GetLastLogin();
        // The cast gives a fractional division, and the test avoids dividing by zero. With 25 wins
        // in 200 matches the rate is 12.5, shown as 25 followed by (12.50%) in smaller type.
        float rate = d.TotalMatchPlayed > 0 ? (float)d.WinCount / d.TotalMatchPlayed * 100f : 0f;
        WinCount.Value = string.Format(Neutral, "{0:N0} <size=20>({1:N2}%)</size>", d.WinCount, rate);
        TotalFriend.Value = d.TotalFriend.ToString("N0", Neutral);
        TournamentWinCount.Value = d.TournamentWinCount.ToString("N0", Neutral);
        MostWinCoinCount.Value = VornaUtilities.ConvertDisplayNumber(d.MostWinCoin);
        InstantWinCount.Value = d.TotalInstantWin.ToString("N0", Neutral);
        DragonWinCount.Value = d.TotalDragonWin.ToString("N0", Neutral);
        HighestJackpot.Value = d.HighestJackpot.ToString("N0", Neutral);
        HighestLeague.Value = LeagueGrades.HighestText(d.League);
    }

    /// <summary>
    /// Chooses the friend buttons from both login types and the friend state. A guest viewer comes
    /// first, then a guest on the card, then IsFriend: above zero offers removal, zero offers
    /// neither button, and below zero offers adding. Dimming changes only the icon colour; the
    /// button stays active and still receives presses.
    /// </summary>
    void SetButtons(UserProfileData other)
    {
        var own = ServerManager.Instance.PlayerData;
        if (own.LoginType == "Guest")
        {
            AddFriendButton.SetActive(true);
            AddFriendIcon.Color = Dim;
            FriendIcon.GameObject.SetActive(false);
            RemoveFriendButton.SetActive(false);
            MessageIcon.Color = Dim;
            ReportIcon.Color = Dim;
        }
        else
        {
            MessageIcon.Color = Bright;
            // The condition is evaluated as a whole before the colours: the icon is bright when
            // the cooldown has passed or the table scene is active, even if the cooldown is still
            // running.
            ReportIcon.Color = ReportCooldownOver() || InTableScene ? Bright : Dim;
            if (other.LoginType == "Guest")
            {
                AddFriendButton.SetActive(true);
                AddFriendIcon.Color = Dim;
                RemoveFriendButton.SetActive(false);
            }
            else if (other.IsFriend > 0)
            {
                FriendIcon.GameObject.SetActive(true);
                RemoveFriendButton.SetActive(true);
                AddFriendButton.SetActive(false);
            }
            else if (other.IsFriend == 0)
            {
                FriendIcon.GameObject.SetActive(false);
                AddFriendButton.SetActive(false);
                RemoveFriendButton.SetActive(false);
            }
            else
            {
                FriendIcon.GameObject.SetActive(false);
                RemoveFriendButton.SetActive(false);
                AddFriendButton.SetActive(true);
                AddFriendIcon.Color = Bright;
            }
        }
        // Comes after the branches because several of them switch the add button on, and one's own
        // profile must not offer it.
        if (other.PlayerID == ServerManager.Instance.PlayerID) AddFriendButton.SetActive(false);
        // The viewer's guest status wins over the other player's, so when both are guests the
        // caption is the sign-in one.
        AddFriendCaption.Value = StringDataManager.GetString("OTHER",
            own.LoginType == "Guest" ? "PROFILE_ADD_FRIEND_SIGN_IN" : other.LoginType == "Guest" ? "PROFILE_ADD_FRIEND_GUEST" : "PROFILE_ADD_FRIEND") ?? "";
    }

    static bool InTableScene => SceneManager.GetActiveSceneName() == RoomScene.SceneName;

    /// <summary>True once the stored report cooldown ("ReportTimer", UTC ticks) has passed.</summary>
    internal static bool ReportCooldownOver() => World.Current.Clock.UtcNow.Ticks >= ReportTimerTicks();

    /// <summary>
    /// A missing or unreadable value counts as 0, which makes ReportCooldownOver return true.
    /// </summary>
    internal static long ReportTimerTicks() =>
        long.TryParse(PlayerPrefs.GetString(PreferenceKeys.ReportTimer, "0"), NumberStyles.Integer, Neutral, out var t) ? t : 0;

    /// <summary>
    /// Downloads the photo as a coroutine and falls back to a default image on failure. The random
    /// query value from 0 to 999 makes it less likely that a cached copy of the picture is served.
    /// </summary>
    IEnumerator GetProfilePicture(UserProfileData d)
    {
        var address = ServerManager.Instance.contentServerUrl + d.PlayerID.ToString(Neutral) + ".jpg?t=" + Random.Shared.Next(0, 1000).ToString(Neutral);
        Sprite? picture = null;
        WebRequest? download = null;
        // Only creating the request is guarded, because C# does not allow a yield return inside a
        // try block with a catch. A bad address leaves download null, and the fallback image is
        // used.
        try { download = WebRequest.Get(address); }
        catch (ArgumentException) { Debug.LogWarning("PlayerProfilePopup: no usable content-server address"); }
        if (download != null)
        {
            yield return download.Send(World);
            if (download.Succeeded && download.Bytes.Length > 0) picture = GameServices.Get<IPictureCodec>().Decode("Profile", download.Bytes);
        }
        var sprites = SpriteResourceManager.Instance;
        // The order is the downloaded picture, then the default for the gender, then the sprite
        // already shown. Any gender value other than Male gets the woman image.
        Photo.Sprite = picture ?? (d.Gender != GenderType.Male ? sprites.profileWomanImage : sprites.profileManImage) ?? Photo.Sprite;
        Photo.GameObject.SetActive(false);
        Photo.GameObject.SetActive(true);
    }

    /// <summary>The coin and diamond texts of the coin-gift template.</summary>
    public void updateCurrency()
    {
        // These are the signed-in player's own balances, not those of the player on the card. It
        // runs on each currency event and on a profile reply in the coin-gift scene, and the null
        // checks make it do nothing on the ordinary card.
        var currency = ServerManager.Instance.currency;
        if (CoinTxt != null) CoinTxt.Value = VornaUtilities.ConvertDisplayNumberForComma(currency.InHandMoney);
        if (DiamondTxt != null) DiamondTxt.Value = VornaUtilities.ConvertDisplayNumberForComma(currency.totDia);
    }
}
