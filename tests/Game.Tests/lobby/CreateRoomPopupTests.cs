/*
 * Opens the create-room popups in a test lobby, moves their sliders, and checks the texts shown
 * and the CreateRoom command the master server receives. Bet levels come from static state on
 * RoomTypeManager, so each test sets them after making its host and before opening the popup.
 * Opening sends a request of its own, and reading the received commands clears them, so tests read
 * once before pressing Create and can then expect a single command.
 */
using Vorna.Game.Lobby;
namespace Vorna.Game.Tests.lobby;

public class CreateRoomPopupTests
{
    /// <summary>
    /// All levels share one grade and are marked playable, so only the coins a player holds decide
    /// how far the slider goes. The three private-room bets are the same in every test.
    /// </summary>
    static void GiveLevels(params (long Bet, long Min)[] levels) =>
        RoomTypeManager.FindRoomBetInfoList = new FindRoomBetInfoList
        {
            RoomList = levels.Select(l => new FindRoomBetInfo { BaseBet = l.Bet, MinHandCoin = l.Min, RoomGrade = "BEGINNER", CanPlay = 1 }).ToList(),
            BetInfo4VipRoom = [100000, 500000, 1000000],
        };

    /// <summary>
    /// The private setting is applied after the popup is shown, and it also picks the bets on
    /// offer: the levels when off, the VIP bets when on.
    /// </summary>
    static CreateRoomPopup Open(TestHost h, string name, bool onPrivate)
    {
        var popup = (CreateRoomPopup)h.Popups.ShowPopup(name)!;
        popup.SetVipRoom(onPrivate);
        return popup;
    }

    [Fact]
    public void The_normal_popup_opens_on_the_first_bet_with_missions_on_regular_speed_and_private_off()
    {
        using var h = TestHost.ForLobby();
        GiveLevels((1000, 5000), (5000, 25000));
        var popup = Open(h, "CreateNormalRoomPopup", onPrivate: false);
        // Also clears this request, so that the Single below sees the CreateRoom command alone.
        Assert.Equal(["GetAllRoomParams"], h.Master!.Commands());

        Assert.Equal(("1K", "1K"), (popup.txtBet.Value, popup.minBet.Value));
        Assert.Equal("Create Room", popup.TitleText.Value);
        popup.CreateButton_Click();

        var sent = Assert.Single(h.Master.Received());
        Assert.Equal("CreateRoom", sent.Command);
        var p = sent.Parameters;
        Assert.Equal((1000L, true, false, false), (p.GetLong("BaseBet"), p.GetBool("HasMission"), p.GetBool("IsVip"), p.GetBool("FastRoom")));
        // No frame runs after the click, so closing and the loading popup must both happen within
        // it.
        Assert.False(popup.IsShow);
        Assert.True(h.Showing("LoadingPopup"));
    }

    /// <summary>
    /// The switches don't share a direction: 1 turns missions off and fast play on, while 0 turns
    /// private on. Untouched, they send missions true, private false and fast false, so each row
    /// differs from that in one value.
    /// </summary>
    [Theory]
    [InlineData("mission", 1f, false, false, false)]
    [InlineData("speed", 1f, true, false, true)]
    [InlineData("private", 0f, true, true, false)]
    public void Each_switch_changes_only_its_own_key(string which, float value, bool mission, bool vip, bool fast)
    {
        using var h = TestHost.ForLobby();
        GiveLevels((1000, 5000));
        var popup = Open(h, "CreateNormalRoomPopup", onPrivate: false);
        var slider = which switch { "mission" => popup.missionTypeSlider, "speed" => popup.playSpeedSlider, _ => popup.privateRoomSlider };
        slider.Value = value;
        h.Master!.Received();

        popup.CreateButton_Click();

        var p = Assert.Single(h.Master.Received()).Parameters;
        Assert.Equal((mission, vip, fast), (p.GetBool("HasMission"), p.GetBool("IsVip"), p.GetBool("FastRoom")));
    }

    [Fact]
    public void All_switches_at_zero_mean_missions_on_regular_speed_and_a_private_room()
    {
        using var h = TestHost.ForLobby();
        GiveLevels((1000, 5000));
        var popup = Open(h, "CreateRoomPopup", onPrivate: true);
        // Only these two are moved; the private switch has its setting from Open.
        popup.missionTypeSlider.Value = 0;
        popup.playSpeedSlider.Value = 0;
        Assert.Equal(LobbyLook.Selected.R, popup.privateRoomOnText.Color.R, 2);
        h.Master!.Received();
        popup.CreateButton_Click();
        var p = Assert.Single(h.Master.Received()).Parameters;
        Assert.Equal((true, true, false), (p.GetBool("HasMission"), p.GetBool("IsVip"), p.GetBool("FastRoom")));
    }

    /// <summary>
    /// The minimum is inclusive: 25000 coins reach the second level, index 1, and 24999 fall back
    /// to index 0. The third level needs 100000, so the slider's end is not merely the end of the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(25000, 1, "5K")]
    [InlineData(24999, 0, "1K")]
    public void The_bet_slider_ends_at_the_last_level_the_coins_reach(long coins, int maxIndex, string maxText)
    {
        using var h = TestHost.ForLobby();
        h.Player.InHandMoney = coins;
        GiveLevels((1000, 5000), (5000, 25000), (10000, 100000));
        var popup = Open(h, "CreateNormalRoomPopup", onPrivate: false);
        Assert.Equal(maxIndex, popup.betValueSlider.MaxValue);
        Assert.Equal(maxText, popup.maxBet.Value);
    }

    [Fact]
    public void The_vip_popup_steps_through_the_vip_bets_and_a_value_outside_them_bets_100()
    {
        using var h = TestHost.ForLobby();
        GiveLevels((1000, 5000));
        var popup = Open(h, "CreateRoomPopup", onPrivate: true);
        Assert.Equal(("100K", "1M", 2f), (popup.minBet.Value, popup.maxBet.Value, popup.betValueSlider.MaxValue));
        popup.betValueSlider.Value = 2;
        Assert.Equal((1000000L, "1M"), (popup.bet, popup.txtBet.Value));

        // The slider stops at 2, so an index past the three bets has to be passed in directly. The
        // 100 it falls back to is in neither list.
        popup.ChangeBet(7);
        Assert.Equal((100L, "100", "100"), (popup.bet, popup.txtBet.Value, popup.txtHighlighterBet.Value));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_private_switch_shows_only_for_players_allowed_private_rooms(int privateRoom, bool shown)
    {
        using var h = TestHost.ForLobby();
        h.Player.PrivateRoom = privateRoom;
        GiveLevels((1000, 5000));
        var popup = Open(h, "CreateRoomPopup", onPrivate: true);
        Assert.Equal((shown, !shown), (popup.privateSwitch.ActiveSelf, popup.noneVip.ActiveSelf));
        // Hiding the switch leaves the setting alone: the room stays private in both cases.
        Assert.True(popup.privateRoom);
    }
}
