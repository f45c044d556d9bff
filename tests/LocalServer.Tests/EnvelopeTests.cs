/*
 * Checks how the web endpoints treat the encrypted "Data" envelope and the JSON request inside it.
 * Two tables supply the bad input: one of Data values that cannot be turned into a JSON object,
 * one of readable requests that cannot be served. The refusals are compared by error code, and
 * several tests then ask the same server for its version, to show that one bad request does not
 * stop it from answering the next.
 */
using System.Text;
using System.Text.Json.Nodes;
using Vorna.Engine.Crypto;

namespace Vorna.LocalServer.Tests;

public class EnvelopeTests
{
    /// <summary>
    /// Label, path and raw Data value. The rows fail at successive stages: the Base64 text, the
    /// decryption (a freshly generated key, or ciphertext cut to 20 characters), the JSON parsing,
    /// and last the shape, since an array or a bare text is valid JSON but not a request object.
    /// </summary>
    public static TheoryData<string, string, string> UnreadableData => new()
    {
        { "wrong key", "/auth.php", PayloadCipher.FromSetting(PayloadCipher.GenerateSetting()).Encrypt(Requests.GetVersion().ToJsonString()) },
        { "corrupt Base64", "/auth.php", "%%%not base64%%%" },
        { "truncated ciphertext", "/GameData.php", TestServer.Cipher.Encrypt(Requests.GetVersion().ToJsonString())[..20] },
        { "not JSON", "/auth.php", TestServer.Cipher.Encrypt("GetVersion please") },
        { "JSON array", "/auth.php", TestServer.Cipher.Encrypt("[\"GetVersion\"]") },
        { "JSON text", "/GameData.php", TestServer.Cipher.Encrypt("\"GetUserData\"") },
        { "empty", "/auth.php", "" },
    };

    [Theory]
    [MemberData(nameof(UnreadableData))]
    public async Task Data_that_cannot_be_read_gets_an_error_report_and_the_server_goes_on(string why, string path, string data)
    {
        await using var server = await TestServer.StartAsync();
        // Sends the string as the Data value just as it stands, since these rows are already
        // encrypted or broken on purpose.
        var reply = await server.PostDataAsync(path, data);
        // Uses Assert.True for the sake of its message, which names the failing row; all the
        // stages must end in the one code E004.
        Assert.True(reply.ErrorCode == "E004", why);
        (await server.PostAsync("/auth.php", Requests.GetVersion())).Ok();
    }

    [Fact]
    public async Task A_post_without_the_data_field_gets_an_error_report()
    {
        await using var server = await TestServer.StartAsync();
        // A proper form, but with no field of the right name.
        Assert.Equal("E004", (await server.PostRawAsync("/auth.php", new FormUrlEncodedContent([new("Other", "x")]))).ErrorCode);
        // The body text looks like a form, yet its content type says plain text, so it must not be
        // read as one.
        Assert.Equal("E004", (await server.PostRawAsync("/auth.php", new StringContent("Data=x", Encoding.UTF8, "text/plain"))).ErrorCode);
    }

    [Fact]
    public async Task A_post_over_the_size_limit_gets_an_error_report()
    {
        await using var server = await TestServer.StartAsync();
        // The server answers before the whole body has arrived and may then drop the connection, so the
        // sender sees either the report or a reset; either way the server reads no more and goes on.
        try
        {
            // The value alone is 16 characters over the limit before the field name is added. The
            // letter A needs no escaping in a form, so the size on the wire follows directly from
            // the count.
            var reply = await server.PostDataAsync("/auth.php", new string('A', (int)WebApi.MaxRequestBytes + 16));
            Assert.Equal("E004", reply.ErrorCode);
        }
        catch (HttpRequestException) { }
        (await server.PostAsync("/auth.php", Requests.GetVersion())).Ok();
    }

    /// <summary>
    /// Expected code, path and request. The rows also fix the order of the checks: GetUserData at
    /// /auth.php gives E005 although its token is unknown, so the action is looked up first, and
    /// GetLeagueInfos with bad PlayerIDS gives E006 with the same unknown token, so the keys are
    /// checked before the token. PlayerIDS must be a real array of numbers: the text "[1,2]" and an
    /// array holding "2" are both refused.
    /// </summary>
    public static TheoryData<string, string, JsonObject> BadRequests => new()
    {
        { "E006", "/auth.php", new JsonObject { ["Token"] = "x" } },                                           // no Action
        { "E006", "/auth.php", new JsonObject { ["Action"] = 5 } },                                             // Action not text
        { "E005", "/auth.php", new JsonObject { ["Action"] = "GetJackpotRules" } },                             // unknown action
        { "E005", "/GameData.php", new JsonObject { ["Action"] = "ClientCSHistory", ["Token"] = "x" } },        // a master-server command, not a web action
        { "E301", "/Upload.php", new JsonObject { ["Action"] = "ChangeProfilePicture", ["Token"] = "x" } },    // unknown token
        { "E005", "/auth.php", Requests.WithToken("GetUserData", "x") },                                        // served at another endpoint
        { "E005", "/GameData.php", Requests.GetVersion() },
        { "E006", "/auth.php", Without(Requests.RegisterGuest(), "LoginType") },                                // missing key
        { "E006", "/auth.php", With(Requests.RegisterGuest(), "UserGender", "0") },                             // wrong type
        { "E006", "/auth.php", With(Requests.RegisterGuest(), "UserGender", 7) },                               // out of range
        { "E203", "/auth.php", With(Requests.RegisterGuest(), "LoginType", "Robot") },
        { "E006", "/auth.php", With(Requests.LoginToken("x"), "Token", 12) },
        { "E006", "/auth.php", Without(Requests.LoginEmail("abcdef", "123456"), "LoginPassword") },
        { "E006", "/auth.php", Without(Requests.GetVersion(), "ClientVersion") },
        { "E006", "/GameData.php", new JsonObject { ["Action"] = "GetUserData" } },                             // no Token
        { "E006", "/GameData.php", new JsonObject { ["Action"] = "GetPlayerData", ["PlayerID"] = "1", ["UserID"] = 1 } },
        { "E006", "/GameData.php", new JsonObject { ["Action"] = "GetLeagueInfos", ["Token"] = "x", ["PlayerIDS"] = "[1,2]" } },
        { "E006", "/GameData.php", new JsonObject { ["Action"] = "GetLeagueInfos", ["Token"] = "x", ["PlayerIDS"] = new JsonArray(1, "2") } },
        { "E204", "/GameData.php", new JsonObject { ["Action"] = "GetPlayerData", ["PlayerID"] = 999, ["UserID"] = 1, ["DeviceID"] = "d" } },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_request_the_server_cannot_serve_gets_the_matching_error_report(string code, string path, JsonObject request)
    {
        await using var server = await TestServer.StartAsync();
        // The code must match exactly, as a different refusal would mean that the checks ran in
        // another order.
        Assert.Equal(code, (await server.PostAsync(path, request)).ErrorCode);
        (await server.PostAsync("/auth.php", Requests.GetVersion())).Ok();
    }

    [Fact]
    public async Task Error_reports_carry_the_message_in_three_languages()
    {
        await using var server = await TestServer.StartAsync();
        // Reads the raw Json and not Ok(), because the reply wanted here is an error report.
        var report = (await server.PostAsync("/auth.php", new JsonObject { ["Action"] = "Nope" })).Json;
        var texts = report["ErrorMessage"]!.AsArray().Select(t => (string)t!).ToArray();
        // Position carries meaning: the English text must come first.
        Assert.Equal("This action is not available.", texts[0]);
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // Counting distinct texts catches a message that was copied from one language to another
        // and left untranslated.
        Assert.Equal(3, texts.Distinct().Count());
    }

    [Fact]
    public async Task An_upload_post_with_a_file_part_is_read_as_the_same_envelope()
    {
        // The picture is put before the Data part, so the server has to find the envelope by its
        // name and not by its position.
        await using var server = await TestServer.StartAsync();
        var form = new MultipartFormDataContent
        {
            { new ByteArrayContent([0xFF, 0xD8, 0xFF]), "ProfilePicture", "1" },
            { new StringContent(TestServer.Cipher.Encrypt(Requests.WithToken("ChangeProfilePicture", "x").ToJsonString())), "Data" },
        };
        // The envelope is read and the action reached: it refuses the unknown token.
        Assert.Equal("E301", (await server.PostRawAsync("/Upload.php", form)).ErrorCode);
    }

    /// <summary>
    /// Changes the object it is given and returns that same object, so pass one that nothing else
    /// uses. Removing a key that is not there does nothing.
    /// </summary>
    static JsonObject Without(JsonObject o, string key) { o.Remove(key); return o; }
    /// <summary>
    /// Adds the key or overwrites it, again in the object passed in, which lets one valid request
    /// become a row with a single fault.
    /// </summary>
    static JsonObject With(JsonObject o, string key, JsonNode? value) { o[key] = value; return o; }
}
