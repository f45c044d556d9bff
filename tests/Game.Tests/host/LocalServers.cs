using System.Globalization;
using Vorna.Engine.Crypto;
using Vorna.Engine.Realtime;
using Vorna.LocalServer;

namespace Vorna.Game.Tests;

/// <summary>
/// The in-process local web, master and game servers over one player store in memory, shared by the games of a test;
/// the web server announces the master server, and every game that uses them holds their key.
/// </summary>
internal sealed class LocalServers : IAsyncDisposable
{
    public PlayerStore Store { get; } = PlayerStore.OpenInMemory();
    public GameServers Games { get; }
    public LocalServerHost Web { get; } = new();
    public string Key { get; } = PayloadCipher.GenerateSetting();

    LocalServers(GameServerOptions options, RealtimeSettings? realtime) => Games = new GameServers(Store, options, realtime);

    /// <summary>Starts the servers (no social bots unless <paramref name="options"/> say otherwise) with the real-time limits of <paramref name="realtime"/>.</summary>
    public static async Task<LocalServers> StartAsync(GameServerOptions? options = null, RealtimeSettings? realtime = null)
    {
        options ??= new GameServerOptions { SocialBots = { Count = 0 } };
        // No hot time: the hour a test runs at must not change what it sees.
        options.Events.HotTimes = [];
        var s = new LocalServers(options, realtime);
        s.Games.Start("127.0.0.1", 0);
        await s.Web.StartAsync(new LocalServerOptions { HttpPort = 0, PayloadKey = s.Key, MasterServerPort = s.Games.Port, Game = { Events = { HotTimes = [] } } }, s.Store);
        return s;
    }

    /// <summary>The three version-check addresses of a game that uses these servers.</summary>
    public IReadOnlyList<string> VersionCheckUrls => [Web.AuthUrl, Web.AuthUrl, Web.AuthUrl];

    /// <summary>Another player with an e-mail account and <paramref name="nickname"/>, straight in the store.</summary>
    public (int Id, string Token) RegisterPlayer(string nickname)
    {
        var login = Store.Accounts.RegisterEmail(nickname.ToLowerInvariant(), "secret12", nickname.ToLowerInvariant() + "@example.test", 0, 1_000_000)!;
        Store.Profile.ChangeNickname(login.Player.PlayerId, nickname, 0);
        return (login.Player.PlayerId, login.Token);
    }

    /// <summary>A connection of <paramref name="id"/> to the master server on which the test speaks the wire directly; the login is started.</summary>
    public RealtimeClient Connect(int id, string token, Action<bool> loggedIn)
    {
        var c = new RealtimeClient();
        c.ConnectionCompleted += ok => { if (ok) c.Login(id.ToString(CultureInfo.InvariantCulture), token); else loggedIn(false); };
        c.LoggedIn += (_, _) => loggedIn(true);
        c.LoginFailed += (_, _) => loggedIn(false);
        c.Connect("127.0.0.1", Games.Port, GameServers.MasterZone);
        return c;
    }

    public async ValueTask DisposeAsync()
    {
        await Web.DisposeAsync();
        Games.Dispose();
        Store.Dispose();
    }
}
