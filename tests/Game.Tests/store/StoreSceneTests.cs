/*
 * Runs the store scene against canned web replies. Item and StoreInfo build the catalogue JSON,
 * and OpenStore makes the host, registers the replies, loads the scene and returns once the
 * catalogue and the diamond balance have been answered. A test then enters the world, takes over
 * the host's disposal, acts through clicks or frames, and checks the widgets and the requests the
 * stub recorded. Tests of a single row skip the scene and instantiate the item template directly.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Engine.Input;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The store screen against a stub web API: filling, rows, countdowns, the diamond balance, buying and the back key.</summary>
public class StoreSceneTests
{
    /// <summary>
    /// Name and code are built from the key, so key 42 gives "Coins 42" and "coin_42". The original
    /// price of 20000 and the sale price of 15000 differ, which lets a test see that a row shows
    /// the sale price.
    /// </summary>
    internal static JsonObject Item(string type = "Coin", string tier = "DTIR0010", string tag = "", string offer = "N", long leftSec = 0, int key = 7, long value = 1_000_000) => new()
    {
        ["productType"] = type, ["reward"] = new JsonObject { ["org"] = value, ["value"] = value },
        ["price"] = new JsonObject { ["currency"] = "IDR", ["org"] = 20000, ["sale"] = 15000 },
        ["tagCode"] = tag, ["tagRefText"] = "HOT", ["productName"] = "Coins " + key, ["productCode"] = "coin_" + key,
        ["productKey"] = key, ["vipPoint"] = 1500, ["displayTier"] = tier, ["specialOffer"] = offer, ["leftSec"] = leftSec,
    };

    /// <summary>
    /// The fixed numbers have matching assertions: 25 of 100 points fills the VIP bar to 0.25, and
    /// InHandMoney 123456 appears as "123,456". The defaults describe a player without a VIP grade
    /// and an open coin shop.
    /// </summary>
    internal static string StoreInfo(JsonArray items, int grade = 0, string openYN = "Y", string isFull = "N", long balance = 2_000_000) => new JsonObject
    {
        ["items"] = items,
        ["vip"] = new JsonObject { ["grade"] = grade, ["title"] = "Gold", ["max"] = 100, ["point"] = 25, ["message"] = "Buy more, get more" },
        ["InHandMoney"] = 123456,
        ["coinShop"] = new JsonObject { ["openYN"] = openYN, ["openMessage"] = "Swap diamonds" },
        ["zodi"] = new JsonObject { ["aevent"] = "Y", ["canReset"] = "N", ["isFull"] = isFull, ["max"] = 5_000_000, ["balance"] = balance },
    }.ToJsonString();

    /// <summary>
    /// Callers get a filled screen, but they must dispose the returned host themselves.
    /// </summary>
    internal static async Task<(TestHost Kit, StoreScene Store)> OpenStore(string info, long diamonds = 500)
    {
        var kit = await TestHost.ForStore();
        // These replies are in place before the scene loads, because opening the store asks for
        // both. They stand for repeated requests, as a refresh asks for the catalogue again.
        kit.Stub.Always("getStoreInformationV2", info);
        kit.Stub.Always("getDiaAmount", new JsonObject { ["totDia"] = diamonds, ["InHandMoney"] = 1 }.ToJsonString());
        World.Enter(kit.World);
        SceneManager.LoadScene(StoreScene.SceneName);
        kit.Frame();
        await kit.Answered("getStoreInformationV2");
        await kit.Answered("getDiaAmount");
        return (kit, (StoreScene)SceneManager.CurrentScene!);
    }

    [Fact]
    public async Task Opening_sends_the_catalogue_request_and_fills_both_tabs_and_the_side_blocks()
    {
        // The Dia item sits between two Coin items, so the counts show that rows are sorted by
        // productType and not by position.
        var (kit, store) = await OpenStore(StoreInfo([Item("Coin", key: 1), Item("Dia", key: 2), Item("Coin", key: 3)], isFull: "Y"));
        // Disposal runs in reverse order of declaration, so the host is torn down first, while its
        // world is still entered.
        using var inWorld = kit.Enter();
        await using var _ = kit;

        var sent = kit.Stub.Sent("getStoreInformationV2").Single();
        // Compares the whole sequence, so an added, missing or reordered field fails.
        Assert.Equal(["Action", "Token", "Lang", "LoginOs", "CountryCode"], sent.Select(p => p.Key));
        Assert.Equal(2, store.coinPanel.Children.Count);
        Assert.Single(store.diamondPanel.Children);
        Assert.Equal("123,456", store.coinText.Value);
        Assert.Equal("Buy more, get more", store.subText.Value);
        // isFull "Y" adds the word "Full", and the balance of 2,000,000 is shortened to "2M".
        Assert.Equal("Full 2M", store.zodiCoinText.Value);
        Assert.True(store.eventImage.ActiveSelf);
        Assert.False(store.resetBuble.ActiveSelf);
        // Grade 0 shows the benefits button and hides the grade block; the next test has grade 30
        // and expects the reverse.
        Assert.True(store.vipBenefitsButton.ActiveSelf);
        Assert.False(store.vipGradeBG.ActiveSelf);
        Assert.False(store.loadingScreen.ActiveSelf);
        Assert.Equal("500", store.diamondDisplay.GetComponent<Text>()!.Value);
    }

    [Fact]
    public async Task An_empty_catalogue_leaves_both_tabs_empty_and_a_vip_shows_the_grade_block()
    {
        var (kit, store) = await OpenStore(StoreInfo([], grade: 30));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        Assert.Empty(store.coinPanel.Children);
        Assert.Empty(store.diamondPanel.Children);
        Assert.False(store.vipBenefitsButton.ActiveSelf);
        Assert.True(store.vipGradeBG.ActiveSelf);
        Assert.Equal("VIP\nGold", store.vipText.Value);
        // 25 points out of a maximum of 100 give 0.25, compared to three decimals because it is a
        // float.
        Assert.Equal(0.25f, store.vipBar.Value, 3);
    }

    [Theory]
    [InlineData(99, "Y", false)]
    [InlineData(100, "Y", true)]
    [InlineData(5000, "N", false)]
    public async Task The_converter_button_needs_an_open_coin_shop_and_100_diamonds(long diamonds, string openYN, bool shown)
    {
        var (kit, store) = await OpenStore(StoreInfo([], openYN: openYN), diamonds);
        using var inWorld = kit.Enter();
        await using var _ = kit;
        Assert.Equal(shown, store.buyCoinButton.ActiveSelf);
        Assert.Equal(shown, store.NotiText.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_special_offer_counts_down_and_refreshes_the_store_when_it_ends()
    {
        var (kit, store) = await OpenStore(StoreInfo([Item(offer: "Y", leftSec: 5)]));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        var row = store.coinPanel.Children[0].GetComponent<StoreItem>()!;
        Assert.True(row.specialOffer.ActiveSelf);
        kit.Frame();
        // After this frame the row already shows 4 of the 5 seconds, so a run of just over four
        // seconds is enough before waiting for the refresh.
        Assert.Equal("00:00:04", row.offerTimeText.Value);

        kit.Run(4.1);
        await kit.Answered("getStoreInformationV2", 2);
        // The refresh rebuilds the list, so a row reference held from before it is dead.
        Assert.True(row.IsDestroyed);
    }

    [Theory]
    [InlineData("DTIR0020", "TAGC0030", "Y", 30L, 1, true, true)]
    [InlineData("DTIR9999", "TAGC0010", "Y", 0L, 3, false, false)]
    [InlineData("DTIR0010", "", "N", 30L, 0, false, false)]
    public async Task A_row_picks_its_art_tier_badge_and_offer(string tier, string tag, string offer, long left, int artIndex, bool badge, bool offerShown)
    {
        await using var kit = await TestHost.ForStore();
        var template = kit.World.Resources.LoadTemplate(StoreScene.ItemTemplate)!;
        var row = kit.World.Instantiate(template).GetComponent<StoreItem>()!;
        // Each slot gets a sprite named after its index, so the chosen art can be read back by
        // name.
        for (int i = 0; i < 4; i++) row.itemBgList[i] = new Vorna.Engine.Rendering.Sprite("bg" + i, 1, 1, new byte[4]);
        // Goes through the game's own JSON options, so the row receives its data mapped as a web
        // reply would be.
        row.SetItem(System.Text.Json.JsonSerializer.Deserialize<GetStoreInfoData.Item>(Item("Dia", tier, tag, offer, left).ToJsonString(), JsonReply.Options)!);

        Assert.Equal("bg" + artIndex, row.itemBG.Sprite!.Name);
        Assert.Equal(badge, row.saleBadge.ActiveSelf);
        Assert.Equal(offerShown, row.specialOffer.ActiveSelf);
        Assert.Equal("IDR 15,000", row.priceText.Value);
        Assert.Equal("1,000,000", row.coinText.Value);
        // The 1500 VIP points are shortened to "1.50K", while the reward above is written out in
        // full.
        Assert.Equal("1.50K", row.pointValue.Value);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(16f)]
    [InlineData(794f)]
    public async Task A_row_is_its_own_size_whatever_the_width_of_the_list_it_is_built_in(float listWidth)
    {
        await using var kit = await TestHost.ForStore();
        var list = UiBuilder.Create(kit.World, null, "List").Anchor(0, 0).Size(listWidth, 500).Object;
        var row = kit.World.Instantiate(kit.World.Resources.LoadTemplate(StoreScene.ItemTemplate)!, list);
        // The list grows by 400 after the row was placed in it; a row stretched to its parent
        // would change its width here and not stay at 200.
        list.Rect.SizeDelta = new System.Numerics.Vector2(listWidth + 400, 500);
        Assert.Equal(new System.Numerics.Vector2(200, 480), row.Rect.Size);
    }

    [Theory]
    [InlineData(90_000L, "25:00:00")]
    [InlineData(89_999L, "24:59:59")]
    [InlineData(61L, "00:01:01")]
    public async Task Offer_time_keeps_whole_hours_past_a_day(long seconds, string text)
    {
        await using var kit = await TestHost.ForStore();
        var row = kit.World.Instantiate(kit.World.Resources.LoadTemplate(StoreScene.ItemTemplate)!).GetComponent<StoreItem>()!;
        row.SetLeftTime(seconds);
        Assert.Equal(text, row.offerTimeText.Value);
    }

    [Theory]
    [InlineData("Email", false, null, true)]
    [InlineData("Guest", true, "GuestAccountPopup", false)]
    [InlineData("Guest", false, "NeedSignInPanel", false)]
    public async Task A_row_buy_follows_the_guest_rule(string loginType, bool storeAllOpen, string? popup, bool sentAtOnce)
    {
        var (kit, store) = await OpenStore(StoreInfo([Item(key: 42)]));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // Login type and flag change after the store has opened, so the rule must be read at the
        // tap and not when the rows are built.
        kit.Manager.PlayerData.LoginType = loginType;
        SpecialEventController.Instance.specialEventData.StoreAllOpen = storeAllOpen;

        kit.Click(kit.Find(store.coinPanel.Children[0], "BuyButton"));
        // Settles without waiting for a particular request, because in two of the cases none may
        // be sent yet.
        await kit.Settle();

        Assert.Equal(sentAtOnce ? 1 : 0, kit.Stub.Sent("getPayMethodList").Length);
        if (popup != null) Assert.True(kit.Popups.IsShowPopups(popup));
        if (popup == "GuestAccountPopup")
        {
            // Continuing from this popup resumes the same purchase, so the request must then go
            // out with the row's key.
            kit.Click(kit.Find(kit.Popups.GetPopup("GuestAccountPopup")!.GameObject, "Panel/ContinueButton"));
            await kit.Answered("getPayMethodList");
        }
        if (sentAtOnce || popup == "GuestAccountPopup")
        {
            // Single also proves that going through the popup doesn't send the request twice.
            var sent = kit.Stub.Sent("getPayMethodList").Single();
            Assert.Equal("42", (string?)sent["productKey"]);
            Assert.Equal("0", (string?)sent["promotionKey"]);
        }
    }

    [Fact]
    public async Task Buying_diamonds_confirms_the_price_then_asks_for_the_pay_methods()
    {
        // The catalogue is empty on purpose of the test: buying diamonds fetches its own product
        // through getDiaItem and needs no row.
        var (kit, store) = await OpenStore(StoreInfo([]));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ReplyTo("getDiaItem", """{"items":{"productName":"Diamonds","productCode":"dia_1","productKey":9,"reward":{"org":10,"sale":12},"price":{"currency":"IDR","org":15000,"sale":15000}}}""");

        kit.Click(kit.Find(store.GameObject, "TopBar/BuyDiamondButton"));
        await kit.Answered("getDiaItem");
        var confirm = kit.Popups.GetPopup<BuyDiamondPopup>("BuyDiamondPopup")!;
        Assert.True(confirm.IsShow);
        Assert.Equal("IDR 15,000", confirm.price.Value);

        kit.Click(kit.Find(confirm.GameObject, "Panel/BuyButton"));
        await kit.Answered("getPayMethodList");
        // The key 9 from the getDiaItem reply is carried through the confirmation into the
        // pay-method request.
        Assert.Equal("9", (string?)kit.Stub.Sent("getPayMethodList").Single()["productKey"]);
    }

    [Fact]
    public async Task The_converter_offers_whole_steps_of_100_and_applies_the_exchange()
    {
        var (kit, store) = await OpenStore(StoreInfo([]), diamonds: 250);
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ReplyTo("getCoinItemList", """{"items":[]}""");
        // A small balance in hand makes the sum after the exchange easy to tell from the reward
        // alone.
        kit.Manager.PlayerData.InHandMoney = 5;

        kit.Click(store.buyCoinButton);
        await kit.Answered("getCoinItemList");
        // The first balance request came from opening the store; the panel asks again, and its
        // slider is read only after that answer.
        await kit.Answered("getDiaAmount", 2);
        var panel = store.buyCoinUsingDiaShop;
        Assert.True(panel.GameObject.ActiveSelf);
        // The slider counts steps of 100 diamonds, not diamonds: 250 holds two whole steps, so it
        // runs from 1 to 2 and starts at the top.
        Assert.Equal((1f, 2f, 2f), (panel.controlBar.MinValue, panel.controlBar.MaxValue, panel.controlBar.Value));
        // Two steps use 200 diamonds and yield 2,000,000 coins, 10,000 for each diamond. Added to
        // the 5 in hand that makes 2,000,005, and 250 less 200 leaves 50.
        Assert.Equal("200", panel.consumeDiaText.Value);
        Assert.Equal("2,000,000", panel.rewardCoinText.Value);
        Assert.Equal("2,000,005", panel.afterCoinText.Value);
        Assert.Equal("50", panel.afterDiaText.Value);

        kit.Stub.ReplyTo("ExchangeDia2Coin", """{"TotalDiamond":50,"InHandMoney":2000005,"Message":"Exchanged"}""");
        kit.Click(kit.Find(panel.GameObject, "Panel/ConvertButton"));
        await kit.Answered("ExchangeDia2Coin");
        Assert.Equal(200L, (long)kit.Stub.Sent("ExchangeDia2Coin").Single()["DiaAmount"]!);
        Assert.Equal("2,000,005", store.coinText.Value);
        // The reply leaves 50 diamonds, below the 100 needed for one step, so the button goes away
        // along with the panel.
        Assert.False(store.buyCoinButton.ActiveSelf);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal("Exchanged", kit.Popup("FadeMessagePopup").Text);
    }

    [Fact]
    public async Task The_back_key_drops_the_cover_then_the_popups_then_goes_to_the_main_menu()
    {
        var (kit, store) = await OpenStore(StoreInfo([]));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // Press and release go into one frame, so each call is one complete key stroke.
        void Back() => kit.Frame(0.02, InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape));

        // The cover and a popup are up together, so the first stroke shows which goes first: it
        // takes the cover and leaves the popup.
        store.loadingScreen.SetActive(true);
        kit.Popups.ShowPopup("ZodiBankPopup");
        Back();
        Assert.False(store.loadingScreen.ActiveSelf);
        Assert.True(kit.Popups.IsShowPopups("ZodiBankPopup"));
        Back();
        Assert.False(kit.Popups.IsShowPopups("ZodiBankPopup"));
        Back();
        // With nothing left to close, the third stroke leaves the store.
        Assert.Equal("MainMenuScene", kit.World.Scenes.ActiveScene);
    }

    [Fact]
    public async Task A_scheduled_refresh_is_cancelled_when_the_screen_is_left()
    {
        var (kit, store) = await OpenStore(StoreInfo([]));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // UpdateCoin schedules the refresh for later; leaving after one second falls inside that
        // delay.
        store.UpdateCoin();
        kit.Run(1);
        store.OnLeaveScene();
        kit.Run(1.5);
        await kit.Settle();
        // The one request is from opening the store. By now 2.5 seconds have passed since
        // scheduling, longer than the refresh takes in the check below.
        Assert.Single(kit.Stub.Sent("getStoreInformationV2"));

        // The counter-check: without leaving, the request goes out after 2.1 seconds, so its
        // absence above is due to the cancelling and not to a wait that was too short.
        store.UpdateCoin();
        kit.Run(2.1);
        await kit.Answered("getStoreInformationV2", 2);
    }
}
