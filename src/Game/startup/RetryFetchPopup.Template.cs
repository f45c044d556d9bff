/*
 * Builds the dialog's object tree with the popup component on the root first, since the message
 * field and the click handler both bind to it.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public partial class RetryFetchPopup
{
    /// <summary>Builds "RetryFetchPopup": the message and the quit button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var root = DialogLayout.Root(w, parent, RetryFetchPopup.PopupName);
        root.Add<RetryFetchPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Message(card, top: 48).Keep(out popup.DescriptionText);
        // The caption starts empty; Show fills it from the string table.
        popup.RetryText = DialogLayout.LabelOf(DialogLayout.Button(card, "RetryButton", "", popup.Retry_Click));
        return root.Object;
    }
}
