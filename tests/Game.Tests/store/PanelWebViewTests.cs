/*
 * Tests the web view that draws a page as engine objects: it loads an address, reports through
 * LoadComplete, and offers links as buttons whose commands arrive through MessageReceived. The
 * simpler tests serve fixed HTML from the stub, while the others use a local game server with its
 * own pages. Handlers are attached before the load starts, and a count of finished loads tells the
 * test when the panel can be read. The helpers at class level search the object tree and click
 * through real input.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The desktop web view: it follows the redirect page, shows the page's address and title, and turns the page's app links into buttons.</summary>
public class PanelWebViewTests
{
    [Fact]
    public async Task A_test_page_shows_its_title_and_its_app_links_deliver_their_command()
    {
        await using var kit = await TestHost.ForStore();
        // A page request carries no encrypted action, so the stub answers it with this plain body.
        // The page mixes app links with a link to another site, nested tags and a script.
        kit.Stub.AlwaysRaw("", """<html><head><title>Daily &amp; News</title></head><body><a href="vornaapp://store">Go to <b>store</b></a> <a href="https://elsewhere">x</a> <a href="vornaapp://buy_c_1_N">Buy</a><script>alert(1)</script></body></html>""");
        var host = new GameObject("Host", kit.World, null);
        host.Rect.Size = new System.Numerics.Vector2(1280, 720);
        var view = (PanelWebView)PanelWebView.Create(host);
        // Only links with a registered scheme can become commands, so this comes before the load.
        view.AddUrlScheme("vornaapp");
        var messages = new List<string>();
        var loads = new List<(bool, string)>();
        view.MessageReceived += (_, m) => messages.Add(m);
        view.LoadComplete += (_, ok, _, url) => loads.Add((ok, url));
        view.Visible = true;

        var page = kit.Stub.BaseUrl + "/news.html";
        // Loads the redirect template with the page's address filled in. The address is
        // HTML-encoded because it is placed inside markup.
        view.LoadHTMLString((kit.World.Resources.LoadText("url.html") ?? "").Replace("{URL}", System.Net.WebUtility.HtmlEncode(page)), "");
        await kit.RunUntil(() => loads.Count == 1, "the page");

        // One load is reported, with the address of the final page; the redirect page does not
        // count as a load of its own.
        Assert.Equal([(true, page)], loads);
        Assert.Equal("Daily & News", view.Title);
        Vorna.Engine.Rendering.Renderer.Build(kit.World, new Vorna.Engine.Rendering.DrawList());
        var links = LinkButtons(view);
        Assert.Equal(["Go to store", "Buy"], links.Select(TestHost.TextOf)); // another site's link is not offered
        kit.Click(links[0]);
        Assert.Equal(["store"], messages);
        Assert.Null(view.LastScript);
    }

    [Fact]
    public async Task An_address_that_is_not_a_web_page_is_not_fetched()
    {
        await using var kit = await TestHost.ForStore();
        var view = PanelWebView.Create(new GameObject("Host", kit.World, null));
        var loads = new List<bool>();
        view.LoadComplete += (_, ok, _, _) => loads.Add(ok);
        view.Load("file:///etc/passwd");
        // One frame is enough, since the refusal involves no network wait; it is still reported,
        // as a failed load.
        kit.Frame();
        Assert.Equal([false], loads);
        Assert.Empty(kit.Stub.Requests);
    }

    /// <summary>
    /// Each link is an object named Link that holds its clickable Button child; the result keeps
    /// page order, so tests can pick links by index.
    /// </summary>
    static List<GameObject> LinkButtons(PanelWebView view) =>
        Descendants(view.GameObject).Where(o => o.Name == "Link").Select(o => o.Find("Button")!).ToList();

    /// <summary>
    /// Walks the tree below the object, each child before its own children, and leaves out the
    /// object itself.
    /// </summary>
    static IEnumerable<GameObject> Descendants(GameObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>
    /// Objects without a text component yield an empty string, so the checks need no null handling.
    /// </summary>
    static IEnumerable<string> Texts(PanelWebView view) => Descendants(view.GameObject).Select(o => o.GetComponent<Text>()?.Value ?? "");

    [Fact]
    public async Task No_address_is_shown_on_the_panel_neither_the_page_nor_its_query()
    {
        await using var kit = await TestHost.ForStore();
        kit.Stub.AlwaysRaw("", "<html><head><title>Pay</title></head><body><p>Hello</p></body></html>");
        var view = (PanelWebView)PanelWebView.Create(new GameObject("Host", kit.World, null));
        var loads = 0;
        view.LoadComplete += (_, _, _, _) => loads++;
        var page = kit.Stub.BaseUrl + "/pay.html";
        // Puts a player number, a secret and a fragment into the address, so a leak of any part of
        // it would show up in the texts.
        view.Load(page + "?lang=EN&PlayerID=9&secret=SECRET-VALUE#top");
        await kit.RunUntil(() => loads == 1, "the page");
        // Proves first that the page was drawn; otherwise the check for missing text would pass on
        // an empty panel.
        Assert.Contains("Hello", Texts(view));
        Assert.DoesNotContain(Texts(view), t => t.Contains("127.0.0.1") || t.Contains("SECRET") || t.Contains("pay.html"));
        // The fragment is cut off as well as the query, leaving only the page's own address.
        Assert.Equal(page, PanelWebView.WithoutQuery(page + "#x"));
    }

    [Theory]
    [InlineData("EN", "Jackpot", "Every hand grows the jackpot", "News", "Close")]
    [InlineData("ID", "Jackpot", "Setiap permainan menambah jackpot", "Berita", "Tutup")]
    [InlineData("CN", "头奖", "每一局都会让头奖增长", "新闻", "关闭")]
    public async Task A_local_servers_event_page_shows_its_heading_text_picture_and_links_in_the_players_language(string lang, string title, string text, string news, string close)
    {
        await using var h = await TestHost.ClientWithServer();
        var host = new GameObject("Host", h.World, null);
        host.Rect.Size = new System.Numerics.Vector2(1280, 720);
        var view = (PanelWebView)PanelWebView.Create(host);
        view.AddUrlScheme("vornaapp");
        // With zero margins the view fills its host, the case in which its own close button stays
        // hidden.
        view.SetMargins(0, 0, 0, 0);
        view.Visible = true;
        var loads = 0;
        view.LoadComplete += (_, _, _, _) => loads++;
        view.Load(h.Server!.BaseUrl + "/notice/2?lang=" + lang);
        await h.RunUntil(() => loads == 1, "the jackpot page");

        Assert.Equal(title, view.Title);
        // Fixes the order of the blocks, on which the index of the paragraph below depends.
        Assert.Equal([WebPageBlock.Kind.Heading, WebPageBlock.Kind.Picture, WebPageBlock.Kind.Paragraph, WebPageBlock.Kind.Link, WebPageBlock.Kind.Link], view.Blocks.Select(b => b.Type));
        Assert.StartsWith(text, view.Blocks[2].Text);
        var picture = Descendants(view.GameObject).Single(o => o.Name == "Picture").Find("Image")!;
        // The picture is fetched separately and may arrive after the page has been reported as
        // loaded, so it needs its own wait.
        await h.RunUntil(() => picture.GetComponent<Image>()!.Sprite != null, "the picture");
        Assert.True(picture.Rect.Size.Y > 50);
        // Nothing of the page is drawn dark on the dark panel: headings are gold, text cream.
        Assert.DoesNotContain(Descendants(view.GameObject), o => o.Name == "Heading"); // the heading repeats the title above the page
        Assert.Equal(Vorna.Game.Framework.GameTheme.Gold, view.GameObject.Find("Title")!.GetComponent<Text>()!.Color);
        Assert.Equal(Vorna.Game.Framework.GameTheme.Cream, Descendants(view.GameObject).First(o => o.Name == "Paragraph").GetComponent<Text>()!.Color);
        // Full opacity keeps whatever lies behind the panel from showing through the text.
        Assert.Equal(1f, view.GameObject.GetComponent<Image>()!.Color.A);
        Assert.False(view.GameObject.Find("CloseButton")!.ActiveSelf); // full screen: the host's bar closes it

        var links = LinkButtons(view);
        Assert.Equal([news, close], links.Select(TestHost.TextOf));
        var messages = new List<string>();
        view.MessageReceived += (_, m) => messages.Add(m);
        // The close link only delivers its command; closing is left to the listener, so the view
        // can still be used for the next click.
        Click(h, links[1]);
        Assert.Equal(["close"], messages);
        // The links are looked up again and the first is clicked. It leads to another page and not
        // to a command, so the load count goes from 1 to 2.
        Click(h, LinkButtons(view)[0]);
        await h.RunUntil(() => loads == 2, "the news page");
        Assert.Equal(news, view.Title);
        Assert.Contains(view.Blocks, b => b.Type == WebPageBlock.Kind.Item);
    }

    /// <summary>
    /// Clicks by real input: the frame is built before the target's bounds are read, then press and
    /// release at its centre are sent in one frame.
    /// </summary>
    static void Click(TestHost h, GameObject target)
    {
        World.Enter(h.World);
        Vorna.Engine.Rendering.Renderer.Build(h.World, new Vorna.Engine.Rendering.DrawList());
        var p = target.Rect.WorldBounds().Center;
        h.World.Frame(0.02, [Vorna.Engine.Input.InputEvent.Down(p), Vorna.Engine.Input.InputEvent.Up(p)]);
    }

    [Fact]
    public async Task The_local_servers_player_page_takes_the_login_token_from_the_posted_form_not_the_address()
    {
        await using var h = await TestHost.ClientWithServer();
        // Registering comes first, because the stored token read next has to belong to a player
        // the server knows.
        await h.RegisterGuest();
        var token = Vorna.Game.Net.ServerManager.StoredToken;
        var view = (PanelWebView)PanelWebView.Create(new GameObject("Host", h.World, null));
        var loads = 0;
        view.LoadComplete += (_, _, _, _) => loads++;
        var page = h.Server!.BaseUrl + "/payments.html";

        // The token travels in the form body under the login field, while the address carries only
        // the language.
        view.Post(page + "?lang=EN", [new(NewWebViewPopup.LoginTokenField, token)]);
        await h.RunUntil(() => loads == 1, "the posted page");
        Assert.Equal("My account", view.Title);

        // The same valid token is now put in the address. The page still loads, but the server
        // must not accept it as a login.
        view.Load(page + "?lang=EN&atoken=" + System.Uri.EscapeDataString(token));
        await h.RunUntil(() => loads == 2, "the page with the token in its address");
        Assert.NotEqual("My account", view.Title); // refused: the page is not the player's
        // Checked after both loads, so neither the post nor the address may have written the token
        // to the log.
        Assert.DoesNotContain(h.LogLines, l => l.Contains(token));
    }
}
