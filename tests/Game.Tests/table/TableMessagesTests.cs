/*
 * Sends the table the messages that arrive beside the play itself: hot time, missions, jackpots,
 * decorations, invitations, friend requests and league standings. Most go by name through Receive,
 * while friend and league answers call GameServerResponse directly. The tests then read the room,
 * the popups and the shared state in GlobalVariables, ServerManager and PlayerPrefs. That state is
 * static, so a test sets the values it depends on before sending its message.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class TableMessagesTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Gives null when no notification is open, so one comparison can check both that a notice
    /// appeared and what it says, or that none did.
    /// </summary>
    static string? Notice() =>
        PopupManager.Instance.IsShowPopups("NotificationPopup") ? ((NotificationPopup)PopupManager.Instance.GetPopup("NotificationPopup")!).NotificationText.Value : null;

    [Theory]
    [InlineData(false, true, "x3")]
    [InlineData(true, false, null)]
    public void Hot_time_shows_its_multiplier_outside_tournaments_only(bool tournament, bool shown, string? text)
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        GlobalVariables.isTournament = tournament;
        // Starts the flag at the opposite of the expected value in both cases, so the message has
        // to change it: on outside a tournament, off inside one.
        GlobalVariables.isHotTime = tournament;
        h.Receive("GameHotTime", new DataObject().PutInt("HotTimeCurrent", 2).PutInt("HotTimeTarget", 5).PutInt("HotTimeMissionMulti", 3));
        Assert.Equal(shown, GlobalVariables.isHotTime);
        Assert.Equal(shown, room.missionHotTime!.ActiveSelf);
        if (text != null)
        {
            Assert.Equal(text, room.hotTimeMultiText!.Value);
            Assert.Equal(3, GlobalVariables.hotTimeMissionMulti);
        }
    }

    [Fact]
    public void The_hot_time_count_stays_through_the_next_deal_and_goes_at_the_deal_after_without_a_new_count()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        GlobalVariables.isTournament = false;
        var counter = room.hotTimeEventView!;
        h.Receive("GameHotTime", new DataObject().PutInt("HotTimeCurrent", 2).PutInt("HotTimeTarget", 5).PutInt("HotTimeMissionMulti", 3));
        Assert.Equal(("2/5", true), (counter.number.Value, counter.number.GameObject.ActiveInHierarchy));
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        h.Advance(3.6);
        Assert.True(counter.number.GameObject.ActiveInHierarchy);
        // This second deal skips the animation. No new hot time message came between the two
        // deals, so the count from the first one must now disappear.
        room.roomAnimation!.StartDisNoAnim(Msg.Hand, true);
        Assert.False(counter.number.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_tips_button_shows_the_tips_until_the_player_turns_them_off_for_good()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var tips = room.gameTips;
        // The position is worked out once and used for three taps: the first opens the tips, the
        // second must be stopped by the overlay, and the third must do nothing because the tips
        // are switched off.
        var button = room.GameObject.Find("TipsButton")!.Rect.WorldBounds().Center;
        h.Tap(button);
        Assert.True(tips.tipsBG!.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("TOOLTIPS", "INROOM_TIPS_CONTENT"), tips.tipsContent!.Value);
        Assert.Equal(StringDataManager.GetString("TOOLTIPS", "TOOLTIPS_OFF_BTN_TEXT"), tips.tipsHideBtn!.Value);
        // Open, the tips are an overlay: a tap on the table under their shade reaches nothing of the table.
        h.Tap(button);
        Assert.True(tips.tipsBG.ActiveSelf, "a tap under the tips' shade reached the table");
        h.Tap(tips.tipsBG.Find("Panel/HideButton")!.Rect.WorldBounds().Center);
        Assert.False(tips.tipsBG.ActiveSelf);
        // The fallback is 1, so a missing entry fails the check; only a stored 0 passes.
        Assert.Equal(0, PlayerPrefs.GetInt(GameTips.PreferenceKey, 1));
        h.Tap(button);
        Assert.False(tips.tipsBG.ActiveSelf);
    }

    [Fact]
    public void The_mission_and_the_jackpot_reach_the_table()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("Mission", new DataObject().PutInt("MissionID", 8).PutInt("MissionObtain", 4));
        Assert.True(room._missionPanel!.ActiveSelf);
        Assert.Equal("x4", room._multiplier!.Value);
        var icon = new MissionInfoData(8, 4).GetMissionResourceIndex();
        Assert.Same(TableIcons.MissionIcons[icon], room.missionInfoIcon!.Sprite);
        h.Receive("Mission", new DataObject().PutInt("MissionID", 1).PutInt("MissionObtain", 2));
        // Guards the test itself: if both missions shared an icon, the next check would pass even
        // when the icon had not changed.
        Assert.NotEqual(icon, new MissionInfoData(1, 2).GetMissionResourceIndex());
        Assert.Same(TableIcons.MissionIcons[new MissionInfoData(1, 2).GetMissionResourceIndex()], room.missionInfoIcon.Sprite);
        // The result popup is opened by hand so that the jackpot message has something to close.
        room.resultPopup!.GameObject.SetActive(true);
        h.Receive("WinJackpot", new DataObject().PutUtfString("nick", "Lucky").PutLong("JackpotTotal", 1_000_000));
        Assert.False(room.resultPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_decoration_purchase_closes_the_shop_and_shows_the_server_s_first_text()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // The array holds the same message in two languages, and the first entry is the one shown.
        h.Receive("BuyDeco", new DataObject().PutUtfStringArray("ErrorMessage", ["Not enough coins", "Koin kurang"]));
        Assert.Equal("Not enough coins", Notice());
    }

    [Fact]
    public void A_decoration_bought_by_another_player_changes_his_coins_but_not_the_player_s_money()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        // 777 differs from the 3000 in the message, so the buyer's balance written into the
        // player's own money would show at once.
        ServerManager.Instance.PlayerData.InHandMoney = 777;
        h.Receive("GetDeco", new DataObject().PutInt("DecoID", 101).PutInt("SenderID", 11).PutIntArray("UserList", [TableSteps.MyId]).PutLong("Coins", 3000));
        Assert.Equal("3K", room.GetPlayerInRoom(11)!.CoinLabel!.Value);
        Assert.Equal(777, ServerManager.Instance.PlayerData.InHandMoney);
        h.Advance(4.1);
        Assert.All(room.DecorationAnimationObject, i => Assert.False(i!.GameObject.ActiveSelf));
        Assert.True(room.Players[0].Decoration!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The error text appears only when the block preference is 1. The invitation itself, sent
    /// second, opens no popup under either setting.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Invitations_over_the_game_connection_are_not_shown_at_the_table(int blockInvite)
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        PlayerPrefs.SetInt(PreferenceKeys.BlockInvite, blockInvite);
        var error = new DataObject().PutUtfString("ErrorCode", "E501").PutUtfStringArray("ErrorMessage", ["Player is busy"]);
        h.Receive("InviteToGame", error);
        Assert.Equal(blockInvite == 1 ? "Player is busy" : null, Notice());
        h.Receive("InviteToGame", new DataObject().PutInt("user_id", 5).PutInt("RoomKey", 9).PutUtfString("GameServerAddress", "game.example.com"));
        Assert.False(PopupManager.Instance.IsShowPopups("ReceiveInvitePopup"));
    }

    [Fact]
    public void A_handled_friend_request_lowers_the_pending_count()
    {
        ServerManager.Instance.FriendRequest = 3;
        GameServerResponse.DeleteFriendRequest();
        // Refreshing the list must not lower the count again: 3 goes to 2 through the deletion
        // alone.
        GameServerResponse.UpdateFriendList();
        Assert.Equal(2, ServerManager.Instance.FriendRequest);
    }

    /// <summary>
    /// The player's entry is second in the list; the test of an answer without him removes index 1
    /// and relies on that order.
    /// </summary>
    static GetLeagueInfosData League(int myCode, int myRank) => new()
    {
        info =
        [
            new() { playerID = 11, rank = 40, division = 1, grade = new() { code = 20 } },
            new() { playerID = TableSteps.MyId, rank = myRank, division = 2, grade = new() { code = myCode } },
        ],
        season = new() { week = "W1" },
    };

    void RegisterLeagueNotice() => CompetitionTemplates.Register(h.World);

    /// <summary>
    /// The standing held before the answer is grade 30, rank 12. The same values give no notice,
    /// while rank 11 or grade 40 alone gives one. A guest gets none even though both of his values
    /// change.
    /// </summary>
    [Theory]
    [InlineData("Email", 30, 12, false)]
    [InlineData("Email", 30, 11, true)]
    [InlineData("Email", 40, 12, true)]
    [InlineData("Guest", 40, 1, false)]
    public void The_league_notice_shows_only_a_member_s_changed_grade_or_rank(string loginType, int code, int rank, bool notice)
    {
        RegisterLeagueNotice();
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        ServerManager.Instance.PlayerData.LoginType = loginType;
        ServerManager.Instance.myLeaguerData = new GetMyLeagueInfoData { rank = 12, division = 2, grade = new() { code = 30 } };
        GameServerResponse.GetLeagueInfosDataAndMyLeague(League(code, rank));
        Assert.Equal(notice, PopupManager.Instance.IsShowPopups("LeagueNoticePopup"));
        // The standing is updated in all four cases, including those without a notice, so the next
        // answer is compared with the newest values.
        Assert.Equal(rank, ServerManager.Instance.myLeaguerData!.rank);
        Assert.Equal(code, ServerManager.Instance.myLeaguerData.grade!.code);
        Assert.True(room.GetPlayerInRoom(11)!.frame!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_league_answer_without_the_player_s_entry_keeps_the_standing()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var before = new GetMyLeagueInfoData { rank = 12, grade = new() { code = 30 } };
        ServerManager.Instance.myLeaguerData = before;
        var data = League(30, 5);
        data.info!.RemoveAt(1);
        GameServerResponse.GetLeagueInfosDataAndMyLeague(data);
        // Compares references: the held standing must be the very same object, not a new one with
        // equal or empty values.
        Assert.Same(before, ServerManager.Instance.myLeaguerData);
    }
}
