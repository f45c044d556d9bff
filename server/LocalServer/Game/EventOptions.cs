using System.Globalization;

namespace Vorna.LocalServer;

/// <summary>One daily hot-time window: its start (UTC time of day) and its length.</summary>
public sealed record HotTimeWindow(TimeOnly Start, TimeSpan Length);

/// <summary>The rules of hot time, the jackpot and tournaments at the game servers.</summary>
public sealed class EventOptions
{
    /// <summary>The daily hot-time windows (UTC); empty: no hot time. Windows may not overlap.</summary>
    public IReadOnlyList<HotTimeWindow> HotTimes { get; set; } = [new(new TimeOnly(12, 0), TimeSpan.FromHours(2)), new(new TimeOnly(19, 0), TimeSpan.FromHours(3))];
    /// <summary>Hands to finish in one window for its chest.</summary>
    public int HotTimeTarget { get; set; } = 10;
    /// <summary>Coins of the chest, put in the gift box once per window when the target is reached.</summary>
    public long HotTimeChestCoins { get; set; } = 50_000;
    /// <summary>The mission multiplier during hot time.</summary>
    public int HotTimeMissionMultiplier { get; set; } = 2;

    /// <summary>Per cent of the base bet each seat of a settled normal hand adds to the jackpot pool.</summary>
    public int JackpotSharePercent { get; set; } = 10;
    /// <summary>Per cent of the pool each special hand wins; hands not named win nothing.</summary>
    public IReadOnlyDictionary<SpecialHand, int> JackpotPrizes { get; set; } = new Dictionary<SpecialHand, int>
    {
        [SpecialHand.GrandDragon] = 100, [SpecialHand.Dragon] = 50, [SpecialHand.ThreeFlushes] = 10, [SpecialHand.SixPairs] = 5,
    };

    /// <summary>The base bet of tournament grades 1, 2 and 3 (the first round's; it doubles each round).</summary>
    public long[] TournamentBets { get; set; } = [1_000, 10_000, 100_000];
    /// <summary>The entry, paid from the player's coins, as base bets: it becomes the player's table coins.</summary>
    public int TournamentStakeInBets { get; set; } = 20;
    /// <summary>Rounds of a tournament table; after the last one the player with the most table coins wins.</summary>
    public int TournamentRounds { get; set; } = 5;
    /// <summary>Seconds to decide to continue or leave after each round.</summary>
    public int TournamentDecisionSeconds { get; set; } = 10;
    /// <summary>Diamonds a player out of table coins may pay instead of a new stake in coins to continue.</summary>
    public int TournamentContinueDiamonds { get; set; } = 20;

    /// <summary>The operator's announcement, sent as the running "broadcast" to every player in the lobby each <see cref="AnnouncementEvery"/>; null or blank: none.</summary>
    public string? Announcement { get; set; }
    /// <summary>How often the announcement runs; the first time is one interval after the servers start.</summary>
    public TimeSpan AnnouncementEvery { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>The customer-service desk's opening hours, UTC time of day (from, until); the desk answers with a script either way.</summary>
    public TimeOnly DeskOpensAt { get; set; } = new(8, 0);
    public TimeOnly DeskClosesAt { get; set; } = new(22, 0);

    /// <summary>Whether the desk is staffed at <paramref name="now"/> (hours that run past midnight are allowed).</summary>
    public bool DeskOpen(DateTime now)
    {
        var t = TimeOnly.FromDateTime(now);
        return DeskOpensAt <= DeskClosesAt ? t >= DeskOpensAt && t < DeskClosesAt : t >= DeskOpensAt || t < DeskClosesAt;
    }

    /// <summary>The hot-time window holding <paramref name="now"/>: its start and end, or null outside hot time.</summary>
    public (DateTime Start, DateTime End)? HotTimeAt(DateTime now)
    {
        foreach (var w in HotTimes)
        {
            // A window that started yesterday may still run past midnight.
            for (int back = 0; back <= 1; back++)
            {
                var start = now.Date.AddDays(-back) + w.Start.ToTimeSpan();
                if (start <= now && now < start + w.Length) return (start, start + w.Length);
            }
        }
        return null;
    }

    /// <summary>The words of <see cref="ParseHotTimes"/>: "off", or windows "HH:MM-HH:MM" (UTC) separated by commas.</summary>
    public const string HotTimesSyntax = "off, or UTC windows HH:MM-HH:MM separated by commas (an end before its start runs past midnight)";

    /// <summary>
    /// A hot-time schedule from its text: "off" (or nothing) is none, "19:00-22:00,12:00-14:00" two daily windows.
    /// Throws <see cref="ArgumentException"/> naming the part it does not understand.
    /// </summary>
    public static IReadOnlyList<HotTimeWindow> ParseHotTimes(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Trim() is "" or "off") return [];
        var windows = new List<HotTimeWindow>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length != 2 || !TimeOnly.TryParseExact(ends[0], "HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var from)
                || !TimeOnly.TryParseExact(ends[1], "HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var until) || from == until)
                throw new ArgumentException($"Not a hot-time window: '{part}' (the schedule is {HotTimesSyntax})");
            windows.Add(new HotTimeWindow(from, until - from));
        }
        return windows;
    }

    internal void Validate()
    {
        if (HotTimeTarget < 1) throw new ArgumentOutOfRangeException(nameof(HotTimeTarget), "The hot-time target is at least one hand");
        if (HotTimes.Any(w => w.Length <= TimeSpan.Zero || w.Length > TimeSpan.FromDays(1)))
            throw new ArgumentOutOfRangeException(nameof(HotTimes), "A hot-time window lasts more than nothing and at most a day");
        if (TournamentBets.Length != 3 || TournamentBets.Any(b => b <= 0) || TournamentStakeInBets < 1 || TournamentRounds < 1 || TournamentDecisionSeconds < 1)
            throw new ArgumentOutOfRangeException(nameof(TournamentBets), "Three positive tournament bets, a stake and at least one round and decision second");
        if (AnnouncementEvery <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(AnnouncementEvery), "The announcement runs every so often, more than no time");
        if (Announcement is { Length: > GameServers.MaxAdminText }) throw new ArgumentOutOfRangeException(nameof(Announcement), $"An announcement is at most {GameServers.MaxAdminText} characters");
        if (JackpotSharePercent is < 0 or > 100 || JackpotPrizes.Values.Any(v => v is < 0 or > 100))
            throw new ArgumentOutOfRangeException(nameof(JackpotPrizes), "Jackpot shares are per cent, 0 to 100");
    }
}
