using System.Security.Cryptography;
using Vorna.Engine.Crypto;

namespace Vorna.Game.Net;

/// <summary>
/// The payload cipher of the web API (AES-256-CBC, PKCS#7, Base64) under the key-and-IV setting
/// "PayloadKey" of <see cref="ClientSettings.Current"/>. Any thread; the key is never logged.
/// </summary>
public static class Encrypt
{
    sealed record Cached(string Setting, PayloadCipher Cipher);
    static Cached? _cached;

    /// <summary>UTF-8 text to Base64 ciphertext. Throws <see cref="CryptographicException"/> starting "Server Manager Error trying to encrypt : ".</summary>
    public static string EncryptAES(string Message)
    {
        try { return Cipher().Encrypt(Message); }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentNullException)
        {
            throw new CryptographicException("Server Manager Error trying to encrypt : " + e.Message, e);
        }
    }

    /// <summary>Base64 ciphertext to UTF-8 text. Throws <see cref="CryptographicException"/> starting "Server Manager Error trying to decrypt : ".</summary>
    public static string DecryptAES(string Message)
    {
        try { return Cipher().Decrypt(Message); }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentNullException)
        {
            throw new CryptographicException("Server Manager Error trying to decrypt : " + e.Message, e);
        }
    }

    static PayloadCipher Cipher()
    {
        var setting = ClientSettings.Current.PayloadKey;
        var cached = _cached;
        if (cached != null && ReferenceEquals(cached.Setting, setting)) return cached.Cipher;
        if (string.IsNullOrEmpty(setting))
            throw new FormatException("No payload key is set; give the setting \"PayloadKey\" (settings file, VORNA_PAYLOAD_KEY or --payload-key-file)");
        var fresh = PayloadCipher.FromSetting(setting);
        _cached = new Cached(setting, fresh);
        return fresh;
    }
}
