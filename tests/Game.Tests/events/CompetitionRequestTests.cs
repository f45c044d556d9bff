/*
 * Drives the competition screens against a stub web endpoint and checks both the request each
 * action posts and what the screen shows after the reply. Each test gets its host from Start,
 * enters its world, and then uses Reply to queue an answer around the action that asks for it. The
 * stub records requests in order, so Last or a filter by action name finds the one under test.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Tests.net.web;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.events;

/// <summary>What the competition screens send to the web API and what they do with the answer, against a stub endpoint.</summary>
public sealed class CompetitionRequestTests
{
    /// <summary>
    /// The templates and the sprite registry go into the world here, before a test opens any
    /// screen.
    /// </summary>
    static async Task<TestHost> Start()
    {
        var a = await TestHost.ForOutcomes();
        CompetitionTemplates.Register(a.World);
        new Vorna.Engine.Objects.GameObject("SpriteResourceManager", a.World, null).AddComponent<SpriteResourceManager>();
        return a;
    }

    static JsonObject Last(TestHost a) => a.Stub.Requests.Last();

    [Fact]
    public async Task TheLoungeAsksForItsDataAndOpensWithTheReply()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        LeagueLounge? lounge = null;
        await a.Reply("""{"season":{"title":"S1","status":"LSTS0010","leftSec":1},"myRank":{"rank":3,"grade":{"code":20,"title":"Amateur","totalPlayer":30,"zone":{"mypos":"safe","ep":100}}},"leagueInfos":[]}""",
            () => lounge = (LeagueLounge)a.Popups.ShowPopup("LeagueLounge")!);
        Assert.Equal("GetLeagueLounge", (string?)Last(a)["Action"]);
        Assert.True(lounge!.IsShow);
        Assert.Equal("S1", lounge.week.Value);
        // Rank 3 of 30 players is 3 / 30, or 10 percent.
        Assert.Equal("(Top10%)", lounge.profile.topText.Value);
        // Twelve frames of 0.1 seconds make 1.2 seconds, enough to pass the leftSec of 1.
        for (int i = 0; i < 12; i++) a.World.Frame(0.1);
        Assert.Equal("LEAGUE HAS ENDED.", lounge.status.Value);   // the one-second countdown ran out
    }

    [Fact]
    public async Task TopPlayersAskForTheChosenGradeAndWeek()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        var popup = (LeagueRankingPopup)a.Popups.ShowPopup("LeagueRankingPopup")!;
        await a.Reply("[]", () => popup.topPlayersPanel.Show());
        // Filtered by action, since opening the popup may post requests of its own; the last match
        // is the one the panel sent.
        var sent = a.Stub.Requests.Where(r => (string?)r["Action"] == "GetTopPlayerRankList").ToList();
        Assert.Equal((70, 0), ((int)sent[^1]["Grade"]!, (int)sent[^1]["WeekAgo"]!));
        Assert.True(popup.topPlayersPanel.empptyText.GameObject.ActiveSelf);
        await a.Reply("[]", () => popup.topPlayersPanel.OnClickLeagueType(30));
        Assert.Equal((30, 0), ((int)Last(a)["Grade"]!, (int)Last(a)["WeekAgo"]!));
    }

    [Fact]
    public async Task PagingAPromotionRecordAsksForTheNextDate()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        // Queued before the scene loads, so the answer is waiting when the scene asks for its
        // tabs.
        a.Stub.Reply("""{"tabList":[{"tab_id":"board","tab_title":"News"},{"tab_id":"p1","tab_title":"Cup"}],"board_list":[]}""");
        SceneManager.LoadScene(PromotionScene.SceneName);
        await a.Settle();
        var scene = a.World.FindFirst<PromotionScene>()!;
        Assert.Equal(["board", "p1"], scene.tabID);
        await a.Reply("""{"tab_id":"p1","info_url":"","detail":{"promo_title":"Cup","promo_date":"20260305","pre":"20260305","next":"20260312","categories":[]}}""",
            () => scene.tabClicked("p1"));
        // A tab click sends an empty date and leaves the choice of record to the server.
        Assert.Equal(("GetPromotionTabDetailInfo", "p1", ""), ((string?)Last(a)["Action"], (string?)Last(a)["tab_id"], (string?)Last(a)["promo_date_txt"]));
        Assert.True(scene.promotionView.view.ActiveSelf);
        // This reply's date equals its own next date, 20260312, which marks the newest record and
        // so disables the next button below.
        await a.Reply("""{"tab_id":"p1","info_url":"","detail":{"promo_title":"Cup","promo_date":"20260312","pre":"20260305","next":"20260312","categories":[]}}""",
            () => scene.promotionView.nextRecord());
        Assert.Equal("20260312", (string?)Last(a)["promo_date_txt"]);
        Assert.False(scene.promotionView.next.Interactable);
    }

    [Fact]
    public async Task TheOpenNowButtonSendsNothingWhileTheBoxIsClosed()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        var lounge = (VIPLounge)a.Popups.ShowPopup("VIPLounge")!;
        lounge.SetData(new() { user = new() { vip = new() { grade = 30, title = "Gold" }, payBack = new() { canTake = 0, max = 100, balance = 10 } } });
        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Payback);
        // Counted after the tab is open, so requests made by opening the lounge don't blur the
        // comparison.
        int before = a.Stub.Requests.Count;
        lounge.vipPayback.OnGetPaybackClick();
        // Gives a wrongly sent request time to reach the stub before the count is compared.
        await a.Settle();
        Assert.Equal(before, a.Stub.Requests.Count);

        // Changes the data the panel already holds, without another SetData, so the second click
        // must read canTake afresh.
        lounge.vipData!.user!.payBack!.canTake = 1;
        await a.Reply("""{"payBack":{"canTake":0,"max":100,"payBackBalance":10,"leftSec":0}}""", () => lounge.vipPayback.OnGetPaybackClick());
        Assert.Contains(a.Stub.Requests, r => (string?)r["Action"] == "ReceiveVipPayBackInfo");
        Assert.Equal("10 Coins", lounge.vipPayback.paybackResultPopup.coinsText.Value);
        // Taking the payback also fetches the user data again. The order of the two requests isn't
        // fixed here, hence Contains and not Last.
        Assert.Contains(a.Stub.Requests, r => (string?)r["Action"] == "GetUserData");
    }
}
