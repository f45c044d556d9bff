using Vorna.Game.Net;
namespace Vorna.Game.Account;

/// <summary>Reads achievement replies into what the grids need.</summary>
internal static class AchievementReply
{
    /// <summary>The reply record, or an empty one (Total 0) when the reply cannot be read.</summary>
    public static ServerAchievementResponseData Read(string? json) =>
        JsonReply.Read<ServerAchievementResponseData>(json, "ServerAchievementResponseData") ?? new();

    public static HashSet<int> AchievedIds(string? json) => Read(json).Data.Select(d => d.AchievementID).ToHashSet();
}
