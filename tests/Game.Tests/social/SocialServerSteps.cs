using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.social;

/// <summary>
/// The friends roads' steps on a test host: the real client started against the in-process local servers, signed in
/// as a new guest on a bare main menu, with other accounts in the same store to befriend and to speak the wire as.
/// Frames run on the game clock and lay out as the window's do.
/// </summary>
internal static class SocialServerSteps
{
    sealed class Road
    {
        public LocalServers? Servers;
        public readonly List<RealtimeClient> Peers = new();
    }

    extension(TestHost)
    {
        /// <summary>A guest signed in on the main menu and logged in to the master server of fresh local servers.</summary>
        public static async Task<TestHost> ForSocialServers(GameServerOptions? gameOptions = null)
        {
            var servers = await LocalServers.StartAsync(gameOptions);
            var host = await TestHost.Launch(servers, new HostOptions { Frames = HostFrames.Laid, BareScenes = ["MainMenuScene", "TutorialScene", "RoomListScene"] });
            host.OwnAsync(servers.DisposeAsync);
            return host;
        }

        /// <summary>
        /// A game on <paramref name="servers"/> (their key and addresses over <paramref name="options"/>) past its first
        /// start, started from the start screen until it is on the main menu and logged in to the master server; no click sounds.
        /// </summary>
        public static async Task<TestHost> Launch(LocalServers servers, HostOptions options)
        {
            var host = new TestHost(options with { Key = servers.Key, VersionCheckUrls = servers.VersionCheckUrls });
            var road = host.Part(() => new Road());
            road.Servers = servers;
            host.AtEnd(() => { foreach (var peer in road.Peers) peer.Disconnect(); });
            host.Use(() =>
            {
                PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
                PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
                host.World.Scenes.Load("StartScene");
            });
            await host.RunUntil(() => host.World.Scenes.ActiveScene == "MainMenuScene" && ServerManager.Instance.MasterServer is { IsLoggedIn: true }, "the main menu");
            host.Use(() => Vorna.Engine.UI.Button.ClickSound = null);
            return host;
        }
    }

    extension(TestHost k)
    {
        LocalServers Servers => k.Part(() => new Road()).Servers ?? throw new InvalidOperationException("this host runs no local servers");
        public PlayerStore Store => k.Servers.Store;
        public GameServers Games => k.Servers.Games;
        public int Me => k.Manager.PlayerID;

        /// <summary>Another player logged in to the master server on a connection of its own, speaking the wire directly.</summary>
        public async Task<(int Id, RealtimeClient Master)> Peer(string nickname)
        {
            var (id, token) = k.Servers.RegisterPlayer(nickname);
            bool? loggedIn = null;
            var c = k.Servers.Connect(id, token, ok => loggedIn = ok);
            k.Part(() => new Road()).Peers.Add(c);
            k.AlsoEachFrame.Add(() => c.ProcessEvents());
            await k.RunUntil(() => loggedIn != null, "the peer's login");
            Assert.True(loggedIn, "the peer's login was refused");
            return (id, c);
        }

        /// <summary>Another player with an e-mail account, a friend of the client's player when <paramref name="friend"/>.</summary>
        public int OtherPlayer(string nickname, bool friend)
        {
            var (id, _) = k.Servers.RegisterPlayer(nickname);
            if (friend)
            {
                k.Store.Friends.RequestFriend(id, k.Me);
                k.Store.Friends.AnswerFriendRequest(k.Me, id, approve: true);
            }
            return id;
        }

        /// <summary>
        /// Signs the guest up with an e-mail account (keeping its progress) and reloads the profile; with
        /// <paramref name="nickname"/>, the account is named so in the store first.
        /// </summary>
        public async Task SignUp(string? nickname = null)
        {
            var m = k.Manager;
            var guestToken = m.Token;
            string login = "player" + m.PlayerID;   // six to twelve characters, as the sign-up asks
            k.Use(() => m.RegisterToServer(login, "secret12", 1, (nickname?.ToLowerInvariant() ?? login) + "@example.test"));
            await k.RunUntil(() => m.Token != guestToken && m.MasterServer is { IsLoggedIn: true } && k.ShowingPopup("LoadingTransactionPopup") == null,
                (nickname ?? "the guest") + "'s e-mail login");
            if (nickname != null) k.Store.Profile.ChangeNickname(m.PlayerID, nickname, 0);
            k.Use(m.GetUserData);
            await k.RunUntil(() => m.PlayerData.LoginType == "Email" && (nickname == null || m.PlayerData.Nickname == nickname),
                (nickname ?? "the signed-up player") + "'s profile");
        }

        /// <summary>
        /// A sentinel round trip on the master link: asks "GetJackpot" and runs frames until its answer is in. The server
        /// handles a link's requests in order, so whatever the client sent on it before has been handled by then.
        /// </summary>
        public async Task MasterRoundTrip()
        {
            var link = k.Manager.MasterServer!;
            bool answered = false;
            void OnAnswer(string command, DataObject _) { if (command == "GetJackpot") answered = true; }
            link.ExtensionResponse += OnAnswer;
            try
            {
                k.Use(() => k.Manager.SendMasterRequest("GetJackpot"));
                await k.RunUntil(() => answered, "the answer to the sentinel \"GetJackpot\" on the master link");
            }
            finally { link.ExtensionResponse -= OnAnswer; }
        }
    }
}
