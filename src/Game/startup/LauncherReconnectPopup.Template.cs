/*
 * Assembles the reconnect popup's object tree in code and hands the created panels and texts to
 * the popup component, whose Show later fills in the wording and switches the panels.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public partial class LauncherReconnectPopup
{
    /// <summary>Builds "LauncherReconnectPopup": the message, an empty iOS panel and the Android panel with retry and quit.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var root = DialogLayout.Root(w, parent, LauncherReconnectPopup.PopupName);
        root.Add<LauncherReconnectPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Message(card, top: 48).Keep(out popup.MessageText);
        card.Child("iosPanel").Stretch().Active(false).Keep(out popup.iosPanel);
        var android = card.Child("androidPanel").Stretch();
        popup.androidPanel = android.Object;
        // Both captions start empty because Show writes them from the string table, through the
        // labels kept here.
        popup.RetryText = DialogLayout.LabelOf(DialogLayout.Button(android, "RetryButton", "", popup.Retry_Click, x: -130));
        popup.QuitGameText = DialogLayout.LabelOf(DialogLayout.Button(android, "QuitButton", "", popup.Quit_Click, GameTheme.Instance.SecondaryButton, x: 130));
        return root.Object;
    }
}
