/*
 * Builds the overlay that blocks the screen, with a spinning chip at its centre.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class LoadingTransactionPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        // The root adds no dimming because DimBG supplies it, and Show(bool) can then turn it
        // transparent.
        var root = DialogLayout.Root(world, parent, LoadingTransactionPopup.PopupName, dimmed: false);
        root.Add<LoadingTransactionPopup>(out var popup);
        // Touching the overlay does nothing: it only blocks the screen behind it.
        root.Child("DimBG").Stretch().Image(GameTheme.Dim).Keep(out popup.DimBG);
        // Played here because Show starts no animation.
        root.Child("Chip").Size(72, 72).Image(GameSprites.Get("Images/Common/ChipGold"), raycastTarget: false)
            .Add<ChipSpinner>(s => s.Play("ChipLoading1"));
        return root.Object;
    }
}
