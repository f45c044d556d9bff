/*
 * Builds the dialog for missing diamonds: a card with a diamond picture, a title, a message and
 * one button that runs the popup's store step.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class NeedDiamondPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, NeedDiamondPopup.PopupName);
        root.Add<NeedDiamondPopup>(out var popup);
        var card = DialogLayout.Card(root);
        card.Child("Diamond").Anchor(0.5f, 0).Pos(0, 118).Size(72, 72).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NEED_DIAMOND_TITLE"));
        DialogLayout.Message(card, "NotificationText", top: 160).Keep(out popup.notificationText);
        // Read once, when the popup is built. Show does not write it again, so a text given to
        // SetMessage stays until another replaces it.
        popup.notificationText.Value = StringDataManager.GetString("POPUPS", "NEED_DIAMOND_DESC") ?? "";
        DialogLayout.Button(card, "StoreButton", () => StringDataManager.GetString("POPUPS", "GO_TO_STORE"), popup.OnClick);
        return root.Object;
    }
}
