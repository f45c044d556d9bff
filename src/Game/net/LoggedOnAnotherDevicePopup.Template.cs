using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game;

public partial class LoggedOnAnotherDevicePopup
{
    /// <summary>Builds "LoggedOnAnotherDevicePopup": the message and the countdown line under it.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var panel = ConnectionPopupLayout.Dialog(w, parent, "LoggedOnAnotherDevicePopup", out var root, out var message);
        panel.Child("WaitTime").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -60).Size(600, 48).Label("").Keep(out Text wait);
        // The countdown text is set before the behaviour wakes, so its first activation already counts.
        root.Object.SetActive(false);
        var popup = root.Object.AddComponent<LoggedOnAnotherDevicePopup>();
        popup.contentText = message;
        popup._waitTimeText = wait;
        return root.Object;
    }
}
