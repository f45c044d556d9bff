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
    /// <summary>Where the pages' pictures are served: <see cref="PicturePath"/> + name + ".png".</summary>
    public const string PicturePath = "/pictures/";

    /// <summary>One notice: its id, its name and what it says, in the three languages, and its picture's name.</summary>
    public sealed record Notice(int Id, PlayerWords Name, PlayerWords About, string Picture)
    {
        /// <summary>The English name.</summary>
        public string Title => Name.English;
    }

    /// <summary>The promotion notices (hot time's text is written from the servers' schedule when served).</summary>
    public static readonly Notice[] Notices =
    [
        new(HotTimeNotice, new("Hot time", "Waktu seru", "火热时段"),
            new("During a hot-time window, every hand you finish at the tables counts towards a chest of coins in your gift box, and missions pay more.",
                "Selama waktu seru, setiap permainan yang kamu selesaikan di meja dihitung untuk sebuah peti koin di kotak hadiahmu, dan misi memberi lebih banyak.",
                "在火热时段内，您在牌桌上完成的每一局都计入礼物箱中的一箱金币，任务奖励也更多。"), "hottime"),
        new(JackpotNotice, new("Jackpot", "Jackpot", "头奖"),
            new("Every hand grows the jackpot. A dragon wins half of it and a grand dragon all of it; three flushes and six pairs win a share.",
                "Setiap permainan menambah jackpot. Naga memenangkan separuhnya dan naga agung seluruhnya; tiga flush dan enam pasang memenangkan sebagian.",
                "每一局都会让头奖增长。一条龙赢得一半，至尊青龙赢得全部；三同花和六对半赢得一部分。"), "jackpot"),
        new(TournamentNotice, new("Weekly tournament", "Turnamen mingguan", "每周锦标赛"),
            new("Join a tournament table from the tournament screen: the entry becomes your table coins, and after the last round the player with the most coins wins. Every win climbs the weekly ranking and its rewards.",
                "Ikuti meja turnamen dari layar turnamen: biaya masuk menjadi koin mejamu, dan setelah ronde terakhir pemain dengan koin terbanyak menang. Setiap kemenangan menaikkan peringkat mingguan dan hadiahnya.",
                "在锦标赛界面加入锦标赛牌桌：报名费成为您的桌面金币，最后一轮结束后金币最多的玩家获胜。每一场胜利都会提升每周排名及其奖励。"), "tournament"),
    ];

    static readonly PlayerWords NewsTitle = new("News", "Berita", "新闻"),
        NewsIntro = new("What is on in the game:", "Yang sedang berlangsung di permainan:", "游戏动态："),
        NoHotTime = new("No hot time is scheduled.", "Belum ada waktu seru yang dijadwalkan.", "目前没有安排火热时段。"),
        HotTimeSchedule = new("Every day from {0} UTC: finish {1} hands for a chest of {2} coins in your gift box, and missions pay {3} times.",
            "Setiap hari pukul {0} UTC: selesaikan {1} permainan untuk sebuah peti berisi {2} koin di kotak hadiahmu, dan misi memberi {3} kali lipat.",
            "每天 {0} UTC：完成 {1} 局即可在礼物箱中获得一箱 {2} 金币，任务奖励为 {3} 倍。"),
        To = new("to", "sampai", "至"), Close = new("Close", "Tutup", "关闭");

    static readonly (string Command, PlayerWords Label)[] NewsCommands =
    [
        ("store", new("Open the store", "Buka toko", "打开商店")), ("tournament", new("Tournaments", "Turnamen", "锦标赛")),
        ("dailyspin", new("Daily spin", "Putaran harian", "每日转盘")), ("vip", new("VIP lounge", "Ruang VIP", "VIP 贵宾室")),
        ("dontshowtoday", new("Do not show today", "Jangan tampilkan hari ini", "今天不再显示")), ("close", Close),
    ];

    /// <summary>The language of a page's "lang" query: "EN", "ID", "CN" or 0 to 2; English otherwise.</summary>
    public static int PageLanguage(HttpContext http) => http.Request.Query["lang"].ToString().ToUpperInvariant() switch
    {
        "ID" or "1" => 1,
        "CN" or "2" => 2,
        _ => 0,
    };

    /// <summary>The query naming language <paramref name="lang"/> (0 English, 1 Indonesian, 2 Chinese) for a page address.</summary>
    public static string LanguageQuery(int lang) => "?lang=" + (lang switch { 1 => "ID", 2 => "CN", _ => "EN" });

    /// <summary>A notice's text: hot time's names the windows, the hands and the chest of <paramref name="events"/>.</summary>
    public static string NoticeText(Notice notice, EventOptions events, int lang)
    {
        if (notice.Id != HotTimeNotice) return notice.About.In(lang);
        if (events.HotTimes.Count == 0) return notice.About.In(lang) + " " + NoHotTime.In(lang);
        var windows = string.Join(", ", events.HotTimes.Select(w =>
            $"{w.Start.ToString("HH:mm", CultureInfo.InvariantCulture)} {To.In(lang)} {w.Start.Add(w.Length).ToString("HH:mm", CultureInfo.InvariantCulture)}"));
        return notice.About.In(lang) + " " + string.Format(CultureInfo.InvariantCulture, HotTimeSchedule.In(lang), windows, events.HotTimeTarget,
            events.HotTimeChestCoins.ToString("N0", CultureInfo.InvariantCulture), events.HotTimeMissionMultiplier);
    }

    public static void Map(WebApplication app, LocalServerOptions options, PlayerStore store)
    {
        var tokens = new ConcurrentDictionary<string, (int PlayerId, DateTime Expires)>();
        app.MapGet(NewsPath, (HttpContext http) => { int lang = PageLanguage(http); return Page(http, NewsTitle.In(lang), News(options, lang)); });
        app.MapGet(NoticePath + "{id}", (HttpContext http, string id) =>
            int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && Notices.FirstOrDefault(x => x.Id == n) is { } notice
                ? NoticePage(http, options, notice, PageLanguage(http))
                : NotFound(http));
        app.MapGet(PicturePath + "{name}", (HttpContext http, string name) => Picture(http, name));
        app.MapGet(TokenPath, (HttpContext http) => OfferToken(http, options, store, tokens));
        app.MapGet(PaymentsPath, (HttpContext http) => Page(http, "Payments", Payments(options)));
        app.MapMethods(PlayerPagePath, ["GET", "POST"], (HttpContext http) => PlayerPage(http, options, store));
    }

    static Task NoticePage(HttpContext http, LocalServerOptions options, Notice notice, int lang) =>
        Page(http, notice.Name.In(lang),
            $"<h1>{Html(notice.Name.In(lang))}</h1>\n<img src=\"{PicturePath}{notice.Picture}.png\" alt=\"\">\n<p>{Html(NoticeText(notice, options.Game.Events, lang))}</p>\n"
            + $"<p><a href=\"{NewsPath}{LanguageQuery(lang)}\">{Html(NewsTitle.In(lang))}</a></p>\n{Link(options, "close", Close.In(lang))}");

    static string News(LocalServerOptions options, int lang)
    {
        var b = new StringBuilder();
        b.Append($"<h1>{Html(NewsTitle.In(lang))}</h1>\n<p>{Html(NewsIntro.In(lang))}</p>\n<ul>\n");
        foreach (var n in Notices)
            b.Append($"<li><a href=\"{NoticePath}{n.Id}{LanguageQuery(lang)}\">{Html(n.Name.In(lang))}</a>: {Html(NoticeText(n, options.Game.Events, lang))}</li>\n");
        b.Append("</ul>\n");
        foreach (var (command, label) in NewsCommands) b.Append(Link(options, command, label.In(lang))).Append('\n');
        return b.ToString();
    }

    /// <summary>A notice's picture: a banner drawn here, so the pages need no files.</summary>
    static Task Picture(HttpContext http, string name)
    {
        var png = name.EndsWith(".png", StringComparison.Ordinal) ? NoticePictures.Png(name[..^4]) : null;
        if (png == null) return NotFound(http);
        http.Response.ContentType = "image/png";
        return http.Response.Body.WriteAsync(png).AsTask();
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
