using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Vorna.Engine.Crypto;
using Vorna.Engine.Realtime;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// A second player beside the real client: a guest of the same in-process servers speaking the wire directly
/// (the game's managers are process-wide, so only one real client runs per process). Its messages are read
/// while the real client's frames run (<see cref="E2EClient.WaitFor"/>).
/// </summary>
internal sealed class TablePeer : IDisposable
{
    static readonly HttpClient Http = new();
    readonly LocalServerHost _servers;
    // Runs the real client's frames until the condition holds, failing with what was awaited.
    readonly Action<string, Func<bool>> _waitFor;
    readonly List<RealtimeClient> _connections = [];
    readonly List<(string Command, DataObject Params)> _messages = [];

    TablePeer(LocalServerHost servers, Action<string, Func<bool>> waitFor, PlayerLogin login)
    {
        _servers = servers;
        _waitFor = waitFor;
        Id = login.Player.PlayerId;
        Token = login.Token;
    }

    public int Id { get; }
    public string Token { get; }
    public RealtimeClient Master { get; private set; } = null!;
    public RealtimeClient? Game { get; private set; }

    static int _signUps;

    /// <summary>
    /// A new player signed up with an e-mail account (so it may ask for friendship, which guests may not), with enough
    /// coins for any beginner table, logged in to the master server.
    /// </summary>
    public static TablePeer Join(E2EClient client) => Join(client.Servers, (what, done) => client.WaitFor(what, done));

    /// <inheritdoc cref="Join(E2EClient)"/>
    public static TablePeer Join(LocalServerHost servers, Action<string, Func<bool>> waitFor)
    {
        int n = Interlocked.Increment(ref _signUps);
        var login = servers.Store.Accounts.RegisterEmail("peer" + n, "secret12", $"peer{n}@example.test", 1, 1_000_000)!;
        var peer = new TablePeer(servers, waitFor, login);
        peer.Master = peer.Connect(GameServers.MasterZone);
        return peer;
    }

    RealtimeClient Connect(string zone)
    {
        var c = new RealtimeClient();
        bool? loggedIn = null;
        c.ConnectionCompleted += ok => { if (ok) c.Login(Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Token); else loggedIn = false; };
        c.LoggedIn += (_, _) => loggedIn = true;
        c.LoginFailed += (_, _) => loggedIn = false;
        c.ExtensionResponse += (cmd, p) => _messages.Add((cmd, p));
        _connections.Add(c);
        c.Connect("127.0.0.1", _servers.Game!.Port, zone);
        _waitFor($"the peer's login to {zone}", () => { Pump(); return loggedIn != null; });
        Assert.True(loggedIn, $"the peer's login to {zone} was refused");
        return c;
    }

    void Pump()
    {
        foreach (var c in _connections) c.ProcessEvents();
    }

    /// <summary>Joins the room the real client sits in.</summary>
    public void SitAt(int roomKey)
    {
        Game = Connect(GameServers.GameZone);
        Game.SendZoneRequest(ServerConstant.JOIN_ROOM, new DataObject().PutInt(ServerConstant.ROOM_KEY, roomKey));
        _waitFor("the peer's seat", () => { Pump(); return Game.JoinedRoomId == roomKey; });
        Game.SendRoomRequest(ServerConstant.CURRENT_ROOM_INFO, new DataObject());
    }

    /// <summary>Closes the game connection without a word, as a lost line does; <see cref="SitAt"/> comes back.</summary>
    public void DropGame() => Game?.Disconnect();

    /// <summary>The first message of this command received so far that matches, waiting for it while the real client runs.</summary>
    public DataObject WaitFor(string command, Func<DataObject, bool>? match = null)
    {
        DataObject? found = null;
        _waitFor($"\"{command}\" at the peer", () =>
        {
            Pump();
            found = _messages.FirstOrDefault(m => m.Command == command && (match == null || match(m.Params))).Params;
            return found != null;
        });
        return found!;
    }

    /// <summary>Uploads a picture as the client does: a multipart post to "/Upload.php" with the envelope in "Data".</summary>
    public async Task<JsonObject> UploadPictureAsync(byte[] picture)
    {
        var cipher = PayloadCipher.FromSetting(ClientSettings.Current.PayloadKey);
        var request = new JsonObject { ["Action"] = "ChangeProfilePicture", ["Token"] = Token, ["DeviceID"] = "peer" };
        var file = new ByteArrayContent(picture);
        file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var form = new MultipartFormDataContent { { new StringContent(cipher.Encrypt(request.ToJsonString())), "Data" }, { file, "ProfilePicture", "peer.png" } };
        using var response = await Http.PostAsync(_servers.BaseUrl + WebApi.UploadPath, form);
        var body = await response.Content.ReadAsStringAsync();
        Assert.DoesNotContain("ErrorCode", body);
        return JsonNode.Parse(cipher.Decrypt(body))!.AsObject();
    }

    public void Dispose()
    {
        foreach (var c in _connections) c.Dispose();
    }
}
