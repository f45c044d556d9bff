using System.Globalization;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Confirms the purchase of a diamond package at its price.</summary>
public sealed partial class BuyDiamondPopup : Popup
{
    /// <summary>The caller's purchase step; kept until the next opener replaces it.</summary>
    public Action? buyButtonAction;
    public Text title = null!;
    public Text price = null!;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    /// <summary>
    /// Shows the package's price: the currency, a blank and the amount, in full with thousands
    /// separators for rupiah ("IDR 15,000"), else with two decimals ("USD 4.99").
    /// </summary>
    public void SetData(string currency, double org)
    {
        var amount = currency == "IDR"
            ? VornaUtilities.ConvertDisplayNumberForComma((long)org)
            : org.ToString("0.00", CultureInfo.InvariantCulture);
        price.Value = currency + " " + amount;
    }

    public void BuyClick()
    {
        SoundManager.Instance.PlayButtonSound();
        buyButtonAction?.Invoke();
        Hide();
    }
}
