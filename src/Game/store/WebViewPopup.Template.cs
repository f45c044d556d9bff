/*
 * Builds the popup's object tree and wires its buttons and labels to the WebViewPopup component.
 * SetWeb later fills the empty texts and puts the web view into the child named "Page", so that
 * name must match.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class WebViewPopup
{
    /// <summary>The full-screen page with a bar on top: the don't-show-today button, the no-news notice and the close button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, WebViewPopup.PopupName);
        // The component is added before the bar because the buttons take its methods as handlers.
        root.Add<WebViewPopup>(out var p);
        root.Child("Page").Stretch(0, 72, 0, 0);
        var bar = root.Child("Bar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(72).Image(GameTheme.FeltDark);
        var today = StoreLayout.Button(bar, "DontShowButton", "", p.OnDontShow, 16, 8, 400, 56, t.SecondaryButton);
        p.BtnText = StoreLayout.LabelOf(today);
        StoreLayout.Label(bar, "NoNews", 440, 8, 560, 56, t.FontSizeNormal).Keep(out p.noNEWS);
        StoreLayout.Button(bar, "CloseButton", "X", p.OnClose, 1208, 8, 56, 56, t.SecondaryButton);
        return root.Object;
    }
}
