/*
 * Drives a store purchase from the Buy tap through the getPayMethodList reply to one of two ends:
 * the sandbox purchase sheet with its BuyDiamondUseStore report, or the third-party list. Some
 * tests open the whole store scene through StoreSceneTests and tap its single coin row; others
 * build a bare ThirdPartyListView or call PurchaseManager directly. The nested doubles go into
 * static StoreServices slots, so a test must set them before the purchase begins. Web replies are
 * likewise put on the stub before the tap that asks for them.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The purchase road: choosing the road from the pay-method reply, the list and its rows, and the platform-store purchase.</summary>
public class PurchaseRoadTests
{
    /// <summary>
    /// Keeps the ids of each Initialize call and never calls the listener back, so a purchase
    /// started with it gets no further than set-up.
    /// </summary>
    sealed class RecordingPurchasing : IInAppPurchaseService
    {
        public readonly List<string[]> Catalogues = new();
        /// <summary>
        /// The ids are copied, so a later change to the caller's list can't alter what was
        /// recorded.
        /// </summary>
        public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableIds) => Catalogues.Add(consumableIds.ToArray());
    }

    sealed class RefusingValidator : IReceiptValidator
    {
        /// <summary>
        /// Refusal is signalled by the exception and not by an empty list, whatever the receipt
        /// holds.
        /// </summary>
        public IReadOnlyList<PurchaseReceipt> Validate(string receipt) => throw new IAPSecurityException("forged");
    }

    sealed class RecordingCarrier : ICarrierBilling
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The four arguments are joined in a fixed order, so one string comparison checks both
        /// their values and their places.
        /// </summary>
        public void PaymentXimpay(string itemId, string partnerId, string callbackParameter, string token) => Calls.Add($"{itemId}|{partnerId}|{callbackParameter}|{token}");
    }

    /// <summary>
    /// Spliced as raw JSON into a larger reply. Its itemCode comes back as the reported ProductKey,
    /// and its 15000 as the sheet's "IDR 15,000".
    /// </summary>
    const string Organic = """{"store":"android","priceCurrency":"IDR","priceSale":15000,"itemCode":"coin_42","sale":{"status":"N"}}""";

    /// <summary>
    /// Key 42 makes the row's name "Coins 42" and its code "coin_42", which the tests below expect;
    /// changing it means changing them too.
    /// </summary>
    static async Task<(TestHost Kit, StoreScene Store)> StoreWithRow() =>
        await StoreSceneTests.OpenStore(StoreSceneTests.StoreInfo([StoreSceneTests.Item(key: 42)]));

    /// <summary>
    /// Puts the list under an empty screen object, so SetData can be called without loading the
    /// store scene or answering its requests.
    /// </summary>
    static ThirdPartyListView List(TestHost kit)
    {
        var screen = Vorna.Engine.UI.UiBuilder.Create(kit.World, null, "Screen");
        return ThirdPartyListView.Build(screen);
    }

    static GetPayMethodListData Methods(string json) => JsonReply.Read<GetPayMethodListData>(json, "test")!;

    /// <summary>
    /// Reads the rows in child order, so comparing the result checks their order as well as their
    /// names.
    /// </summary>
    static string[] RowNames(ThirdPartyListView list) => list.itemRoot.Children.Select(c => c.GetComponent<ThirdPartyItem>()!.nameText.Value).ToArray();

    [Fact]
    public async Task Without_carriers_the_store_sheet_names_the_product_and_price_and_Buy_reports_the_signed_receipt()
    {
        var (kit, store) = await StoreWithRow();
        World.Enter(kit.World);
        // A deconstructed tuple can't be declared with await using, so this second variable takes
        // on the disposal of the host at the end of the test.
        await using var _ = kit;
        // The reply also offers ovo, yet with ximpay empty the purchase must still take the road
        // to the store sheet and leave the list closed.
        kit.Stub.ReplyTo("getPayMethodList", "{\"ximpay\":[],\"organic\":" + Organic + ",\"ovo\":{\"priceCurrency\":\"IDR\",\"priceSale\":15000,\"pgURL\":\"http://pay\"}}");
        kit.Stub.ReplyTo("BuyDiamondUseStore", """{"InHandMoney":777,"ResultMsg":"Thanks!"}""");

        kit.Click(kit.Find(store.coinPanel.Children[0], "BuyButton"));
        await kit.Answered("getPayMethodList");
        await kit.RunUntil(() => kit.Sheet != null, "the purchase sheet");
        var sheet = kit.Sheet!;
        Assert.Equal(("Coins 42", "IDR 15,000"), (sheet.product.Value, sheet.price.Value));
        // A second of game time gives a purchase sent without consent the chance to show up before
        // its absence is checked.
        kit.Run(1);
        Assert.Empty(kit.Stub.Sent("BuyDiamondUseStore")); // nothing is bought before the player agrees
        // The sheet lies above the store: a tap on its Buy reaches it.
        kit.Click(kit.Find(sheet.GameObject, "Panel/BuyButton"));
        await kit.RunUntil(() => kit.Stub.Sent("BuyDiamondUseStore").Length == 1, "the purchase report");
        Assert.Null(kit.Sheet);
        // Opening the store sent the first catalogue request, so a second one shows that the
        // purchase refreshed the screen.
        await kit.Answered("getStoreInformationV2", 2);

        Assert.False(store.thirdPartyListView.GameObject.ActiveSelf);
        var report = kit.Stub.Sent("BuyDiamondUseStore").Single();
        Assert.Equal("android", (string?)report["StoreType"]);
        Assert.Equal("coin_42", (string?)report["ProductKey"]);
        // Data1 is checked against its signature in Data2 as the raw string that was sent, and is
        // parsed only afterwards to look at its fields.
        Assert.True(SandboxReceipt.Verifies(StoreServices.SandboxReceiptKey, (string)report["Data1"]!, (string?)report["Data2"]));
        var data1 = StoreSteps.Json((string)report["Data1"]!);
        Assert.Equal(["orderId", "packageName", "productId", "purchaseTime", "purchaseToken"], data1.Select(p => p.Key));
        Assert.StartsWith("SANDBOX.", (string?)data1["orderId"]);
        Assert.Equal("coin_42", (string?)data1["productId"]);
        // 777 appears only in the purchase reply; the replies given on opening carry 123456 and 1,
        // so the new balance must come from the report's answer.
        Assert.Equal(777, kit.Manager.PlayerData.InHandMoney);
        Assert.True(kit.Popups.IsShowPopups("PurchaseSuccessPopup"));
        Assert.False(store.loadingScreen.ActiveSelf);
    }

    [Fact]
    public async Task With_carriers_the_list_opens_with_the_offered_rows_in_order()
    {
        var (kit, store) = await StoreWithRow();
        World.Enter(kit.World);
        await using var _ = kit;
        // Here ximpay has entries, which sends the purchase to the list and not to the store
        // sheet.
        kit.Stub.ReplyTo("getPayMethodList", """
            {"ximpay":[{"opCode":"TSEL","priceCurrency":"IDR","priceSale":16000,"itemCode":"t1","pgURL":"u"},
                       {"opCode":"TSEL","priceCurrency":"IDR","priceSale":17000,"itemCode":"t2","pgURL":"u"},
                       {"opCode":"SMART","priceCurrency":"IDR","priceSale":18000,"itemCode":"s","pgURL":"u"}],
             "dana":{"priceCurrency":"IDR","priceSale":15500,"pgURL":"p","title":"Promo","tagText":""},
             "gCash":{"priceCurrency":"G-Cash","priceSale":300,"pgURL":"p","title":"","tagText":"HOT"}}
            """);

        kit.Click(kit.Find(store.coinPanel.Children[0], "BuyButton"));
        await kit.Answered("getPayMethodList");

        var list = store.thirdPartyListView;
        Assert.True(list.GameObject.ActiveSelf);
        // Rows don't follow the order of the reply: gCash and dana come before the ximpay entries,
        // which keep their own order. TSEL is shown as Telkomsel, while SMART keeps its code as
        // its name.
        Assert.Equal(["G-Cash", "Dana", "Telkomsel", "Telkomsel", "SMART"], RowNames(list));
        var rows = list.itemRoot.Children.Select(c => c.GetComponent<ThirdPartyItem>()!).ToArray();
        // The currency "G-Cash" is cut to "G" in the price, while the sprite's name keeps it
        // whole.
        Assert.Equal("G 300", rows[0].priceText.Value);
        Assert.Equal("logo_G-Cash", rows[0].icon.Sprite!.Name);
        // gCash has a tagText and no title, dana a title and an empty tagText, so the two rows
        // show different decorations.
        Assert.True(rows[0].saleIcon.ActiveSelf);
        Assert.Equal("HOT", rows[0].saleText.Value);
        Assert.True(rows[1].bonusBG2.ActiveSelf);
        // Both TSEL rows must share one sprite object, not hold two equal ones.
        Assert.Same(rows[2].icon.Sprite, rows[3].icon.Sprite);
        // An operator without a picture leaves the icon empty and doesn't borrow another row's.
        Assert.Null(rows[4].icon.Sprite);
        Assert.Equal("Coins 42", list.productName.Value);
        Assert.Empty(kit.Stub.Sent("BuyDiamondUseStore"));
    }

    [Theory]
    [InlineData(1.5f, "IDR 2")]
    [InlineData(2.5f, "IDR 2")]
    [InlineData(3.5f, "IDR 4")]
    public async Task The_store_row_rounds_its_price_half_to_even(float price, string text)
    {
        await using var kit = await TestHost.ForStore();
        var list = List(kit);
        // The number is pasted into JSON, so a culture that writes a decimal comma would break the
        // text.
        var p = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        list.SetData(Methods("{\"organic\":{\"store\":\"ios\",\"priceCurrency\":\"IDR\",\"priceSale\":" + p + ",\"sale\":{\"status\":\"Y\",\"reward\":{\"type\":\"DIA\",\"value\":1500}}}}"), new PurchaseData());
        var row = list.itemRoot.Children.Single().GetComponent<ThirdPartyItem>()!;
        Assert.Equal(text, row.priceText.Value);
        Assert.Equal("Apple", row.nameText.Value);
        // A DIA reward fills the diamond bonus and leaves the coin bonus hidden; its 1500 is
        // shortened to "+1.50K".
        Assert.True(row.diaBonusValue.GameObject.ActiveSelf);
        Assert.False(row.coinBonusValue.GameObject.ActiveSelf);
        Assert.Equal("+1.50K", row.diaBonusValue.Value);
    }

    [Fact]
    public async Task A_second_opening_shows_only_the_new_rows_and_a_click_closes_after_the_owner_s_action()
    {
        await using var kit = await TestHost.ForStore();
        var carrier = new RecordingCarrier();
        StoreServices.CarrierBilling = carrier;
        // Added by hand, because this test loads no scene.
        new GameObject("XimPayManager", kit.World, null).AddComponent<XimPayManager>();
        var list = List(kit);
        list.SetData(Methods("""{"ximpay":[{"opCode":"ISAT","priceCurrency":"IDR","priceSale":1,"itemCode":"a"},{"opCode":"HTI","priceCurrency":"IDR","priceSale":1,"itemCode":"b"}]}"""), new PurchaseData());
        list.SetData(Methods("""{"ximpay":[{"opCode":"HTI","priceCurrency":"IDR","priceSale":16000,"itemCode":"tri_1"}]}"""), new PurchaseData { productKey = 5 });
        // The first SetData made two rows and the second one, so a single name proves that the old
        // rows were cleared. It also shows HTI displayed as "tri".
        Assert.Equal(["tri"], RowNames(list));

        var order = new List<string>();
        // Notes whether the list is still showing when the owner's action runs, which fixes the
        // order: action first, then hiding.
        list.CloseAction = () => order.Add(list.GameObject.ActiveSelf ? "close action while open" : "late");
        kit.Stub.ReplyTo("ready4XimPay", """{"PARTNERID":"p1","CBPARAM":"cb","XTOKEN":"tok","itemCode":"tri_1"}""");
        kit.Click(list.itemRoot.Children[0]);
        // Checked before the ready4XimPay answer is awaited, so closing must happen within the
        // click's frame.
        Assert.Equal(["close action while open"], order);
        Assert.False(list.GameObject.ActiveSelf);

        await kit.Answered("ready4XimPay");
        var sent = kit.Stub.Sent("ready4XimPay").Single();
        // The product key 5 comes from the PurchaseData of the second SetData and travels as a
        // string; the other two values come from the clicked row.
        Assert.Equal(("HTI", "5", "tri_1"), ((string?)sent["opCode"], (string?)sent["productKey"], (string?)sent["itemCode"]));
        // The partner, callback and token are taken from the ready4XimPay reply and handed on to
        // carrier billing once.
        Assert.Equal(["tri_1|p1|cb|tok"], carrier.Calls);
    }

    [Fact]
    public async Task Each_purchase_sets_the_service_up_with_its_own_product_even_after_a_scene_change()
    {
        await using var kit = await TestHost.ForStore();
        var service = new RecordingPurchasing();
        StoreServices.Purchasing = service;
        PurchaseManager.Instance.BuyPurchase(new PurchaseData { productCode = "first" }, null);
        var first = Purchaser.Instance;
        // Destroying the object stands for the scene change; the next purchase has to make a new
        // Purchaser and not reuse the dead one.
        first.GameObject.Destroy();
        PurchaseManager.Instance.BuyPurchase(new PurchaseData { productCode = "second" }, null);

        // The second catalogue holds "second" alone, so ids don't pile up from one purchase to the
        // next.
        Assert.Equal([["first"], ["second"]], service.Catalogues);
        Assert.NotSame(first, Purchaser.Instance);
    }

    [Fact]
    public async Task A_receipt_that_fails_validation_is_not_reported_and_the_cover_goes()
    {
        var (kit, store) = await StoreWithRow();
        World.Enter(kit.World);
        await using var _ = kit;
        StoreServices.ReceiptValidator = new RefusingValidator();
        World.Enter(kit.World);
        PurchaseManager.Instance.BuyPurchase(new PurchaseData { productCode = "coin_42" }, null);
        // The cover is up as soon as BuyPurchase returns, before the sheet is answered.
        Assert.True(store.loadingScreen.ActiveSelf);

        await kit.BuyOnSheet();
        // Extra frames and a settle let a wrongly sent report arrive, so the empty check means
        // something.
        kit.Run(0.1);
        await kit.Settle();
        Assert.Empty(kit.Stub.Sent("BuyDiamondUseStore"));
        Assert.False(store.loadingScreen.ActiveSelf);
        // The refusal is silent: the cover goes and no popup takes its place.
        Assert.False(kit.Popups.IsShowCheckForAllPopups());
    }

    [Fact]
    public async Task A_cancelled_store_purchase_only_hides_the_cover()
    {
        var (kit, store) = await StoreWithRow();
        World.Enter(kit.World);
        await using var _ = kit;
        World.Enter(kit.World);
        PurchaseManager.Instance.BuyPurchase(new PurchaseData { productCode = "coin_42" }, null);
        await kit.RunUntil(() => kit.Sheet != null, "the purchase sheet");
        Assert.True(store.loadingScreen.ActiveSelf);
        Assert.Equal("coin_42", kit.Sheet!.product.Value); // no product name: the sheet names the store's id
        // Escape is pressed and released in separate frames while the sheet is up, which cancels
        // the sheet.
        kit.World.Frame(0.02, [Vorna.Engine.Input.InputEvent.Press(Vorna.Engine.Input.Key.Escape)]);
        kit.World.Frame(0.02, [Vorna.Engine.Input.InputEvent.Release(Vorna.Engine.Input.Key.Escape)]);
        kit.Run(0.1);
        await kit.Settle();
        Assert.Null(kit.Sheet);
        Assert.Empty(kit.Stub.Sent("BuyDiamondUseStore"));
        Assert.False(store.loadingScreen.ActiveSelf);
    }

    [Fact]
    public void A_sandbox_receipt_edited_after_signing_does_not_validate()
    {
        var sandbox = new SandboxStore(new byte[32]);
        var receipt = sandbox.Receipt("coin_1", new DateTime(2026, 5, 3, 9, 7, 2, DateTimeKind.Utc));
        Assert.Equal("coin_1", Assert.IsType<GooglePlayReceipt>(Assert.Single(sandbox.Validate(receipt))).productID);

        // Only the product id in the text changes; the signature stays as it was and no longer
        // fits.
        var tampered = receipt.Replace("coin_1", "coin_9");
        Assert.Throws<IAPSecurityException>(() => sandbox.Validate(tampered));
        // An untouched receipt must also fail under a different key of the same length.
        Assert.Throws<IAPSecurityException>(() => new SandboxStore(Enumerable.Repeat((byte)1, 32).ToArray()).Validate(receipt));
        // Text that can't be parsed gives the same exception type as a bad signature, so a caller
        // needs just one catch.
        Assert.Throws<IAPSecurityException>(() => sandbox.Validate("not json"));
    }
}
