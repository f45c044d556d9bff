/*
 * Exercises what players see of each other outside the cards, with real clients against a server
 * built by Kit. Each test seats players through game connections and, where lists or invitations
 * matter, adds master connections. To show that something is not sent, the tests mostly send a
 * later request whose answer serves as a marker, then check that nothing unwanted came before it.
 * Refusals come back to the sender under the name of the request, with an ErrorCode, while
 * successes arrive under a push name of their own.
 */
using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Chat, emoticons and decorations at a table; invitations to it; the room-list pushes.</summary>
public class TableSocialTests
{
    /// <summary>
    /// The extra settings run last, so a test's own value wins over the defaults here. An invited
    /// bot answers after 20 ms, far inside the client's 15 second wait.
    /// </summary>
    static GameKit Kit(Action<GameServerOptions>? more = null) => new(configure: o =>
    {
        o.BotFillSeconds = -1;
        o.SocialBots.Count = 2;
        o.SocialBots.AnswerDelay = TimeSpan.FromMilliseconds(20);
        o.SocialBots.ActivityInterval = TimeSpan.Zero;
        o.SocialBots.TableChatPercent = 0;
        more?.Invoke(o);
    });

    [Fact]
    public void Chat_lines_and_emoticons_reach_everyone_seated_and_bad_ones_reach_nobody()
    {
        using var kit = Kit();
        var a = kit.NewPlayer();
        var b = kit.NewPlayer();
        var (ga, _) = kit.Seat(a);
        var (gb, _) = kit.Seat(b);
        using var _a = ga;
        using var _b = gb;

        ga.SendRoom("SendRoomMessage", new DataObject().PutUtfString("msg", "  hello table "));
        // The sender gets his own line back too, and the blanks around the text are kept as typed.
        foreach (var c in new[] { ga, gb })
        {
            var line = c.Next("GetRoomMessage");
            Assert.Equal((a.Id, "  hello table ", kit.Store.Accounts.Find(a.Id)!.Nickname), (line.GetInt("SenderID"), line.GetUtfString("msg"), line.GetUtfString("nick")));
            Assert.Matches(@"^\d\d:\d\d$", line.GetUtfString("Time"));
        }
        // One line of blanks only, and one of 73 characters, a single character over the longest
        // line accepted below.
        foreach (var bad in new[] { "   ", new string('x', 73) })
        {
            ga.SendRoom("SendRoomMessage", new DataObject().PutUtfString("msg", bad));
            Assert.Equal("E611", ga.Next("SendRoomMessage").GetUtfString("ErrorCode"));
        }
        ga.SendRoom("SendRoomMessage", new DataObject().PutUtfString("msg", new string('y', 72)));
        // This also proves that the bad lines were not passed on: Next returns the oldest unread
        // line, so a broadcast of either would be found here instead of the 72 characters.
        Assert.Equal(new string('y', 72), gb.Next("GetRoomMessage").GetUtfString("msg"));

        // Expression 0 goes first on the same connection. If it were passed on, it would be the
        // first one read below, in place of 1005.
        gb.SendRoom("SendRoomExpresion", new DataObject().PutInt("ExpresionID", 0));
        gb.SendRoom("SendRoomExpresion", new DataObject().PutInt("ExpresionID", 1005));
        var emo = ga.Next("GetRoomExpresion");
        Assert.Equal((b.Id, 1005), (emo.GetInt("SenderID"), emo.GetInt("ExpresionID")));
        Assert.Null(ga.TryNext("GetRoomExpresion"));
    }

    [Fact]
    public void Chat_is_refused_while_the_room_has_it_turned_off()
    {
        using var kit = Kit(o => o.TableChat = false);
        var (game, _) = kit.Seat(kit.NewPlayer());
        using var _g = game;
        game.SendRoom("SendRoomMessage", new DataObject().PutUtfString("msg", "hi"));
        Assert.Equal("E707", game.Next("SendRoomMessage").GetUtfString("ErrorCode"));
        game.Send("GetTimeStamp", new DataObject().PutLong("Id", 1)); // a sentinel: anything sent before its answer has come
        // Waiting for this answer also pumps in any chat line sent before it, which makes the
        // count of zero below meaningful.
        game.Next("GetTimeStamp");
        Assert.Equal(0, game.Count("GetRoomMessage"));
    }

    [Fact]
    public void A_decoration_is_paid_once_and_shown_to_everyone_and_refusals_take_nothing()
    {
        // A countdown of ten seconds: the purchases come before any deal, while no coins are held for a hand.
        using var kit = Kit(o => o.CountdownSeconds = 2000);
        var a = kit.NewPlayer(coins: 10_000);
        var b = kit.NewPlayer();
        var (ga, room) = kit.Seat(a);
        var (gb, _) = kit.Seat(b);
        using var _a = ga;
        using var _b = gb;

        // Crown (800) for both seats: 1,600 coins in one step.
        ga.SendRoom("BuyDeco", new DataObject().PutInt("DecoID", 102).PutIntArray("UserList", [a.Id, b.Id]));
        foreach (var c in new[] { ga, gb })
        {
            // Everyone at the table gets the same push, and its Coins are the buyer's balance:
            // 10,000 - 2 * 800 = 8,400.
            var deco = c.Next("GetDeco");
            Assert.Equal((102, a.Id, 8_400L), (deco.GetInt("DecoID"), deco.GetInt("SenderID"), deco.GetLong("Coins")));
            Assert.Equal([a.Id, b.Id], deco.GetIntArray("UserList")!);
        }
        Assert.Equal(8_400, kit.Store.Coins.GetCoins(a.Id));

        (DataObject Request, string Code)[] cases =
        [
            (new DataObject().PutInt("DecoID", 999).PutIntArray("UserList", [b.Id]), "E006"),
            (new DataObject().PutInt("DecoID", 101).PutIntArray("UserList", [b.Id, b.Id]), "E006"),
            (new DataObject().PutInt("DecoID", 101).PutIntArray("UserList", [123_456]), "E006"),
            (new DataObject().PutInt("DecoID", 101).PutIntArray("UserList", []), "E006"),
            (new DataObject().PutInt("DecoID", 108).PutIntArray("UserList", [b.Id]), "E501"),
        ];
        // The first four requests vary the decoration or the list of players and share E006. The
        // last names one seated player once and gets E501 instead. Each answer is awaited before
        // the next request, so a code cannot be matched to the wrong case.
        foreach (var (request, code) in cases)
        {
            ga.SendRoom("BuyDeco", request);
            Assert.Equal(code, ga.Next("BuyDeco").GetUtfString("ErrorCode"));
        }
        // The balance is still that of the one purchase, so none of the five refusals took coins.
        Assert.Equal(8_400, kit.Store.Coins.GetCoins(a.Id));
        // A sentinel the other seat is answered, sent after the refusals: a broadcast of them would have come before it.
        gb.Send("GetTimeStamp", new DataObject().PutLong("Id", 1));
        gb.Next("GetTimeStamp");
        // The push of the first purchase was already read in the loop above, so null here means
        // that no second one came.
        Assert.Null(gb.TryNext("GetDeco"));

        // A newcomer sees the decorations on the seats.
        var c3 = kit.NewPlayer();
        using var g3 = kit.Game(c3);
        var info = g3.Join(room);
        // Seats are keyed "0", "1" and "2" in the room description. The two buyers' seats carry
        // 102 and the newcomer's own seat, the third, carries 0.
        var decos = Enumerable.Range(0, 3).Select(i => info.GetDataObject(i.ToString())!.GetInt("DecoID"));
        Assert.Equal([102, 102, 0], decos);
    }

    [Fact]
    public void An_invitation_lists_the_free_players_reaches_the_receiver_and_a_bot_comes_to_the_table()
    {
        using var kit = Kit();
        var host = kit.NewPlayer();
        var guest = kit.NewPlayer();
        // With 10 coins he cannot meet the table's bet of 100, so he is online but must be missing
        // from the list and cannot be invited.
        var poor = kit.NewPlayer(coins: 10);
        var (game, room) = kit.Seat(host);
        using var _g = game;
        using var hostMaster = kit.Master(host);
        using var guestMaster = kit.Master(guest);
        using var poorMaster = kit.Master(poor);

        hostMaster.Send("InviteGetUsers", new DataObject().PutLong("BaseBet", 100).PutBool("IsTournament", false).PutBool("FriendRoomOnly", false).PutBool("IsVip", false));
        var list = hostMaster.Next("InviteGetUsers");
        var ids = list.GetIntArray("UserList")!;
        // The bots and the guest are expected, but neither the host, who is seated and asking, nor
        // the poor player. Both sides are sorted because the order of the list is not part of the
        // check.
        Assert.Equal(kit.Servers.BotPlayerIds.Append(guest.Id).Order(), ids.Order());
        Assert.Equal(kit.Store.Accounts.Find(guest.Id)!.Nickname, list.GetDataObject(guest.Id.ToString())!.GetUtfString("nick"));

        // No friendships are made in this test, so the friends-only list has to be empty.
        hostMaster.Send("InviteGetUsers", new DataObject().PutBool("FriendRoomOnly", true));
        Assert.Empty(hostMaster.Next("InviteGetUsers").GetIntArray("UserList")!);

        // The request's address and bet are not taken: the push names the inviter's own table.
        hostMaster.Send("InviteToGame", new DataObject().PutInt("user_id", guest.Id).PutInt("RoomKey", room)
            .PutUtfString("GameServerAddress", "evil.example").PutLong("BaseBet", 1));
        var invite = guestMaster.Next("InviteToGame");
        Assert.Equal((host.Id, room, "127.0.0.1", 100L), (invite.GetInt("user_id"), invite.GetInt("RoomKey"), invite.GetUtfString("GameServerAddress"), invite.GetLong("BaseBet")));
        Assert.False(invite.GetBool("IsFriend"));

        (int Target, int Room, string Code)[] refused = [(poor.Id, room, "E708"), (host.Id, room, "E708"), (777_777, room, "E708"), (guest.Id, room + 50, "E706")];
        // A player without the coins, the host himself and an unknown id all give E708. The last
        // case names a guest who could be invited but a room other than the host's, and gives
        // E706.
        foreach (var (target, key, code) in refused)
        {
            hostMaster.Send("InviteToGame", new DataObject().PutInt("user_id", target).PutInt("RoomKey", key));
            Assert.Equal(code, hostMaster.Next("InviteToGame").GetUtfString("ErrorCode"));
        }
        Assert.Null(poorMaster.TryNext("InviteToGame"));

        // The guest accepts by joining the room; a bot player invited next takes a free seat.
        using var guestGame = kit.Game(guest);
        guestGame.Join(room);
        int bot = kit.Servers.BotPlayerIds[0];
        hostMaster.Send("InviteToGame", new DataObject().PutInt("user_id", bot).PutInt("RoomKey", room));
        // The guest's own entry may be announced first, so entries are skipped until the bot's id
        // appears. If the bot never comes, Next times out and fails the test.
        var entered = game.Next("UserEnterRoom");
        while (entered.GetDataObject("UserData")!.GetInt("user_id") != bot) entered = game.Next("UserEnterRoom");
        hostMaster.Send("CheckIsInGameRoom");
        // Only the arrival of an answer is checked here and for the friends list, not its content.
        hostMaster.Next("CheckIsInGameRoom");
        guestMaster.Send("ListMyFriends");
        guestMaster.Next("ListMyFriends");
        hostMaster.Send("SearchUser", new DataObject().PutUtfString("nick", kit.Store.Accounts.Find(bot)!.Nickname));
        // The bot's entry was seen above, so the search must now report him as playing.
        Assert.True(hostMaster.Next("SearchUser").GetBool("IsPlayingGame"));
    }

    [Fact]
    public void The_room_list_hears_of_seat_changes_until_it_is_left()
    {
        using var kit = Kit();
        var watcher = kit.NewPlayer();
        using var master = kit.Master(watcher);
        // Asking for the list is what starts the pushes to this connection, so it has to come
        // before the player is seated.
        master.Send("FindRoom", new DataObject().PutLong("BaseBet", 100));
        master.Next("FindRoom");
        var seated = kit.NewPlayer();
        var (game, room) = kit.Seat(seated);
        var change = master.Next("RoomInfoChanged");
        Assert.Equal((false, room), (change.GetBool("IsRoomDeleted"), change.GetInt("RoomKey")));
        var entry = change.GetDataObject("RoomInfo")!;
        Assert.Equal(kit.Store.Accounts.Find(seated.Id)!.Nickname, entry.GetUtfString("NicknameSeat1"));
        // The entry carries the flag under both spellings, and both must be of type Bool.
        Assert.Equal((DataType.Bool, DataType.Bool), (entry.GetDataType("Fastroom"), entry.GetDataType("FastRoom")));

        // The last player leaves and the table closes.
        game.Dispose();
        DataObject closed;
        // Leaving may first push a seat change with the room still open, so updates are read until
        // one marks the room as deleted.
        do closed = master.Next("RoomInfoChanged"); while (!closed.GetBool("IsRoomDeleted"));
        Assert.Equal(room, closed.GetInt("RoomKey"));

        // No answer to the exit is awaited. The jackpot answer that follows it serves as the
        // marker, and Forget then drops the pushes that came before, so only later ones can fail
        // the test.
        master.Send("ExitFindRoom");
        master.Send("GetJackpot");
        master.Next("GetJackpot");
        master.Forget();
        var (other, _) = kit.Seat(kit.NewPlayer());
        using var _o = other;
        // A second marker: a push caused by the new player sitting down would be expected before
        // this answer.
        master.Send("GetJackpot");
        master.Next("GetJackpot");
        Assert.Null(master.TryNext("RoomInfoChanged"));
    }
}
