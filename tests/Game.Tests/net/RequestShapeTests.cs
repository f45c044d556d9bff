using Vorna.Engine.Objects;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>What each request puts on the wire (keys, their order and types), read back by a stub endpoint.</summary>
public class RequestShapeTests
{
    static async Task<(TestHost, StubWebServer)> Start()
    {
        var h = TestHost.Client();
        var stub = h.UseStub();
        h.Manager.authServerUrl = stub.BaseUrl + "/auth.php";
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "stored-token-1");
        return (h, stub);
    }

    static async Task<JsonObject> Sent(TestHost h, StubWebServer stub)
    {
        JsonObject? sent = null;
        await h.RunUntil(() => stub.Requests.TryDequeue(out sent), "the request");
        await h.Settle();
        return sent!;
    }

    public static TheoryData<string, string[]> Requests => new()
    {
        { "RegisterUser", ["Action", "LoginType", "LoginOs", "GcmKey", "ApnsKey", "UserGender", "DeviceID", "InternalCode", "FcmKey"] },
        { "LoginUserWithAuthToken", ["Action", "Token", "DeviceID", "InternalCode", "FcmKey"] },
        { "GetUserData", ["Action", "Token", "DeviceID"] },
        { "GetSpecialEventNumbers", ["Action", "Token", "LoginOs", "Lang"] },
        { "GetMyLeagueInfo", ["Action", "Token"] },
        { "GetLeagueInfos", ["Action", "Token", "PlayerIDS"] },
        { "GetTopPlayerRankList", ["Action", "Token", "Grade", "WeekAgo"] },
        { "getJackpotInfo", ["Action", "Token", "Lang"] },
        { "ChangeUserNickname", ["Action", "Token", "DeviceID", "NewNickname"] },
    };

    static ProtocolBase Build(string action) => action switch
    {
        "RegisterUser" => new RegisterUser(),
        "LoginUserWithAuthToken" => new LoginUserWithAuthToken(),
        "GetUserData" => new GetUserData(),
        "GetSpecialEventNumbers" => new GetSpecialEventNumbers(null),
        "GetMyLeagueInfo" => new GetMyLeagueInfo(null),
        "GetLeagueInfos" => new GetLeagueInfos(null, [10, 20, 30]),
        "GetTopPlayerRankList" => new GetTopPlayerRankList(null, 70, WeekType.TwoWeek),
        "getJackpotInfo" => new GetJackpotInfo(),
        "ChangeUserNickname" => new ChangeUserNickname("Nick"),
        _ => throw new ArgumentException(action),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Request_objects_send_their_keys_in_order(string action, string[] keys)
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;

        h.Manager.SendProtocol(Build(action));
        var sent = await Sent(h, stub);

        Assert.Equal(keys, sent.Select(p => p.Key));
        Assert.Equal(action, (string)sent["Action"]!);
        if (sent.ContainsKey("Token")) Assert.Equal("stored-token-1", (string)sent["Token"]!);
        if (action == "GetLeagueInfos") Assert.Equal("[10,20,30]", sent["PlayerIDS"]!.ToJsonString());
        if (action == "GetTopPlayerRankList") Assert.Equal((70, 2), ((int)sent["Grade"]!, (int)sent["WeekAgo"]!));
        if (action == "RegisterUser") Assert.Equal(("Guest", 0, "-"), ((string)sent["LoginType"]!, (int)sent["UserGender"]!, (string)sent["FcmKey"]!));
        Assert.Equal(JsonValueKind.String, sent["DeviceID"]?.GetValueKind() ?? JsonValueKind.String);
    }

    [Fact]
    public async Task Account_logins_send_their_own_shapes()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;

        h.Manager.LoginToServer("id", "pw", "Facebook");
        var email = await Sent(h, stub);
        h.Manager.RegisterToServer("id", "pw", 1, "e@x");
        var signUp = await Sent(h, stub);
        h.Manager.RegisterAsGuest();
        var guest = await Sent(h, stub);
        h.Manager.LoginToServerWithFacebook("fb1", "F", "L", "at", "bt", GenderType.Other, "e@x");
        var facebook = await Sent(h, stub);

        Assert.Equal(["Action", "LoginID", "LoginPassword", "DeviceID", "LoginOs", "GcmKey", "ApnsKey", "GuestToken", "InternalCode", "FcmKey"], email.Select(p => p.Key));
        Assert.Equal("LoginUserWithEmail", (string)email["Action"]!);
        Assert.Equal("stored-token-1", (string)email["GuestToken"]!);
        Assert.Equal(["Action", "LoginType", "LoginID", "LoginPassword", "LoginOs", "GcmKey", "ApnsKey", "UserGender", "GuestToken", "AccountEmail", "DeviceID"], signUp.Select(p => p.Key));
        Assert.Equal(["Action", "LoginType", "LoginOs", "GcmKey", "ApnsKey", "UserGender", "DeviceID", "InternalCode"], guest.Select(p => p.Key));
        Assert.InRange((int)guest["UserGender"]!, 0, 1);
        Assert.Equal(["Action", "FacebookID", "FacebookClientToken", "FacebookBusinessToken", "UserGender", "FirstName", "LastName", "DeviceID", "LoginOs", "GcmKey", "ApnsKey", "GuestToken", "AccountEmail", "InternalCode", "FcmKey"], facebook.Select(p => p.Key));
        Assert.Equal(0, (int)facebook["UserGender"]!);
    }

    [Fact]
    public async Task With_no_stored_token_the_guest_token_is_empty()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        PlayerPrefs.DeleteKey(PreferenceKeys.VornaSaveData);

        h.Manager.LoginToServer("id", "pw", "Email");

        Assert.Equal("", (string)(await Sent(h, stub))["GuestToken"]!);
    }

    [Fact]
    public async Task Another_players_profile_is_asked_without_a_token()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        h.Manager.PlayerData.PlayerID = 5;
        stub.Reply("{\"PlayerID\":9}");
        string? reply = null;
        h.Manager.OnGetPlayerData += s => reply = s;

        h.Manager.GetPlayerData(9);
        var sent = await Sent(h, stub);

        Assert.Equal(["Action", "PlayerID", "UserID", "DeviceID"], sent.Select(p => p.Key));
        Assert.Equal((9, 5), ((int)sent["PlayerID"]!, (int)sent["UserID"]!));
        Assert.Equal("{\"PlayerID\":9}", reply);
    }

    [Fact]
    public async Task A_profile_array_sends_its_ids_as_json_text_and_an_empty_list_sends_nothing()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        var fails = new List<string>();
        h.Manager.OnGetPlayerProfileArrayFail += fails.Add;

        h.Manager.GetPlayerProfileArray([]);
        await h.Settle();
        Assert.Empty(stub.Requests);
        Assert.Empty(fails);

        stub.ReplyRaw(StubWebServer.ErrorBody("E777", "nope"));
        h.Manager.GetPlayerProfileArray([12, 34]);
        var sent = await Sent(h, stub);

        Assert.Equal(JsonValueKind.String, sent["PlayerID"]!.GetValueKind());
        Assert.Equal("[12,34]", (string)sent["PlayerID"]!);
        Assert.Equal(["nope"], fails);
        Assert.Equal("nope", h.Popup("NotificationStorePopup").Text);
    }
}
