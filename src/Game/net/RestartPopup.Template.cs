/*
 * Builds the restart dialog on the shared connection-popup layout and wires its texts and click
 * handler to the popup component.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game;

public partial class RestartPopup
{
    /// <summary>Builds "RestartPopup": the message and the restart button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var panel = ConnectionPopupLayout.Dialog(w, parent, "RestartPopup", out var root, out var message);
        var popup = root.Object.AddComponent<RestartPopup>();
        popup.DescriptionText = message;
        // The label is looked up once, while building, and a missing string leaves the button
        // blank.
        popup.RestartText = ConnectionPopupLayout.BottomButton(panel, "RestartButton", 0,
            StringDataManager.GetString("POPUPS", "RESTART_BUTTON") ?? "", popup.RestartClick);
        return root.Object;
    }
}
