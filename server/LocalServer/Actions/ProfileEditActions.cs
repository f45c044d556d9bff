using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vorna.LocalServer;

/// <summary>
/// Edits of the own profile (nickname with its fee, personal message, picture) and the short profiles of many
/// players that the friend lists show.
/// </summary>
public static partial class ProfileEditActions
{
    public const int MinNicknameLength = 6;
    public const int MaxNicknameLength = 16;
    public const int MaxPersonalMessageLength = 75;
    /// <summary>Coins a nickname change costs once the free one is used.</summary>
    public const long NicknameFee = 50_000;
    /// <summary>The most players one short-profile request may name.</summary>
    public const int MaxProfiles = FriendStore.MaxFriends;

    // Letters of any script, digits, and "_", "-", "." or single inner spaces; never a guest's numbered name.
    [GeneratedRegex(@"^[\p{L}\p{Nd}_.\-]+( [\p{L}\p{Nd}_.\-]+)*$")]
    private static partial Regex NicknameShape();

    [GeneratedRegex(@"^guest[0-9]+$", RegexOptions.IgnoreCase)]
    private static partial Regex GuestName();

    public static void Register(WebApi api)
    {
        api.GameData
            .Add("GetAmountFeeForChangeNickname", c =>
            {
                var p = c.TokenPlayer();
                return new JsonObject { ["fee_type"] = "coin", ["fee_amount"] = c.Store.Profile.HasFreeNicknameChange(p.PlayerId) ? 0 : NicknameFee };
            })
            .Add("ChangeUserNickname", ChangeNickname)
            .Add("ChangeUserPersonalMessage", c =>
            {
                var p = c.TokenPlayer();
                var text = c.String("NewPersonalMessage");
                if (text.Length > MaxPersonalMessageLength || text.Any(char.IsControl)) throw new ActionError(ErrorCodes.TextNotAccepted, "personal message too long or with control characters");
                c.Store.Profile.SetPersonalMessage(p.PlayerId, text);
                return new JsonObject { ["PersonalMessage"] = text };
            })
            .Add("GetTrimmedPlayerProfileArray", ShortProfiles);
        api.Upload.Add("ChangeProfilePicture", ProfilePictures.Change);
    }

    /// <summary>Whether a nickname has an allowed length and characters.</summary>
    public static bool IsValidNickname(string nickname) =>
        nickname.Length is >= MinNicknameLength and <= MaxNicknameLength && NicknameShape().IsMatch(nickname) && !GuestName().IsMatch(nickname);

    static JsonNode ChangeNickname(ActionContext c)
    {
        var p = c.TokenPlayer();
        var nickname = c.String("NewNickname");
        if (!IsValidNickname(nickname)) throw new ActionError(ErrorCodes.NicknameInvalid, "nickname length or characters");
        return c.Store.Profile.ChangeNickname(p.PlayerId, nickname, NicknameFee) switch
        {
            NicknameOutcome.Changed => new JsonObject { ["Nickname"] = nickname, ["InHandMoney"] = c.Store.Coins.GetCoins(p.PlayerId) ?? 0 },
            NicknameOutcome.Taken => throw new ActionError(ErrorCodes.NicknameTaken, "nickname taken"),
            NicknameOutcome.NotEnoughCoins => throw new ActionError(ErrorCodes.NotEnoughCoinsToPay, "cannot pay the fee"),
            _ => throw new ActionError(ErrorCodes.PlayerNotFound, "unknown player"),
        };
    }

    // One record per requested id, in the order asked; "PlayerID" holds the ids as JSON text.
    static JsonNode ShortProfiles(ActionContext c)
    {
        c.TokenPlayer();
        var ids = c.IdListText("PlayerID");
        if (ids.Length > MaxProfiles) throw new ActionError(ErrorCodes.BadParameter, "too many ids");
        var reply = new JsonArray();
        foreach (var id in ids)
        {
            var p = c.Store.Accounts.Find(id) ?? throw new ActionError(ErrorCodes.PlayerNotFound, "unknown player among the ids");
            reply.Add(new JsonObject
            {
                ["PlayerID"] = p.PlayerId, ["Nickname"] = p.Nickname, ["InHandMoney"] = p.Coins, ["PlayerEXP"] = p.Experience, ["Gender"] = p.Gender,
                ["League"] = new JsonObject
                {
                    ["grade"] = new JsonObject { ["code"] = p.LeagueGrade, ["title"] = LeagueActions.GradeTitle(c.Options, p.LeagueGrade) },
                    ["division"] = p.LeagueDivision,
                },
            });
        }
        return reply;
    }
}
