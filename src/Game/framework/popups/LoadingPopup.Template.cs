/*
 * Builds the connecting indicator: a backdrop picture and a box holding a spinning chip and a
 * caption. It only creates the widgets and hands them to the popup, whose Show picks the animation
 * and writes the caption.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class LoadingPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, LoadingPopup.PopupName);
        root.Add<LoadingPopup>(out var popup);
        // Show and Hide both disable this picture, so it does not appear behind the box.
        root.Child("Image").Stretch().Image(GameSprites.Get("Images/UI/Felt"), raycastTarget: false).Keep(out popup.image);
        var box = root.Child("Box").Size(300, 220).Panel(new PanelStyle(Color.White, GameSprites.Get("Images/UI/PanelDark")));
        box.Child("Chip").Anchor(0.5f, 0).Pos(0, 80).Size(96, 96).Image(GameSprites.Get("Images/Common/ChipGold"), raycastTarget: false)
            .Add<ChipSpinner>(out popup.chipAni);
        box.Child("LoadingText").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -24).Height(40)
            .Label("", GameTheme.Instance.FontSizeNormal).Keep(out popup._loadingText);
        return root.Object;
    }
}
