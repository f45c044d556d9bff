using System.Security.Cryptography;
using System.Text;

namespace Vorna.LocalServer;

/// <summary>Login tokens and password hashes. Tokens are kept only as SHA-256 digests; passwords as salted PBKDF2.</summary>
public static class Secrets
{
    const int TokenBytes = 32;
    const int SaltBytes = 16;
    const int HashBytes = 32;
    /// <summary>PBKDF2 work factor for new password hashes; stored with each hash so it can be raised later.</summary>
    public const int PasswordIterations = 100_000;

    /// <summary>A new random login token: 32 bytes as URL-safe Base64 without padding (43 characters).</summary>
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(TokenBytes));

    /// <summary>The digest under which a token is stored and looked up.</summary>
    public static string HashToken(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A salted slow hash of the password, as "pbkdf2-sha256$iterations$salt$hash".</summary>
    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordIterations, HashAlgorithmName.SHA256, HashBytes);
        return $"pbkdf2-sha256${PasswordIterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    /// <summary>True when the password matches a hash made by <see cref="HashPassword"/>; compares in constant time.</summary>
    public static bool VerifyPassword(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != "pbkdf2-sha256" || !int.TryParse(parts[1], out var iterations) || iterations < 1) return false;
        try
        {
            var salt = Convert.FromBase64String(parts[2]);
            var expected = Convert.FromBase64String(parts[3]);
            var actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException) { return false; }
    }

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
