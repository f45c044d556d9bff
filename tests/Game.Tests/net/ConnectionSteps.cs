using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>
/// The connection steps on a test host: a player with a token whose master and game servers are the scripted real-time
/// server on loopback. Game time moves only by hand; waits for socket traffic are bounded real-time polls.
/// </summary>
internal static class ConnectionSteps
{
    public const int PlayerId = 4242;
    public const string Token = "tok-0123456789-secret";

    /// <summary>A request the scripted server only records.</summary>
    public const string Sentinel = "TestSentinel";

    extension(TestHost)
    {
        /// <summary>
        /// A game on <paramref name="scene"/> (none when empty; the main menu, tutorial and room list are bare screens)
        /// whose player <see cref="PlayerId"/> holds <see cref="Token"/> for the scripted server.
        /// </summary>
        public static TestHost ForConnection(string scene = "MainMenuScene")
        {
            var host = new TestHost(new HostOptions
            {
                BareScenes = ["MainMenuScene", "TutorialScene", "RoomListScene"], FirstScene = scene.Length > 0 ? scene : null,
            });
            host.UseScriptedServer();
            var m = host.Manager;
            m.PlayerID = PlayerId;
            m.Token = Token;
            return host;
        }
    }

    extension(TestHost h)
    {
        /// <summary>Waits (real time, bounded) until <paramref name="client"/> has queued an event, then runs one 20 ms frame to deliver it.</summary>
        public void Deliver(RealtimeClient? client)
        {
            Assert.NotNull(client);
            WaitFor(() => client!.PendingEventCount > 0, "an event from the server");
            h.Advance(0.02);
        }

        /// <summary>
        /// Sends <see cref="Sentinel"/> on <paramref name="link"/> and waits until the server has it: a link delivers in
        /// order, so whatever the client sent on it before has arrived by then, and what has not arrived was never sent.
        /// </summary>
        public void Flush(RealtimeClient? link)
        {
            Assert.True(link is { IsLoggedIn: true }, "the sentinel needs a logged-in link");
            int before = h.ScriptedServer.Count(link!.Zone, Sentinel);
            h.Use(() => link.SendZoneRequest(Sentinel));
            WaitFor(() => h.ScriptedServer.Count(link.Zone, Sentinel) > before, "the sentinel request on the " + link.Zone + " link");
        }

        /// <summary>The client's own log lines of the logins it has sent to <paramref name="zone"/> (sent on the main thread, so exact at once).</summary>
        public int LoginsSent(string zone) => h.LogLines.Count(l => l.Contains($"logging in to zone \"{zone}\"", StringComparison.Ordinal));

        /// <summary>Connects and logs in to the scripted master server.</summary>
        public void LogInMaster()
        {
            var m = h.Manager;
            h.Use(m.StartMasterServer);
            h.Deliver(m.MasterServer);
            WaitFor(() => m.MasterServer!.PendingEventCount > 0 || h.ScriptedServer.Logins.Count > 0, "the login");
            h.Deliver(m.MasterServer);
            Assert.True(m.MasterServer!.IsLoggedIn);
        }

        /// <summary>Connects and logs in to the scripted game server (same host and port as the master).</summary>
        public void LogInGame(int roomKey = 77)
        {
            var m = h.Manager;
            m.gameServerIP = "127.0.0.1";
            m.CurrentRoomKey = roomKey;
            h.Use(m.StartGameServer);
            h.Deliver(m.GameServer);
            h.Deliver(m.GameServer);
            Assert.True(m.GameServer!.IsLoggedIn);
        }
    }

    /// <summary>Polls a condition on socket-side state for up to 5 real seconds.</summary>
    public static void WaitFor(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            if (DateTime.UtcNow > until) Assert.Fail("Timed out waiting for " + what);
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses the button at <paramref name="path"/> under a popup or screen object.</summary>
    public static void Press(GameObject root, string path) => root.Find(path)!.GetComponent<Button>()!.Press();
}
