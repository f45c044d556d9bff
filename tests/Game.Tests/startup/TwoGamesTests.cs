/*
 * Runs two games side by side in one process and checks that neither sees the other's state.
 * RunGame enters its own world, sets values that differ by game, waits at a barrier until the
 * other has done the same, then reads them back from a timer, after a network read and on a pool
 * thread. The results come back as a Seen record for the test to compare. The other tests check,
 * without concurrency, that a new world starts fresh and that registering one world leaves another
 * alone.
 */
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.startup;

/// <summary>Two games started in one process keep apart everything they own, in the work each starts too.</summary>
public class TwoGamesTests
{
    /// <summary>What one game saw of its own state, from its own code and from the work it started.</summary>
    sealed record Seen(World World, string Country, string AfterTimer, string OnNetworkReply, string OnPoolThread, bool OwnManagers, string[] LogLines);

    static async Task<Seen> RunGame(string name, Barrier bothStarted)
    {
        var world = new World();
        using var entered = World.Enter(world);
        FrameworkState.Reset();
        GameBootstrap.Register(world);
        var lines = new List<string>();
        // Log lines may arrive from several threads, so each use of the list takes the same lock.
        using var sink = Log.AddSink((_, line) => { lock (lines) lines.Add(line); });
        GlobalVariables.countryCode = name;
        // The names differ in length, 5 for "first" and 6 for "second", so a shared count would
        // show in at least one game.
        TableState.Current.aniCount = name.Length;
        // Both games have set their state before either reads it back.
        await Task.Run(() => bothStarted.SignalAndWait(TimeSpan.FromSeconds(10)));

        var timer = new TaskCompletionSource<string>();
        // The timer captures the execution context when it is made, and its callback runs with it.
        // The infinite period makes it fire once, as a second SetResult would throw.
        using (new System.Threading.Timer(_ => timer.SetResult(GlobalVariables.countryCode), null, 5, Timeout.Infinite))
            await timer.Task;

        // Port 0 lets the system pick a free port, so the two games do not collide.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = await listener.AcceptTcpClientAsync();
        var reply = new byte[1];
        // The read starts before the peer writes, so that its completion comes from the network
        // and the code after the await runs as its continuation.
        var read = client.GetStream().ReadAsync(reply).AsTask();
        _ = Task.Run(() => peer.GetStream().Write([1]));
        await read;
        var onReply = GlobalVariables.countryCode;

        var pool = new TaskCompletionSource<string>();
        // QueueUserWorkItem carries the caller's execution context to the pool thread, which
        // UnsafeQueueUserWorkItem would not do.
        ThreadPool.QueueUserWorkItem(_ => pool.SetResult(GlobalVariables.countryCode));
        var onPool = await pool.Task;

        Log.Info("line of " + name);
        bool own = PopupManager.Instance.World == world && ServerManager.Instance.World == world && GameServerResponse.Instance.World == world
            && TableState.Current.aniCount == name.Length;
        var afterTimer = await timer.Task;
        lock (lines) return new Seen(World.Current, GlobalVariables.countryCode, afterTimer, onReply, onPool, own, lines.ToArray());
    }

    [Fact]
    public async Task Each_game_sees_its_own_state_in_timers_network_replies_and_pool_threads()
    {
        // Two participants, one for each RunGame. The wait there ends after ten seconds, so a game
        // that fails during its set-up does not hang the other.
        using var bothStarted = new Barrier(2);
        var games = await Task.WhenAll(Task.Run(() => RunGame("first", bothStarted)), Task.Run(() => RunGame("second", bothStarted)));

        Assert.NotSame(games[0].World, games[1].World);
        foreach (var (seen, name) in games.Zip(new[] { "first", "second" }))
        {
            Assert.Equal([name, name, name, name], new[] { seen.Country, seen.AfterTimer, seen.OnNetworkReply, seen.OnPoolThread });
            Assert.True(seen.OwnManagers, name + " shares a manager with the other game");
            Assert.Contains("line of " + name, seen.LogLines);
            // The sink may receive other lines too, so only those that begin like the test's own
            // are compared.
            Assert.DoesNotContain(seen.LogLines, l => l.StartsWith("line of", StringComparison.Ordinal) && l != "line of " + name);
        }
    }

    [Fact]
    public void A_new_world_is_a_fresh_game()
    {
        var first = new World();
        using var entered = World.Enter(first);
        FrameworkState.Reset();
        GlobalVariables.isTournament = true;
        var second = new World();
        using (World.Enter(second))
        {
            FrameworkState.Reset();
            Assert.False(GlobalVariables.isTournament);
            Assert.NotSame(GameContext.Of(first), GameContext.Of(second));
        }
        // Leaving the inner using makes the first world current again, with its value as it was.
        Assert.True(GlobalVariables.isTournament);
    }

    [Fact]
    public void Registering_another_world_fills_that_game_and_leaves_the_current_one_untouched()
    {
        var current = new World();
        using var entered = World.Enter(current);
        FrameworkState.Reset();
        var other = new World();

        GameBootstrap.Register(other);

        Assert.Same(current, World.Current);
        // Nothing was registered in the current world, so the whole required list is missing
        // there, in the same order.
        Assert.Equal(GameBootstrap.RequiredServices, GameServices.Missing(GameBootstrap.RequiredServices));
        using (World.Enter(other))
            Assert.Empty(GameServices.Missing(GameBootstrap.RequiredServices));
    }
}
