/*
 * Plays the lobby's main menu and room list with simulated clicks, drags and wheel notches, then
 * checks the requests that reached the scripted master server, the popups on show and the
 * positions of the bet rows. A test builds a host with ForLobby, puts a HeadlessDriver on its
 * world and loads a scene; the tests of the tier wheel share OpenWheel for that last step. Reading
 * the master's requests also empties them, so traffic caused by the setup has to be read off
 * before the step under test.
 */
using Vorna.Engine.Testing;
using Vorna.Game.Lobby;

namespace Vorna.Game.Tests.lobby;

/// <summary>The lobby screens driven by real pointer events on the headless host.</summary>
public class LobbyPointerTests
{
    [Fact]
    public void Pressing_play_now_and_create_room_on_the_main_menu()
    {
        using var h = TestHost.ForLobby();
        var driver = new HeadlessDriver(h.World);
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        driver.Frame();
        Assert.True(driver.Shows("PLAY NOW"));
        // Loading the menu has already sent its own requests; reading them here leaves PlayNow
        // alone for the assertion after the click.
        h.Master!.Received();

        driver.Click(menu.GameObject.FindDeep("PlayNowButton")!);
        Assert.Equal(["PlayNow"], h.Master.Commands());

        // Play now puts up a loading popup, so the popups are cleared before the second button is
        // clicked.
        h.Popups.HideAllPopups();
        driver.Click(menu.GameObject.FindDeep("CreateRoomButton")!);
        Assert.True(h.Showing("CreateNormalRoomPopup"));
        Assert.Contains("btn", h.Sounds());
    }

    [Fact]
    public void Dragging_the_wheel_moves_the_bet_rows_and_tapping_a_row_chooses_it()
    {
        using var h = TestHost.ForLobby();
        var driver = new HeadlessDriver(h.World);
        var screen = h.Load<RoomListScene>(RoomListScene.SceneName);
        var panel = screen.roomBetPanel;
        // RecommendRoom is a zero-based index, so 2000 starts out as the chosen bet and the later
        // tap on row 3 (10000) is a real change.
        panel.setData(new FindRoomBetInfoList
        {
            RecommendRoom = 1,
            RoomList = [.. new long[] { 1000, 2000, 5000, 10000 }.Select(b => new FindRoomBetInfo { BaseBet = b, MinHandCoin = b, RoomGrade = "EXPERT", CanPlay = 1 })],
        }, screen);
        driver.Frame();
        h.Master!.Received();
        // ToList takes the positions now; a lazy query would be run again after the drag and
        // compare the new positions with themselves.
        var before = panel.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList();

        var wheel = panel.panel.Parent!;
        var centre = HeadlessDriver.CentreOf(wheel);
        driver.Drag(centre, centre + new System.Numerics.Vector2(0, 40));
        Assert.NotEqual(before, panel.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList());

        driver.Click(panel.roomBetList[3].button.GameObject);
        Assert.Same(panel.roomBetList[3], panel.currentBet);
        // Single covers the drag as well as the tap: had the drag chosen a row, a second request
        // would be waiting here.
        var find = Assert.Single(h.Master.Received());
        Assert.Equal(("FindRoom", 10000L), (find.Command, find.Parameters.GetLong("BaseBet")));
    }

    /// <summary>
    /// Fills the wheel with bets that double from 1000, so six levels give 1000, 2000, 4000, 8000,
    /// 16000 and 32000. Index 2 (4000) is recommended, which needs at least three levels. The host
    /// must have a master, whose requests are emptied before returning.
    /// </summary>
    static RoomBetPanel OpenWheel(TestHost h, HeadlessDriver driver, int levels = 6)
    {
        var screen = h.Load<RoomListScene>(RoomListScene.SceneName);
        var panel = screen.roomBetPanel;
        panel.setData(new FindRoomBetInfoList
        {
            RecommendRoom = 2,
            RoomList = [.. Enumerable.Range(0, levels).Select(i => new FindRoomBetInfo { BaseBet = 1000L << i, MinHandCoin = 1000L << i, RoomGrade = "EXPERT", CanPlay = 1 })],
        }, screen);
        driver.Frame();
        h.Master!.Received();
        return panel;
    }

    [Fact]
    public void After_a_tap_one_tier_looks_chosen_and_the_seam_marks_where_the_wheel_starts_over()
    {
        using var h = TestHost.ForLobby();
        var driver = new HeadlessDriver(h.World);
        var panel = OpenWheel(h, driver);
        // The order starts away from the recommended row 2 and takes in both ends of the list, the
        // rows that meet at the seam.
        foreach (var i in new[] { 4, 0, 5 })
        {
            driver.Click(panel.roomBetList[i].button.GameObject);
            Assert.Same(panel.roomBetList[i], panel.currentBet);
            // Nothing else in the wheel is drawn as chosen: one highlight, one mark, on the tapped row.
            var wheel = panel.panel.Parent!;
            // A highlight is recognised by its translucent colour, alpha between 0.05 and 0.5.
            // Comparing the whole list means a highlight left on the row tapped before would fail
            // the test.
            var marks = wheel.GetComponentsInChildren<Vorna.Engine.UI.Image>()
                .Where(img => img.IsActiveAndEnabled && img.Color.A > 0.05f && img.Color.A < 0.5f).Select(img => img.GameObject).ToList();
            Assert.Equal([panel.roomBetList[i].highlight], marks);
            Assert.Single(panel.roomBetList, r => r.selectedIcon.ActiveSelf);
        }
        // Row 5 was tapped last, yet the seam is still on row 0: it belongs to the list's start
        // and not to the choice.
        Assert.Equal([true, false, false, false, false, false], panel.roomBetList.Select(r => r.loopSeam.ActiveSelf));
    }

    [Fact]
    public void The_mouse_wheel_turns_the_tier_wheel_a_row_a_notch_and_back()
    {
        using var h = TestHost.ForLobby();
        var driver = new HeadlessDriver(h.World);
        var panel = OpenWheel(h, driver);
        var start = panel.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList();
        var centre = HeadlessDriver.CentreOf(panel.panel.Parent!);

        driver.Backend.Queue(Vorna.Engine.Input.InputEvent.Move(centre));
        driver.Backend.Queue(Vorna.Engine.Input.InputEvent.Wheel(centre, new System.Numerics.Vector2(0, 1)));
        driver.Frame();
        var oneUp = panel.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList();
        // Every row moved down one row (the first level wraps to the top); the order round the wheel stays.
        for (int i = 0; i < start.Count; i++)
        {
            // The % operator keeps the sign of its left side, so the height is added and the
            // remainder taken again to land in 0 up to WheelHeight. With a height of 600, a row
            // that wraps by -500 counts as moved by 100.
            var moved = ((oneUp[i] - start[i]) % panel.WheelHeight + panel.WheelHeight) % panel.WheelHeight;
            Assert.Equal(panel.itemHeight, moved, 0.01f);
        }
        driver.Backend.Queue(Vorna.Engine.Input.InputEvent.Wheel(centre, new System.Numerics.Vector2(0, -1)));
        driver.Frame();
        // Positions a full turn apart are the same place on the wheel: at a height of 600, -50 and
        // 550 both give 550.
        float Round(float y) => (y % panel.WheelHeight + panel.WheelHeight) % panel.WheelHeight;
        Assert.Equal(start.Select(Round), panel.roomBetList.Select(r => Round(r.Rect.AnchoredPosition.Y)));
        Assert.Empty(h.Master!.Received()); // turning the wheel chooses nothing
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_empty_room_area_says_why_in_the_active_language(int language)
    {
        using var h = TestHost.ForLobby();
        var previous = Vorna.Game.Framework.StringDataManager.ActiveLanguages;
        // Set before the screen is built and before the notices are looked up, so both use the
        // language under test.
        Vorna.Game.Framework.StringDataManager.ActiveLanguages = (Vorna.Game.Framework.Languages)language;
        var driver = new HeadlessDriver(h.World);
        var panel = OpenWheel(h, driver);
        // The start of each notice (a long one is drawn on several lines).
        string noTables = Vorna.Game.Framework.StringDataManager.GetString("LABELS", "LIST_NO_TABLES")![..8];
        // The range needs a text of eight characters or more; a shorter one would throw.
        string noMatch = Vorna.Game.Framework.StringDataManager.GetString("LABELS", "LIST_NO_MATCH")![..8];

        panel.updateRooms([]);
        driver.Frame();
        Assert.True(driver.Shows(noTables));
        // 4000 is the level OpenWheel recommends, so this room belongs to the chosen bet.
        panel.updateRooms([new RoomInfo { BaseBet = 4000, RoomKey = 1, NicknameSeat1 = "Ann", NicknameSeat2 = "-", NicknameSeat3 = "-", NicknameSeat4 = "-" }]);
        driver.Frame();
        Assert.False(driver.Shows(noTables));
        panel.searchPlayer("zed");
        driver.Frame();
        Assert.True(driver.Shows(noMatch));
        // The search is cleared before the room is deleted, so the notice that follows comes from
        // the missing table and not from the filter.
        panel.searchPlayer("");
        panel.roomInfoChanged(new Vorna.Engine.Realtime.DataObject().PutBool("IsRoomDeleted", true).PutInt("RoomKey", 1));
        driver.Frame();
        Assert.True(driver.Shows(noTables));
        Vorna.Game.Framework.StringDataManager.ActiveLanguages = previous;
    }
}
