using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net.web;

/// <summary>
/// A client whose game-data endpoint is a stub, for checking what one web action does with a reply, an error report
/// and a transport failure: the error events raised, the popups showing and the store notification's text.
/// </summary>
internal sealed class ActionOutcomeHarness : IAsyncDisposable
{
    public const string Overlay = "LoadingTransactionPopup";

    public NetHarness H { get; }
    public StubWebServer Stub { get; }
    public List<ErrorReport> Errors { get; } = new();
    /// <summary>For each error event, whether the overlay was still up when it was raised (the error policy hides it then).</summary>
    public List<bool> OverlayAtError { get; } = new();
    public ServerManager M => H.Manager;

    ActionOutcomeHarness(NetHarness h)
    {
        H = h;
        Stub = new StubWebServer(h.Key);
        M.gameDataServerUrl = Stub.BaseUrl + "/GameData.php";
        // Ahead of the popup layer's error policy, so the overlay is seen as the action left it.
        M.OnServerError = (Action<string>)(json =>
        {
            Errors.Add(ErrorReport.Read(json)!);
            OverlayAtError.Add(H.Popups.IsShowPopups(Overlay));
        }) + M.OnServerError;
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "token-9");
    }

    public static Task<ActionOutcomeHarness> StartAsync(params string[] popupsWithLoadingCircle)
    {
        var h = NetHarness.Offline();
        foreach (var name in popupsWithLoadingCircle.Concat(["UnfinishedPurchasePopup", "ZodiBankPopup"]))
            h.World.Resources.RegisterTemplate("Popups/" + name, (w, parent) =>
            {
                var o = new GameObject(name, w, parent);
                o.AddComponent<FakePopup>();
                new GameObject("LoadingCircle", w, o);
                return o;
            });
        return Task.FromResult(new ActionOutcomeHarness(h));
    }

    /// <summary>Forgets earlier outcomes: hides every popup and clears the error lists.</summary>
    public void Reset()
    {
        H.Popups.HideAllPopups();
        Errors.Clear();
        OverlayAtError.Clear();
    }

    /// <summary>Starts the action against a queued encrypted reply and waits until it has ended.</summary>
    public async Task Reply(string json, Action start)
    {
        Reset();
        Stub.Reply(json);
        start();
        await H.Settle();
    }

    /// <summary>Starts the action against a queued error report and waits until it has ended.</summary>
    public async Task ErrorReply(string code, string message, Action start)
    {
        Reset();
        Stub.ReplyRaw(StubWebServer.ErrorBody(code, message, message + " (id)", message + " (cn)"));
        start();
        await H.Settle();
    }

    /// <summary>Starts the action with nothing listening at the endpoint and waits until it has ended.</summary>
    public async Task TransportFailure(Action start)
    {
        Reset();
        var url = M.gameDataServerUrl;
        M.gameDataServerUrl = StubWebServer.ClosedAddress("/GameData.php");
        start();
        await H.Settle();
        M.gameDataServerUrl = url;
    }

    public string[] Showing() => H.ShowingPopups().Concat(new[] { "PurchaseSuccessPopup", "UnfinishedPurchasePopup" }.Where(H.Popups.IsShowPopups)).ToArray();

    public string? StoreNotice => H.Popups.IsShowPopups("NotificationStorePopup") ? H.Popup("NotificationStorePopup").Text : null;

    public string? Fade => H.Popups.IsShowPopups("FadeMessagePopup") ? H.Popup("FadeMessagePopup").Text : null;

    public string ErrorCodes => string.Join(",", Errors.Select(e => e.ErrorCode));

    /// <summary>Whether the named built popup's loading circle is showing.</summary>
    public bool CircleShowing(string popup) => H.Popups.GetPopup(popup, false)!.GameObject.FindDeep("LoadingCircle")!.ActiveSelf;

    public static string Offline => ServerManager.Text("NOTIFICATION", "NOT_CONNECTED_INTERNET");

    public async ValueTask DisposeAsync()
    {
        Stub.Dispose();
        await H.DisposeAsync();
    }
}
