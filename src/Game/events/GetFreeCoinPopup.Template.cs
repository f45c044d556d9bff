/*
 * Builds the bankrupt-help popup's tree, adding the component to the root first so that the two
 * labels can be stored in its fields; SetData later fills them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class GetFreeCoinPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, GetFreeCoinPopup.PopupName);
        root.Add<GetFreeCoinPopup>(out var popup);
        var card = DialogLayout.Card(root, 640, 420);
        DialogLayout.Title(card, "").Localize("POPUPS", "BANKRUPT_HELP_TITLE");
        // The amount ends at 100 + 64 = 164, 12 above the recovery block, which has to hold up to
        // three lines.
        card.Child("Coin").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 100).Height(64)
            .Label("", theme.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out popup.coin);
        card.Child("Recovery").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 176).Height(110)
            .Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.recovery);
        DialogLayout.Button(card, "OKButton", "OK", popup.OnClose);
        return root.Object;
    }
}
