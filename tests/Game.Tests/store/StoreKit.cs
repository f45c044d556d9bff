using System.Text.Json.Nodes;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Tests.net;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>
/// A client with the store's templates registered, talking to an <see cref="StubWebServer"/> web API,
/// with the record file in a temporary folder and the store's neighbours as stand-ins.
/// </summary>
internal sealed class StoreKit : IAsyncDisposable
{
    public NetHarness H { get; private init; } = null!;
    public StubWebServer Stub { get; private init; } = null!;
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "vorna-store-" + Guid.NewGuid().ToString("N"));

    public World World => H.World;
    public ServerManager Manager => H.Manager;
    public PopupManager Popups => H.Popups;

    public static Task<StoreKit> StartAsync(bool registerStore = true)
    {
        var h = NetHarness.Offline();
        var kit = new StoreKit { H = h, Stub = new StubWebServer(h.Key) };
        Directory.CreateDirectory(kit.Folder);
        BillingManager.RecordFilePath = Path.Combine(kit.Folder, BillingManager.RecordFileName);
        BillingManager.Discard();
        SpecialEventController.Instance.specialEventData = new SpecialEventData();
        h.Manager.gameDataServerUrl = kit.Stub.BaseUrl + "/GameData.php";
        h.Manager.PlayerData.LoginType = "Email";
        if (registerStore) StoreTemplates.Register(h.World);
        return Task.FromResult(kit);
    }

    public void Guest(bool storeAllOpen)
    {
        Manager.PlayerData.LoginType = "Guest";
        SpecialEventController.Instance.specialEventData.StoreAllOpen = storeAllOpen;
    }

    public void Frame(double dt = 0.02, params InputEvent[] input) { World.Enter(World); World.Frame(dt, input); }

    /// <summary>Runs the clock by hand for <paramref name="seconds"/> in steps of <paramref name="dt"/>.</summary>
    public void Run(double seconds, double dt = 0.02)
    {
        for (double t = 0; t < seconds - 1e-9; t += dt) Frame(dt);
    }

    public Task RunUntil(Func<bool> done, string what) => H.RunUntil(done, what);

    /// <summary>Waits until <paramref name="count"/> requests of <paramref name="action"/> have been answered and handled.</summary>
    public async Task Answered(string action, int count = 1)
    {
        await RunUntil(() => Stub.Sent(action).Length >= count, action + " sent");
        await H.Settle();
    }

    public void Click(GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"'{target.Path}' is not showing");
        var p = target.Rect.WorldBounds().Center;
        Frame(0.02, InputEvent.Down(p), InputEvent.Up(p));
    }

    /// <summary>The sandbox store's purchase sheet while it is up.</summary>
    public SandboxPurchaseSheet? Sheet =>
        World.Roots.FirstOrDefault(r => r.Name == SandboxPurchaseSheet.ObjectName && !r.IsDestroyed)?.GetComponent<SandboxPurchaseSheet>();

    /// <summary>Waits for the sandbox store's purchase sheet and taps its Buy, as the player agrees to the purchase.</summary>
    public async Task BuyOnSheet()
    {
        await RunUntil(() => Sheet != null, "the purchase sheet");
        Click(Find(Sheet!.GameObject, "Panel/BuyButton"));
    }

    public GameObject Find(GameObject root, string path) => root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}");

    public static string TextOf(GameObject o) => (o.GetComponent<Text>() ?? o.Find("Text")?.GetComponent<Text>())?.Value ?? "";

    public static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    public async ValueTask DisposeAsync()
    {
        Stub.Dispose();
        await H.DisposeAsync();
        BillingManager.Discard();
        BillingManager.RecordFilePath = null;
        StoreServices.Reset();
        SpecialEventController.Instance.specialEventData = new SpecialEventData();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
