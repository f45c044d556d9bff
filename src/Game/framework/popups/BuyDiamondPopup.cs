using System.Globalization;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Confirms the purchase of a diamond package at its price.</summary>
public sealed partial class BuyDiamondPopup : Popup
{
    public const string PopupName = "BuyDiamondPopup";

    /// <summary>The caller's purchase step; kept until the next opener replaces it.</summary>
    public Action? buyButtonAction;
    public Text title = null!;
    public Text price = null!;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    /// <summary>Shows the package's price as the web server sends it (<see cref="VornaUtilities.PriceText"/>).</summary>
    public void SetData(string currency, double org) => price.Value = VornaUtilities.PriceText(currency, (long)org);

    public void BuyClick()
    {
        SoundManager.Instance.PlayButtonSound();
        buyButtonAction?.Invoke();
        Hide();
    }
}
