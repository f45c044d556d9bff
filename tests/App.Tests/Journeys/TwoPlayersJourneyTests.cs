using System.Collections.Concurrent;
using Vorna.App.Tests.EndToEnd;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// Two real players: the window's and a second game beside it on the same local servers. Play now seats both at
/// one table, a hand settles on both screens as the server stored it, and a chat line typed in the window reaches
/// the other player, in each language of the window.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class TwoPlayersJourneyTests
{
    /// <summary>What the result window of the current game shows for <paramref name="nickname"/>, or null.</summary>
    static string? ResultFor(string nickname)
    {
        var popup = RoomScene.m_instance?.resultPopup;
        if (popup is not { IsShow: true }) return null;
        // A special hand's result has rows of its own.
        foreach (var (names, scores) in new[] { (popup.Nickname, popup.Score), (popup.DrNickname, popup.DrScore) })
        {
            int k = Array.FindIndex(names, t => t is { IsActiveAndEnabled: true } && t.Value == nickname);
            if (k >= 0) return scores[k]?.Value;
        }
        return null;
    }

    /// <summary>The rows of the current game's result window, for a fault's message.</summary>
    static string Rows() => RoomScene.m_instance?.resultPopup is { } p
        ? string.Join(", ", p.Nickname.Zip(p.Score).Concat(p.DrNickname.Zip(p.DrScore)).Select(r => $"{r.First?.Value} {r.Second?.Value}")) : "no result window";

    /// <summary>How a result window writes a hand's coins: a sign and the short amount.</summary>
    static string Written(long delta) => (delta > 0 ? "+" : delta < 0 ? "-" : "") + VornaUtilities.ConvertDisplayNumber(Math.Abs(delta));

    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task Play_now_seats_two_players_together_a_hand_settles_on_both_screens_as_stored_and_a_chat_line_crosses(string language)
    {
        // The bots take the free seats only after both players have sat down.
        await using var j = WindowJourney.Start("two-players", language, o =>
        {
            E2EClient.ShortTable(o);
            o.Game.BotFillSeconds = 12;
            o.Game.Events = new EventOptions { HotTimes = [] };
        });
        j.EnterLobby();
        int me = ServerManager.Instance.PlayerID;
        await using var other = SecondGame.Start(j);
        j.Until("the second player's main menu", () => other.Use(() => other.World.Find("MainMenuScene/PlayNow/PlayNowButton") != null && ServerManager.Instance.PlayerData.InHandMoney > 0));
        int them = other.Use(() => ServerManager.Instance.PlayerID);
        string myName = j.Servers.Store.Accounts.Find(me)!.Nickname, theirName = j.Servers.Store.Accounts.Find(them)!.Nickname;
        var game = j.Servers.Game!;
        var hands = new ConcurrentQueue<SettledHand>();
        game.HandSettled += hands.Enqueue;
        try
        {
            j.Click("MainMenuScene/PlayNow/PlayNowButton");
            j.Until("the window's table", () => RoomScene.m_instance != null);
            other.Click("MainMenuScene/PlayNow/PlayNowButton");
            j.Until("both players at one table", () => j.OnServer(() => game.Tables.Values.Any(t => t.SeatOf(me) != null && t.SeatOf(them) != null)), 30);
            j.Until("the other player's seat in the window", () => RoomScene.m_instance!.Players.Any(p => p != null && p.PlayerID == them), 30);
            var coins = new Dictionary<int, long> { [me] = j.Servers.Store.Coins.GetCoins(me)!.Value, [them] = j.Servers.Store.Coins.GetCoins(them)!.Value };

            j.Until("the deal on both boards", () => j.Board() != null && other.Use(() => WindowJourney.BoardOf(other.World)) != null, 90);
            j.Frames(20);
            j.Shot("together");
            if (j.World.Find("RoomScene/ArrangeCard/Suggestion0") is { ActiveInHierarchy: true } suggestion) j.Click(suggestion);
            if (other.Use(() => other.World.Find("RoomScene/ArrangeCard/Suggestion0") is { ActiveInHierarchy: true })) other.Click("RoomScene/ArrangeCard/Suggestion0");
            j.Click("RoomScene/ArrangeCard/Done/Face");
            other.Click("RoomScene/ArrangeCard/Done/Face");

            SettledHand? hand = null;
            j.Until("the hand settled on the server", () => hands.TryPeek(out hand) && hand.PlayerIds.Contains(me) && hand.PlayerIds.Contains(them), 60);
            var delta = hand!.Outcome.Players.ToDictionary(p => p.Player.PlayerId, p => p.Delta);
            // The result window drops in after the comparison; the player reads it once it has landed.
            j.Until("the result in the window", () => ResultFor(myName) is { Length: > 0 }
                && RoomScene.m_instance!.resultPopup.GameObject.Rect.AnchoredPosition == ResultZuvanPopup.ShownPosition, 90);
            j.Until("the result in the second game", () => other.Use(() => ResultFor(myName)) is { Length: > 0 }, 30);
            j.Frames(30);
            j.Shot("result");
            foreach (var (id, name) in new[] { (me, myName), (them, theirName) })
            {
                j.Expect(ResultFor(name) == Written(delta[id]), $"the window shows {ResultFor(name)} for {name} ({Rows()}), the server settled {Written(delta[id])}");
                var there = other.Use(() => ResultFor(name));
                j.Expect(there == Written(delta[id]), $"the second game shows {there} for {name} ({other.Use(Rows)}), the server settled {Written(delta[id])}");
                j.Expect(j.Within(10, () => j.Servers.Store.Coins.GetCoins(id) == coins[id] + delta[id]),
                    $"the server stored {j.Servers.Store.Coins.GetCoins(id)} coins for {name}, not {coins[id]} {Written(delta[id])}");
            }

            // A chat line typed in the window reaches the other player.
            string line = "Good game " + language;
            j.Until("the result closed", () => RoomScene.m_instance?.resultPopup is not { IsShow: true }, 60);
            j.Click("RoomScene/ChatButton");
            var chat = j.Popup("ChatPopup");
            j.Click(E2EClient.Descendant(chat.GameObject, "AMessage"));
            j.Type(line);
            j.Press(Key.Enter);
            j.Expect(j.Within(15, () => other.Use(() => WindowJourney.TextsOf(other.World).Any(t => t.Contains(line, StringComparison.Ordinal)))),
                $"the other player does not see \"{line}\": {string.Join(" | ", other.Use(() => WindowJourney.TextsOf(other.World).Take(40).ToList()))}");
            j.Frames(20);
            j.Shot("chat");
        }
        finally
        {
            game.HandSettled -= hands.Enqueue;
        }
        j.AssertClean();
    }
}
