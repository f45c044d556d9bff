/*
 * Builds the promotion screen in code and wires it to its controller and the record view. The root
 * stays inactive until the last field is assigned, because PromotionScene's Start uses the loading
 * circle and requests the tabs. The notice board and the record view share one rectangle, and
 * tabClicked decides which is visible. Tabs, notices and categories are not created here; only
 * their templates are set, to be instantiated once the server replies.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class PromotionScene
{
    /// <summary>The promotion screen: tabs down the left, the notice board or a promotion record on the right.</summary>
    public static GameObject BuildScene(World world)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, null, SceneName, t).Active(false);
        root.Child("Background").Stretch().Image(GameTheme.Felt);
        var s = root.Object.AddComponent<PromotionScene>();
        s.tabTemplate = new Template(PromotionTabItem.TemplatePath, PromotionTabItem.BuildTemplate);
        s.boardTemplate = new Template(BoardItem.TemplatePath, BoardItem.BuildTemplate);

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(84).Image(GameTheme.FeltDark);
        var back = bar.Child("BackButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(72, 60).Button("<", s.Back, t.SecondaryButton);
        // Back plays the click sound itself, so the button's own is turned off to avoid a double
        // sound.
        back.Get<Button>().PlaysClickSound = false;
        bar.Child("Title").Anchor(0.5f, 0.5f).Size(600, 56).Label("", t.FontSizeTitle, color: GameTheme.Gold, bold: true)
            .Add<LocalizedLabel>(l => l.Source = () => StringDataManager.GetString("SCENES", "PROMOTION_TITLE"));

        s.tabPanel = root.Child("TabPanel").Anchor(0, 0).Pivot(0, 0).Pos(24, 104).Size(240, 580).Vertical(10, controlWidth: true, controlHeight: false).Object;

        var board = root.Child("BoardView").Anchor(0, 0).Pivot(0, 0).Pos(284, 104).Size(972, 592).Image(GameTheme.Shade(0.2f), 14);
        s.boardView = board.Object;
        board.ScrollView(out var notices, movement: MovementType.Clamped);
        // The list takes its children's preferred height, so it can outgrow the scroll area; its
        // width is left unconstrained by the fitter.
        notices.Vertical(8, new Padding(8, 8, 8, 8), controlWidth: true, controlHeight: false).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        s.boardPanel = notices.Object;

        // Uses the board's exact position and size, so switching tabs changes the content without
        // moving the frame.
        var pv = root.Child("PromotionView").Anchor(0, 0).Pivot(0, 0).Pos(284, 104).Size(972, 592).Image(GameTheme.Shade(0.2f), 14).Active(false);
        pv.Add<PromotionView>(out var v);
        s.promotionView = v;
        v.promotionItem = new Template(PromotionItem.TemplatePath, PromotionItem.BuildTemplate);
        v.titleTxt = pv.Child("TitleTxt").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 12).Height(44).Label("", t.FontSizeLarge, color: GameTheme.Gold, bold: true).Get<Text>();
        v.dateTxt = pv.Child("DateTxt").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 58).Height(32).Label("", t.FontSizeSmall).Get<Text>();
        // Without text the button is 64 wide and keeps its fixed label, as for the arrows. With
        // text it is 160 wide and its label comes from the lookup, which is why the info button
        // passes an empty label. The click handlers play the sound themselves.
        UiBuilder Small(string name, string label, Action click, float x, Func<string?>? text = null)
        {
            var b = pv.Child(name).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(x, 52).Size(text == null ? 64 : 160, 44).Button(label, click, t.SecondaryButton);
            b.Get<Button>().PlaysClickSound = false;
            if (text != null) DialogLayout.Localized(UiBuilder.On(b.Object.Find("Text")!, t), text);
            return b;
        }
        v.pre = Small("PreButton", "<", v.previousRecord, -220).Get<Button>();
        v.next = Small("NextButton", ">", v.nextRecord, 220).Get<Button>();
        Small("InfoButton", "", v.infoUrlClick, 380, () => StringDataManager.GetString("SCENES", "PROMOTION_INFO"));
        // The top inset of 104 starts the list below the arrow buttons, which end at 52 + 44 = 96.
        var content = pv.Child("View").Stretch(12, 104, 12, 12);
        // The outer object is what gets hidden while loading; detailPanel below is the inner list
        // whose children are replaced with each reply.
        v.view = content.Object;
        content.ScrollView(out var categories, movement: MovementType.Clamped);
        categories.Vertical(10, new Padding(4, 4, 4, 4), controlWidth: true, controlHeight: false).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        v.detailPanel = categories.Object;
        v.loadingPanel = pv.Child("LoadingPanel").Anchor(0.5f, 0.5f).Size(72, 72).Add<ChipSpinner>(c => c.Play("ChipLoading1")).Active(false).Object;

        // Left active, unlike the view's own loading panel, since the tab request goes out as soon
        // as the screen starts.
        s.loadingCircle = root.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(72, 72).Add<ChipSpinner>(c => c.Play("ChipLoading1")).Object;
        root.Active(true);
        return root.Object;
    }
}
