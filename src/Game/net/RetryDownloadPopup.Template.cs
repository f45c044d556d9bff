/*
 * Builds the download-retry dialog on the shared connection-popup layout, with the component added
 * first because the button needs its click handler.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game;

public partial class RetryDownloadPopup
{
    /// <summary>Builds "RetryDownloadPopup": the message and the retry button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var panel = ConnectionPopupLayout.Dialog(w, parent, "RetryDownloadPopup", out var root, out var message);
        var popup = root.Object.AddComponent<RetryDownloadPopup>();
        popup.contentText = message;
        // The returned label is not kept, so its text is the one looked up here, or blank.
        ConnectionPopupLayout.BottomButton(panel, "RetryButton", 0, StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY") ?? "", popup.RetryButtonClick);
        return root.Object;
    }
}
