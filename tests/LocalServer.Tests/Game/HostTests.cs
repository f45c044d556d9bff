/*
 * Plays one hand against a complete local server, from guest registration over the web API to the
 * result over the real-time port. The port is taken from the version check reply, and the
 * registered id and token open both the master zone and the game zone. The room key in the
 * master's reply is the one the game connection joins, so the steps have to run in this order.
 */
using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

public class HostTests
{
    [Fact]
    public async Task The_host_runs_the_master_server_on_the_port_the_version_check_announces()
    {
        var options = TestServer.Options();
        options.RealtimePort = 0;
        options.Game = GameKit.Fast();
        await using var server = await TestServer.StartAsync(options);
        Assert.NotNull(server.Host.Game);

        var version = (await server.PostAsync("/auth.php", Requests.GetVersion())).Ok();
        int port = (int)version["serverAddressInfo"]!["masterServer"]!["port"]!;
        Assert.Equal(server.Host.Game!.Port, port);

        // The token the web API issues is the real-time password.
        var (id, token) = await server.RegisterGuestAsync();
        using var master = TableClient.LogIn(port, GameServers.MasterZone, id, token);
        master.Send("PlayNow", new DataObject().PutLong("BaseBet", -1).PutBool("HasMission", true).PutBool("FastRoom", false));
        var enter = master.Next("RoomToEnter");
        using var game = TableClient.LogIn(port, GameServers.GameZone, id, token);
        game.Join(enter.GetInt("RoomKey"));
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        game.Submit(GameTable.BotArrangement(cards));
        game.Next("AcceptResultDone");
        game.Next("GameResult");
        game.Client.ProcessEvents();
        Assert.True(game.Count("TestTick") > 0);
        game.Send("GetTimeStamp", new DataObject().PutLong("Id", 42));
        var stamp = game.Next("GetTimeStamp");
        // The Id sent comes back unchanged, 42 for 42, while Time differs from run to run, so only
        // its type is checked.
        Assert.Equal((42L, DataType.Long), (stamp.GetLong("Id"), stamp.GetDataType("Time")));
    }
}
