/*
 * Builds the dialog's root, card, message and button, and stores both texts in the component,
 * whose Show later fills the message.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

public partial class RetryConnectionPopup
{
    /// <summary>Builds "RetryConnectionPopup": the message and the restart button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var root = DialogLayout.Root(w, parent, "RetryConnectionPopup");
        root.Add<RetryConnectionPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Message(card, top: 48).Keep(out popup.DescriptionText);
        // The label is passed as a lookup function, not as a finished string like the message Show
        // assigns.
        popup.RestartText = DialogLayout.LabelOf(DialogLayout.Button(card, "RestartButton", () => StringDataManager.GetString("POPUPS", "RESTART_BUTTON"), popup.RestartClick));
        return root.Object;
    }
}
