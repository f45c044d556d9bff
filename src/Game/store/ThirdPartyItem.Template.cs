/*
 * Builds the object tree of one pay-method row and stores its labels, images and boxes in the
 * fields of the ThirdPartyItem on the row's root. The row starts inactive;
 * ThirdPartyListView.NewRow activates an instance, and a SetData overload then fills the empty
 * labels and picks the decorations to show.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class ThirdPartyItem
{
    static Theme T => GameTheme.Instance;

    /// <summary>A method row: logo, name, price and the sale decorations, the whole row a button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var row = UiBuilder.Create(world, parent, "ThirdPartyItem", T).Size(640, 84).LayoutSize(640, 84).Active(false)
            .Image(GameSprites.Get("Images/UI/PanelLight"), ImageType.Sliced);
        row.Add<ThirdPartyItem>(out var item);
        // The button's own click sound is off because OnItemClick plays one; with both, a click
        // would sound twice.
        row.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += item.OnItemClick; });
        row.Child("Icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(64, 64).Image(Color.White, raycastTarget: false).Keep(out item.icon);
        row.Child("Name").Anchor(0, 0).Pivot(0, 0).Pos(96, 0).Size(240, 84).Label("", T.FontSizeLarge, TextAnchor.MiddleLeft, GameTheme.Ink, bold: true).Keep(out item.nameText);
        row.Child("Price").Anchor(0, 0).Pivot(0, 0).Pos(420, 0).Size(200, 84).Label("", T.FontSizeLarge, TextAnchor.MiddleRight, GameTheme.Ink, bold: true).Keep(out item.priceText);
        var bonus = row.Child("BonusBG").Anchor(0, 0).Pivot(0, 0).Pos(300, 14).Size(110, 56).Image(GameTheme.Gold, 12, raycastTarget: false).Keep(out item.bonusBG);
        // Both reward labels fill the same box, so just one may be active at a time; ShowSale
        // switches between them.
        bonus.Child("DiaBonus").Stretch().Label("", T.FontSizeSmall, color: GameTheme.Ink, bold: true).Keep(out item.diaBonusValue);
        bonus.Child("CoinBonus").Stretch().Label("", T.FontSizeSmall, color: GameTheme.Ink, bold: true).Keep(out item.coinBonusValue);
        row.Child("BonusBG2").Anchor(0, 0).Pivot(0, 0).Pos(96, -14).Size(240, 28).Image(GameTheme.Loss, 10, raycastTarget: false).Keep(out item.bonusBG2)
            .Child("Text").Stretch().Label("", 16, bold: true).Keep(out item.bonusText2);
        // Hangs 8 units past the right edge and 12 above the top. Its localized caption stays
        // unless a web row's tag replaces it.
        row.Child("SaleIcon").Anchor(1, 0).Pivot(1, 0).Pos(8, -12).Size(90, 30).Image(GameTheme.Loss, 10, raycastTarget: false).Keep(out item.saleIcon)
            .Child("Text").Stretch().Label("", 16, bold: true).Localize("LABELS", "MENU_SALE").Keep(out item.saleText);
        return row.Object;
    }
}
