/*
 * Fetches the server's HTML pages over HTTP and checks status codes, links and wording. Get opens
 * a page by its address, while Post sends the login token as a form field, the way the player page
 * accepts it. Fields and Query build the tagged parameters of an offer-token request, which the
 * token test then spoils in one way at a time. The tests share one HttpClient but start a server
 * each, so the base address is added per call.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer.Tests;

/// <summary>The pages the client's web views open: plain HTML with app links, the offer token and the player page.</summary>
public class WebPagesTests
{
    static readonly HttpClient Http = new();

    /// <summary>
    /// An error status is returned, not thrown, so refusals can be asserted. The caller must escape
    /// the query beforehand.
    /// </summary>
    static async Task<(HttpStatusCode Status, string Body)> Get(TestServer s, string pathAndQuery)
    {
        using var response = await Http.GetAsync(s.Host.BaseUrl + pathAndQuery);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>The page a posted form with the login token answers, as the client's framed web view asks for it.</summary>
    static async Task<(HttpStatusCode Status, string Body)> Post(TestServer s, string pathAndQuery, string token)
    {
        using var response = await Http.PostAsync(s.Host.BaseUrl + pathAndQuery, new FormUrlEncodedContent([new KeyValuePair<string, string>("atoken", token)]));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_news_links_its_notices_and_the_app_commands()
    {
        await using var server = await TestServer.StartAsync();
        var (status, news) = await Get(server, WebPages.NewsPath);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("<title>News</title>", news);
        Assert.Contains("href=\"vornaapp://store\"", news);
        Assert.Contains("href=\"vornaapp://dontshowtoday\"", news);
        foreach (var n in WebPages.Notices)
        {
            var (noticeStatus, notice) = await Get(server, WebPages.NoticePath + n.Id);
            Assert.Equal(HttpStatusCode.OK, noticeStatus);
            // The title is encoded before the search because the page holds it that way: a "&"
            // would appear as "&amp;".
            Assert.Contains(WebUtility.HtmlEncode(n.Title), notice);
        }
        // Covers zero, an id beyond the notices, text, and an escaped slash that decodes to a path
        // leading upwards; each must end as a plain 404.
        foreach (var bad in new[] { "0", "99", "x", "..%2Fplayers.db" })
            Assert.Equal(HttpStatusCode.NotFound, (await Get(server, WebPages.NoticePath + bad)).Status);

        var (_, payments) = await Get(server, WebPages.PaymentsPath);
        Assert.Contains("href=\"vornaapp://buy_coin_10_201_100,000 Coins\"", payments);
    }

    /// <summary>
    /// Builds the eleven fields in their fixed order, with the tag last. The "guest" and "1" hashed
    /// into the tag are also fields 1 and 2, so both places must change together.
    /// </summary>
    static string[] Fields(int playerId, long coins, string time, string secret)
    {
        // The parts are joined without separators: player 7 with 100000 coins, time T and secret s
        // hashes "guestT100000s17".
        var tag = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("guest" + time + coins + secret + "1" + playerId)));
        return ["EN", "guest", "1", "Dewi", playerId.ToString(), coins.ToString(), "0", "device-1", "other", time, tag];
    }

    /// <summary>
    /// Fields and separators are escaped alike, so "||" travels as %7C%7C and the server sees it
    /// again after decoding.
    /// </summary>
    static string Query(string[] fields) => "?params=" + string.Join(Uri.EscapeDataString("||"), fields.Select(Uri.EscapeDataString));

    [Fact]
    public async Task An_offer_token_is_issued_only_for_the_fields_of_a_known_player_with_a_good_tag()
    {
        var options = TestServer.Options();
        options.WebTagSecret = "shared-text";
        await using var server = await TestServer.StartAsync(options);
        var (id, _) = await server.RegisterGuestAsync();

        var (ok, token) = await Get(server, WebPages.TokenPath + Query(Fields(id, 100_000, "2026122910305", "shared-text")));
        var tampered = Fields(id, 100_000, "2026122910305", "shared-text");
        // Index 5 is the coin amount. The tag still belongs to 100,000, so it no longer matches.
        tampered[5] = "999999999";
        // In turn: changed coins, a tag made with another secret, a correctly tagged but unknown
        // player, a list cut to nine fields and so without time and tag, and no query at all.
        var refused = new[]
        {
            Query(tampered),
            Query(Fields(id, 100_000, "2026122910305", "another-text")),
            Query(Fields(id + 100, 100_000, "2026122910305", "shared-text")),
            Query(Fields(id, 100_000, "2026122910305", "shared-text")[..9]),
            "",
        };

        Assert.Equal(HttpStatusCode.OK, ok);
        Assert.Matches("^[0-9a-f]{32}$", token);
        foreach (var q in refused) Assert.Equal(HttpStatusCode.BadRequest, (await Get(server, WebPages.TokenPath + q)).Status);
    }

    [Fact]
    public async Task The_player_page_names_the_player_of_the_login_token_and_never_logs_it()
    {
        await using var server = await TestServer.StartAsync();
        var (id, token) = await server.RegisterGuestAsync();
        // Capture begins after registration, so it covers the page requests and not the reply that
        // handed out the token.
        using var log = new LogCapture();

        var (status, page) = await Post(server, WebPages.PlayerPagePath + "?lang=EN&PlayerID=" + id, token);
        var (refusedStatus, refused) = await Post(server, WebPages.PlayerPagePath, "not-a-token");
        // A token in the address is not taken: addresses are logged and passed on.
        var (inAddressStatus, _) = await Get(server, WebPages.PlayerPagePath + "?atoken=" + Uri.EscapeDataString(token));
        Assert.Equal(HttpStatusCode.Forbidden, inAddressStatus);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains(WebUtility.HtmlEncode(server.Store.Accounts.Find(id)!.Nickname), page);
        // The page groups the digits with a comma, so a change of number format would break this
        // check.
        Assert.Contains("100,000 coins", page);
        Assert.Equal(HttpStatusCode.Forbidden, refusedStatus);
        Assert.Contains("sign in", refused);
        // Checked last so that the request carrying the token in its address is covered too, where
        // logging the full address would expose it.
        Assert.DoesNotContain(log.Lines, l => l.Contains(token));
    }
}
