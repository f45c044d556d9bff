using Vorna.LocalServer;

namespace Vorna.Game.Tests.social;

/// <summary>How often the local servers' bot players ask a real player for friendship.</summary>
public sealed class BotFriendRequestTests
{
    /// <summary>The system clock, except that the bots' own acts wait for <see cref="Elapse"/>.</summary>
    sealed class BotClock(TimeSpan activity) : TimeProvider
    {
        readonly List<(TimerCallback Callback, object? State)> _acts = new();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            if (period != activity) return System.CreateTimer(callback, state, dueTime, period);
            _acts.Add((callback, state));
            return System.CreateTimer(_ => { }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        /// <summary>Runs the acts that fall due in <paramref name="span"/>.</summary>
        public void Elapse(TimeSpan span)
        {
            for (var t = activity; t <= span; t += activity)
                foreach (var (callback, state) in _acts) callback(state);
        }
    }

    [Fact]
    public async Task Over_twenty_five_minutes_online_a_player_gets_a_request_now_and_then_not_one_every_few_minutes()
    {
        var bots = new SocialBotOptions { Count = 4, AnswerDelay = TimeSpan.FromMilliseconds(50) };
        var clock = new BotClock(bots.ActivityInterval);
        await using var k = await SocialServerKit.StartAsync(new GameServerOptions { SocialBots = bots, Time = clock, Events = { HotTimes = [] } });
        clock.Elapse(TimeSpan.FromMinutes(25));
        await k.Run(1);
        // Unanswered, the first bot's request is the only one: no second bot asks while it waits.
        Assert.Single(k.Store.Friends.FriendRequestsTo(k.Me));
    }
}
