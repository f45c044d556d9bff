/*
 * Builds the low-balance card with store, enter and close buttons, each bound to its own click
 * handler, and keeps the message and both captions in the popup's fields.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class TorBalancePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, TorBalancePopup.PopupName);
        root.Add<TorBalancePopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NOTICE_TITLE"));
        DialogLayout.Message(card).Keep(out popup.NotificationText);
        // Both captions start empty, so SetButton has to run before the buttons carry any words.
        var store = DialogLayout.Button(card, "StoreButton", "", popup.Store_Click, x: -135);
        var enter = DialogLayout.Button(card, "EnterButton", "", popup.Enter_Click, GameTheme.Instance.SecondaryButton, x: 135);
        popup._storeText = DialogLayout.LabelOf(store);
        popup._enterText = DialogLayout.LabelOf(enter);
        DialogLayout.CloseButton(card, "ExitButton", popup.Exit_Click);
        return root.Object;
    }
}
