/*
 * Builds a dialog whose card holds just a message, kept in the component's info field for Show to
 * fill; the component must therefore be added first.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public partial class iOSConnectPopup
{
    /// <summary>Builds "iOSConnectPopup": the message alone, no button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        var root = DialogLayout.Root(w, parent, iOSConnectPopup.PopupName);
        root.Add<iOSConnectPopup>(out var popup);
        DialogLayout.Message(DialogLayout.Card(root, height: 300), top: 48, bottom: 48).Keep(out popup.info);
        return root.Object;
    }
}
