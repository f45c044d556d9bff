/*
 * Plays hands and sends lobby commands to check hot time, the jackpot and the customer-service
 * desk, comparing the messages with the coins, gifts and chat lines in the store. A kit gives each
 * test its own servers and options, Master connects a player to the lobby and Seat puts one at a
 * table. The jackpot test keeps both kinds of connection open at once, because a win at the table
 * must also reach a player in the lobby. The desk tests use VipPlayer, since an ordinary player is
 * refused there.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Hot time, the jackpot and the customer-service desk on the master and game servers.</summary>
public class EventsAtTheTablesTests
{
    /// <summary>A hot-time window running now (an hour ago to two hours on).</summary>
    static HotTimeWindow RunningWindow() => new(TimeOnly.FromDateTime(TestServer.ClockStart.UtcDateTime.AddHours(-1)), TimeSpan.FromHours(3));

    [Fact]
    public void During_hot_time_each_hand_is_counted_at_the_table_and_the_chest_goes_to_the_gift_box_once_per_window()
    {
        // The target is two hands while three are played below, so the third shows what happens
        // once the target has been reached.
        using var kit = new GameKit(configure: o => o.Events = new EventOptions { HotTimes = [RunningWindow()], HotTimeTarget = 2, HotTimeChestCoins = 7_000 });
        var player = kit.NewPlayer(100_000);
        using (var lobby = kit.Master(player))
        {
            lobby.Send("getHotTime");
            var banner = lobby.Next("getHotTime");
            Assert.True(banner.GetBool("isHotTime"));
            Assert.Equal((0, 2), (banner.GetInt("HotTimeCurrent"), banner.GetInt("HotTimeRewardTimes")));
            // The window began an hour ago and lasts three, which leaves 7,200 seconds; up to a
            // minute may have passed by the time of the answer.
            Assert.InRange(banner.GetLong("HotTimeTimeleft"), 2 * 3600 - 60, 2 * 3600);
        }
        var (game, _) = kit.Seat(player);
        using var _g = game;
        // Looks through the messages received so far, because RoomInfo already came while the
        // player was being seated.
        Assert.True(game.Messages.First(m => m.Command == "RoomInfo").Params.GetBool("isHotTime"));

        var counts = new List<int>();
        for (int hand = 0; hand < 3; hand++)
        {
            var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
            game.Submit(GameTable.BotArrangement(cards));
            game.Next("GameResult");
            var hot = game.Next("GameHotTime");
            counts.Add(hot.GetInt("HotTimeCurrent"));
            Assert.Equal((2, 2), (hot.GetInt("HotTimeTarget"), hot.GetInt("HotTimeMissionMulti")));
            // The table pays the hands' results only: the chest waits in the gift box.
            Assert.Equal(100_000 + kit.Store.Coins.HandCoinTotal(player.Id), kit.Store.Coins.GetCoins(player.Id));
        }

        // The count stops at the target: the third hand is still announced, but as 2 and not 3.
        Assert.Equal([1, 2, 2], counts);
        // Exactly one gift, so the third hand did not earn a second chest.
        var chest = Assert.Single(kit.Store.Gifts.PendingGifts(player.Id));
        Assert.Equal((0, GiftStore.HotTimeRewardGift, 7_000L, GiftStore.BronzeChestNote, (long)GiftStore.CoinGift),
            (chest.SenderId, chest.GiftType, chest.Value, chest.NoteType, chest.NoteId));
        var coins = kit.Store.Coins.GetCoins(player.Id)!.Value;
        // The same gift id twice in one call is paid once. The result gives the number of gifts
        // accepted and the new balance.
        Assert.Equal((1, coins + 7_000), kit.Store.Gifts.AcceptGifts(player.Id, [chest.GiftId, chest.GiftId]));
        // Accepting it again in a later call takes nothing and leaves the balance as it was.
        Assert.Equal((0, coins + 7_000), kit.Store.Gifts.AcceptGifts(player.Id, [chest.GiftId]));
    }

    [Fact]
    public void Outside_hot_time_the_banner_is_off_and_no_hand_is_counted()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        using var lobby = kit.Master(player);
        lobby.Send("getHotTime");
        Assert.False(lobby.Next("getHotTime").GetBool("isHotTime"));
        var (game, _) = kit.Seat(player);
        using var _g = game;
        Assert.False(game.Messages.First(m => m.Command == "RoomInfo").Params.GetBool("isHotTime"));
        game.Submit(GameTable.BotArrangement(TableClient.CardsOf(game.Next("ShuffleCard"))));
        game.Next("GameResult");
        // Waits for the next deal before counting: with hot time on, GameHotTime is awaited after
        // the result, so by now it would have had its chance to arrive.
        game.Next("ShuffleCard");
        Assert.Equal(0, game.Count("GameHotTime"));
    }

    [Fact]
    public void The_jackpot_grows_with_hands_and_a_win_is_announced_to_the_lobby_of_another_player()
    {
        // One card of each number from 1 to 13 makes the dragon. Placed first in the deck, it goes
        // to the player who is dealt first.
        var dragon = Cards.Of("D1 C2 H3 S4 D5 C6 H7 S8 D9 C10 H11 S12 D13");
        // Fills the deck up to 52 cards without repeating any of the dragon's.
        var rest = Enumerable.Range(0, 52).Except(dragon).ToArray();
        // The table stays in its result window (ten seconds) while the jackpot is read: the next hand, dealt the
        // same dragon, must not grow the pool before the test looks at it.
        using var kit = new GameKit(new StackedDeckSource([.. dragon, .. rest]), o => o.ResultSeconds = 2000);
        var winner = kit.NewPlayer();
        var watcher = kit.NewPlayer();
        using var lobby = kit.Master(watcher);
        lobby.Send("GetJackpot");
        var before = lobby.Next("GetJackpot").GetLong("jackpot");
        Assert.Equal(kit.Options.Jackpot, before);

        var (game, _) = kit.Seat(winner);
        using var _g = game;
        // No arrangement is submitted: the dragon ends the hand by itself.
        game.Next("DragonResult");
        // The lobby gets the news under the admin prefix, the winner's table under the plain name;
        // both must tell the same nickname and amount.
        var announced = lobby.Next(TableClient.AdminPrefix + "WinJackpot");
        var inRoom = game.Next("WinJackpot");
        lobby.Send("GetJackpot");
        var after = lobby.Next("GetJackpot").GetLong("jackpot");

        var nick = kit.Store.Accounts.Find(winner.Id)!.Nickname;
        Assert.Equal((nick, inRoom.GetLong("JackpotTotal")), (announced.GetUtfString("nick"), announced.GetLong("JackpotTotal")));
        // Four players at a bet of 100 feed the pool with a percentage of 400 coins, in whole
        // numbers: a share of 5 would add 20.
        long pool = before + 4 * 100 * kit.Options.Events.JackpotSharePercent / 100;
        Assert.Equal(pool / 2, announced.GetLong("JackpotTotal"));
        // The win takes half, rounded down, and the odd coin stays: a pool of 1,001 pays 500 and
        // keeps 501.
        Assert.Equal(pool - pool / 2, after);

    }

    /// <summary>
    /// Registers a player and gives him just the points of the first listed grade that includes
    /// customer service.
    /// </summary>
    static (int Id, string Token) VipPlayer(GameKit kit)
    {
        var p = kit.NewPlayer();
        kit.Store.Marks.SetMark(p.Id, RewardStore.VipPointsMark, VipActions.Grades.First(g => g.CustomerService).Points);
        return p;
    }

    [Fact]
    public void The_desk_keeps_each_players_conversation_answers_every_line_and_pages_the_history()
    {
        // Opening hours across the whole day keep the desk open whatever time the test's clock
        // shows.
        using var kit = new GameKit(configure: o => o.Events = new EventOptions { HotTimes = [], DeskOpensAt = new TimeOnly(0, 0), DeskClosesAt = new TimeOnly(23, 59, 59) });
        var player = VipPlayer(kit);
        var other = VipPlayer(kit);
        using var desk = kit.Master(player);
        using var otherDesk = kit.Master(other);

        desk.Send("ClientCSServiceStatus");
        Assert.Equal("on", desk.Next("ClientCSServiceStatus").GetUtfString("cs_service_stage"));
        for (int i = 0; i < 12; i++) desk.Send("ClientCSChat", new DataObject().PutUtfString("msg", "line " + i));
        // Each of the 12 lines comes back as an echo followed by the desk's answer, which makes 24
        // messages. Even positions hold the player's lines, odd ones the answers, sent under user
        // id 0.
        var lines = Enumerable.Range(0, 24).Select(_ => desk.Next("ClientCSChat").GetDataObject("msg")!).ToList();
        Assert.Equal(player.Id, lines[0].GetInt("sender_user_id"));
        Assert.Equal("line 0", lines[0].GetUtfString("msg"));
        Assert.Equal(0, lines[1].GetInt("sender_user_id"));
        Assert.False(string.IsNullOrEmpty(lines[1].GetUtfString("msg")));

        // An id of 0 asks for the newest page.
        desk.Send("ClientCSHistory", new DataObject().PutLong("last_msg_id", 0).PutInt("msg_count", 20));
        var newest = desk.Next("ClientCSHistory").GetDataArray("msgs")!;
        // A page runs from oldest to newest, so its first line is the mark from which to ask for
        // what came before.
        long oldestShown = newest.GetDataObject(0)!.GetLong("msg_id");
        desk.Send("ClientCSHistory", new DataObject().PutLong("last_msg_id", oldestShown).PutInt("msg_count", 20));
        var older = desk.Next("ClientCSHistory").GetDataArray("msgs")!;
        otherDesk.Send("ClientCSHistory", new DataObject().PutLong("last_msg_id", 0).PutInt("msg_count", 20));
        var others = otherDesk.Next("ClientCSHistory").GetDataArray("msgs")!;

        // Twenty of the 24 lines fill the first page and four are left for the second. The other
        // player has written nothing and must see none of them.
        Assert.Equal((20, 4, 0), (newest.Size, older.Size, others.Size));
        Assert.Equal("line 0", older.GetDataObject(0)!.GetUtfString("msg"));
        Assert.Equal(lines[^1].GetLong("msg_id"), newest.GetDataObject(19)!.GetLong("msg_id"));

        desk.Send("ClientCSReadCheck");
        // The count covers 12 of the 24 lines, yet afterwards the whole conversation is marked as
        // read.
        Assert.Equal(12, desk.Next("ClientCSReadCheck").GetInt("read_count"));
        Assert.True(kit.Store.CustomerService.CsHistory(player.Id).All(m => m.IsRead));
    }

    /// <summary>
    /// Each row breaks one rule: a line must have text, stay within the maximum length and be sent
    /// as text; last_msg_id must be a Long and not negative; msg_count must be above zero.
    /// </summary>
    public static TheoryData<string, DataObject> BadDeskRequests => new()
    {
        { "ClientCSChat", new DataObject().PutUtfString("msg", "") },
        { "ClientCSChat", new DataObject().PutUtfString("msg", new string('x', MasterServer.DeskMaxLineLength + 1)) },
        { "ClientCSChat", new DataObject().PutInt("msg", 5) },
        { "ClientCSHistory", new DataObject().PutInt("last_msg_id", 0).PutInt("msg_count", 20) },
        { "ClientCSHistory", new DataObject().PutLong("last_msg_id", 0).PutInt("msg_count", 0) },
        { "ClientCSHistory", new DataObject().PutLong("last_msg_id", -4).PutInt("msg_count", 20) },
    };

    [Theory]
    [MemberData(nameof(BadDeskRequests))]
    public void A_bad_desk_request_is_answered_with_an_error_and_writes_nothing(string command, DataObject parameters)
    {
        using var kit = new GameKit();
        // The player has the service, so the request itself has to be the reason for the error.
        var player = VipPlayer(kit);
        using var desk = kit.Master(player);
        desk.Send(command, parameters);
        Assert.Equal(ErrorCodes.BadParameter, desk.Next(command).GetUtfString("ErrorCode"));
        // The history is read from the store and not through the desk, so it shows that neither
        // the line nor an answer was saved.
        Assert.Empty(kit.Store.CustomerService.CsHistory(player.Id));
    }

    [Fact]
    public void A_player_without_the_service_is_refused_at_the_desk()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        using var desk = kit.Master(player);
        // A well-formed line, so only the player's missing grade can lead to the refusal, and
        // nothing may be stored.
        desk.Send("ClientCSChat", new DataObject().PutUtfString("msg", "hello"));
        Assert.Equal(ErrorCodes.NotAllowed, desk.Next("ClientCSChat").GetUtfString("ErrorCode"));
        Assert.Empty(kit.Store.CustomerService.CsHistory(player.Id));
    }
}
