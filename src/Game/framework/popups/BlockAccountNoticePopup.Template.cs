/*
 * Builds the blocked-account notice as an inactive object tree that wakes when first shown. The
 * behaviour is added before the card, because the later steps store the message label in it and
 * bind its OK handler.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class BlockAccountNoticePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, BlockAccountNoticePopup.PopupName);
        root.Add<BlockAccountNoticePopup>(out var popup);
        var card = DialogLayout.Card(root);
        // A strip 10 units high along the card's top edge; it is kept out of raycasts, so it takes
        // no pointer input.
        card.Child("Header").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(10).Image(GameTheme.Loss, raycastTarget: false);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "BLOCK_ACCOUNT_TITLE"));
        DialogLayout.Message(card, "ContentText").Keep(out popup.contentText);
        DialogLayout.Button(card, "OKButton", () => StringDataManager.GetString("POPUPS", "RESTRICT_OK"), popup.OnOKButtonClick);
        return root.Object;
    }
}
