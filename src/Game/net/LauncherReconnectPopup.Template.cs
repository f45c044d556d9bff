/*
 * Builds the reconnect popup's object tree on the shared connection-dialog layout and returns its
 * root. The behaviour sits on the root and receives its message, panel and label references here,
 * while the iOS panel is created inactive.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game;

public partial class LauncherReconnectPopup
{
    /// <summary>Builds "LauncherReconnectPopup": the message, an empty iOS panel and the Android panel with retry and quit.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var panel = ConnectionPopupLayout.Dialog(w, parent, "LauncherReconnectPopup", out var root, out var message);
        var popup = root.Object.AddComponent<LauncherReconnectPopup>();
        popup.MessageText = message;
        panel.Child("iosPanel").Stretch().Active(false).Keep(out GameObject ios);
        var android = panel.Child("androidPanel").Stretch();
        popup.iosPanel = ios;
        popup.androidPanel = android.Object;
        // The behaviour must already exist here, because each button binds its click to a method
        // of that instance.
        popup.RetryText = ConnectionPopupLayout.BottomButton(android, "RetryButton", -140, "", popup.Retry_Click);
        popup.QuitGameText = ConnectionPopupLayout.BottomButton(android, "QuitButton", 140, "", popup.Quit_Click);
        return root.Object;
    }
}
