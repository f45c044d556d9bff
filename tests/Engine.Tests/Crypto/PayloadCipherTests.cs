/*
 * Tests PayloadCipher, which is built from one setting string holding a Base64 key followed by a
 * Base64 IV, and encrypts text to Base64. A known vector pins the format to what openssl produces,
 * and round trips cover other texts. The rest checks that bad settings and undecryptable text fail
 * with the right exception and message.
 */
using System.Security.Cryptography;
using Vorna.Engine.Crypto;

namespace Vorna.Engine.Tests.Crypto;

public class PayloadCipherTests
{
    // Key = 32 bytes of 'k', IV = "0123456789abcdef"; the ciphertext was computed with
    // openssl enc -aes-256-cbc -K 6b..6b -iv 30313233343536373839616263646566 -base64
    const string Setting = "a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2s=MDEyMzQ1Njc4OWFiY2RlZg==";
    const string Plain = "{\"Action\":\"GetVersion\",\"ClientVersion\":\"1.0.0\"}";
    const string Cipher = "OqdF54iXoGhBRboooaJm44D3USi/SyZjt5r4vV4LhvYGeN5NmUhMY9AeUdBRFJjR";

    [Fact]
    public void Encrypts_and_decrypts_the_known_vector()
    {
        var cipher = PayloadCipher.FromSetting(Setting);
        // The result is repeatable because the IV comes from the setting, so it can be compared
        // with a constant.
        Assert.Equal(Cipher, cipher.Encrypt(Plain));
        Assert.Equal(Plain, cipher.Decrypt(Cipher));
    }

    /// <summary>
    /// Covers empty text, which still becomes one padded block, and a character that takes several
    /// bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"Nickname\":\"Dewi 王\"}")]
    public void Round_trips_text_of_any_length_and_script(string text)
    {
        var cipher = PayloadCipher.FromSetting(PayloadCipher.GenerateSetting());
        Assert.Equal(text, cipher.Decrypt(cipher.Encrypt(text)));
    }

    /// <summary>
    /// A valid setting has 68 characters: 44 for a 32-byte key and 24 for a 16-byte IV. In the last
    /// case the length is right, but the first 44 characters have no padding and so give 44 / 4 * 3
    /// = 33 bytes.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2s=MDEyMzQ1Njc4OWFiY2RlZg=", "not 67")]
    [InlineData("a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2s=MDEyMzQ1Njc4OWFiY2RlZg==A", "not 69")]
    [InlineData("a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2s!MDEyMzQ1Njc4OWFiY2RlZg==", "key (characters 1 to 44) is not valid Base64")]
    [InlineData("a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2s=MDEyMzQ1Njc4OWFiY2Rl****", "IV (characters 45 to 68) is not valid Base64")]
    [InlineData("a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2tr", "decodes to 33 bytes")]
    public void Rejects_a_bad_setting_with_a_message_that_says_why(string? text, string expected)
    {
        var e = Assert.Throws<FormatException>(() => PayloadCipher.FromSetting(text));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Generated_settings_are_valid_and_differ()
    {
        var a = PayloadCipher.GenerateSetting();
        var b = PayloadCipher.GenerateSetting();
        Assert.Equal(PayloadCipher.SettingLength, a.Length);
        Assert.NotEqual(a, b);
        // Needs no assertion: an invalid setting would throw and fail the test.
        PayloadCipher.FromSetting(a);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]                                      // not a whole block
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]                  // a block whose padding is wrong
    public void Decrypting_garbage_raises_a_cryptographic_failure(string text)
    {
        // All three kinds of failure, including text that isn't Base64, must surface as the same
        // exception type, so callers need to catch just one. TryDecrypt reports them as false.
        var cipher = PayloadCipher.FromSetting(Setting);
        var e = Assert.Throws<CryptographicException>(() => cipher.Decrypt(text));
        Assert.StartsWith("Error trying to decrypt : ", e.Message);
        Assert.False(cipher.TryDecrypt(text, out _));
    }

    [Fact]
    public void Text_encrypted_under_another_key_does_not_decrypt_to_the_original()
    {
        var other = PayloadCipher.FromSetting(PayloadCipher.GenerateSetting());
        var ok = other.TryDecrypt(Cipher, out var plain);
        // Success alone is not ruled out, because a wrong key can by chance leave valid padding;
        // what must not come out is the original text.
        Assert.False(ok && plain == Plain);
    }
}
