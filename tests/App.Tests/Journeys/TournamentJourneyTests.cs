using Vorna.App.Tests.EndToEnd;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// A tournament entered from the tournament screen, its first round played to the decision to go on, and left there:
/// the decision is a prompt of its own over the whole screen with its countdown and where the table coins go, the
/// "Pot" plate never lies over the board, the revealed rows or the decision, and the coins add up: the account paid
/// the entry the seat showed, the pot took the table coins the prompt named, in each language.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class TournamentJourneyTests
{
    static void Tournament(LocalServerOptions o)
    {
        E2EClient.ShortTable(o);
        o.Game.Decks = new StrongHandForTheFirstSeat(); // the player wins the first round, so leaving gives table coins away
        o.Game.Events = new EventOptions { HotTimes = [], TournamentRounds = 2, TournamentDecisionSeconds = 30 };
    }

    /// <summary>
    /// Deals the first seat (the player, who sits down before the bots) a good hand that is no special hand, so the
    /// player arranges it on the board and wins without emptying the bots' table coins (they go on to the next round):
    /// a flush, a straight and a high pair; the others' cards follow in a fixed shuffled order.
    /// </summary>
    sealed class StrongHandForTheFirstSeat : IDeckSource
    {
        static readonly int[] Hand = [0, 2, 4, 6, 9, 16, 30, 44, 19, 33, 25, 38, 49];

        public int[] NextDeck(int roomKey)
        {
            var rest = Enumerable.Range(0, 52).Except(Hand).ToArray();
            new Random(7).Shuffle(rest);
            return [.. Hand, .. rest];
        }
    }

    static IEnumerable<GameObject> Drawn(GameObject root) =>
        root.ActiveInHierarchy ? root.Children.SelectMany(Drawn).Prepend(root).Where(o => o.ActiveInHierarchy && o.GetComponent<Graphic>() is { IsActiveAndEnabled: true }) : [];

    /// <summary>What of <paramref name="under"/> the pot plate is drawn over, named for the fault.</summary>
    static List<string> PotOver(World world, RoomScene room, GameObject? under)
    {
        var plate = room.potCoinView.GameObject.Find("Pot");
        if (plate is not { ActiveInHierarchy: true } || under == null) return [];
        var order = DrawOrder.Collect(world).Select((o, i) => (o, i)).ToDictionary(x => x.o, x => x.i);
        var found = new List<string>();
        foreach (var p in Drawn(plate))
            foreach (var u in Drawn(under))
                if (order.TryGetValue(p, out var pi) && order.TryGetValue(u, out var ui) && pi > ui && p.Rect.WorldBounds().Overlaps(u.Rect.WorldBounds()))
                    found.Add($"{p.Name} over {u.Name}");
        return found.Distinct().ToList();
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task A_tournament_left_at_the_decision_costs_the_entry_and_gives_the_table_coins_to_the_pot(string language)
    {
        await using var j = WindowJourney.Start("tournament", language, Tournament);
        j.EnterLobby();
        int me = ServerManager.Instance.PlayerID;
        // Tournaments are for signed-up players.
        j.SignUpByEmail("turnier" + language.ToLowerInvariant(), "secretpw1", $"tour.{language.ToLowerInvariant()}@example.com");
        j.Click(E2EClient.Descendant(PopupManager.Instance.GetPopup("NotificationPopup", false)!.GameObject, "OKButton"));
        j.Until("the balance after the sign-up", () => ServerManager.Instance.PlayerData.InHandMoney == j.Servers.Store.Coins.GetCoins(me));
        long before = j.Servers.Store.Coins.GetCoins(me)!.Value;

        j.Click("MainMenuScene/SideButtons/TournamentButton");
        j.Until("the tournament screen", () => SceneManager.CurrentScene is TournamentScene t && t.helpPanel.ActiveSelf);
        var scene = j.World.Find("TournamentScene")!;
        j.Click(E2EClient.Descendant(E2EClient.Descendant(scene, "HelpPanel"), "ExitButton"));
        GameObject? enter = null;
        j.Until("the grades", () => (enter = E2EClient.Search(scene, "FirstButton")) is { ActiveInHierarchy: true } && !((TournamentScene)SceneManager.CurrentScene!).helpPanel.ActiveSelf);
        j.Frames(20);
        j.Shot("grades");
        j.Click(enter!);
        j.Until("the tournament table, or the question about the balance", () => j.World.Find("RoomScene") != null && GlobalVariables.isTournament
            || PopupManager.Instance.IsShowPopups("TorBalancePopup"));
        if (PopupManager.Instance.GetPopup("TorBalancePopup", false) is { IsShow: true } question)
            j.Click(E2EClient.Descendant(question.GameObject, "EnterButton"));
        j.Until("the tournament table", () => RoomScene.m_instance != null && GlobalVariables.isTournament);
        var room = RoomScene.m_instance!;

        // The entry: what the account paid is what the player's seat shows as table coins.
        long entry = before - j.Servers.Store.Coins.GetCoins(me)!.Value;
        j.Expect(entry > 0, "the account paid no entry");
        PlayerObject? seat = null;
        j.Until("the player's seat with the entry", () => (seat = room.Players.FirstOrDefault(p => p != null && p.PlayerID == me)) is { CoinLabel: { } l } && l.Value.Length > 0, 30);
        long? seatShows = WindowJourney.Amount(seat!.CoinLabel!.Value);
        j.Expect(seatShows == entry, $"the seat shows {seat.CoinLabel.Value} table coins, the account paid an entry of {entry}");

        var faults = new HashSet<string>();
        void Pot(string what, GameObject? under)
        {
            foreach (var f in PotOver(j.World, room, under)) faults.Add($"the pot plate is drawn over {what}: {f}");
        }
        bool Deciding() => room.resultPopup is { callButton: { ActiveInHierarchy: true } } p && p.bottomRoot is { ActiveInHierarchy: true };

        j.Until("the deal or the decision", () => j.Board() != null || Deciding(), 90);
        if (j.Board() is { } board)
        {
            if (j.World.Find("RoomScene/ArrangeCard/Suggestion0") is { ActiveInHierarchy: true } suggestion) j.Click(suggestion);
            j.Frames(20);
            Pot("the board", board.GameObject);
            j.Shot("board");
            j.Click("RoomScene/ArrangeCard/Done/Face");
        }
        var revealed = room.GameObject.Children.First(c => c.GetComponent<CardResultAni>() != null);
        j.Expect(j.Within(60, () => Drawn(revealed).Count() > 20 || Deciding()), "the rows were never revealed");
        j.Frames(30);
        Pot("the revealed rows", revealed);
        j.Shot("reveal");
        int frame = 0;
        j.Until("the decision to go on", () =>
        {
            if (++frame % 10 == 0)
            {
                Pot("the revealed rows", revealed);
                if (j.Board() is { } b) Pot("the board", b.GameObject);
            }
            return Deciding();
        }, 120);
        j.Frames(30);

        // The decision: a layer over the whole screen, drawn above the result and the pot, with its countdown.
        var popup = room.resultPopup;
        var prompt = popup.bottomRoot!;
        var order = DrawOrder.Collect(j.World);
        int Last(GameObject root) => Drawn(root).Select(o => order.IndexOf(o)).DefaultIfEmpty(-1).Max();
        var bounds = prompt.Rect.WorldBounds();
        j.Expect(bounds.Width >= 1279 && bounds.Height >= 719, $"the decision layer covers {bounds}, not the screen");
        j.Expect(order.IndexOf(prompt) > Last(popup.GameObject), "the result window is drawn over the decision");
        j.Expect(order.IndexOf(prompt) > Last(room.potCoinView.GameObject), "the pot is drawn over the decision");
        Pot("the decision", prompt);
        j.Expect(int.TryParse(popup.defaultCount!.Value, out var first) && first > 0 && popup.defaultCount.GameObject.ActiveInHierarchy,
            $"the decision's countdown shows \"{popup.defaultCount.Value}\"");
        var table = j.OnServer(() => j.Servers.Game!.Tables.Values.First(t => t.Tournament?.Entrant == me && !t.IsClosed));
        var run = table.Tournament!;
        var (atStake, pot) = j.OnServer(() => (table.SeatOf(me)!.Coins, run.Pot));
        long inHand = before - entry;
        j.Expect(atStake > 0, "the player won no table coins in the first round");
        var said = string.Format(StringDataManager.GetString("INROOM", "DECISION_COINS")!, VornaUtilities.ConvertDisplayNumber(atStake), VornaUtilities.ConvertDisplayNumber(inHand));
        j.Expect(popup.decisionCoinsText!.Value == said, $"the decision says \"{popup.decisionCoinsText.Value}\", not \"{said}\"");
        j.Shot("decision");
        j.Expect(j.Within(5, () => int.TryParse(popup.defaultCount.Value, out var now) && now < first), $"the countdown stays at {first}");

        // Leave: the notice says where the table coins went, above the pot.
        j.Click(E2EClient.Descendant(popup.callButton!, "Leave"));
        j.Until("the leave notice", () => room.leavePopup.GameObject.ActiveInHierarchy, 20);
        var went = string.Format(StringDataManager.GetString("INROOM", "LEFT_COINS_TO_POT")!, VornaUtilities.ConvertDisplayNumber(atStake));
        j.Expect(room.leavePopup.contentText!.Value.Contains(went, StringComparison.Ordinal), $"the leave notice says \"{room.leavePopup.contentText.Value}\", not \"{went}\"");
        Pot("the leave notice", room.leavePopup.GameObject);
        j.Frames(20);
        j.Shot("left");

        // The records: the pot took the table coins, the account kept what the decision called the coins in hand.
        (bool Gone, int Round, long Pot, bool Closed) after = default;
        j.Expect(j.Within(20, () => (after = j.OnServer(() => (table.SeatOf(me) == null, run.Round, run.Pot, table.IsClosed))).Gone),
            "the server still seats the player after Leave");
        j.Expect(after.Round == 2 && after.Pot == pot + atStake,
            $"after the player left the tournament is in round {after.Round} (closed: {after.Closed}) and its pot holds {after.Pot}, not {pot} + {atStake}");
        j.Expect(j.Servers.Store.Coins.GetCoins(me) == inHand, $"the account holds {j.Servers.Store.Coins.GetCoins(me)}, not {before} less the entry {entry}");
        j.Expect(j.Servers.Store.Stakes.HeldStake(me) == 0, "coins are still held for the player");

        // What the player still sees of the table behind the notice agrees with it.
        j.Expect(WindowJourney.Amount(room.potCoinView.potCoinText.Value) == pot + atStake,
            $"behind the leave notice the pot plate shows {room.potCoinView.potCoinText.Value}, not the {pot + atStake} the notice's coins make it");
        j.Click(E2EClient.Descendant(room.leavePopup.GameObject, "OkButton"));
        j.Until("the tournament screen again", () => SceneManager.CurrentScene is TournamentScene && j.World.Find("RoomScene") == null, 30);
        var lounge = (TournamentScene)SceneManager.CurrentScene!;
        j.Expect(j.Within(10, () => ServerManager.Instance.PlayerData.InHandMoney == inHand && WindowJourney.Amount(lounge.coinText.Value) == inHand),
            $"the tournament screen shows the balance {lounge.coinText.Value}, not {inHand} (the player has {ServerManager.Instance.PlayerData.InHandMoney})");
        j.Frames(30);
        j.Shot("after");
        foreach (var f in faults) j.Expect(false, f);
        j.AssertClean();
    }
}
