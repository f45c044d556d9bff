/*
 * Checks how a seated player gives up his seat, by request or because his coins ran out. Each test
 * builds its own GameKit with settings for its case and plays over a game connection. A separate
 * master connection then asks CheckIsInGameRoom, where a RoomKey of -1 shows that no seat is held
 * for him any more.
 */
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Leaving a table: on request, and bankrupt.</summary>
public class LeavingTests
{
    [Fact]
    public void A_player_who_cannot_cover_the_bet_leaves_bankrupt()
    {
        // With both amounts of the only tier at 1,000, a player holding exactly 1,000 coins can
        // sit down, and one lost bet leaves him 1,000 - 1,000 = 0.
        using var kit = new GameKit(configure: o => o.Tiers = [new BetTier(1, BetGrade.Beginner, 1_000, 1_000)]);
        var player = kit.NewPlayer(coins: 1_000);
        var (game, _) = kit.Seat(player, baseBet: 1_000);
        using var _g = game;
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        var best = GameTable.BotArrangement(cards);
        // Swapping the back five with the middle five fouls the hand, so the loss does not depend
        // on the cards dealt.
        game.Submit([.. best[5..10], .. best[..5], .. best[10..]]);
        var totals = HandResultParser.ParseNormalTotals(game.Next("GameResult").GetUtfStringArray("TotalResult"));
        var mine = totals.Single(t => t!.PlayerId == player.Id)!;
        Assert.Equal((-1_000L, 0L, true), (mine.WonCoins, mine.HandCoins, mine.IsBankrupt));
        game.Next("BankruptLeave");
        Assert.Equal(0, kit.Store.Coins.GetCoins(player.Id));
        using var master = kit.Master(player);
        master.Send("CheckIsInGameRoom");
        Assert.Equal(-1, master.Next("CheckIsInGameRoom").GetInt("RoomKey"));
    }

    [Fact]
    public void Leaving_is_refused_inside_the_hand_and_granted_after_it()
    {
        // The long result window leaves time to ask again after GameResult, before another hand
        // begins and leaving is refused once more.
        using var kit = new GameKit(configure: o => o.ResultSeconds = 400);
        var player = kit.NewPlayer();
        var (game, _) = kit.Seat(player);
        using var _g = game;
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        game.SendRoom("RequestLeaveRoom");
        Assert.False(game.Next("RequestLeaveRoom").GetBool("RequestResult"));
        game.Submit(GameTable.BotArrangement(cards));
        game.Next("GameResult");
        game.SendRoom("RequestLeaveRoom");
        Assert.True(game.Next("RequestLeaveRoom").GetBool("RequestResult"));
        using var master = kit.Master(player);
        master.Send("CheckIsInGameRoom");
        Assert.Equal(-1, master.Next("CheckIsInGameRoom").GetInt("RoomKey"));
    }
}
