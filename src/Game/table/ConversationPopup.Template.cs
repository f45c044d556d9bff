/*
 * Creates the picker's window, with a masked strip of pages inside, and the two table buttons that
 * open it. Build leaves the strip with one inactive page; Open later adds the visible pages, and
 * the arrows or a swipe move the strip by one PageWidth at a time. BuildPage lays out a single
 * page and wires each cell's tap to its own item.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class ConversationPopup
{
    const int Columns = 4, Rows = 3;
    const float CellWidth = 100, CellHeight = 72, PageHeight = 226;

    /// <summary>Builds the picker (hidden) on the table and its two opening buttons above the chat and invite buttons.</summary>
    internal static ConversationPopup Build(UiBuilder table)
    {
        var root = table.Child("ConversationPopup").At(75, 210, 470, 300).Order(60).Image(GameTheme.PanelDark.WithAlpha(0.95f), 16);
        root.Add<ConversationPopup>(out var picker);
        root.Child("CloseButton").At(420, 6, 42, 42).Button("X", picker.OnClose, TableLook.Button);

        var view = root.Child("Viewport").At(30, 40, PageWidth, PageHeight).Image(Color.Clear).Add<Mask>();
        // Offset's -410 cancels the grid's +410, so page 0 fills the viewport at the position Open
        // resets to. Page 1 lies at 410 in the grid and comes into view when the grid reaches 0,
        // page 2 at -410. The width of three pages matches maxIndex = 2.
        var strip = view.Child("Offset").At(-PageWidth, 0, PageWidth, PageHeight).Child("Grid").At(PageWidth, 0, PageWidth * 3, PageHeight);
        picker.grid = strip.Object;
        var template = BuildPage(strip.Object.World, strip.Object);
        // DestroyPages spares the child with exactly this name and destroys the others.
        template.Name = "DefaultContainer";
        template.SetActive(false);
        picker.defaultContainer = template.GetComponent<ConversationScrollContainer>();

        // The arrows' plates turn white or grey with the page, so their marks are in dark ink.
        var arrow = TableLook.Button with { TextColor = GameTheme.Charcoal };
        root.Child("LeftArrow").At(2, 130, 26, 50).Button("<", picker.LeftScroll, arrow).Keep(out Image left);
        root.Child("RightArrow").At(442, 130, 26, 50).Button(">", picker.RightScroll, arrow).Keep(out Image right);
        picker.leftArrow = left;
        picker.rightArrow = right;
        // One dot per page, added in page order, since Step uses the page index to pick the dot to
        // light.
        for (int i = 0; i <= picker.maxIndex; i++)
        {
            root.Child("Point" + i).At(205 + i * 24, 276, 14, 14).Image(Grey, 7, raycastTarget: false).Keep(out Image dot);
            picker.pointList.Add(dot);
        }
        root.Active(false);

        // Children of the table, not of the picker, so they stay visible while the picker is
        // inactive.
        table.Child("EmoticonButton").At(20, 500, 60, 38).Button(":)", picker.ShowEmoticonPopup, TableLook.Button);
        table.Child("TextEmoticonButton").At(88, 500, 60, 38).Button("...", picker.ShowTextPopup, TableLook.Button);
        return picker;
    }

    /// <summary>One page of the strip: twelve buttons, enough for a full recent list.</summary>
    internal static GameObject BuildPage(World world, GameObject? parent)
    {
        var page = (parent == null ? UiBuilder.Create(world, null, "ConversationScrollContainer") : UiBuilder.On(parent).Child("ConversationScrollContainer"))
            .At(0, 0, PageWidth, PageHeight);
        page.Add<ConversationScrollContainer>();
        for (int i = 0; i < Columns * Rows; i++)
        {
            // Cells fill row by row: i = 7 is column 3, row 1, at x = 5 + 300 and y = 4 + 74. The
            // last row ends at 152 + 68 = 220, within PageHeight.
            var cell = page.Child("Emoticon" + i).At(5 + i % Columns * CellWidth, 4 + i / Columns * (CellHeight + 2), 68, 68).Image(Color.White, 8);
            cell.Add<EmoticonListItem>(out var item);
            item.image = cell.Get<Image>();
            cell.Add<Button>(b => b.Clicked += item.OnClick);
        }
        return page.Object;
    }
}
