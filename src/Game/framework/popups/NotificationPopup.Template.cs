/*
 * Builds the one-button notice and hands its text, button label and backdrop to the popup, so
 * callers can change them after it is shown.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class NotificationPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, NotificationPopup.PopupName);
        // The backdrop image sits on the root itself; Show recolours it each time, undoing a
        // caller's clearing.
        var p = root.Get<Image>();
        root.Add<NotificationPopup>(out var popup);
        popup.Background = p;
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NOTICE_TITLE"));
        DialogLayout.Message(card).Keep(out popup.NotificationText);
        var ok = DialogLayout.Button(card, "OKButton", StringDataManager.GetString("POPUPS", "RESTRICT_OK"), popup.OnClick);
        popup.ButtonText = DialogLayout.LabelOf(ok);
        return root.Object;
    }
}
