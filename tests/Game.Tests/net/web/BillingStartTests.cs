/*
 * Runs the billing manager against the sandbox billing client and, for purchases, a local server
 * living in the same test host. Player builds the shared setup: a registered guest, a private
 * record file, a sandbox key the server can verify, and settings holding the public key and the
 * product codes. The tests then call init, let the queued work settle, and compare what the
 * client's listeners heard with the manager's inventory and the server's coin store. The manager
 * and the settings are static, so setup must come before the first init.
 */
using Vorna.Engine.Objects;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.net.web;

/// <summary>The billing manager's start over the bootstrap's sandbox billing client, and its purchases credited by the local server.</summary>
public sealed class BillingStartTests : IDisposable
{
    readonly TempFolder _records = new();
    string RecordFile => Path.Combine(_records.Path, BillingManager.RecordFileName);

    public void Dispose() => _records.Dispose();

    /// <summary>A signed-in guest whose settings carry the local sandbox's billing settings, as the app's local servers set them.</summary>
    async Task<TestHost> Player(Func<string, string>? publicKey = null)
    {
        var h = await TestHost.ClientWithServer();
        // The client keeps its purchase records in this test's file.
        BillingManager.RecordFilePath = RecordFile;
        // Drops the manager left by an earlier test, now that the path points at this test's file;
        // the next instance then works with these records and not with another test's.
        BillingManager.Discard();
        await h.RegisterGuest();
        h.Manager.GetUserData();
        await h.Settle();
        // The sandbox signs receipts with a key derived from the same payload key the server uses.
        // With any other key the server would refuse the receipt and the credit test could not
        // pass.
        StoreServices.SandboxReceiptKey = SandboxReceipt.KeyFromPayloadKey(h.Key);
        var key = SandboxBillingClient.PublicKeyOf(StoreServices.SandboxReceiptKey);
        // The optional function swaps the public key in the settings while the client keeps its
        // own, which is how the theory produces a mismatch.
        ClientSettings.Current = ClientSettings.Current.WithBilling(publicKey == null ? key : publicKey(key), StoreCatalog.Products.Select(p => p.ProductCode).ToArray());
        return h;
    }

    static SandboxBillingClient Client => (SandboxBillingClient)GameServices.Get<IBillingClient>();

    [Theory]
    [InlineData("right", true)]
    [InlineData("other", false)]
    [InlineData("empty", false)]
    public async Task The_start_connects_once_with_the_settings_key_and_loads_the_kept_records(string key, bool setUp)
    {
        // Written before the host exists, so the record is already on disk when the manager first
        // opens the file. It must be found even when the setup fails.
        new AndroidInventory(RecordFile).addConsume(new GoogleConsumeTemplate { orderId = "GPA.kept", SKU = "coin_10", type = TempleteType.Consumed });
        await using var h = await Player(k => key switch { "right" => k, "other" => SandboxBillingClient.PublicKeyOf(new byte[32]), _ => "" });
        using var inWorld = h.Enter();
        var setups = new List<int>();
        Client.AddListener(IBillingClient.OnBillingSetupFinished, r => setups.Add(r.response));

        // Two calls in a row must cause one setup only: the list below holds a single result, 0
        // for the right key or DeveloperError for the others.
        BillingManager.instance.init();
        BillingManager.instance.init();
        await h.Settle();

        Assert.Equal([setUp ? 0 : SandboxBillingClient.DeveloperError], setups);
        Assert.Equal(setUp, BillingManager.isInited);
        Assert.Equal(["GPA.kept"], BillingManager.instance.inventory.consume.Select(c => c.orderId));

        // A new manager sets the client up again.
        BillingManager.Discard();
        Assert.False(BillingManager.isInited);
        // The listener sits on the client, not on the manager, so it survives the discard and the
        // second setup brings the count to 2.
        BillingManager.instance.init();
        await h.Settle();
        Assert.Equal(2, setups.Count);
        Assert.Equal(setUp, BillingManager.isInited);
    }

    [Fact]
    public async Task A_product_bought_is_credited_once_and_its_receipt_again_is_refused()
    {
        await using var h = await Player();
        using var inWorld = h.Enter();
        var id = h.Manager.PlayerData.PlayerID;
        var before = h.Server!.Store.Coins.GetCoins(id)!.Value;
        BillingManager.instance.init();
        var bought = new List<BillingResult>();
        Client.AddListener(IBillingClient.OnProductPurchased, bought.Add);

        // Both results arrive on the same event in the order of the calls: 0 for the catalogue
        // product, then ItemUnavailable. Only the first leaves an owned purchase.
        Client.Buy("coin_10", "201");
        Client.Buy("not_in_catalogue", "9");
        await h.Settle();

        Assert.Equal([0, SandboxBillingClient.ItemUnavailable], bought.Select(b => b.response));
        var owned = Assert.Single(BillingManager.instance.inventory.purchases);
        Assert.Equal(("coin_10", "201"), (owned.SKU, owned.developerPayload));

        // The next start of the manager finds the purchase still owned at the store.
        BillingManager.Discard();
        BillingManager.instance.init();
        await h.Settle();
        Assert.Single(BillingManager.instance.inventory.purchases);

        // The unfinished-purchase popup consumes it and reports it; the server credits it.
        var credited = new List<string>();
        var refused = new List<string>();
        h.Manager.GooglePaymentRequestSuccess += (_, reply) => credited.Add(reply);
        h.Manager.GooglePaymentRequestFailed += (_, code) => refused.Add(code);
        var popup = (UnfinishedPurchasePopup)h.Popups.ShowPopup("UnfinishedPurchasePopup")!;
        popup.OnButtonClick();
        await h.RunUntil(() => credited.Count == 1, "the credit");
        await h.Settle();

        // The product coin_10 is worth 100,000 coins, and the server's store and the client's own
        // copy must agree on the new balance.
        Assert.Equal(before + 100_000, h.Server.Store.Coins.GetCoins(id));
        Assert.Equal(before + 100_000, h.Manager.PlayerData.InHandMoney);
        Assert.Empty(BillingManager.instance.inventory.purchases);
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
        Assert.False(popup.IsShow);

        // The same receipt again is refused for good and credits nothing; consuming it again finds nothing owned.
        var consumeFailures = new List<int>();
        BillingManager.instance.OnConsumeFailed += r => consumeFailures.Add(r.response);
        // Rebuilds a result from the purchase kept earlier, so the server sees a receipt it has
        // already credited. It answers E932, and the pending consume record is removed instead of
        // being kept for another try.
        h.Manager.GooglePaymentRequest(new BillingResult(owned), true, "coin_10", 0, "");
        BillingManager.consume("coin_10");
        await h.Settle();

        Assert.Equal(["E932"], refused);
        Assert.Equal([SandboxBillingClient.ItemNotOwned], consumeFailures);
        Assert.Single(credited);
        Assert.Equal(before + 100_000, h.Server.Store.Coins.GetCoins(id));
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
    }

    [Fact]
    public void An_unknown_billing_event_name_is_refused()
    {
        var client = new SandboxBillingClient();
        var e = Assert.Throws<ArgumentException>(() => client.AddListener("on_purchase", _ => { }));
        Assert.Contains("on_purchase", e.Message);
    }
}
