/*
 * Tests friendships, inbox pushes and bot players from the client's side, with the store as the
 * second witness. A typical test opens one master connection per player, sends a command on one,
 * reads its reply with Next, and then looks for the push on the other connection and for the
 * result in kit.Store. Setup that is not itself under test goes straight into the store, before
 * the connections that depend on it are used. The bot tests configure the servers' SocialBots
 * options and either wait for the bots to act or call their Act method directly.
 */
using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Friends over the master server: requests, answers, pushes, the list with presence, the search and the refusals.</summary>
public class FriendsOverMasterTests
{
    /// <summary>
    /// Without bots by default, the pushes a test sees come from its own players. The 20 ms answer
    /// delay keeps the one test that waits for a bot's answer short.
    /// </summary>
    static GameKit Kit(int bots = 0) => new(configure: o =>
    {
        o.SocialBots.Count = bots;
        o.SocialBots.AnswerDelay = TimeSpan.FromMilliseconds(20);
        o.SocialBots.ActivityInterval = TimeSpan.Zero;
    });

    static DataObject User(int id) => new DataObject().PutInt("user_id", id);

    [Fact]
    public void A_request_is_pushed_answered_once_and_both_then_list_each_other_with_presence()
    {
        using var kit = Kit();
        // The asker needs an account because a guest's request is refused with E321; the receiver
        // can be a guest, since guests may answer.
        var a = kit.NewAccount();
        var b = kit.NewPlayer();
        using var ma = kit.Master(a);
        using var mb = kit.Master(b);

        ma.Send("AddFriendRequest", User(b.Id));
        Assert.False(ma.Next("AddFriendRequest").ContainsKey("ErrorCode"));
        Assert.Equal(a.Id, mb.Next("GetFriendRequest").GetInt("user_id"));
        Assert.Equal([a.Id], kit.Store.Friends.FriendRequestsTo(b.Id).Select(r => r.FromId));

        mb.Send("ResultFriendRequest", User(a.Id).PutBool("IsApproved", true));
        Assert.False(mb.Next("ResultFriendRequest").ContainsKey("ErrorCode"));
        // The approval goes to the asker and describes the player who accepted, so the id and
        // nickname here are those of b.
        var approved = ma.Next("ApprovedFriendRequest");
        Assert.Equal((b.Id, kit.Store.Accounts.Find(b.Id)!.Nickname), (approved.GetInt("user_id"), approved.GetUtfString("nick")));
        Assert.Equal(DataType.Int, approved.GetDataType("LeagueGrade"));

        // A second accept finds no request and changes nothing.
        mb.Send("ResultFriendRequest", User(a.Id).PutBool("IsApproved", true));
        Assert.Equal("E608", mb.Next("ResultFriendRequest").GetUtfString("ErrorCode"));

        // The master only hands out the room key; b then joins over a separate game connection.
        // Both connections stay open while a asks for the list, which is why the entry shows b as
        // online and playing.
        mb.Send("PlayNow", new DataObject().PutLong("BaseBet", 100).PutBool("HasMission", false).PutBool("FastRoom", false));
        using var game = kit.Game(b);
        game.Join(mb.Next("RoomToEnter").GetInt("RoomKey"));
        ma.Send("ListMyFriends");
        var list = ma.Next("ListMyFriends");
        // Entries are keyed by their position as text, so the first friend is under "0" and Size
        // is the number of friends.
        var entry = list.GetDataObject("0")!;
        Assert.Equal(1, list.Size);
        Assert.Equal((b.Id, true, true), (entry.GetInt("user_id"), entry.GetBool("IsOnline"), entry.GetBool("IsPlayingGame")));
        Assert.Equal(kit.Store.Accounts.Find(b.Id)!.Nickname, entry.GetUtfString("nick"));

        // One side's delete must clear the friendship in both directions; with nothing left to
        // delete, the repeat gets E610.
        mb.Send("DeleteFriend", User(a.Id));
        mb.Next("DeleteFriend");
        Assert.False(kit.Store.Friends.AreFriends(a.Id, b.Id) || kit.Store.Friends.AreFriends(b.Id, a.Id));
        mb.Send("DeleteFriend", User(a.Id));
        Assert.Equal("E610", mb.Next("DeleteFriend").GetUtfString("ErrorCode"));
    }

    [Fact]
    public void Refused_requests_get_their_error_and_change_nothing()
    {
        using var kit = Kit();
        var a = kit.NewAccount();
        var b = kit.NewAccount();
        var blocker = kit.NewPlayer();
        var friend = kit.NewPlayer();
        // These store calls prepare the cases below: a block against a, a finished friendship, and
        // a request to b that is still waiting. The sender is an account, so no case is cut short
        // by the guest refusal.
        kit.Store.Friends.Block(blocker.Id, a.Id);
        kit.Store.Friends.RequestFriend(a.Id, friend.Id);
        kit.Store.Friends.AnswerFriendRequest(friend.Id, a.Id, approve: true);
        kit.Store.Friends.RequestFriend(a.Id, b.Id);
        using var ma = kit.Master(a);

        (DataObject Request, string Code)[] cases =
        [
            (User(a.Id), "E602"),           // oneself
            (User(blocker.Id), "E602"),     // the receiver blocks the sender
            (User(987_654), "E204"),        // nobody
            (User(friend.Id), "E606"),      // already friends
            (User(b.Id), "E607"),           // already asked
            (new DataObject().PutUtfString("user_id", "x"), "E006"),
        ];
        // Each reply is read before the next request goes out, so a code is matched to the request
        // that caused it.
        foreach (var (request, code) in cases)
        {
            ma.Send("AddFriendRequest", request);
            Assert.Equal(code, ma.Next("AddFriendRequest").GetUtfString("ErrorCode"));
        }
        // The one request left is the one made during setup: the refused repeat added no second
        // entry. The friend count of 1 is likewise the friendship from setup.
        Assert.Equal([a.Id], kit.Store.Friends.FriendRequestsTo(b.Id).Select(r => r.FromId));
        Assert.Empty(kit.Store.Friends.FriendRequestsTo(blocker.Id));
        Assert.Equal(1, kit.Store.Friends.FriendCount(a.Id));

        // A request to someone who asked first makes the two friends at once.
        using var mb = kit.Master(b);
        // This is a plain request from b, not an answer, yet it meets the waiting request from a
        // and settles it. The first asker is told through the same push as for an ordinary
        // acceptance.
        mb.Send("AddFriendRequest", User(a.Id));
        mb.Next("AddFriendRequest");
        Assert.True(kit.Store.Friends.AreFriends(a.Id, b.Id));
        Assert.Equal(b.Id, ma.Next("ApprovedFriendRequest").GetInt("user_id"));
    }

    [Fact]
    public void A_guest_asking_for_a_friend_is_told_to_sign_in_and_nothing_is_asked_but_a_guest_still_answers()
    {
        using var kit = Kit();
        var guest = kit.NewPlayer();
        var member = kit.NewAccount();
        using var mg = kit.Master(guest);
        using var mm = kit.Master(member);

        mg.Send("AddFriendRequest", User(member.Id));
        var refused = mg.Next("AddFriendRequest");
        Assert.Equal("E321", refused.GetUtfString("ErrorCode"));
        // ErrorMessage is an array of strings, with the text to show as its first element.
        Assert.Equal("Please sign in to use this feature.", refused.GetUtfStringArray("ErrorMessage")![0]);
        Assert.Empty(kit.Store.Friends.FriendRequestsTo(member.Id));
        Assert.Equal(0, mm.Count("GetFriendRequest"));

        // The other way round the guest may say yes.
        mm.Send("AddFriendRequest", User(guest.Id));
        mm.Next("AddFriendRequest");
        Assert.Equal(member.Id, mg.Next("GetFriendRequest").GetInt("user_id"));
        // Only asking is closed to guests: the same guest connection that got E321 above can
        // approve a request, and the friendship is stored.
        mg.Send("ResultFriendRequest", User(member.Id).PutBool("IsApproved", true));
        Assert.False(mg.Next("ResultFriendRequest").ContainsKey("ErrorCode"));
        Assert.True(kit.Store.Friends.AreFriends(guest.Id, member.Id));
    }

    [Fact]
    public void A_new_inbox_message_is_told_to_its_receiver_online_and_a_blocked_sender_tells_nothing()
    {
        using var kit = Kit();
        var writer = kit.NewAccount();
        var reader = kit.NewAccount();
        var blocked = kit.NewAccount();
        // The block belongs to the reader and names the sender, so it has to be in place before
        // the blocked player writes.
        kit.Store.Friends.Block(reader.Id, blocked.Id);
        using var mr = kit.Master(reader);
        using var mw = kit.Master(writer);

        // Messages are sent through the store, not by a client command, and the push still reaches
        // the reader's open connection. The id is cast because the push carries it as an int.
        var id = kit.Store.Inbox.SendMessage(writer.Id, reader.Id, "Table at eight?")!.Value;
        var told = mr.Next("GetNewMessage");
        Assert.Equal(((int)id, writer.Id), (told.GetInt("InboxID"), told.GetInt("SenderID")));

        // A blocked sender gets null in place of a message id.
        Assert.Null(kit.Store.Inbox.SendMessage(blocked.Id, reader.Id, "Let me in"));
        kit.Store.Inbox.SendMessage(reader.Id, writer.Id, "Yes!");
        mw.Next("GetNewMessage");   // pushed after the blocked one would have been
        mr.Forget();
        Assert.Equal(1, mr.Count("GetNewMessage"));
    }

    [Fact]
    public void Accept_all_takes_every_pending_request_and_the_search_finds_by_nickname()
    {
        using var kit = Kit();
        var me = kit.NewPlayer();
        var askers = Enumerable.Range(0, 3).Select(_ => kit.NewPlayer()).ToList();
        // The askers are guests, whose requests over the wire would be refused, so the requests
        // are placed in the store.
        foreach (var x in askers) kit.Store.Friends.RequestFriend(x.Id, me.Id);
        // Only the first asker connects, to receive the approval push. The second stays offline,
        // which the search below relies on when it expects IsOnline to be false.
        using var first = kit.Master(askers[0]);
        using var mine = kit.Master(me);

        mine.Send("AcceptAllFriendRequest");
        mine.Next("AcceptAllFriendRequest");
        Assert.Equal(me.Id, first.Next("ApprovedFriendRequest").GetInt("user_id"));
        Assert.Equal(3, kit.Store.Friends.FriendCount(me.Id));
        Assert.Empty(kit.Store.Friends.FriendRequestsTo(me.Id));

        // The nickname is sent in lower case to show that the search ignores case.
        mine.Send("SearchUser", new DataObject().PutUtfString("nick", kit.Store.Accounts.Find(askers[1].Id)!.Nickname.ToLowerInvariant()));
        var hit = mine.Next("SearchUser");
        Assert.Equal((askers[1].Id, false), (hit.GetInt("user_id"), hit.GetBool("IsOnline")));
        // An unknown, an empty and a 200-character nickname all get the same answer, a user_id of
        // -1.
        foreach (var nick in new[] { "nobody-here", "", new string('x', 200) })
        {
            mine.Send("SearchUser", new DataObject().PutUtfString("nick", nick));
            Assert.Equal(-1, mine.Next("SearchUser").GetInt("user_id"));
        }
    }

    [Fact]
    public void A_bot_player_accepts_a_request_after_its_delay_and_is_listed_online()
    {
        using var kit = Kit(bots: 3);
        var bots = kit.Servers.BotPlayerIds;
        Assert.Equal(3, bots.Count);
        var me = kit.NewAccount();
        using var master = kit.Master(me);
        // The test opens no connection for the bot, yet the search must report it as online, just
        // like a connected player.
        master.Send("SearchUser", new DataObject().PutUtfString("nick", kit.Store.Accounts.Find(bots[0])!.Nickname));
        Assert.True(master.Next("SearchUser").GetBool("IsOnline"));

        master.Send("AddFriendRequest", User(bots[0]));
        master.Next("AddFriendRequest");
        // Nothing in the test answers for the bot: the server does so after the answer delay, and
        // Next waits for that push.
        Assert.Equal(bots[0], master.Next("ApprovedFriendRequest").GetInt("user_id"));
        master.Send("ListMyFriends");
        var entry = master.Next("ListMyFriends").GetDataObject("0")!;
        Assert.Equal((bots[0], true), (entry.GetInt("user_id"), entry.GetBool("IsOnline")));
    }

    [Fact]
    public void The_cast_is_the_same_players_after_a_restart_and_can_be_turned_off()
    {
        var folder = Directory.CreateTempSubdirectory("vorna-bots").FullName;
        // Each call is one server lifetime on the same folder, which is all that passes from one
        // call to the next. The servers are disposed before the store they use, and ToList copies
        // the ids before either is gone.
        IReadOnlyList<int> Cast(int count)
        {
            using var store = PlayerStore.OpenFile(folder);
            var options = GameKit.Fast();
            options.SocialBots.Count = count;
            using var servers = new GameServers(store, options);
            servers.Start("127.0.0.1", 0);
            return servers.BotPlayerIds.ToList();
        }
        var first = Cast(4);
        // The comparison covers order as well as ids. The last call shows that a count of 0 gives
        // no bots even though the folder already holds four.
        Assert.Equal(first, Cast(4));
        Assert.Empty(Cast(0));
    }
}

/// <summary>What the bot players do on their own: seeded, so a run repeats.</summary>
public class BotPlayerActivityTests
{
    [Fact]
    public void A_bot_asks_a_stranger_then_writes_or_gives_to_a_friend_and_chats_at_its_table()
    {
        using var kit = new GameKit(configure: o =>
        {
            o.SocialBots.Count = 1;
            o.SocialBots.AnswerDelay = TimeSpan.FromMilliseconds(10);
            o.SocialBots.ActivityInterval = TimeSpan.FromMilliseconds(30);
            o.SocialBots.TableChatPercent = 100;
        });
        int bot = kit.Servers.BotPlayerIds.Single();
        var me = kit.NewPlayer();
        using var master = kit.Master(me);

        // The player has sent nothing yet, so this request comes from the bot's own activity.
        Assert.Equal(bot, master.Next("GetFriendRequest").GetInt("user_id"));
        master.Send("ResultFriendRequest", new Vorna.Engine.Realtime.DataObject().PutInt("user_id", bot).PutBool("IsApproved", true));
        master.Next("ResultFriendRequest");
        // The bot may choose a gift or a message, so either ends the wait. The two checks below
        // pass on an empty list, and this condition ensures that at least one of them has
        // something to check.
        master.Pump(() => kit.Store.Gifts.PendingGifts(me.Id).Count + kit.Store.Inbox.Messages(me.Id).Count > 0, "a gift or a message from the bot");
        Assert.All(kit.Store.Gifts.PendingGifts(me.Id), g => Assert.Equal((bot, 2_000L), (g.SenderId, g.Value)));
        Assert.All(kit.Store.Inbox.Messages(me.Id), m => Assert.Equal(bot, m.SenderId));
        master.Send("ListMyFriends");
        Assert.True(master.Next("ListMyFriends").GetDataObject("0")!.GetBool("IsOnline"));

        // At a table of bots, one of them speaks after every hand.
        var (game, _) = kit.Seat(me);
        using var _g = game;
        // TableChatPercent is 100, so the line does not hang on chance; it may come as text or as
        // an emoticon, and both are counted.
        game.Pump(() => game.Count("GetRoomMessage") + game.Count("GetRoomExpresion") > 0, "a bot's line or emoticon after a hand", 30_000);
    }

    [Fact]
    public void Two_runs_with_one_seed_make_the_same_choices()
    {
        // One run returns its choices as text, from a new kit and a new store each time, so
        // nothing but the seed and the sequence of calls links two runs.
        string Run()
        {
            using var kit = new GameKit(configure: o =>
            {
                o.SocialBots.Count = 3;
                o.SocialBots.ActivityInterval = TimeSpan.Zero;
            });
            var me = kit.NewPlayer();
            var other = kit.NewPlayer();
            using var a = kit.Master(me);
            using var b = kit.Master(other);
            // Runs one act on the dispatcher and waits for it, so the acts follow one another in a
            // fixed order. The 0 is only there because the callback has to return a value.
            void Act() => kit.Servers.OnDispatcher(() => { kit.Servers.Bots.Act(); return 0; }).Wait();
            var bots = kit.Servers.BotPlayerIds.ToList();
            var choices = new List<string>();
            // Two requests (one bot's to each stranger: no player has two bots' requests waiting), then one more act
            // finds nobody to ask and draws nothing.
            for (int i = 0; i < 3; i++) Act();
            foreach (var (client, player) in new[] { (a, me), (b, other) })
            {
                client.Pump(() => client.Count("GetFriendRequest") == 1, "one request");
                Assert.Single(kit.Store.Friends.FriendRequestsTo(player.Id));
                // The bot is recorded by its place in the cast, so the text shows which bot chose
                // this player.
                choices.Add(string.Join("", client.Messages.Where(m => m.Command == "GetFriendRequest").Select(m => bots.IndexOf(m.Params.GetInt("user_id")))));
                client.Send("AcceptAllFriendRequest");
                client.Next("AcceptAllFriendRequest");
            }
            // Both players now have a bot as a friend, so these acts can also lead to gifts and
            // messages. A player may still have at most one request waiting.
            for (int i = 0; i < 8; i++) Act();
            foreach (var p in new[] { me, other }) Assert.InRange(kit.Store.Friends.FriendRequestsTo(p.Id).Count, 0, 1);
            // The totals per player are joined into one text: one friend, no request, two gifts
            // and one message would read 1f0r2g1m.
            choices.Add(string.Join(",", new[] { me, other }.Select(p =>
                $"{kit.Store.Friends.FriendCount(p.Id)}f{kit.Store.Friends.FriendRequestsTo(p.Id).Count}r{kit.Store.Gifts.PendingGifts(p.Id).Count}g{kit.Store.Inbox.Messages(p.Id).Count}m")));
            return string.Join("|", choices);
        }
        Assert.Equal(Run(), Run());
    }
}
