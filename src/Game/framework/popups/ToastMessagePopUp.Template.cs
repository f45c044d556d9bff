using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class ToastMessagePopUp
{
    /// <summary>The strip's width; the text enters at its right edge (half of it right of the centre).</summary>
    public const float StripWidth = 674;

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, ToastMessagePopUp.PopupName, dimmed: false);
        root.Add<ToastMessagePopUp>(out var popup);
        var strip = root.Child("Container").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 128).Size(StripWidth, 56)
            .Image(GameSprites.Palette.PanelDark, 28, raycastTarget: false).Add<Mask>();
        popup.container = strip.Object;
        // Hung from the strip's centre by its left edge, so its position is where the text begins.
        var text = strip.Child("Message").Anchor(0.5f, 0.5f).Pivot(0, 0.5f).Size(100, 56)
            .Label("", GameTheme.Instance.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Keep(out popup.message);
        popup.message.Wrap = false;
        return root.Object;
    }
}
