/*
 * Tests which popup appears each time special event data reaches the main menu. Due items and
 * their payloads are kept in PlayerPrefs, so one record can queue several popups and later empty
 * records bring them up one at a time. Apply feeds in a record and names the popup that came up,
 * while Queue reads the stored Y and N flags. Special cases cover bankrupt players, an open web
 * view, a damaged list and the suggested page.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.events;

public class StartupPopupQueueTests
{
    static SpecialEventData Record(string json) => JsonReply.Read<SpecialEventData>(json, "test")!;

    static readonly string[] Queued = ["WelcomeBackBonus", "FacebookSignUpPopup", "VIPLevelUpPopup", "LeaguePromotePopup", "LeagueResultPopup", "LevelUpPopup"];

    /// <summary>
    /// The stored list and the page dismissals are deleted before the menu opens, because
    /// preferences left by an earlier test would change what is due.
    /// </summary>
    static async Task<TestHost> Menu()
    {
        var k = await TestHost.ForEvents();
        PlayerPrefs.DeleteKey(PreferenceKeys.CachedPopupList);
        PlayerPrefs.DeleteKey(PreferenceKeys.SuggestPopup);
        await k.OpenMainMenu("{}");
        return k;
    }

    /// <summary>
    /// Hides the previous popup first, so the answer reflects this record alone. SingleOrDefault
    /// returns null when nothing queued is showing and throws when two are, so each call also
    /// checks the one-at-a-time rule.
    /// </summary>
    static string? Apply(TestHost k, string json)
    {
        using var inWorld = k.Enter();
        k.Popups.HideAllPopups();
        k.Events.OnGetSpecialEventData(Record(json));
        return Queued.SingleOrDefault(k.Showing);
    }

    static JsonObject Queue() => (JsonObject)JsonNode.Parse(PlayerPrefs.GetString(PreferenceKeys.CachedPopupList))!;

    [Fact]
    public async Task Queued_popups_show_one_per_application_welcome_back_first()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        const string first = """
            {"popup":{"welcomeback":{"available":"Y","reward":777},"vip":"Y","levelup":{"status":"Y","info":{"level":12,"reward":{"value":20000,"vipBonus":5000}}}},
             "vip":{"info":{"grade":20,"title":"Silver"}}}
            """;
        Assert.Equal("WelcomeBackBonus", Apply(k, first));
        Assert.Equal("777", ((WelcomeBackBonus)k.Popups.GetPopup("WelcomeBackBonus")!).rewardText.Value);
        // This is the order of the stored keys, not of display: leagueResult is stored ahead of
        // leaguePromote, yet the promotion is shown first.
        Assert.Equal(["welcomeback", "leagueResult", "vipLevelUp", "leaguePromote", "levelup"], Queue().Select(p => p.Key));

        // The empty record brings no VIP data, so the title checked next comes from the payload
        // saved with the first record.
        Assert.Equal("VIPLevelUpPopup", Apply(k, "{}"));
        Assert.Equal("Silver", k.Events.specialEventData.vip!.info!.title);
        Assert.Equal("LevelUpPopup", Apply(k, "{}"));
        var level = (LevelUpPopup)k.Popups.GetPopup("LevelUpPopup")!;
        // The share is the bonus against the reward without it, 5,000 of 20,000, and the total
        // adds the two.
        Assert.Equal(("Level up Reward: 20,000", "VIP Bonus: 5,000(25%)", "Total: 25,000", "12"),
            (level.rewardText.Value, level.bonusText.Value, level.totalText.Value, level.levelText.Value));
        Assert.Equal("You've leveled up to 12", level.subTitleText.Value);
        Assert.Null(Apply(k, "{}"));
        // Showing an item turns its flag to N but keeps its key in the list.
        Assert.All(Queue(), p => Assert.Equal("N", (string)p.Value!));
    }

    [Fact]
    public async Task League_items_come_promotion_first_from_their_stored_payloads()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        Assert.Equal("LeaguePromotePopup", Apply(k, """
            {"popup":{"league":{"promote":{"has":"Y","grade":30,"vipBous":4},"seasonResult":{"has":"Y","rank":3,"point":99}}}}
            """));
        var promote = (LeaguePromotePopup)k.Popups.GetPopup("LeaguePromotePopup")!;
        Assert.Equal(LeaguePromotePopup.Format(StringDataManager.GetString("LEAGUE", "ADVANCED LEAGUE"), LeagueGrades.Name(30)), promote.Info.Value);
        Assert.Equal("LeagueResultPopup", Apply(k, "{}"));
        Assert.Equal(VornaUtilities.GetRankNumberText(3), ((LeagueResultPopup)k.Popups.GetPopup("LeagueResultPopup")!).rankValue.Value);
    }

    [Fact]
    public async Task A_bankrupt_guest_gets_the_sign_up_prompt_every_time_and_the_rest_waits()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        k.Manager.PlayerData.LoginType = "Guest";
        const string bankrupt = """{"Bankrupt":true,"popup":{"welcomeback":{"available":"Y"},"vip":"Y"},"vip":{"info":{"grade":10}}}""";
        Assert.Equal("WelcomeBackBonus", Apply(k, bankrupt));
        // The sign-up prompt is not a stored item: it returns for each bankrupt record and holds
        // back the VIP popup, whose flag stays Y until a record without Bankrupt arrives. Welcome
        // back still goes ahead of it.
        Assert.Equal("FacebookSignUpPopup", Apply(k, """{"Bankrupt":true}"""));
        Assert.Equal("FacebookSignUpPopup", Apply(k, """{"Bankrupt":true}"""));
        Assert.Equal("Y", (string)Queue()["vipLevelUp"]!);
        Assert.Equal("VIPLevelUpPopup", Apply(k, "{}"));
    }

    [Fact]
    public async Task A_bankrupt_player_with_offer_time_asks_for_the_limited_offer_instead()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        k.TakeRequests();
        // Time left on the offer makes the client request the offer list and show nothing from the
        // queue. With 0 seconds left, the last call falls through to the waiting VIP popup.
        Assert.Null(Apply(k, """{"Bankrupt":true,"BankruptOfferTimeleft":60,"popup":{"vip":"Y"}}"""));
        await k.Until(() => k.Stub.Requests.Count > 0, "the offer request");
        Assert.Equal(["getLimitedOfferList"], k.TakeActions());
        Assert.Equal("Y", (string)Queue()["vipLevelUp"]!);
        Assert.Equal("VIPLevelUpPopup", Apply(k, """{"Bankrupt":true,"BankruptOfferTimeleft":0}"""));
    }

    [Fact]
    public async Task While_the_web_view_is_open_nothing_shows_but_new_items_are_saved()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        k.Popups.ShowPopup("NewWebViewPopup");
        // Apply is not used here, because it hides all popups and would close the web view this
        // test depends on.
        k.Events.OnGetSpecialEventData(Record("""{"popup":{"welcomeback":{"available":"Y"},"levelup":{"status":"Y","info":{"level":3}}}}"""));
        Assert.DoesNotContain(Queued, k.Showing);
        Assert.Equal(("Y", "Y"), ((string)Queue()["welcomeback"]!, (string)Queue()["levelup"]!));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"levelup":"Y"}""")]
    public async Task A_missing_or_broken_list_counts_as_nothing_due_and_is_written_whole(string stored)
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        PlayerPrefs.SetString(PreferenceKeys.CachedPopupList, stored);
        // The payload is there in all three cases, so what decides is the stored flag: just the
        // list with levelup set to Y shows the popup. Afterwards all five keys are present, even
        // where the list held one or none.
        PlayerPrefs.SetString(PreferenceKeys.LevelUpData, """{"level":5,"reward":{"value":100,"vipBonus":0}}""");
        var shown = Apply(k, "{}");
        Assert.Equal(stored.Contains("levelup") ? "LevelUpPopup" : null, shown);
        Assert.Equal(5, Queue().Count);
    }

    [Fact]
    public async Task The_suggested_page_opens_unless_dismissed_today_and_old_dismissals_go()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        string today = SpecialEventView.Today;
        const string page = "http://news/page";
        // An entry is the page, three slashes, the day and three question marks. This one names
        // the right page on an old day, so it does not block the page and is removed.
        PlayerPrefs.SetString(PreferenceKeys.SuggestPopup, page + "///19990101???");
        Apply(k, """{"popup":{"suggest":{"has":"Y","url":"http://news/page"}}}""");
        Assert.True(k.Showing("WebViewPopup"));
        Assert.Equal(WebviewType.NEWS, WebViewPopup._curWebviewType);
        Assert.Equal("", PlayerPrefs.GetString(PreferenceKeys.SuggestPopup));

        // Both entries carry today's day: the second blocks the page, and the unrelated first one
        // has to survive the clean-up too.
        PlayerPrefs.SetString(PreferenceKeys.SuggestPopup, "http://other///" + today + "???" + page + "///" + today + "???");
        Apply(k, """{"popup":{"suggest":{"has":"Y","url":"http://news/page"}}}""");
        Assert.False(k.Showing("WebViewPopup"));
        Assert.Equal("http://other///" + today + "???" + page + "///" + today + "???", PlayerPrefs.GetString(PreferenceKeys.SuggestPopup));
    }

    /// <summary>
    /// 1 of 3 is 33.3 and shows as 33. A reward of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5000, 20000, 25)]
    [InlineData(1, 3, 33)]
    [InlineData(100, 0, 0)]
    public void The_bonus_share_is_truncated(long bonus, long reward, int percent) => Assert.Equal(percent, LevelUpPopup.Percent(bonus, reward));

    [Fact]
    public async Task The_level_up_popup_closes_on_continue()
    {
        await using var k = await Menu();
        using var inWorld = k.Enter();
        Apply(k, """{"popup":{"levelup":{"status":"Y","info":{"level":7,"reward":{"value":10,"vipBonus":0}}}}}""");
        var popup = k.Popups.GetPopup("LevelUpPopup")!;
        k.Click(popup.GameObject, "Panel/OKButton");
        Assert.False(k.Showing("LevelUpPopup"));
    }
}
