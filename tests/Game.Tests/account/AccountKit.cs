using System.Text.Json.Nodes;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Tests.net;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.account;

/// <summary>
/// A fresh client (the net harness) whose web actions go to a stub that answers with queued replies,
/// with the account templates registered; helpers click with real pointer events and type into fields.
/// </summary>
internal sealed class AccountKit : IAsyncDisposable
{
    public NetHarness H { get; }
    public StubWebServer Stub { get; }
    public List<ErrorReport> Errors { get; } = new();

    AccountKit(NetHarness h)
    {
        H = h;
        Stub = new StubWebServer(h.Key);
        var m = h.Manager;
        m.authServerUrl = Stub.BaseUrl + "/Auth.php";
        m.gameDataServerUrl = Stub.BaseUrl + "/GameData.php";
        m.fileUploadUrl = Stub.BaseUrl + "/Upload.php";
        // Picture downloads must not take the queued replies.
        m.contentServerUrl = StubWebServer.ClosedAddress("/pictures/");
        m.OnServerError += json => Errors.Add(ErrorReport.Read(json)!);
        AccountTemplates.Register(h.World);
    }

    public static Task<AccountKit> StartAsync() => Task.FromResult(new AccountKit(NetHarness.Offline()));

    public World World { get { World.Enter(H.World); return H.World; } }
    public ServerManager Manager => H.Manager;
    public PopupManager Popups => H.Popups;

    public T Show<T>(string name) where T : Popup => (T)Popups.ShowPopup(name)!;

    /// <summary>Opens the real store screen and lets its own start-up requests finish, then forgets them.</summary>
    public async Task<StoreScene> Store()
    {
        StoreTemplates.Register(World);
        SceneManager.LoadScene(StoreScene.SceneName);
        World.Frame(0.02);
        await Settle();
        Popups.HideAllPopups();
        Sent();
        return (StoreScene)SceneManager.CurrentScene!;
    }

    /// <summary>A screen of that name whose root carries <typeparamref name="T"/>, loaded now.</summary>
    public T Screen<T>(string name) where T : Scene, new()
    {
        T? screen = null;
        World.Scenes.Register(name, w => screen = new GameObject(name, w, null).AddComponent<T>());
        SceneManager.LoadScene(name);
        World.Frame(0.02);
        return screen!;
    }

    public void Click(Popup popup, string path) => Click(popup.GameObject, path);

    public void Click(GameObject root, string path)
    {
        var target = root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}");
        Assert.True(target.ActiveInHierarchy, $"'{path}' is not showing");
        var p = target.Rect.WorldBounds().Center;
        World.Frame(0.02, [InputEvent.Down(p), InputEvent.Up(p)]);
    }

    /// <summary>Drags from the centre of <paramref name="target"/> by <paramref name="dx"/> units sideways, one move per frame.</summary>
    public void Drag(GameObject target, float dx)
    {
        var p = target.Rect.WorldBounds().Center;
        var q = p + new System.Numerics.Vector2(dx, 0);
        World.Frame(0.02, [InputEvent.Down(p)]);
        World.Frame(0.02, [InputEvent.Move(p + (q - p) / 2)]);
        World.Frame(0.02, [InputEvent.Move(q)]);
        World.Frame(0.02, [InputEvent.Up(q)]);
    }

    /// <summary>Types a whole text into the field as one change, as a keyboard that sets the text would.</summary>
    public static void Type(InputField field, string text) => field.Text = text;

    /// <summary>Ends the edit of a field the way focus loss does.</summary>
    public void EndEdit(InputField field)
    {
        field.ActivateInputField();
        field.DeactivateInputField();
    }

    /// <summary>The requests the client sent so far, oldest first; the queue is emptied.</summary>
    public List<JsonObject> Sent()
    {
        var list = new List<JsonObject>();
        while (Stub.Requests.TryDequeue(out var r)) list.Add(r);
        return list;
    }

    /// <summary>Runs frames until every routine has ended, the sign-in chains that popups run included (a fade message may outlive it).</summary>
    public Task Settle() => H.RunUntil(() => World.Routines.CountWhere(r => r.Owner is not FadeMessagePopup) == 0, "the requests to end");

    public ScriptedRealtimeServer? Master { get; private set; }

    /// <summary>Connects and logs in to a scripted master server on loopback.</summary>
    public async Task LogInMaster()
    {
        Master = new ScriptedRealtimeServer();
        var m = Manager;
        m.masterServerIP = "127.0.0.1";
        m.masterServerPort = Master.Port;
        m.StartMasterServer();
        await RunUntil(() => m.MasterServer is { IsLoggedIn: true }, "the master login");
    }

    /// <summary>Waits until the scripted master server has received <paramref name="command"/>.</summary>
    public Task MasterReceived(string command) => RunUntil(() => Master!.Requests.Any(r => r.Command == command), command);

    public Task RunUntil(Func<bool> done, string what) => H.RunUntil(done, what);

    public async ValueTask DisposeAsync()
    {
        Stub.Dispose();
        Master?.Dispose();
        await H.DisposeAsync();
    }
}
