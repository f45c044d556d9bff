using System.Globalization;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;

namespace Vorna.Game.Tests.journeys;

/// <summary>Two players in their lobbies, each in his own game, look at the jackpot: both read the server's pool.</summary>
public sealed class JackpotJourneyTests
{
    static long Shown(TestHost p) => p.Use(() =>
    {
        var counter = p.World.FindFirst<MainMenuScene>()!.jackpotView;
        return long.Parse(string.Concat(Enumerable.Range(0, JackpotView.Digits).Reverse().Select(counter.DigitInView)), CultureInfo.InvariantCulture);
    });

    static long Remembered(TestHost p) => p.Use(() => GlobalVariables.lastJackpotMoney);

    [Fact]
    public async Task Both_counters_show_the_servers_pool_stay_on_it_and_settle_on_it_again_when_it_grows()
    {
        await using var k = await TwoPlayers.StartAsync("Alder", "Birch");
        var (a, b) = (k.A, k.B);
        long seed = k.Games.Options.Jackpot;
        long pool = k.Store.Jackpot.JackpotPool(seed);
        await k.RunUntil(() => Shown(a) == pool && Shown(b) == pool, "both counters on the server's pool");

        // Time goes by in the lobby: neither figure wanders off the pool.
        await k.RunLive(JackpotView.RefreshSeconds * 2 + 1);
        Assert.Equal((pool, pool), (Shown(a), Shown(b)));
        Assert.Equal((pool, pool), (Remembered(a), Remembered(b)));

        // A hand at some table grows the pool: both counters roll to the new record and end on it.
        long grown = k.Store.Jackpot.GrowJackpot(seed, 123_456);
        await k.RunUntil(() => Shown(a) == grown && Shown(b) == grown, "both counters on the grown pool");
        await k.RunLive(JackpotView.RollSeconds + 1);
        Assert.Equal((grown, grown), (Shown(a), Shown(b)));
        Assert.Equal((grown, grown), (Remembered(a), Remembered(b)));
        Assert.Equal(grown, k.Store.Jackpot.JackpotPool(seed));
    }
}
