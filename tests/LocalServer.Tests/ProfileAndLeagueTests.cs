/*
 * Checks the profile, league and lobby replies of /GameData.php against the exact keys, order and
 * value types expected on the wire. StartAtNoon starts a fresh server whose clock stands still at
 * one Saturday noon, which makes week numbers, season countdowns and hot-time countdowns exact
 * numbers. Tests register guests over HTTP, sometimes change their coins or results directly in
 * the server's store, then post an action and inspect the JSON. A change to the fixed date or the
 * default hot-time windows changes many expected values here.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer.Tests;

public class ProfileAndLeagueTests
{
    /// <summary>
    /// This day falls in ISO week 52 of 2026 (21 to 27 December), which the league tests expect as
    /// the season's week. The offset is zero because the windows and the season end are reckoned in
    /// UTC.
    /// </summary>
    static readonly DateTimeOffset Noon = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);   // a Saturday

    /// <summary>
    /// Every test in this class starts its server here. The clock has to be set in the options
    /// before the start, since the countdowns are computed from it.
    /// </summary>
    static Task<TestServer> StartAtNoon()
    {
        var options = TestServer.Options();
        options.Time = new FixedTime(Noon);
        options.Game.Events.HotTimes = new EventOptions().HotTimes; // the default windows, noon inside the first
        return TestServer.StartAsync(options);
    }

    [Fact]
    public async Task The_user_profile_has_every_field_with_the_type_the_client_reads()
    {
        await using var server = await StartAtNoon();
        var (id, token) = await server.RegisterGuestAsync();
        // A guest starts with 100,000 coins, so winning 2000 gives 102,000. The 650 experience is
        // one short of level 3, which puts the player at the very top of level 2, with bounds 300
        // and 651.
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 2000, 650, Won: true, DragonWin: true)]));

        var p = (await server.PostAsync("/GameData.php", Requests.WithToken("GetUserData", token))).Ok();

        string[] order =
        [
            "League", "Nickname", "PersonalMessage", "InHandMoney", "BankMoney", "PlayerEXP", "PlayerLevel", "MaxExp", "MinExp", "WinCount",
            "TotalMatchPlayed", "HighestJackpot", "HighestInHandMoney", "HighestTime", "TournamentWinCount", "MostWinCoin", "TotalInstantWin",
            "TotalDragonWin", "TotalTournamentPlay", "DailySpinUsage", "LoginID", "LoginType", "RegistrationTime", "LastLogin", "PlayerID",
            "Gender", "IsFriend", "TotalFriend", "ExpiryDate", "FreeNickname", "DailyLoginGiftDay", "vipGrade", "vipGradeTitle", "PrivateRoom",
            "NextLevelReward",
        ];
        // This compares the sequence of keys, so a missing, extra or moved field fails as well as
        // a renamed one.
        Assert.Equal(order, p.Select(kv => kv.Key));
        Assert.Equal(102_000L, (long)p["InHandMoney"]!);
        Assert.Equal(650L, (long)p["PlayerEXP"]!);
        Assert.Equal(2, (int)p["PlayerLevel"]!);
        Assert.Equal(300L, (long)p["MinExp"]!);
        Assert.Equal(651L, (long)p["MaxExp"]!);
        Assert.Equal(1, (int)p["WinCount"]!);
        Assert.Equal(1, (int)p["TotalMatchPlayed"]!);
        Assert.Equal(1, (int)p["TotalDragonWin"]!);
        Assert.Equal(102_000L, (long)p["HighestInHandMoney"]!);
        Assert.Equal("2026-12-26 12:00:00", (string)p["RegistrationTime"]!);
        // LoginID goes out as a string while PlayerID is a number, though for a guest both carry
        // the same id.
        Assert.Equal(id.ToString(), (string)p["LoginID"]!);
        // The message must be a JSON string even for a player who has never written one.
        Assert.Equal(JsonValueKind.String, p["PersonalMessage"]!.GetValueKind());
        var league = p["League"]!.AsObject();
        Assert.Equal(["grade", "highest", "rank", "division"], league.Select(kv => kv.Key));
        Assert.Equal(["code", "title"], league["grade"]!.AsObject().Select(kv => kv.Key));
        Assert.Equal(["rank", "grade", "seq"], league["highest"]!.AsObject().Select(kv => kv.Key));
    }

    [Fact]
    public async Task Another_players_profile_is_served_without_a_token()
    {
        await using var server = await StartAtNoon();
        var me = await server.RegisterGuestAsync();
        var other = await server.RegisterGuestAsync();

        // PlayerID names the profile wanted and UserID the one asking. The request has no Token
        // key, and the answer must be about the other player, not the caller.
        var p = (await server.PostAsync("/GameData.php", new JsonObject
        {
            ["Action"] = "GetPlayerData", ["PlayerID"] = other.PlayerId, ["UserID"] = me.PlayerId, ["DeviceID"] = "d",
        })).Ok();

        Assert.Equal(other.PlayerId, (int)p["PlayerID"]!);
        Assert.Equal("Guest" + other.PlayerId, (string)p["Nickname"]!);
    }

    [Fact]
    public async Task League_standing_is_served_for_the_player_and_for_a_list()
    {
        await using var server = await StartAtNoon();
        var a = await server.RegisterGuestAsync();
        var b = await server.RegisterGuestAsync();

        var mine = (await server.PostAsync("/GameData.php", Requests.WithToken("GetMyLeagueInfo", a.Token))).Ok();
        // The single reply carries the season inside it, while the list reply below carries one
        // season beside the entries and adds playerID to each entry.
        Assert.Equal(["rank", "division", "point", "grade", "season"], mine.Select(kv => kv.Key));
        Assert.Equal(0, (int)mine["grade"]!["code"]!);
        Assert.Equal("LSTS0010", (string)mine["season"]!["status"]!);
        Assert.Equal(36L * 3600, (long)mine["season"]!["leftSec"]!);   // Saturday noon to Monday midnight
        Assert.Equal("52", (string)mine["season"]!["week"]!);

        // Player b is asked for before a, who registered first, so a reply sorted by id would
        // fail. The unknown id 999 stands between them to show that a gap does not disturb the
        // rest.
        var list = (await server.PostAsync("/GameData.php", new JsonObject
        {
            ["Action"] = "GetLeagueInfos", ["Token"] = a.Token, ["PlayerIDS"] = new JsonArray(b.PlayerId, 999, a.PlayerId),
        })).Ok();
        var ids = list["info"]!.AsArray().Select(e => (int)e!["playerID"]!).ToArray();
        Assert.Equal([b.PlayerId, a.PlayerId], ids);   // unknown ids are left out, order kept
        Assert.Equal(["rank", "division", "point", "grade", "playerID"], list["info"]![0]!.AsObject().Select(kv => kv.Key));
        Assert.Equal(["week", "status", "leftSec"], list["season"]!.AsObject().Select(kv => kv.Key));
    }

    [Fact]
    public async Task The_league_history_fills_each_of_its_five_rows_with_its_week()
    {
        await using var server = await StartAtNoon();
        var a = await server.RegisterGuestAsync();
        var history = (await server.PostAsync("/GameData.php", Requests.WithToken("GetMyLeagueHistory", a.Token))).Ok();

        // These spellings, "treeWeeksAgo" included, are the keys on the wire and must match letter
        // for letter.
        string[] rows = ["highest", "lastWeek", "twoWeeksAgo", "treeWeeksAgo", "fourWeeksAgo"];
        Assert.Equal(rows, history.Select(kv => kv.Key));
        // Each row is one week further back than the row before it, starting at the current week
        // 52 for "highest" and ending at 52 - 4 = 48.
        Assert.Equal(["Week 52", "Week 51", "Week 50", "Week 49", "Week 48"], rows.Select(r => (string)history[r]!["seqText"]!));
        // Past weeks are not kept: they show as empty rows, never as a grade the player did not have.
        Assert.All(rows.Skip(1), r => Assert.Equal((0, 0), ((int)history[r]!["grade"]!, (int)history[r]!["rank"]!)));
    }

    [Fact]
    public async Task The_special_event_numbers_carry_the_keys_the_lobby_reads()
    {
        await using var server = await StartAtNoon();
        var (id, token) = await server.RegisterGuestAsync();
        // The guest's 100,000 coins drop to 4,000, which is what turns the Bankrupt flag on.
        server.Store.Coins.ChangeCoins(id, -96_000);

        var r = (await server.PostAsync("/GameData.php", new JsonObject { ["Action"] = "GetSpecialEventNumbers", ["Token"] = token, ["LoginOs"] = "other" })).Ok();

        Assert.True((bool)r["Bankrupt"]!);   // 4,000 coins is below the smallest bet
        Assert.True((bool)r["StoreAllOpen"]!);
        Assert.False((bool)r["mission"]!["CanClaim1"]!);
        // The key is spelled "vipBous" in the reply. With any other spelling the lookup gives null
        // and the cast fails.
        Assert.Equal(0, (int)r["popup"]!["league"]!["promote"]!["vipBous"]!);
        Assert.Equal(0, (int)r["TotalFriendRequest"]!);
        Assert.Equal("N", (string)r["Freecoin"]!["isAvailable"]!);
        foreach (var name in new[] { "enableNews", "enableShop", "enableGiftCoin", "enableCardPack" }) Assert.True((bool)r[name]!);
        Assert.True((bool)r["conditionForGift"]!["has_permission"]!);
        Assert.Equal(36L * 3600, (long)r["season"]!["leftSec"]!);
    }

    [Fact]
    public async Task The_event_buttons_open_served_pages_and_count_down_the_running_events()
    {
        await using var server = await StartAtNoon();   // inside the default 12:00-14:00 hot time
        var (_, token) = await server.RegisterGuestAsync();
        var r = (await server.PostAsync("/GameData.php", new JsonObject { ["Action"] = "GetSpecialEventNumbers", ["Token"] = token, ["LoginOs"] = "other" })).Ok();

        // Puts the buttons in one list: the special event, then the top left slot, then the
        // entries of the bottom left array. The expectations below rely on this order, and index 1
        // is the hot time.
        var slots = new[] { r["special_event"]!, r["slot_left_top"]! }.Concat(r["slot_left_bottom"]!.AsArray().Select(x => x!)).ToList();
        Assert.Equal(["Weekly tournament", "Hot time", "Jackpot", "News"], slots.Select(x => (string)x["name"]!));
        Assert.All(slots, x => Assert.Equal("Y", (string)x["has"]!));
        // A running event shows "Y" with the seconds left: 36 hours to the season's end and 2
        // hours from noon to 14:00. A button without a countdown shows "N" with -1, so that it is
        // not read as an event that has just ended.
        Assert.Equal([("Y", 36L * 3600), ("Y", 2L * 3600), ("N", -1L), ("N", -1L)], slots.Select(x => ((string)x["displayTime"]!, (long)x["leftSec"]!)));
        using var http = new HttpClient();
        foreach (var slot in slots)
        {
            // The path is used as it comes, on a client without a base address, so the server has
            // to send absolute URLs.
            using var page = await http.GetAsync((string)slot["path"]!);
            Assert.True(page.IsSuccessStatusCode, (string)slot["path"]!);
        }
        // The page must list the configured windows, so its text comes from the same options that
        // drive the countdown.
        var hotTime = await http.GetStringAsync((string)slots[1]["path"]!);
        Assert.Contains("12:00 to 14:00, 19:00 to 22:00 UTC: finish 10 hands", hotTime);
    }

    /// <summary>
    /// The first value is the Lang sent, where null means the key is left out altogether; that case
    /// and the unknown 7 both give English. The remaining values are collected into names, in
    /// button order.
    /// </summary>
    [Theory]
    [InlineData(null, "Weekly tournament", "Hot time", "Jackpot", "News")]
    [InlineData(1, "Turnamen mingguan", "Waktu seru", "Jackpot", "Berita")]
    [InlineData(2, "每周锦标赛", "火热时段", "头奖", "新闻")]
    [InlineData(7, "Weekly tournament", "Hot time", "Jackpot", "News")]   // a language the server does not know falls back to English
    public async Task The_event_buttons_and_the_tournament_are_named_in_the_language_the_client_asks_for(int? lang, params string[] names)
    {
        await using var server = await StartAtNoon();
        var (_, token) = await server.RegisterGuestAsync();
        // Each call builds a new request and adds Lang only when the case has one, so that a
        // missing key is tested and not a JSON null.
        async Task<JsonNode> Ask(string action)
        {
            var request = new JsonObject { ["Action"] = action, ["Token"] = token, ["LoginOs"] = "other" };
            if (lang != null) request["Lang"] = lang;
            return (await server.PostAsync("/GameData.php", request)).Ok();
        }
        var r = await Ask("GetSpecialEventNumbers");

        var slots = new[] { r["special_event"]!, r["slot_left_top"]! }.Concat(r["slot_left_bottom"]!.AsArray().Select(x => x!));
        Assert.Equal(names, slots.Select(x => (string)x["name"]!));
        // The tournament's screens show the same title as its button.
        Assert.Equal(names[0], (string)(await Ask("GetCurrentTournametInfo"))["TournamentTitle"]!);
        // The reward list is a separate action, so its title is checked too; all three must agree
        // in every language.
        Assert.Equal(names[0], (string)(await Ask("GetRankRewardList"))["TournamentTitle"]!);
    }

    /// <summary>
    /// Returns the same instant on every call, so a slow run cannot take a second off the expected
    /// countdowns. Only the current time is fixed; timers made from this provider still run on the
    /// system clock.
    /// </summary>
    sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
