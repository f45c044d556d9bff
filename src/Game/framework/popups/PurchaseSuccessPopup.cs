/*
 * Looks up the success title at every Show, falling back to an empty one, and leaves _ContentText
 * as it is; OK simply hides.
 */
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The notice after a purchase went through.</summary>
public sealed partial class PurchaseSuccessPopup : Popup
{
    public const string PopupName = "PurchaseSuccessPopup";

    public Text _TitleText = null!;
    public Text _ContentText = null!;

    public override void Show()
    {
        base.Show();
        _TitleText.Value = StringDataManager.GetString("STORE", "STORE_PURCHASE_SUCCESS") ?? "";
    }

    public void OnClick() => Hide();
}
