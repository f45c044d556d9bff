using System.Security.Cryptography;
using System.Text;

namespace Vorna.Engine.Crypto;

/// <summary>
/// The cipher of the web payloads: AES-256-CBC with PKCS#7 padding under one fixed key and IV, with
/// UTF-8 text in and Base64 text out. The key and IV always come from a setting; no value lives in code.
/// Thread-safe: every call makes its own transform.
/// </summary>
public sealed class PayloadCipher
{
    /// <summary>Length of the setting text: 44 Base64 characters of key followed by 24 of IV.</summary>
    public const int SettingLength = 68;
    const int KeyTextLength = 44;
    const int KeyBytes = 32;
    const int IvBytes = 16;

    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] _key;
    readonly byte[] _iv;

    /// <summary>Makes a cipher from a 32-byte key and a 16-byte IV; any thread.</summary>
    public PayloadCipher(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (key.Length != KeyBytes) throw new ArgumentException($"The payload key must be {KeyBytes} bytes, not {key.Length}", nameof(key));
        if (iv.Length != IvBytes) throw new ArgumentException($"The payload IV must be {IvBytes} bytes, not {iv.Length}", nameof(iv));
        _key = key.ToArray();
        _iv = iv.ToArray();
    }

    /// <summary>
    /// Reads the key-and-IV setting (68 Base64 characters: the 32-byte key in the first 44, the 16-byte IV
    /// in the last 24). Throws <see cref="FormatException"/> naming what is wrong; the message never holds the text.
    /// </summary>
    public static PayloadCipher FromSetting(string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new FormatException("The payload key setting is empty; it must be 68 Base64 characters (44 for the key, 24 for the IV)");
        if (text.Length != SettingLength)
            throw new FormatException($"The payload key setting must be {SettingLength} Base64 characters (44 for the key, 24 for the IV), not {text.Length}");
        var key = DecodePart(text.AsSpan(0, KeyTextLength), KeyBytes, "key (characters 1 to 44)");
        var iv = DecodePart(text.AsSpan(KeyTextLength), IvBytes, "IV (characters 45 to 68)");
        return new PayloadCipher(key, iv);
    }

    /// <summary>Makes a new random key-and-IV setting text, for a deployment that has none yet; any thread.</summary>
    public static string GenerateSetting() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes)) + Convert.ToBase64String(RandomNumberGenerator.GetBytes(IvBytes));

    static byte[] DecodePart(ReadOnlySpan<char> part, int expected, string what)
    {
        var buffer = new byte[expected + 3];
        if (!Convert.TryFromBase64Chars(part, buffer, out var written))
            throw new FormatException($"The payload key setting's {what} is not valid Base64");
        if (written != expected)
            throw new FormatException($"The payload key setting's {what} decodes to {written} bytes; {expected} are needed");
        return buffer[..written];
    }

    /// <summary>Encrypts the text (UTF-8, no byte-order mark) and returns the Base64 ciphertext; any thread.</summary>
    public string Encrypt(string plainText)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        try
        {
            using var aes = Create();
            var bytes = aes.EncryptCbc(Utf8NoBom.GetBytes(plainText), _iv, PaddingMode.PKCS7);
            return Convert.ToBase64String(bytes);
        }
        catch (Exception e) when (e is CryptographicException or EncoderFallbackException)
        {
            throw new CryptographicException("Error trying to encrypt : " + e.Message, e);
        }
    }

    /// <summary>
    /// Decrypts Base64 ciphertext back to text; any thread. Bad Base64, a wrong key, broken padding or
    /// bytes that are not UTF-8 raise <see cref="CryptographicException"/> whose message starts "Error trying to decrypt : ".
    /// </summary>
    public string Decrypt(string cipherText)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        try
        {
            var bytes = Convert.FromBase64String(cipherText);
            using var aes = Create();
            return Utf8NoBom.GetString(aes.DecryptCbc(bytes, _iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            throw new CryptographicException("Error trying to decrypt : " + e.Message, e);
        }
    }

    /// <summary>Decrypts like <see cref="Decrypt"/> but reports failure as false instead of throwing; any thread.</summary>
    public bool TryDecrypt(string? cipherText, out string plainText)
    {
        plainText = "";
        if (cipherText == null) return false;
        try { plainText = Decrypt(cipherText); return true; }
        catch (CryptographicException) { return false; }
    }

    Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
