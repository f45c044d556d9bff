/*
 * Checks how PropertyToggle shows a property's price and joins a toggle group. The test adds two
 * properties to the static table, builds the row's controls by hand, assigns them to the
 * component's fields and runs a frame before calling Setup.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class PropertyToggleTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_cash_price_shows_in_coins_with_separators_and_an_unknown_id_changes_nothing()
    {
        PropertyDataManager.Data[9005] = new PropertyData { PropertyID = 9005, Price = 5, PriceType = PriceTagType.Cash, ImageCode = 3 };
        PropertyDataManager.Data[9006] = new PropertyData { PropertyID = 9006, Price = 12345, PriceType = PriceTagType.Coin, ImageCode = 4 };
        var row = UiBuilder.Create(_kit.World, null, "Row");
        row.Add(out ToggleGroup group);
        row.Child("Toggle").Toggle(false).Keep(out Toggle toggle);
        row.Child("Price").Label("").Keep(out Text price);
        row.Child("PriceLabel").Label("").Keep(out Text label);
        row.Child("Icon").Image(Vorna.Engine.Rendering.Color.White).Keep(out Image icon);
        var p = row.Object.AddComponent<PropertyToggle>();
        p.toggleObject = toggle; p.SellingPriceValue = price; p.SellingPrice = label; p.PropertyImage = icon;
        _kit.Frame();
        Assert.Equal("Selling price", label.Value);

        // The comma has to appear whatever the current culture, because Setup formats inside this
        // block.
        FrameworkState.UnderCultures(() =>
        {
            p.Setup(9005, group);
            // A cash price is converted at 10,000 coins per unit, so 5 becomes 50,000; the coin
            // price below is shown unconverted.
            Assert.Equal("50,000", price.Value);
            p.Setup(9006, group);
            Assert.Equal("12,345", price.Value);
        });
        Assert.Equal(9006, p.embbedID);
        Assert.Same(group, toggle.Group);
        // With an ID that is not in the table Setup must stop before assigning anything: the
        // earlier ID stays, and the null group does not replace the old one.
        p.Setup(-1, null);
        Assert.Equal(9006, p.embbedID);
        Assert.Same(group, toggle.Group);
    }
}
