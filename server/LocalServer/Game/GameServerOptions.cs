namespace Vorna.LocalServer;

/// <summary>
/// Settings of the master and game servers. Table timings are counted in table seconds, each lasting
/// <see cref="SecondLength"/>; the client is told the same counts ("Time"), so tests shorten the second, not the counts.
/// </summary>
public sealed class GameServerOptions
{
    /// <summary>The address the client is told to reach the game servers on ("GameServerAddress").</summary>
    public string PublicHost { get; set; } = "127.0.0.1";
    /// <summary>How long one table second lasts: one second in play, a few milliseconds in tests.</summary>
    public TimeSpan SecondLength { get; set; } = TimeSpan.FromSeconds(1);
    /// <summary>The next-hand countdown: "CountdownStartGame" steps from this value down to 1.</summary>
    public int CountdownSeconds { get; set; } = 7;
    /// <summary>Arrangement time of normal and fast rooms ("Time" of "CountdownPlayGame").</summary>
    public int ArrangeSecondsNormal { get; set; } = 60;
    public int ArrangeSecondsFast { get; set; } = 30;
    /// <summary>After the arrangement time, how long the client's own submission at the time-out is still taken.</summary>
    public int GraceSeconds { get; set; } = 3;
    /// <summary>
    /// How long the results are shown before the next countdown starts. The client compares the three rows
    /// (about 6 s each), then drops its result window, which the countdown hides at 3: 22 s leaves the window
    /// in view for about six seconds.
    /// </summary>
    public int ResultSeconds { get; set; } = 22;
    /// <summary>How long a lone player waits before bots take the empty seats; negative: never.</summary>
    public int BotFillSeconds { get; set; } = 3;
    /// <summary>Bots submit a random whole number of seconds into the arrangement time, from the first to the second value.</summary>
    public int BotMinSubmitSeconds { get; set; } = 3;
    public int BotMaxSubmitSeconds { get; set; } = 12;
    /// <summary>A bot's coins, as base bets, when it sits down.</summary>
    public long BotStakeInBets { get; set; } = 200;
    /// <summary>Interval of the heartbeat "TestTick" to every game connection.</summary>
    public TimeSpan TickInterval { get; set; } = TimeSpan.FromSeconds(1);
    /// <summary>How long a seat the master promised stays held for a player who has not joined yet.</summary>
    public TimeSpan ReservationTime { get; set; } = TimeSpan.FromSeconds(30);
    /// <summary>Tables one player may have opened with "CreateRoom" that are still open; one more is refused (E706).</summary>
    public int MaxOpenTablesPerPlayer { get; set; } = 3;
    /// <summary>Table chat on (false: "ChatDisabled", and chat lines are refused).</summary>
    public bool TableChat { get; set; } = true;
    /// <summary>Chat lines and emoticons one player may send at once before he is held to one a <see cref="TableTalkInterval"/> (E721 past it).</summary>
    public int TableTalkBurst { get; set; } = 5;
    /// <summary>How often a player who has used his burst may send another chat line or emoticon.</summary>
    public TimeSpan TableTalkInterval { get; set; } = TimeSpan.FromSeconds(1);
    /// <summary>The bot players online in the master server who answer (see <see cref="SocialBots"/>).</summary>
    public SocialBotOptions SocialBots { get; set; } = new();
    /// <summary>The jackpot pool the first time the servers run (and the least a win leaves in it).</summary>
    public long Jackpot { get; set; } = 12_500_000;
    /// <summary>Hot time, jackpot and tournament rules.</summary>
    public EventOptions Events { get; set; } = new();
    /// <summary>The bet tiers, grade by grade, each grade in ascending bet order.</summary>
    public IReadOnlyList<BetTier> Tiers { get; set; } = DefaultTiers();
    /// <summary>Base bets offered for private rooms.</summary>
    public int[] VipBets { get; set; } = [100_000, 500_000, 1_000_000];
    /// <summary>The deck of every hand; tests stack it.</summary>
    public IDeckSource Decks { get; set; } = new CryptoDeckSource();
    /// <summary>The clock of every table timer and of "ServerTime"; shared with the web server when in-process.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Least coins for a private room of this bet: the same 50 base bets as the tiers.</summary>
    public long VipMinHandCoin(long baseBet) => baseBet * 50;

    static List<BetTier> DefaultTiers()
    {
        (BetGrade Grade, long Bet)[] bets =
        [
            (BetGrade.Beginner, 100), (BetGrade.Beginner, 500), (BetGrade.Beginner, 1_000),
            (BetGrade.Expert, 5_000), (BetGrade.Expert, 10_000), (BetGrade.Expert, 20_000),
            (BetGrade.Master, 50_000), (BetGrade.Master, 100_000),
        ];
        return bets.Select((b, i) => new BetTier(i + 1, b.Grade, b.Bet, b.Bet * 50)).ToList();
    }

    internal void Validate()
    {
        if (SecondLength <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(SecondLength), "SecondLength must be positive");
        if (CountdownSeconds < 1 || ArrangeSecondsNormal < 1 || ArrangeSecondsFast < 1 || GraceSeconds < 0 || ResultSeconds < 0)
            throw new ArgumentOutOfRangeException(nameof(CountdownSeconds), "Countdown and arrangement times must be at least 1, grace and result times at least 0");
        if (BotMinSubmitSeconds < 0 || BotMaxSubmitSeconds < BotMinSubmitSeconds || BotMaxSubmitSeconds >= Math.Min(ArrangeSecondsNormal, ArrangeSecondsFast))
            throw new ArgumentOutOfRangeException(nameof(BotMaxSubmitSeconds), "Bots submit within the arrangement time: 0 <= min <= max < the shorter arrangement time");
        if (Tiers.Count == 0) throw new ArgumentException("At least one bet tier is needed", nameof(Tiers));
        if (MaxOpenTablesPerPlayer < 1) throw new ArgumentOutOfRangeException(nameof(MaxOpenTablesPerPlayer), "MaxOpenTablesPerPlayer must be at least 1");
        if (TableTalkBurst < 1) throw new ArgumentOutOfRangeException(nameof(TableTalkBurst), "TableTalkBurst must be at least 1");
        if (TableTalkInterval <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(TableTalkInterval), "TableTalkInterval must be positive");
        if (TickInterval <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(TickInterval), "TickInterval must be positive");
        Events.Validate();
    }
}
