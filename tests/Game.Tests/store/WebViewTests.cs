/*
 * Plays the page's side of the two web view popups: a FakeWebView takes the browser's place, and
 * tests send it commands, load results and close requests. Results are read from the scripts,
 * addresses, preferences, scene loads and server requests that follow. Start installs the fake and
 * a main menu for page commands to act on, and Stop puts the static settings back, so host tests
 * enter the world after Start and call Stop in a finally block. The tag test works without a host.
 */
using System.Security.Cryptography;
using System.Text;
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The two web view popups with a fake web view: page commands, day dismissals, purchases from pages, the offer token and the player data.</summary>
public class WebViewTests
{
    static async Task<(TestHost Kit, MainMenuScene Menu)> Start()
    {
        var kit = await TestHost.ForStore();
        // The list of made views is static; emptying it keeps views of earlier tests out of this
        // one.
        FakeWebView.Made.Clear();
        WebViewSettings.Create = _ => new FakeWebView();
        var root = new GameObject("MainMenuScene", kit.World, null);
        var menu = root.AddComponent<MainMenuScene>();
        // Only the operations pages run are under test: the menu's own start-up (requests, badge, tiers) stays off.
        menu.Enabled = false;
        menu.PlayerProfile = new GameObject("Badge", root).AddComponent<ProfileObject>();
        MainMenuScene.Instance = menu;
        var panel = Vorna.Engine.UI.UiBuilder.Create(kit.World, root, "ThirdPartyPanel");
        menu.thirdPartyListView = ThirdPartyListView.Build(panel);
        // Hidden at the start, so the buy test can see the purchase list being brought up.
        panel.Active(false);
        // The quotes in the nickname exercise escaping in the page script and encoding in the
        // address; the other values are looked up in both.
        var p = kit.Manager.PlayerData;
        (p.LoginID, p.Nickname, p.PlayerID, p.InHandMoney, p.TotalFriend) = ("player@example.com", "Ana 'Ace'", 42, 1500, 3);
        return (kit, menu);
    }

    /// <summary>
    /// The factory, partner marker and menu instance are static and outlive the host, so they are
    /// reset before it is disposed.
    /// </summary>
    static async ValueTask Stop(TestHost kit)
    {
        WebViewSettings.Create = PanelWebView.Create;
        WebViewSettings.PartnerMarker = "";
        MainMenuScene.Instance = null;
        await kit.DisposeAsync();
    }

    /// <summary>
    /// Opens the page and returns the popup with the newest fake view, which is the one this call
    /// made.
    /// </summary>
    static (WebViewPopup Popup, FakeWebView View) OpenUrl(TestHost kit, string url = "https://news.example.com/a")
    {
        WebViewPopup.OpenURL(url);
        return (kit.Popups.GetPopup<WebViewPopup>("WebViewPopup")!, FakeWebView.Made.Last());
    }

    /// <summary>
    /// A null call means no screen or popup opens: close just shuts the page, while an unknown
    /// command leaves it open.
    /// </summary>
    [Theory]
    [InlineData("store", "scene:StoreScene", true)]
    [InlineData("friend_invite", "scene:FriendsScene/InviteFacebookFriends", true)]
    [InlineData("friend", "scene:FriendsScene/MyFriends", true)]
    [InlineData("cardpack", "popup:CardPackPopup", true)]
    [InlineData("close", null, true)]
    [InlineData("updatediamond", "scene:MainMenuScene", true)]
    [InlineData("somethingelse", null, false)]
    public async Task Page_commands_run_the_main_menu_s_operation_and_close_the_page(string command, string? call, bool closes)
    {
        var (kit, _) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            // What the menu's operations do, as seen from outside: the screen loaded (with the friends tab chosen), or the
            // card-pack popup opening (it asks for the pack list and shows with the reply).
            var calls = new List<string>();
            // Empty scene builders let a load finish and raise SceneLoaded without building the
            // real screens.
            foreach (var scene in new[] { "StoreScene", "FriendsScene", "MainMenuScene" }) kit.World.Scenes.Register(scene, _ => { });
            kit.World.Scenes.SceneLoaded += name => calls.Add("scene:" + name + (name == "FriendsScene" ? "/" + GlobalVariables.selectedFriendsTab : ""));
            var (popup, view) = OpenUrl(kit);
            Assert.Contains("https://news.example.com/a", view.Html);
            // The query part must be cut off before the command is matched, so store?ignored=1
            // still acts as store.
            view.Send(command + "?ignored=1");
            await kit.Settle();
            if (kit.Stub.Sent("GetUserCardPack").Length > 0) calls.Add("popup:CardPackPopup");
            Assert.Equal(call == null ? [] : [call], calls);
            Assert.Equal(!closes, popup.IsShow);
            Assert.Equal(closes, view.Destroyed);
        }
        finally { await Stop(kit); }
    }

    [Fact]
    public async Task Dont_show_today_adds_one_entry_per_page_and_day()
    {
        var (kit, _) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            var day1 = WebPlayerInfo.LocalNow(kit.World);
            OpenUrl(kit).View.Send("dontshowtoday");
            // Repeating the command on the same day must not add a second entry for the page.
            OpenUrl(kit).View.Send("dontshowtoday");
            Assert.Equal(WebPlayerInfo.SuggestEntry("https://news.example.com/a", day1), PlayerPrefs.GetString(PreferenceKeys.SuggestPopup, ""));

            // Moves the game clock on by one day; the same page then gets a second entry, appended
            // to the first.
            kit.World.Clock.StartUtc = kit.World.Clock.StartUtc.AddDays(1);
            OpenUrl(kit).View.Send("dontshowtoday");
            var expected = WebPlayerInfo.SuggestEntry("https://news.example.com/a", day1) + WebPlayerInfo.SuggestEntry("https://news.example.com/a", day1.AddDays(1));
            Assert.Equal(expected, PlayerPrefs.GetString(PreferenceKeys.SuggestPopup, ""));
            // Entries are joined without a separator of their own, so the closing ??? is what
            // marks where one ends.
            Assert.EndsWith("???", expected);
        }
        finally { await Stop(kit); }
    }

    [Theory]
    [InlineData("url_https://example.com/url_page", "https://example.com/page")]
    [InlineData("url_file:///etc/passwd", null)]
    public async Task Outside_links_lose_every_marker_and_only_web_addresses_open(string command, string? opened)
    {
        var (kit, _) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            var urls = ((Vorna.Engine.Platform.RecordingBrowser)kit.World.Browser).Opened;
            var (popup, view) = OpenUrl(kit);
            view.Send(command);
            Assert.Equal(opened == null ? [] : [opened], urls);
            Assert.False(popup.IsShow);
        }
        finally { await Stop(kit); }
    }

    /// <summary>
    /// The key follows buy_coin_ and a name must come after it: 99 with Big Pack sends one request,
    /// while a missing name or a key that is not a number sends none. The page closes in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("buy_coin_99_Big Pack_extra", 1)]
    [InlineData("buy_coin_99", 0)]
    [InlineData("buy_coin_notakey_Name", 0)]
    public async Task A_buy_command_buys_the_product_it_names_through_the_main_menu_s_list(string command, int sent)
    {
        var (kit, menu) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            var (popup, view) = OpenUrl(kit);
            view.Send(command);
            Assert.False(popup.IsShow);
            await kit.Settle();
            var requests = kit.Stub.Sent("getPayMethodList");
            Assert.Equal(sent, requests.Length);
            // Returning here still runs the finally block, so Stop is not skipped.
            if (sent == 0) return;
            Assert.Equal("99", (string?)requests[0]["productKey"]);
            Assert.True(menu.thirdPartyListView!.GameObject.Parent!.ActiveSelf);
        }
        finally { await Stop(kit); }
    }

    [Fact]
    public async Task A_payment_page_fetches_the_offer_token_first_and_then_receives_the_player_data()
    {
        var (kit, _) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            kit.Manager._3rdPartyPaymentUrl = kit.Stub.BaseUrl + "/store/3rdparty/getToken4Payment.php?params=";
            // Answers with plain text, as the offer token is read from the raw reply and not from
            // JSON.
            kit.Stub.AlwaysRaw("", "offer-123");
            WebViewPopup._curWebviewType = WebviewType.PAYMENT;
            WebViewPopup._webURL = "https://pay.example.com/payments.html";
            var popup = (WebViewPopup)kit.Popups.ShowPopup("WebViewPopup")!;
            var view = FakeWebView.Made.Last();
            // No page may load before the token has arrived, since the player data sent to it ends
            // with that token.
            Assert.Null(view.Html);

            await kit.RunUntil(() => view.Html != null, "the page load");
            Assert.Equal("offer-123", popup.offerToken);
            view.Loaded(WebViewPopup._webURL);

            Assert.True(view.Visible);
            var script = Assert.Single(view.Scripts);
            Assert.StartsWith("getplayerinfo('EN||player@example.com||", script);
            // The data sits inside a single-quoted script argument, so each quote in Ana 'Ace'
            // needs a backslash or it would end the argument early.
            Assert.Contains("||Ana \\'Ace\\'||42||1500||3||", script);
            // The field between the login type and the offer token is empty here, hence the four
            // bars in a row.
            Assert.EndsWith("||Email||||offer-123')", script);
        }
        finally { await Stop(kit); }
    }

    [Fact]
    public async Task A_page_outside_the_payment_pages_gets_no_player_data_and_a_failed_load_stays_hidden()
    {
        var (kit, _) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            // An address containing this text gets the player data like a payment page; other.html
            // does not match and gets no script even when it loads.
            WebViewSettings.PartnerMarker = "partner.example";
            var (popup, view) = OpenUrl(kit, "https://pay.example.com/other.html");
            view.Loaded("https://pay.example.com/other.html", success: false);
            Assert.False(view.Visible);
            view.Loaded("https://pay.example.com/other.html");
            Assert.Empty(view.Scripts);
            view.Loaded("https://partner.example/pay");
            Assert.Single(view.Scripts);
            // The view's own close request must be granted and must close the popup too.
            Assert.True(view.AskToClose());
            Assert.False(popup.IsShow);
        }
        finally { await Stop(kit); }
    }

    /// <summary>
    /// The carrier address already has a query, so the player fields are joined with &amp;; the
    /// news address has none and gets a question mark. Spaces become %20 in both.
    /// </summary>
    [Theory]
    [InlineData(true, "https://carrier.example/pay?item=1 2", "https://carrier.example/pay?item=1%202&lang=EN&LoginID=")]
    [InlineData(false, "https://news.example.com/a b", "https://news.example.com/a%20b?lang=EN&LoginID=")]
    public async Task The_framed_view_puts_the_player_query_after_the_address(bool thirdParty, string url, string start)
    {
        var (kit, _) = await Start();
        using var inWorld = kit.Enter();
        try
        {
            PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "tok en");
            var popup = (NewWebViewPopup)kit.Popups.ShowPopup("NewWebViewPopup")!;
            popup.LoadURL(url, false, thirdParty);
            var view = FakeWebView.Made.Last();

            Assert.StartsWith(start + "player%40example.com&userLevel=", view.Url);
            // Starts one past the joining character, then keeps the part before each equals sign,
            // giving the field names in order.
            var keys = view.Url[(view.Url.IndexOf(thirdParty ? "&lang=" : "?lang=", StringComparison.Ordinal) + 1)..].Split('&').Select(kv => kv.Split('=')[0]);
            Assert.Equal(["lang", "LoginID", "userLevel", "Nickname", "PlayerID", "InHandMoney", "TotalFriend", "did", "loginOS", "date", "sBuilder", "LoginType", "token", "offerToken", "r"], keys);
            Assert.Contains("&Nickname=Ana%20%27Ace%27&", view.Url);
            // The login token travels in the body of the page request, never in its address.
            Assert.Equal([new KeyValuePair<string, string>("atoken", "tok en")], view.Form);
            // The name token= contains tok itself and is taken out first; any tok left would be
            // the saved login token showing up in the address.
            Assert.DoesNotContain("tok", view.Url.Replace("token=", "").Replace("offerToken=", ""));
            Assert.Matches("&r=[0-9]{5}$", view.Url);
            Assert.Equal((250, 100, 250, 100), view.Margins);

            view.Send("dontshowtoday");
            Assert.True(popup.IsShow);
            // The entry holds the address as passed to LoadURL, before encoding and without the
            // player query. In this popup the command saves the dismissal but leaves the page
            // open, while store closes it.
            Assert.StartsWith(url + "///", PlayerPrefs.GetString(PreferenceKeys.SuggestPopup, ""));
            view.Send("store");
            Assert.False(popup.IsShow);
            Assert.True(view.Destroyed);
        }
        finally { await Stop(kit); }
    }

    [Fact]
    public void The_tag_is_the_md5_of_the_player_s_fields_with_the_shared_text()
    {
        // Date parts are written without leading zeros: 2026, 3, 5, 7, 9 and 2 give 202635792.
        Assert.Equal("202635792", WebPlayerInfo.TimeText(new DateTime(2026, 3, 5, 7, 9, 2)));
        // Drops any earlier instance, so the fields set below belong to a new one; the finally
        // block drops it again.
        ServerManager.RemoveInstance();
        WebViewSettings.TagSecret = "shared";
        try
        {
            var p = ServerManager.Instance.PlayerData;
            (p.LoginID, p.InHandMoney, p.PlayerID, p.PlayerEXP) = ("id", 500, 7, 0);
            var level = VornaUtilities.GetLevel(0);
            // The hashed text is login id, time text, money, shared text, level and player id in
            // this order, with nothing between them. Changing the order changes the tag.
            var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("id" + "2026357972" + "500" + "shared" + level + "7")));
            Assert.Equal(expected, WebPlayerInfo.Tag("2026357972"));
        }
        finally
        {
            WebViewSettings.TagSecret = "";
            ServerManager.RemoveInstance();
        }
    }
}
