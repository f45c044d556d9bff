/*
 * Builds the ranking popup: a card with three tab buttons above one content area, where the three
 * tab panels occupy the same space. Each panel's builder creates it inactive and stores its
 * widgets in the panel component; LeagueRankingPopup then shows one panel at a time. The loading
 * circle must exist before the panels, because their builders copy its reference from the popup.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class LeagueRankingPopup
{
    static Theme T => GameTheme.Instance;

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, LeagueRankingPopup.PopupName);
        root.Add<LeagueRankingPopup>(out var popup);
        var card = DialogLayout.Card(root, 1120, 660);
        card.Child("TitleImage").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Pos(0, 0).Size(500, 56).Image(CompetitionArt.Banner(false), raycastTarget: false).Keep(out popup.titleImage)
            .Child("Text").Stretch().Label("", T.FontSizeLarge, color: GameTheme.Ink, bold: true).Add<LocalizedLabel>(l => l.Source = () => StringDataManager.GetString("LEAGUE", "LEAGUE"));
        DialogLayout.CloseButton(card, "CloseButton", popup.OnExitRanking);
        var tabs = card.Child("Tabs").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 44).SizeDelta(-60, 56);
        // Tab centres run -312, 0, 312; with a width of 300 that leaves 12 between tabs.
        float x = -312;
        // Adds one tab at the current x and moves x on, so the call order sets the order from left
        // to right. The CanvasGroup handed out lets Choose dim the tab, and SetupString fills the
        // returned label.
        Text Tab(string name, Action click, out CanvasGroup group)
        {
            var b = tabs.Child(name).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(x, 0).Size(300, 56).Button("", click).Add<CanvasGroup>(out group);
            x += 312;
            // Choose plays the button sound itself, so leaving this on would play two.
            b.Get<Button>().PlaysClickSound = false;
            return DialogLayout.LabelOf(b);
        }
        popup.myLeagueTabText = Tab("MyLeagueTab", popup.OnClickMyLeagueTab, out popup.myLeagueTabGroup);
        popup.topPlayersTabText = Tab("TopPlayersTab", popup.OnClickTopPlayersTab, out popup.topPlayersTabGroup);
        popup.historyTabText = Tab("HistoryTab", popup.OnClickHistoryTab, out popup.historyTabGroup);
        // Inset 112 from the top to clear the tabs, which end at 44 + 56 = 100. The area is then
        // 1060 by 524 inside the 1120 by 660 card.
        var area = card.Child("Content").Stretch(30, 112, 30, 24);
        // A child of the card, not of a panel, so deactivating a panel does not turn it off.
        popup.loadingCircle = card.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(64, 64).Add<ChipSpinner>(s => s.Play("ChipLoading1")).Object;
        popup.myLeaguePanel = BuildMyLeague(area, popup);
        popup.topPlayersPanel = BuildTopPlayers(area, popup);
        popup.historyPanel = BuildHistory(area, popup);
        return root.Object;
    }

    /// <summary>
    /// Adds a scrolling row list to a panel. Rows belong under the content object handed out; the
    /// returned builder is the scroll view around it, for a caller that wants to keep that too.
    /// </summary>
    static UiBuilder List(UiBuilder panel, float left, float top, out GameObject content)
    {
        var scroll = panel.Child("RankList").Stretch(left, top, 0, 0).Image(GameTheme.Shade(0.25f), 12).ScrollView(out var c, movement: MovementType.Clamped);
        // controlHeight is off, so rows keep their own 36 units, and the spacing of 2 gives the 38
        // per row that LeagueRankingItem.RowHeight counts.
        c.Vertical(2, new Padding(4, 4, 4, 4), controlWidth: true, controlHeight: false);
        content = c.Object;
        return scroll;
    }

    /// <summary>
    /// Puts the own standing on the left, 300 wide, and the ranking list from 320 on. Both panels
    /// with lists also get the popup's object, which LeagueRankingItem.OpenProfile needs to hide
    /// and show again around a profile.
    /// </summary>
    static MyLeaguePanel BuildMyLeague(UiBuilder area, LeagueRankingPopup popup)
    {
        var p = area.Child("MyLeaguePanel").Stretch().Active(false);
        p.Add<MyLeaguePanel>(out var panel);
        panel._RankingPopup = popup.GameObject;
        panel.loadingCircle = popup.loadingCircle;
        var me = p.Child("MyRankBG").Anchor(0, 0).Pivot(0, 0).Size(300, 400).Image(GameTheme.FeltDark, 16).Keep(out panel.myRankBG);
        me.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += panel.OnClickMe; });
        // Kept on the popup, not the panel, because SetupString writes this caption together with
        // the tab texts.
        me.Child("Label").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 14).Height(30).Label("", T.FontSizeSmall, color: T.MutedTextColor).Keep(out popup.myRankLabel);
        me.Child("MyRank").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 48).Height(44).Label("", T.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out panel.myRankText);
        me.Child("MyPoint").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 94).Height(34).Label("", T.FontSizeNormal).Keep(out panel.myPointText);
        me.Child("Frame").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 140).Size(150, 150).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out panel.frame);
        // Centred in the frame: 160 + 55 and 140 + 75 both give 215.
        me.Child("Profile").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 160).Size(110, 110).Image(GameTheme.Cream, 55, raycastTarget: false).Keep(out panel.profile);
        me.Child("MyLeagueText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 310).Height(36).Label("", T.FontSizeNormal, bold: true).Keep(out panel.myLeagueText);
        List(p, 320, 0, out panel.rankListContent).Keep(out panel.rankList);
        return panel;
    }

    /// <summary>
    /// Laid out like the own-league tab but moved down 60, to make room for the grade and week
    /// drop-downs, which are 52 high.
    /// </summary>
    static TopPlayersPanel BuildTopPlayers(UiBuilder area, LeagueRankingPopup popup)
    {
        var p = area.Child("TopPlayersPanel").Stretch().Active(false);
        p.Add<TopPlayersPanel>(out var panel);
        panel._RankingPopup = popup.GameObject;
        panel.loadingCircle = popup.loadingCircle;
        var top = p.Child("TopPlayerBG").Anchor(0, 0).Pivot(0, 0).Pos(0, 60).Size(300, 340).Image(GameTheme.FeltDark, 16).Keep(out panel.topPlayerBG);
        top.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += panel.OnClickTopPlayer; });
        top.Child("TopFrame").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 14).Size(150, 150).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out panel.topFrame);
        top.Child("TopPhoto").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 34).Size(110, 110).Image(GameTheme.Cream, 55, raycastTarget: false).Keep(out panel.topPhoto);
        top.Child("TopLeagueText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 176).Height(32).Label("", T.FontSizeSmall, color: T.MutedTextColor).Keep(out panel.topLeagueText);
        top.Child("TopRankText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 212).Height(40).Label("", T.FontSizeLarge, bold: true).Keep(out panel.topRankText);
        panel.topRankText.Truncate = true;
        top.Child("TopPointText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 258).Height(36).Label("", T.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out panel.topPointText);
        p.Child("EmptyText").Anchor(0, 0).Pivot(0, 0).Pos(0, 60).Size(300, 340).Label("", T.FontSizeNormal, color: T.MutedTextColor).Keep(out panel.empptyText);
        p.Child("LeagueIcon").Anchor(0, 0).Pivot(0, 0).Size(52, 52).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out panel.leagueIcon);
        List(p, 320, 60, out panel.topPlayerListContent);

        // Drop-downs: a caption button that opens a list of choices under it.
        var league = p.Child("LeagueCombo").Anchor(0, 0).Pivot(0, 0).Pos(60, 0).Size(300, 52).Button("", panel.OnClickLeagueList, T.SecondaryButton);
        league.Get<Button>().PlaysClickSound = false;
        panel.leagueComboText = DialogLayout.LabelOf(league);
        // Opens 4 units below its 52-high button and overlaps the widgets there, hence the
        // explicit Order. The height is fixed at seven rows of 44 (308), while the loop adds a row
        // for each grade but Unranked, so a change to LeagueGrade means checking the 7.
        var leagues = p.Child("LeagueComboList").Anchor(0, 0).Pivot(0, 0).Pos(60, 56).Size(300, 7 * 44).Image(GameTheme.FeltDark, 10).Order(5)
            .Vertical(0, controlWidth: true, controlHeight: true).Active(false).Keep(out panel.leagueComboListBG);
        // Enum.GetValues returns ascending values, so Reverse puts the highest grade on top.
        foreach (var grade in Enum.GetValues<LeagueGrade>().Where(g => g != LeagueGrade.Unranked).Reverse())
        {
            // Declared inside the loop, so each row's click handler captures its own grade code.
            int code = (int)grade;
            leagues.Child("League" + code).Height(44).LayoutSize(preferredHeight: 44).Button(LeagueGrades.Label(code), () => panel.OnClickLeagueType(code), T.SecondaryButton).Get<Button>().PlaysClickSound = false;
        }
        var week = p.Child("WeekCombo").Anchor(0, 0).Pivot(0, 0).Pos(380, 0).Size(260, 52).Button("", panel.OnClickWeekList, T.SecondaryButton);
        week.Get<Button>().PlaysClickSound = false;
        panel.weekComboText = DialogLayout.LabelOf(week);
        var weeks = p.Child("WeekComboList").Anchor(0, 0).Pivot(0, 0).Pos(380, 56).Size(260, 5 * 44).Image(GameTheme.FeltDark, 10).Order(5)
            .Vertical(0, controlWidth: true, controlHeight: true).Active(false).Keep(out panel.weekComboListBG);
        // Adds the row for week n, and its click passes that n to OnClickWeekType. The caption
        // stays empty here; the label is returned so that the panel can hold it. Calls for 0 to 4
        // fill the list's 5 * 44 = 220 units, so another week needs a taller list as well.
        Text Week(int n)
        {
            var b = weeks.Child("Week" + n).Height(44).LayoutSize(preferredHeight: 44).Button("", () => panel.OnClickWeekType(n), T.SecondaryButton);
            b.Get<Button>().PlaysClickSound = false;
            return DialogLayout.LabelOf(b);
        }
        panel.comboCurrentWeek = Week(0);
        panel.comboWeek1 = Week(1);
        panel.comboWeek2 = Week(2);
        panel.comboWeek3 = Week(3);
        panel.comboWeek4 = Week(4);
        return panel;
    }

    /// <summary>
    /// Lays out five equal boxes side by side. Unlike the other two panels, this one gets no
    /// ranking popup, as its boxes have no button that opens a profile.
    /// </summary>
    static LeagueHistoryPanel BuildHistory(UiBuilder area, LeagueRankingPopup popup)
    {
        var p = area.Child("HistoryPanel").Stretch().Active(false);
        p.Add<LeagueHistoryPanel>(out var panel);
        panel.loadingCircle = popup.loadingCircle;
        // Each box has a single RankUpDown image, created with the up arrow, so the panel gets
        // both sprites to choose from.
        panel.promoteSprite = CompetitionArt.UpArrow;
        panel.relegateSprite = CompetitionArt.DownArrow;
        var row = p.Child("Weeks").Stretch();
        // Centres run from -416 to 416 in steps of 208; boxes of 196 leave gaps of 12 and take
        // 1028 of the 1060 units available.
        float x = -416;
        // Builds one box at x, moves x on and returns an Item holding the box's widgets, so the
        // order of the calls below is the order on screen.
        LeagueHistoryPanel.Item Item(string name)
        {
            var item = new LeagueHistoryPanel.Item();
            var box = row.Child(name).Anchor(0.5f, 0.5f).Pos(x, 0).Size(196, 360).Image(GameTheme.FeltDark, 16).Keep(out item.root);
            box.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 12).Height(34).Label("", T.FontSizeSmall, color: GameTheme.Gold, bold: true).Keep(out item.titleText);
            box.Child("LeagueIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 60).Size(110, 110).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out item.leagueIcon);
            box.Child("EmptyHistory").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 90).SizeDelta(-16, 60).Label("", T.FontSizeSmall, color: T.MutedTextColor).Keep(out item.emptyHistory);
            box.Child("RankUpDown").Anchor(1, 0).Pivot(1, 0).Pos(-12, 60).Size(30, 30).Image(CompetitionArt.UpArrow, raycastTarget: false).Keep(out item.rankUpDown);
            box.Child("Rank").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 190).Height(40).Label("", T.FontSizeLarge, bold: true).Keep(out item.rankText);
            box.Child("Week").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 240).SizeDelta(-16, 60).Label("", T.FontSizeSmall, color: T.MutedTextColor).Keep(out item.weekText);
            x += 208;
            return item;
        }
        panel.highest = Item("Highest");
        panel.week1 = Item("Week1");
        panel.week2 = Item("Week2");
        panel.week3 = Item("Week3");
        panel.week4 = Item("Week4");
        return panel;
    }
}
