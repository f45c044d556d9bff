/*
 * Refreshes the three localized texts at each Show, using empty text where a string is missing,
 * and leads to the store scene.
 */
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Points the player at the limited offer in the store.</summary>
public sealed partial class SpecialOfferTipPopup : Popup
{
    public const string PopupName = "SpecialOfferTipPopup";

    public Text title = null!;
    public Text desc = null!;
    public Text buttonText = null!;

    public override void Show()
    {
        base.Show();
        title.Value = StringDataManager.GetString("POPUPS", "SPECIAL_TIP_POPUP_TITLE") ?? "";
        desc.Value = StringDataManager.GetString("POPUPS", "SPECIAL_TIP_POPUP_DESC") ?? "";
        buttonText.Value = StringDataManager.GetString("POPUPS", "SPECIAL_TIP_POPUP_BUTTON") ?? "";
    }

    public override void Hide() => base.Hide();

    /// <summary>
    /// Requests the store scene and then hides the popup, so the tip is closed along with the
    /// change of scene.
    /// </summary>
    public void OnGotoStore()
    {
        SceneManager.LoadScene(ScreenNames.StoreScene);
        Hide();
    }
}
