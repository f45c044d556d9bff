/*
 * Assembles the dialog through the shared ConnectionPopupLayout and links its message element to
 * the behaviour's info before returning the root object.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game;

public partial class iOSConnectPopup
{
    /// <summary>Builds "iOSConnectPopup": the message alone, no button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        ConnectionPopupLayout.Dialog(w, parent, "iOSConnectPopup", out var root, out var message);
        root.Object.AddComponent<iOSConnectPopup>().info = message;
        return root.Object;
    }
}
