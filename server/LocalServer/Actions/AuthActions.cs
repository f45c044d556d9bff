/*
 * Handles account creation and sign-in for the local server. Register hooks four actions into the
 * API's Auth group, and each handler reads its fields from the ActionContext, asks the store for a
 * player and token, and answers through LoginReply. Refusals leave as an ActionError with a code
 * rather than as a reply. The e-mail login also shares one LoginThrottle across requests, so its
 * failures count from one attempt to the next.
 */
using System.Text.Json.Nodes;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>Registration (guest and e-mail) and the logins by token and by e-mail id and password.</summary>
public static class AuthActions
{
    /// <summary>
    /// Both limits are inclusive and apply to the login id and the password alike: 6 and 12
    /// characters pass, 5 and 13 do not.
    /// </summary>
    public const int MinCredentialLength = 6;
    public const int MaxCredentialLength = 12;

    public static void Register(WebApi api)
    {
        // Created once here and captured by the e-mail login's lambda; a new one per request would
        // forget earlier failures.
        var throttle = new LoginThrottle();
        api.Auth
            .Add("RegisterUser", RegisterUser)
            .Add("LoginUserWithAuthToken", LoginUserWithAuthToken)
            .Add("LoginUserWithEmail", c => LoginUserWithEmail(c, throttle))
            .Add("LoginUserWithFacebook", LoginUserWithFacebook);
    }

    static JsonNode RegisterUser(ActionContext c)
    {
        var type = c.String("LoginType");
        var gender = c.Int("UserGender");
        // Runs before the login type is looked at, so a bad gender is refused even when a guest
        // upgrade, which does not pass it on, would follow.
        if (gender is < 0 or > 2) throw new ActionError(ErrorCodes.BadParameter, "\"UserGender\" must be 0, 1 or 2");
        switch (type)
        {
            case "Guest":
                return LoginReply(c.Store.Accounts.RegisterGuest(gender, c.Options.StartingCoins), c);
            case "Email":
                var id = c.String("LoginID");
                var password = c.String("LoginPassword");
                var email = c.String("AccountEmail");
                if (!CredentialLengthOk(id) || !CredentialLengthOk(password) || string.IsNullOrWhiteSpace(email))
                    throw new ActionError(ErrorCodes.InvalidRegistration, "bad id, password or e-mail");
                // A signed-in guest keeps its coins, friends and progress on the new account.
                var guest = SignedInGuest(c);
                // An upgrade passes just the bonus, while a new account gets starting coins and
                // bonus in one sum: with 1,000 and 500, the upgrade is given 500 and the new
                // account 1,500. A null from either path is reported as a taken id.
                var login = (guest != null
                        ? c.Store.Profile.UpgradeGuestToEmail(guest.PlayerId, id, password, email, c.Options.SignupBonusNormal)
                        : c.Store.Accounts.RegisterEmail(id, password, email, gender, c.Options.StartingCoins + c.Options.SignupBonusNormal))
                    ?? throw new ActionError(ErrorCodes.LoginIdTaken, "login id taken");
                var registeredReply = LoginReply(login, c);
                // What the new account was paid, so the client tells the player the amount the version reply announced.
                registeredReply["SignupBonus"] = c.Options.SignupBonusNormal;
                return registeredReply;
            default:
                throw new ActionError(ErrorCodes.InvalidRegistration, "unknown login type");
        }
    }

    static JsonNode LoginUserWithAuthToken(ActionContext c)
    {
        var token = c.String("Token");
        var player = c.Store.Accounts.LoginWithToken(token) ?? throw new ActionError(ErrorCodes.InvalidToken, "unknown login token");
        // The reply carries back the token the client sent; none is issued here.
        return LoginReply(new PlayerLogin(player, token), c);
    }

    static JsonNode LoginUserWithEmail(ActionContext c, LoginThrottle throttle)
    {
        var id = c.String("LoginID");
        var password = c.String("LoginPassword");
        // Must come before the password is tried, so a blocked attempt never reaches the account
        // store. A failure is recorded by id and address before the throw; a success is reported
        // by id alone.
        throttle.CheckAllowed(c.Options, id, c.RemoteAddress);
        var login = c.Store.Accounts.LoginWithEmail(id, password);
        if (login == null)
        {
            throttle.Failed(c.Options, id, c.RemoteAddress);
            throw new ActionError(ErrorCodes.WrongCredentials, "wrong id or password");
        }
        throttle.Succeeded(id);
        return LoginReply(login, c);
    }

    /// <summary>The guest account of the request's "GuestToken", or null (no token, an unknown one, or a registered account's).</summary>
    internal static PlayerRecord? SignedInGuest(ActionContext c) =>
        c.OptionalString("GuestToken") is { Length: > 0 } token && c.Store.Accounts.FindByToken(token) is { LoginType: "Guest" } guest ? guest : null;

    // The desktop Facebook sandbox's access token must be signed for exactly this Facebook id.
    static JsonNode LoginUserWithFacebook(ActionContext c)
    {
        var facebookId = c.String("FacebookID");
        // The length test is needed because All is true for empty text, and the nickname fallback
        // below relies on the id being plain digits.
        if (facebookId.Length is 0 or > 64 || !facebookId.All(char.IsAsciiDigit)
            || !SandboxFacebookToken.Verifies(SandboxFacebookToken.KeyFromPayloadKey(c.Options.PayloadKey), c.String("FacebookClientToken"), facebookId))
            throw new ActionError(ErrorCodes.FacebookInvalid, "the Facebook token does not hold for this id");
        // Unlike RegisterUser, this does not refuse other numbers: 2 becomes 0.
        var gender = c.Int("UserGender") is 1 ? 1 : 0;
        var first = (c.OptionalString("FirstName") ?? "").Trim();
        // Without a usable first name, the last eight digits at most are taken: "1234567890" gives
        // "FB34567890" and "12345" gives "FB12345". Math.Min keeps the slice inside a short id.
        var nickname = first.Length > 0 && ProfileEditActions.IsValidNickname(first) ? first : "FB" + facebookId[^Math.Min(8, facebookId.Length)..];
        var (login, registered) = c.Store.Profile.LoginWithFacebook(facebookId, SignedInGuest(c)?.PlayerId, nickname, gender, c.Options.StartingCoins, c.Options.SignupBonusFacebook);
        var reply = LoginReply(login, c);
        reply["isRegister"] = registered;
        if (registered) reply["SignupBonus"] = c.Options.SignupBonusFacebook;
        return reply;
    }

    static bool CredentialLengthOk(string text) => text.Length is >= MinCredentialLength and <= MaxCredentialLength;

    /// <summary>
    /// Builds a new object on each call, so callers may add their own keys, such as "SignupBonus",
    /// to the result.
    /// </summary>
    internal static JsonObject LoginReply(PlayerLogin login, ActionContext c) => new()
    {
        ["PlayerID"] = login.Player.PlayerId,
        ["Token"] = login.Token,
        ["Gender"] = login.Player.Gender,
        ["countryCode"] = c.Options.CountryCode,
    };
}
