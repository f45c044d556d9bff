/*
 * Checks payload encryption against fixed vectors, and how it fails on bad ciphertext or without a
 * key. The key comes from the static ClientSettings.Current, so the constructor installs a known
 * setting and two of the tests replace it.
 */
using System.Security.Cryptography;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

public class EncryptTests : IDisposable
{
    // Key bytes 0..31 and IV bytes 0..15; ciphertexts made with an independent AES-256-CBC tool.
    const string Setting = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=AAECAwQFBgcICQoLDA0ODw==";

    public EncryptTests()
    {
        FrameworkState.Reset();
        ClientSettings.Current = new ClientSettings { PayloadKey = Setting };
    }
    public void Dispose() { }

    /// <summary>
    /// The second text is 9 bytes in UTF-8 because the check mark takes three; padding fills one
    /// 16-byte block, which gives 24 base64 characters.
    /// </summary>
    [Theory]
    [InlineData("{\"Action\":\"GetVersion\"}", "tppiIx8iiOdcdvRuhUxqSKZOGL0sqp/wibOeebZr+Tw=")]
    [InlineData("Vorna ✓", "0/5bH7cpKASYDLtpVdtA/w==")]
    public void Known_vectors_encrypt_and_decrypt(string plain, string cipher)
    {
        Assert.Equal(cipher, Encrypt.EncryptAES(plain));
        Assert.Equal(plain, Encrypt.DecryptAES(cipher));
    }

    /// <summary>
    /// The first text fails at base64 decoding. The second decodes to one whole 16-byte block, so
    /// it fails only in the decryption itself; both must surface as the same exception type.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Bad_ciphertext_raises_a_crypto_failure_naming_the_direction(string text)
    {
        var e = Assert.Throws<CryptographicException>(() => Encrypt.DecryptAES(text));
        Assert.StartsWith("Server Manager Error trying to decrypt : ", e.Message);
    }

    [Fact]
    public void Without_a_key_encrypting_fails_with_a_message_naming_the_setting_and_no_key()
    {
        ClientSettings.Current = new ClientSettings();
        var e = Assert.Throws<CryptographicException>(() => Encrypt.EncryptAES("x"));
        Assert.StartsWith("Server Manager Error trying to encrypt : ", e.Message);
        Assert.Contains("PayloadKey", e.Message);
    }

    [Fact]
    public void A_changed_setting_takes_effect()
    {
        // With a fixed key and IV the same text encrypts to the same result, so a difference shows
        // that the new setting was picked up.
        var before = Encrypt.EncryptAES("same");
        ClientSettings.Current = new ClientSettings { PayloadKey = Vorna.Engine.Crypto.PayloadCipher.GenerateSetting() };
        Assert.NotEqual(before, Encrypt.EncryptAES("same"));
    }
}
