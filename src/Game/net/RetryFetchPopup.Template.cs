/*
 * Builds the fetch-failure dialog on the shared connection-popup layout and hands its message and
 * button label to the component.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game;

public partial class RetryFetchPopup
{
    /// <summary>Builds "RetryFetchPopup": the message and the quit button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var panel = ConnectionPopupLayout.Dialog(w, parent, "RetryFetchPopup", out var root, out var message);
        var popup = root.Object.AddComponent<RetryFetchPopup>();
        popup.DescriptionText = message;
        // The label starts empty; keeping it in RetryText lets it be filled after building.
        popup.RetryText = ConnectionPopupLayout.BottomButton(panel, "RetryButton", 0, "", popup.Retry_Click);
        return root.Object;
    }
}
