using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.account;

/// <summary>
/// The account screens' steps on a test host: a client whose web actions (sign-in, game data, uploads) go to the stub
/// web server, with the error reports it raised kept; fields are typed into and screens opened as the player does.
/// </summary>
internal static class AccountSteps
{
    sealed class Reports
    {
        public readonly List<ErrorReport> Errors = new();
    }

    extension(TestHost)
    {
        /// <summary>A client whose web actions go to the stub web server; picture downloads go nowhere, so they take none of its replies.</summary>
        public static Task<TestHost> ForAccount()
        {
            var host = TestHost.Client();
            var stub = host.UseStub();
            var m = host.Manager;
            m.authServerUrl = stub.BaseUrl + "/Auth.php";
            m.fileUploadUrl = stub.BaseUrl + "/Upload.php";
            m.contentServerUrl = StubWebServer.ClosedAddress("/pictures/");
            var reports = host.Part(() => new Reports());
            m.OnServerError += json => reports.Errors.Add(ErrorReport.Read(json)!);
            return Task.FromResult(host);
        }
    }

    extension(TestHost host)
    {
        /// <summary>The error reports the web actions raised, oldest first.</summary>
        public List<ErrorReport> Errors => host.Part(() => new Reports()).Errors;

        /// <summary>The requests the client sent so far, oldest first; they are taken.</summary>
        public List<JsonObject> Sent() => host.Stub.Take();

        /// <summary>Opens the real store screen and lets its own start-up requests finish, then forgets them.</summary>
        public async Task<StoreScene> OpenStore()
        {
            host.Use(() => SceneManager.LoadScene(StoreScene.SceneName));
            host.Frame(0.02);
            await host.SettleChains();
            host.Popups.HideAllPopups();
            host.Sent();
            return host.Use(() => (StoreScene)SceneManager.CurrentScene!);
        }

        /// <summary>A screen of that name whose root carries <typeparamref name="T"/>, loaded now.</summary>
        public T Screen<T>(string name) where T : Scene, new()
        {
            T? screen = null;
            host.World.Scenes.Register(name, w => screen = new GameObject(name, w, null).AddComponent<T>());
            host.Use(() => SceneManager.LoadScene(name));
            host.Frame(0.02);
            return screen!;
        }

        /// <summary>Drags from the centre of <paramref name="target"/> by <paramref name="dx"/> units sideways, one move per frame.</summary>
        public void Drag(GameObject target, float dx)
        {
            var p = target.Rect.WorldBounds().Center;
            host.Drag(p, p + new System.Numerics.Vector2(dx, 0), steps: 2);
        }

        /// <summary>Ends the edit of a field the way focus loss does.</summary>
        public void EndEdit(InputField field) => host.Use(() =>
        {
            field.ActivateInputField();
            field.DeactivateInputField();
        });

        /// <summary>Connects and logs in to the scripted real-time server as the master server.</summary>
        public async Task LogInScriptedMaster()
        {
            host.UseScriptedServer();
            host.Use(() => ServerManager.Instance.StartMasterServer());
            await host.RunUntil(() => ServerManager.Instance.MasterServer is { IsLoggedIn: true }, "the master login");
        }

        /// <summary>Waits until the scripted master server has received <paramref name="command"/>.</summary>
        public Task MasterReceived(string command) => host.RunUntil(() => host.ScriptedServer.Requests.Any(r => r.Command == command), command);
    }

    /// <summary>Types a whole text into the field as one change, as a keyboard that sets the text would.</summary>
    public static void Type(InputField field, string text) => field.Text = text;
}
