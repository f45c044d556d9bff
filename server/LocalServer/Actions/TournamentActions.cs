/*
 * Answers the client's tournament, league and jackpot requests with JSON built from the store and
 * the options. Register binds each request name to a handler. The tournament handlers share
 * Schedule for the texts and times, Week for the week's start and Standing for the player's place.
 * TournamentInfo and RankList call PayLastWeek before they build their reply, so a read request
 * can also hand out a reward. The class keeps no state between requests, only fixed tables and
 * texts; whether a reward was already paid is decided by the store.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>
/// The tournament schedule, ranking and rewards, the league lounge and tables, league history and the jackpot's rules.
/// Tournaments run by the week (Monday 00:00 UTC to the next Monday): the ranking sums the rank points of the week's
/// finished tournament tables; the places of the reward table are given once, to the gift box, the first time the player
/// asks for the tournament or its rankings after the week has ended.
/// </summary>
public static class TournamentActions
{
    /// <summary>
    /// RewardOf reads the amounts by position and has the rank ranges written out again, while the
    /// tier labels here are only text for the client. A changed range or order must therefore be
    /// made in both places.
    /// </summary>
    public static readonly (string Tier, string Type, int Amount)[] RewardTable = [("1st", "COIN", 1_000_000), ("2nd - 10th", "COIN", 200_000), ("11th - 100th", "COIN", 20_000)];

    /// <summary>
    /// Current and previous rankings share one handler and differ only in the flag, which picks the
    /// week that is ranked.
    /// </summary>
    public static void Register(WebApi api) => api.GameData
        .Add("GetCurrentTournametInfo", TournamentInfo)
        .Add("GetCurrentRankList", c => RankList(c, previous: false))
        .Add("GetPreviousRankList", c => RankList(c, previous: true))
        .Add("GetRankRewardList", c =>
        {
            // Nothing in this reply depends on the player, so the result is dropped.
            c.TokenPlayer();
            // Schedule builds a new object on each call, so the handler can add its own fields to
            // it without touching another reply.
            var o = Schedule(c);
            o["isSpecialTournament"] = "N";
            o["imgurl"] = "";
            o["RewardTable"] = new JsonArray(RewardTable.Select(r => (JsonNode?)new JsonObject { ["TierName"] = r.Tier, ["TierRewardType"] = r.Type, ["TierRewardAmount"] = r.Amount }).ToArray());
            return o;
        })
        .Add("GetLeagueLounge", Lounge)
        .Add("GetMyLeagueRankList", c =>
        {
            var p = c.TokenPlayer();
            var table = p.LeagueGrade > 0 ? c.Store.Rankings.LeagueTable(p.LeagueGrade, 50) : [];   // unranked players have no league table
            return new JsonObject
            {
                ["myRank"] = new JsonObject
                {
                    ["rank"] = c.Store.Rankings.LeagueRank(p.PlayerId), ["division"] = p.LeagueDivision, ["point"] = p.LeaguePoint,
                    ["grade"] = new JsonObject { ["code"] = p.LeagueGrade, ["title"] = LeagueActions.GradeTitle(c.Options, p.LeagueGrade) },
                },
                ["myLeague"] = Rows(table),
            };
        })
        .Add("GetTopPlayerRankList", c =>
        {
            c.TokenPlayer();
            var grade = c.Int("Grade");
            var weeksAgo = c.Int("WeekAgo");
            // Only the current week of a real grade is looked up; grade 0 or a WeekAgo of 1 gives
            // an empty array, not an error.
            return weeksAgo == 0 && grade > 0 ? Rows(c.Store.Rankings.LeagueTable(grade, 100)) : new JsonArray();   // past weeks are not kept
        })
        .Add("GetMyLeagueHistory", LeagueHistory)
        .Add("getJackpotInfo", c =>
        {
            c.TokenPlayer();
            // The shares come from the configured prizes, so the help text and the hand list
            // follow a changed setting without an edit here.
            var prizes = c.Options.Game.Events.JackpotPrizes;
            // The help shows three hands; the grand dragon is named in the description.
            SpecialHand[] shown = [SpecialHand.Dragon, SpecialHand.ThreeFlushes, SpecialHand.SixPairs];
            return new JsonObject
            {
                ["description"] = string.Format(CultureInfo.InvariantCulture, JackpotHelp.In(c.Lang()), Share(prizes, SpecialHand.GrandDragon)),
                ["instantWin"] = new JsonArray(shown.Select(h => (JsonNode?)new JsonObject { ["instantName"] = HandName(h), ["reward"] = Share(prizes, h) }).ToArray()),
                ["winnerList"] = new JsonArray(c.Store.Jackpot.JackpotWins(20).Select(w => (JsonNode?)new JsonObject
                {
                    // The id goes out as text here, while the ranking lists send it as a number.
                    ["Nickname"] = w.Nickname, ["PlayerID"] = w.PlayerId.ToString(CultureInfo.InvariantCulture),
                    ["WinType"] = Enum.TryParse<SpecialHand>(w.HandName, out var h) ? HandName(h) : w.HandName,
                    ["WinAmount"] = w.Amount, ["WinTime"] = w.At, ["WinTimeString"] = w.At,
                }).ToArray()),
            };
        });

    /// <summary>
    /// The history panel's five rows: the best standing (this week's, as past weeks are not kept) and the four weeks
    /// before, each named by its week of the year and shown as empty.
    /// </summary>
    static JsonNode LeagueHistory(ActionContext c)
    {
        var p = c.TokenPlayer();
        var now = c.Options.Time.GetUtcNow().UtcDateTime;
        // Builds one row. The week number comes from a shifted date, not from subtracting in the
        // number, so it stays right across New Year: in ISO week 2, four weeks ago is week 50 of a
        // 52-week year, not -2.
        JsonObject Week(int weeksAgo, int rank, int grade)
        {
            int seq = ISOWeek.GetWeekOfYear(now.AddDays(-7 * weeksAgo));
            return new JsonObject { ["rank"] = rank, ["grade"] = grade, ["seq"] = seq, ["status"] = "", ["seqText"] = "Week " + seq.ToString(CultureInfo.InvariantCulture) };
        }
        return new JsonObject
        {
            ["highest"] = Week(0, c.Store.Rankings.LeagueRank(p.PlayerId), p.LeagueGrade),
            ["lastWeek"] = Week(1, 0, 0), ["twoWeeksAgo"] = Week(2, 0, 0), ["treeWeeksAgo"] = Week(3, 0, 0), ["fourWeeksAgo"] = Week(4, 0, 0),
        };
    }

    /// <summary>
    /// A hand without a configured prize shows as "0%" instead of failing the whole jackpot reply.
    /// </summary>
    static string Share(IReadOnlyDictionary<SpecialHand, int> prizes, SpecialHand hand) => (prizes.TryGetValue(hand, out var p) ? p : 0) + "%";

    /// <summary>The jackpot help's opening line; {0} is the grand dragon's share.</summary>
    static readonly PlayerWords JackpotHelp = new("Every hand grows the jackpot. A grand dragon wins {0} of it; these hands win a share:",
        "Setiap permainan menambah jackpot. Naga agung memenangkan {0} darinya; kartu-kartu ini memenangkan sebagian:",
        "每一局都会让头奖增长。至尊青龙赢得其中的 {0}；以下牌型赢得一部分：");

    /// <summary>
    /// Gives the display name for both the help's hands and the winners' list; a hand not named
    /// here falls back to its enum name.
    /// </summary>
    static string HandName(SpecialHand h) => h switch
    {
        SpecialHand.GrandDragon => "Grand dragon", SpecialHand.Dragon => "Dragon", SpecialHand.FivePairs => "Five pairs",
        SpecialHand.ThreeFlushes => "Three flushes", SpecialHand.ThreeStraights => "Three straights", SpecialHand.SixPairs => "Six pairs", _ => h.ToString(),
    };

    /// <summary>The weekly tournament's title, description and tip, as its screens show them.</summary>
    public static readonly PlayerWords Title = new("Weekly tournament", "Turnamen mingguan", "每周锦标赛"),
        Description = new("The players with the most wins of the week.", "Pemain dengan kemenangan terbanyak minggu ini.", "本周赢得最多的玩家。"),
        Tip = new("Every win counts.", "Setiap kemenangan dihitung.", "每一场胜利都算数。");

    /// <summary>
    /// Describes the running week, also when the caller lists the previous one. The end is now plus
    /// the season's remaining seconds and the start is seven days earlier: with 86,400 seconds
    /// left, the end is this time tomorrow and the start six days ago.
    /// </summary>
    static JsonObject Schedule(ActionContext c)
    {
        int lang = c.Lang();
        var season = LeagueActions.Season(c.Options.Time);
        var now = c.Options.Time.GetUtcNow().UtcDateTime;
        // The cast must be to long, because a JSON node made from a number converts back only to
        // the type it was made from; the int for TimeLeft is narrowed from that long.
        var end = now.AddSeconds((long)season["leftSec"]!);
        return new JsonObject
        {
            ["TournamentStart"] = end.AddDays(-7).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["TournamentEnd"] = end.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["TournamentTitle"] = Title.In(lang),
            ["TournamentDesc"] = Description.In(lang),
            ["TimeLeft"] = (int)(long)season["leftSec"]!,
            ["TournamentTip"] = Tip.In(lang),
        };
    }

    /// <summary>
    /// This date is the key for rankings, biggest wins and payments, so they must all take it from
    /// here. On a Wednesday it is the Monday two days before, or nine days before for the previous
    /// week.
    /// </summary>
    static DateTime Week(ActionContext c, bool previous) => VipActions.WeekStart(c.Store.Clock).AddDays(previous ? -7 : 0);

    static JsonNode TournamentInfo(ActionContext c)
    {
        var p = c.TokenPlayer();
        PayLastWeek(c, p);
        // A JSON node can have only one parent, so the values taken from this object are cloned
        // below; assigning them directly would throw.
        var s = Schedule(c);
        var week = Week(c, previous: false);
        // Needs at least three entries, in the order low, mid, high; a shorter list makes the
        // request fail.
        var bets = c.Options.Game.Events.TournamentBets;
        var (rank, points) = Standing(c, p, week);
        var o = new JsonObject
        {
            ["TournamentStatus"] = "On", ["NextTournamentStartTime"] = s["TournamentEnd"]!.DeepClone(), ["TournamentTitle"] = s["TournamentTitle"]!.DeepClone(),
            ["TournamentDesc"] = s["TournamentDesc"]!.DeepClone(), ["Start"] = s["TournamentStart"]!.DeepClone(), ["End"] = s["TournamentEnd"]!.DeepClone(),
            ["TimeLeft"] = s["TimeLeft"]!.DeepClone(), ["LowGradeBaseBet"] = (int)bets[0], ["MidGradeBaseBet"] = (int)bets[1], ["HighGradeBaseBet"] = (int)bets[2],
            ["MyRank"] = rank, ["MyRankPoint"] = (int)points,
        };
        string[] names = ["Low", "Mid", "High"];
        // The store counts grades from 1 and the names array from 0, so grade 2 fills the "Mid"
        // fields. A grade nobody has won in this week gets id 0, an empty name and 0 coins.
        for (int g = 1; g <= 3; g++)
        {
            var top = c.Store.Tournaments.BiggestTournamentWin(week, g);
            o[names[g - 1] + "GradeHighWinPlayerID"] = top?.PlayerId ?? 0;
            o[names[g - 1] + "GradeHighWinNickname"] = top?.Nickname ?? "";
            o[names[g - 1] + "GradeHighWinCoin"] = top?.Coins ?? 0L;
        }
        o["LowEnable"] = true;
        o["MidEnable"] = true;
        o["HighEnable"] = true;
        return o;
    }

    /// <summary>
    /// The place is the position in the store's ranking plus one, so index 0 is 1st. A player not
    /// among the first 10,000 gets place 0 and 0 points, which callers treat as unranked.
    /// </summary>
    static (int Rank, long Points) Standing(ActionContext c, PlayerRecord p, DateTime week)
    {
        var ranking = c.Store.Tournaments.TournamentRanking(week, 10_000);
        var i = ranking.ToList().FindIndex(x => x.PlayerId == p.PlayerId);
        return i < 0 ? (0, 0) : (i + 1, ranking[i].Points);
    }

    /// <summary>The reward of a place: 1st, 2nd to 10th, 11th to 100th; 0 beyond.</summary>
    public static int RewardOf(int rank) => rank switch { 1 => RewardTable[0].Amount, >= 2 and <= 10 => RewardTable[1].Amount, >= 11 and <= 100 => RewardTable[2].Amount, _ => 0 };

    /// <summary>Gives the player's place of last week its reward once, through the gift box.</summary>
    static void PayLastWeek(ActionContext c, PlayerRecord p)
    {
        var week = Week(c, previous: true);
        var (rank, _) = Standing(c, p, week);
        // A place without a reward, 0 or beyond 100, never reaches the store. For the others the
        // store's answer decides: this runs on each request, and only a true result is logged as a
        // payment.
        if (RewardOf(rank) is > 0 and var coins && c.Store.Tournaments.PayTournamentReward(p.PlayerId, week, rank, coins))
            Vorna.Engine.Logging.Log.Info($"Tournament reward of {coins} coins put in the gift box of player {p.PlayerId} for place {rank}");
    }

    static JsonNode RankList(ActionContext c, bool previous)
    {
        var p = c.TokenPlayer();
        // Runs for both lists, so opening the current ranking also settles last week.
        PayLastWeek(c, p);
        var week = Week(c, previous);
        var o = Schedule(c);
        var (rank, points) = Standing(c, p, week);
        o["MyRank"] = rank;
        // The tiers follow the reward table's rows, counted from 1: place 1 gives 1, place 7 gives
        // 2, place 64 gives 3, and unranked or beyond 100 gives 0.
        o["MyRankTier"] = rank is > 0 and <= 100 ? (rank == 1 ? 1 : rank <= 10 ? 2 : 3) : 0;
        o["MyRankPoint"] = (int)points;
        o["MyRankTierDisplayYN"] = rank is > 0 and <= 100 ? "Y" : "N";
        // The list stops at 100 while the player's own place is searched further down, so someone
        // in place 250 sees that place but no row for it.
        o["Top100List"] = new JsonArray(c.Store.Tournaments.TournamentRanking(week, 100).Select(w => (JsonNode?)new JsonObject
        {
            ["PlayerID"] = w.PlayerId, ["Nickname"] = w.Nickname, ["RankPoint"] = (int)w.Points,
        }).ToArray());
        return o;
    }

    /// <summary>
    /// The rank is the row's position, so the table must already be sorted best first.
    /// </summary>
    static JsonArray Rows(IReadOnlyList<PlayerRecord> table) => new(table.Select((p, i) => (JsonNode?)new JsonObject
    {
        ["rank"] = i + 1, ["playerID"] = p.PlayerId, ["nickName"] = p.Nickname, ["point"] = p.LeaguePoint,
    }).ToArray());

    /// <summary>
    /// The zone's mypos is worked out from the points with the same limits the block sends as rp
    /// and gp: 99 points is relegation, 100 is safe and 1,000 is promotion. Changing a limit means
    /// changing both.
    /// </summary>
    static JsonNode Lounge(ActionContext c)
    {
        var p = c.TokenPlayer();
        var season = LeagueActions.Season(c.Options.Time);
        // Counts the players by loading the grade's table, so the total shown stops at 10,000; a
        // player without a grade gets 0 and no query.
        var total = p.LeagueGrade > 0 ? c.Store.Rankings.LeagueTable(p.LeagueGrade, 10_000).Count : 0;
        return new JsonObject
        {
            ["season"] = new JsonObject { ["title"] = "Week " + (string)season["week"]!, ["week"] = season["week"]!.DeepClone(), ["status"] = season["status"]!.DeepClone(), ["leftSec"] = season["leftSec"]!.DeepClone() },
            ["myRank"] = new JsonObject
            {
                ["rank"] = c.Store.Rankings.LeagueRank(p.PlayerId), ["division"] = p.LeagueDivision, ["point"] = p.LeaguePoint,
                ["grade"] = new JsonObject
                {
                    ["code"] = p.LeagueGrade, ["title"] = LeagueActions.GradeTitle(c.Options, p.LeagueGrade), ["rewardRatio"] = p.LeagueGrade / 10, ["totalPlayer"] = total,
                    ["_1div"] = new JsonObject { ["from"] = 1, ["to"] = 10 }, ["_2div"] = new JsonObject { ["from"] = 11, ["to"] = 50 },
                    ["_3div"] = new JsonObject { ["from"] = 51, ["to"] = 100 },
                    ["zone"] = new JsonObject { ["promoted"] = "N", ["rp"] = 100L, ["gp"] = 1_000L, ["ep"] = 10_000L, ["displayType"] = "RSPS0010", ["mypos"] = p.LeaguePoint < 100 ? "relegation" : p.LeaguePoint < 1_000 ? "safe" : "promotion" },
                },
                ["playerID"] = p.PlayerId,
            },
            ["leagueInfos"] = new JsonArray(c.Options.LeagueGradeTitles.OrderBy(g => g.Key).Select(g => (JsonNode?)new JsonObject
            {
                // The same tenth of the grade as in the player's own block above, so grade 20
                // gives 2 in both.
                ["grade"] = g.Key, ["gradeTitle"] = g.Value, ["rewardRatio"] = g.Key / 10,
            }).ToArray()),
        };
    }
}
