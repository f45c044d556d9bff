/*
 * Runs purchase reports from the manager against a stub web server, then checks the record file on
 * disk, the events raised and what the player is shown. A test starts a host through Start, queues
 * the stub's replies in the order the requests will arrive, starts a report and lets Settle carry
 * it to its end before asserting. The record path and the billing instance are static, so they
 * outlive a host and are set up again by the constructor and by Start. KeptOrders reads the file
 * through an inventory of its own, so it answers for the disk and not for the manager's memory.
 */
using System.Text.Json.Nodes;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.net.web;

/// <summary>
/// The kept record of a paid purchase ("UserMissConsume" in a temporary folder): written before the report, kept on any
/// failure that may not be final, removed once the server credited or refused it for good, and read back after a restart.
/// </summary>
public sealed class PurchaseRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row also gets a
    /// folder, and so a record file, of its own.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vorna-purchase-" + Guid.NewGuid().ToString("N"));
    string RecordFile => Path.Combine(_folder, BillingManager.RecordFileName);

    public PurchaseRecordTests()
    {
        FrameworkState.Reset();
        Directory.CreateDirectory(_folder);
        BillingManager.Discard();
        BillingManager.RecordFilePath = RecordFile;
    }

    /// <summary>
    /// Runs after the test method has returned, when its hosts have already been disposed by their
    /// await using.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// With orderIdInReceiptOnly the order id is null on the purchase and stands only inside
    /// originalJson, so a record kept under "GPA.1" shows that the id was taken from the receipt.
    /// The developerPayload "101" is what the kept record later carries as its productkey.
    /// </summary>
    static BillingResult Paid(string orderId, bool orderIdInReceiptOnly = false) => new(new GooglePurchaseTemplate
    {
        orderId = orderIdInReceiptOnly ? null : orderId,
        originalJson = new JsonObject { ["orderId"] = orderId, ["productId"] = "ld099a" }.ToJsonString(),
        signature = "sig-" + orderId,
        developerPayload = "101",
    });

    /// <summary>A client whose purchase records are this test's file, so a restart finds what the last run kept.</summary>
    Task<TestHost> Start()
    {
        // ForOutcomes does its work before it returns, its task being already complete, so the
        // path set below applies after the host is built and before a test can report anything.
        var started = TestHost.ForOutcomes();
        BillingManager.RecordFilePath = RecordFile;
        // Drops the billing state held in memory, so the next use of the instance loads its
        // records from the file. The restart test depends on this.
        BillingManager.Discard();
        return started;
    }

    static List<string> KeptOrders() => new AndroidInventoryReader().Orders();

    sealed class AndroidInventoryReader
    {
        public List<string> Orders()
        {
            // A new inventory starts without the manager's records; what it lists after loading
            // can only have come from the file.
            var inventory = new AndroidInventory(BillingManager.RecordFilePath!);
            inventory.loadConsumeData();
            return inventory.consume.Select(c => c.orderId).ToList();
        }
    }

    [Fact]
    public async Task The_record_is_on_disk_before_the_report_reaches_the_server_and_goes_when_it_is_credited()
    {
        await using var a = await Start();
        var successes = new List<string>();
        a.Manager.GooglePaymentRequestSuccess += (_, json) => successes.Add(json);
        a.Stub.Reply("{\"InHandMoney\":700,\"ResultMsg\":\"Thanks\"}");

        a.Manager.GooglePaymentRequest(Paid("GPA.1", orderIdInReceiptOnly: true), false, "ld099a", 0.99f, "USD");
        var keptWhileReporting = KeptOrders();   // the post has been started; no frame has run yet
        await a.Settle();

        Assert.Equal(["GPA.1"], keptWhileReporting);
        Assert.Empty(KeptOrders());
        Assert.Single(successes);
        Assert.Single(a.Stub.Requests);
        Assert.Equal((700L, "Thanks"), (a.Manager.PlayerData.InHandMoney, a.Popup("PurchaseSuccessPopup").Text));
        // The mode can be read only while the file exists, so this also shows that the file
        // outlasts its last record. The mode must be exactly read and write for the owner, with
        // nothing for group or others.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(RecordFile));
        Assert.DoesNotContain(a.LogLines, l => l.Contains("sig-GPA.1"));
    }

    /// <summary>
    /// Each row gives the way the report fails, the server's error code if it sends one, and
    /// whether the record must still be on disk afterwards. E009 may pass on a later try, so its
    /// record stays; E931 and E932 are final, so theirs goes.
    /// </summary>
    public static TheoryData<string, string, bool> Failures => new()
    {
        { "transport", "", true },
        { "unreadable", "", true },
        { "transient error", "E009", true },
        { "invalid receipt", "E931", false },
        { "already credited", "E932", false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Only_a_final_refusal_drops_the_record(string outcome, string code, bool kept)
    {
        await using var a = await Start();
        var failures = new List<string>();
        a.Manager.GooglePaymentRequestFailed += (_, text) => failures.Add(text);
        void Report() => a.Manager.GooglePaymentRequest(Paid("GPA.2"), false, "ld099a", 0.99f, "USD");

        // The unreadable case needs a bare body that is no error report, which no shared step
        // queues, so the branch goes through the same order by hand: reset, queue, start, settle.
        if (outcome == "transport") await a.TransportFailure(Report);
        else if (outcome == "unreadable") { a.Reset(); a.Stub.ReplyRaw("not ciphertext"); Report(); await a.Settle(); }
        else await a.ErrorReply(code, "refused", Report);

        Assert.Equal(kept, KeptOrders().Contains("GPA.2"));
        // The failure event carries the server's message, except for E932, where it carries the
        // code itself: E009 and E931 give "refused", E932 gives "E932".
        if (code.Length > 0) Assert.Equal([code == "E932" ? "E932" : "refused"], failures);
        else Assert.Equal([ServerManager.ReportNotDelivered], failures); // no readable answer: the failure is raised, the record kept
        // A transport failure is raised as error E001, while an unreadable reply raises no error
        // event at all.
        Assert.Equal(outcome == "unreadable" ? "" : code.Length > 0 ? code : "E001", a.ErrorCodes);
    }

    [Fact]
    public async Task A_kept_record_survives_a_restart_and_the_main_menu_check_offers_to_finish_it()
    {
        // The inner block disposes the first host before the second starts, so only the file and
        // static state can pass between them; the Discard after it clears the billing part of that
        // state.
        await using (var a = await Start())
        {
            await a.TransportFailure(() => a.Manager.GooglePaymentRequest(Paid("GPA.3"), false, "ld099a", 0.99f, "USD"));
        }
        BillingManager.Discard();

        await using var b = await Start();
        b.Manager.loginOS = "other";
        b.Manager.inAPPCheck();

        Assert.Contains("UnfinishedPurchasePopup", b.Showing());
        var record = Assert.Single(BillingManager.instance.inventory.consume);
        Assert.Equal(("GPA.3", "101", "sig-GPA.3"), (record.orderId, record.productkey, record.signature));
    }

    [Fact]
    public async Task The_sweep_reports_each_kept_record_silently_one_after_the_other()
    {
        await using var a = await Start();
        var inventory = BillingManager.instance.inventory;
        foreach (var id in new[] { "A", "B", "C" })
            inventory.addConsume(new GoogleConsumeTemplate { orderId = id, SKU = "ld099a", originalJson = "{\"orderId\":\"" + id + "\"}", signature = "s", productkey = "101" });
        // Replies are used in the order queued: A is credited, B is refused for good, C is
        // credited. All three records must go, and B's refusal must not stop the sweep before C.
        a.Stub.Reply("{\"InHandMoney\":1,\"ResultMsg\":\"\"}");
        a.Stub.ReplyRaw(StubWebServer.ErrorBody("E932", "done"));
        a.Stub.Reply("{\"InHandMoney\":3,\"ResultMsg\":\"\"}");

        a.Manager.StartRoutine(a.Manager.CheckInAppGameServer());
        await a.Settle();

        var sent = a.Stub.Requests.Select(r => (string)JsonNode.Parse((string)r["Data1"]!)!["orderId"]!).ToList();
        Assert.Equal(["A", "B", "C"], sent);
        Assert.Equal(0, inventory.GetConsumeCount());
        Assert.Null(a.StoreNotice);   // silent: the refusal of B is not told
        Assert.Equal("E932", a.ErrorCodes);
        // A delegate without handlers is null, so a handler that the sweep had left attached would
        // show up here.
        Assert.Null(a.Manager.GooglePaymentRequestSuccess);
        Assert.Null(a.Manager.GooglePaymentRequestFailed);
    }

    [Fact]
    public async Task An_accepted_report_refreshes_the_screen_it_lands_on()
    {
        await using var a = await Start();
        const string Accepted = "{\"InHandMoney\":1234567,\"ResultMsg\":\"Thanks\"}";
        var store = StoreScene.BuildScene(a.World);
        store.SetActive(true);
        var scene = store.GetComponent<StoreScene>()!;
        a.Stub.Reply("{}");   // the store's own first catalogue request
        await a.Settle();
        int CatalogueRequests() => a.Stub.Requests.Count(r => (string?)r["Action"] == "getStoreInformationV2");
        // Counted after the scene's own first load, so the difference below is only what the
        // accepted report caused.
        var before = CatalogueRequests();
        scene.loadingScreen.SetActive(false);
        a.Reset();
        a.Stub.Reply(Accepted);
        a.Stub.Reply("{}");   // the catalogue asked again
        a.Manager.GooglePaymentRequest(Paid("GPA.5"), false, "ld099a", 0.99f, "USD");
        await a.Settle();
        Assert.Equal(1, CatalogueRequests() - before);
        // The store has to be gone before the room list is built, so that the second report lands
        // on the room list.
        store.Destroy();

        var rooms = new Vorna.Engine.Objects.GameObject("RoomListScene", a.World, null).AddComponent<RoomListScene>();
        rooms.PlayerProfile = new Vorna.Engine.Objects.GameObject("Badge", rooms.GameObject).AddComponent<ProfileObject>();
        var money = rooms.PlayerProfile.InHandMoney = new Vorna.Engine.Objects.GameObject("Money", rooms.GameObject).AddComponent<Vorna.Engine.UI.Text>();
        a.Reset();
        a.Popups.ShowPopup("ZodiBankPopup");
        a.Stub.Reply(Accepted);
        a.Stub.Reply("{}");   // the user data asked again
        a.Manager.GooglePaymentRequest(Paid("GPA.6"), false, "ld099a", 0.99f, "USD");
        await a.Settle();
        Assert.Equal("1,234,567", money.Value);
        Assert.False(a.Popups.IsShowPopups("PurchaseSuccessPopup"));   // the Zodi bank shows its own outcome

        money.Value = "";
        // Reply first hides the popups, the Zodi bank included, so the success popup shows this
        // time. The money text was cleared just before, so a refresh caused by the iOS report
        // would be visible.
        await a.Reply(Accepted, () => a.Manager.IOSInApp("r", "ld099a", "101", 0.99f, "USD"));
        Assert.Equal("", money.Value);
        Assert.Equal("Thanks", a.Popup("PurchaseSuccessPopup").Text);
    }

    [Fact]
    public async Task A_record_the_server_refuses_for_now_is_reported_once_per_sweep_and_kept()
    {
        await using var a = await Start();
        var inventory = BillingManager.instance.inventory;
        foreach (var id in new[] { "A", "B" })
            inventory.addConsume(new GoogleConsumeTemplate { orderId = id, SKU = "ld099a", originalJson = "{\"orderId\":\"" + id + "\"}", signature = "s", productkey = "101" });
        a.Stub.ReplyRaw(StubWebServer.ErrorBody("E009", "busy"));
        a.Stub.Reply("{\"InHandMoney\":1,\"ResultMsg\":\"\"}");

        a.Manager.StartRoutine(a.Manager.CheckInAppGameServer());
        await a.Settle();

        // Two requests for two records: A's E009 is not tried again within the same sweep, and B
        // is still reported after it.
        Assert.Equal(2, a.Stub.Requests.Count);
        Assert.Equal(["A"], KeptOrders());
        Assert.Null(a.Manager.GooglePaymentRequestFailed);
    }

    [Fact]
    public async Task A_silent_report_without_a_connection_tells_nothing_and_an_ios_refusal_keeps_the_pending_item_unless_for_good()
    {
        await using var a = await Start();
        // The true argument makes the report silent. The same transport failure with false raises
        // E001, as the theory above expects.
        await a.TransportFailure(() => a.Manager.GooglePaymentRequest(Paid("GPA.4"), true, "ld099a", 0.99f, "USD"));
        Assert.Equal(("", (string?)null), (a.ErrorCodes, a.StoreNotice));

        // The marker holds the same five values that are passed to IOSInApp, joined by semicolons.
        PlayerPrefs.SetString(PreferenceKeys.IOSBuyItem, "r;ld099a;101;0.99;USD");
        var failed = new List<string>();
        a.Manager.OnIOSBilllingFailed += failed.Add;
        // A passing fault keeps the marker of the paid purchase; a refusal for good clears it.
        await a.ErrorReply("E009", "busy", () => a.Manager.IOSInApp("r", "ld099a", "101", 0.99f, "USD"));
        Assert.Equal(["busy"], failed);
        Assert.NotEqual("", PlayerPrefs.GetString(PreferenceKeys.IOSBuyItem, ""));
        await a.ErrorReply("E932", "used", () => a.Manager.IOSInApp("r", "ld099a", "101", 0.99f, "USD"));
        Assert.Equal(["busy", "E932"], failed);
        Assert.Equal("used", a.StoreNotice);
        Assert.Equal("", PlayerPrefs.GetString(PreferenceKeys.IOSBuyItem, ""));
        // The E932 refusal has just cleared the marker, so it is put back; otherwise the last
        // assertion would hold even if a credited report left it alone.
        PlayerPrefs.SetString(PreferenceKeys.IOSBuyItem, "r;ld099a;101;0.99;USD");

        var ok = new List<string>();
        a.Manager.OnIOSBilllingSuccess += ok.Add;
        await a.Reply("{\"InHandMoney\":8,\"ResultMsg\":\"Thanks\"}", () => a.Manager.IOSInApp("r", "ld099a", "101", 0.99f, "USD"));
        Assert.Single(ok);
        Assert.Equal("", PlayerPrefs.GetString(PreferenceKeys.IOSBuyItem, ""));
    }
}
