/*
 * Switches one screen between four tabs and requests the data that the list tabs need. Start
 * publishes the instance and the texts, then Init opens the first tab and subscribes to search
 * results. A click goes through TabClick, which drops the old tab's work before the matching Show
 * method runs. The invitation tab differs: its panels change only when OnGetInviteInfo receives
 * the reply. OnLeaveScene removes the subscriptions, stops the routines and clears the instance.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The friends screen: the friends tab (<see cref="FriendsWindow"/>), the requests received, a search by
/// nickname and the invitation tab. Profile requests and pictures run as routines of the screen, so a
/// tab click or leaving the screen abandons them. Main thread.
/// </summary>
public sealed partial class FriendsScene : Scene
{
    /// <summary>
    /// Set in Start and cleared in OnLeaveScene, so a caller outside that span must expect null.
    /// The value lives in the game context, not in a static field.
    /// </summary>
    public static FriendsScene? Instance { get => GameContext.State<PerGame>().Instance; private set => GameContext.State<PerGame>().Instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string EMPTY_FRIENDS_LIST_MESSAGE = "";
        public string SEARCH_FRIENDS_MESSAGE = "";
        public string SEARCH_FALSE_MESSAGE = "";
        public FriendsScene? Instance;
    }

    public static string EMPTY_FRIENDS_LIST_MESSAGE { get => GameContext.State<PerGame>().EMPTY_FRIENDS_LIST_MESSAGE; set => GameContext.State<PerGame>().EMPTY_FRIENDS_LIST_MESSAGE = value; }
    public static string SEARCH_FRIENDS_MESSAGE { get => GameContext.State<PerGame>().SEARCH_FRIENDS_MESSAGE; set => GameContext.State<PerGame>().SEARCH_FRIENDS_MESSAGE = value; }
    public static string SEARCH_FALSE_MESSAGE { get => GameContext.State<PerGame>().SEARCH_FALSE_MESSAGE; set => GameContext.State<PerGame>().SEARCH_FALSE_MESSAGE = value; }

    /// <summary>
    /// The f suffix forces a floating-point division: 140 / 255f is about 0.55, while 140 / 255 in
    /// integers would be 0.
    /// </summary>
    static readonly Color Unmarked = GameTheme.Glow(140 / 255f);
    static readonly Color Marked = GameTheme.Highlight;

    public List<FriendRequestResponse> friendRequestResponses = new();

    public Toggle? FriendListTab, FriendRequestTab, SearchPlayerTab, InviteFriendTab;
    public Text? FriendListBtnText, FriendRequestBtnText, SearchBtnText, InviteBtnText;
    public FriendsWindow friendsWindow = null!;
    public InviteWindow inviteWindow = null!;
    public GameObject? FriendRequest, SearchFriend, SignUpWindow;
    public GameObject? FriendRequestListGrid, AcceptAllButton, LoadingCircle;
    public ScrollRect? FriendRequestScroll;
    public Text? EmptyFriendRequest, FriendRequestCount, SearchErrorMessage;
    public InputField? SearchPlayerField;
    public FriendStatus? SearchFriendStatus;

    // Whether the screen waits for the request rows' profiles (the search keeps its own pair).
    enum ProfileWait { None, Requests }
    ProfileWait _profileWait;

    /// <summary>
    /// The instance and the texts are set before Init, so whatever Init calls can already use them.
    /// A missing text becomes an empty string, not null.
    /// </summary>
    protected override void Start()
    {
        Instance = this;
        EMPTY_FRIENDS_LIST_MESSAGE = StringDataManager.GetString("NOTIFICATION", "EMPTY_FRIENDS_LIST_MESSAGE") ?? "";
        SEARCH_FRIENDS_MESSAGE = StringDataManager.GetString("NOTIFICATION", "SEARCH_FRIENDS_MESSAGE") ?? "";
        SEARCH_FALSE_MESSAGE = StringDataManager.GetString("NOTIFICATION", "SEARCH_FALSE_MESSAGE") ?? "";
        Init();
    }

    void Init()
    {
        UpdateMessageAndFriendCount();
        if (GlobalVariables.selectedFriendsTab == FriendsTab.InviteFacebookFriends)
        {
            InviteFriendTab?.SetIsOnWithoutNotify(true);
            ShowInviteWindow(false);
        }
        else
        {
            FriendListTab?.SetIsOnWithoutNotify(true);
            ShowFriendListWindow(false);
        }
        // Added without a removal first, so Init must run once per screen; a second run would
        // handle each search result twice.
        ServerManager.Instance.OnGetSearchFriendResult += HandleSearchPlayer;
        SocialRequests.Current.SendProtocol(new GetFacebookFriendSavingReward());
    }

    /// <summary>Reloads the friends tab when forced, or when asked on while another tab is chosen. Main thread.</summary>
    public void OnFriendListTab(bool on, bool forceRefresh)
    {
        // A forced call reloads even when this tab is already chosen or on is false. Without
        // force, a null toggle or an already chosen tab means no reload.
        if (forceRefresh || (on && FriendListTab is { IsOn: false }))
        {
            FriendListTab?.SetIsOnWithoutNotify(true);
            ShowFriendListWindow(true);
        }
    }

    public void OnFriendListTab() => OnFriendListTab(true, false);

    public void OnFriendListTabClick() => TabClick(FriendListTab, () => ShowFriendListWindow(true));
    public void OnFriendRequestTabClick() => TabClick(FriendRequestTab, () => ShowFriendRequestWindow(true));
    public void OnSearchPlayerTabClick() => TabClick(SearchPlayerTab, ShowSearchPlayerWindow);
    public void OnInviteFriendTabClick() => TabClick(InviteFriendTab, () => ShowInviteWindow(true));

    void TabClick(Toggle? tab, Action open)
    {
        // Clicking the chosen tab does nothing, so a click is no way to reload it. A null toggle
        // does not match here, and the tab still opens.
        if (tab is { IsOn: true }) return;
        tab?.SetIsOnWithoutNotify(true);
        // The old tab's routines and profile handlers go before open() runs, so nothing the new
        // tab starts is stopped along with them.
        StopAllRoutines();
        DetachProfileHandlers();
        open();
    }

    void ShowFriendListWindow(bool playSFX)
    {
        if (playSFX) SoundManager.Instance.PlayButtonSound();
        friendsWindow.Show();
        FriendRequest?.SetActive(false);
        SearchFriend?.SetActive(false);
        inviteWindow.Hide();
        SignUpWindow?.SetActive(false);
        FriendListTab?.SetIsOnWithoutNotify(true);
        // The count reads zero while the list that Show requested is on its way;
        // FriendsWindow.OnGetFriendList then writes the real number.
        if (friendsWindow.FriendCount != null) friendsWindow.FriendCount.Value = SocialText.Format("NOTIFICATION", "FRIENDS_AMOUNT", 0);
        Mark(FriendListBtnText);
    }

    /// <summary>Switches to the requests tab and reloads it. Main thread.</summary>
    public void ShowFriendRequestWindow(bool playSFX)
    {
        if (playSFX) SoundManager.Instance.PlayButtonSound();
        DestroyChildren(FriendRequestListGrid);
        friendsWindow.Hide();
        FriendRequest?.SetActive(true);
        SearchFriend?.SetActive(false);
        inviteWindow.Hide();
        SignUpWindow?.SetActive(false);
        FriendRequestTab?.SetIsOnWithoutNotify(true);
        LoadingCircle?.SetActive(true);
        // Removing first keeps a single subscription however often the tab is reloaded; removing a
        // handler that is not there does nothing.
        ServerManager.Instance.OnGetFriendRequestList -= HandleOnGetFriendRequest;
        ServerManager.Instance.OnGetFriendRequestList += HandleOnGetFriendRequest;
        SocialRequests.Current.GetUserFriendRequest();
        Mark(FriendRequestBtnText);
    }

    void ShowSearchPlayerWindow()
    {
        // The requests tab turns this circle on, and leaving that tab early would otherwise keep
        // it on over a search that has not begun.
        LoadingCircle?.SetActive(false);
        SoundManager.Instance.PlayButtonSound();
        friendsWindow.Hide();
        FriendRequest?.SetActive(false);
        SearchFriend?.SetActive(true);
        inviteWindow.Hide();
        SignUpWindow?.SetActive(false);
        Search.Reset();
        Mark(SearchBtnText);
    }

    void ShowInviteWindow(bool playSFX)
    {
        if (playSFX) SoundManager.Instance.PlayButtonSound();
        // Only the request goes out here. The panels and label colours stay as they were until
        // OnGetInviteInfo gets the reply, because InviteWindow.Show needs its json.
        SocialRequests.Current.SendProtocol(new GetFacebookFriendsInfo());
    }

    /// <summary>The invitation information arrived: the invitation tab opens. Main thread.</summary>
    public void OnGetInviteInfo(string json)
    {
        LoadingCircle?.SetActive(false);
        friendsWindow.Hide();
        FriendRequest?.SetActive(false);
        SearchFriend?.SetActive(false);
        inviteWindow.Show(json);
        SignUpWindow?.SetActive(false);
        Mark(InviteBtnText);
        InviteFriendTab?.SetIsOnWithoutNotify(true);
    }

    /// <summary>Accept every pending request (the dispatcher reloads the tab on the reply). Main thread.</summary>
    public void AcceptAll_Click() => SocialRequests.Current.SendMaster("AcceptAllFriendRequest", new DataObject());

    void Mark(Text? chosen)
    {
        // All four labels are reset before one is marked, so the earlier choice need not be
        // remembered; a null argument leaves them all unmarked.
        foreach (var t in new[] { FriendListBtnText, FriendRequestBtnText, SearchBtnText, InviteBtnText })
            if (t != null) t.Color = Unmarked;
        if (chosen != null) chosen.Color = Marked;
    }

    static void DestroyChildren(GameObject? parent)
    {
        if (parent == null) return;
        // ToList takes a copy, so destroying a child cannot disturb the collection being walked.
        foreach (var c in parent.Children.ToList()) c.Destroy();
    }

    public override void OnLeaveScene()
    {
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.OnGetSearchFriendResult -= HandleSearchPlayer;
            ServerManager.Instance.OnGetFriendRequestList -= HandleOnGetFriendRequest;
        }
        DetachProfileHandlers();
        StopAllRoutines();
        // Cleared only while it still points here, so a newer friends screen that has already
        // registered itself is kept.
        if (Instance == this) Instance = null;
        base.OnLeaveScene();
    }
}
