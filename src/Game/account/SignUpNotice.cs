using System.Globalization;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>Tells the player that a sign-up made the account, with the coins the server says it paid for it. Main thread.</summary>
internal static class SignUpNotice
{
    /// <summary>
    /// Shows the notice when the login reply <paramref name="json"/> comes from a new account (it names "SignupBonus");
    /// a sign-in to an existing account shows nothing.
    /// </summary>
    public static void ShowIfSignedUp(string? json)
    {
        if (Bonus(json) is not { } bonus) return;
        var text = bonus > 0
            ? string.Format(CultureInfo.InvariantCulture, AccountTexts.GetString("NOTIFICATION", "SIGNUP_SUCCESS_BONUS"), bonus.ToString("N0", CultureInfo.InvariantCulture))
            : AccountTexts.GetString("NOTIFICATION", "SIGNUP_SUCCESS");
        PopupManager.Instance.ShowNotificationPopup(text);
    }

    /// <summary>The bonus the reply names, or null when it names none.</summary>
    internal static long? Bonus(string? json)
    {
        JsonObject? reply;
        try { reply = JsonNode.Parse(json ?? "") as JsonObject; }
        catch (System.Text.Json.JsonException) { return null; }
        return reply?["SignupBonus"] is JsonValue v && v.TryGetValue(out long bonus) ? bonus : null;
    }
}
