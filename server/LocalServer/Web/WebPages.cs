using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>
/// The web pages the client's web views open: the news, the promotion notices, the payment page and the offer-token
/// answer that comes before it, and the player page that names the player by the login token of its posted form. Every page is
/// plain HTML whose commands are links of the page-to-app scheme (<see cref="LocalServerOptions.AppLinkScheme"/>).
/// Queries are never logged: they carry the player's data and login token.
/// </summary>
public static class WebPages
{
    public const string NewsPath = "/news", NoticePath = "/notice/", TokenPath = "/store/3rdparty/getToken4Payment.php",
        PaymentsPath = "/store/3rdparty/payments.anchor.php", PlayerPagePath = "/payments.html";
    /// <summary>How long an offer token stays valid.</summary>
    public static readonly TimeSpan OfferTokenLife = TimeSpan.FromMinutes(30);

    /// <summary>The notices the lobby's event buttons open.</summary>
    public const int HotTimeNotice = 1, JackpotNotice = 2, TournamentNotice = 3;

    /// <summary>The promotion notices: id, title and text (hot time's text is written from the servers' schedule when served).</summary>
    public static readonly (int Id, string Title, string Text)[] Notices =
    [
        (HotTimeNotice, "Hot time", "Finish hands at the tables during a hot-time window for a chest of coins in your gift box; missions pay more."),
        (JackpotNotice, "Jackpot", "Every hand grows the jackpot. A dragon wins half of it, a grand dragon all of it; three flushes and six pairs win a share."),
        (TournamentNotice, "Weekly tournament", "Join a tournament table from the tournament screen and climb the weekly ranking for its rewards."),
    ];

    /// <summary>A notice's text: hot time's names the windows, the hands and the chest of <paramref name="events"/>.</summary>
    public static string NoticeText((int Id, string Title, string Text) notice, EventOptions events)
    {
        if (notice.Id != HotTimeNotice) return notice.Text;
        if (events.HotTimes.Count == 0) return "No hot time is scheduled.";
        var windows = string.Join(", ", events.HotTimes.Select(w =>
            $"{w.Start.ToString("HH:mm", CultureInfo.InvariantCulture)} to {w.Start.Add(w.Length).ToString("HH:mm", CultureInfo.InvariantCulture)}"));
        return $"Every day from {windows} UTC: finish {events.HotTimeTarget} hands for a chest of {events.HotTimeChestCoins:N0} coins in your gift box, "
            + $"and missions pay {events.HotTimeMissionMultiplier} times.";
    }

    public static void Map(WebApplication app, LocalServerOptions options, PlayerStore store)
    {
        var tokens = new ConcurrentDictionary<string, (int PlayerId, DateTime Expires)>();
        app.MapGet(NewsPath, (HttpContext http) => Page(http, "News", News(options)));
        app.MapGet(NoticePath + "{id}", (HttpContext http, string id) =>
            int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && Notices.FirstOrDefault(x => x.Id == n) is { Title: not null } notice
                ? Page(http, notice.Title, $"<p>{Html(NoticeText(notice, options.Game.Events))}</p>\n{Link(options, "close", "Close")}")
                : NotFound(http));
        app.MapGet(TokenPath, (HttpContext http) => OfferToken(http, options, store, tokens));
        app.MapGet(PaymentsPath, (HttpContext http) => Page(http, "Payments", Payments(options)));
        app.MapMethods(PlayerPagePath, ["GET", "POST"], (HttpContext http) => PlayerPage(http, options, store));
    }

    static string News(LocalServerOptions options)
    {
        var b = new StringBuilder();
        b.Append("<h1>News</h1>\n<ul>\n");
        foreach (var n in Notices) b.Append($"<li><a href=\"{NoticePath}{n.Id}\">{Html(n.Title)}</a>: {Html(NoticeText(n, options.Game.Events))}</li>\n");
        b.Append("</ul>\n");
        foreach (var (command, label) in new[] { ("store", "Open the store"), ("tournament", "Tournaments"), ("dailyspin", "Daily spin"), ("vip", "VIP lounge"), ("dontshowtoday", "Do not show today"), ("close", "Close") })
            b.Append(Link(options, command, label)).Append('\n');
        return b.ToString();
    }

    static string Payments(LocalServerOptions options)
    {
        var b = new StringBuilder("<h1>Payments</h1>\n<p>Buy coins and diamonds through the app's store.</p>\n");
        foreach (var p in StoreCatalog.Products.Where(p => p.Type is "Coin" or "Dia"))
            b.Append(Link(options, $"buy_{p.ProductCode}_{p.ProductKey}_{p.Name}", $"{p.Name}: {StoreCatalog.Currency} {p.Price:N0}")).Append('\n');
        b.Append(Link(options, "updatediamond", "Refresh my balance")).Append('\n').Append(Link(options, "close", "Close"));
        return b.ToString();
    }

    /// <summary>
    /// The offer token for a payment page: the "params" query holds the player's fields joined by "||" (language, login id,
    /// level, nickname, player id, coins, friends, device, system, time text, tag); the tag must be the MD5 of login id,
    /// time text, coins, the shared tag text, level and player id, and the player must exist.
    /// </summary>
    static Task OfferToken(HttpContext http, LocalServerOptions options, PlayerStore store, ConcurrentDictionary<string, (int, DateTime)> tokens)
    {
        var fields = (http.Request.Query["params"].ToString() ?? "").Split("||");
        if (fields.Length != 11 || !int.TryParse(fields[4], NumberStyles.None, CultureInfo.InvariantCulture, out var playerId) || store.Accounts.Find(playerId) == null
            || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(fields[10]), Encoding.ASCII.GetBytes(Tag(fields, options.WebTagSecret))))
        {
            Log.Info("Offer token refused: the player's fields are not valid");
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            http.Response.ContentType = "text/plain; charset=utf-8";
            return http.Response.WriteAsync("The player's fields are not valid.");
        }
        var now = options.Time.GetUtcNow().UtcDateTime;
        foreach (var old in tokens.Where(t => t.Value.Item2 < now).Select(t => t.Key).ToList()) tokens.TryRemove(old, out _);
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        tokens[token] = (playerId, now + OfferTokenLife);
        Log.Info($"Offer token issued to player {playerId}");
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(token);
    }

    static string Tag(string[] f, string secret) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(f[1] + f[9] + f[5] + secret + f[2] + f[4])));

    /// <summary>
    /// The player's own page: the login token of the posted form ("atoken") names the player; an unknown one, or a
    /// token in the address (which is logged and passed on), gets the sign-in notice.
    /// </summary>
    static async Task PlayerPage(HttpContext http, LocalServerOptions options, PlayerStore store)
    {
        var token = http.Request.HasFormContentType ? (await http.Request.ReadFormAsync())["atoken"].ToString() : "";
        var player = token.Length is > 0 and <= 200 ? store.Accounts.FindByToken(token) : null;
        if (player == null)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            await Page(http, "Sign in", $"<p>Please sign in to the game again.</p>\n{Link(options, "close", "Close")}");
            return;
        }
        await Page(http, "My account", $"<p>{Html(player.Nickname)}: {player.Coins:N0} coins, {store.Coins.GetDiamonds(player.PlayerId):N0} diamonds.</p>\n{Payments(options)}");
    }

    static string Link(LocalServerOptions options, string command, string label) =>
        $"<p><a href=\"{Html(options.AppLinkScheme + "://" + command)}\">{Html(label)}</a></p>";

    static string Html(string text) => WebUtility.HtmlEncode(text);

    static Task Page(HttpContext http, string title, string body)
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        return http.Response.WriteAsync($"<!DOCTYPE html>\n<html><head><meta charset=\"utf-8\"><title>{Html(title)}</title></head>\n<body>\n{body}\n</body></html>\n");
    }

    static Task NotFound(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
