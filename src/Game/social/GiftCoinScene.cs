/*
 * Runs the coin-gift screen: one of the friend list, search and history panels shows at a time,
 * and the balances stand above them. Start fills the texts, opens the friend list, subscribes to
 * the events and then requests the balances and gift options. A tab click passes through TabClick,
 * which ends the running search before the chosen panel opens. Search input and results are
 * forwarded to a PlayerSearch helper. The two update events and the search messages live in the
 * running game's state, so other classes reach them without a reference to this scene.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The coin-gift screen: the friend list (rows open the send-coin profile), a search by nickname and
/// the history of coins sent, with the player's coin and diamond balances. Main thread.
/// </summary>
public sealed partial class GiftCoinScene : Scene
{
    public const string SceneName = "GiftCoinScene";

    /// <summary>Run after each balance refresh started from this screen (the screen and the send-coin profiles listen).</summary>
    public static Action? OnCurrencyUpdated { get => GameContext.State<PerGame>().OnCurrencyUpdated; set => GameContext.State<PerGame>().OnCurrencyUpdated = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string SEARCH_FRIENDS_MESSAGE = "";
        public string SEARCH_FALSE_MESSAGE = "";
        /// <summary>
        /// Holds the handlers of several listeners at once, so change it with += and -= through the
        /// static property; a plain assignment would drop the others.
        /// </summary>
        public Action? OnCurrencyUpdated;
        public Action? OnGiftOptionsUpdated;
    }
    /// <summary>Run after each answer to the gift options asked here (every option list listens, so one built before the answer fills too).</summary>
    public static Action? OnGiftOptionsUpdated { get => GameContext.State<PerGame>().OnGiftOptionsUpdated; set => GameContext.State<PerGame>().OnGiftOptionsUpdated = value; }
    public static string SEARCH_FRIENDS_MESSAGE { get => GameContext.State<PerGame>().SEARCH_FRIENDS_MESSAGE; set => GameContext.State<PerGame>().SEARCH_FRIENDS_MESSAGE = value; }
    public static string SEARCH_FALSE_MESSAGE { get => GameContext.State<PerGame>().SEARCH_FALSE_MESSAGE; set => GameContext.State<PerGame>().SEARCH_FALSE_MESSAGE = value; }

    static readonly Color Active = GameTheme.Highlight;
    static readonly Color Inactive = GameTheme.Unselected;

    /// <summary>
    /// BuildScene sets this and giftHistory before the tree is activated; the tab methods rely on
    /// both being there.
    /// </summary>
    public GiftCoinFriendsWindow friendsWindow = null!;
    public GiftCoinHistory giftHistory = null!;
    public GameObject? SearchFriend, SignUpWindow, LoadingCircle, FriendListGrid;
    public MyInputField? SearchPlayerField;
    public FriendStatus? SearchFriendStatus;
    public Text? SearchErrorMessage, FriendListBtnText, SearchBtnText, InviteBtnText, SignUpNowBtnText, SignUpNoticeText, coinTxt, diamondTxt;
    public Toggle? FriendListTab, SearchPlayerTab, InviteFriendTab;

    PlayerSearch? _search;
    /// <summary>
    /// Created on first use and given the field values of that moment, so it must not be touched
    /// before BuildScene has assigned the search controls.
    /// </summary>
    PlayerSearch Search => _search ??= new PlayerSearch(this)
    {
        Field = SearchPlayerField?.Field, Result = SearchFriendStatus, Message = SearchErrorMessage, LoadingCircle = LoadingCircle,
    };

    public string searchPlText { get => Search.Text; set => Search.Text = value; }
    public bool sPlInput { get => Search.Restoring; set => Search.Restoring = value; }

    protected override void Start()
    {
        Set(FriendListBtnText, "SCENES", "FRIEND_MYFRIENDS");
        Set(SearchBtnText, "SCENES", "FRIEND_SEARCH");
        Set(SignUpNowBtnText, "SCENES", "FRIEND_SIGNUPNOW");
        Set(SignUpNoticeText, "POPUPS", "FRIEND_SIGNUPNOTICE");
        SEARCH_FRIENDS_MESSAGE = StringDataManager.GetString("NOTIFICATION", "SEARCH_FRIENDS_MESSAGE") ?? "";
        SEARCH_FALSE_MESSAGE = StringDataManager.GetString("NOTIFICATION", "SEARCH_FALSE_MESSAGE") ?? "";
        UpdateMessageAndFriendCount();
        // No click led here, so the first opening is silent.
        ShowFriendListWindow(false);
        // Subscribed before the balance is requested below, so the answer finds this handler in
        // place however soon it comes.
        OnCurrencyUpdated += updateCurrency;
        ServerManager.Instance.OnGetSearchFriendResult += HandleSearchPlayer;
        // The event is read when the answer arrives, not now, so listeners added in between are
        // called too. The same holds for the gift options on the next line.
        SocialRequests.Current.GetDiaAmount(() => OnCurrencyUpdated?.Invoke());
        SocialRequests.Current.GetGiftCoinList(() => OnGiftOptionsUpdated?.Invoke());
        // Selecting the field counts as a click on the search tab; with that tab already on,
        // TabClick returns at once and the typed text is left alone.
        if (SearchPlayerField != null) SearchPlayerField.onSelect = OnSearchPlayerTabClick;
    }

    /// <summary>Coins in short form and diamonds in full, from the server manager's last balance. Main thread.</summary>
    public void updateCurrency()
    {
        var c = ServerManager.Instance.currency;
        if (coinTxt != null) coinTxt.Value = VornaUtilities.ConvertDisplayNumber(c.InHandMoney);
        if (diamondTxt != null) diamondTxt.Value = VornaUtilities.ConvertDisplayNumberForComma(c.totDia);
    }

    public void OnFriendListTabClick() => TabClick(FriendListTab, () => ShowFriendListWindow(true));
    public void OpenFriendListTab() => ShowFriendListWindow(true);
    public void OnInviteFriendTabClick() => TabClick(InviteFriendTab, () => ShowInviteWindow(true));

    public void OnSearchPlayerTabClick()
    {
        Debug.Log("Coin-gift search tab");
        TabClick(SearchPlayerTab, ShowSearchPlayerWindow);
    }

    /// <summary>Opens the search panel unless it or the loading indicator is already showing. Main thread.</summary>
    public void SearchFriend_Click()
    {
        // A missing object counts as not showing, so it does not block the opening.
        if (SearchFriend is { ActiveSelf: true } || LoadingCircle is { ActiveSelf: true }) return;
        OpenSearchPanel();
    }

    public void OnFriendListTab(bool on, bool forceRefresh)
    {
        // A forced refresh reloads the list whatever the other values are. Without it, on = true
        // reloads only while the tab is off, and on = false just logs.
        if (forceRefresh || (on && FriendListTab is { IsOn: false })) ShowFriendListWindow(true);
        else Debug.Log("Coin-gift friend tab unchanged");
    }

    void TabClick(Toggle? tab, Action open)
    {
        // A click on the tab already on changes nothing: no sound, no reload, and a running search
        // goes on. A missing tab does not stop the panel from opening.
        if (tab is { IsOn: true }) return;
        StopAllRoutines();
        // Detached before open(), because opening the search panel resets the same helper for a
        // new search.
        Search.Detach();
        open();
    }

    void ShowFriendListWindow(bool playSound)
    {
        if (playSound) SoundManager.Instance.PlayButtonSound();
        if (FriendListGrid != null)
        {
            // ToList takes a copy, so destroying rows cannot disturb the list being walked.
            var rows = FriendListGrid.Children.ToList();
            for (int i = rows.Count - 1; i >= 0; i--) rows[i].Destroy();
        }
        friendsWindow.Show();
        SearchFriend?.SetActive(false);
        giftHistory.GameObject.SetActive(false);
        SignUpWindow?.SetActive(false);
        Mark(FriendListBtnText);
        // Set without notifying, so that marking the tab does not raise its change event and start
        // another switch.
        FriendListTab?.SetIsOnWithoutNotify(true);
        // Still on when this method returns; opening the search or history panel turns it off.
        LoadingCircle?.SetActive(true);
    }

    void ShowInviteWindow(bool playSound)
    {
        if (playSound) SoundManager.Instance.PlayButtonSound();
        LoadingCircle?.SetActive(false);
        friendsWindow.Hide();
        SearchFriend?.SetActive(false);
        // Enabling the object makes GiftCoinHistory request the log, so a return from another tab
        // brings a fresh list.
        giftHistory.GameObject.SetActive(true);
        SignUpWindow?.SetActive(false);
        InviteFriendTab?.SetIsOnWithoutNotify(true);
        Mark(InviteBtnText);
    }

    void ShowSearchPlayerWindow()
    {
        OpenSearchPanel();
        SearchPlayerTab?.SetIsOnWithoutNotify(true);
    }

    void OpenSearchPanel()
    {
        LoadingCircle?.SetActive(false);
        SoundManager.Instance.PlayButtonSound();
        friendsWindow.Hide();
        SearchFriend?.SetActive(true);
        giftHistory.GameObject.SetActive(false);
        SignUpWindow?.SetActive(false);
        Search.Reset();
        Mark(SearchBtnText);
    }

    public void ProccessSearchFriendChange(string value) => Search.OnChange(value);
    /// <summary>
    /// The nickname is not passed on; OnEnd takes no argument.
    /// </summary>
    public void ProcessSearchFriend(string nickname) => Search.OnEnd();
    public void HandleSearchPlayer(string json) => Search.OnResult(json);

    void Mark(Text? chosen)
    {
        // All three labels are reset first, so no earlier choice stays highlighted; a null choice
        // leaves them all unselected.
        foreach (var t in new[] { FriendListBtnText, SearchBtnText, InviteBtnText })
            if (t != null) t.Color = Inactive;
        if (chosen != null) chosen.Color = Active;
    }

    static void Set(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }

    public override void OnLeaveScene()
    {
        // Undoes the subscription from Start, and only if a ServerManager exists at this point.
        if (ServerManager.HasInstance) ServerManager.Instance.OnGetSearchFriendResult -= HandleSearchPlayer;
        // Reads the field rather than the Search property, which would create a helper just to
        // detach it.
        _search?.Detach();
        base.OnLeaveScene();
    }

    protected override void OnDestroy()
    {
        // The event belongs to the game's state and outlives this screen, so a handler left behind
        // would keep being called for destroyed texts. Removing one that was never added does
        // nothing.
        OnCurrencyUpdated -= updateCurrency;
        base.OnDestroy();
    }
}
