/*
 * Checks the card-pack popup from the outside: prepared server replies go in, clicks and time
 * steps drive it, and the rows, popups and sent requests are read back. Each test starts with
 * Open, which builds a store host, sets the list reply and waits until the popup shows. The test
 * then enters the host's world itself and disposes the host at its end. A reply to a later request
 * has to be set before the click or countdown that sends that request.
 * GlobalVariables.cardImageName holds the design the table uses, and Open sets it to Standard
 * first.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The card-pack popup: the pack rows, activation, the preview, buying and the carousel's arrows and dots.</summary>
public class CardPackTests
{
    /// <summary>
    /// One row of the list reply. The popup treats secondsLeft 0 as not owned (a 30-day offer) and
    /// a positive value as owned with that much time left, while used 1 marks the design in use.
    /// </summary>
    static JsonObject Pack(int key, string name, long secondsLeft = 0, int used = 0) => new()
    {
        ["productKey"] = key, ["productName"] = name + " Card Pack", ["productCode"] = "pack_" + key, ["priceCurrency"] = "IDR",
        ["priceSale"] = 15000, ["rewardCoinBonus"] = 500000, ["SecondsLeft"] = secondsLeft, ["IsUsed"] = used,
    };

    /// <summary>
    /// The list reply is set before the popup is asked for, because showing it sends the request.
    /// The caller takes over the host and must dispose it.
    /// </summary>
    static async Task<(TestHost Kit, CardPackPopup Popup)> Open(params JsonObject[] packs)
    {
        var kit = await TestHost.ForStore();
        kit.Stub.ReplyTo("GetUserCardPack", new JsonObject { ["Total"] = packs.Length, ["Data"] = new JsonArray(packs) }.ToJsonString());
        World.Enter(kit.World);
        // Gives the activation tests a known starting design, so a change to "Myth" can only come
        // from the test itself.
        GlobalVariables.cardImageName = "Standard";
        var popup = (CardPackPopup)kit.Popups.ShowPopup("CardPackPopup")!;
        // ShowPopup returns the popup at once, but it stays hidden until the list reply has
        // arrived.
        Assert.False(popup.IsShow);
        await kit.RunUntil(() => popup.IsShow, "the pack list");
        return (kit, popup);
    }

    [Fact]
    public async Task The_list_marks_the_active_standard_design_and_shows_durations_and_time_left()
    {
        // 90,061 seconds is 1 day, 1 hour, 1 minute and 1 second, shown as whole days only; 3,600
        // seconds is under a day, so it is shown as a clock, 01:00:00.
        var (kit, popup) = await Open(Pack(0, "Standard", used: 1), Pack(236, "Animal"), Pack(238, "Myth", 90_061), Pack(239, "Fantasy", 3600));
        using var inWorld = kit.Enter();
        // Disposal runs in reverse order of declaration, so the host is torn down while its world
        // is still entered.
        await using var _ = kit;
        var rows = popup.itemList;
        Assert.True(rows[0].titleChecker.Enabled);
        Assert.Equal("Unlimited", rows[0].productName.Value);
        Assert.Equal("STANDARD", rows[0].titleText.Value);
        // The design already in use is only marked on opening; no activation is sent for it.
        Assert.Empty(kit.Stub.Sent("ActivateCardPack"));
        Assert.False(rows[1].titleChecker.Enabled);
        Assert.Equal("30 days", rows[1].productName.Value);
        Assert.Equal("Buy now", rows[1].buyText.Value);
        Assert.Equal("1 Days Left", rows[2].productName.Value);
        Assert.Equal("Buy again", rows[2].buyText.Value);
        Assert.Equal("01:00:00 Left", rows[3].productName.Value);
        Assert.Equal("IDR 15,000", rows[3].priceText.Value);
        // Four packs were sent, so the fifth row has no data and must be hidden.
        Assert.False(rows[4].GameObject.ActiveSelf);
        Assert.Equal(CardPackType.Standard, rows[0].cardPackType);
    }

    [Fact]
    public async Task An_owned_design_is_activated_and_the_table_takes_it_with_the_reply()
    {
        var (kit, popup) = await Open(Pack(0, "Standard", used: 1), Pack(238, "Myth", 5000));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ReplyTo("ActivateCardPack", """{"ExpiredDate":"","TimeLeft":5000,"ProductName":"Myth Card Pack","ProductKey":238}""");

        kit.Click(popup.itemList[1].GameObject);
        // The tick moves on the click itself, before any reply, while the table's design changes
        // only once the server has confirmed it.
        Assert.True(popup.itemList[1].titleChecker.Enabled);
        Assert.False(popup.itemList[0].titleChecker.Enabled);
        Assert.Equal("Standard", GlobalVariables.cardImageName);
        await kit.RunUntil(() => GlobalVariables.cardImageName == "Myth", "the activation");

        Assert.Equal(238, (int)kit.Stub.Sent("ActivateCardPack").Single()["ProductKey"]!);
        Assert.Equal("Myth", GlobalVariables.cardImageName);

        // Clicking the design now in use must send nothing; the short run gives a wrong second
        // request time to go out before the count is checked.
        kit.Click(popup.itemList[1].GameObject);
        kit.Run(0.2);
        Assert.Single(kit.Stub.Sent("ActivateCardPack"));
    }

    [Fact]
    public async Task A_refused_activation_puts_the_design_in_use_back_on_screen_and_the_table_keeps_it()
    {
        var (kit, popup) = await Open(Pack(0, "Standard", used: 1), Pack(238, "Myth", 5000));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ErrorOnce("ActivateCardPack", "E501", "expired");

        kit.Click(popup.itemList[1].GameObject);
        // The tick has moved ahead of the reply, so the wait below ends when the error takes it
        // back.
        Assert.True(popup.itemList[1].titleChecker.Enabled);
        await kit.RunUntil(() => !popup.itemList[1].titleChecker.Enabled, "the refusal");

        Assert.True(popup.itemList[0].titleChecker.Enabled);
        // The rollback has to restore the backgrounds as well as the ticks: the active picture on
        // the first row, the plain one on the second.
        Assert.Equal((popup.itemList[0].activeBGRes, popup.itemList[1].BGRes), (popup.itemList[0].bg.Sprite, popup.itemList[1].bg.Sprite));
        Assert.True(popup.itemList[1].statusImage.Enabled);
        Assert.Equal("Standard", GlobalVariables.cardImageName);
        Assert.True(kit.Popups.IsShowPopups("NotificationStorePopup"));
    }

    [Fact]
    public async Task A_design_not_owned_opens_a_preview_of_14_distinct_cards_of_that_design()
    {
        // Animal has no time left, so the click on its row leads to the preview instead of an
        // activation.
        var (kit, popup) = await Open(Pack(0, "Standard", used: 1), Pack(236, "Animal"));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Click(popup.itemList[1].GameObject);

        Assert.True(popup.preview.ActiveSelf);
        Assert.False(popup.bg.ActiveSelf);
        Assert.Equal("ANIMAL", popup.cardPackName.Value);
        var names = popup.previewCardList.Select(c => c.Sprite!.Name).ToArray();
        // Counting distinct names catches a card that is dealt twice into the preview.
        Assert.Equal(14, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("Images/Cards/Animal/", n));
        // The pack's rewardCoinBonus of 500,000 is shortened to 500K with a plus sign.
        Assert.Equal("+500K", popup.bonusText.Value);
        Assert.Empty(kit.Stub.Sent("ActivateCardPack"));

        kit.Click(kit.Find(popup.GameObject, "Panel/Preview/ClosePreview"));
        Assert.True(popup.bg.ActiveSelf);
    }

    [Theory]
    [InlineData(241, CardPackType.Standard)]
    [InlineData(-3, CardPackType.Standard)]
    [InlineData(240, CardPackType.Colour)]
    public async Task A_product_key_outside_the_designs_counts_as_the_standard_one(int key, CardPackType type)
    {
        // 240 is still a design key and gives Colour; 241, one past it, and the negative key both
        // fall back to Standard.
        var (kit, popup) = await Open(Pack(key, "Odd"));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        Assert.Equal(type, popup.itemList[0].GetCardPackType());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_guest_is_always_warned_before_buying_a_pack(bool storeAllOpen)
    {
        var (kit, popup) = await Open(Pack(236, "Animal"));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // The host becomes a guest only after the list is open; the warning must come whichever
        // value storeAllOpen has.
        kit.Guest(storeAllOpen);
        kit.Click(kit.Find(popup.itemList[0].GameObject, "BuyButton"));
        Assert.True(kit.Popups.IsShowPopups("GuestAccountPopup"));
        // Lets pending work finish first, so the empty check shows that the purchase waits for the
        // guest's answer.
        await kit.Settle();
        Assert.Empty(kit.Stub.Sent("getPayMethodList"));

        kit.Click(kit.Find(kit.Popups.GetPopup("GuestAccountPopup")!.GameObject, "Panel/ContinueButton"));
        await kit.Answered("getPayMethodList");
        // The cast to string works only on a JSON string, so this also fixes that the key is sent
        // here as text, unlike the number in ActivateCardPack.
        Assert.Equal("236", (string?)kit.Stub.Sent("getPayMethodList").Single()["productKey"]);
    }

    [Fact]
    public async Task An_owned_pack_that_runs_out_asks_for_the_list_again()
    {
        var (kit, popup) = await Open(Pack(238, "Myth", 2));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // The second list gives the same pack with no time left. It must be in place before the
        // two seconds run out, since the countdown itself triggers the request.
        kit.Stub.ReplyTo("GetUserCardPack", new JsonObject { ["Data"] = new JsonArray(Pack(238, "Myth")) }.ToJsonString());
        kit.Run(2.1);
        await kit.RunUntil(() => popup.itemList[0].cardPackData!.SecondsLeft == 0, "the list again");
        // One request came from opening the popup and one from the expiry; a third would mean that
        // the row keeps asking.
        Assert.Equal(2, kit.Stub.Sent("GetUserCardPack").Length);
        Assert.Equal("30 days", popup.itemList[0].productName.Value);
    }

    /// <summary>
    /// An arrow dims only near its own end of the scroll, as at 0.05 and 0.95. The dots change over
    /// somewhere between 0.3, still on the first, and 0.5, already on the second.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, false, false)]
    [InlineData(0.05f, false, true, true)]
    [InlineData(0.5f, true, true, false)]
    [InlineData(0.3f, true, true, true)]
    public async Task Arrows_and_dots_light_by_the_scroll_position(float p, bool leftLit, bool rightLit, bool firstDotLit)
    {
        var (kit, popup) = await Open(Pack(0, "Standard"));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        var c = popup.carousel;
        // Calls the scroll handler directly, so the result depends on the given position and not
        // on a drag or an animation.
        c.OnValueChanged(p);
        Assert.Equal(leftLit ? Carousel.Lit : Carousel.Dimmed, c.leftArrow.Color);
        Assert.Equal(rightLit ? Carousel.Lit : Carousel.Dimmed, c.rightArrow.Color);
        Assert.Equal(firstDotLit ? Carousel.Lit : Carousel.Dimmed, c.dotList[0].Color);
        Assert.Equal(firstDotLit ? Carousel.Dimmed : Carousel.Lit, c.dotList[1].Color);
    }
}
