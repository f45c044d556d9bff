using Vorna.Game.Tests.net;

namespace Vorna.Game.Tests.lobby;

/// <summary>The lobby against the local master and game servers: a registered guest reaches a seat at a table.</summary>
[Collection(FrameworkCollection.Name)]
public class LocalServerLobbyTests
{
    /// <summary>A guest registered with the local servers, logged in to the master server, with the lobby registered.</summary>
    static async Task<NetHarness> SignedInGuest()
    {
        var h = await NetHarness.StartAsync(configure: o => o.RealtimePort = 0);
        await h.RegisterGuest();
        h.Manager.StartMasterServer();
        await h.RunUntil(() => h.Manager.MasterServer is { IsLoggedIn: true }, "the master login");
        RoomTypeManager.ResetForTests();
        GameBootstrap.Register(h.World);
        h.Manager.PlayerData.InHandMoney = 100_000;
        return h;
    }

    static T Load<T>(NetHarness h, string scene) where T : Scene
    {
        h.World.MakeCurrent();
        SceneManager.LoadScene(scene);
        h.World.Frame(0.02);
        return h.World.FindFirst<T>()!;
    }

    [Fact]
    public async Task Play_now_from_the_main_menu_seats_the_player_at_a_table()
    {
        await using var h = await SignedInGuest();
        var menu = Load<MainMenuScene>(h, MainMenuScene.SceneName);
        await h.RunUntil(() => menu.getRoomParams, "the tier chain");
        Assert.NotEmpty(RoomTypeManager.Data!);
        Assert.NotEmpty(RoomTypeManager.FindRoomBetInfoList.RoomList);
        Assert.Equal(RoomTypeManager.Data![GlobalVariables.selectedPlayNowData.id].BaseBet, GlobalVariables.selectedPlayNowData.BaseBet);

        menu.GoToPlayScene();

        await h.RunUntil(() => h.Manager.GameServer is { JoinedRoomId: >= 0 }, "a seat at a table");
        Assert.Equal(h.Manager.CurrentRoomKey, h.Manager.GameServer!.JoinedRoomId);
        Assert.True(GlobalVariables.isPlayNow);
    }

    [Fact]
    public async Task Joining_a_listed_room_seats_the_player_at_that_room()
    {
        await using var h = await SignedInGuest();
        // A room to list: another table is opened by creating a room, then the player goes back to the list.
        var screen = Load<RoomListScene>(h, RoomListScene.SceneName);
        await h.RunUntil(() => screen.roomBetPanel.currentBet != null, "the bet levels");
        var bet = screen.roomBetPanel.currentBet!.data.BaseBet;
        screen.roomBetPanel.quickCreateRoom();
        await h.RunUntil(() => h.Manager.GameServer is { JoinedRoomId: >= 0 }, "the created room");
        int created = h.Manager.GameServer!.JoinedRoomId;
        h.Manager.DisconnectGameServer();

        h.World.MakeCurrent();
        screen = Load<RoomListScene>(h, RoomListScene.SceneName);
        await h.RunUntil(() => screen.roomBetPanel.roomList.Any(r => r.matchedRoom(created)), "the created room in the list");
        Assert.Equal(bet, screen.roomBetPanel.currentBet!.data.BaseBet);

        var row = screen.roomBetPanel.roomList.First(r => r.matchedRoom(created));
        Assert.True(row.playBtn.GameObject.ActiveSelf && row.playBtn.Interactable);
        row.play();

        await h.RunUntil(() => h.Manager.GameServer is { JoinedRoomId: >= 0 }, "a seat at the listed room");
        Assert.Equal(created, h.Manager.GameServer!.JoinedRoomId);
    }
}
