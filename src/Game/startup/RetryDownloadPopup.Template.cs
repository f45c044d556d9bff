/*
 * Builds the failed-download popup's tree in code and ties its message text and retry button to
 * the component, which writes the message in Show.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public partial class RetryDownloadPopup
{
    /// <summary>Builds "RetryDownloadPopup": the message and the retry button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var root = DialogLayout.Root(w, parent, RetryDownloadPopup.PopupName);
        root.Add<RetryDownloadPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Message(card, top: 48).Keep(out popup.contentText);
        // The caption comes from a function and reuses the reconnect popup's retry string.
        DialogLayout.Button(card, "RetryButton", () => StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY"), popup.RetryButtonClick);
        return root.Object;
    }
}
