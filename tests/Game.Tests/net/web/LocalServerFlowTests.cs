/*
 * Sends real client actions to a local server in the same process and checks that repeating them
 * does not move coins, diamonds or gifts twice. Player gives each test a signed-in guest and a
 * list that collects server errors. The tests seed or read the server's store directly, act
 * through the manager, and call Settle so that the replies have been handled before the next step.
 * Billing records go to a temporary folder, because the billing manager is static and keeps
 * purchases on disk.
 */
using System.Security.Cryptography;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Store;

using StoreProduct = Vorna.Game.Store.StoreProduct;

namespace Vorna.Game.Tests.net.web;

/// <summary>The client against the local server: each answer changes the player's state once, however often it is asked.</summary>
public sealed class LocalServerFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random suffix gives each one
    /// its own folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vorna-flow-" + Guid.NewGuid().ToString("N"));

    public LocalServerFlowTests()
    {
        // Framework and billing state is static and outlives a test. It is cleared before the
        // record path is set, so that the next billing manager starts from this test's folder.
        FrameworkState.Reset();
        BillingManager.Discard();
        BillingManager.RecordFilePath = Path.Combine(_folder, BillingManager.RecordFileName);
    }

    public void Dispose()
    {
        // The folder exists only if something was written to it, and deleting a missing directory
        // throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    static async Task<(TestHost H, List<ErrorReport> Errors)> Player()
    {
        var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        var errors = new List<ErrorReport>();
        // Attached after the registration, so errors raised while signing in are not collected;
        // those from GetUserData onwards are.
        h.Manager.OnServerError += json => errors.Add(ErrorReport.Read(json)!);
        h.Manager.GetUserData();
        await h.Settle();
        return (h, errors);
    }

    static int MyId(TestHost h) => h.Manager.PlayerData.PlayerID;

    [Fact]
    public async Task A_coin_gift_moves_the_coins_and_its_fee_once()
    {
        var (h, errors) = await Player();
        using var inWorld = h.Enter();
        await using var _ = h;
        // The receiver is created straight in the store with 1,000 coins, which makes the expected
        // total easy to check: 1,000 + 10,000 = 11,000.
        var friend = h.Server!.Store.Accounts.RegisterGuest(0, 1_000).Player.PlayerId;
        var before = h.Server.Store.Coins.GetCoins(MyId(h))!.Value;
        int sent = 0;

        h.Manager.SendGiftCoin(friend, 10_000, () => sent++);
        await h.Settle();
        var history = new List<GiftHistoryData>();
        h.Manager.GetGiftCoinLogs(history.AddRange);
        await h.Settle();

        Assert.Equal(1, sent);
        // The sender pays the gift and the fee on top of it: 10,000 + 500 = 10,500. The friend
        // receives the full 10,000.
        Assert.Equal(before - 10_500, h.Server.Store.Coins.GetCoins(MyId(h)));
        Assert.Equal(11_000, h.Server.Store.Coins.GetCoins(friend));
        var line = Assert.Single(history);
        Assert.Equal((10_000L, 500L, "coin", friend), (line.coin, line.fee, line.fee_type, line.receiver));
        Assert.Empty(errors);
    }

    [Fact]
    public async Task A_gift_is_accepted_once()
    {
        var (h, errors) = await Player();
        using var inWorld = h.Enter();
        await using var _ = h;
        var gift = h.Server!.Store.Gifts.AddGift(MyId(h), 0, (int)GiftType.Coins, 7_000);
        // Read after the gift was added and before it is accepted, so the later difference of
        // 7,000 comes from accepting it.
        var before = h.Server.Store.Coins.GetCoins(MyId(h))!.Value;
        var listed = new List<string>();
        var accepted = new List<string>();
        h.Manager.OnListMyGift += listed.Add;
        h.Manager.OnAcceptGift += accepted.Add;

        h.Manager.ListMyGift();
        await h.Settle();
        h.Manager.AcceptGift([gift]);
        await h.Settle();
        // The same gift id a second time is refused with E601: no second event is raised and no
        // more coins are credited.
        h.Manager.AcceptGift([gift]);
        await h.Settle();

        Assert.Contains("\"GiftID\":" + gift, Assert.Single(listed));
        Assert.Single(accepted);
        Assert.Equal(before + 7_000, h.Server.Store.Coins.GetCoins(MyId(h)));
        Assert.Equal("E601", Assert.Single(errors).ErrorCode);
        // The expected text is built from the server's own report for E601, so the test follows
        // the wording if it changes.
        Assert.Equal(ErrorReport.Read(Vorna.LocalServer.ErrorCodes.Report("E601").ToJsonString())!.Message, h.Popup("NotificationStorePopup").Text);
    }

    [Fact]
    public async Task A_coupon_is_used_once()
    {
        var (h, _) = await Player();
        using var inWorld = h.Enter();
        await using var __ = h;
        h.Server!.Store.Rewards.AddCoupon("FLOW-1", "COIN", 25_000);
        var before = h.Server.Store.Coins.GetCoins(MyId(h))!.Value;
        var rewards = new List<UseCouponData>();

        h.Manager.SendProtocol(new UseCoupon(rewards.Add, "FLOW-1"));
        await h.Settle();
        h.Popups.ShowPopup("CouponPopup");
        // The code in lower case, after FLOW-1 has been used, earns no second reward. The callback
        // is not called for the refusal, so the list keeps one entry.
        h.Manager.SendProtocol(new UseCoupon(rewards.Add, "flow-1"));
        await h.Settle();

        var reward = Assert.Single(rewards);
        Assert.Equal(("coin", 25_000L), (reward.RwdType, reward.RwdAmount));
        Assert.Equal(before + 25_000, h.Server.Store.Coins.GetCoins(MyId(h)));
        Assert.True(h.Popups.IsShowPopups("FadeMessagePopup"));   // the refusal fades in while the coupon popup is open
    }

    [Fact]
    public async Task A_sandbox_purchase_credits_its_diamonds_once_even_when_reported_twice()
    {
        var (h, errors) = await Player();
        using var inWorld = h.Enter();
        await using var _ = h;
        // Built with the host's payload key, so the signature is one that this server accepts.
        var options = new LocalServerOptions { PayloadKey = h.Key };
        var (receipt, signature) = SandboxReceipts.Android(options, "GPA.flow-1", "ld099a");
        // Makes a fresh result on each call around the same receipt and signature, so the second
        // report is recognised by the order and not by the object.
        BillingResult Paid() => new(new GooglePurchaseTemplate { originalJson = receipt, signature = signature, developerPayload = "101" });
        var successes = 0;
        var failures = new List<string>();
        h.Manager.GooglePaymentRequestSuccess += (_, _) => successes++;
        h.Manager.GooglePaymentRequestFailed += (_, text) => failures.Add(text);

        h.Manager.GooglePaymentRequest(Paid(), false, "ld099a", 0.99f, "USD");
        await h.Settle();
        h.Manager.GooglePaymentRequest(Paid(), false, "ld099a", 0.99f, "USD");
        await h.Settle();
        var balance = false;
        h.Manager.GetDiaAmount(() => balance = true);
        await h.Settle();

        Assert.Equal(1, successes);
        Assert.Equal(["E932"], failures);
        Assert.True(balance);
        // GetDiaAmount has just refreshed the client's currency record, so this compares what the
        // client was told with the store's 100 diamonds on the next line.
        Assert.Equal(100, h.Manager.currency.totDia);
        Assert.Equal(100, h.Server!.Store.Coins.GetDiamonds(MyId(h)));
        // No consume record is left after the success or the E932 refusal, so the purchase will
        // not be reported again at a later start.
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
        Assert.Equal("E932", Assert.Single(errors).ErrorCode);
    }

    [Fact]
    public async Task A_forged_receipt_is_refused_for_good_and_credits_nothing()
    {
        var (h, _) = await Player();
        using var inWorld = h.Enter();
        await using var __ = h;
        var (receipt, _) = SandboxReceipts.Android(new LocalServerOptions { PayloadKey = h.Key }, "GPA.forged", "ld999a");
        // The order and product match the receipt, but the signature comes from a different
        // payload key, so only the signature check can refuse it.
        var forged = SandboxReceipts.Android(new LocalServerOptions { PayloadKey = "another key" }, "GPA.forged", "ld999a").Signature;
        var failures = new List<string>();
        h.Manager.GooglePaymentRequestFailed += (_, text) => failures.Add(text);

        h.Manager.GooglePaymentRequest(new BillingResult(new GooglePurchaseTemplate { originalJson = receipt, signature = forged, developerPayload = "103" }), false, "ld999a", 9.99f, "USD");
        await h.Settle();

        Assert.Single(failures);
        Assert.Equal(0, h.Server!.Store.Coins.GetDiamonds(MyId(h)));
        // The refusal is final: the record is dropped rather than kept for another attempt.
        Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
    }

    [Fact]
    public async Task A_store_purchase_signed_with_the_server_s_sandbox_key_credits_once_and_others_are_refused()
    {
        var (h, errors) = await Player();
        using var inWorld = h.Enter();
        await using var _ = h;
        // The key is static and shared with other tests, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var keptKey = StoreServices.SandboxReceiptKey;
        var successes = 0;
        h.Manager.GooglePaymentRequestSuccess += (_, _) => successes++;
        try
        {
            StoreServices.SandboxReceiptKey = SandboxReceipt.KeyFromPayloadKey(h.Key);
            var time = new DateTime(2026, 5, 3, 9, 7, 2, DateTimeKind.Utc);
            var receipt = StoreServices.Sandbox.Receipt("ld099a", time);
            void Buy(string r) => Purchaser.Instance.ProcessPurchase(new StoreProduct("ld099a", true, r));

            Buy(receipt);
            await h.Settle();
            Buy(receipt);                                                   // the same order again
            await h.Settle();
            Buy(receipt.Replace("ld099a", "ld999a"));                        // edited after signing: never reported
            await h.Settle();
            StoreServices.SandboxReceiptKey = RandomNumberGenerator.GetBytes(32);
            Buy(StoreServices.Sandbox.Receipt("ld999a", time));             // signed with a key the server does not hold
            await h.Settle();

            Assert.Equal(1, successes);
            // Four purchases give two errors: E932 for the repeated order and E931 for the unknown
            // key. The edited receipt adds none, because the client stops it before sending.
            Assert.Equal(["E932", "E931"], errors.Select(e => e.ErrorCode));
            Assert.Equal(100, h.Server!.Store.Coins.GetDiamonds(MyId(h)));
            Assert.Equal(0, BillingManager.instance.inventory.GetConsumeCount());
        }
        finally
        {
            StoreServices.SandboxReceiptKey = keptKey;
            StoreServices.Reset();
        }
    }

    [Fact]
    public async Task Property_purchase_and_sale_move_coins_through_the_store()
    {
        var (h, errors) = await Player();
        using var inWorld = h.Enter();
        await using var _ = h;
        var before = h.Server!.Store.Coins.GetCoins(MyId(h))!.Value;
        var sold = new List<string>();
        h.Manager.OnSellProperty += sold.Add;

        h.Manager.BuyProperty(2, [MyId(h)]);
        await h.Settle();
        // Buying takes 20,000 coins, checked on the client's copy of the balance.
        Assert.Equal(before - 20_000, h.Manager.PlayerData.InHandMoney);
        h.Manager.SellProperty(2);
        await h.Settle();
        h.Manager.SellProperty(2);
        await h.Settle();

        Assert.Single(sold);
        // The sale gives back 10,000 of the 20,000 paid, so the net cost is 10,000. The second
        // sale finds nothing to sell, reports E504 and changes no coins.
        Assert.Equal(before - 10_000, h.Server.Store.Coins.GetCoins(MyId(h)));
        Assert.Equal("E504", Assert.Single(errors).ErrorCode);
    }
}
