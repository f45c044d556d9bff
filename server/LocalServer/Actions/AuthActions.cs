using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Registration (guest and e-mail) and the logins by token and by e-mail id and password.</summary>
public static class AuthActions
{
    public const int MinCredentialLength = 6;
    public const int MaxCredentialLength = 12;

    public static void Register(WebApi api)
    {
        var throttle = new LoginThrottle();
        api.Auth
            .Add("RegisterUser", RegisterUser)
            .Add("LoginUserWithAuthToken", LoginUserWithAuthToken)
            .Add("LoginUserWithEmail", c => LoginUserWithEmail(c, throttle));
    }

    static JsonNode RegisterUser(ActionContext c)
    {
        var type = c.String("LoginType");
        var gender = c.Int("UserGender");
        if (gender is < 0 or > 2) throw new ActionError(ErrorCodes.BadParameter, "\"UserGender\" must be 0, 1 or 2");
        switch (type)
        {
            case "Guest":
                return LoginReply(c.Store.RegisterGuest(gender, c.Options.StartingCoins), c);
            case "Email":
                var id = c.String("LoginID");
                var password = c.String("LoginPassword");
                var email = c.String("AccountEmail");
                if (!CredentialLengthOk(id) || !CredentialLengthOk(password) || string.IsNullOrWhiteSpace(email))
                    throw new ActionError(ErrorCodes.InvalidRegistration, "bad id, password or e-mail");
                var login = c.Store.RegisterEmail(id, password, email, gender, c.Options.StartingCoins + c.Options.SignupBonusNormal)
                    ?? throw new ActionError(ErrorCodes.LoginIdTaken, "login id taken");
                return LoginReply(login, c);
            default:
                throw new ActionError(ErrorCodes.InvalidRegistration, "unknown login type");
        }
    }

    static JsonNode LoginUserWithAuthToken(ActionContext c)
    {
        var token = c.String("Token");
        var player = c.Store.LoginWithToken(token) ?? throw new ActionError(ErrorCodes.InvalidToken, "unknown login token");
        return LoginReply(new PlayerLogin(player, token), c);
    }

    static JsonNode LoginUserWithEmail(ActionContext c, LoginThrottle throttle)
    {
        var id = c.String("LoginID");
        var password = c.String("LoginPassword");
        throttle.CheckAllowed(c.Options, id, c.RemoteAddress);
        var login = c.Store.LoginWithEmail(id, password);
        if (login == null)
        {
            throttle.Failed(c.Options, id, c.RemoteAddress);
            throw new ActionError(ErrorCodes.WrongCredentials, "wrong id or password");
        }
        throttle.Succeeded(id);
        return LoginReply(login, c);
    }

    static bool CredentialLengthOk(string text) => text.Length is >= MinCredentialLength and <= MaxCredentialLength;

    static JsonObject LoginReply(PlayerLogin login, ActionContext c) => new()
    {
        ["PlayerID"] = login.Player.PlayerId,
        ["Token"] = login.Token,
        ["Gender"] = login.Player.Gender,
        ["countryCode"] = c.Options.CountryCode,
    };
}
