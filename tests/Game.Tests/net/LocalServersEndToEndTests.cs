using Vorna.Engine.Objects;
using Vorna.Engine.Crypto;
using Vorna.Engine.Realtime;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.net;

/// <summary>The client's start-up and the way to a table against the real local web, master and game servers.</summary>
public class LocalServersEndToEndTests
{
    [Fact]
    public async Task The_client_starts_up_against_the_local_servers_and_play_now_seats_it_at_a_table()
    {
        using var h = new ConnectionHarness("");
        using var store = PlayerStore.OpenInMemory();
        using var games = new GameServers(store);
        games.Start("127.0.0.1", 0);
        var key = PayloadCipher.GenerateSetting();
        await using var web = new LocalServerHost();
        await web.StartAsync(new LocalServerOptions { HttpPort = 0, PayloadKey = key, MasterServerPort = games.Port }, store);
        ClientSettings.Current = new ClientSettings { PayloadKey = key, VersionCheckUrls = [web.AuthUrl, web.AuthUrl, web.AuthUrl] };
        World.Enter(h.World);
        ServerManager.RemoveInstance();
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);

        async Task RunUntil(Func<bool> done, string what)
        {
            for (int i = 0; i < 4000; i++)
            {
                World.Enter(h.World);
                h.World.Frame(0.02);
                if (done()) return;
                await Task.Delay(1);
            }
            Assert.Fail("Timed out waiting for " + what);
        }

        h.World.Scenes.Load("StartScene");
        await RunUntil(() => h.World.Scenes.ActiveScene == "MainMenuScene", "the main menu");
        var m = h.Manager;
        Assert.True(m.MasterServer!.IsLoggedIn); // the local master checked the stored token

        m.SendMasterRequest(ServerConstant.PLAY_NOW, new DataObject()
            .PutLong(ServerConstant.BASE_BET, -1).PutBool(ServerConstant.HAS_MISSION, false).PutBool(ServerConstant.FAST_ROOM, false));
        await RunUntil(() => m.GameServer is { IsLoggedIn: true }, "the game login");
        Assert.Equal("127.0.0.1", m.gameServerIP);
        Assert.True(m.CurrentRoomKey > 0);
        await RunUntil(() => h.World.Scenes.ActiveScene == "RoomScene", "the table screen");
        Assert.NotNull(RoomScene.m_instance);
        Assert.DoesNotContain(h.LogLines, l => l.Contains(m.Token));
    }
}
