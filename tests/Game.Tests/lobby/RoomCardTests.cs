/*
 * Covers the room list's bet cards, its filters and the two ways into room creation. Open loads
 * the screen against a scripted master and empties the request log, so a test sees just the
 * requests its own actions cause. Card builds a single card under the free panel, while other
 * tests fill the whole panel through setData. Refusals are checked from both sides: nothing
 * reaches the master, and a popup carries the expected text.
 */
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
namespace Vorna.Game.Tests.lobby;

public class RoomCardTests
{
    /// <summary>
    /// The host is handed to the caller, who must dispose it; the tests do so with a using on _h.
    /// </summary>
    static (TestHost, RoomListScene) Open()
    {
        var h = TestHost.ForLobby();
        var screen = h.Load<RoomListScene>(RoomListScene.SceneName);
        // Takes the requests sent by loading the screen out of the log, or they would show up in
        // later checks.
        h.Master!.Received();
        return (h, screen);
    }

    /// <summary>
    /// The bet is fixed at 1000. The default minHandCoin of 5000 is the limit that the 4999-coin
    /// case falls just short of.
    /// </summary>
    static NewRoomClick Card(RoomListScene screen, int canPlay, long minHandCoin = 5000, string grade = "BEGINNER")
    {
        var card = screen.roomBetPanel.vipBtn.GameObject.World.Instantiate(
            screen.GameObject.World.Resources.LoadTemplate(RoomListScene.CardTemplatePath)!, screen.roomBetPanel.freePanel).GetComponent<NewRoomClick>()!;
        card.setData(canPlay, 1000, minHandCoin, grade, screen);
        return card;
    }

    /// <summary>
    /// The filters have three values but the request has two flags. Only mission 0 turns missions
    /// off, and only speed 1 asks for a fast room, so -1 becomes missions on and regular speed.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 0, true, false)]
    public void A_card_plays_now_at_its_bet_with_the_screens_filters(int mission, int speed, bool hasMission, bool fast)
    {
        var (h, screen) = Open();
        using var _h = h;
        screen.mission = mission;
        screen.speed = speed;
        Card(screen, 1).GoToPlayScene();
        var sent = Assert.Single(h.Master!.Received());
        Assert.Equal(("PlayNow", 1000L, hasMission, fast), (sent.Command, sent.Parameters.GetLong("BaseBet"), sent.Parameters.GetBool("HasMission"), sent.Parameters.GetBool("FastRoom")));
        Assert.True(GlobalVariables.isPlayNow);
    }

    [Theory]
    [InlineData(2, 1_000_000, "FadeMessagePopup", "ROOM_NO_COIN")] // the verdict comes first, whatever the coins
    [InlineData(3, 1_000_000, "FadeMessagePopup", "UNDER_LEVEL_20")]
    [InlineData(1, 4999, "QuestionPopup", "ROOM_NO_COIN")]
    public void A_card_the_player_may_not_use_sends_nothing_and_says_why(int canPlay, long coins, string popup, string key)
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Player.InHandMoney = coins;
        var card = Card(screen, canPlay);
        // The grey layer follows the server's verdict alone: a card with verdict 1 stays bright at
        // 4999 coins, though pressing it is refused.
        Assert.Equal(canPlay != 1, card.disableLayer.ActiveSelf);
        card.GoToPlayScene();
        Assert.Empty(h.Master!.Received());
        Assert.True(h.Showing(popup));
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", key), h.Text(popup));
    }

    [Fact]
    public void The_vip_card_opens_private_room_creation_unless_the_player_may_not_make_vip_rooms()
    {
        var (h, screen) = Open();
        using var _h = h;
        var panel = screen.roomBetPanel;
        // Filling the list must leave the VIP button as the last child, after the cards.
        panel.setData(new FindRoomBetInfoList { CanMakeVipRoom = false, RoomList = [new FindRoomBetInfo { BaseBet = 1000, MinHandCoin = 5000, RoomGrade = "BEGINNER", CanPlay = 1 }] }, screen);
        Assert.Same(panel.vipBtn.GameObject, panel.freePanel.Children[^1]);

        panel.vipBtn.createRoomPopup();
        Assert.False(h.Showing("CreateRoomPopup"));
        Assert.Equal(StringDataManager.GetString("POPUPS", "NO_VIP_MESSAGE"), h.Text("FadeMessagePopup"));

        // The room data is unchanged here, so this shows that createRoomPopup goes by the layer's
        // active state: hiding the layer is enough to let creation through.
        panel.vipBtn.disableLayer.SetActive(false);
        panel.vipBtn.createRoomPopup();
        var popup = (CreateRoomPopup)h.Popups.GetPopup("CreateRoomPopup")!;
        Assert.True(popup.IsShow);
        Assert.True(popup.privateRoom);
    }

    [Fact]
    public void The_room_lists_create_button_opens_the_normal_popup_with_private_off()
    {
        var (h, screen) = Open();
        using var _h = h;
        screen.createRoom();
        // Both popups are CreateRoomPopup objects and differ by the name they are registered
        // under, so privateRoom and type have to be checked as well.
        var popup = (CreateRoomPopup)h.Popups.GetPopup("CreateNormalRoomPopup")!;
        Assert.True(popup.IsShow);
        Assert.False(popup.privateRoom);
        Assert.NotEqual("vip", popup.type);
    }

    [Fact]
    public void The_filters_step_any_off_on_and_round_again()
    {
        var (h, screen) = Open();
        using var _h = h;
        var seen = new List<int>();
        // Three clicks make a full round; the fourth shows that -1 leads back to 0.
        for (int i = 0; i < 4; i++) { screen.missionClick(); seen.Add(screen.mission); }
        Assert.Equal([0, 1, -1, 0], seen);
    }

    [Fact]
    public void The_cards_glow_one_after_another_two_seconds_after_the_list_and_again_five_to_ten_seconds_later()
    {
        var (h, screen) = Open();
        using var _h = h;
        var panel = screen.roomBetPanel;
        panel.SwitchRoomType(false);
        Assert.True(panel.freeRoom.ActiveSelf);
        panel.setData(new FindRoomBetInfoList { RoomList = [new() { BaseBet = 1000, CanPlay = 1 }, new() { BaseBet = 2000, CanPlay = 1 }] }, screen);
        var glow = new LobbyItemTemplatesProbe();
        // With the sprite cleared, any glow frame that appears must have been put there by the
        // animation.
        foreach (var c in panel.freeRoomList) { c.animGlows = [glow.Frame, glow.Frame]; c.chipGlow!.Sprite = null; }

        h.Run(2.0, 0.1);
        Assert.All(panel.freeRoomList, c => Assert.Null(c.chipGlow!.Sprite));
        h.Run(0.3, 0.1);
        Assert.All(panel.freeRoomList, c => Assert.Same(glow.Frame, c.chipGlow!.Sprite));

        foreach (var c in panel.freeRoomList) c.chipGlow!.Sprite = null;
        // The first round is over by now. After 4.5 seconds the cards are still dark, under the
        // five-second minimum; the next 6 make 10.5, past the ten-second maximum, so a second
        // round must have run whatever delay was picked.
        h.Run(4.5, 0.1);
        Assert.All(panel.freeRoomList, c => Assert.Null(c.chipGlow!.Sprite));
        h.Run(6, 0.1);
        Assert.All(panel.freeRoomList, c => Assert.Same(glow.Frame, c.chipGlow!.Sprite));
    }

    /// <summary>
    /// Holds one sprite for all the cards, so Assert.Same can recognise the glow by reference.
    /// </summary>
    sealed class LobbyItemTemplatesProbe
    {
        public readonly Vorna.Engine.Rendering.Sprite Frame = new("glow", 1, 1, new byte[4]);
    }
}
