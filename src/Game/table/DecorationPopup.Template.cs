/*
 * Builds the shop's object tree in code and hands its parts to the fields that the popup's logic
 * works with. BuildTemplate creates the root and the card, then the category column, the scrolling
 * grid with its loading icon, and last the confirmation panel. Captions start empty because
 * SetupString writes them when the popup is shown. Clicks are wired here as well, so the popup
 * component must exist before the buttons that call it.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class DecorationPopup
{
    /// <summary>
    /// The order matters twice: BuildTemplate assigns the captions by index, and Show highlights
    /// entry 0, which therefore has to stay Recent.
    /// </summary>
    static readonly (DecorationCategory Category, string Name)[] Categories =
        [(DecorationCategory.Recent, "Recent"), (DecorationCategory.Item, "Item"), (DecorationCategory.Food, "Food"), (DecorationCategory.Pet, "Pet"), (DecorationCategory.Gift, "Gift")];

    /// <summary>A card with the category buttons on the left, the decorations on the right and the confirmation over them.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, PopupName);
        // Added before any child, since the close, give and all buttons below bind to methods of
        // this instance.
        root.Add<DecorationPopup>(out var popup);
        var card = DialogLayout.Card(root, 900, 580);
        card.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 20).Height(50).Label("", GameTheme.Instance.FontSizeTitle, color: GameTheme.Gold, bold: true)
            .Keep(out Text title);
        popup.Title = title;
        DialogLayout.CloseButton(card, "CloseButton", popup.Hide);

        var labels = new Text[Categories.Length];
        popup.CategoryList = new DecorationCategoryItem[Categories.Length];
        for (int i = 0; i < Categories.Length; i++)
        {
            var (category, name) = Categories[i];
            // Buttons are 72 high and 84 apart: the first starts at 90, the fifth at 90 + 4 * 84 =
            // 426 and ends at 498, inside the card's 580.
            var button = card.Child(name + "Category").At(30, 90 + i * 84, 180, 72).Image(TableLook.ButtonGrey, 12);
            button.Add<CanvasGroup>(out var group);
            button.Add<DecorationCategoryItem>(out var item);
            // The item variable belongs to this pass of the loop, so each button's click reaches
            // its own category.
            button.Add<Button>(b => b.Clicked += item.Category_Click);
            // The chosen category wears a gold ring; its face stays grey so the caption reads.
            var glow = button.Child("Glow").Stretch(-3, -3, -3, -3).Image(TableLook.Gold, 14, raycastTarget: false);
            glow.Child("Face").Stretch(4, 4, 4, 4).Image(TableLook.ButtonGrey, 11, raycastTarget: false);
            glow.Active(false);
            button.Child("Text").Stretch().Label("", TableLook.Normal, bold: true).Keep(out labels[i]);
            item.Category = category; item.Group = group; item.Glow = glow.Object; item.Parent = popup;
            popup.CategoryList[i] = item;
        }
        // These indexes follow Categories, where Food comes before Pet; reordering that array
        // without this line would put captions on the wrong buttons.
        popup.RecentText = labels[0]; popup.ItemText = labels[1]; popup.FoodText = labels[2]; popup.PetText = labels[3]; popup.GiftText = labels[4];

        var list = card.Child("Scrollview").At(230, 90, 640, 460).Image(TableLook.PanelDark, 10).ScrollView(out var content, vertical: true);
        // Four columns of 130 with three gaps of 14 take 562 of the view's 640, which leaves room
        // for the padding.
        content.Grid(new Vector2(130, 150), new Vector2(14, 12), GridConstraint.FixedColumnCount, 4, new Padding(16, 12, 16, 12)).Fit();
        popup.Scrollview = list.Get<ScrollRect>();
        popup.LowerGrid = content.Object;
        card.Child("LoadingIcon").At(534, 300, 32, 32).Image(TableLook.Gold, 16, raycastTarget: false).Keep(out GameObject loading).Active(false);
        popup.LoadingIcon = loading;

        // Covers the same rectangle as the scroll view and starts hidden; SelectItem and
        // SetCategory show one and hide the other.
        var confirm = card.Child("ConfirmationPanel").At(230, 90, 640, 460).Image(GameTheme.PanelDark.WithAlpha(0.97f), 12).Active(false);
        confirm.Child("SelectedItem").At(250, 20, 140, 140).Image(Color.White, raycastTarget: false).Keep(out Image selected);
        confirm.Child("SelectedItemName").At(20, 168, 600, 36).Label("", TableLook.Large, bold: true).Keep(out Text selectedName);
        confirm.Child("SelectedItemPrice").At(20, 206, 600, 32).Label("", TableLook.Large, color: TableLook.Gold, bold: true).Keep(out Text selectedPrice);
        confirm.Child("Message").At(40, 246, 560, 100).Label("", TableLook.Normal).Keep(out Text message);
        var give = confirm.Child("GiveButton").At(90, 370, 210, 64).Button("", popup.Give_Click, TableLook.Button);
        var all = confirm.Child("AllButton").At(340, 370, 210, 64).Button("", popup.All_Click, TableLook.Button);
        popup.ConfirmationPanel = confirm.Object; popup.SelectedItem = selected; popup.SelectedItemName = selectedName;
        popup.SelectedItemPrice = selectedPrice; popup.Message = message;
        popup.GiveText = DialogLayout.LabelOf(give);
        popup.AllText = DialogLayout.LabelOf(all);
        return root.Object;
    }
}
