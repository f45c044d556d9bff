/*
 * Answers the lobby's status request with one large JSON object. GetSpecialEventNumbers reads the
 * player, the league season and the language, then builds the full set of fields with neutral
 * values such as 0, "N" or false wherever it has no figure of its own. It adds the feature
 * switches and the gift condition, and finally passes the object to LobbyCounters.Apply together
 * with the player. Event shapes the buttons, and HotTimeEvent decides whether its button counts
 * down.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>
/// "GetSpecialEventNumbers": the lobby's counters, switches and pending notices, and the event buttons beside the lobby:
/// the weekly tournament (with the time left of its week), hot time (counting down while a window runs) and the
/// jackpot and news pages. Each button opens its page of the local web server.
/// </summary>
public static class SpecialEventActions
{
    /// <summary>Coins below which a player counts as bankrupt (the smallest bet).</summary>
    public const long MinimumBet = 5000;

    /// <summary>
    /// Every name here becomes a top-level field set to true in the reply, so taking one out drops
    /// the field and does not send false.
    /// </summary>
    static readonly string[] FeatureSwitches =
    [
        "enableNews", "enableInvite", "enableProfile", "enableMission", "enableSetting", "enableTutorial", "enableContactUs", "enableCoupon",
        "enableReferral", "enableShop", "enablePromotion", "enableZodi", "enableGiftCoin", "enableGiftNotification", "enableVip", "enableCardPack",
    ];

    /// <summary>The event buttons' names (the weekly tournament's is the tournament's own title).</summary>
    static readonly PlayerWords HotTimeName = new("Hot time", "Waktu seru", "火热时段"), JackpotName = new("Jackpot", "Jackpot", "头奖"),
        NewsName = new("News", "Berita", "新闻");

    public static void Register(WebApi api) => api.GameData.Add("GetSpecialEventNumbers", GetSpecialEventNumbers);

    static JsonNode GetSpecialEventNumbers(ActionContext c)
    {
        var p = c.TokenPlayer();
        // The season object owns its nodes and a JsonNode can have only one parent, hence the
        // DeepClone calls below; assigning a node directly would throw. Its leftSec serves twice,
        // for the season block and for the tournament button, so both count down to the same
        // moment.
        var season = LeagueActions.Season(c.Options.Time);
        int lang = c.Lang();
        // Bankrupt uses the same limit as GetBankruptRecoveryCoin: 4,999 coins is bankrupt, 5,000
        // is not. The jackpot and news buttons pass null for the time left, which Event turns into
        // leftSec -1 and displayTime "N", while the tournament button passes the season's seconds
        // and shows them. Page addresses are built from the server's own base URL plus the
        // language query, so a page opens in the player's language.
        var reply = new JsonObject
        {
            ["season"] = new JsonObject
            {
                ["week"] = season["week"]!.DeepClone(), ["status"] = season["status"]!.DeepClone(), ["store"] = "",
                ["leftSec"] = season["leftSec"]!.DeepClone(), ["userGrade"] = p.LeagueGrade,
            },
            ["slot_left_top"] = HotTimeEvent(c, HotTimeName.In(lang), lang),
            ["slot_left_bottom"] = new JsonArray(
                Event(JackpotName.In(lang), c.Self.BaseUrl + WebPages.NoticePath + WebPages.JackpotNotice + WebPages.LanguageQuery(lang), null),
                Event(NewsName.In(lang), c.Self.BaseUrl + WebPages.NewsPath + WebPages.LanguageQuery(lang), null)),
            ["DailySpin"] = new JsonObject { ["hasFreeSpin"] = false, ["hasEvent"] = false },
            ["TotalGift"] = 0,
            ["TotalFriendRequest"] = 0,
            ["TotalNewMessage"] = 0,
            ["ActiveCardPack"] = 0,
            ["DisplayCoupon"] = false,
            ["StoreAllOpen"] = true,
            ["ThirdPartyStoreOpen"] = false,
            ["mission"] = new JsonObject { ["CanClaim1"] = false, ["CanClaim2"] = false, ["CanClaim3"] = false },
            ["TournamentEventStatus"] = 0,
            ["Bankrupt"] = p.Coins < MinimumBet,
            ["BankruptOfferTimeleft"] = 0,
            ["Freecoin"] = new JsonObject { ["isAvailable"] = "N", ["leftSec"] = 0L },
            ["special_event"] = Event(TournamentActions.Title.In(lang), c.Self.BaseUrl + WebPages.NoticePath + WebPages.TournamentNotice + WebPages.LanguageQuery(lang), (long)season["leftSec"]!),
            ["popup"] = new JsonObject
            {
                ["welcomeback"] = new JsonObject { ["available"] = "N", ["reward"] = 0L },
                ["vip"] = "N",
                ["levelup"] = new JsonObject
                {
                    ["status"] = "N",
                    ["info"] = new JsonObject { ["level"] = 0, ["reward"] = new JsonObject { ["value"] = 0L, ["vipBonus"] = 0L } },
                },
                ["suggest"] = new JsonObject { ["has"] = "N", ["code"] = "", ["url"] = "" },
                ["league"] = new JsonObject
                {
                    ["promote"] = new JsonObject { ["has"] = "N", ["bonusRatio"] = 0, ["grade"] = 0, ["bonus"] = 0, ["vipBous"] = 0 },
                    ["seasonResult"] = new JsonObject { ["has"] = "N", ["status"] = "", ["grade"] = 0, ["changedGrade"] = 0, ["rank"] = 0, ["point"] = 0L },
                },
            },
            ["vip"] = new JsonObject
            {
                ["info"] = new JsonObject { ["grade"] = 0, ["title"] = "", ["max"] = 0L, ["point"] = 0L },
                ["payBack"] = new JsonObject { ["canTake"] = 0, ["max"] = "0", ["balance"] = "0", ["leftSec"] = 0L },
            },
            ["zodi"] = new JsonObject { ["aevent"] = "N", ["canReset"] = "N", ["isFull"] = "N", ["max"] = 0L, ["balance"] = 0L },
            ["media"] = new JsonObject
            {
                ["mediaOnOff"] = "N", ["mediaURL"] = "", ["newFlag"] = "N", ["eventFlag"] = "N", ["liveOnOff"] = "N", ["newsNewFlag"] = "N",
            },
            ["inviteFriendEnable"] = "N",
            ["familyGameUrl"] = "",
        };
        // Set after the initializer and before LobbyCounters.Apply, which therefore sees the
        // switches too.
        foreach (var name in FeatureSwitches) reply[name] = true;
        // Gifts are open to everyone here: permission is true, the required level and VIP grade
        // are 0, and the refusal texts stay empty.
        reply["conditionForGift"] = new JsonObject
        {
            ["has_permission"] = true,
            ["condition"] = new JsonObject { ["level"] = 0, ["vip_grade"] = 0, ["vip_title"] = "" },
            ["no_permission_msg"] = new JsonObject { ["id"] = "", ["eng"] = "" },
        };
        // Comes last because it works on the finished object: whatever it writes replaces the
        // neutral values above, whereas calling it earlier would let the later assignments
        // overwrite its work.
        LobbyCounters.Apply(reply, c, p);
        return reply;
    }

    /// <summary>An event button opening <paramref name="path"/>; with <paramref name="leftSec"/> it counts down to the event's end.</summary>
    static JsonObject Event(string name, string path, long? leftSec) => new()
    {
        ["has"] = "Y", ["name"] = name, ["icon"] = "", ["leftSec"] = leftSec ?? -1L, ["path"] = path, ["displayTime"] = leftSec != null ? "Y" : "N",
    };

    /// <summary>Hot time's button: the time left while a window runs, its notice with the daily windows otherwise.</summary>
    static JsonObject HotTimeEvent(ActionContext c, string name, int lang)
    {
        // Taken once in UTC, so the search for the window and the seconds left are based on the
        // same instant.
        var now = c.Options.Time.GetUtcNow().UtcDateTime;
        // Rounded up so that a running window never shows 0: 90.2 seconds left gives 91, and 0.3
        // gives 1. Outside a window the value is null, and the button stays visible without a
        // countdown.
        long? left = c.Options.Game.Events.HotTimeAt(now) is { } window ? (long)Math.Ceiling((window.End - now).TotalSeconds) : null;
        return Event(name, c.Self.BaseUrl + WebPages.NoticePath + WebPages.HotTimeNotice + WebPages.LanguageQuery(lang), left);
    }
}
