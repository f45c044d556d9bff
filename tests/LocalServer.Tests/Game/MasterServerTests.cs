/*
 * Exercises the master server's commands over real connections: bet tiers, jackpot, room search,
 * play now, private rooms, room changes and repeated logins. Each test has its own GameKit, which
 * supplies players, options and connections. A test sends a command on a master connection and
 * waits for the reply by name; where a seat matters, it joins the returned RoomKey on a game
 * connection. Error code E701 with a room key sends a player back to the table that still holds
 * him, so tests that move a player must first let his hand settle.
 */
using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>What the lobby sends the master server and what it reads of the replies.</summary>
public class MasterServerTests
{
    [Fact]
    public void The_bet_tiers_come_with_the_keys_and_types_the_lobby_reads()
    {
        using var kit = new GameKit();
        using var master = kit.Master(kit.NewPlayer(coins: 600_000));
        master.Send("GetAllRoomParams", new DataObject().PutLong("Coins", 600_000));
        var tiers = master.Next("GetAllRoomParams");
        int total = 0;
        foreach (var grade in new[] { "BeginnerRoom", "ExpertRoom", "MasterRoom" })
        {
            var list = tiers.GetDataArray(grade)!;
            total += list.Size;
            for (int i = 0; i < list.Size; i++)
            {
                var t = list.GetDataObject(i)!;
                Assert.Equal((DataType.Int, DataType.Long, DataType.Long), (t.GetDataType("Id"), t.GetDataType("BaseBet"), t.GetDataType("MinHandCoin")));
            }
        }
        // The three grades together must hold as many tiers as the options do, so a tier left out
        // of its list shows up here.
        Assert.Equal(kit.Options.Tiers.Count, total);
        // 600,000 coins reach the 10,000 tier (500,000) but not the 20,000 one (1,000,000).
        Assert.Equal(4, tiers.GetInt("RecomandedRoom"));

        master.Send("FindRoomBetInfoList", new DataObject().PutLong("Coins", 600_000));
        var bets = master.Next("FindRoomBetInfoList");
        Assert.Equal(4, bets.GetInt("RecommendRoom"));
        Assert.Equal(DataType.Bool, bets.GetDataType("CanMakeVipRoom"));
        Assert.Equal(DataType.Bool, bets.GetDataType("OldFindRoomEnable"));
        Assert.Equal(kit.Options.VipBets, bets.GetIntArray("BetInfo4VipRoom"));
        var levels = bets.GetDataArray("RoomList")!;
        var canPlay = Enumerable.Range(0, levels.Size).Select(i => levels.GetDataObject(i)!).ToList();
        Assert.All(canPlay, l => Assert.Contains(l.GetUtfString("RoomGrade"), new[] { "BEGINNER", "EXPERT", "MASTER" }));
        // The comparison depends on the order of the list: for 600,000 coins the first five levels
        // answer 1 and the last three 2.
        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2], canPlay.Select(l => l.GetInt("CanPlay")));
        Assert.All(canPlay, l => Assert.Equal((DataType.Long, DataType.Long), (l.GetDataType("BaseBet"), l.GetDataType("MinHandCoin"))));

        master.Send("GetJackpot");
        Assert.Equal(kit.Options.Jackpot, master.Next("GetJackpot").GetLong("jackpot"));
        master.Send("CheckIsInGameRoom");
        var check = master.Next("CheckIsInGameRoom");
        // Outside a room the key is -1, yet the address and the tournament flag must still be
        // present with their usual types.
        Assert.Equal((-1, DataType.UtfString, DataType.Bool), (check.GetInt("RoomKey"), check.GetDataType("GameServerAddress"), check.GetDataType("IsTournament")));
        // Neither of these two commands gets a reply. The GetJackpot after them marks the point by
        // which a reply would have arrived, so the zero count below is not just a matter of
        // looking too early.
        master.Send("KeepAlive");
        master.Send("ExitFindRoom");
        master.Send("GetJackpot");
        master.Next("GetJackpot");
        Assert.Equal(0, master.Count("KeepAlive") + master.Count("ExitFindRoom"));
    }

    [Fact]
    public void Play_now_seats_players_of_one_bet_together_and_bots_give_up_their_seats()
    {
        using var kit = new GameKit();
        var first = kit.NewPlayer();
        var (a, room) = kit.Seat(first);
        using var _a = a;
        a.Next("ShuffleCard");
        a.Forget();
        var second = kit.NewPlayer();
        var (b, room2) = kit.Seat(second);
        using var _b = b;
        Assert.Equal(room, room2);
        // A bot left to make room, and the newcomer waits for the next hand.
        var leave = a.Next("UserLeaveRoom");
        // Ids from 900,000,000 up belong to bots, which shows that the seat was not taken from the
        // first player.
        Assert.True(leave.GetInt("user_id") >= 900_000_000);
        var entered = a.Next("UserEnterRoom");
        Catalogue.Check("UserEnterRoom", entered);
        Assert.Equal(second.Id, entered.GetDataObject("UserData")!.GetInt("user_id"));
        Assert.True(entered.GetBool("isWaitNextGame"));
        var deal = b.Next("ShuffleCard");
        Assert.Equal(13, deal.GetUtfStringArray("Cards")!.Length);

        using var master = kit.Master(first);
        master.Send("PlayNow", new DataObject().PutLong("BaseBet", 100).PutBool("HasMission", false).PutBool("FastRoom", false));
        var back = master.Next("RoomToEnter");
        // The first player still has his seat, so a new PlayNow gives him E701 and the key of that
        // same room instead of a second seat.
        Assert.Equal(("E701", room), (back.GetUtfString("ErrorCode"), back.GetInt("RoomKey")));

        master.Send("FindRoom", new DataObject().PutLong("BaseBet", 100).PutInt("MissionType", -1).PutInt("SearchSpeedType", -1));
        var rooms = master.Next("FindRoom").GetDataArray("RoomList")!;
        // Both players share one table, so the search at this bet lists a single room.
        Assert.Equal(1, rooms.Size);
        var listed = rooms.GetDataObject(0)!;
        Assert.Equal(room, listed.GetInt("RoomKey"));
        // The player may sit in any of the four seats, so his nickname is looked for in all of
        // them.
        var names = Enumerable.Range(1, 4).Select(i => listed.GetUtfString("NicknameSeat" + i)).ToList();
        Assert.Contains(kit.Store.Accounts.Find(first.Id)!.Nickname, names);
        Assert.Equal("127.0.0.1", listed.GetUtfString("GameServerAddress"));
        master.Send("FindRoomSearch", new DataObject().PutInt("MissionType", -1).PutInt("SearchSpeedType", -1));
        var counts = master.Next("FindRoomSearch").GetDataArray("RoomList")!;
        Assert.Equal(4, counts.GetDataObject(0)!.GetInt("Count"));
    }

    [Fact]
    public void Bots_in_a_running_hand_give_their_seats_only_while_the_hand_keeps_two_players_and_the_hand_settles()
    {
        using var kit = new GameKit();
        var first = kit.NewPlayer();
        var (a, room) = kit.Seat(first);
        using var _a = a;
        var deal = a.Next("ShuffleCard");
        // Counted before the others arrive, so that the equal count after the result proves that
        // the departing bots did not put the table back into waiting.
        int waits = a.Count("WaitForOtherUser");
        // Three players come while the first plays his hand against three bots: two take bots' seats, the third
        // goes to another table, so one bot stays in the hand with him.
        var comers = Enumerable.Range(0, 3).Select(_ => kit.Seat(kit.NewPlayer())).ToList();
        // The connections sit in a list, which a using declaration cannot cover, so the finally
        // block closes them even when an assertion fails.
        try
        {
            Assert.Equal([room, room, room], comers.Take(2).Select(c => c.RoomKey).Prepend(room));
            Assert.NotEqual(room, comers[2].RoomKey);
            a.Pump(() => a.Count("UserLeaveRoom") == 2, "two bots leaving");
            // The cards go back in the order they were dealt. The rows may well be fouled, but the
            // test needs only a submission in time and a settled hand.
            a.Submit(TableClient.CardsOf(deal));
            var result = a.Next("GameResult");
            // Still two at the result: four started the hand, and a third bot leaving would have
            // left the player alone, 4 - 3 = 1.
            Assert.Equal(2, a.Count("UserLeaveRoom"));
            Assert.False(result.GetBool("TimeoutSalahZuvan"));
            Assert.Equal(waits, a.Count("WaitForOtherUser"));
            // The record of the settled hand is not tied to the arrival of GameResult, so the test
            // waits for it, reading the list under its lock. It must name two players, since the
            // bots that left are no longer part of the hand.
            a.Pump(() => { lock (kit.Hands) return kit.Hands.Any(h => h.RoomKey == room && h.PlayerIds.Contains(first.Id) && h.PlayerIds.Count == 2); },
                "the hand of the player and the bot settled");
        }
        finally
        {
            foreach (var c in comers) c.Game.Dispose();
        }
    }

    /// <summary>
    /// The amounts fit a minimum of 50 times the bet. 50,000 coins just reach the 1,000 tier;
    /// 48,000 miss it and fall to 500, which takes 25,000; 9,999 miss that too and fall to 100.
    /// With -1 no bet was asked for, so the reply does not call the table unlike the request.
    /// </summary>
    [Theory]
    // The lobby's choice stands while the coins reach it, and -1 takes the highest tier they reach.
    [InlineData(50_000, 1_000, 1_000, false)]
    [InlineData(100_000, -1, 1_000, false)]
    // Coins that fell below the chosen tier since the lobby chose it (hands lost on the way back): play now still
    // seats the player, at the highest tier the coins reach, and says the table is not the one asked for.
    [InlineData(48_000, 1_000, 500, true)]
    [InlineData(9_999, 100_000, 100, true)]
    public void Play_now_seats_the_player_at_a_bet_his_coins_reach(long coins, long asked, long seatedAt, bool unlike)
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer(coins);
        using var master = kit.Master(player);
        master.Send("PlayNow", new DataObject().PutLong("BaseBet", asked).PutBool("HasMission", true).PutBool("FastRoom", false));
        var enter = master.Next("RoomToEnter");
        // The reply's JSON is the failure message, so an unexpected error code can be read from
        // the test output.
        Assert.False(enter.ContainsKey("ErrorCode"), enter.ToJson());
        Assert.Equal(unlike, enter.GetBool("RoomNotLikeRequest"));
        using var game = kit.Game(player);
        var info = game.Join(enter.GetInt("RoomKey"));
        // Only the bet gives way to the player's coins: the mission and speed choices stay as
        // requested in each case.
        Assert.Equal((seatedAt, true, false), (info.GetLong("BaseBet"), info.GetBool("HasMission"), info.GetBool("FastRoom")));
    }

    [Fact]
    public void Create_room_opens_a_private_table_and_change_room_moves_to_another_once_the_hand_there_is_settled()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer(coins: 10_000_000);
        using var master = kit.Master(player);
        master.Send("CreateRoom", new DataObject().PutLong("BaseBet", 100_000).PutBool("HasMission", true).PutBool("IsVip", true).PutBool("FastRoom", true));
        var created = master.Next("RoomToEnter");
        Assert.False(created.ContainsKey("ErrorCode"));
        using var game = kit.Game(player);
        var info = game.Join(created.GetInt("RoomKey"));
        Assert.Equal((true, true, true, 100_000L), (info.GetBool("IsVip"), info.GetBool("FastRoom"), info.GetBool("HasMission"), info.GetLong("BaseBet")));
        Assert.InRange(game.Next("Mission").GetInt("MissionID"), 1, 18);
        // The table was created with FastRoom set, so the countdown starts from the fast time, not
        // the normal one.
        Assert.Equal(kit.Options.ArrangeSecondsFast, game.Next("CountdownPlayGame").GetInt("Time"));

        master.Send("FindRoom", new DataObject().PutLong("BaseBet", 100_000).PutInt("MissionType", -1).PutInt("SearchSpeedType", -1));
        // The table is open at this very bet, yet the search finds 0 rooms, because a private
        // table is not listed.
        Assert.Equal(0, master.Next("FindRoom").GetDataArray("RoomList")!.Size);

        // Dropped out mid-hand, the player still plays that hand: he is sent back to it until it is settled.
        game.Dispose();
        master.Send("ChangeRoom", new DataObject().PutInt("RoomKey", created.GetInt("RoomKey")).PutLong("BaseBet", 100));
        var back = master.Next("RoomToEnter");
        Assert.Equal(("E701", created.GetInt("RoomKey")), (back.GetUtfString("ErrorCode"), back.GetInt("RoomKey")));
        // The same ChangeRoom is sent before and after this wait. Only the settled hand differs
        // between the two, so it alone turns E701 into a move.
        master.Pump(() => kit.HandCount(created.GetInt("RoomKey")) > 0, "the hand to be settled");
        master.Send("ChangeRoom", new DataObject().PutInt("RoomKey", created.GetInt("RoomKey")).PutLong("BaseBet", 100));
        var moved = master.Next("RoomToEnter");
        Assert.False(moved.ContainsKey("ErrorCode"));
        Assert.NotEqual(created.GetInt("RoomKey"), moved.GetInt("RoomKey"));
    }

    /// <summary>
    /// The message has to reach the first session before its connection is dropped. Without it, a
    /// client that reconnects by itself could log in again and push out the second session, and the
    /// two would go on replacing each other.
    /// </summary>
    [Fact]
    public void A_second_login_of_the_same_player_tells_the_first_to_stop_reconnecting()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        using var first = kit.Master(player);
        using var second = kit.Master(player);
        first.Next("StopReconnect");
        first.Pump(() => first.Lost, "the first session to be dropped");
        // A full round trip on the second session proves that it outlived the drop and that
        // StopReconnect went only to the first.
        second.Send("GetJackpot");
        second.Next("GetJackpot");
        Assert.Equal(0, second.Count("StopReconnect"));
    }
}
