using System.Security.Cryptography;
using System.Text;

namespace Vorna.Engine.Crypto;

/// <summary>MD5 digests as hex text, for checksums the servers expect (not for secrets).</summary>
public static class Md5
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hex digits; any thread.</summary>
    public static string Hex(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
