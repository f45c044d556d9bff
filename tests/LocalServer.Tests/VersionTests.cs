/*
 * Starts servers inside the test process and posts the GetVersion request to /auth.php, checking
 * that the reply's addresses lead back to the running server and that its values follow the
 * options given at the start. The last two tests cover starts that must fail, one on an occupied
 * port and one with an unusable payload key. Each test builds its own options and host, so a
 * changed setting does not reach another test.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer.Tests;

public class VersionTests
{
    [Fact]
    public async Task The_version_reply_points_every_address_at_this_server_and_the_configured_master()
    {
        await using var server = await TestServer.StartAsync();
        var reply = (await server.PostAsync("/auth.php", Requests.GetVersion())).Ok();

        Assert.Equal("1.0.0", (string)reply["Version"]!);
        // Pins only the kind, not the text. A JSON null would arrive as a null node and throw
        // here.
        Assert.Equal(JsonValueKind.String, reply["URL"]!.GetValueKind());
        Assert.Equal(0, (int)reply["MaintenanceStatus"]!);
        Assert.Equal(3, reply["MaintenanceMessage"]!.AsArray().Count);
        Assert.Equal(1, (int)reply["ShowNews"]!);
        Assert.Equal(0, (int)reply["ForceShowNews"]!);
        Assert.Equal(50_000L, (long)reply["SignupBonus"]!["N"]!);
        Assert.Equal(100_000L, (long)reply["SignupBonus"]!["F"]!);
        // With the test defaults the key is absent altogether, while the settings test below sets
        // 0 and gets 0 back. Unset and 0 are therefore different replies.
        Assert.False(reply.ContainsKey("CrashLog"));

        var info = reply["serverAddressInfo"]!.AsObject();
        var port = server.Host.HttpPort;
        foreach (var name in new[] { "webApi", "fileUpload", "contentServer", "_3rdPartyPayment", "portalApi" })
        {
            Assert.Equal("http", (string)info[name]!["protocol"]!);
            Assert.Equal("127.0.0.1", (string)info[name]!["address"]!);
            Assert.Equal(port, (int)info[name]!["port"]!);
        }
        Assert.Equal($"http://127.0.0.1:{port}/content/", (string)info["contentServer"]!["extrainfo"]!);
        Assert.Equal("127.0.0.1", (string)info["masterServer"]!["address"]!);
        Assert.Equal(9400, (int)info["masterServer"]!["port"]!);
        Assert.Equal($"http://127.0.0.1:{port}", (string)info["baseDomain"]!);
        Assert.StartsWith($"http://127.0.0.1:{port}/", (string)info["news"]!);

        // The client derives its endpoints as protocol://address:port + path; those must be served here.
        var webApi = $"{info["webApi"]!["protocol"]}://{info["webApi"]!["address"]}:{info["webApi"]!["port"]}";
        Assert.Equal(server.Host.BaseUrl, webApi);
    }

    [Fact]
    public async Task Maintenance_version_and_crash_log_come_from_the_settings()
    {
        var options = TestServer.Options();
        options.MaintenanceStatus = 1;
        options.CurrentVersion = "1.4.0";
        options.CrashLog = 0;
        options.MasterServerHost = "127.0.0.2";
        await using var server = await TestServer.StartAsync(options);

        var reply = (await server.PostAsync("/auth.php", Requests.GetVersion())).Ok();

        Assert.Equal(1, (int)reply["MaintenanceStatus"]!);
        Assert.Equal("1.4.0", (string)reply["Version"]!);
        Assert.Equal(0, (int)reply["CrashLog"]!);
        Assert.Equal("127.0.0.2", (string)reply["serverAddressInfo"]!["masterServer"]!["address"]!);
    }

    [Fact]
    public async Task A_fixed_port_is_bound_and_a_second_server_on_it_fails_to_start()
    {
        await using var first = await TestServer.StartAsync();
        var options = TestServer.Options();
        options.HttpPort = first.Host.HttpPort;
        var second = new LocalServerHost();
        // ThrowsAnyAsync also accepts types derived from IOException, where ThrowsAsync would
        // demand the exact type.
        await Assert.ThrowsAnyAsync<IOException>(() => second.StartAsync(options));
        // A failed start must leave the host not running, and the post that follows shows the
        // first server still answers on the port.
        Assert.False(second.IsRunning);
        (await first.PostAsync("/auth.php", Requests.GetVersion())).Ok();
    }

    [Fact]
    public async Task A_bad_payload_key_stops_the_start_with_a_clear_error()
    {
        var options = TestServer.Options();
        options.PayloadKey = "short";
        var host = new LocalServerHost();
        var e = await Assert.ThrowsAsync<FormatException>(() => host.StartAsync(options));
        // Rewording the error must keep the number 68 in its text.
        Assert.Contains("68", e.Message);
    }
}
