using Vorna.Engine.Testing;
using Vorna.Game.Lobby;

namespace Vorna.Game.Tests.lobby;

/// <summary>The lobby screens driven by real pointer events on the headless host.</summary>
public class LobbyPointerTests
{
    [Fact]
    public void Pressing_play_now_and_create_room_on_the_main_menu()
    {
        using var h = LobbyHarness.Start();
        var driver = new HeadlessDriver(h.World);
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        driver.Frame();
        Assert.True(driver.Shows("PLAY NOW"));
        h.Master!.Received();

        driver.Click(menu.GameObject.FindDeep("PlayNowButton")!);
        Assert.Equal(["PlayNow"], h.Master.Commands());

        h.Popups.HideAllPopups();
        driver.Click(menu.GameObject.FindDeep("CreateRoomButton")!);
        Assert.True(h.Showing("CreateNormalRoomPopup"));
        Assert.Contains("btn", h.Sounds());
    }

    [Fact]
    public void Dragging_the_wheel_moves_the_bet_rows_and_tapping_a_row_chooses_it()
    {
        using var h = LobbyHarness.Start();
        var driver = new HeadlessDriver(h.World);
        var screen = h.Load<RoomListScene>(RoomListScene.SceneName);
        var panel = screen.roomBetPanel;
        panel.setData(new FindRoomBetInfoList
        {
            RecommendRoom = 1,
            RoomList = [.. new long[] { 1000, 2000, 5000, 10000 }.Select(b => new FindRoomBetInfo { BaseBet = b, MinHandCoin = b, RoomGrade = "EXPERT", CanPlay = 1 })],
        }, screen);
        driver.Frame();
        h.Master!.Received();
        var before = panel.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList();

        var wheel = panel.panel.Parent!;
        var centre = HeadlessDriver.CentreOf(wheel);
        driver.Drag(centre, centre + new System.Numerics.Vector2(0, 40));
        Assert.NotEqual(before, panel.roomBetList.Select(r => r.Rect.AnchoredPosition.Y).ToList());

        driver.Click(panel.roomBetList[3].button.GameObject);
        Assert.Same(panel.roomBetList[3], panel.currentBet);
        var find = Assert.Single(h.Master.Received());
        Assert.Equal(("FindRoom", 10000L), (find.Command, find.Parameters.GetLong("BaseBet")));
    }
}
