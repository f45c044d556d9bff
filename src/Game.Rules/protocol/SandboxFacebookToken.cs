using System.Security.Cryptography;
using System.Text;

namespace Vorna.Game.Protocol;

/// <summary>
/// The access tokens of the desktop Facebook sandbox, shared by the sandbox that issues them and the local server
/// that checks them: "sandbox." + the Facebook user id + "." + the Base64 text of the HMAC-SHA256 of that id under
/// the sandbox key. The key is derived from the payload key setting, so the client and the local server it runs
/// hold the same key without a second secret. Any thread.
/// </summary>
public static class SandboxFacebookToken
{
    const string Prefix = "sandbox.";
    /// <summary>Tokens longer than this are refused before any hashing.</summary>
    public const int MaxLength = 256;

    /// <summary>The sandbox key of a deployment with this payload key setting (32 bytes).</summary>
    public static byte[] KeyFromPayloadKey(string? payloadKey) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(payloadKey ?? ""), Encoding.UTF8.GetBytes("sandbox facebook tokens"));

    /// <summary>The access token of a sandbox user.</summary>
    public static string Issue(byte[] key, string userId) => Prefix + userId + "." + Signature(key, userId);

    /// <summary>Whether the token was issued under <paramref name="key"/> for exactly this user (constant-time check).</summary>
    public static bool Verifies(byte[] key, string? token, string userId)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (string.IsNullOrEmpty(token) || token.Length > MaxLength || string.IsNullOrEmpty(userId)) return false;
        var head = Prefix + userId + ".";
        if (!token.StartsWith(head, StringComparison.Ordinal)) return false;
        byte[] given;
        try { given = Convert.FromBase64String(token[head.Length..]); }
        catch (FormatException) { return false; }
        return CryptographicOperations.FixedTimeEquals(given, HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(userId)));
    }

    static string Signature(byte[] key, string userId) => Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(userId)));
}
