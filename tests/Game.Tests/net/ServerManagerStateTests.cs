using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>The manager's creation values, account properties, net log, error event and version-check rotation.</summary>
public class ServerManagerStateTests
{
    [Fact]
    public async Task A_new_manager_starts_from_its_creation_values_and_has_no_listeners()
    {
        await using var h = TestHost.Client();
        var old = h.Manager;
        old.PlayerID = 7;
        old.OnServerError += _ => { };
        old.checkPing = 3;
        ServerManager.RemoveInstance();

        var m = h.Manager;
        h.World.Frame(0.02);

        Assert.NotSame(old, m);
        Assert.True(ServerManager.nowLauncher);
        Assert.Equal(0, m.PlayerID);
        Assert.Equal("", m.Token);
        Assert.Equal(15, m.checkPing);
        Assert.Null(m.OnServerError);
        Assert.Equal(-1, m.masterServerPort);
        Assert.Equal("other", m.loginOS);
        Assert.Equal(("-", "-", "-"), (m.gcmKey, m.apnsKey, m._FCMKey));
        Assert.Equal("a01", m.gameInternalCode);
        Assert.Equal(1, m.CrashLog);
        Assert.Equal("", m.PlayerData.LoginType);
        Assert.Null(m.myLeaguerData);
        Assert.Equal(0, m.VersionUrlIndex);
        Assert.Equal("ServerManager", m.GameObject.Name);
        Assert.True(m.GameObject.KeepAcrossLoads);
    }

    [Fact]
    public async Task Account_type_and_registration_follow_the_preferences()
    {
        await using var h = TestHost.Client();
        var m = h.Manager;
        Assert.False(m.IsRegistered);
        Assert.Equal(AccountType.GameServer, m.accountType);

        m.accountType = AccountType.Facebook;
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "t");

        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.AccountType));
        Assert.Equal(AccountType.Facebook, m.accountType);
        Assert.True(m.IsRegistered);
    }

    [Theory]
    [InlineData("https://test-auth.example/auth.php", "test-auth.example", true)]
    [InlineData("https://TEST-AUTH.example:8443/auth.php", "test-auth.example", true)]
    [InlineData("https://live.example/auth.php", "test-auth.example", false)]
    [InlineData("https://test-auth.example/auth.php", "", false)]
    public async Task The_test_server_is_named_by_the_first_version_check_address(string first, string testHost, bool expected)
    {
        await using var h = TestHost.Client();
        ClientSettings.Current = new ClientSettings { VersionCheckUrls = [first, "https://x/auth.php", "https://y/auth.php"], TestAuthHost = testHost };
        ServerManager.RemoveInstance();
        Assert.Equal(expected, h.Manager.IsTestServer);
    }

    [Fact]
    public async Task The_net_log_keeps_at_most_eleven_entries_the_newest_replacing_the_top()
    {
        await using var h = TestHost.Client();
        var m = h.Manager;
        for (int i = 0; i < 30; i++) m.AddNetLog("A" + i);

        Assert.Equal(11, m.netLogs.Count);
        var entries = m.GetNetLog().Split(",\n");
        Assert.Equal(11, entries.Length);
        Assert.StartsWith("A29(", entries[0]);
        // Past ten entries the top one gives way, so the ten oldest stay beneath the newest.
        Assert.Equal(["A29", "A9", "A8", "A7", "A6", "A5", "A4", "A3", "A2", "A1", "A0"], entries.Select(e => e[..e.IndexOf('(')]));
        Assert.Matches(@"^A29\(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\)$", entries[0]);
    }

    [Fact]
    public async Task SendServerError_raises_the_error_event_with_a_compact_report()
    {
        await using var h = TestHost.Client();
        string? json = null;
        h.Manager.SendServerError("E001", ["no net"], "ignored");
        h.Manager.OnServerError += s => json = s;
        h.Manager.SendServerError("E001", ["no net"], "ignored");

        Assert.Equal("{\"ErrorCode\":\"E001\",\"ErrorMessage\":[\"no net\"]}", json);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    public async Task Writing_the_version_index_past_the_list_stores_zero(int written, int stored)
    {
        await using var h = TestHost.Client();
        h.Manager.VersionUrlIndex = written;
        Assert.Equal(stored, h.Manager.VersionUrlIndex);
    }

    [Fact]
    public async Task Failed_version_checks_walk_the_three_addresses_and_wrap()
    {
        await using var h = TestHost.Client();
        string[] urls = [StubWebServer.ClosedAddress(), StubWebServer.ClosedAddress(), StubWebServer.ClosedAddress()];
        ClientSettings.Current = new ClientSettings { PayloadKey = h.Key, VersionCheckUrls = urls };
        ServerManager.RemoveInstance();
        var used = new List<string>();

        for (int i = 0; i < 4; i++)
        {
            var check = new GetVersion();
            used.Add(check.url);
            int before = h.Manager.VersionUrlIndex;
            h.Manager.SendProtocol(check);
            await h.RunUntil(() => h.Manager.VersionUrlIndex != before, "the next address");
        }

        Assert.Equal([urls[0], urls[1], urls[2], urls[0]], used);
        Assert.Equal("NotificationStorePopup", Assert.Single(h.ShowingPopups()));
    }

    [Fact]
    public async Task An_error_reply_to_the_version_check_also_moves_on_and_a_success_stays()
    {
        await using var h = TestHost.Client();
        using var stub = new StubWebServer(h.Key);
        ClientSettings.Current = new ClientSettings { PayloadKey = h.Key, VersionCheckUrls = [stub.BaseUrl + "/auth.php", stub.BaseUrl + "/auth.php", stub.BaseUrl + "/auth.php"] };
        ServerManager.RemoveInstance();
        stub.ReplyRaw(StubWebServer.ErrorBody("E777", "down"));
        stub.Reply("{\"Version\":\"1.0.0\"}");
        string? reply = null;
        ServerEvents.GetVersionAction = s => reply = s;

        h.Manager.SendProtocol(new GetVersion());
        await h.RunUntil(() => h.Manager.VersionUrlIndex == 1, "the next address");
        h.Manager.SendProtocol(new GetVersion());
        await h.RunUntil(() => reply != null, "the version reply");

        Assert.Equal(1, h.Manager.VersionUrlIndex);
        Assert.True(stub.Requests.TryDequeue(out var sent));
        Assert.Equal(["Action", "ClientVersion", "Platform", "InternalCode"], sent!.Select(p => p.Key));
        Assert.Equal("GetVersion", (string)sent["Action"]!);
        Assert.Equal("other", (string)sent["Platform"]!);
        // The version declared is the one the build stamped on the client.
        Assert.Equal(typeof(GetVersion).Assembly.GetName().Version!.ToString(3), (string)sent["ClientVersion"]!);
    }
}
