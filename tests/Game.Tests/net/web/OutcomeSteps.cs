using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net.web;

/// <summary>
/// Steps on a test host for checking what one web action does with a reply, an error report and a transport failure:
/// the error events raised, the popups showing and the store notification's text.
/// </summary>
internal static class OutcomeSteps
{
    public const string Overlay = "LoadingTransactionPopup";

    sealed class Outcomes
    {
        public readonly List<ErrorReport> Errors = new();
        /// <summary>For each error event, whether the overlay was still up when it was raised (the error policy hides it then).</summary>
        public readonly List<bool> OverlayAtError = new();
    }

    extension(TestHost)
    {
        /// <summary>
        /// A client with a stored token whose game data comes from the stub; the popups named (and the purchase
        /// popups) are stand-ins with a loading circle.
        /// </summary>
        public static Task<TestHost> ForOutcomes(params string[] popupsWithLoadingCircle)
        {
            var host = TestHost.Client();
            foreach (var name in popupsWithLoadingCircle.Concat(["UnfinishedPurchasePopup", "ZodiBankPopup"]))
                FakePopup.Register(host.World, name, o => new GameObject("LoadingCircle", o.World, o));
            host.UseStub();
            var outcomes = host.Part(() => new Outcomes());
            var m = host.Manager;
            // Ahead of the popup layer's error policy, so the overlay is seen as the action left it.
            m.OnServerError = (Action<string>)(json =>
            {
                outcomes.Errors.Add(ErrorReport.Read(json)!);
                outcomes.OverlayAtError.Add(host.Showing(Overlay));
            }) + m.OnServerError;
            host.Use(() => PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "token-9"));
            return Task.FromResult(host);
        }
    }

    extension(TestHost host)
    {
        public List<ErrorReport> Errors => host.Part(() => new Outcomes()).Errors;
        public List<bool> OverlayAtError => host.Part(() => new Outcomes()).OverlayAtError;

        /// <summary>Forgets earlier outcomes: hides every popup and clears the error lists.</summary>
        public void Reset()
        {
            host.Popups.HideAllPopups();
            host.Errors.Clear();
            host.OverlayAtError.Clear();
        }

        /// <summary>Starts the action against a queued encrypted reply and waits until it has ended.</summary>
        public async Task Reply(string json, Action start)
        {
            host.Reset();
            host.Stub.Reply(json);
            host.Use(start);
            await host.Settle();
        }

        /// <summary>Starts the action against a queued error report and waits until it has ended.</summary>
        public async Task ErrorReply(string code, string message, Action start)
        {
            host.Reset();
            host.Stub.ReplyRaw(StubWebServer.ErrorBody(code, message, message + " (id)", message + " (cn)"));
            host.Use(start);
            await host.Settle();
        }

        /// <summary>Starts the action with nothing listening at the endpoint and waits until it has ended.</summary>
        public async Task TransportFailure(Action start)
        {
            host.Reset();
            var m = host.Manager;
            var url = m.gameDataServerUrl;
            m.gameDataServerUrl = StubWebServer.ClosedAddress("/GameData.php");
            host.Use(start);
            await host.Settle();
            m.gameDataServerUrl = url;
        }

        /// <summary>The watched popups and the purchase popups showing now.</summary>
        public string[] Showing() => host.ShowingPopups().Concat(new[] { "PurchaseSuccessPopup", "UnfinishedPurchasePopup" }.Where(host.Showing)).ToArray();

        public string? StoreNotice => host.Showing("NotificationStorePopup") ? host.Popup("NotificationStorePopup").Text : null;

        public string? Fade => host.Showing("FadeMessagePopup") ? host.Popup("FadeMessagePopup").Text : null;

        public string ErrorCodes => string.Join(",", host.Errors.Select(e => e.ErrorCode));

        /// <summary>Whether the named built popup's loading circle is showing.</summary>
        public bool CircleShowing(string popup) => host.Popups.GetPopup(popup, false)!.GameObject.FindDeep("LoadingCircle")!.ActiveSelf;
    }

    public static string Offline => ServerManager.Text("NOTIFICATION", "NOT_CONNECTED_INTERNET");
}
