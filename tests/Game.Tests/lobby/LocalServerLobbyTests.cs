using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Tests.net;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.lobby;

/// <summary>The lobby against the local master and game servers: a registered guest reaches its seat at the table screen.</summary>
public class LocalServerLobbyTests
{
    /// <summary>A guest registered with the local servers, logged in to the master server, with the lobby registered.</summary>
    static async Task<TestHost> SignedInGuest()
    {
        var h = await TestHost.ClientWithServer(configure: o => o.RealtimePort = 0);
        await h.RegisterGuest();
        h.Manager.StartMasterServer();
        await h.RunUntil(() => h.Manager.MasterServer is { IsLoggedIn: true }, "the master login");
        RoomScene.m_instance = null;
        GameBootstrap.Register(h.World);
        h.Manager.PlayerData.InHandMoney = 100_000;
        return h;
    }

    /// <summary>Waits until the table screen shows the player in view seat 0 of the room the game link joined.</summary>
    static async Task SeatedAtTable(TestHost h)
    {
        await h.RunUntil(() => h.Manager.GameServer is { JoinedRoomId: >= 0 }, "the room join");
        await h.RunUntil(() => RoomScene.m_instance is { } room && room.Players[0]?.PlayerID == h.Manager.PlayerID, "the player's seat at the table screen");
        Assert.Equal("RoomScene", h.World.Scenes.ActiveScene);
        Assert.Equal(h.Manager.CurrentRoomKey, h.Manager.GameServer!.JoinedRoomId);
    }

    static T Load<T>(TestHost h, string scene) where T : Scene
    {
        using var inWorld = h.Enter();
        SceneManager.LoadScene(scene);
        h.World.Frame(0.02);
        return h.World.FindFirst<T>()!;
    }

    [Fact]
    public async Task Play_now_from_the_main_menu_seats_the_player_at_a_table()
    {
        await using var h = await SignedInGuest();
        using var inWorld = h.Enter();
        var menu = Load<MainMenuScene>(h, MainMenuScene.SceneName);
        await h.RunUntil(() => menu.getRoomParams, "the tier chain");
        Assert.NotEmpty(RoomTypeManager.Data!);
        Assert.NotEmpty(RoomTypeManager.FindRoomBetInfoList.RoomList);
        Assert.Equal(RoomTypeManager.Data![GlobalVariables.selectedPlayNowData.id].BaseBet, GlobalVariables.selectedPlayNowData.BaseBet);

        menu.GoToPlayScene();

        await SeatedAtTable(h);
    }

    [Fact]
    public async Task Play_now_after_coins_were_lost_since_the_lobby_chose_its_bet_seats_the_player_at_a_bet_they_reach()
    {
        await using var h = await SignedInGuest();
        using var inWorld = h.Enter();
        var menu = Load<MainMenuScene>(h, MainMenuScene.SceneName);
        await h.RunUntil(() => menu.getRoomParams, "the tier chain");
        var chosen = RoomTypeManager.Data![GlobalVariables.selectedPlayNowData.id];
        Assert.Equal(1_000, chosen.BaseBet);

        // Hands lost meanwhile (at another device, or settled after the lobby resolved its choice): the coins the
        // server holds no longer reach the chosen bet, while the lobby still shows the coins it knew.
        var store = h.Server!.Store.Coins;
        long coins = chosen.MinHandCoin - 2_000;
        store.ChangeCoins(h.Manager.PlayerID, coins - store.GetCoins(h.Manager.PlayerID)!.Value);

        menu.GoToPlayScene();

        await SeatedAtTable(h);
        var room = RoomScene.m_instance!;
        var reached = RoomTypeManager.Data.Last(t => t.MinHandCoin <= coins);
        Assert.Equal(reached.BaseBet, room.baseBet);
        // The table says it is not the one asked for.
        Assert.Equal(RoomScene.Text("NOT_FIND_PLAYNOW"), room.inRoomMessageBox.text!.Value);
        Assert.True(room.inRoomMessageBox.canvasGroup!.Alpha > 0);
    }

    [Fact]
    public async Task Joining_a_listed_room_seats_the_player_at_that_room()
    {
        await using var h = await SignedInGuest();
        using var inWorld = h.Enter();
        var screen = Load<RoomListScene>(h, RoomListScene.SceneName);
        await h.RunUntil(() => screen.roomBetPanel.currentBet != null, "the bet levels");
        long bet = screen.roomBetPanel.currentBet!.data.BaseBet;

        // Another player opens a room of the chosen bet on the same master server.
        var other = h.Server!.Store.Accounts.RegisterGuest(1, 1_000_000);
        using var otherMaster = new RealtimeClient();
        otherMaster.Connect("127.0.0.1", h.Manager.masterServerPort, ServerManager.MasterZone);
        await h.RunUntil(() => { otherMaster.ProcessEvents(); return otherMaster.IsConnected; }, "the other player's connection");
        otherMaster.Login(other.Player.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture), other.Token);
        await h.RunUntil(() => { otherMaster.ProcessEvents(); return otherMaster.IsLoggedIn; }, "the other player's login");
        otherMaster.SendZoneRequest(ServerConstant.CREATE_ROOM, LobbyLook.CreateRoomRequest(bet, true, false, false));
        int created = -1;
        otherMaster.ExtensionResponse += (cmd, data) => { if (cmd == ServerConstant.ROOM_TO_ENTER) created = data.GetInt(ServerConstant.ROOM_KEY); };
        await h.RunUntil(() => { otherMaster.ProcessEvents(); return created > 0; }, "the other player's room");

        // The list shows it after the bet is chosen again.
        screen.roomBetPanel.selectBet(screen.roomBetPanel.roomBetList.First(r => r.data.BaseBet != bet));
        screen.roomBetPanel.selectBet(screen.roomBetPanel.roomBetList.First(r => r.data.BaseBet == bet));
        await h.RunUntil(() => screen.roomBetPanel.roomList.Any(r => r.GameObject.ActiveSelf && r.matchedRoom(created)), "the room in the list");
        var row = screen.roomBetPanel.roomList.First(r => r.matchedRoom(created));
        Assert.True(row.playBtn.GameObject.ActiveSelf && row.playBtn.Interactable);

        row.play();

        await SeatedAtTable(h);
        Assert.Equal(created, h.Manager.GameServer!.JoinedRoomId);
    }
}
