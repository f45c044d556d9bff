/*
 * Creates the popup's object tree in code and hands its parts to the popup component, whose other
 * methods then drive them. The pages lie side by side on one strip behind a masked window, so
 * turning a page means sliding the strip by PageWidth. Labels start blank and the dots start
 * white; Show fills the texts, dims the dots and sets CurrentPage, so it must run before the
 * arrows can turn a page.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class TutorialPopup
{
    public const string TemplatePath = "Popups/TutorialPopup";
    /// <summary>How many help pages the popup carries.</summary>
    public const int PageCount = 5;

    /// <summary>
    /// Builds the help window: a title, a clipped window onto the strip of pages, the page dots under
    /// it, the two arrows beside it and a close cross.
    /// </summary>
    public static GameObject BuildTemplate(World world, GameObject? parent, Theme theme)
    {
        var root = UiBuilder.Create(world, parent, TutorialPopup.PopupName, theme);
        root.Add(out TutorialPopup popup);
        root.Child("Dimmer").Stretch().Image(theme.Dimmer);
        var panel = root.Child("Panel").Size(1160, 640).Panel();
        panel.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 20).Height(56).Label("", theme.FontSizeTitle, bold: true, color: GameTheme.Gold).Keep(out Text title);
        popup.Title = title;
        panel.Child("CloseButton").Anchor(1, 0).Pivot(0.5f, 0.5f).Pos(-16, 16).Size(56, 56).Image(PeripheryIcons.Close()).Add<Button>(b => b.Clicked += popup.Hide);

        var window = panel.Child("Window").Anchor(0.5f, 0.5f).Pos(0, 10).Size(PageWidth, 440).Image(Color.Clear).Add<Mask>();
        // The strip's pivot sits so that resting at FirstPageX shows the first page whole.
        var strip = window.Child("TutorialPanel").Anchor(0.5f, 0.5f).Size(PageWidth * PageCount, 440)
            .Pivot((PageWidth / 2 + FirstPageX) / (PageWidth * PageCount), 0.5f);
        // The pivot is (500 - 399.5) / 5000 = 0.0201, which is 100.5 units from the strip's left
        // edge. Placed at -399.5 it puts that edge at -500, the window's left edge; page i is in
        // view at -399.5 - 1000 * i.
        strip.Object.Rect.AnchoredPosition = new Vector2(FirstPageX, 0);
        popup.TutorialPanel = strip.Object;
        for (int i = 0; i < PageCount; i++)
        {
            var page = strip.Child("Page" + i).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(i * PageWidth, 0).Size(PageWidth, 440)
                .Image(GameTheme.FeltDark, 16);
            // PageNumber must equal the page's index in Pages: ResetPageIndicator looks pages up
            // by index, and the end checks compare it with 0 and Pages.Count - 1.
            page.Add(out TutorialPage tp, t => t.PageNumber = i);
            page.Child("TutorialLabel").Stretch(60, 40, 60, 40).Label("", theme.FontSizeLarge, TextAnchor.MiddleCenter).Keep(out Text label);
            tp.TutorialLabel = label;
            popup.Pages.Add(tp);
        }

        var dots = new Image[PageCount];
        // Centres the row: five dots get the offsets -72, -36, 0, 36 and 72.
        for (int i = 0; i < PageCount; i++)
            panel.Child("Dot" + i).Anchor(0.5f, 1).Pivot(0.5f, 0.5f).Pos((i - (PageCount - 1) / 2f) * 36, -50).Size(18, 18).Image(Color.White, 9, raycastTarget: false).Keep(out dots[i]);
        popup.PageIndicator = dots;
        panel.Child("LeftArrow").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(40, 10).Size(64, 64).Image(TutorialArt.Arrow(false)).Keep(out Image left).Add<Button>(b => b.Clicked += popup.LeftButton_Click);
        panel.Child("RightArrow").Anchor(1, 0.5f).Pivot(0.5f, 0.5f).Pos(-40, 10).Size(64, 64).Image(TutorialArt.Arrow(true)).Keep(out Image right).Add<Button>(b => b.Clicked += popup.RightButton_Click);
        popup.LeftArrow = left; popup.RightArrow = right;
        return root.Object;
    }
}
