/*
 * Builds the tournament screen in code and wires it to its `TournamentScene` component. The root
 * starts inactive, the component is added, the bar, grade panels, footer and help overlay store
 * their parts in its fields, and the root is activated last. Per-grade lists are filled in the
 * order low, mid, high, so one index addresses the same grade in each. Object names matter as
 * well, because the click handlers switch on them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class TournamentScene
{
    /// <summary>
    /// Ordered low, mid, high. `OnClickEnterRoom` and `OnClickInfoIcon` compare against these
    /// names, so a rename here must be made there too, or the click falls into their default case.
    /// </summary>
    static readonly string[] GradeButtonNames = ["FirstButton", "SecondButton", "ThirdButton"];
    static readonly string[] InfoIconNames = ["FirstInfoIcon", "SecondInfoIcon", "ThirdInfoIcon"];

    /// <summary>
    /// Makes a button without its built-in click sound, since handlers such as `OnOpenStore` play
    /// the sound themselves and it would be heard twice. The builder is returned so that the caller
    /// can place the button.
    /// </summary>
    static UiBuilder Plain(UiBuilder parent, string name, string label, Action click, ButtonStyle? style = null)
    {
        var b = parent.Child(name).Button(label, click, style);
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    /// <summary>The tournament screen on the felt: top bar, the three grade panels, the own standing and the help overlay.</summary>
    public static GameObject BuildScene(World world)
    {
        var t = GameTheme.Instance;
        // Kept inactive until the end of the method, so the half-built tree with unset fields does
        // not go live.
        var root = UiBuilder.Create(world, null, SceneName, t).Active(false);
        root.Child("Background").Stretch().Image(GameTheme.Felt);
        // Added before the children, because `Keep` writes into its fields and the click actions
        // call its methods.
        var s = root.Object.AddComponent<TournamentScene>();

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(84).Image(GameTheme.FeltDark);
        Plain(bar, "BackButton", "<", s.GoToMainMenuScene, t.SecondaryButton).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(72, 60);
        // The ribbon takes its picture's size (the Chinese one is shorter); the title with its dates shrinks to stay on its band.
        bar.Child("TitleImage").Anchor(0.5f, 0.5f).Size(500, 56).Image(CompetitionArt.Banner(false), raycastTarget: false).Keep(out s.titleImage);
        // Until the tournament's own title arrives the ribbon names the screen.
        bar.Child("TitleText").Anchor(0.5f, 0.5f).Pos(0, 0).Size(380, 48).Label(StringDataManager.GetString("LABELS", "MENU_TOURNAMENT") ?? "", t.FontSizeNormal, color: GameTheme.Ink, bold: true).Keep(out s.titleText);
        // Without wrapping the title stays on one line, and the best fit lowers its font from the
        // normal size to 12 at the least.
        s.titleText.Wrap = false;
        s.titleText.BestFit = true;
        s.titleText.MinFontSize = 12;
        s.titleText.MaxFontSize = t.FontSizeNormal;
        // The right side of the bar is laid out from its right edge: the store button takes 24 to
        // 96, the coin amount 110 to 250, and this label starts at 260. Widening one means moving
        // those to its left.
        bar.Child("CoinLabel").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-260, 0).Size(120, 40).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, t.MutedTextColor).Keep(out s.coinLabel);
        bar.Child("CoinText").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-110, 0).Size(140, 40).Label("", t.FontSizeLarge, TextAnchor.MiddleRight, GameTheme.Gold, true).Keep(out s.coinText);
        Plain(bar, "StoreButton", "+", s.OnOpenStore).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-24, 0).Size(72, 60);

        string[] panelNames = ["Low", "Mid", "High"];
        var panels = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The offsets are -400, 0 and 400; with panels 370 wide, this leaves gaps of 30.
            var p = root.Child(panelNames[i]).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos((i - 1) * 400, 110).Size(370, 420).Panel();
            panels[i] = p.Object;
            p.Child("Grade").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 22).Height(44).Label(new[] { "I", "II", "III" }[i], t.FontSizeTitle, color: GameTheme.Gold, bold: true);
            // Grades count from 1, as `GlobalVariables.tournamentGrade` does, hence `i + 1`.
            p.Child("GradeEmblem").Anchor(0, 0).Pivot(0, 0).Pos(14, 10).Size(64, 64).Image(GameSprites.Get(GameSprites.TournamentGrade(i + 1)), raycastTarget: false);
            s.baseBetLabels.Add(p.Child("BaseBetLabel").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 78).Height(30).Label("", t.FontSizeSmall, color: t.MutedTextColor).Get<Text>());
            s.baseBetValues.Add(p.Child("BaseBetValue").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 108).Height(48).Label("", t.FontSizeTitle, color: GameTheme.Gold, bold: true).Get<Text>());
            // Lies across the base-bet rows (94 to 142 against 78 to 156), so it starts hidden and
            // shares their space.
            var preparing = p.Child("Preparing").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 94).Height(48).Label("", t.FontSizeNormal, color: t.MutedTextColor).Get<Text>();
            DialogLayout.Localized(UiBuilder.On(preparing.GameObject, t), () => StringDataManager.GetString("TOR", "TOR_PREPARING"));
            preparing.GameObject.SetActive(false);
            s.preparingTexts.Add(preparing);
            // The width is relative to the panel: 370 - 40 = 330.
            var info = p.Child("WinnerInfo").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 170).SizeDelta(-40, 130).Image(GameTheme.Shade(0.3f), 14);
            s.winnerInfos.Add(info.Object);
            info.Child("WinIcon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(12, 0).Size(48, 48).Image(CompetitionArt.Medal(1), raycastTarget: false);
            s.highWinAmounts.Add(info.Child("HighWinAmount").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(20, 18).Height(44).Label("", t.FontSizeLarge, color: GameTheme.Gold, bold: true).Get<Text>());
            // Takes 330 - 100 = 230 of the box and is shifted right by 20, which puts its left
            // edge at 70, clear of the medal that ends at 60.
            var nick = info.Child("HighWinNickname").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(20, 68).SizeDelta(-100, 36).Label("", t.FontSizeSmall).Verbatim().Get<Text>();
            nick.Truncate = true;
            s.highWinNicknames.Add(nick);
            var icon = info.Child(InfoIconNames[i]).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-10, 0).Size(44, 44);
            // A local declared inside the loop gives each click action its own object. The handler
            // needs this outer icon, not the inner "Button", because the outer one bears the name
            // it switches on.
            var iconObject = icon.Object;
            Plain(icon, "Button", "i", () => s.OnClickInfoIcon(iconObject), t.SecondaryButton).Stretch();
            var enter = p.Child(GradeButtonNames[i]).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -24).Size(260, 72);
            // Captured per pass for the same reason: the handler reads the grade from this
            // object's name.
            var enterObject = enter.Object;
            // The handler plays the click sound, so the button's own is turned off. The caption is
            // left empty here and supplied by the localized text set on its "Text" child.
            enter.Button("", () => s.OnClickEnterRoom(enterObject)).Get<Button>().PlaysClickSound = false;
            DialogLayout.Localized(UiBuilder.On(enterObject.Find("Text")!, t), () => StringDataManager.GetString("TOR", "TOR_ENTER"));
            s.gradeButtons.Add(enter.Get<Button>());
        }
        (s.low, s.mid, s.high) = (panels[0], panels[1], panels[2]);

        var foot = root.Child("Footer").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Height(150);
        foot.Child("MyRank").Anchor(0, 0).Pivot(0, 0).Pos(60, 20).Size(250, 40).Label("", t.FontSizeLarge, TextAnchor.MiddleLeft, bold: true).Keep(out s.myRankText);
        foot.Child("MyPoint").Anchor(0, 0).Pivot(0, 0).Pos(60, 64).Size(420, 36).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Keep(out s.myPointText);
        // Between the player's rank and the ranking button; a long line shrinks rather than running under the button.
        foot.Child("NextTime").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-75, 16).Size(490, 36).Label("", t.FontSizeNormal, color: GameTheme.Gold).Active(false).Keep(out s.nextTimeText);
        // As with the title, one line that shrinks to fit; the box runs from 320 left of the
        // centre to 170 right of it.
        s.nextTimeText.Wrap = false;
        s.nextTimeText.BestFit = true;
        s.nextTimeText.MaxFontSize = t.FontSizeNormal;
        // Sits right under the time line, which ends at 52, and starts hidden like it.
        foot.Child("Next").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-75, 56).Size(490, 36).Label("", t.FontSizeSmall, color: t.MutedTextColor).Active(false).Keep(out s.nextText);
        // Its right edge is 250 from the screen's edge, while the help button reaches in to 40 +
        // 190 = 230, so 20 stay free between them.
        var ranking = Plain(foot, "RankingButton", "", s.OnShowRanking).Anchor(1, 0).Pivot(1, 0).Pos(-250, 24).Size(200, 64);
        DialogLayout.Localized(UiBuilder.On(ranking.Object.Find("Text")!, t), () => StringDataManager.GetString("TOR", "TOR_RANK"));
        var help = Plain(foot, "HelpButton", "", () => s.OnShowTournamentRules(true), t.SecondaryButton).Anchor(1, 0).Pivot(1, 0).Pos(-40, 24).Size(190, 64);
        // The help caption is left empty here and its label kept in a field, unlike the ranking
        // caption, which gets its text at once.
        s.helpButtonText = DialogLayout.LabelOf(help);

        root.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(72, 72).Add<ChipSpinner>(c => c.Play("ChipLoading1")).Keep(out s.loadingCircle);
        // Must come before the activation, because `BackFunc` reads `helpPanel` when the back key
        // is pressed.
        BuildHelp(root, s);
        root.Active(true);
        return root.Object;
    }

    /// <summary>
    /// Builds the help overlay, hidden until `OnShowTournamentRules` opens it. Its texts start
    /// empty and are filled by `ShowTournamentHelp` for each page.
    /// </summary>
    static void BuildHelp(UiBuilder root, TournamentScene s)
    {
        var t = GameTheme.Instance;
        var overlay = root.Child("HelpPanel").Stretch().Image(t.Dimmer).Order(10).Active(false).Keep(out s.helpPanel);
        var card = overlay.Child("Panel").Anchor(0.5f, 0.5f).Size(1000, 600).Panel();
        card.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 22).Height(50).Label("", t.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out s.helpTitle);
        card.Child("SubTitle").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 150).Height(40).Label("", t.FontSizeLarge, bold: true).Keep(out s.helpSubTitle);
        card.Child("Body").Stretch(60, 200, 60, 180).Label("", t.FontSizeNormal).Keep(out s.helpBody);
        // The four pages match the size of the help text arrays and the range 0 to 3 that
        // `ShowTournamentHelp` accepts; adding a page means changing all of them.
        for (int i = 0; i < 4; i++)
        {
            // Centred around the middle: the offsets are -285, -95, 95 and 285, with gaps of 14
            // between buttons 176 wide. The names "Button1" to "Button4" are what
            // `OnClickHelpPageButton` reads.
            var page = card.Child("Button" + (i + 1)).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos((i - 1.5f) * 190, 84).Size(176, 52);
            var pageObject = page.Object;
            page.Button((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), () => s.OnClickHelpPageButton(pageObject), t.SecondaryButton).Get<Button>().PlaysClickSound = false;
            s.helpPageButtons.Add(page.Get<Button>());
            // Each pointer shares its page button's horizontal offset and is added in page order,
            // since the clip finds it by page index. It stays hidden until that clip reveals it.
            s.helpElements.Add(card.Child("Pointer" + (i + 1)).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos((i - 1.5f) * 190, 430).Size(40, 40).Image(CompetitionArt.UpArrow, raycastTarget: false).Active(false).Object);
        }
        // Starts hidden; the clip shows it on every page but the last.
        s.helpNextButton = Plain(card, "NextButton", ">", s.OnClickHelpNextButton).Anchor(1, 1).Pivot(1, 1).Pos(-30, -30).Size(120, 64).Active(false).Object;
        DialogLayout.CloseButton(card, "ExitButton", s.OnClickHelpExitButton);
    }
}
