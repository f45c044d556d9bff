/*
 * Plays store purchases, hot time, the jackpot, announcements, the news page and customer service
 * through a launched client, and compares what the screen shows with what the server's store has
 * recorded. Each test launches its own client on a fresh temporary folder and calls EnterLobby
 * before anything else. From there it alternates clicks with WaitFor, which runs frames until a
 * condition holds, so a result must be waited for before it is asserted. Scenes, popups and player
 * data are reached through static instances, and server-side truth through c.Servers.Store.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Social;
using Vorna.Game.Store;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>The store, hot time, the jackpot and the web pages, played through the real client against the in-process servers.</summary>
public class EventsAndStoreTests
{
    /// <summary>
    /// Descendant fails the test when the name is missing, while Search returns null. Wait
    /// conditions that may run before the object exists therefore need Search.
    /// </summary>
    static GameObject Descendant(GameObject root, string name) => E2EClient.Descendant(root, name);

    static GameObject? Search(GameObject root, string name) => E2EClient.Search(root, name);

    /// <summary>
    /// Walks depth first, each child ahead of its own descendants, and leaves out the starting
    /// object itself.
    /// </summary>
    static IEnumerable<GameObject> Descendants(GameObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));

    [Fact]
    public async Task A_coin_product_bought_in_the_store_is_credited_once_and_its_receipt_is_refused_a_second_time()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        await using var c = E2EClient.Launch(data);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        // The server's balance before the purchase is the baseline; the later checks expect
        // exactly this plus the product's reward.
        long before = c.Servers.Store.Coins.GetCoins(id)!.Value;
        BillingResult? credited = null;
        string? refusal = null;
        // Both handlers are attached before the purchase starts so neither outcome can be missed.
        // The success handler also keeps the receipt, which is needed to report it a second time.
        ServerManager.Instance.GooglePaymentRequestSuccess += (r, _) => credited = r;
        ServerManager.Instance.GooglePaymentRequestFailed += (_, why) => refusal = why;

        // Whether a guest may buy comes with the lobby's event state.
        c.WaitFor("the event state", () => SpecialEventController.Instance.specialEventData.StoreAllOpen);
        c.Click("MainMenuScene/SideButtons/StoreButton");
        // Waits for rows as well as for the loading screen to go, because the next steps take the
        // first row and click inside it.
        c.WaitFor("the store's coin products", () => SceneManager.CurrentScene is StoreScene s && s.coinPanel.Children.Count > 0 && !s.loadingScreen.ActiveSelf);
        var store = (StoreScene)SceneManager.CurrentScene!;
        var row = store.coinPanel.Children[0];
        // The reward is read from the row's own data rather than written here, so the test follows
        // whatever product the store lists first.
        long reward = row.GetComponent<StoreItem>()!.itemData!.reward!.value;
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        c.Driver.Click(Descendant(row, "BuyButton"));
        // A guest is asked first, and goes on as a guest.
        c.WaitFor("the guest question", () => PopupManager.Instance.IsShowPopups("GuestAccountPopup"));
        c.Driver.Click(Descendant(PopupManager.Instance.GetPopup("GuestAccountPopup", false)!.GameObject, "ContinueButton"));
        // The store's sheet names the product and its price before anything is charged.
        c.WaitFor("the store's purchase sheet", () => c.Has("SandboxPurchaseSheet/Panel/BuyButton"));
        // Reaching the purchase sheet must not have changed the server's balance; only the click
        // that follows may.
        Assert.Equal(before, c.Servers.Store.Coins.GetCoins(id));
        c.Click("SandboxPurchaseSheet/Panel/BuyButton");
        // Three things have to agree before going on: the success event has fired, the server has
        // stored the credit, and the client's own copy of the balance has caught up.
        c.WaitFor("the coins credited", () => credited != null && c.Servers.Store.Coins.GetCoins(id) == before + reward
            && ServerManager.Instance.PlayerData.InHandMoney == before + reward);

        // The same receipt reported again (as a recovery of an unfinished purchase would) is refused and pays nothing.
        ServerManager.Instance.GooglePaymentRequest(credited!, true, "dd", 0, "");
        c.WaitFor("the refusal", () => refusal != null);
        Assert.Equal("E932", refusal);
        // The balance is compared again after the refusal, since a refusal message alone would not
        // show that nothing was paid.
        Assert.Equal(before + reward, c.Servers.Store.Coins.GetCoins(id));
    }

    [Fact]
    public async Task After_a_coin_pack_bought_with_a_double_click_the_store_is_whole_its_tabs_and_back_work_and_the_balance_shows_the_credit()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        await using var c = E2EClient.Launch(data);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        long before = c.Servers.Store.Coins.GetCoins(id)!.Value;
        c.WaitFor("the event state", () => SpecialEventController.Instance.specialEventData.StoreAllOpen);
        c.Click("MainMenuScene/SideButtons/StoreButton");
        c.WaitFor("the store's products", () => SceneManager.CurrentScene is StoreScene s && s.coinPanel.Children.Count > 0 && !s.loadingScreen.ActiveSelf);
        var store = (StoreScene)SceneManager.CurrentScene!;
        // Lists product names in the order of the rows, so comparing two results checks the order
        // as well as the content.
        string[] Rows(GameObject panel) => panel.Children.Select(r => r.GetComponent<StoreItem>()!.itemData!.productName).ToArray();
        var coinRows = Rows(store.coinPanel);
        var diamondRows = Rows(store.diamondPanel);
        Assert.NotEmpty(diamondRows);
        // The row boxes are measured before the purchase, to be compared with the layout after the
        // store has refreshed.
        var firstBoxes = store.coinPanel.Children.Select(r => r.Rect.WorldBounds()).ToList();
        Assert.True(firstBoxes[0].Width > 0);
        var row = store.coinPanel.Children[0];
        long reward = row.GetComponent<StoreItem>()!.itemData!.reward!.value;

        // A double click on the row's buy button starts one purchase.
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        var buy = Descendant(row, "BuyButton");
        // Two clicks go to the same button with no wait between them; one purchase is proved
        // further down, where the balance has risen by a single reward.
        c.Driver.Click(buy);
        c.Driver.Click(buy);
        c.WaitFor("the guest question", () => PopupManager.Instance.IsShowPopups("GuestAccountPopup"));
        c.Driver.Click(Descendant(PopupManager.Instance.GetPopup("GuestAccountPopup", false)!.GameObject, "ContinueButton"));
        c.WaitFor("the store's purchase sheet", () => c.Has("SandboxPurchaseSheet/Panel/BuyButton"));
        c.Click("SandboxPurchaseSheet/Panel/BuyButton");
        // This is the second click of a double click on the sheet. It is sent only if the button
        // is still there, because Click fails the test when the path finds nothing.
        if (c.Has("SandboxPurchaseSheet/Panel/BuyButton")) c.Click("SandboxPurchaseSheet/Panel/BuyButton");
        c.WaitFor("the success notice", () => PopupManager.Instance.IsShowPopups("PurchaseSuccessPopup"));
        var success = (PurchaseSuccessPopup)PopupManager.Instance.GetPopup("PurchaseSuccessPopup", false)!;
        // The two checks pin the wording of the notice: one phrase must be absent and the other
        // present.
        Assert.DoesNotContain(" has been added", success._ContentText.Value);
        Assert.Contains("have added", success._ContentText.Value);
        c.Driver.Click(Descendant(success.GameObject, "OKButton"));
        // Waits for the notice to close as well as for the credit, so it no longer covers the
        // store when the tabs are clicked.
        c.WaitFor("the credit", () => ServerManager.Instance.PlayerData.InHandMoney == before + reward && !PopupManager.Instance.IsShowPopups("PurchaseSuccessPopup"));
        Assert.Equal(before + reward, c.Servers.Store.Coins.GetCoins(id));

        // The store afterwards: the whole list again, the balance, working tabs and back button.
        c.WaitFor("the store's balance", () => SceneManager.CurrentScene is StoreScene s && !s.loadingScreen.ActiveSelf
            && s.coinText.Value == VornaUtilities.ConvertDisplayNumberForComma(before + reward), TimeSpan.FromSeconds(10));
        // The condition never holds, so this runs frames for one full second and ignores the
        // result.
        c.Driver.RunUntilReal(() => false, TimeSpan.FromSeconds(1)); // any later refresh lands
        // The current scene is fetched again, so the checks below look at the store now on screen
        // and not at a reference taken before the purchase.
        store = (StoreScene)SceneManager.CurrentScene!;
        Assert.Equal(coinRows, Rows(store.coinPanel));
        Assert.Equal(diamondRows, Rows(store.diamondPanel));
        Assert.True(store.coinPanel.Children.All(r => r.ActiveInHierarchy));
        // Laid out as before the purchase: side by side, each as wide as it was, none on top of another.
        var boxes = store.coinPanel.Children.Select(r => r.Rect.WorldBounds()).ToList();
        Assert.All(boxes, b => Assert.Equal(firstBoxes[0].Width, b.Width, 1));
        // Left edges are cut to whole units and must all differ: edges at 10, 210 and 410 give
        // three distinct values for three rows, while two stacked rows would give only two.
        Assert.Equal(boxes.Count, boxes.Select(b => (int)b.X).Distinct().Count());
        Assert.False(PopupManager.Instance.IsShowCheckForAllPopups(), "nothing covers the store");
        c.Click("StoreScene/Products/DiamondTab");
        // Both bodies are checked, so a tab that shows its own list without hiding the other one
        // fails the wait.
        c.WaitFor("the diamond tab", () => store.diamondBody.ActiveSelf && !store.coinBody.ActiveSelf);
        c.Click("StoreScene/Products/CoinTab");
        c.WaitFor("the coin tab", () => store.coinBody.ActiveSelf && !store.diamondBody.ActiveSelf);
        c.Click("StoreScene/TopBar/BackButton");
        c.WaitFor("the main menu", () => SceneManager.CurrentScene is Vorna.Game.Lobby.MainMenuScene && c.Has("MainMenuScene/PlayNow/PlayNowButton"));
        // The menu's top bar is a separate display from the store's balance, so it gets its own
        // wait for the new amount.
        c.WaitFor("the top bar's coins", () => Vorna.Game.Lobby.MainMenuScene.Instance!.PlayerProfile.InHandMoney!.Value == VornaUtilities.ConvertDisplayNumberForComma(before + reward));
        Assert.Equal(before + reward, c.Servers.Store.Coins.GetCoins(id)); // credited once
    }

    [Fact]
    public async Task During_hot_time_the_banner_shows_the_counter_runs_at_the_table_and_the_chest_waits_in_the_gift_box_once()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        // The window opens one hour before the test clock's start and lasts three, so the test
        // begins inside it with two hours left. A start at 12:00 gives 11:00 to 14:00.
        var window = new HotTimeWindow(TimeOnly.FromDateTime(TestClock.Start.AddHours(-1)), TimeSpan.FromHours(3));
        // A target of one hand lets the first hand earn the chest, and the distinct 3,000 coins
        // make its payment recognisable in the balance.
        await using var c = E2EClient.Launch(data, configure: o => o.Game.Events = new EventOptions { HotTimes = [window], HotTimeTarget = 1, HotTimeChestCoins = 3_000 });
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        var banner = c.Find("MainMenuScene").Children.Select(o => o.GetComponent<Hottime>()).Single(h => h != null)!;
        c.WaitFor("the hot-time banner", () => banner.GameObject.ActiveInHierarchy && banner.timeText.Value.EndsWith('m'));

        c.Click("MainMenuScene/PlayNow/PlayNowButton");
        c.WaitFor("the table", () => c.Has("RoomScene"));
        // Taking off the hand total leaves the balance apart from table results. With 9,800 coins
        // and a hand total of -200 the baseline is 10,000; if the total later reaches 300, the
        // server must hold 10,300.
        long before = c.Servers.Store.Coins.GetCoins(id)!.Value - c.Servers.Store.Coins.HandCoinTotal(id);
        // The second hand goes past the target of one: the counter must still read 1/1, and the
        // gift box must later hold a single chest.
        for (int hand = 0; hand < 2; hand++)
        {
            MainRoadTests.PlayHand(c, foul: false);
            c.WaitFor("the count at the table", () => RoomScene.m_instance?.hotTimeEventView?.number.Value == "1/1");
        }
        Assert.True(GlobalVariables.isHotTime);
        // The table paid the hands' results only; the target's chest waits in the gift box.
        Assert.Equal(before + c.Servers.Store.Coins.HandCoinTotal(id), c.Servers.Store.Coins.GetCoins(id));
        c.Click("RoomScene/ExitButton");
        c.WaitFor("the main menu again", () => c.Has("MainMenuScene/PlayNow/PlayNowButton"), TimeSpan.FromSeconds(90));

        c.Click("GiftButton");
        c.WaitFor("the chest in the gift box", () => c.Has("ReceiveButton"));
        var popup = (GiftBoxPopup)PopupManager.Instance.GetPopup("GiftBoxPopup", false)!;
        // Single fails on an empty box and also on a second chest, which is how the test proves
        // that the reward was given once.
        var row = popup.GameObject.GetComponentsInChildren<GiftBoxItem>().Single();
        Assert.Equal((GiftBoxItem.HotTimeMessage, true), (row.Message!.Value, row.HotTimeBoxIcon!.GameObject.ActiveSelf));
        // The balance is read again after the hands are settled, so the 3,000 coins of the chest
        // are measured on their own.
        long settled = c.Servers.Store.Coins.GetCoins(id)!.Value;
        c.Click("ReceiveButton");
        c.WaitFor("the chest to open", () => popup.hotTimeRewardBox!.GameObject.ActiveSelf && ServerManager.Instance.PlayerData.InHandMoney == settled + 3_000);
        var chest = popup.hotTimeRewardBox!;
        Assert.Equal((HotTimeRewardBox.Bronze, "Hot Time Event Reward"), (chest.ani, chest.rewardType.Value));
        Assert.StartsWith("3", chest.itemName.Value);
        Assert.Equal(settled + 3_000, c.Servers.Store.Coins.GetCoins(id));
        // Once received, the chest must be gone from the server's pending gifts and not merely
        // from the popup.
        Assert.Empty(c.Servers.Store.Gifts.PendingGifts(id));
    }

    /// <summary>Another player on the real-time protocol: the master login, play now, the game login and the join.</summary>
    static (RealtimeClient Master, RealtimeClient Game) SeatAnotherPlayer(E2EClient c, PlayerLogin login)
    {
        var port = c.Servers.Game!.Port;
        RealtimeClient LogIn(string zone)
        {
            var client = new RealtimeClient();
            client.Connect("127.0.0.1", port, zone);
            // WaitFor runs the launched client's frames, so this second connection handles its own
            // events inside the condition. Every later wait on it does the same.
            c.WaitFor("the other player's connection", () => { client.ProcessEvents(); return client.IsConnected; });
            client.Login(login.Player.PlayerId.ToString(), login.Token);
            c.WaitFor("the other player's login", () => { client.ProcessEvents(); return client.IsLoggedIn; });
            return client;
        }
        var master = LogIn(GameServers.MasterZone);
        // -1 means that no room has been assigned yet. The handler below is attached before the
        // request is sent, so the reply cannot arrive unnoticed.
        int roomKey = -1;
        master.ExtensionResponse += (cmd, p) => { if (cmd == ServerConstant.ROOM_TO_ENTER) roomKey = p.GetInt(ServerConstant.ROOM_KEY); };
        master.SendZoneRequest(ServerConstant.PLAY_NOW, new DataObject().PutLong(ServerConstant.BASE_BET, 100).PutBool(ServerConstant.HAS_MISSION, false).PutBool(ServerConstant.FAST_ROOM, false));
        c.WaitFor("the other player's room", () => { master.ProcessEvents(); return roomKey > 0; });
        // The game zone gets a second connection with the same login, while the master connection
        // stays open beside it.
        var game = LogIn(GameServers.GameZone);
        game.SendZoneRequest("JoinRoom", new DataObject().PutInt(ServerConstant.ROOM_KEY, roomKey));
        // The seat counts as taken only when the joined room is the one the master server named.
        c.WaitFor("the other player's seat", () => { game.ProcessEvents(); return game.JoinedRoomId == roomKey; });
        game.SendRoomRequest("CurrentRoomInfo", new DataObject());
        // Ownership of both connections passes to the caller, which has to dispose them and keep
        // processing their events.
        return (master, game);
    }

    [Fact]
    public async Task A_jackpot_won_at_another_table_is_announced_in_the_lobby_with_the_winner_and_the_prize()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        // The launched client stays in the lobby, so the other player is the one who sits down
        // first and receives the dragon from this deck.
        await using var c = E2EClient.Launch(data, configure: o => o.Game.Decks = new DragonForTheFirstSeat());
        c.EnterLobby();
        var winner = c.Servers.Store.Accounts.RegisterGuest(0, 100_000);
        var (master, game) = SeatAnotherPlayer(c, winner);
        // These declarations dispose in reverse order at the end of the test: the game connection,
        // then the master connection, then the client with its servers.
        using var _m = master;
        using var _g = game;

        // Both of the other player's connections must keep processing events while the hand is
        // played. The limit is 90 seconds instead of the usual 60, as a whole hand comes before
        // the notice.
        c.WaitFor("the jackpot notice", () =>
        {
            master.ProcessEvents();
            game.ProcessEvents();
            return PopupManager.Instance.IsShowPopups("ReceiveJackpotPopup");
        }, TimeSpan.FromSeconds(90));
        var popup = (ReceiveJackpotPopup)PopupManager.Instance.GetPopup("ReceiveJackpotPopup", false)!;
        // The expected prize comes from the server's own record of the win, so the popup is
        // checked against what was really awarded.
        var prize = c.Servers.Store.Jackpot.JackpotWins(1).Single();
        Assert.Equal(winner.Player.Nickname, popup.nickName.Value);
        Assert.Equal(VornaUtilities.ConvertDisplayNumberForComma(prize.Amount), popup.totalText.Value);
    }

    [Fact]
    public async Task The_operator_announcement_runs_on_the_lobby_screen_and_a_toast_typed_on_the_console_runs_after_it()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        const string announcement = "Tables close for a short update at midnight.";
        // Replaces the whole event options object: hot time stays off, and the short two-second
        // interval brings the announcement up soon after the lobby opens.
        await using var c = E2EClient.Launch(data, configure: o => o.Game.Events = new EventOptions
        {
            HotTimes = [], Announcement = announcement, AnnouncementEvery = TimeSpan.FromSeconds(2),
        });
        c.EnterLobby();
        var popups = PopupManager.Instance;
        // The popup is fetched only after the check that it is showing; the order of the two
        // conditions matters because the fetched result is used without a null test.
        c.WaitFor("the running announcement", () => popups.IsShowPopups("ServerAnnouncementPopup")
            && ((ServerAnnouncementPopup)popups.GetPopup("ServerAnnouncementPopup", false)!).AnnouncementText.Value == announcement);
        var banner = (ServerAnnouncementPopup)popups.GetPopup("ServerAnnouncementPopup", false)!;
        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.True(banner.AnnouncementObject.Alpha > 0);

        // The spaces around the message are deliberate: the toast awaited next must show the text
        // without them.
        Assert.Equal("Sent toast to the players in the lobby", Vorna.LocalServer.Program.RunConsoleCommand(c.Servers.Game, "toast   Double coins on every table tonight  "));
        c.WaitFor("the running toast", () => popups.IsShowPopups("ToastMessagePopUp")
            && ((ToastMessagePopUp)popups.GetPopup("ToastMessagePopUp", false)!).message.Value == "Double coins on every table tonight");
        Assert.True(popups.GetPopup("ToastMessagePopUp", false)!.GameObject.ActiveInHierarchy);
        Assert.True(SceneManager.CurrentScene is Vorna.Game.Lobby.MainMenuScene);
        // A command the console does not know is answered with the help text.
        Assert.Equal(Vorna.LocalServer.Program.ConsoleHelp, Vorna.LocalServer.Program.RunConsoleCommand(c.Servers.Game, "shout hello"));
    }

    [Fact]
    public async Task The_news_page_opens_from_the_local_web_server_and_its_store_link_opens_the_store()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        await using var c = E2EClient.Launch(data);
        c.EnterLobby();
        WebViewPopup.OpenNewsPopup();
        // The popup can be showing before its page has loaded, so Search and the null-conditional
        // call let the condition stay false until a view titled News exists.
        c.WaitFor("the news page", () => PopupManager.Instance.IsShowPopups("WebViewPopup")
            && Search(PopupManager.Instance.GetPopup("WebViewPopup", false)!.GameObject, "WebView")?.GetComponent<PanelWebView>() is { Title: "News" });
        var view = Search(PopupManager.Instance.GetPopup("WebViewPopup", false)!.GameObject, "WebView")!;
        // Several objects may be named Link, so the right one is picked by the text on its button;
        // First throws if none matches.
        var link = Descendants(view).Where(o => o.Name == "Link").Select(l => Descendant(l, "Button")).First(b => Descendant(b, "Text").GetComponent<Text>()!.Value == "Open the store");
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        // The commands follow the news: the player scrolls down to them.
        c.Driver.Drag(Descendant(view, "Body").Rect.WorldBounds().Center, Descendant(view, "Body").Rect.WorldBounds().Center - new System.Numerics.Vector2(0, 1200), steps: 12);
        // A click needs the link's centre to lie inside the visible body, so the wait covers any
        // scrolling still under way after the drag.
        c.WaitFor("the store link in view", () => Descendant(view, "Body").Rect.WorldBounds().Contains(link.Rect.WorldBounds().Center));
        c.Driver.Click(link);
        c.WaitFor("the store", () => SceneManager.CurrentScene is StoreScene);
        // Following the link must also close the web page, or it would remain over the store.
        Assert.False(PopupManager.Instance.IsShowPopups("WebViewPopup"));
    }

    [Fact]
    public async Task A_line_written_to_customer_service_from_the_vip_lounge_is_echoed_and_answered_by_the_desk()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        // Opening hours from midnight to 23:59:59 keep the desk open at the time the test clock
        // starts.
        await using var c = E2EClient.Launch(data, configure: o => o.Game.Events = new EventOptions { HotTimes = [], DeskOpensAt = new TimeOnly(0, 0), DeskClosesAt = new TimeOnly(23, 59, 59) });
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        // A Gold grade includes the desk.
        c.Servers.Store.Marks.SetMark(id, RewardStore.VipPointsMark, VipActions.Grades.First(g => g.CustomerService).Points);

        // The menu's start-up queue settles first: a click at its first frames is taken by it.
        c.Driver.RunReal(1);
        c.Click("MainMenuScene/BottomButtons/VIPButton");
        c.WaitFor("the VIP lounge", () => PopupManager.Instance.IsShowPopups("VIPLounge"));
        var lounge = (VIPLounge)PopupManager.Instance.GetPopup("VIPLounge", false)!;
        var chat = lounge.chattingView!;
        var list = chat._content!;
        // Collects the chat texts in list order. Children without a talk bubble or without text
        // yield null, which OfType drops, so the counts below cover only real lines.
        List<string> Bubbles() => list.Children.Select(b => b.GetComponent<ChatTalkBubble>()?.displayText?.Value).OfType<string>().ToList();
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        c.Driver.Click(Descendant(chat.GameObject, "CSButton"));
        // The greeting is awaited before writing, so it is the first bubble and can be skipped by
        // position at the end.
        c.WaitFor("the desk's greeting", () => Bubbles().Count >= 1);

        chat.textInput!.Value = "Where are my coins?";
        c.Driver.Click(Descendant(chat.GameObject, "SendButton"));
        // Three bubbles are expected: the greeting, the player's own line echoed back, and the
        // desk's answer.
        c.WaitFor("the echo and the answer", () => Bubbles().Count >= 3);

        var history = c.Servers.Store.CustomerService.CsHistory(id);
        // The server's history must hold the player's line exactly once, so a message stored twice
        // would fail here.
        Assert.Equal(["Where are my coins?"], history.Where(m => !m.FromDesk).Select(m => m.Message));
        Assert.Single(history, m => m.FromDesk);
        // Without the greeting, the screen must show the question followed by the very answer the
        // server recorded, in that order.
        Assert.Equal(["Where are my coins?", history.Single(m => m.FromDesk).Message], Bubbles().Skip(1));
    }
}
