/*
 * Registers the reward endpoints and pays them out through the store. Handlers resolve the player
 * with TokenPlayer, then call Rewards.UseDaily for limits per day, GiveOnce for single gifts or
 * ClaimAfter for timed ones; a null result means nothing was paid, and most handlers turn it into
 * an error. State between requests lives in named marks such as "free-spin", "spins" and
 * "mission:1", so the code that claims a reward and the code that shows its status must use the
 * same key. Claimable and HasFreeSpin expose two of those checks to other classes.
 */
using System.Text.Json.Nodes;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// Daily rewards: the spin wheel (free once a day or paid with diamonds), daily missions and login, timed free coins,
/// bankrupt help, rewarded videos, the extra coins of a spin and the app-review reward. The server decides every amount.
/// </summary>
public static class RewardActions
{
    /// <summary>Coins of the wheel's slots, slot 0 first (0: a blank), from the prize list the client paints the wheel with.</summary>
    public static readonly long[] WheelSlots = SpinWheelPrizes.Load(Path.Combine(AppContext.BaseDirectory, "Resources"));
    public const int PremiumSpinDiamonds = 10;
    public const int VideosPerDay = 5;
    public const long VideoReward = 1_000;
    public const int BankruptHelpsPerDay = 3;
    /// <summary>
    /// Twice SpecialEventActions.MinimumBet, so one help lifts a player out of bankruptcy and the
    /// next is refused until the coins fall below 5,000 again.
    /// </summary>
    public const long BankruptHelp = 10_000;
    public const long TimeFreeCoins = 2_000;
    public static readonly TimeSpan TimeFreeInterval = TimeSpan.FromHours(4);
    public const long AppReviewReward = 5_000;

    /// <summary>What a daily mission counts among today's hands.</summary>
    public enum MissionCount { HandsPlayed, HandsWon, CoinsWon }

    // Missions by slot, with the kind the client names them by (1 play hands, 2 win hands, 11 win coins), what they count
    // today, the target and the reward (0 coins, 4 diamonds).
    static readonly (int Id, MissionCount Counts, long Target, int RewardType, long Reward)[] Missions =
    [
        (1, MissionCount.HandsPlayed, 3, 0, 5_000), (2, MissionCount.HandsWon, 1, 0, 10_000), (11, MissionCount.CoinsWon, 50_000, 4, 5),
    ];

    /// <summary>
    /// Counts from today's hands, so progress starts again with the store's day. The result is not
    /// capped at the target: 4 hands played gives 4 for a target of 3, and GetDailyMission does the
    /// capping for display.
    /// </summary>
    static long Progress(ActionContext c, PlayerRecord p, MissionCount counts)
    {
        var today = c.Store.Coins.HandsToday(p.PlayerId);
        return counts switch { MissionCount.HandsPlayed => today.Played, MissionCount.HandsWon => today.Won, _ => today.CoinsWon };
    }

    public static void Register(WebApi api) => api.GameData
        .Add("GetSpinInfo", SpinInfo)
        .Add("UseFreeSpin", c => Spin(c, paid: false))
        .Add("UseDailySpin", c => Spin(c, paid: false))
        .Add("UsePremiumSpin", c => Spin(c, paid: true))
        .Add("GetSpinResult", c =>
        {
            // Shows the last spin again without paying: the slot comes from the mark Spin left and
            // the balance is the player's current one. A player who has never spun gets slot 0.
            var p = c.TokenPlayer();
            var slot = (int)(c.Store.Marks.GetMark(p.PlayerId, "spin-last-slot")?.Value ?? 0);
            return SpinReply(slot, WheelSlots[slot], p.Coins, NextSpinSeconds(c, p));
        })
        .Add("GetDailySpinExtraCoin", c =>
        {
            var p = c.TokenPlayer();
            c.Long("ExtraCoin");   // the wheel's last prize decides, not the amount the client names
            // The spin counter makes the claim key unique per spin: after the seventh spin it is
            // "spin-extra:7", so a repeated request finds that key used while the eighth spin
            // opens a new one. With no spin yet nothing is given, and the player gets the same
            // error as for a repeat.
            var spins = c.Store.Marks.GetMark(p.PlayerId, "spins")?.Value ?? 0;
            var prize = WheelSlots[(int)(c.Store.Marks.GetMark(p.PlayerId, "spin-last-slot")?.Value ?? 0)];
            var coins = spins == 0 ? null : c.Store.Rewards.GiveOnce(p.PlayerId, "spin-extra:" + spins, prize);
            if (coins == null) throw new ActionError(ErrorCodes.AlreadyClaimed, "extra coins already given for this spin");
            return new JsonObject { ["ExtraCoin"] = prize, ["InHandMoney"] = coins };
        })
        .Add("GetDailyMission", c =>
        {
            var p = c.TokenPlayer();
            // The mark key uses the slot, i + 1, and not the mission's Id: the coin mission has Id
            // 11 but is stored as "mission:3", as ClaimDailyMission and Claimable expect.
            return new JsonArray(Missions.Select((m, i) => (JsonNode?)new JsonObject
            {
                ["MissonID"] = m.Id, ["Status"] = c.Store.Marks.TodayValue(p.PlayerId, "mission:" + (i + 1)) > 0 ? 1 : 0, ["Target"] = m.Target,
                ["Current"] = Math.Min(m.Target, Progress(c, p, m.Counts)), ["RewardType"] = m.RewardType, ["RewardValue"] = m.Reward,
            }).ToArray());
        })
        .Add("ClaimDailyMission", c =>
        {
            var p = c.TokenPlayer();
            var slot = c.Int("Slot");
            // Keeps slot - 1 inside the Missions array; adding a mission means raising this bound
            // too.
            if (slot is < 1 or > 3) throw new ActionError(ErrorCodes.BadParameter, "slot 1 to 3");
            var m = Missions[slot - 1];
            if (Progress(c, p, m.Counts) < m.Target) throw new ActionError(ErrorCodes.NotYet, "mission not done");
            // The limit of 1 makes the claim once a day. The reward goes to one currency by its
            // type: slot 1 passes 5,000 coins and 0 diamonds, slot 3 passes 0 coins and 5
            // diamonds.
            var used = c.Store.Rewards.UseDaily(p.PlayerId, "mission:" + slot, 1, m.RewardType == 0 ? m.Reward : 0, m.RewardType == 4 ? m.Reward : 0)
                ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "mission already claimed");
            return new JsonObject { ["InHandMoney"] = used.Coins, ["RewardType"] = m.RewardType, ["RewardValue"] = m.Reward };
        })
        .Add("GetDailyLogin", DailyLogin)
        .Add("GetTimeFreeCoin", c =>
        {
            var p = c.TokenPlayer();
            // ClaimAfter yields null until four hours have passed since the last claim. After a
            // success the full wait starts again, so leftSec is 14,400.
            var coins = c.Store.Rewards.ClaimAfter(p.PlayerId, "time-free", TimeFreeInterval, TimeFreeCoins) ?? throw new ActionError(ErrorCodes.NotYet, "too early");
            return new JsonObject { ["InHandMoney"] = coins, ["FreeCoin"] = TimeFreeCoins, ["leftSec"] = (long)TimeFreeInterval.TotalSeconds };
        })
        .Add("GetBankruptRecoveryCoin", c =>
        {
            var p = c.TokenPlayer();
            // Checked before UseDaily so that a player with 5,000 coins or more does not use up
            // one of the day's three helps.
            if (p.Coins >= SpecialEventActions.MinimumBet) throw new ActionError(ErrorCodes.NotAllowed, "not bankrupt");
            var used = c.Store.Rewards.UseDaily(p.PlayerId, "bankrupt-help", BankruptHelpsPerDay, BankruptHelp) ?? throw new ActionError(ErrorCodes.NotYet, "no help left today");
            return new JsonObject
            {
                ["PlayerID"] = p.PlayerId, ["InHandMoney"] = used.Coins, ["BaseHelp"] = BankruptHelp, ["VipBonus"] = 0L, ["LeagueBonus"] = 0L, ["TotalAmount"] = BankruptHelp,
            };
        })
        .Add("GetFreeCoinInfo", FreeCoinInfo)
        .Add("GetAdVideoReward", c => { c.TokenPlayer(); return new JsonObject { ["reward"] = VideoReward }; })
        .Add("FinishWatchVideo", c =>
        {
            var p = c.TokenPlayer();
            // Reaching the limit is not an error here: the reply then has viewCnt 5, success false
            // and the unchanged balance.
            var used = c.Store.Rewards.UseDaily(p.PlayerId, "videos", VideosPerDay, VideoReward);
            return new JsonObject { ["viewCnt"] = used?.Count ?? VideosPerDay, ["success"] = used != null, ["InHandMoney"] = used?.Coins ?? p.Coins };
        })
        .Add("FinishAppReview", c =>
        {
            var p = c.TokenPlayer();
            var coins = c.Store.Rewards.GiveOnce(p.PlayerId, "app-review", AppReviewReward) ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "review reward already given");
            return new JsonObject { ["InHandMoney"] = coins, ["RewardValue"] = AppReviewReward };
        });

    /// <summary>True when the mission of slot 1 to 3 is done today and not yet claimed.</summary>
    public static bool Claimable(ActionContext c, PlayerRecord p, int slot)
    {
        // The slot is not checked here, so callers must pass 1 to 3; another number would index
        // outside the array.
        var m = Missions[slot - 1];
        return Progress(c, p, m.Counts) >= m.Target && c.Store.Marks.TodayValue(p.PlayerId, "mission:" + slot) == 0;
    }

    /// <summary>True while today's free spin has not been used.</summary>
    public static bool HasFreeSpin(ActionContext c, PlayerRecord p) => c.Store.Marks.TodayValue(p.PlayerId, "free-spin") == 0;

    /// <summary>
    /// Measured on the store's clock up to its next date change, with fractions dropped: at
    /// 22:30:00 it gives 5,400, and at midnight exactly 86,400.
    /// </summary>
    static long SecondsToMidnight(ActionContext c) => (long)(c.Store.Clock.Date.AddDays(1) - c.Store.Clock).TotalSeconds;

    /// <summary>
    /// Zero means the free spin can be used now.
    /// </summary>
    static long NextSpinSeconds(ActionContext c, PlayerRecord p) => c.Store.Marks.TodayValue(p.PlayerId, "free-spin") > 0 ? SecondsToMidnight(c) : 0;

    static JsonNode SpinInfo(ActionContext c)
    {
        var p = c.TokenPlayer();
        var free = c.Store.Marks.TodayValue(p.PlayerId, "free-spin") == 0;
        return new JsonObject
        {
            ["PlayerID"] = p.PlayerId, ["FreeStatus"] = free ? 1 : 0, ["DiaUsage"] = PremiumSpinDiamonds,
            ["DailyStreak"] = (int)(c.Store.Marks.GetMark(p.PlayerId, "spin-streak")?.Value ?? 0), ["NextSpinSeconds"] = NextSpinSeconds(c, p),
        };
    }

    static JsonNode Spin(ActionContext c, bool paid)
    {
        var p = c.TokenPlayer();
        // Every slot is equally likely, blanks included. A prize's chance is therefore set by how
        // many slots carry it.
        var slot = Random.Shared.Next(WheelSlots.Length);
        var prize = WheelSlots[slot];
        long coins;
        if (paid)
        {
            // One call takes the diamonds and adds the prize, and null means the player could not
            // pay. The slot is already drawn by then but not yet recorded, so a refused spin
            // leaves no trace in the marks.
            coins = (c.Store.Coins.Exchange(p.PlayerId, PremiumSpinDiamonds, prize, 0)
                ?? throw new ActionError(ErrorCodes.NotEnoughDiamonds, "not enough diamonds")).Coins;
        }
        else
        {
            // Worked out before UseDaily uses the same "free-spin" key, while the mark still dates
            // from the previous free spin. Only calendar dates count: a spin on Monday at 23:50
            // and one on Tuesday at 00:10 make a streak, while skipping Tuesday puts Wednesday
            // back at 1.
            var streak = c.Store.Marks.GetMark(p.PlayerId, "free-spin") is { } last && (c.Store.Clock.Date - last.At.Date).TotalDays == 1
                ? (c.Store.Marks.GetMark(p.PlayerId, "spin-streak")?.Value ?? 0) + 1 : 1;
            coins = (c.Store.Rewards.UseDaily(p.PlayerId, "free-spin", 1, prize, 0)
                ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "free spin already used today")).Coins;
            // Saved only after the spin was granted; a second attempt on the same day computes 1
            // but throws above, leaving the streak intact.
            c.Store.Marks.SetMark(p.PlayerId, "spin-streak", streak);
        }
        // Free and paid spins both leave the slot and raise the counter, since GetSpinResult and
        // GetDailySpinExtraCoin work from these two marks alone.
        c.Store.Marks.SetMark(p.PlayerId, "spin-last-slot", slot);
        c.Store.Marks.SetMark(p.PlayerId, "spins", (c.Store.Marks.GetMark(p.PlayerId, "spins")?.Value ?? 0) + 1);
        // A paid spin leaves the free one as it was, so its wait may be 0; a free spin has just
        // been used and waits until midnight.
        return SpinReply(slot, prize, coins, paid ? NextSpinSeconds(c, p) : SecondsToMidnight(c));
    }

    /// <summary>
    /// The bonuses are fixed at zero, so TotalReward equals BaseReward. If one is ever paid, the
    /// amount credited in Spin has to change with it.
    /// </summary>
    static JsonObject SpinReply(int slot, long prize, long coins, long nextSeconds) => new()
    {
        ["BaseReward"] = prize, ["Multiplier"] = 0L, ["StreakBonus"] = 0L, ["VipBonus"] = 0L, ["TotalReward"] = prize, ["NewBalance"] = coins,
        ["ResultValue"] = slot, ["NextSpinSeconds"] = (int)nextSeconds, ["LeagueBonus"] = 0,
    };

    static JsonNode DailyLogin(ActionContext c)
    {
        var p = c.TokenPlayer();
        var day = (int)(c.Store.Marks.GetMark(p.PlayerId, "login-day")?.Value ?? 0);
        if (c.Store.Marks.TodayValue(p.PlayerId, "login-stamp") == 0)
        {
            // Runs from 1 to 7 and round again: 0 gives 1, 6 gives 7, 7 gives 1. A missed day does
            // not reset it, as only the last day number is looked at. Day 3 pays 3,000 coins.
            var next = day % 7 + 1;
            // The stamp is taken first and the day moves on only if that worked, so a call that
            // gets null neither pays nor advances the cycle.
            if (c.Store.Rewards.UseDaily(p.PlayerId, "login-stamp", 1, next * 1_000L) != null)
            {
                c.Store.Marks.SetMark(p.PlayerId, "login-day", next);
                day = next;
            }
        }
        // Later calls on the same day repeat the day and its reward without paying. Coins are read
        // anew because the player record was fetched before the gift.
        return new JsonArray(new JsonObject { ["DailyLoginGiftDay"] = day, ["Reward"] = day * 1_000L, ["InHandMoney"] = c.Store.Coins.GetCoins(p.PlayerId) ?? 0 });
    }

    static JsonNode FreeCoinInfo(ActionContext c)
    {
        var p = c.TokenPlayer();
        // Uses the same key as GetBankruptRecoveryCoin, so two helps taken today leave 1. The wait
        // until midnight is reported only once none are left.
        var helpsLeft = BankruptHelpsPerDay - (int)c.Store.Marks.TodayValue(p.PlayerId, "bankrupt-help");
        // Shown up to 10, which matches the total of ten invitation rewards below: the twelfth
        // invitation still displays 10.
        var invites = c.Store.Gifts.FacebookSends(p.PlayerId, "invite").Count;
        return new JsonObject
        {
            ["unityAd"] = new JsonObject
            {
                ["viewCount"] = VideosPerDay - (int)c.Store.Marks.TodayValue(p.PlayerId, "videos"), ["maxReward"] = VideoReward, ["display"] = true, ["leftSec"] = SecondsToMidnight(c),
            },
            ["fbDailyMission"] = new JsonObject
            {
                ["max"] = 10, ["invite"] = Math.Min(10, invites), ["leftSec"] = SecondsToMidnight(c),
                ["rewardInfo"] = new JsonObject { ["total"] = 10 * InvitationActions.InviteReward, ["each"] = InvitationActions.InviteReward },
            },
            ["bankruptHelper"] = new JsonObject
            {
                ["status"] = p.Coins < SpecialEventActions.MinimumBet && helpsLeft > 0, ["leftSec"] = helpsLeft > 0 ? 0L : SecondsToMidnight(c),
                ["recoveryCoin"] = new JsonObject
                {
                    ["leftHelpCount"] = helpsLeft, ["amount"] = BankruptHelp, ["vipBonusRate"] = "0%", ["vipBonus"] = 0L, ["vipGradeTitle"] = "",
                    ["leagueBonus"] = 0L, ["leagueBonusRate"] = "",
                },
            },
            ["referralCodeReward"] = InvitationActions.EnterReward,
        };
    }
}
