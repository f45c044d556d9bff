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
        await using var kit = await StoreKit.StartAsync();
        World.Enter(kit.World);
        kit.Stub.AlwaysRaw("", """<html><head><title>Daily &amp; News</title></head><body><a href="vornaapp://store">Go to <b>store</b></a> <a href="https://elsewhere">x</a> <a href="vornaapp://buy_c_1_N">Buy</a><script>alert(1)</script></body></html>""");
        var host = new GameObject("Host", kit.World, null);
        var view = (PanelWebView)PanelWebView.Create(host);
        view.AddUrlScheme("vornaapp");
        var messages = new List<string>();
        var loads = new List<(bool, string)>();
        view.MessageReceived += (_, m) => messages.Add(m);
        view.LoadComplete += (_, ok, _, url) => loads.Add((ok, url));
        view.Visible = true;

        var page = kit.Stub.BaseUrl + "/news.html";
        view.LoadHTMLString((kit.World.Resources.LoadText("url.html") ?? "").Replace("{URL}", System.Net.WebUtility.HtmlEncode(page)), "");
        await kit.RunUntil(() => loads.Count == 1, "the page");

        Assert.Equal([(true, page)], loads);
        Assert.Equal("Daily & News", view.Title);
        Vorna.Engine.Rendering.Renderer.Build(kit.World, new Vorna.Engine.Rendering.DrawList());
        var links = kit.Find(view.GameObject, "Links").Children;
        Assert.Equal(["Go to store", "Buy"], links.Select(StoreKit.TextOf));
        kit.Click(links[0]);
        Assert.Equal(["store"], messages);
        Assert.Null(view.LastScript);
    }

    [Fact]
    public async Task An_address_that_is_not_a_web_page_is_not_fetched()
    {
        await using var kit = await StoreKit.StartAsync();
        World.Enter(kit.World);
        var view = PanelWebView.Create(new GameObject("Host", kit.World, null));
        var loads = new List<bool>();
        view.LoadComplete += (_, ok, _, _) => loads.Add(ok);
        view.Load("file:///etc/passwd");
        kit.Frame();
        Assert.Equal([false], loads);
        Assert.Empty(kit.Stub.Requests);
    }

    [Fact]
    public async Task The_address_label_never_shows_the_query_that_carries_the_login_token()
    {
        await using var kit = await StoreKit.StartAsync();
        World.Enter(kit.World);
        kit.Stub.AlwaysRaw("", "<html><head><title>Pay</title></head></html>");
        var view = (PanelWebView)PanelWebView.Create(new GameObject("Host", kit.World, null));
        var loads = 0;
        view.LoadComplete += (_, _, _, _) => loads++;
        var page = kit.Stub.BaseUrl + "/pay.html";
        view.Load(page + "?lang=EN&PlayerID=9&atoken=SECRET-TOKEN#top");
        await kit.RunUntil(() => loads == 1, "the page");
        var label = StoreKit.TextOf(kit.Find(view.GameObject, "Address"));
        Assert.Equal(page, label);
        Assert.DoesNotContain("SECRET", label);
        Assert.Equal(page, PanelWebView.WithoutQuery(page + "#x"));
    }
}
