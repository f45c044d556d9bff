using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Game.Events;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>
/// The store's steps on a test host: a signed-in client whose game-data actions go to the stub web server, with the
/// purchase record file in a folder of its own, and the sandbox store's purchase sheet as the player sees it.
/// </summary>
internal static class StoreSteps
{
    extension(TestHost)
    {
        /// <summary>An e-mail player's client whose game data comes from the stub, with a fresh purchase record and no event data.</summary>
        public static Task<TestHost> ForStore()
        {
            var host = TestHost.Client();
            var folder = host.Own(new TempFolder());
            host.UseStub();
            host.Use(() =>
            {
                BillingManager.RecordFilePath = Path.Combine(folder.Path, BillingManager.RecordFileName);
                BillingManager.Discard();
                SpecialEventController.Instance.specialEventData = new SpecialEventData();
                ServerManager.Instance.PlayerData.LoginType = "Email";
            });
            host.AtEnd(() =>
            {
                BillingManager.Discard();
                BillingManager.RecordFilePath = null;
                StoreServices.Reset();
                SpecialEventController.Instance.specialEventData = new SpecialEventData();
            });
            return Task.FromResult(host);
        }
    }

    extension(TestHost host)
    {
        /// <summary>Makes the player a guest, with the store open to guests or not.</summary>
        public void Guest(bool storeAllOpen) => host.Use(() =>
        {
            ServerManager.Instance.PlayerData.LoginType = "Guest";
            SpecialEventController.Instance.specialEventData.StoreAllOpen = storeAllOpen;
        });

        /// <summary>Waits until <paramref name="count"/> requests of <paramref name="action"/> have been answered and handled.</summary>
        public async Task Answered(string action, int count = 1)
        {
            await host.RunUntil(() => host.Stub.Sent(action).Length >= count, action + " sent");
            await host.Settle();
        }

        /// <summary>The sandbox store's purchase sheet while it is up.</summary>
        public SandboxPurchaseSheet? Sheet =>
            host.World.Roots.FirstOrDefault(r => r.Name == SandboxPurchaseSheet.ObjectName && !r.IsDestroyed)?.GetComponent<SandboxPurchaseSheet>();

        /// <summary>Waits for the sandbox store's purchase sheet and taps its Buy, as the player agrees to the purchase.</summary>
        public async Task BuyOnSheet()
        {
            await host.RunUntil(() => host.Sheet != null, "the purchase sheet");
            host.Click(host.Find(host.Sheet!.GameObject, "Panel/BuyButton"));
        }
    }

    public static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();
}
