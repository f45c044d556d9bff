using System.Text.Json.Nodes;
using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer.Tests;

/// <summary>A local server on a free loopback port and a client that speaks its envelope.</summary>
sealed class TestServer : IAsyncDisposable
{
    public const string Key = "a2tra2tra2tra2tra2tra2tra2tra2tra2tra2tra2s=MDEyMzQ1Njc4OWFiY2RlZg==";
    public static readonly PayloadCipher Cipher = PayloadCipher.FromSetting(Key);
    static readonly HttpClient Http = new();

    static TestServer() => Log.WriteToConsole = false;

    TestServer(LocalServerHost host) => Host = host;

    public LocalServerHost Host { get; }
    public PlayerStore Store => Host.Store;

    /// <summary>
    /// Where the servers' clock starts in a test: a Wednesday morning, hours from a daily reset and days from a week's
    /// end, so the hour a test runs at changes nothing it sees. The clock runs on at the real pace.
    /// </summary>
    public static readonly DateTimeOffset ClockStart = new(2026, 6, 3, 10, 0, 0, TimeSpan.Zero);

    /// <summary>A server on the test clock (<see cref="ClockStart"/>) with no hot time.</summary>
    public static LocalServerOptions Options(string? dataFolder = null) =>
        new() { PayloadKey = Key, DataFolder = dataFolder, MasterServerPort = 9400, Time = new RunningClock(ClockStart), Game = { Events = { HotTimes = [] } } };

    public static async Task<TestServer> StartAsync(LocalServerOptions? options = null)
    {
        var host = new LocalServerHost();
        await host.StartAsync(options ?? Options());
        return new TestServer(host);
    }

    /// <summary>Posts the request in the envelope; returns the plain error report, or the decrypted reply.</summary>
    public async Task<Reply> PostAsync(string path, JsonObject request) => await PostDataAsync(path, Cipher.Encrypt(request.ToJsonString()));

    public async Task<Reply> PostDataAsync(string path, string data)
    {
        using var response = await Http.PostAsync(Host.BaseUrl + path, new FormUrlEncodedContent([new("Data", data)]));
        Assert.Equal(200, (int)response.StatusCode);
        var body = await response.Content.ReadAsStringAsync();
        return Reply.Read(body);
    }

    public async Task<Reply> PostRawAsync(string path, HttpContent content)
    {
        using var response = await Http.PostAsync(Host.BaseUrl + path, content);
        Assert.Equal(200, (int)response.StatusCode);
        return Reply.Read(await response.Content.ReadAsStringAsync());
    }

    public async Task<(int PlayerId, string Token)> RegisterGuestAsync()
    {
        var reply = (await PostAsync("/auth.php", Requests.RegisterGuest())).Ok();
        return ((int)reply["PlayerID"]!, (string)reply["Token"]!);
    }

    public ValueTask DisposeAsync() => Host.DisposeAsync();
}

/// <summary>A server reply: an error report when the body holds "ErrorCode", otherwise the decrypted JSON.</summary>
sealed record Reply(string? ErrorCode, JsonNode Json)
{
    public static Reply Read(string body)
    {
        if (body.Contains("ErrorCode"))
        {
            var report = JsonNode.Parse(body)!.AsObject();
            Assert.Equal(3, report["ErrorMessage"]!.AsArray().Count);
            return new Reply((string)report["ErrorCode"]!, report);
        }
        return new Reply(null, JsonNode.Parse(TestServer.Cipher.Decrypt(body))!);
    }

    public JsonObject Ok()
    {
        Assert.True(ErrorCode == null, $"expected a reply, got error {ErrorCode}");
        return Json.AsObject();
    }
}

static class Requests
{
    public static JsonObject RegisterGuest() => new()
    {
        ["Action"] = "RegisterUser", ["LoginType"] = "Guest", ["LoginOs"] = "other", ["GcmKey"] = "-", ["ApnsKey"] = "-",
        ["UserGender"] = 0, ["DeviceID"] = "device-1", ["InternalCode"] = "a01", ["FcmKey"] = "-",
    };

    public static JsonObject RegisterEmail(string id, string password, string email = "dewi@example.com", int gender = 1) => new()
    {
        ["Action"] = "RegisterUser", ["LoginType"] = "Email", ["LoginID"] = id, ["LoginPassword"] = password, ["LoginOs"] = "other",
        ["GcmKey"] = "-", ["ApnsKey"] = "-", ["UserGender"] = gender, ["GuestToken"] = "", ["AccountEmail"] = email, ["DeviceID"] = "device-1",
    };

    public static JsonObject LoginEmail(string id, string password) => new()
    {
        ["Action"] = "LoginUserWithEmail", ["LoginID"] = id, ["LoginPassword"] = password, ["DeviceID"] = "device-1", ["LoginOs"] = "other",
        ["GcmKey"] = "-", ["ApnsKey"] = "-", ["GuestToken"] = "", ["InternalCode"] = "a01", ["FcmKey"] = "-",
    };

    public static JsonObject LoginToken(string token) => new()
    {
        ["Action"] = "LoginUserWithAuthToken", ["Token"] = token, ["DeviceID"] = "device-1", ["InternalCode"] = "a01", ["FcmKey"] = "-",
    };

    public static JsonObject WithToken(string action, string token) => new() { ["Action"] = action, ["Token"] = token, ["DeviceID"] = "device-1" };

    public static JsonObject GetVersion() => new()
    {
        ["Action"] = "GetVersion", ["ClientVersion"] = "1.0.0", ["Platform"] = "android", ["InternalCode"] = "a01",
    };
}
