/*
 * Builds the undimmed announcement banner, with a masked strip for one unwrapped line of text and
 * a close button, and sets the two heights between which Run slides it.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class ServerAnnouncementPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, ServerAnnouncementPopup.PopupName, dimmed: false);
        // y grows downward from the top edge: at -110 the 88-high banner ends at -22, out of view,
        // and it comes to rest 16 below the top.
        root.Add<ServerAnnouncementPopup>(out var popup, p => { p.startY = -110; p.endY = 16; });
        var banner = root.Child("Banner").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(860, 88)
            .Panel(new PanelStyle(Color.White, GameSprites.Get("Images/UI/PanelDark")))
            .Add<CanvasGroup>(out popup.AnnouncementObject);
        banner.Child("Megaphone").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(22, 0).Size(44, 44).Image(GameTheme.Gold, 22, raycastTarget: false);
        // The mask clips the text to 716 units, twice the popup's Edge of 358, so the two must
        // change together.
        var strip = banner.Child("Strip").Size(716, 60).Image(Color.Clear, raycastTarget: false).Add<Mask>();
        // Hung from the strip's centre by its left edge: x 358 is the strip's right end.
        strip.Child("AnnouncementText").Anchor(0.5f, 0.5f).Pivot(0, 0.5f).Size(100, 60)
            .Label("", GameTheme.Instance.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out popup.AnnouncementText);
        popup.AnnouncementText.Wrap = false;
        DialogLayout.CloseButton(banner, "CloseButton", popup.CloseButton_Click);
        return root.Object;
    }
}
