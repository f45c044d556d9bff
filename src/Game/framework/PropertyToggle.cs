using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>One collectible property in a choosable list: its icon, its selling price and its toggle.</summary>
public sealed class PropertyToggle : Behaviour
{
    /// <summary>A cash price counts in units of this many coins.</summary>
    public const int CashPriceCoins = 10000;

    public Toggle? toggleObject;
    public Text? SellingPriceValue, SellingPrice;
    public Image? PropertyImage;
    public int embbedID;

    protected override void Start()
    {
        if (SellingPrice != null) SellingPrice.Value = StringDataManager.GetString("OTHER", "SELLING_PRICE") ?? "";
    }

    /// <summary>Shows the property <paramref name="propertyID"/> and puts the toggle into <paramref name="parent"/>; an unknown id changes nothing.</summary>
    public void Setup(int propertyID, ToggleGroup? parent)
    {
        if (!PropertyDataManager.Data.TryGetValue(propertyID, out var property)) return;
        embbedID = property.PropertyID;
        if (toggleObject != null) toggleObject.Group = parent;
        if (PropertyImage != null)
            PropertyImage.Sprite = World.Resources.Load<Sprite>("Images/Property Icons/prop" + property.ImageCode.ToString(CultureInfo.InvariantCulture));
        long price = property.PriceType == PriceTagType.Cash ? (long)property.Price * CashPriceCoins : property.Price;
        if (SellingPriceValue != null) SellingPriceValue.Value = price.ToString("N0", CultureInfo.InvariantCulture);
    }
}
