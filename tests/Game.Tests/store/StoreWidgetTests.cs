/*
 * Builds three store widgets by hand, without a scene, and checks what they show. Each test takes
 * a host from ForStore, wires the objects the widget writes to, runs the widget and reads the same
 * objects back. The coin row runs through SetData and the game-item card through Init, while the
 * property card is driven by a host frame.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The stand-alone store widgets: the diamond-priced coin row, the game-item card and the property card's badge.</summary>
public class StoreWidgetTests
{
    static Text Label(World world, string name, GameObject parent) => UiBuilder.Create(world, parent, name).Label("").Get<Text>();

    [Theory]
    [InlineData(1200L, 1000L, true, "1,200", "─────")]
    [InlineData(1000L, 1000L, false, "", "")]
    public async Task A_coin_row_strikes_through_a_reduced_price(long org, long sale, bool oldShown, string oldText, string line)
    {
        await using var kit = await TestHost.ForStore();
        var root = new GameObject("Row", kit.World, null);
        var before = new GameObject("BeforeBuyDia", kit.World, root);
        // Hidden beforehand, so the 1200 to 1000 case passes when SetData turns the old price on,
        // and the 1000 to 1000 case when it leaves it off.
        before.SetActive(false);
        var row = root.AddComponent<CoinItemNew>();
        row.beforeBuyDia = before;
        row.getCoinText = Label(kit.World, "Name", root);
        row.beforeBuyDiaText = Label(kit.World, "Old", root);
        row.beforeBuyDiaLineText = Label(kit.World, "Line", root);
        row.buyDiaText = Label(kit.World, "Price", root);
        row.coinText = Label(kit.World, "Coins", root);
        var item = new GetCoinItemListData.Item { productName = "1M coins", productCode = "c1", price = new() { currency = "DIA", org = org, sale = sale } };

        row.SetData(item, 0);

        Assert.Equal("c1", row.productCode);
        Assert.Equal(VornaUtilities.ConvertDisplayNumberForComma(sale), row.buyDiaText.Value);
        Assert.Equal(oldShown, before.ActiveSelf);
        Assert.Equal(oldText, row.beforeBuyDiaText.Value);
        // For 1,200 the strike-through is five dashes, as many as the old price has characters;
        // without a reduction both texts are empty.
        Assert.Equal(line, row.beforeBuyDiaLineText.Value);
    }

    [Fact]
    public async Task A_game_item_missing_from_the_property_table_stays_empty()
    {
        await using var kit = await TestHost.ForStore();
        var root = new GameObject("Item", kit.World, null);
        var card = root.AddComponent<GameItemsStoreObject>();
        // An id with no entry in the property table, so Init has nothing to fill the card from.
        card.gameItemID = -12345;
        card.itemImg = UiBuilder.Create(kit.World, root, "Img").Image(Color.White).Get<Image>();
        card.titleName = Label(kit.World, "Title", root);
        card.useDay = Label(kit.World, "Days", root);
        card.coinText = Label(kit.World, "Content", root);
        card.diaText = Label(kit.World, "Price", root);
        card.toolTips = new GameObject("Tips", kit.World, root);
        card.diaIcon = new GameObject("Dia", kit.World, root);
        card.coinIcon = new GameObject("Coin", kit.World, root);

        card.Init();

        // The setup doesn't switch these three off, so Init has to leave them hidden even when it
        // finds no entry.
        Assert.False(card.toolTips.ActiveSelf || card.diaIcon.ActiveSelf || card.coinIcon.ActiveSelf);
        Assert.Equal("", card.titleName.Value);
        Assert.Null(card.itemImg.Sprite);
    }

    [Theory]
    [InlineData(Languages.CN, "cn")]
    [InlineData(Languages.EN, "other")]
    [InlineData(Languages.ID, "other")]
    public async Task A_property_card_takes_the_bonus_badge_of_the_language(Languages language, string badge)
    {
        await using var kit = await TestHost.ForStore();
        StringDataManager.ActiveLanguages = language;
        var root = new GameObject("Card", kit.World, null);
        var bonus = new GameObject("Bonus", kit.World, root);
        var image = UiBuilder.Create(kit.World, bonus, "Badge").Image(Color.White).Get<Image>();
        var card = root.AddComponent<PropertyInStoreObject>();
        card.bonusObject = bonus;
        // A one-pixel sprite with four bytes of colour; the name is what tells the two badges
        // apart in the assertion.
        card._sprBonus = new Sprite("other", 1, 1, new byte[4]);
        card._sprBonus_cn = new Sprite("cn", 1, 1, new byte[4]);

        // The badge is chosen while the frame runs, so the language and both sprites must be set
        // before it.
        kit.Frame();

        Assert.Equal(badge, image.Sprite!.Name);
        // The language is static and would carry over into later tests, so it goes back to EN.
        StringDataManager.ActiveLanguages = Languages.EN;
    }
}
