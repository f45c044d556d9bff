/*
 * Presses Apply on the unfinished-purchase popup and checks which purchases are consumed, reported
 * to the server as BuyDiamondUseStore, dropped or logged. Start sets up the host, registers the
 * scripted billing client, fills the inventory and then opens the popup. A Purchased record goes
 * through the billing client before its report, while a Consumed one is reported straight away.
 * The server's answer decides whether a record stays. On iOS the pending purchase is a marker text
 * in PlayerPrefs instead of an inventory record.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The unfinished-purchase popup working off kept records and owned purchases, and the iOS marker.</summary>
public class UnfinishedPurchaseTests
{
    /// <summary>A billing client whose consume answers are scripted per test.</summary>
    sealed class ScriptedBilling : IBillingClient
    {
        readonly List<Action<BillingResult>> _consumed = new();
        public readonly List<string> Consumed = new();
        /// <summary>
        /// Succeeds by default with response 0 and an order id made from the SKU, so owned_sku
        /// comes back as GPA.owned_sku. Tests replace it to fail or to return a given order.
        /// </summary>
        public Func<string, BillingResult> Answer = sku => new BillingResult(0, "", new GooglePurchaseTemplate { SKU = sku, orderId = "GPA." + sku, originalJson = "{}", developerPayload = "9" });

        public void AddProduct(string productId) { }
        /// <summary>
        /// Keeps handlers of the consumed event alone; subscriptions to other events are ignored,
        /// as this client raises none of them.
        /// </summary>
        public void AddListener(string eventName, Action<BillingResult> handler) { if (eventName == IBillingClient.OnProductConsumed) _consumed.Add(handler); }
        public void RemoveListener(string eventName, Action<BillingResult> handler) => _consumed.Remove(handler);
        public void Connect(string publicKey) { }

        public void Consume(string sku)
        {
            Consumed.Add(sku);
            var result = Answer(sku);
            // The answer is posted to the world rather than handed over inside Consume, so it
            // arrives as a later callback. The handler list is copied first because a handler may
            // remove itself while running, which would break a loop over the live list.
            World.Current.Post(() => { foreach (var h in _consumed.ToArray()) h(result); });
        }
    }

    const string Success = """{"InHandMoney":5000,"ResultMsg":"Credited"}""";

    /// <summary>
    /// Opens the popup over the given records and returns before entering the world, so callers
    /// must call Enter themselves. Discard comes after the registration, so the records go into a
    /// manager used with the scripted client already in place.
    /// </summary>
    static async Task<(TestHost Kit, ScriptedBilling Billing, UnfinishedPurchasePopup Popup)> Start(params (string Order, TempleteType Type)[] records)
    {
        var kit = await TestHost.ForStore();
        var billing = new ScriptedBilling();
        GameServices.Register<IBillingClient>(billing);
        BillingManager.Discard();
        // Order A becomes SKU sku_A with the receipt text {"orderId":"A"}, which lets a test tell
        // from a report which record it came from.
        foreach (var (order, type) in records)
            BillingManager.instance.inventory.addConsume(new GoogleConsumeTemplate { orderId = order, SKU = "sku_" + order, originalJson = "{\"orderId\":\"" + order + "\"}", signature = "sig", productkey = "7", type = type });
        var popup = (UnfinishedPurchasePopup)kit.Popups.ShowPopup("UnfinishedPurchasePopup")!;
        return (kit, billing, popup);
    }

    /// <summary>
    /// The click behaves like the player's: while the loading cover is up it does not reach the
    /// button, which the running-report test relies on.
    /// </summary>
    static void Apply(TestHost kit, UnfinishedPurchasePopup popup) => kit.Click(kit.Find(popup.GameObject, "Panel/ApplyButton"));

    [Fact]
    public async Task Two_consumed_records_are_reported_silently_one_after_the_other()
    {
        var (kit, billing, popup) = await Start(("A", TempleteType.Consumed), ("B", TempleteType.Consumed));
        using var inWorld = kit.Enter();
        // Disposal runs in reverse order of declaration, so the host is torn down while its world
        // is still entered.
        await using var _ = kit;
        // Holding the answer freezes the run after the first report, so a second one sent too
        // early would show up.
        kit.Stub.Hold("BuyDiamondUseStore");
        kit.Stub.Always("BuyDiamondUseStore", Success);

        Apply(kit, popup);
        await kit.RunUntil(() => kit.Stub.Sent("BuyDiamondUseStore").Length == 1, "first report");
        Assert.True(popup.loading.ActiveSelf);
        kit.Run(0.2);
        Assert.Single(kit.Stub.Sent("BuyDiamondUseStore"));
        kit.Stub.Release("BuyDiamondUseStore");
        await kit.Answered("BuyDiamondUseStore", 2);

        // Data1 carries the record's receipt text, so this proves the order A, then B.
        Assert.Equal(["{\"orderId\":\"A\"}", "{\"orderId\":\"B\"}"], kit.Stub.Sent("BuyDiamondUseStore").Select(r => (string)r["Data1"]!));
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
        Assert.False(popup.IsShow);
        Assert.Empty(billing.Consumed);
        Assert.Empty(kit.Stub.Sent("addClientPaymentErrorLog"));
    }

    [Fact]
    public async Task A_paid_record_is_consumed_first_and_reported_after_the_store_s_success()
    {
        var (kit, billing, popup) = await Start(("P", TempleteType.Purchased));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.Always("BuyDiamondUseStore", Success);
        // Returns order P, the record's own order id, instead of the default GPA.sku_P, so the
        // answer and the record name the same purchase.
        billing.Answer = sku => new BillingResult(0, "", new GooglePurchaseTemplate { SKU = sku, orderId = "P", originalJson = "{\"orderId\":\"P\"}", signature = "sig", developerPayload = "7" });

        Apply(kit, popup);
        await kit.Answered("BuyDiamondUseStore");

        Assert.Equal(["sku_P"], billing.Consumed);
        Assert.Equal("sig", (string?)kit.Stub.Sent("BuyDiamondUseStore").Single()["Data2"]);
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
        Assert.False(popup.IsShow);
    }

    /// <summary>
    /// Response 8 is Google Play Billing's item-not-owned and leaves no log; 6, its general error,
    /// leaves one. Both drop the record without a report.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(6, true)]
    public async Task A_failed_consume_gives_the_record_up_and_logs_unless_not_owned(int response, bool logged)
    {
        var (kit, billing, popup) = await Start(("P", TempleteType.Purchased));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        billing.Answer = sku => new BillingResult(response, "fail", new GooglePurchaseTemplate { SKU = sku, orderId = "P" });

        Apply(kit, popup);
        // Lets the posted consume answer reach the popup; Settle then gives a log request time to
        // finish.
        kit.Run(0.1);
        await kit.Settle();

        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
        Assert.False(popup.IsShow);
        var logs = kit.Stub.Sent("addClientPaymentErrorLog");
        Assert.Equal(logged ? 1 : 0, logs.Length);
        if (logged) Assert.StartsWith("[Android] ConsumeFailed: {\"response\":6", (string?)logs[0]["errorLog"]);
        Assert.Empty(kit.Stub.Sent("BuyDiamondUseStore"));
    }

    /// <summary>
    /// E932 means already credited, so A is dropped without a log. E931 is a final refusal: A is
    /// dropped and logged. E009 and E500 are logged too but keep A for another try. The last value
    /// lists the order ids left, separated by spaces.
    /// </summary>
    [Theory]
    [InlineData("E932", false, "B")]
    [InlineData("E931", true, "B")]
    [InlineData("E009", true, "A B")]
    [InlineData("E500", true, "A B")]
    public async Task A_refused_report_gives_the_record_up_only_when_refused_for_good_and_logs_unless_already_credited(string code, bool logged, string kept)
    {
        var (kit, _, popup) = await Start(("A", TempleteType.Consumed), ("B", TempleteType.Consumed));
        using var inWorld = kit.Enter();
        await using var __ = kit;
        kit.Stub.ErrorOnce("BuyDiamondUseStore", code);

        Apply(kit, popup);
        await kit.Answered("BuyDiamondUseStore");
        await kit.Settle();

        Assert.Equal(kept.Split(' '), BillingManager.instance.inventory.consume.Select(c => c.orderId));
        Assert.False(popup.IsShow);
        // One refusal ends the run: B stays in the inventory and is not reported by this Apply.
        Assert.Single(kit.Stub.Sent("BuyDiamondUseStore"));
        var logs = kit.Stub.Sent("addClientPaymentErrorLog");
        Assert.Equal(logged ? 1 : 0, logs.Length);
        if (logged) Assert.StartsWith("[Android] Server Request Failed: ", (string?)logs[0]["errorLog"]);
        Assert.False(kit.Popups.IsShowPopups("NotificationStorePopup"));
    }

    [Theory]
    [InlineData("cut")] // the connection closes before an answer
    [InlineData("unreadable")] // an answer that is not the reply's JSON
    public async Task A_report_without_a_readable_answer_keeps_the_record_says_so_and_leaves_the_close_button_reachable(string fault)
    {
        var (kit, _, popup) = await Start(("A", TempleteType.Consumed));
        using var inWorld = kit.Enter();
        await using var __ = kit;
        string? failure = null;
        // Both faults must end in this event with the same reason. The wait below uses it because
        // a sent request alone does not show that the failure was handled.
        kit.Manager.GooglePaymentRequestFailed += (_, why) => failure = why;
        if (fault == "cut") kit.Stub.CutOnce("BuyDiamondUseStore");
        else kit.Stub.ReplyTo("BuyDiamondUseStore", "not json");

        Apply(kit, popup);
        await kit.RunUntil(() => failure != null, "the failure event");
        await kit.Settle();

        Assert.Equal(ServerManager.ReportNotDelivered, failure);
        Assert.Equal(["A"], BillingManager.instance.inventory.consume.Select(c => c.orderId));
        // Unlike a refusal with an error code, a missing answer keeps the popup open with a
        // message and writes no error log.
        Assert.True(popup.IsShow);
        Assert.False(popup.loading.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("POPUPS", "UNFINISHEDPURCHASE_KEPT"), popup.content.Value);
        Assert.Empty(kit.Stub.Sent("addClientPaymentErrorLog"));
        kit.Click(kit.Find(popup.GameObject, "Panel/CloseButton"));
        Assert.False(popup.IsShow);
    }

    [Fact]
    public async Task While_a_report_runs_the_cover_blocks_apply_but_not_close_and_the_answer_still_lands_after_closing()
    {
        var (kit, _, popup) = await Start(("A", TempleteType.Consumed));
        using var inWorld = kit.Enter();
        await using var __ = kit;
        kit.Stub.Hold("BuyDiamondUseStore");
        kit.Stub.Always("BuyDiamondUseStore", Success);
        Apply(kit, popup);
        await kit.RunUntil(() => kit.Stub.Sent("BuyDiamondUseStore").Length == 1, "the report");
        // A second press while the first report is held must not send the same record again.
        Apply(kit, popup);
        kit.Run(0.2);
        Assert.Single(kit.Stub.Sent("BuyDiamondUseStore"));
        kit.Click(kit.Find(popup.GameObject, "Panel/CloseButton"));
        Assert.False(popup.IsShow);
        // The answer arrives after the popup has closed and must still remove the record, so
        // handling it cannot depend on the popup being shown.
        kit.Stub.Release("BuyDiamondUseStore");
        await kit.Answered("BuyDiamondUseStore");
        await kit.Settle();
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
    }

    [Fact]
    public async Task An_owned_purchase_goes_first_and_the_records_follow()
    {
        var (kit, billing, popup) = await Start(("A", TempleteType.Consumed));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // Goes into the list of owned purchases, not the consume records, so it still needs
        // consuming. Record A does not, which is why owned_sku is the one SKU the billing client
        // sees, though two reports are sent.
        BillingManager.instance.inventory.addPurchase(new GooglePurchaseTemplate { SKU = "owned_sku", orderId = "O" });
        kit.Stub.Always("BuyDiamondUseStore", Success);

        Apply(kit, popup);
        await kit.Answered("BuyDiamondUseStore", 2);

        Assert.Equal(["owned_sku"], billing.Consumed);
        Assert.Equal(2, kit.Stub.Sent("BuyDiamondUseStore").Length);
        Assert.False(popup.IsShow);
    }

    /// <summary>
    /// Parts are split by semicolons. The report carries the first three as Data1, Data2 and
    /// ProductKey; here 12 is the product key.
    /// </summary>
    const string Marker = "receipt-text;com.vorna.dia;12;4.99;USD";

    [Theory]
    [InlineData(null, "")]
    [InlineData("E931", "")]
    [InlineData("E932", "")]
    [InlineData("E009", Marker)]
    [InlineData("E500", Marker)]
    public async Task On_ios_the_marker_is_reported_and_cleared_once_credited_or_refused_for_good(string? refusal, string markerAfter)
    {
        var (kit, _, popup) = await Start();
        using var inWorld = kit.Enter();
        await using var __ = kit;
        kit.Manager.loginOS = "IOS";
        PlayerPrefs.SetString(PreferenceKeys.IOSBuyItem, Marker);
        if (refusal != null) kit.Stub.ErrorOnce("BuyDiamondUseStore", refusal);
        else kit.Stub.ReplyTo("BuyDiamondUseStore", Success);

        Apply(kit, popup);
        await kit.Answered("BuyDiamondUseStore");
        await kit.Settle();

        var sent = kit.Stub.Sent("BuyDiamondUseStore").Single();
        Assert.Equal(("ios", "receipt-text", "com.vorna.dia", "12"), ((string?)sent["StoreType"], (string?)sent["Data1"], (string?)sent["Data2"], (string?)sent["ProductKey"]));
        // The fallback x would show up if the key were missing, so a cleared marker must be stored
        // as empty text.
        Assert.Equal(markerAfter, PlayerPrefs.GetString(PreferenceKeys.IOSBuyItem, "x"));
        Assert.False(popup.IsShow);
        Assert.Equal(refusal is null or "E932" ? 0 : 1, kit.Stub.Sent("addClientPaymentErrorLog").Length);
    }
}
