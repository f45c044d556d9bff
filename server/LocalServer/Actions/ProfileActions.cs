using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>The own profile ("GetUserData") and another player's ("GetPlayerData"), both as a user-profile record.</summary>
public static class ProfileActions
{
    public static void Register(WebApi api) => api.GameData
        .Add("GetUserData", c => Profile(c.TokenPlayer(), c))
        .Add("GetPlayerData", GetPlayerData);

    static JsonNode GetPlayerData(ActionContext c)
    {
        c.Int("UserID");
        var player = c.Store.Accounts.Find(c.Int("PlayerID")) ?? throw new ActionError(ErrorCodes.PlayerNotFound, "unknown player");
        return Profile(player, c);
    }

    // Seen by the asking player ("UserID"): 1 friends, 0 a request between them waits (no new one is offered), -1 neither.
    static int FriendMark(ActionContext c, PlayerRecord p)
    {
        if (c.Request["UserID"] is not System.Text.Json.Nodes.JsonValue v || !v.TryGetValue(out int viewer) || viewer == p.PlayerId) return 0;
        if (c.Store.Friends.AreFriends(viewer, p.PlayerId)) return 1;
        return c.Store.Friends.HasFriendRequest(viewer, p.PlayerId) || c.Store.Friends.HasFriendRequest(p.PlayerId, viewer) ? 0 : -1;
    }

    /// <summary>The user-profile record of a player; keys and their order are what the client reads.</summary>
    public static JsonObject Profile(PlayerRecord p, ActionContext c)
    {
        var (min, max) = LevelTable.BoundsOf(p.Experience);
        return new JsonObject
        {
            ["League"] = new JsonObject
            {
                ["grade"] = new JsonObject { ["code"] = p.LeagueGrade, ["title"] = LeagueActions.GradeTitle(c.Options, p.LeagueGrade) },
                ["highest"] = new JsonObject { ["rank"] = 0, ["grade"] = 0, ["seq"] = 0 },
                ["rank"] = c.Store.Rankings.LeagueRank(p.PlayerId),
                ["division"] = p.LeagueDivision,
            },
            ["Nickname"] = p.Nickname,
            ["PersonalMessage"] = p.PersonalMessage,
            ["InHandMoney"] = p.Coins,
            ["BankMoney"] = p.BankCoins,
            ["PlayerEXP"] = p.Experience,
            ["PlayerLevel"] = LevelTable.LevelOf(p.Experience),
            ["MaxExp"] = max,
            ["MinExp"] = min,
            ["WinCount"] = p.WinCount,
            ["TotalMatchPlayed"] = p.MatchesPlayed,
            ["HighestJackpot"] = 0,
            ["HighestInHandMoney"] = p.HighestCoins,
            ["HighestTime"] = p.HighestTime,
            ["TournamentWinCount"] = 0,
            ["MostWinCoin"] = p.MostWinCoin,
            ["TotalInstantWin"] = p.InstantWins,
            ["TotalDragonWin"] = p.DragonWins,
            ["TotalTournamentPlay"] = 0,
            ["DailySpinUsage"] = 0,
            ["LoginID"] = p.LoginId,
            ["LoginType"] = p.LoginType,
            ["RegistrationTime"] = p.RegisteredAt,
            ["LastLogin"] = p.LastLogin,
            ["PlayerID"] = p.PlayerId,
            ["Gender"] = p.Gender,
            ["IsFriend"] = FriendMark(c, p),
            ["TotalFriend"] = c.Store.Friends.FriendCount(p.PlayerId),
            ["ExpiryDate"] = 0L,
            ["FreeNickname"] = c.Store.Profile.HasFreeNicknameChange(p.PlayerId) ? 1 : 0,
            ["DailyLoginGiftDay"] = 0,
            ["vipGrade"] = 0,
            ["vipGradeTitle"] = "",
            ["PrivateRoom"] = 0,
            ["NextLevelReward"] = 0L,
        };
    }
}
