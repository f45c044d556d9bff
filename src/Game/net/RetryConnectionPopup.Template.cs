using Vorna.Engine.Objects;

namespace Vorna.Game;

public partial class RetryConnectionPopup
{
    /// <summary>Builds "RetryConnectionPopup": the message and the restart button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var panel = ConnectionPopupLayout.Dialog(w, parent, "RetryConnectionPopup", out var root, out var message);
        var popup = root.Object.AddComponent<RetryConnectionPopup>();
        popup.DescriptionText = message;
        popup.RestartText = ConnectionPopupLayout.BottomButton(panel, "RestartButton", 0,
            StringDataManager.GetString("POPUPS", "RESTART_BUTTON") ?? "", popup.RestartClick);
        return root.Object;
    }
}
