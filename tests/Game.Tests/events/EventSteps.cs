using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.events;

/// <summary>
/// The events' steps on a test host: a signed-in client whose game data comes from the stub web server, on a bare main
/// menu that hosts the event view; replies are queued and the clock run until what they start is done.
/// </summary>
internal static class EventSteps
{
    extension(TestHost)
    {
        /// <summary>A client with a stored token, no click sounds, and a main menu that is only the event view.</summary>
        public static Task<TestHost> ForEvents()
        {
            var host = new TestHost(TestHost.ClientOptions with { ClickSounds = false });
            host.UseStub();
            host.Use(() =>
            {
                PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "token-9");
                WebViewPopup._webURL = "";
                WebViewPopup._curWebviewType = default;
            });
            host.World.Scenes.Register("MainMenuScene", w =>
            {
                var root = new GameObject("MainMenuScene", w, null);
                root.AddComponent<MainMenuScene>();
                root.Rect.Stretch(0, 0, 0, 0);
                SpecialEventView.Attach(root);
            });
            return Task.FromResult(host);
        }
    }

    extension(TestHost host)
    {
        public SpecialEventController Events => host.Use(() => SpecialEventController.Instance);

        /// <summary>The actions posted so far, oldest first; they are taken.</summary>
        public List<JsonObject> TakeRequests() => host.Stub.Take();

        public List<string> TakeActions() => host.TakeRequests().Select(r => (string)r["Action"]!).ToList();

        /// <summary>Opens the main menu against <paramref name="recordJson"/> as the event reply and waits until it is applied.</summary>
        public async Task<SpecialEventView> OpenMainMenu(string recordJson)
        {
            var before = host.Events.specialEventData;
            host.Stub.Reply(recordJson);
            host.LoadScene("MainMenuScene");
            var view = host.World.FindAll<SpecialEventView>().Single();
            await host.RunUntil(() => host.Events.specialEventData != before, "the event record");
            return view;
        }

        /// <summary>Queues <paramref name="json"/>, runs <paramref name="start"/> and runs frames until <paramref name="done"/> holds.</summary>
        public async Task Reply(string json, Action start, Func<bool> done, string what)
        {
            host.Stub.Reply(json);
            host.Use(start);
            await host.RunUntil(done, what);
        }

        /// <summary>Runs frames until <paramref name="done"/> holds (network replies arrive meanwhile).</summary>
        public Task Until(Func<bool> done, string what) => host.RunUntil(done, what);

        public void LoadScene(string name) => host.Use(() => SceneManager.LoadScene(name));
    }
}
