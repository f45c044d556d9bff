/*
 * Builds the undimmed notice strip near the bottom of its parent and hands the container and
 * message text to the popup.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public sealed partial class ToastNotificationPopUp
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, ToastNotificationPopUp.PopupName, dimmed: false);
        root.Add<ToastNotificationPopUp>(out var popup);
        // Anchored by its bottom edge, so -110 lifts it 110 units above the parent's lower edge.
        var strip = root.Child("Container").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -110).Size(720, 72)
            .Image(GameTheme.Shade(0.75f), 36, raycastTarget: false);
        popup.container = strip.Object;
        strip.Child("Message").Stretch(24, 0, 24, 0).Label("", GameTheme.Instance.FontSizeNormal).Keep(out popup.message);
        return root.Object;
    }
}
