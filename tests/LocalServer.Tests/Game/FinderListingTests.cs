/*
 * Drives the FindRoom command through a live master connection and checks both its reply and the
 * RoomInfoChanged pushes that come after it. GameKit starts the servers and seats the players,
 * Find builds the filters to send, and SeatIds reads the seats out of a listed room. The first
 * test compares one listing with the account store and then narrows the filter until nothing is
 * left. The second must send FindRoom before anyone sits down, follows one table from its first
 * player to its closing, and then checks that ExitFindRoom stops the pushes.
 */
using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>The room finder's listing: who sits at each table, the counts per tier, and the changes pushed to browsers.</summary>
public class FinderListingTests
{
    /// <summary>
    /// Leaving mission at -1 lets the mission table of the first test through, while 0 filters it
    /// out.
    /// </summary>
    static DataObject Find(long bet, int mission = -1, int speed = -1) =>
        new DataObject().PutLong("BaseBet", bet).PutInt("MissionType", mission).PutInt("SearchSpeedType", speed);

    static int[] SeatIds(DataObject room) => Enumerable.Range(1, 4).Select(i => room.GetInt("UserSeat" + i)).ToArray();

    [Fact]
    public void A_listed_table_names_each_seat_and_the_reply_counts_the_tables_of_every_tier_under_the_filters()
    {
        using var kit = new GameKit();
        var seated = kit.NewPlayer();
        var (game, room) = kit.Seat(seated, baseBet: 500, mission: true);
        using var _g = game;
        using var master = kit.Master(kit.NewPlayer());

        master.Send("FindRoom", Find(500));
        var reply = master.Next("FindRoom");
        var listed = reply.GetDataArray("RoomList")!.GetDataObject(0)!;
        Assert.Equal(room, listed.GetInt("RoomKey"));
        // IndexOf gives -1 for a missing player, so adding 1 turns that into 0, which the next
        // assertion rejects; otherwise it gives the seat number used in the field names.
        int seat = Array.IndexOf(SeatIds(listed), seated.Id) + 1;
        Assert.True(seat > 0, listed.ToJson());
        var player = kit.Store.Accounts.Find(seated.Id)!;
        Assert.Equal((player.Nickname, player.Gender, DataType.Int, DataType.Int, DataType.Int),
            (listed.GetUtfString("NicknameSeat" + seat), listed.GetInt("GenderSeat" + seat), listed.GetDataType("LevelSeat" + seat),
             listed.GetDataType("LeagueGrade" + seat), listed.GetDataType("LeagueDivision" + seat)));
        // The kit sets BotFillSeconds to 0, so another seat may already be taken when the listing
        // is made; both -1 and an id from 900,000,000 up are accepted.
        Assert.All(SeatIds(listed).Where(id => id != seated.Id), id => Assert.True(id == -1 || id >= 900_000_000));
        Assert.Equal((false, DataType.Bool), (listed.GetBool("IsVip"), listed.GetDataType("IsPlayingGame")));
        // The tiers are 100, 500, 1000, 5000, ...: one mission table at 500.
        Assert.Equal([0, 1, 0, 0, 0, 0, 0, 0], reply.GetIntArray("RoomCount")!);

        master.Send("FindRoom", Find(500, mission: 0));
        var none = master.Next("FindRoom");
        Assert.Equal(0, none.GetDataArray("RoomList")!.Size);
        Assert.All(none.GetIntArray("RoomCount")!, c => Assert.Equal(0, c));
    }

    [Fact]
    public void A_browser_hears_of_seat_changes_and_closed_tables_until_it_exits_the_finder()
    {
        using var kit = new GameKit();
        using var master = kit.Master(kit.NewPlayer());
        master.Send("FindRoom", Find(100));
        master.Next("FindRoom");

        var first = kit.NewPlayer();
        var (a, room) = kit.Seat(first);
        DataObject? change = null;
        // Other changes may arrive first, so the predicate passes over those without RoomInfo or
        // without this player, and keeps the match for the assertions below.
        master.Pump(() => (change = master.Messages.Where(m => m.Command == "RoomInfoChanged").Select(m => m.Params)
            .FirstOrDefault(p => p.GetDataObject("RoomInfo") is { } i && SeatIds(i).Contains(first.Id))) != null, "the seat change");
        Assert.Equal((room, false, 100L), (change!.GetInt("RoomKey"), change.GetBool("IsRoomDeleted"), change.GetDataObject("RoomInfo")!.GetLong("BaseBet")));
        Assert.Equal(DataType.Bool, change.GetDataObject("RoomInfo")!.GetDataType("IsRoomPlaying"));

        a.Dispose(); // the only player goes: the table closes
        master.Pump(() => master.Messages.Any(m => m.Command == "RoomInfoChanged" && m.Params.GetBool("IsRoomDeleted") && m.Params.GetInt("RoomKey") == room),
            "the closed table");

        // ExitFindRoom is not awaited, so the GetJackpot round trip marks the point where it has
        // been handled; only then is the count taken as a baseline.
        master.Send("ExitFindRoom");
        master.Send("GetJackpot");
        master.Next("GetJackpot");
        int before = master.Count("RoomInfoChanged");
        var (b, _) = kit.Seat(kit.NewPlayer());
        using var _b = b;
        // A second round trip after the seating gives an unwanted push the chance to arrive before
        // the counts are compared.
        master.Send("GetJackpot");
        master.Next("GetJackpot");
        Assert.Equal(before, master.Count("RoomInfoChanged"));
    }
}
