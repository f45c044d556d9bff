using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>League standing: the player's own ("GetMyLeagueInfo") and that of a list of players ("GetLeagueInfos").</summary>
public static class LeagueActions
{
    /// <summary>Status text of a season that is running.</summary>
    public const string SeasonRunning = "LSTS0010";

    public static void Register(WebApi api) => api.GameData
        .Add("GetMyLeagueInfo", GetMyLeagueInfo)
        .Add("GetLeagueInfos", GetLeagueInfos);

    static JsonNode GetMyLeagueInfo(ActionContext c)
    {
        var reply = Standing(c.TokenPlayer(), c);
        reply["season"] = Season(c.Options.Time);
        return reply;
    }

    static JsonNode GetLeagueInfos(ActionContext c)
    {
        var info = new JsonArray();
        foreach (var id in c.IntArray("PlayerIDS").Distinct())
        {
            if (c.Store.Accounts.Find(id) is not { } player) continue;
            var entry = Standing(player, c);
            entry["playerID"] = player.PlayerId;
            info.Add(entry);
        }
        return new JsonObject { ["info"] = info, ["season"] = Season(c.Options.Time) };
    }

    static JsonObject Standing(PlayerRecord p, ActionContext c) => new()
    {
        ["rank"] = c.Store.Rankings.LeagueRank(p.PlayerId),
        ["division"] = p.LeagueDivision,
        ["point"] = p.LeaguePoint,
        ["grade"] = new JsonObject { ["code"] = p.LeagueGrade, ["title"] = GradeTitle(c.Options, p.LeagueGrade) },
    };

    /// <summary>The name of a league grade code; empty for unranked (0) or an unnamed code.</summary>
    public static string GradeTitle(LocalServerOptions options, int code) => options.LeagueGradeTitles.GetValueOrDefault(code, "");

    /// <summary>The weekly season: ISO week number, running, seconds until next Monday 00:00 UTC.</summary>
    public static JsonObject Season(TimeProvider time)
    {
        var now = time.GetUtcNow().UtcDateTime;
        var daysToMonday = ((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7;
        var end = now.Date.AddDays(daysToMonday == 0 ? 7 : daysToMonday);
        return new JsonObject
        {
            ["week"] = ISOWeek.GetWeekOfYear(now).ToString(CultureInfo.InvariantCulture),
            ["status"] = SeasonRunning,
            ["leftSec"] = (long)(end - now).TotalSeconds,
        };
    }
}
