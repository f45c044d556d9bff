/*
 * Builds the message popup as a see-through root with a dark plate and a bold text line. The
 * widgets are handed to the popup's fields, which Show fills and the fade routine then works on.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class FadeMessagePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        // No backdrop: the message floats over the screen and lets touches through.
        var root = DialogLayout.Root(world, parent, FadeMessagePopup.PopupName, dimmed: false);
        root.Add<FadeMessagePopup>(out var popup);
        // Fade lowers this group's Alpha, so plate and text fade together.
        root.Add<CanvasGroup>(out popup.canvasGroup, g => g.BlocksRaycasts = false);
        var bg = root.Child("BG").Anchor(0.5f, 0.5f).Size(760, 84).Image(GameSprites.Palette.PanelDark, 42, raycastTarget: false).Keep(out popup.BG);
        bg.Child("Message").Stretch(30, 0, 30, 0).Label("", GameTheme.Instance.FontSizeNormal, bold: true).Keep(out popup.Message);
        return root.Object;
    }
}
