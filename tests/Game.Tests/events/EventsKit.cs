using System.Text.Json.Nodes;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Tests.net;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.events;

/// <summary>
/// A client whose game-data endpoint is a stub web server, with the event templates registered, a main
/// menu scene that hosts the event view, stand-ins for the popups other parts build, and helpers that
/// click with real pointer events and run the clock by hand.
/// </summary>
internal sealed class EventsKit : IAsyncDisposable
{
    public static readonly string[] StandIns =
    [
        "NeedSignInPanel", "FacebookSignUpPopup", "LimitedOfferPopup", "WebViewPopup", "NewWebViewPopup", "FreeCoinsPopup", "SpinPopup", "TapjoyVideoPopup", "GetFreeCoinPopup",
    ];

    public NetHarness H { get; }
    public StubWebServer Stub { get; }
    public World World => H.World;
    public ServerManager M => H.Manager;
    public SpecialEventController Events => SpecialEventController.Instance;

    EventsKit(NetHarness h, string[] real)
    {
        H = h;
        Stub = new StubWebServer(h.Key);
        M.gameDataServerUrl = Stub.BaseUrl + "/GameData.php";
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "token-9");
        WebViewPopup._webURL = "";
        WebViewPopup._curWebviewType = default;
        Button.ClickSound = null;
        GameSounds.Register(World.Resources);
        RewardTemplates.Register(World);
        CompetitionTemplates.Register(World);
        // The lobby's room list as built; a bare main menu that hosts the event view.
        LobbyRegistration.Register(World);
        World.Scenes.Register("MainMenuScene", w =>
        {
            var root = new GameObject("MainMenuScene", w, null);
            root.AddComponent<MainMenuScene>();
            root.Rect.Stretch(0, 0, 0, 0);
            SpecialEventView.Attach(root);
        });
    }

    /// <summary>A client; the popups named in <paramref name="real"/> keep their real templates instead of stand-ins.</summary>
    public static Task<EventsKit> StartAsync(params string[] real) => Task.FromResult(new EventsKit(NetHarness.Offline(), real));

    /// <summary>The actions posted so far, oldest first, and forgets them.</summary>
    public List<JsonObject> TakeRequests()
    {
        var list = new List<JsonObject>();
        while (Stub.Requests.TryDequeue(out var r)) list.Add(r);
        return list;
    }

    public List<string> TakeActions() => TakeRequests().Select(r => (string)r["Action"]!).ToList();

    /// <summary>Opens the main menu against <paramref name="recordJson"/> as the event reply and waits until it is applied.</summary>
    public async Task<SpecialEventView> OpenMainMenu(string recordJson)
    {
        var before = Events.specialEventData;
        Stub.Reply(recordJson);
        LoadScene("MainMenuScene");
        var view = World.FindAll<SpecialEventView>().Single();
        await H.RunUntil(() => Events.specialEventData != before, "the event record");
        World.Enter(World);
        return view;
    }

    /// <summary>Queues <paramref name="json"/>, runs <paramref name="start"/> and runs frames until <paramref name="done"/> holds.</summary>
    public async Task Reply(string json, Action start, Func<bool> done, string what)
    {
        Stub.Reply(json);
        World.Enter(World);
        start();
        await H.RunUntil(done, what);
        World.Enter(World);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (network replies arrive meanwhile).</summary>
    public async Task Until(Func<bool> done, string what)
    {
        await H.RunUntil(done, what);
        World.Enter(World);
    }

    public void LoadScene(string name)
    {
        World.Enter(World);
        SceneManager.LoadScene(name);
    }

    /// <summary>Runs frames of 0.1 s until <paramref name="seconds"/> have passed on the world clock.</summary>
    public void Run(double seconds, double dt = 0.1)
    {
        for (double t = 0; t < seconds - 1e-9; t += dt) World.Frame(dt);
    }

    /// <summary>Presses and releases the pointer on the centre of the object at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public void Click(GameObject root, string path)
    {
        var target = root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}");
        Assert.True(target.ActiveInHierarchy, $"'{path}' is not showing");
        var p = target.Rect.WorldBounds().Center;
        World.Frame(0.02, [InputEvent.Down(p), InputEvent.Up(p)]);
    }

    public bool Showing(string popup) => H.Popups.IsShowPopups(popup);

    public async ValueTask DisposeAsync()
    {
        Stub.Dispose();
        await H.DisposeAsync();
    }
}
