/*
 * Checks how ClientSettings.Load combines a JSON file, environment variables and flags, which
 * malformed values it refuses, and how WithBilling and WithLocalServer fill gaps in existing
 * settings. The tests write JSON through File into a temporary folder and pass Env as the variable
 * lookup in place of the process environment. xUnit builds a new instance for each test, so the
 * folder is not shared between them.
 */
using Vorna.Game.Net;
namespace Vorna.Game.Tests.net;

public class ClientSettingsTests : IDisposable
{
    readonly TempFolder _dir = new();
    /// <summary>
    /// Two different well-formed keys, so where sources compete the key that comes out shows which
    /// one won.
    /// </summary>
    const string KeyA = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=AAECAwQFBgcICQoLDA0ODw==";
    const string KeyB = "HyAhIiMkJSYnKCkqKywtLi8wMTIzNDU2Nzg5Ojs8PT4=Pz9AQUJDREVGR0hJSktMTQ==";

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// A name that is not listed yields null, the "not set" answer, because FirstOrDefault then
    /// returns a default tuple whose Value is null. If a name is listed twice, the first entry
    /// wins.
    /// </summary>
    static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    string File(string json)
    {
        _dir.Write(ClientSettings.FileName, json);
        return Path.Combine(_dir.Path, ClientSettings.FileName);
    }

    [Fact]
    public void Defaults_are_the_local_placeholders_without_a_key()
    {
        var s = ClientSettings.Load(Path.Combine(_dir.Path, "missing.json"), Env());
        Assert.Equal("", s.PayloadKey);
        Assert.All(s.VersionCheckUrls, u => Assert.Equal(ClientSettings.LocalAuthUrl, u));
        Assert.True(s.UsesLocalServer);
    }

    [Fact]
    public void The_environment_overrides_the_file_and_the_flags_override_both()
    {
        // With the $$ prefix only double braces interpolate, so the single braces stay plain JSON.
        var file = File($$"""{"PayloadKey":"{{KeyA}}","VersionCheckUrls":["https://a.example/auth.php","https://b.example/auth.php","https://c.example/auth.php"],"TestAuthHost":"a.example","BillingProductIds":["coin_10","ld099a"],"BillingPublicKey":"file-key"}""");
        var fromFile = ClientSettings.Load(file, Env());
        Assert.Equal(["coin_10", "ld099a"], fromFile.BillingProductIds);
        Assert.Equal("file-key", fromFile.BillingPublicKey);
        // A local sandbox fills only what the settings leave empty.
        Assert.Equal("file-key", fromFile.WithBilling("sandbox-key", ["x"]).BillingPublicKey);
        var sandbox = new ClientSettings().WithBilling("sandbox-key", ["x"]);
        Assert.Equal(["x"], sandbox.BillingProductIds);
        Assert.Equal("sandbox-key", sandbox.BillingPublicKey);
        Assert.Equal(KeyA, fromFile.PayloadKey);
        Assert.Equal("https://b.example/auth.php", fromFile.VersionCheckUrls[1]);
        Assert.False(fromFile.UsesLocalServer);

        // The test host is left out here, so the file's a.example must survive: precedence works
        // per setting, not per source. The space after the first semicolon must be trimmed from
        // the second address.
        var env = Env(("VORNA_PAYLOAD_KEY", KeyB), ("VORNA_BILLING_PUBLIC_KEY", "env-key"), ("VORNA_VERSION_CHECK_URLS", "http://x/auth.php; http://y/auth.php;http://z/auth.php"));
        var fromEnv = ClientSettings.Load(file, env);
        Assert.Equal(KeyB, fromEnv.PayloadKey);
        Assert.Equal(["http://x/auth.php", "http://y/auth.php", "http://z/auth.php"], fromEnv.VersionCheckUrls);
        Assert.Equal("a.example", fromEnv.TestAuthHost);
        Assert.Equal("env-key", fromEnv.BillingPublicKey);

        // The key flag carries a path, not the key itself, and the newline at the end of the file
        // must not become part of the key. Getting KeyA back shows that the flag beat KeyB from
        // the environment.
        _dir.Write("key.txt", KeyA + "\n");
        var flags = new ClientSettings.Flags(Path.Combine(_dir.Path, "key.txt"), ["http://p/auth.php", "http://q/auth.php", "http://r/auth.php"], "q");
        var fromFlags = ClientSettings.Load(file, env, flags);
        Assert.Equal(KeyA, fromFlags.PayloadKey);
        Assert.Equal("http://p/auth.php", fromFlags.VersionCheckUrls[0]);
        Assert.Equal("q", fromFlags.TestAuthHost);
    }

    /// <summary>
    /// The fragment in each row ties the failure to one rule. The first row's address is well
    /// formed, for example, so only the count, one instead of three, can be refused.
    /// </summary>
    [Theory]
    [InlineData("""{"VersionCheckUrls":["http://a/auth.php"]}""", "3 addresses")]
    [InlineData("""{"VersionCheckUrls":["http://a/login","http://a/auth.php","http://a/auth.php"]}""", "/auth.php")]
    [InlineData("""{"VersionCheckUrls":["ftp://a/auth.php","http://a/auth.php","http://a/auth.php"]}""", "http or https")]
    [InlineData("""{"PayloadKey":"c2hvcnQ="}""", "68 Base64")]
    [InlineData("""[1,2]""", "not a settings object")]
    [InlineData("""{"BillingProductIds":["coin_10",""]}""", "BillingProductIds")]
    public void Malformed_settings_fail_with_a_message_naming_the_setting(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ClientSettings.Load(File(json), Env()));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_bad_key_is_never_echoed()
    {
        // 67 characters of KeyA plus "!" keep the length at 68, so the refusal must come from the
        // character that Base64 does not use.
        var bad = KeyA[..67] + "!";
        var e = Assert.Throws<FormatException>(() => ClientSettings.Load(null, Env(("VORNA_PAYLOAD_KEY", bad))));
        Assert.DoesNotContain(bad[..40], e.Message);
    }

    [Fact]
    public void The_local_server_fills_the_placeholders_and_the_missing_key()
    {
        // Only entries equal to LocalAuthUrl are replaced, and in place: the first and third
        // change while the middle one stays.
        var s = new ClientSettings { VersionCheckUrls = [ClientSettings.LocalAuthUrl, "https://b.example/auth.php", ClientSettings.LocalAuthUrl] };
        var resolved = s.WithLocalServer("http://127.0.0.1:4567/auth.php", KeyB);
        Assert.Equal(["http://127.0.0.1:4567/auth.php", "https://b.example/auth.php", "http://127.0.0.1:4567/auth.php"], resolved.VersionCheckUrls);
        Assert.Equal(KeyB, resolved.PayloadKey);
        // A key that is already set is kept over the one offered.
        Assert.Equal(KeyA, new ClientSettings { PayloadKey = KeyA }.WithLocalServer("http://h/auth.php", KeyB).PayloadKey);
    }
}
