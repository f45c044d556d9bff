/*
 * Tests the limited-offer popup by the path the game uses: a GetLimitedOfferList request goes out,
 * and its reply makes the popup appear with one card per offer. Open runs that path and returns
 * the host, which the test disposes, along with the popup. Cards are read from the children of the
 * popup's content, in the order of the offers. Sending the request again refills the same popup,
 * so a new reply must be set first.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The limited-offer popup opened by its request: cards, prices, countdowns, pages and buying.</summary>
public class LimitedOfferTests
{
    /// <summary>
    /// The defaults describe a rupiah offer with a coin reward, and each test overrides only the
    /// field it is about. The line break in tagRefText and the time of more than a day are there to
    /// be checked in the card's text.
    /// </summary>
    static JsonObject Offer(long leftSec = 90_061, string img = "", string currency = "IDR", double org = 150_000, double sale = 99_000, JsonArray? reward = null, int key = 11) => new()
    {
        ["displayImg"] = img, ["productKey"] = key, ["productCode"] = "offer_" + key, ["productName"] = "Bankrupt pack",
        ["tagRefText"] = "BEST\nDEAL", ["price"] = new JsonObject { ["currency"] = currency, ["org"] = org, ["sale"] = sale },
        ["leftSec"] = leftSec, ["reward"] = reward ?? new JsonArray(new JsonObject { ["type"] = "COIN", ["value"] = 1_000_000 }),
    };

    static async Task<(TestHost Kit, LimitedOfferPopup Popup)> Open(int showIdx, params JsonObject[] offers)
    {
        var kit = await TestHost.ForStore();
        kit.Stub.ReplyTo("getLimitedOfferList", new JsonObject { ["showIdx"] = showIdx, ["itemList"] = new JsonArray(offers) }.ToJsonString());
        World.Enter(kit.World);
        // Nothing here shows the popup directly; the wait below succeeds only if the reply opens
        // it.
        kit.Manager.SendProtocol(new GetLimitedOfferList());
        await kit.RunUntil(() => kit.Popups.IsShowPopups("LimitedOfferPopup"), "the offers");
        return (kit, kit.Popups.GetPopup<LimitedOfferPopup>("LimitedOfferPopup")!);
    }

    static LimitedOfferItem[] Cards(LimitedOfferPopup p) => p.content.Children.Select(c => c.GetComponent<LimitedOfferItem>()!).ToArray();

    [Fact]
    public async Task Cards_show_the_offer_prices_and_the_time_left_within_the_day()
    {
        // The cards cover a time over a day, one under a minute, an expired one, and a LuckyPack
        // picture with time left.
        var (kit, popup) = await Open(0, Offer(), Offer(59, currency: "USD", org: 5, sale: 4.99), Offer(0), Offer(5000, img: "LuckyPack"));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        var cards = Cards(popup);
        Assert.Equal(4, cards.Length);
        Assert.Equal("LIMITED OFFER", popup.titleText.Value);
        Assert.Equal("IDR 150,000", cards[0].originalPrice.Value);
        Assert.Equal("For only <b>IDR 99,000</b>", cards[0].salePrice.Value);
        Assert.Equal("Buy IDR 99,000", cards[0].buyNowText.Value);
        // The line break between BEST and DEAL is removed without putting a space in its place.
        Assert.Equal("BESTDEAL", cards[0].ribbonOffer.Value);
        // 90,061 seconds is one day plus 01:01:01; the card drops the day and shows the rest.
        Assert.Equal("01:01:01", cards[0].leftTime.Value);
        Assert.Equal("USD 5", cards[1].originalPrice.Value);
        Assert.Equal("Buy USD 4.99", cards[1].buyNowText.Value);
        Assert.Equal("00:00:59", cards[1].leftTime.Value);
        Assert.Equal("--:--:--", cards[2].leftTime.Value);
        // A LuckyPack card shows dashes even with 5,000 seconds left, so its picture and not its
        // time decides this.
        Assert.Equal("--:--:--", cards[3].leftTime.Value);
        Assert.Same(cards[3].luckyPackRes, cards[3].image.Sprite);

        // Just over one second passes, enough for a single step from 59 to 58.
        kit.Run(1.05);
        Assert.Equal("00:00:58", cards[1].leftTime.Value);
    }

    /// <summary>
    /// In the first case the diamonds come after the coins and win. In the second the only reward
    /// is zero diamonds, which does not count as diamonds, so the coin picture is used.
    /// </summary>
    [Theory]
    [InlineData("""[{"type":"COIN","value":1000000},{"type":"DIA","value":50}]""", true)]
    [InlineData("""[{"type":"DIA","value":0}]""", false)]
    public async Task The_last_reward_picks_the_picture(string rewards, bool diamonds)
    {
        var (kit, popup) = await Open(0, Offer(reward: JsonNode.Parse(rewards)!.AsArray()));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        var card = Cards(popup).Single();
        Assert.Same(diamonds ? card.diaRes : card.coinRes, card.image.Sprite);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public async Task The_server_s_index_picks_the_page_the_carousel_ends_on(int showIdx, bool firstPage)
    {
        // No offers are sent, so the page can follow only from the server's index: 2 stays on the
        // first page and 3 goes to the second.
        var (kit, popup) = await Open(showIdx);
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // Gives the carousel time to reach its page before the colours are read.
        kit.Run(0.3);
        var dots = popup.carousel.dotList;
        Assert.Equal(firstPage ? Carousel.Lit : Carousel.Dimmed, dots[0].Color);
        Assert.Equal(firstPage ? Carousel.Dimmed : Carousel.Lit, dots[1].Color);
        Assert.Equal(firstPage ? Carousel.Dimmed : Carousel.Lit, popup.carousel.leftArrow.Color);
        Assert.Empty(popup.content.Children);
    }

    [Fact]
    public async Task Buying_asks_for_the_pay_methods_and_the_offers_close_with_the_list()
    {
        var (kit, popup) = await Open(0, Offer(key: 77));
        using var inWorld = kit.Enter();
        await using var _ = kit;
        // Has to be set before the click, because the buy button sends this request straight away.
        kit.Stub.ReplyTo("getPayMethodList", """{"ximpay":[{"opCode":"TSEL","priceCurrency":"IDR","priceSale":99000,"itemCode":"t"}]}""");
        kit.Click(kit.Find(popup.content.Children[0], "BuyButton"));
        await kit.Answered("getPayMethodList");
        Assert.Equal("77", (string?)kit.Stub.Sent("getPayMethodList").Single()["productKey"]);
        Assert.True(popup.thirdPartyListView.GameObject.ActiveSelf);

        // The pay list sits inside the offer popup, and closing it must take the whole popup down
        // with it.
        popup.thirdPartyListView.Close();
        Assert.False(popup.IsShow);
    }

    [Fact]
    public async Task A_new_showing_drops_the_cards_of_the_last_one()
    {
        var (kit, popup) = await Open(0, Offer(), Offer());
        using var inWorld = kit.Enter();
        await using var _ = kit;
        kit.Stub.ReplyTo("getLimitedOfferList", new JsonObject { ["showIdx"] = 0, ["itemList"] = new JsonArray(Offer()) }.ToJsonString());
        kit.Manager.SendProtocol(new GetLimitedOfferList());
        // Waiting for exactly one card proves the removal: if the two old cards stayed, the count
        // would be three and the wait would not be met.
        await kit.RunUntil(() => popup.content.Children.Count == 1, "the new offers");
    }
}
