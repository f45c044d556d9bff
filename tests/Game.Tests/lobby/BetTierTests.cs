/*
 * Feeds hand-built replies to the lobby's readers and checks the bet tiers, bet levels and room
 * details that come out. Tiers go through LobbySteps into static state on RoomTypeManager, one
 * flat list with a boundary for each grade, while the other replies are read straight into
 * objects. Because that state is static, the constructor's reset has to come before each test.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;

namespace Vorna.Game.Tests.lobby;

public class BetTierTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one. The test that
    /// expects empty bet levels at the start counts on it.
    /// </summary>
    public BetTierTests()
    {
        Vorna.Engine.Objects.World.Enter(new Vorna.Engine.Objects.World());
        FrameworkState.Reset();
    }

    [Fact]
    public void Three_graded_arrays_flatten_in_grade_order_with_their_boundaries()
    {
        LobbySteps.GiveTiers(3, [(500, 1000), (1000, 5000)], [(5000, 20000), (10000, 50000), (20000, 100000)], [(1_500_000, 10_000_000)]);

        var tiers = RoomTypeManager.Data!;
        Assert.Equal([500L, 1000, 5000, 10000, 20000, 1_500_000], tiers.Select(t => t.BaseBet));
        Assert.Equal(
            [RoomType.Type.Beginner, RoomType.Type.Beginner, RoomType.Type.Expert, RoomType.Type.Expert, RoomType.Type.Expert, RoomType.Type.Master],
            tiers.Select(t => t.type));
        Assert.Equal(["500", "1K", "5K", "10K", "20K", "1.5M"], tiers.Select(t => t.BetText));
        // Ids run from 1, 100 and 200 in the three grades, so a tier filed under the wrong grade
        // shows here too.
        Assert.Equal(["1", "2", "100", "101", "102", "200"], tiers.Select(t => t.Id));
        // Each boundary is the index just past its grade's last tier, a running total: 2, then 2 +
        // 3 = 5, then 5 + 1 = 6. Expert tiers are thus at indexes 2 to 4.
        Assert.Equal((2, 5, 6), (RoomTypeManager.beginnerBGValue, RoomTypeManager.expertBGValue, RoomTypeManager.masterBGValue));
        Assert.Equal(3, RoomTypeManager.RecomandedRoom);
    }

    [Fact]
    public void An_empty_grade_keeps_its_boundary_and_a_later_reply_replaces_the_whole_list()
    {
        LobbySteps.GiveTiers(0, [(500, 1000), (1000, 5000)], [], [(50000, 100000)]);
        // Equal boundaries mean an empty range: both are 2 here, and the one master tier brings
        // the last to 3.
        Assert.Equal(RoomTypeManager.beginnerBGValue, RoomTypeManager.expertBGValue);
        Assert.Equal(3, RoomTypeManager.masterBGValue);

        // Appending would leave four tiers. One beginner tier and no others puts all three
        // boundaries at 1.
        LobbySteps.GiveTiers(0, [(2000, 4000)]);
        Assert.Equal([2000L], RoomTypeManager.Data!.Select(t => t.BaseBet));
        Assert.Equal((1, 1, 1), (RoomTypeManager.beginnerBGValue, RoomTypeManager.expertBGValue, RoomTypeManager.masterBGValue));
    }

    [Fact]
    public void Tier_arrays_are_read_from_the_reply_and_odd_elements_are_skipped()
    {
        // The bare 9 must be passed over without ending the read, so a good element follows it.
        // That one holds its bet as an int, which must still come out as a long.
        var beginner = new DataArray()
            .AddDataObject(new DataObject().PutInt("Id", 4).PutLong("BaseBet", 500).PutLong("MinHandCoin", 1000))
            .AddInt(9)
            .AddDataObject(new DataObject().PutInt("Id", 5).PutInt("BaseBet", 1000).PutLong("MinHandCoin", 5000));
        var reply = new DataObject().PutDataArray("BeginnerRoom", beginner);

        var read = RoomTypeManager.ReadParams(reply, "BeginnerRoom");

        Assert.Equal([(4, 500L, 1000L), (5, 1000L, 5000L)], read.Select(p => (p.Id, p.BaseBet, p.MinHandCoin)));
        // A key the reply lacks gives an empty result, not an exception.
        Assert.Empty(RoomTypeManager.ReadParams(reply, "ExpertRoom"));
    }

    [Fact]
    public void The_bet_level_reply_is_read_by_key_and_starts_empty()
    {
        Assert.Empty(RoomTypeManager.FindRoomBetInfoList.RoomList);
        Assert.Empty(RoomTypeManager.FindRoomBetInfoList.BetInfo4VipRoom);

        var reply = new DataObject()
            .PutInt("RecommendRoom", 1).PutBool("CanMakeVipRoom", true).PutBool("OldFindRoomEnable", true)
            .PutIntArray("BetInfo4VipRoom", [100000, 500000])
            .PutDataArray("RoomList", new DataArray()
                .AddDataObject(new DataObject().PutLong("BaseBet", 1000).PutLong("MinHandCoin", 5000).PutUtfString("RoomGrade", "BEGINNER").PutInt("CanPlay", 1))
                .AddDataObject(new DataObject().PutLong("BaseBet", 5000).PutLong("MinHandCoin", 25000).PutUtfString("RoomGrade", "EXPERT").PutInt("CanPlay", 2)));
        var list = FindRoomBetInfoList.From(reply);

        Assert.Equal((1, true, true), (list.RecommendRoom, list.CanMakeVipRoom, list.OldFindRoomEnable));
        Assert.Equal([100000, 500000], list.BetInfo4VipRoom);
        Assert.Equal([(1000L, 5000L, "BEGINNER", 1), (5000L, 25000L, "EXPERT", 2)], list.RoomList.Select(l => (l.BaseBet, l.MinHandCoin, l.RoomGrade, l.CanPlay)));
    }

    [Fact]
    public void A_room_object_is_read_without_regard_to_letter_case_and_missing_seats_are_free()
    {
        // Two keys differ from the property names only in case, and seats 2 and 4 are left out.
        var o = new DataObject().PutLong("basebet", 5000).PutInt("ROOMKEY", 42).PutBool("FastRoom", true).PutBool("HasMission", false)
            .PutUtfString("NicknameSeat1", "Ann").PutUtfString("NicknameSeat3", "Bo").PutUtfString("GameServerAddress", "127.0.0.1");

        var info = RoomInfo.From(o);

        Assert.Equal((5000L, 42, true, false, "127.0.0.1"), (info.BaseBet, info.RoomKey, info.Fastroom, info.HasMission, info.GameServerAddress));
        Assert.Equal(["Ann", "-", "Bo", "-"], Enumerable.Range(1, 4).Select(info.Seat));
        // Seats count from 1 to 4. A number beyond them throws, so it can't be mistaken for a free
        // seat's "-".
        Assert.Throws<ArgumentOutOfRangeException>(() => info.Seat(5));
    }
}
