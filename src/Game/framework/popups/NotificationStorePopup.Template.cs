/*
 * Builds the server notice: a card with title, message and an OK button. The message starts
 * without a text from here; Show(string) writes it and decides what the button will do.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class NotificationStorePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, NotificationStorePopup.PopupName);
        root.Add<NotificationStorePopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NOTICE_TITLE"));
        DialogLayout.Message(card).Keep(out popup.notificationText);
        DialogLayout.Button(card, "OKButton", () => StringDataManager.GetString("POPUPS", "RESTRICT_OK"), popup.OnClick);
        return root.Object;
    }
}
