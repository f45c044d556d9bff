/*
 * Runs the friends screens without servers or a window. SocialKit builds a world, registers the
 * game and social templates, and installs a RecordingSocialRequests as SocialRequests.Current, so
 * what a screen asks for ends up in lists instead of on a network. A test opens a scene or popup,
 * advances frames or clicks, then reads those lists and invokes the kept callbacks itself to play
 * the server's answer. Much of what the kit sets is static, so the constructor resets it before
 * use and Dispose clears hooks again for the next test.
 */
using System.Collections;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests.social;

/// <summary>Records what the friends screens ask of the servers, so tests can answer by hand.</summary>
internal sealed class RecordingSocialRequests : ISocialRequests
{
    /// <summary>
    /// Requests are kept in the order sent; the DataObject is the caller's own instance, so changes
    /// made to it after sending show here too.
    /// </summary>
    public readonly List<(string Command, DataObject Parameters)> Master = new();
    public readonly List<List<int>> ProfileRequests = new();
    public readonly List<int> PlayerData = new();
    public readonly List<string> Protocols = new();
    public int FriendRequestLists;

    public void SendMaster(string command, DataObject parameters) => Master.Add((command, parameters));
    public void GetUserFriendRequest() => FriendRequestLists++;
    public void GetPlayerData(int playerID) => PlayerData.Add(playerID);
    public void SendProtocol(ProtocolBase request)
    {
        // Name and object are added together, so Protocols[i] and ProtocolObjects[i] describe the
        // same request.
        Protocols.Add(request.Action);
        ProtocolObjects.Add(request);
    }

    /// <summary>
    /// Being an iterator, this records nothing when merely called; the ids are added once the
    /// routine is first advanced. It then ends without yielding, so the caller's wait is over at
    /// once with no profiles delivered.
    /// </summary>
    public IEnumerator ServerGetPlayerProfileArray(List<int> ids)
    {
        // Copied so that the record survives if the caller reuses or clears its list.
        ProfileRequests.Add(ids.ToList());
        yield break;
    }

    /// <summary>The web actions asked for, with their main argument.</summary>
    public readonly List<string> Actions = new();

    public void LoadAllMessages() => Actions.Add("LoadAllMessages");
    public void ReadMessage(int inboxID) => Actions.Add($"ReadMessage {inboxID}");
    public void DeleteMessages(List<int> inboxIDs) => Actions.Add($"DeleteMessages [{string.Join(",", inboxIDs)}]");
    public void BlockPlayer(int targetID) => Actions.Add($"BlockPlayer {targetID}");
    public void UnblockPlayers(List<int> targetIDs) => Actions.Add($"UnblockPlayers [{string.Join(",", targetIDs)}]");
    public void LoadBlockList() => Actions.Add("LoadBlockList");
    public void ComposeMessageByNickname(string targetNickname, string targetMessage) => Actions.Add($"Compose {targetNickname}: {targetMessage}");

    /// <summary>
    /// Callbacks are stored and not called here, so a screen stays in its waiting state until the
    /// test invokes one. A null entry means the caller passed no callback.
    /// </summary>
    public readonly List<Action?> DiaAmountCallbacks = new();
    public readonly List<(int Player, long Coin, Action? Done)> CoinGifts = new();
    public readonly List<Action<List<GiftHistoryData>>?> LogCallbacks = new();
    public int GiftCoinLists;

    public void SendGiftToFriend(int targetID, GiftType giftType, long value) => Actions.Add($"SendGiftToFriend {targetID} {giftType} {value}");
    public void GetDiaAmount(Action? callback) => DiaAmountCallbacks.Add(callback);
    public readonly List<Action> GiftCoinListAnswers = new();
    public void GetGiftCoinList(Action answered) { GiftCoinLists++; GiftCoinListAnswers.Add(answered); }
    public void SendGiftCoin(int playerID, long coin, Action? callback) => CoinGifts.Add((playerID, coin, callback));
    public void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => LogCallbacks.Add(callback);

    public readonly List<(long Achievement, Action<string>? Done)> Shares = new();
    public void ListMyGift() => Actions.Add("ListMyGift");
    public void AcceptGift(List<long> giftIDs) => Actions.Add($"AcceptGift [{string.Join(",", giftIDs)}]");
    public void SendShare(long achievementID, Action<string>? callback) => Shares.Add((achievementID, callback));

    public readonly List<ProtocolBase> ProtocolObjects = new();
    public void InputReferralCode(string code) => Actions.Add("InputReferralCode " + code);

    /// <summary>
    /// Counts only requests sent through SendMaster, matching the command exactly, including case.
    /// </summary>
    public int Count(string command) => Master.Count(m => m.Command == command);
}

/// <summary>A fresh headless client with the social templates and a recording request path.</summary>
internal sealed class SocialKit : IDisposable
{
    public const double Dt = 1.0 / 60;
    public World World { get; } = new();
    public RecordingSocialRequests Requests { get; } = new();

    public SocialKit()
    {
        // Order matters here: the world is current before the old manager and framework state are
        // dropped, and is entered again after the resets so that the registrations and static
        // hooks below are set up with it current.
        World.Enter(World);
        ServerManager.RemoveInstance();
        FrameworkState.Reset();
        World.Enter(World);
        GameBootstrap.Register(World);
        SocialTemplates.Register(World);
        Button.ClickSound = null;
        SocialRequests.Current = Requests;
        SocialFacebook.Reset();
        GiftBoxPopup.OnGiftDecreased = null;
        GiftCoinScene.OnCurrencyUpdated = null;
        GiftCoinScene.OnGiftOptionsUpdated = null;
        // Each of these is a single object with a plain Scene component, so code that leaves for
        // the main menu or store has somewhere to land without building the full screen.
        foreach (var name in new[] { "MainMenuScene", "StoreScene" })
            World.Scenes.Register(name, w => new GameObject(name, w, null).AddComponent<Scene>());
    }

    public ServerManager Manager => ServerManager.Instance;

    public FriendsScene OpenFriends(FriendsTab tab = FriendsTab.MyFriends)
    {
        // The tab is passed through a global, so it has to be set before the scene loads; the
        // frame afterwards lets the scene start before it is returned.
        GlobalVariables.selectedFriendsTab = tab;
        SceneManager.LoadScene(FriendsScene.SceneName);
        Frame();
        return (FriendsScene)SceneManager.CurrentScene!;
    }

    /// <summary>One frame as the host runs it: update, lay out (as drawing would), then the end-of-frame routines.</summary>
    public void Frame(double dt = Dt)
    {
        World.Frame(dt);
        LayoutRebuilder.RebuildAll(World);
        World.EndFrame();
    }

    public void Run(double seconds)
    {
        // Time is stepped in whole frames, rounding up: 0.04 seconds runs three frames, and zero
        // runs none. The small tolerance keeps rounding errors in the running sum from adding an
        // extra frame, so 0.05 seconds is also three.
        for (double t = 0; t < seconds - 1e-9; t += Dt) Frame(Dt);
    }

    public void Click(GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"'{target.Name}' is not showing");
        // The window lays out before it draws; a click lands where the player would see the widget.
        LayoutRebuilder.RebuildAll(World);
        var p = target.Rect.WorldBounds().Center;
        // Press and release go in at one point within a single frame. The input carries a position
        // and not the target, so a widget lying over the centre could receive it instead.
        World.Frame(Dt, [InputEvent.Down(p), InputEvent.Up(p)]);
        World.EndFrame();
    }

    /// <summary>
    /// Booleans are spelled out because C# would print "True", which is not valid JSON. The
    /// nickname is inserted unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    public static string Friend(int id, string nick, bool online = false, bool inGame = false) =>
        $"{{\"PlayerID\":{id},\"nickname\":\"{nick}\",\"isOnline\":{(online ? "true" : "false")},\"isInGame\":{(inGame ? "true" : "false")}}}";

    /// <summary>
    /// The key here is "Nickname", whereas Friend writes "nickname". Money and division are fixed,
    /// so a test can expect 1234 without passing it.
    /// </summary>
    public static string Profile(int id, string nick, long exp = 0, int grade = 0, int gender = 0) =>
        $"{{\"PlayerID\":{id},\"Nickname\":\"{nick}\",\"InHandMoney\":1234,\"PlayerEXP\":{exp},\"Gender\":{gender},\"League\":{{\"grade\":{{\"code\":{grade}}},\"division\":1}}}}";

    /// <summary>
    /// Null covers a popup that does not exist as well as one that exists but is hidden, so old
    /// text is not mistaken for a message on show.
    /// </summary>
    public string? FadeText => PopupManager.Instance.GetPopup("FadeMessagePopup", false) is FadeMessagePopup { IsShow: true } f ? f.Message.Value : null;
    public string? NoticeText => PopupManager.Instance.GetPopup("NotificationPopup", false) is NotificationPopup { IsShow: true } n ? n.NotificationText.Value : null;

    public T Show<T>(string name) where T : Popup
    {
        // The cast fails the test at once if the name belongs to a popup of a type other than T.
        var p = (T)PopupManager.Instance.ShowPopup(name)!;
        Frame();
        return p;
    }

    public void Dispose()
    {
        // These hooks are static and would otherwise keep handlers from this test's screens alive
        // into the next one.
        MessagePopup.OnDecreaseMessageCount = null;
        GiftBoxPopup.OnGiftDecreased = null;
        SocialFacebook.Reset();
        GiftCoinScene.OnCurrencyUpdated = null;
        SocialRequests.Reset();
        ServerManager.RemoveInstance();
    }
}
