using Vorna.Engine.Realtime;
using Vorna.Engine.Testing;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.lobby;

[Collection(FrameworkCollection.Name)]
public class FindRoomTests
{
    static (LobbyHarness, FindRoomScene) Open()
    {
        var h = LobbyHarness.Start();
        LobbyHarness.GiveTiers(0, [(1000, 0), (5000, 0), (50_000, 10_000_000)]);
        var screen = h.Load<FindRoomScene>(FindRoomScene.SceneName);
        return (h, screen);
    }

    static DataObject Table(int key, long bet, bool fast, bool mission, params string[] seated)
    {
        var o = new DataObject().PutInt("RoomKey", key).PutLong("BaseBet", bet).PutBool("FastRoom", fast).PutBool("HasMission", mission)
            .PutUtfString("GameServerAddress", "127.0.0.1");
        for (int i = 0; i < 4; i++)
        {
            o.PutInt("UserSeat" + (i + 1), i < seated.Length ? 100 + i : -1);
            if (i < seated.Length) o.PutUtfString("NicknameSeat" + (i + 1), seated[i]);
        }
        return o;
    }

    static void ReplyTables(LobbyHarness h, FindRoomScene screen, params DataObject[] tables)
    {
        var list = new DataArray();
        foreach (var t in tables) list.AddDataObject(t);
        h.Master!.Reply("FindRoom", new DataObject().PutDataArray("RoomList", list));
        h.Master.FrameUntil(h.World, () => !screen.LoadingCircle.ActiveSelf, "the table cards");
        h.World.Frame(0.02);
    }

    [Fact]
    public void Opening_searches_the_highest_affordable_bet_and_shows_the_replied_tables_with_a_create_card_last()
    {
        var (h, screen) = Open();
        using var _h = h;
        var sent = h.Master!.Received();
        Assert.Equal(["GetJackpot", "FindRoom"], sent.Select(r => r.Command));
        var find = sent[1].Parameters;
        Assert.Equal((5000L, -1, -1), (find.GetLong("BaseBet"), find.GetInt("MissionType"), find.GetInt("SearchSpeedType")));
        Assert.True(screen.LoadingCircle.ActiveSelf);

        ReplyTables(h, screen, Table(11, 5000, false, true, "Ann", "Bo"), Table(12, 5000, true, false, "Cy"));

        var cards = screen.tableScrollView.tableObjects;
        Assert.Equal([11, 12, -1], cards.Select(c => c.roomKey));
        Assert.Equal(["Ann", "Bo", "", ""], cards[0].txtPlayer.Select(t => t.Value));
        Assert.True(cards[2].isEmptyRoom);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_search_without_a_reply_ends_with_the_failure_line_after_ten_seconds()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Run(9.5);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
        h.Run(1);
        Assert.True(screen.FindFailedText.GameObject.ActiveSelf);
        Assert.False(screen.LoadingCircle.ActiveSelf);
        Assert.Empty(screen.tableScrollView.tableObjects);
    }

    [Fact]
    public void The_mission_filter_sends_its_value_and_hides_tables_that_do_not_match()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Master!.Received();
        new HeadlessDriver(h.World).Click("MissionButton");
        var find = h.Master.Received().Single(r => r.Command == "FindRoom").Parameters;
        Assert.Equal((1, -1), (find.GetInt("MissionType"), find.GetInt("SearchSpeedType")));

        ReplyTables(h, screen, Table(1, 5000, false, true, "Ann"), Table(2, 5000, false, false, "Bo"), Table(3, 1000, false, true, "Cy"));
        Assert.Equal([1, -1], screen.tableScrollView.tableObjects.Select(c => c.roomKey));
    }

    [Fact]
    public void More_than_ten_tables_come_a_page_at_a_time_and_the_create_card_follows_the_last_page()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, Enumerable.Range(1, 11).Select(k => Table(k, 5000, false, false, "P" + k)).ToArray());
        Assert.Equal(10, screen.tableScrollView.tableObjects.Count);
        Assert.DoesNotContain(screen.tableScrollView.tableObjects, c => c.isEmptyRoom);
        screen.tableScrollView.NextPage();
        Assert.Equal(12, screen.tableScrollView.tableObjects.Count);
        Assert.True(screen.tableScrollView.tableObjects[^1].isEmptyRoom);
    }

    [Fact]
    public void Playing_a_card_joins_its_table_on_its_game_server()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, Table(31, 5000, false, false, "Ann"));
        h.Master!.Received();
        new HeadlessDriver(h.World).Click(screen.tableScrollView.tableObjects[0].playButton.GameObject);
        Assert.Equal((31, "127.0.0.1"), (ServerManager.Instance.CurrentRoomKey, ServerManager.Instance.gameServerIP));
        Assert.True(h.Showing("LoadingPopup"));
        Assert.DoesNotContain("CreateRoom", h.Master.Commands());
    }

    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(2, 1, false, true)]
    public void The_create_card_creates_a_room_with_the_chosen_bet_and_filters(int missionClicks, int speedClicks, bool hasMission, bool fast)
    {
        var (h, screen) = Open();
        using var _h = h;
        var driver = new HeadlessDriver(h.World);
        for (int i = 0; i < missionClicks; i++) driver.Click("MissionButton");
        for (int i = 0; i < speedClicks; i++) driver.Click("SpeedButton");
        ReplyTables(h, screen);
        h.Master!.Received();
        driver.Click(screen.tableScrollView.tableObjects.Single().playButton.GameObject);
        var create = h.Master.Received().Single().Parameters;
        Assert.Equal((5000L, hasMission, false, fast), (create.GetLong("BaseBet"), create.GetBool("HasMission"), create.GetBool("IsVip"), create.GetBool("FastRoom")));
        Assert.True(h.Showing("LoadingPopup"));
    }

    [Fact]
    public void Leaving_at_once_tells_the_master_to_stop()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Master!.Received();
        new HeadlessDriver(h.World).Click("BackButton");
        Assert.True(screen.IsDestroyed);
        Assert.Contains("ExitFindRoom", h.Master.Commands());
    }
}
