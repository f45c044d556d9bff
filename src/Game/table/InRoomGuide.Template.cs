/*
 * Builds the in-room guide in code from the Tabs table: an opening button, a hidden overlay, and
 * one toggle with one page panel per entry. Entry i becomes tabs[i] and pages[i], and ShowPage
 * relies on that pairing to show the page of the selected tab. The texts start empty and are
 * filled when the guide is first shown.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class InRoomGuide
{
    /// <summary>The tabs' string keys and the page numbers each tab shows, in order.</summary>
    public static readonly (string TitleKey, int[] Pages)[] Tabs =
    [
        ("TAB_ARRANGE", [0, 1]),
        ("TAB_ROW_ORDER", [2, 3]),
        ("TAB_SCORING", [4, 5]),
        ("TAB_TABLE", [6, 7]),
    ];

    static readonly Color PanelColor = GameTheme.PanelDark;
    static readonly Color TabColor = GameTheme.PanelFill;

    /// <summary>Builds the guide's button in the top bar and the guide (hidden) over the table and that button.</summary>
    internal static InRoomGuide Build(UiBuilder root)
    {
        // Declared ahead of the button because its lambda captures the variable and reads it only
        // on a click, by which time Add has assigned it. The close button passes guide.Hide
        // directly, which binds at once, so it has to come after that Add.
        InRoomGuide guide = null!;
        root.Child("GuideButton").At(962, 10, 78, 42).Button(null, () => guide.Show(), TableLook.Button)
            .Child("Text").Stretch().Label(RoomScene.Text("GUIDE_BUTTON", "TUTORIAL_INROOM"), TableLook.Small, bold: true);
        var overlay = root.Child("InRoomGuide").Stretch().Image(GameTheme.Shade(0.7f)).Order(RoomScene.OverlayOrder).Active(false);
        overlay.Add<InRoomGuide>(out guide);
        var panel = overlay.Child("Panel").At(170, 70, 940, 580).Panel(new PanelStyle(PanelColor, CornerRadius: 18));
        panel.Child("Title").At(20, 14, 900, 44).Label("", TableLook.Large, color: TableLook.Gold, bold: true).Keep(out Text title);
        var tabList = panel.Child("TabList").At(20, 76, 240, Tabs.Length * 84).Add<ToggleGroup>(out var group);

        // The highest page number plus one, here 7 + 1 = 8, so each tab's text array can be
        // indexed by page number.
        int pageCount = Tabs.Max(t => t.Pages.Max()) + 1;
        guide.tabs = new GuideToogle[Tabs.Length];
        guide.pages = new GameObject[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (key, pageNumbers) = Tabs[i];
            var tab = tabList.Child("Tab" + i).At(0, i * 84, 240, 72).Image(TabColor, 12);
            tab.Child("Index").At(10, 16, 40, 40).Image(Color.White, 20, raycastTarget: false).Keep(out Image indexBg)
                .Child("Number").Stretch().Label((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TableLook.Normal, color: Color.Black, bold: true);
            tab.Child("Label").At(58, 0, 176, 72).Label("", TableLook.Normal, TextAnchor.MiddleLeft, bold: true).Keep(out Text label);
            label.Wrap = true;
            tab.Child("Selected").At(0, 66, 240, 6).Image(TableLook.Gold, 3, raycastTarget: false).Keep(out Image underline);
            var page = panel.Child("Page" + i).At(280, 76, 640, 420).Active(false);
            var texts = new Text?[pageCount];
            for (int p = 0; p < pageNumbers.Length; p++)
            {
                // Texts sit 150 apart and are 140 high, so two end at 290 of the page's 420; a
                // third would end at 440.
                page.Child("Text" + p).At(0, p * 150, 640, 140).Label("", TableLook.Normal, TextAnchor.UpperLeft).Keep(out Text text);
                text.Wrap = true;
                // Stored under the page number, not the position p, because SetContent builds the
                // string key from the index.
                texts[pageNumbers[p]] = text;
            }
            guide.pages[i] = page.Object;
            tab.Add<Toggle>(t => { t.Graphic = underline; t.Group = group; }).Add<GuideToogle>(out var toggle);
            toggle.toggle = tab.Object.GetComponent<Toggle>();
            (toggle._indexBg, toggle._lable, toggle._titleKey, toggle._text, toggle._guideTitle) = (indexBg, label, key, texts, title);
            // ShowPage reads every tab's toggle, so no toggle may change until this loop has
            // filled both arrays.
            toggle.toggle!.ValueChanged += _ => guide.ShowPage();
            guide.tabs[i] = toggle;
        }
        panel.Child("CloseButton").At(760, 510, 160, 52).Button(RoomScene.Text("OK"), guide.Hide, TableLook.Button);
        return guide;
    }
}
