using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class UnfinishedPurchasePopup
{
    /// <summary>The notice card: title, message, apply and close buttons, and a cover while work runs.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, UnfinishedPurchasePopup.PopupName);
        root.Add<UnfinishedPurchasePopup>(out var popup);
        var card = DialogLayout.Card(root, 680, 400);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "UNFINISHEDPURCHASE_TITLE"));
        DialogLayout.Message(card).Keep(out popup.content);
        DialogLayout.Button(card, "ApplyButton", () => StringDataManager.GetString("POPUPS", "UNFINISHEDPURCHASE_APPLY"), popup.OnButtonClick);
        // The cover blocks the apply button while work runs; the close button is laid over it, since closing never stops the work.
        card.Child("Loading").Stretch().Image(GameTheme.Shade(0.6f), 20).Keep(out popup.loading)
            .Child("Text").Stretch().Label("...", GameTheme.Instance.FontSizeTitle, bold: true);
        popup.loading.SetActive(false);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnCloseClick);
        return root.Object;
    }
}
