/*
 * Covers the league ranking popup and its three tabs: the player's own league, the top players and
 * the history. The constructor opens the popup and calls SettleRefused, after which the tests pass
 * replies straight to the panels' OnGet handlers. A panel stays hidden until its reply arrives, so
 * a test switches tab first, settles again and only then hands in data. Row objects are named
 * after their rank, which is how tests check the order and click a row.
 */
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.events;

public sealed class LeagueRankingTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();
    readonly LeagueRankingPopup _popup;

    public LeagueRankingTests()
    {
        _popup = _k.Show<LeagueRankingPopup>("LeagueRankingPopup");
        _k.SettleRefused();
    }

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Row i has rank i and 1000 * i points. The fourth row alone carries player id 7, the id the
    /// popup treats as the local player's, so own-row checks need at least four rows.
    /// </summary>
    static List<GetMyLeagueRankListData.MyLeague> Rows(int n) =>
        Enumerable.Range(1, n).Select(i => new GetMyLeagueRankListData.MyLeague { rank = i, playerID = i == 4 ? 7 : 100 + i, nickName = "P" + i, point = 1000 * i }).ToList();

    /// <summary>
    /// Destroyed children are left out because they can still be listed under their parent after a
    /// reply has replaced the rows.
    /// </summary>
    List<Vorna.Engine.Objects.GameObject> Live(Vorna.Engine.Objects.GameObject content) => content.Children.Where(c => !c.IsDestroyed).ToList();

    [Fact]
    public void OwnLeagueShowsPlaceRowsMedalsAndTheOwnRow()
    {
        Assert.Equal(LeagueRankingPopup.RankingStatus.MyLeague, _popup.currentStatus);
        Assert.Equal(0.4f, _popup.topPlayersTabGroup.Alpha);
        var panel = _popup.myLeaguePanel;
        // Rank 0 and grade code 0 describe a player with no placing: the rank becomes a dash, the
        // frame is switched off and the league label is empty, while the points still print as a
        // number.
        panel.OnGetMyLeagueRankList(new() { myRank = new() { rank = 0, point = 0, grade = new() { code = 0 } }, myLeague = Rows(4) });
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("-", panel.myRankText.Value);
        Assert.Equal("0 PTS", panel.myPointText.Value);
        Assert.False(panel.frame.Enabled);
        Assert.Equal("", panel.myLeagueText.Value);

        var rows = Live(panel.rankListContent);
        Assert.Equal(["1", "2", "3", "4"], rows.Select(r => r.Name));
        // Four rows of 38 each give 152, so the content grows with the number of rows and the
        // scroll range follows it.
        Assert.Equal(152, panel.rankListContent.Rect.Size.Y);
        var second = rows[1].GetComponent<LeagueRankingItem>()!;
        var fourth = rows[3].GetComponent<LeagueRankingItem>()!;
        Assert.True(second.trophyIcon.Enabled);
        Assert.Same(second._iconNo2, second.trophyIcon.Sprite);
        Assert.False(fourth.trophyIcon.Enabled);
        Assert.Equal("4,000 PTS", fourth.point.Value);
        Assert.True(fourth.myArrow.ActiveSelf);
        Assert.Same(fourth.mybgRes, fourth.bg.Sprite);
        Assert.False(second.myArrow.ActiveSelf);
    }

    /// <summary>
    /// Two replies arrive in a row, with five rows and then two. Counting two live rows proves that
    /// the second reply replaces the first; appending would give seven. The second reply leaves out
    /// the division, so the expected frame is worked out for division 0 and not for the 2 sent
    /// earlier.
    /// </summary>
    [Fact]
    public void OwnGradeGivesFrameAndLabelAndAReplyReplacesTheRows()
    {
        var panel = _popup.myLeaguePanel;
        panel.OnGetMyLeagueRankList(new() { myRank = new() { rank = 12, point = 3400, division = 2, grade = new() { code = 30 } }, myLeague = Rows(5) });
        panel.OnGetMyLeagueRankList(new() { myRank = new() { rank = 1, grade = new() { code = 30 } }, myLeague = Rows(2) });
        Assert.Equal("1st", panel.myRankText.Value);
        Assert.Equal("PRO LEAGUE", panel.myLeagueText.Value);
        Assert.Same(SpriteResourceManager.Instance!.leagueFrameList[VornaUtilities.GetLeagueFrameIndex(30, 0)], panel.frame.Sprite);
        _k.Run(0.05);
        Assert.Equal(2, Live(panel.rankListContent).Count);
    }

    /// <summary>
    /// The frame index follows three frames per grade, with the third one used here: grade 10 gives
    /// 0 * 3 + 2 = 2, and grade 70 gives 6 * 3 + 2 = 20. The icon index is grade / 10 - 1, so 0 and
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 2)]
    [InlineData(70, 6, 20)]
    public void TopPlayersUseTheGradesIconAndThirdDivisionFrame(int grade, int icon, int frame)
    {
        _k.Click(_popup.GameObject, "Panel/Tabs/TopPlayersTab");
        _k.SettleRefused();
        var panel = _popup.topPlayersPanel;
        Assert.Equal(1f, _popup.topPlayersTabGroup.Alpha);
        Assert.False(_popup.myLeaguePanel.GameObject.ActiveSelf);
        // The grade is set directly, without going through the combo box, and must be in place
        // before the reply, because the handler reads it to pick the icon, the frame and the
        // label.
        panel.selectedLeague = (LeagueGrade)grade;
        panel.OnGetTopPlayerRankList([new() { rank = 1, playerID = 55, nickName = "Ace", point = 1_234_567 }]);
        var sprites = SpriteResourceManager.Instance!;
        Assert.Same(sprites.leagueIconList[icon], panel.leagueIcon.Sprite);
        Assert.Same(sprites.leagueFrameList[frame], panel.topFrame.Sprite);
        Assert.Equal("Ace", panel.topRankText.Value);
        Assert.Equal("1,234,567 PTS", panel.topPointText.Value);
        // The first player goes in the header and not in the list, so a single entry leaves no
        // rows. The height still counts that entry: 1 * 38 = 38.
        Assert.Empty(Live(panel.topPlayerListContent));
        Assert.Equal(38, panel.topPlayerListContent.Rect.Size.Y);
        Assert.Equal(grade == 70 ? "LEGEND LEAGUE" : "BEGINNER LEAGUE", panel.leagueComboText.Value);
    }

    [Fact]
    public void TopPlayersWithoutListShowTheEmptyStateAndWeekFourTheFourWeeksCaption()
    {
        _k.Click(_popup.GameObject, "Panel/Tabs/TopPlayersTab");
        _k.SettleRefused();
        var panel = _popup.topPlayersPanel;
        Assert.Equal(LeagueGrade.Legend, panel.selectedLeague);
        Assert.False(panel.GameObject.ActiveSelf);
        // A null reply is enough to bring the panel up, which the clicks on the week combo need.
        panel.OnGetTopPlayerRankList(null);
        _k.Run(0.05);
        // The combo has to be opened before Week4 can be clicked. Choosing a week closes the list
        // and stores the choice; the caption is checked after the next reply.
        _k.Click(_popup.GameObject, "Panel/Content/TopPlayersPanel/WeekCombo");
        _k.Run(0.05);
        _k.Click(_popup.GameObject, "Panel/Content/TopPlayersPanel/WeekComboList/Week4");
        _k.SettleRefused();
        Assert.False(panel.weekComboListBG.ActiveSelf);
        Assert.Equal(WeekType.FourWeek, panel.selectedWeek);
        panel.OnGetTopPlayerRankList(null);
        Assert.Equal("4 weeks ago", panel.weekComboText.Value);
        Assert.False(panel.topPlayerBG.ActiveSelf);
        Assert.True(panel.empptyText.GameObject.ActiveSelf);
        Assert.Equal("PTS", panel.topPointText.Value);
        Assert.Same(SpriteResourceManager.Instance!.profileManImage, panel.topPhoto.Sprite);

        // A list after an empty state fills the rows again. Rank 1 moves to the header, ranks 2
        // and 3 become rows, and the height is 3 * 38 = 114.
        panel.OnGetTopPlayerRankList([new() { playerID = 1, rank = 1 }, new() { playerID = 2, rank = 2 }, new() { playerID = 3, rank = 3 }]);
        Assert.Equal(["2", "3"], Live(panel.topPlayerListContent).Select(r => r.Name));
        Assert.Equal(114, panel.topPlayerListContent.Rect.Size.Y);
    }

    /// <summary>
    /// The record has no entry for one week ago, so that whole block is hidden. Two weeks ago
    /// exists but has rank 0, so its block stays and shows the "No league played" text with no icon
    /// or rank.
    /// </summary>
    [Fact]
    public void HistoryHidesAbsentWeeksAndMarksEmptyRelegatedAndUnplacedWeeks()
    {
        _k.Click(_popup.GameObject, "Panel/Tabs/HistoryTab");
        _k.SettleRefused();
        var panel = _popup.historyPanel;
        panel.OnGetMyLeagueHistory(new()
        {
            highest = new() { rank = 2, grade = 50, seq = 3, seqText = "Week 3", status = "PRST0010" },
            twoWeeksAgo = new() { rank = 0, grade = 0 },
            treeWeeksAgo = new() { rank = 40, grade = 30, status = "PRST0030" },
            fourWeeksAgo = new() { rank = 9, grade = 20, status = "PRST0020" },
        });
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel.week1.root.ActiveSelf);
        Assert.Equal("2nd", panel.highest.rankText.Value);
        Assert.Equal("Week 3", panel.highest.weekText.Value);
        Assert.Same(panel.promoteSprite, panel.highest.rankUpDown.Sprite);
        Assert.True(panel.week2.emptyHistory.GameObject.ActiveSelf);
        Assert.Equal("No league played", panel.week2.emptyHistory.Value);
        Assert.False(panel.week2.leagueIcon.Enabled);
        Assert.Equal("", panel.week2.rankText.Value);
        // The status alone picks the marker: PRST0010 gives the promote sprite, PRST0030 the
        // relegate sprite, and PRST0020 hides it.
        Assert.Same(panel.relegateSprite, panel.week3.rankUpDown.Sprite);
        Assert.False(panel.week4.rankUpDown.GameObject.ActiveSelf);
        Assert.Equal("3 weeks ago", panel.week3.titleText.Value);
        Assert.Equal("Best result", panel.highest.titleText.Value);
    }

    /// <summary>
    /// Clicking the row named "2" hides the ranking popup and shows the profile, so the two are not
    /// on screen together.
    /// </summary>
    [Fact]
    public void ARowOpensThePlayersProfileInPlaceOfTheRanking()
    {
        _popup.myLeaguePanel.OnGetMyLeagueRankList(new() { myRank = new(), myLeague = Rows(3) });
        _k.Run(0.05);
        _k.Click(_popup.myLeaguePanel.rankListContent, "2");
        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.True(_k.Popups.IsShowPopups("PlayerProfilePopup"));
    }
}
