/*
 * Drives the bank popup with replies queued for named server calls, then reads back its texts,
 * panels and positions. Tests that need the popup start with Open, which queues a reply built by
 * Status, shows the popup and returns once the status call has been answered. They then click
 * buttons by their path under the popup and let the resulting calls finish before checking what
 * the player would see. The two theories call static formatting methods directly and need no host.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The Zodi bank popup: its texts, the event display, the reset panel, buying the balance and resetting.</summary>
public class ZodiBankTests
{
    /// <summary>
    /// The grade counts from zero, so the default 2 is shown as LV.3. The time left (3661), the
    /// product key (301) and the after-reset values are the same in every reply. The time is sent
    /// even with eventStatus 0, so the popup must decide from the status, not from the time,
    /// whether to show the event.
    /// </summary>
    static string Status(int grade = 2, int canReset = 1, int eventStatus = 0, long balance = 150_000, int multiplier = 2, string currency = "IDR", double price = 65000) => new JsonObject
    {
        ["PlayerID"] = 1, ["ZodiGrade"] = grade, ["Minimum"] = 0, ["Maximum"] = 2_000_000, ["PriceCurrency"] = currency, ["Price"] = price,
        ["StoreCode"] = "zodi_3", ["ZodiBalance"] = balance, ["EventStatus"] = eventStatus, ["EventBonusMultiplier"] = multiplier,
        ["EventTimeleft"] = 3661, ["ProductKey"] = 301, ["productName"] = "Zodi Bank", ["CanReset"] = canReset, ["AfterBalance"] = 90_000, ["AfterPrice"] = 45000,
    }.ToJsonString();

    static async Task<(TestHost Kit, ZodiBankPopup Bank)> Open(string status)
    {
        var kit = await TestHost.ForStore();
        // Queued before the popup is shown, because showing it sends the request.
        kit.Stub.ReplyTo("GetZodiBankStatus", status);
        World.Enter(kit.World);
        var bank = (ZodiBankPopup)kit.Popups.ShowPopup("ZodiBankPopup")!;
        // Checks made before this answer would read texts not yet filled from the status.
        await kit.Answered("GetZodiBankStatus");
        return (kit, bank);
    }

    /// <summary>
    /// A unit whose count is zero is left out: 3661 is 3600 + 60 + 1 and shows all three, while 120
    /// shows minutes alone. Zero seconds leaves no unit at all, so just the suffix with its leading
    /// space remains.
    /// </summary>
    [Theory]
    [InlineData(3661, "1h1m1s Left")]
    [InlineData(120, "2m Left")]
    [InlineData(59, "59s Left")]
    [InlineData(3600, "1h Left")]
    [InlineData(0, " Left")]
    public void Event_time_names_only_the_units_it_has(int seconds, string text) => Assert.Equal(text, ZodiBankPopup.EventTimeText(seconds));

    /// <summary>
    /// Dollars keep their cents but lose trailing zeros, so 5.0 becomes "5". Rupiah are cut to
    /// whole units, not rounded: 65000.7 gives 65,000, where rounding would give 65,001.
    /// </summary>
    [Theory]
    [InlineData("USD", 4.99, "4.99")]
    [InlineData("USD", 5.0, "5")]
    [InlineData("IDR", 65000.7, "65,000")]
    public void Prices_are_plain_decimals_in_dollars_and_whole_units_otherwise(string currency, double price, string text) =>
        Assert.Equal(text, ZodiBankPopup.PriceText(currency, price));

    [Fact]
    public async Task A_resettable_bank_shows_the_level_it_has_and_the_one_it_would_have()
    {
        var (kit, bank) = await Open(Status(grade: 2, canReset: 1));
        using var inWorld = kit.Enter();
        // Declared after inWorld and so disposed before it: the kit is torn down while its world
        // is still entered.
        await using var _ = kit;
        Assert.True(bank.resetInfo.ActiveSelf);
        // Both labels are one above the zero-based grade: grade 2 reads LV.3, and a reset would
        // take it down one level to LV.2.
        Assert.Equal(("LV.3", "LV.2"), (bank.curLevel.Value, bank.afterLevel.Value));
        Assert.Equal("IDR 65,000", bank.curPrice.Value);
        Assert.Equal("IDR 45,000", bank.afterPrice.Value);
        Assert.Equal("150,000", bank.savedCoinText.Value);
        Assert.Equal("", bank.salesCoinText.Value);
        Assert.False(bank.eventObj.ActiveSelf);
        Assert.Equal(ZodiBankPopup.SavedHeight, bank.savedImg.Rect.AnchoredPosition.Y, 3);
        Assert.False(bank.loadingCycle.ActiveSelf);
        Assert.Equal("Holds up to 2M coins", bank.maxLvCoinText.Value);
        Assert.Equal("Break it for IDR 65,000", bank.buyCoinText.Value);
        // The picture is indexed by the raw grade, without the one added for the label.
        Assert.Same(bank.levelImage[2], bank.lvImg.Sprite);
    }

    [Fact]
    public async Task During_an_event_the_saved_amount_is_multiplied_and_the_label_moves_up()
    {
        var (kit, bank) = await Open(Status(canReset: 0, eventStatus: 1, balance: 150_000, multiplier: 2));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        Assert.False(bank.resetInfo.ActiveSelf);
        // The plain balance moves to the sales text, and the saved text shows 150,000 x 2 =
        // 300,000.
        Assert.Equal("150,000", bank.salesCoinText.Value);
        Assert.Equal("300,000", bank.savedCoinText.Value);
        Assert.Equal(ZodiBankPopup.EventSavedHeight, bank.savedImg.Rect.AnchoredPosition.Y, 3);
        Assert.True(bank.eventObj.ActiveSelf);
        Assert.Equal("1h1m1s Left", bank.evtBnsTimeText.Value);
    }

    [Fact]
    public async Task Buying_the_balance_shows_the_result_notice_instead_of_the_success_popup_and_closes_after_it()
    {
        var (kit, bank) = await Open(Status());
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ReplyTo("getPayMethodList", """{"ximpay":[],"organic":{"store":"android","priceCurrency":"IDR","priceSale":65000}}""");
        // The purchase reply carries the bank's next status together with the player's new money
        // and the coins gained, so no second status call is queued here.
        kit.Stub.ReplyTo("BuyDiamondUseStore", """{"ZodiGrade":3,"Minimum":0,"Maximum":4000000,"Price":99000,"StoreCode":"zodi_4","ZodiBalance":0,"EventStatus":0,"EventBonusMultiplier":1,"PriceCurrency":"IDR","InHandMoney":650000,"GainCoin":500000,"ResultMsg":"ok"}""");

        kit.Click(kit.Find(bank.GameObject, "Panel/BuyButton"));
        await kit.Answered("getPayMethodList");
        // The key arrives as the number 301 in the status but goes out as a string.
        Assert.Equal("301", (string?)kit.Stub.Sent("getPayMethodList").Single()["productKey"]);
        await kit.BuyOnSheet();
        await kit.RunUntil(() => kit.Stub.Sent("BuyDiamondUseStore").Length == 1, "the report");
        // The wait above ends when the report is sent; this lets its reply be handled before the
        // results are read.
        await kit.Settle();

        Assert.Equal("zodi_4", bank.aBankData!.StoreCode);
        Assert.Equal(650000, kit.Manager.PlayerData.InHandMoney);
        Assert.False(kit.Popups.IsShowPopups("PurchaseSuccessPopup"));
        var notice = kit.Popups.GetPopup<NotificationPopup>("NotificationPopup")!;
        Assert.True(notice.IsShow);
        Assert.Equal("You received 500,000 coins from the Zodi Bank!", notice.NotificationText.Value);
        Assert.True(bank.amEffect.GameObject.ActiveSelf);

        // The bank stays open behind the notice until the player dismisses it; that click closes
        // the bank and stops the effect.
        notice.OnClick();
        Assert.False(bank.IsShow);
        Assert.False(bank.amEffect.GameObject.ActiveSelf);
        // Nothing of this purchase may stay on the manager, where a later one could meet it.
        Assert.Null(kit.Manager.ZedidPaymentRequestSuccess);
    }

    [Fact]
    public async Task A_refused_purchase_shows_the_store_notice_and_closes_the_bank()
    {
        var (kit, bank) = await Open(Status());
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ReplyTo("getPayMethodList", """{"ximpay":[],"organic":{"store":"android","priceCurrency":"IDR","priceSale":65000}}""");
        // The request still counts as sent when it is answered with an error, so the wait below
        // works as for a success.
        kit.Stub.ErrorOnce("BuyDiamondUseStore", "E500", "Refused");

        kit.Click(kit.Find(bank.GameObject, "Panel/BuyButton"));
        await kit.BuyOnSheet();
        await kit.RunUntil(() => kit.Stub.Sent("BuyDiamondUseStore").Length == 1, "the report");
        await kit.Settle();

        Assert.False(bank.IsShow);
        // The player sees the server's message, not its code E500, and the bank has closed without
        // a further click.
        Assert.Equal("Refused", kit.Popup("NotificationStorePopup").Text);
        Assert.Null(kit.Manager.ZodiPaymentRequestFailed);
    }

    [Fact]
    public async Task A_guest_without_open_store_is_sent_to_sign_in_and_the_bank_closes()
    {
        var (kit, bank) = await Open(Status());
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Guest(storeAllOpen: false);
        kit.Click(kit.Find(bank.GameObject, "Panel/BuyButton"));
        // Checked straight after the click, since the guest is turned away without asking the
        // server.
        Assert.False(bank.IsShow);
        Assert.True(kit.Popups.IsShowPopups("NeedSignInPanel"));
        // Gives a stray request time to go out; without it the empty check could pass too early.
        await kit.Settle();
        Assert.Empty(kit.Stub.Sent("getPayMethodList"));
    }

    [Fact]
    public async Task Resetting_asks_to_confirm_then_resets_and_reloads_the_status()
    {
        var (kit, bank) = await Open(Status());
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // The confirmation takes the place of the reset panel, and No brings the panel back.
        kit.Click(kit.Find(bank.GameObject, "Panel/ResetInfo/ResetButton"));
        Assert.True(bank.noticePopup.ActiveSelf);
        Assert.False(bank.resetInfo.ActiveSelf);
        kit.Click(kit.Find(bank.GameObject, "Panel/NoticePopup/NoButton"));
        Assert.True(bank.resetInfo.ActiveSelf);

        kit.Stub.ReplyTo("ResetZodiBank", """{"PlayerID":1,"ZodiGrade":1}""");
        // Replaces the status queued by Open, and must be in place before Yes is clicked because
        // the reload follows the reset.
        kit.Stub.ReplyTo("GetZodiBankStatus", Status(grade: 1, canReset: 0));
        kit.Click(kit.Find(bank.GameObject, "Panel/ResetInfo/ResetButton"));
        kit.Click(kit.Find(bank.GameObject, "Panel/NoticePopup/YesButton"));
        await kit.Answered("ResetZodiBank");
        // Open caused the first status answer, so the reload is the second.
        await kit.Answered("GetZodiBankStatus", 2);

        Assert.Equal("RESET SUCCESS", kit.Popup("FadeMessagePopup").Text);
        Assert.Equal("LV.2", bank.curLevel.Value);
        Assert.False(bank.resetInfo.ActiveSelf);
    }
}
