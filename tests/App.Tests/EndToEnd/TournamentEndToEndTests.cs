using Vorna.Engine.Objects;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>A tournament entered from the tournament screen and played out against bots, through the real client.</summary>
public class TournamentEndToEndTests
{
    static void Offered(E2EClient c, string what) =>
        c.WaitFor(what, () => RoomScene.m_instance?.resultPopup is { callButton: { ActiveInHierarchy: true } } && c.Has("RoomScene"), TimeSpan.FromSeconds(90));

    /// <summary>An e-mail player (tournaments are for signed-in players) on a grade-1 tournament table of two rounds.</summary>
    static async Task<(E2EClient Client, int Id)> AtATournamentTable(string data)
    {
        // The first start makes an e-mail account and keeps its token.
        await using (var first = E2EClient.Launch(data))
        {
            first.EnterLobby();
            var account = first.Servers.Store.Accounts.RegisterEmail("tourney1", "secret12", "tourney@example.com", 0, 100_000)!;
            PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, account.Token);
            PlayerPrefs.Save();
        }
        var c = E2EClient.Launch(data, configure: o =>
        {
            o.Game.Decks = new DragonForTheFirstSeat();
            o.Game.Events = new EventOptions { HotTimes = [], TournamentRounds = 2, TournamentDecisionSeconds = 30 };
        });
        c.WaitFor("the main menu", () => c.Has("MainMenuScene/SideButtons/TournamentButton") && ServerManager.Instance.PlayerData.LoginType == "Email");
        c.Click("MainMenuScene/SideButtons/TournamentButton");
        c.WaitFor("the tournament screen", () => SceneManager.CurrentScene is TournamentScene t && t.helpPanel.ActiveSelf);
        c.Driver.Click(Search(c.World.Find("TournamentScene")!, "ExitButton")!);
        c.WaitFor("the grades", () => Search(c.World.Find("TournamentScene")!, "FirstButton") is { ActiveInHierarchy: true });
        c.Driver.Click(Search(c.World.Find("TournamentScene")!, "FirstButton")!);
        c.WaitFor("the tournament table", () => c.Has("RoomScene") && GlobalVariables.isTournament);
        return (c, ServerManager.Instance.PlayerID);
    }

    /// <summary>Goes on after round 1 and checks the win of round 2 is paid once and heads the ranking.</summary>
    static void GoOnToTheWin(E2EClient c, int id)
    {
        c.Driver.Click(Search(RoomScene.m_instance!.resultPopup!.callButton!, "Go")!);
        c.WaitFor("the win", () => RoomScene.m_instance?.winPopup is { IsShow: true }, TimeSpan.FromSeconds(90));

        // Round 1: the dragon takes 13 bets from each bot (39,000); round 2 at 2,000 takes the 7,000 each has left.
        long prize = 20_000 + 39_000 + 21_000;
        Assert.Equal(100_000 - 20_000 + prize, c.Servers.Store.Coins.GetCoins(id));
        var ranking = c.Servers.Store.Tournaments.TournamentRanking(VipActions.WeekStart(c.Servers.Store.Clock), 10);
        Assert.Equal(id, ranking[0].PlayerId);
        c.Driver.RunReal(3);
        Assert.Equal(100_000 - 20_000 + prize, c.Servers.Store.Coins.GetCoins(id));
    }

    [Fact]
    public async Task A_tournament_is_played_out_with_bots_its_win_is_paid_once_and_the_player_heads_the_ranking()
    {
        var (client, id) = await AtATournamentTable(Directory.CreateTempSubdirectory("vorna-e2e").FullName);
        await using var c = client;
        Assert.Equal(100_000 - 20_000, c.Servers.Store.Coins.GetCoins(id));
        Offered(c, "the offer to go on after round 1");
        GoOnToTheWin(c, id);
    }

    [Fact]
    public async Task Leaving_at_the_decision_says_where_the_table_coins_went_and_the_account_paid_the_entry_only()
    {
        var (client, id) = await AtATournamentTable(Directory.CreateTempSubdirectory("vorna-e2e").FullName);
        await using var c = client;
        Offered(c, "the offer to go on after round 1");
        var room = RoomScene.m_instance!;
        var popup = room.resultPopup;
        // The decision is its own prompt, drawn above the result window and the pot, with the coins at stake.
        var prompt = popup.bottomRoot!;
        Assert.True(prompt.ActiveInHierarchy);
        Assert.Same(room.GameObject, prompt.Parent);
        Assert.True(prompt.SiblingIndex > popup.GameObject.SiblingIndex);
        Assert.True(prompt.SiblingIndex > room.potCoinView.GameObject.SiblingIndex);
        long atStake = popup.tableCoinsAtStake;
        Assert.True(atStake > 0, "the dragon's round leaves the player table coins");
        Assert.Contains(VornaUtilities.ConvertDisplayNumber(atStake), popup.decisionCoinsText!.Value);

        c.Driver.Click(Search(popup.callButton!, "Leave")!);
        c.WaitFor("the leave notice", () => room.leavePopup.GameObject.ActiveInHierarchy);
        Assert.Contains($"Your {VornaUtilities.ConvertDisplayNumber(atStake)} table coins went to the pot.", room.leavePopup.contentText!.Value);
        var drawn = Vorna.Engine.Rendering.DrawOrder.Collect(room.World);
        Assert.True(drawn.IndexOf(room.leavePopup.GameObject) > drawn.IndexOf(room.potCoinView.GameObject), "the pot is drawn over the leave notice");

        // The account paid the entry and nothing else: the table coins stay with the tournament's pot.
        c.Driver.RunReal(3);
        Assert.Equal(100_000 - 20_000, c.Servers.Store.Coins.GetCoins(id));
    }

    [Fact]
    public async Task A_game_link_dropped_while_deciding_reconnects_to_the_same_offer_and_the_tournament_plays_on()
    {
        var (client, id) = await AtATournamentTable(Directory.CreateTempSubdirectory("vorna-e2e").FullName);
        await using var c = client;
        Offered(c, "the offer to go on after round 1");

        // The network drops the game link (the server side closes it); the master link stays.
        var server = c.Servers.Game!.Server;
        foreach (var s in server.Sessions.Where(s => s.Zone == GameServers.GameZone && s.UserId == id).ToList())
            server.Disconnect(s);
        c.WaitFor("the restart offer", () => c.Has("RestartButton"), TimeSpan.FromSeconds(30));
        var before = RoomScene.m_instance;
        c.Click("RestartButton");

        // The game starts over and goes straight back to the table, where the restored offer is open again.
        c.WaitFor("the restored offer to go on", () => RoomScene.m_instance is { } room && room != before && GlobalVariables.isTournament
            && room.resultPopup is { callButton: { ActiveInHierarchy: true } }, TimeSpan.FromSeconds(60));
        // The restored window drops in from above the screen; the player clicks once it has landed.
        var window = RoomScene.m_instance!.resultPopup!.GameObject;
        c.WaitFor("the window to land", () => window.Rect.AnchoredPosition == ResultZuvanPopup.ShownPosition);
        GoOnToTheWin(c, id);
    }

    static GameObject? Search(GameObject root, string name) => E2EClient.Search(root, name);
}
