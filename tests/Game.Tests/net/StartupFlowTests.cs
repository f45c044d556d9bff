using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.net;

/// <summary>The start-up's web steps against the local server through the real gateway: version check, guest registration, token login, user data and league.</summary>
public class StartupFlowTests
{
    [Fact]
    public async Task The_version_check_hands_its_reply_to_the_hub_and_sets_every_endpoint()
    {
        await using var h = await TestHost.ClientWithServer(configure: o => { o.MasterServerPort = 9444; o.CrashLog = 0; });
        string? reply = null;
        ServerEvents.GetVersionAction = json => reply = json;

        h.Manager.SendProtocol(new GetVersion());
        await h.RunUntil(() => reply != null, "the version reply");
        h.Manager.GetUrlInfo(reply!);

        var m = h.Manager;
        var baseUrl = h.Server!.BaseUrl;
        Assert.Equal(baseUrl + "/auth.php", m.authServerUrl);
        Assert.Equal(baseUrl + "/GameData.php", m.gameDataServerUrl);
        Assert.Equal(baseUrl + "/Upload.php", m.fileUploadUrl);
        Assert.Equal(baseUrl + "/store/3rdparty/getToken4Payment.php?params=", m._3rdPartyPaymentUrl);
        Assert.Equal("127.0.0.1", m.masterServerIP);
        Assert.Equal(9444, m.masterServerPort);
        Assert.StartsWith(baseUrl, m.contentServerUrl);
        Assert.Equal(baseUrl, m.webBaseUrl);
        var data = JsonReply.Read<GetVersionData>(reply, "test")!;
        Assert.Equal("1.0.0", data.Version);
        Assert.Equal(0, m.VersionUrlIndex);
        Assert.StartsWith("GetVersion(", m.GetNetLog());
    }

    [Theory]
    [InlineData("""["Down for a moment", 5, "Sebentar", {"x":1}, null, "稍候"]""", new[] { "Down for a moment", "Sebentar", "稍候" })]
    [InlineData("""["a", "b", "c"]""", new[] { "a", "b", "c" })]
    [InlineData("""7""", new string[0])]
    public async Task A_maintenance_list_with_entries_that_are_not_texts_still_gives_the_reply_and_its_texts(string list, string[] texts)
    {
        await using var h = await TestHost.ClientWithServer();
        string? reply = null;
        ServerEvents.GetVersionAction = json => reply = json;
        h.Manager.SendProtocol(new GetVersion());
        await h.RunUntil(() => reply != null, "the version reply");
        var json = System.Text.Json.Nodes.JsonNode.Parse(reply!)!.AsObject();
        json["MaintenanceMessage"] = System.Text.Json.Nodes.JsonNode.Parse(list);

        var data = JsonReply.Read<GetVersionData>(json.ToJsonString(), "test");
        Assert.NotNull(data);
        Assert.Equal(texts, data.MaintenanceMessage);
        h.Manager.authServerUrl = "";
        h.Manager.GetUrlInfo(json.ToJsonString());
        Assert.Equal(h.Server!.BaseUrl + "/auth.php", h.Manager.authServerUrl);
    }

    [Fact]
    public async Task A_guest_registers_stores_its_token_and_then_logs_in_with_it()
    {
        await using var h = await TestHost.ClientWithServer();
        string? registered = null, hubLogin = null, managerLogin = null;
        await h.VersionCheck();
        ServerEvents.RegisterUserAction = json => registered = json;

        h.Manager.SendProtocol(new RegisterUser());
        await h.RunUntil(() => registered != null, "the registration");

        var first = h.Manager;
        Assert.True(first.PlayerID > 0);
        Assert.NotEmpty(first.Token);
        Assert.True(first.IsRegistered);
        Assert.Equal(first.Token, PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        Assert.Equal(AccountType.GameServer, first.accountType);
        var (id, token) = (first.PlayerID, first.Token);

        // A full restart: a fresh manager logs in with the stored token.
        ServerManager.RemoveInstance();
        await h.VersionCheck();
        Assert.Equal(0, h.Manager.PlayerID);
        ServerEvents.LoginUserWithAuthTokenAction = json => hubLogin = json;
        h.Manager.ServerLoginAction += json => managerLogin = json;
        var login = new LoginUserWithAuthToken();
        Assert.Equal(token, (string)login.SendObject!["Token"]!);
        h.Manager.SendProtocol(login);
        await h.RunUntil(() => hubLogin != null, "the token login");

        Assert.Equal(hubLogin, managerLogin);
        Assert.Equal(id, h.Manager.PlayerID);
        Assert.Equal(token, h.Manager.Token);
        LogAssert.NoSecrets(h, token);
    }

    [Fact]
    public async Task Replies_that_arrive_after_the_loading_screen_was_left_apply_only_the_account_type()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.VersionCheck();
        bool raised = false;
        ServerEvents.RegisterUserAction = _ => raised = true;
        PlayerPrefs.SetInt(PreferenceKeys.AccountType, 1);
        h.Manager.SendProtocol(new RegisterUser());
        h.World.Scenes.Load("MainMenuScene");
        await h.Settle();

        Assert.False(raised);
        Assert.False(h.Manager.IsRegistered);
        Assert.Equal(0, h.Manager.PlayerID);
        Assert.Equal(AccountType.GameServer, h.Manager.accountType);
    }

    [Fact]
    public async Task User_data_and_league_standing_land_in_the_manager()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        bool gotUser = false;
        GetMyLeagueInfoData? league = null;
        ServerEvents.GetUserDataAction = () => gotUser = true;
        h.Popups.ShowPopup("LoadingPopup");

        h.Manager.SendProtocol(new GetUserData());
        await h.RunUntil(() => gotUser, "the user data");
        h.Manager.SendProtocol(new GetMyLeagueInfo(d => { league = d; h.Manager.myLeaguerData = d; }));
        await h.RunUntil(() => league != null, "the league standing");

        var p = h.Manager.PlayerData;
        Assert.Equal(h.Manager.PlayerID, p.PlayerID);
        Assert.Equal(100_000, p.InHandMoney);
        Assert.Equal("Guest", p.LoginType);
        Assert.NotNull(p.League);
        Assert.Empty(h.ShowingPopups());
        Assert.Same(league, h.Manager.myLeaguerData);
        Assert.NotNull(league!.grade);
        Assert.Equal("LSTS0010", league.season!.status);
        Assert.True(league.season.leftSec > 0);
        LogAssert.NoSecrets(h, h.Manager.Token);
    }

    [Fact]
    public async Task The_manager_own_user_data_fetch_raises_its_event_before_the_picture_update()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        var order = new List<string>();
        h.Manager.OnGetUserData += () => order.Add("user");
        h.Manager.OnProfilePictureUpdate += text => order.Add("picture:" + text);

        h.Manager.GetUserData();
        await h.RunUntil(() => order.Count == 2, "both events");

        Assert.Equal(["user", "picture:"], order);
        Assert.Equal(h.Manager.PlayerID, h.Manager.PlayerData.PlayerID);
    }

    [Fact]
    public async Task Special_event_names_come_in_the_active_language()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        StringDataManager.ActiveLanguages = Languages.CN;
        SpecialEventData? d = null;

        h.Manager.SendProtocol(new GetSpecialEventNumbers(x => d = x));
        await h.RunUntil(() => d != null, "the special event numbers");

        Assert.Equal(("每周锦标赛", "火热时段"), (d!.special_event.name, d.slot_left_top!.name));
    }

    [Fact]
    public async Task Special_event_numbers_and_table_league_infos_are_read_into_their_records()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        var calls = new List<SpecialEventData>();
        GetLeagueInfosData? infos = null;
        var request = new GetSpecialEventNumbers(calls.Add);

        h.Manager.SendProtocol(request);
        h.Manager.SendProtocol(new GetLeagueInfos(d => infos = d, [h.Manager.PlayerID, 999_999]));
        await h.RunUntil(() => calls.Count == 1 && infos != null, "both replies");

        Assert.Null(request.callBack);
        var d = calls[0];
        Assert.True(d.StoreAllOpen);
        Assert.False(d.mission.IsMission);
        // The featured event is the weekly tournament, counting down to the end of the week.
        Assert.Equal("Weekly tournament", d.special_event.name);
        Assert.InRange(d.special_event.leftSec, infos!.season!.leftSec, infos.season.leftSec + 2);
        Assert.True(d.enableShop);
        Assert.Equal(0, d.popup!.league!.promote!.vipBous);
        var mine = Assert.Single(infos!.info!);
        Assert.Equal(h.Manager.PlayerID, mine.playerID);
        var standing = new GetMyLeagueInfoData(mine, infos.season!);
        Assert.Equal(mine.rank, standing.rank);
        Assert.Equal(infos.season!.leftSec, standing.season!.leftSec);
    }

    [Fact]
    public async Task Manager_logins_report_server_errors_through_the_error_event()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.VersionCheck();
        var errors = new List<string>();
        h.Manager.OnServerError += errors.Add;

        h.Manager.LoginToServer("nobody1", "wrongpass1", "Email");
        await h.RunUntil(() => errors.Count == 1, "the error event");
        h.Manager.authServerUrl = StubWebServer.ClosedAddress();
        h.Manager.RegisterToServer("someone1", "password1", 1, "a@example.com");
        await h.RunUntil(() => errors.Count == 2, "the transport error event");

        Assert.Equal("E201", ErrorReport.Read(errors[0])!.ErrorCode);
        var transport = ErrorReport.Read(errors[1])!;
        Assert.Equal("E001", transport.ErrorCode);
        Assert.Equal([StringDataManager.GetString("NOTIFICATION", "NOT_CONNECTED_INTERNET")!], transport.ErrorMessage);
        Assert.False(h.Manager.IsRegistered);
        LogAssert.NoSecrets(h, "wrongpass1", "password1");
    }

    [Fact]
    public async Task An_email_sign_up_then_sign_in_replace_the_identity()
    {
        await using var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        var guestToken = h.Manager.Token;
        var logins = new List<string>();
        h.Manager.ServerLoginAction += logins.Add;

        h.Manager.RegisterToServer("dewi001", "secretpw1", 1, "dewi@example.com");
        await h.RunUntil(() => logins.Count == 1, "the sign-up");
        var emailId = h.Manager.PlayerID;
        h.Manager.LoginToServer("dewi001", "secretpw1", "ignored");
        await h.RunUntil(() => logins.Count == 2, "the sign-in");

        Assert.Equal(emailId, h.Manager.PlayerID);
        Assert.NotEqual(guestToken, h.Manager.Token);
        Assert.Equal(h.Manager.Token, PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        Assert.Equal("Email", h.Manager.PlayerData.LoginType);
        LogAssert.NoSecrets(h, guestToken, h.Manager.Token, "secretpw1");
    }
}
