/*
 * Follows the player from the lobby's first requests to the JoinRoom request at a table's game
 * server, with the test writing the master's replies by hand. Replies travel over a real
 * connection into the dispatcher that ForLobby attaches, so a test runs frames with FrameUntil
 * until the effect shows before it goes on. The order of replies matters, because handling one can
 * send the next request. The scripted server also plays the game server, and WaitForGameRequest
 * picks up what arrives there.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.lobby;

/// <summary>From the lobby to a table's join, with every reply going through the real master dispatcher.</summary>
public class LobbyToTableTests
{
    /// <summary>
    /// Writes tiers in the form of the GetAllRoomParams reply: the id as an int, both coin amounts
    /// as longs.
    /// </summary>
    static DataArray Tiers(params (int Id, long Bet, long Min)[] tiers)
    {
        var a = new DataArray();
        foreach (var t in tiers) a.AddDataObject(new DataObject().PutInt("Id", t.Id).PutLong("BaseBet", t.Bet).PutLong("MinHandCoin", t.Min));
        return a;
    }

    /// <summary>
    /// Builds a FindRoomBetInfoList reply in which a level's least coins are five times its bet, so
    /// 5000 needs 25000, well within the test player's 1,000,000. The recommend argument is a
    /// zero-based index into bets.
    /// </summary>
    static DataObject BetLevels(int recommend, params long[] bets)
    {
        var list = new DataArray();
        foreach (var b in bets)
            list.AddDataObject(new DataObject().PutLong("BaseBet", b).PutLong("MinHandCoin", b * 5).PutUtfString("RoomGrade", "BEGINNER").PutInt("CanPlay", 1));
        return new DataObject().PutInt("RecommendRoom", recommend).PutBool("CanMakeVipRoom", true).PutDataArray("RoomList", list)
            .PutIntArray("BetInfo4VipRoom", [100000]).PutBool("OldFindRoomEnable", false);
    }

    [Fact]
    public void Play_now_runs_the_tier_chain_and_the_master_sends_the_player_to_the_table()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        var master = h.Master!;
        Assert.Equal(["getHotTime", "GetAllRoomParams", "GetJackpot"], master.Commands());

        // RecomandedRoom counts positions across the grades joined in order, not ids: position 2
        // is the expert tier with bet 5000, while the tier with Id 2 has bet 1000. The empty
        // master grade adds no positions.
        master.Reply("GetAllRoomParams", new DataObject()
            .PutDataArray("BeginnerRoom", Tiers((1, 500, 1000), (2, 1000, 5000)))
            .PutDataArray("ExpertRoom", Tiers((10, 5000, 20000)))
            .PutDataArray("MasterRoom", new DataArray())
            .PutInt("RecomandedRoom", 2));
        master.Reply("GetJackpot", new DataObject().PutLong("jackpot", 1234567));
        h.Master!.FrameUntil(h.World, () => RoomTypeManager.Data != null && GlobalVariables.lastJackpotMoney == 1234567, "the tiers and the jackpot");
        // The bet levels are requested once the tiers have been handled, which makes this the
        // second link of the chain.
        Assert.Equal(["FindRoomBetInfoList"], master.Commands());

        master.Reply("FindRoomBetInfoList", BetLevels(0, 1000, 5000));
        h.Master!.FrameUntil(h.World, () => menu.getRoomParams, "the end of the tier chain");
        // The bet levels recommend index 0 (1000), but the play now bet stays at 5000, since it is
        // taken from the tiers.
        Assert.Equal((5000L, "5K"), (GlobalVariables.selectedPlayNowData.BaseBet, menu.playNowMoneyText.Value));
        Assert.Equal(2, RoomTypeManager.FindRoomBetInfoList.RoomList.Count);

        menu.GoToPlayScene();
        var playNow = Assert.Single(master.Received());
        Assert.Equal(("PlayNow", 5000L), (playNow.Command, playNow.Parameters.GetLong("BaseBet")));

        master.Reply("RoomToEnter", new DataObject().PutInt("RoomKey", 55).PutUtfString("GameServerAddress", "127.0.0.1")
            .PutBool("IsTournament", false).PutBool("RoomNotLikeRequest", false));
        // The room key 55 from RoomToEnter has to come back in the join, sent in the game zone and
        // not the master's.
        var (zone, join) = master.WaitForGameRequest(h.World, "JoinRoom");
        Assert.Equal((ServerManager.GameZone, 55), (zone, join.Parameters.GetInt("RoomKey")));
        // The join is left unanswered, so the loading popup is still up.
        Assert.True(h.Showing("LoadingPopup"));
    }

    [Fact]
    public void Joining_a_listed_room_connects_to_its_game_server_and_joins_that_room()
    {
        using var h = TestHost.ForLobby();
        var screen = h.Load<RoomListScene>(RoomListScene.SceneName);
        var master = h.Master!;
        Assert.Equal(["GetJackpot", "FindRoomBetInfoList"], master.Commands());

        master.Reply("FindRoomBetInfoList", BetLevels(1, 1000, 5000, 10000));
        // Index 1 of the three levels is 5000; making it the current bet sends the FindRoom
        // request checked next, without a tap.
        h.Master!.FrameUntil(h.World, () => screen.roomBetPanel.currentBet != null, "the bet levels");
        var find = master.Received().First(r => r.Command == "FindRoom");
        Assert.Equal(5000L, find.Parameters.GetLong("BaseBet"));

        var room = new DataObject().PutLong("BaseBet", 5000).PutInt("RoomKey", 31).PutBool("Fastroom", false).PutBool("HasMission", true)
            .PutUtfString("NicknameSeat1", "Ann").PutUtfString("NicknameSeat2", "-").PutUtfString("NicknameSeat3", "-").PutUtfString("NicknameSeat4", "-")
            .PutUtfString("GameServerAddress", "127.0.0.1");
        master.Reply("FindRoom", new DataObject().PutDataArray("RoomList", new DataArray().AddDataObject(room)));
        h.Master!.FrameUntil(h.World, () => screen.roomBetPanel.roomList.Any(r => r.GameObject.ActiveSelf), "the room rows");

        // Room 99 has bet 1000 while 5000 is chosen, so it must not appear in the list. That
        // leaves nothing to wait for, so the player count sent right after it serves as the
        // marker: once row 1 shows 8, the room change has been handled too.
        master.Reply("RoomInfoChanged", new DataObject().PutBool("IsRoomDeleted", false).PutInt("RoomKey", 99)
            .PutDataObject("RoomInfo", new DataObject().PutLong("BaseBet", 1000).PutInt("RoomKey", 99)));
        master.Reply("FindRoomSearch", new DataObject().PutDataArray("RoomList", new DataArray().AddDataObject(new DataObject().PutInt("Count", 8).PutLong("BaseBet", 5000))));
        h.Master!.FrameUntil(h.World, () => screen.roomBetPanel.roomBetList[1].playerCountTxt.Value == "8", "the player counts");
        Assert.Single(screen.roomBetPanel.roomList, r => r.GameObject.ActiveSelf);

        screen.roomBetPanel.roomList[0].playBtn.Press();
        var (zone, join) = master.WaitForGameRequest(h.World, "JoinRoom");
        Assert.Equal((ServerManager.GameZone, 31), (zone, join.Parameters.GetInt("RoomKey")));
        // A listed room already carries its key and server address, so joining it needs no further
        // request to the master to find or create a table.
        Assert.DoesNotContain(master.Received(), r => r.Command is "PlayNow" or "CreateRoom");
    }

    [Theory]
    [InlineData("the game login is refused")]
    [InlineData("nothing listens where the master sends the player")]
    [InlineData("the game server closes the connection before the join")]
    public void A_table_that_cannot_be_reached_after_play_now_is_told_instead_of_a_loading_popup_that_never_ends(string why)
    {
        using var h = TestHost.ForLobby();
        var master = h.Master!;
        // The handler answers logins to both zones, so the zone is checked to keep the master link
        // working. The case text selects the failure and must match the InlineData strings
        // exactly.
        master.Server.LoginHandler = r => r.Zone == ServerManager.GameZone && why == "the game login is refused" ? LoginResult.Refuse(2, "no") : LoginResult.Accept(7);
        // Closing the session as soon as it has logged in to the game zone cuts it off between
        // login and join.
        if (why == "the game server closes the connection before the join")
            master.Server.SessionLoggedIn += s => { if (s.Zone == ServerManager.GameZone) master.Server.Disconnect(s); };
        h.Load<MainMenuScene>(MainMenuScene.SceneName);
        master.Received();

        // Sent directly instead of through the menu's button, so the test does not depend on the
        // tier chain having been answered.
        LobbyLook.SendEntering("PlayNow", LobbyLook.PlayNowRequest(1000, true, false));
        Assert.True(h.Showing(LoadingPopup.PopupName));
        // 127.0.0.2 is this machine too, but the scripted servers listen on 127.0.0.1 only.
        master.Reply("RoomToEnter", new DataObject().PutInt("RoomKey", 55)
            .PutUtfString("GameServerAddress", why == "nothing listens where the master sends the player" ? "127.0.0.2" : "127.0.0.1")
            .PutBool("IsTournament", false).PutBool("RoomNotLikeRequest", false));

        // The three failures arise at different stages but must end alike: the notice shown, the
        // loading popup gone and the player still on the main menu.
        master.FrameUntil(h.World, () => h.Showing(NotificationPopup.PopupName), "the notice that the table was not reached");
        Assert.False(h.Showing(LoadingPopup.PopupName));
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "TABLE_NOT_REACHED"),
            h.Popups.GetPopup<NotificationPopup>(NotificationPopup.PopupName)!.NotificationText.Value);
        Assert.Equal(MainMenuScene.SceneName, SceneManager.GetActiveSceneName());
    }
}
