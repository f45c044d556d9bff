/*
 * Checks three league popups: the notice comparing two standings, the promotion prize popup and
 * the season result popup. Each test shows a popup through the shared TestHost, hands it data with
 * SetData or a reply handler, then reads its texts, sprites and active flags. Time moves only
 * through `_k.Run`, so the tests of the counting place and of closing depend on the order of runs
 * and reads. Grade codes go in tens, and an icon is expected at index code / 10 - 1.
 */
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.events;

public sealed class LeagueNoticeTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Builds the smallest standing the notice compares: the place and the grade code. Every other
    /// field keeps its default.
    /// </summary>
    static GetMyLeagueInfoData Standing(int code, int rank) => new() { rank = rank, grade = new() { code = code } };

    LeagueNoticePopup Notice(GetMyLeagueInfoData before, GetMyLeagueInfoData now)
    {
        var popup = _k.Show<LeagueNoticePopup>("LeagueNoticePopup");
        popup.SetData(before, now);
        return popup;
    }

    /// <summary>
    /// Going from code 30 to 40 counts as a promotion, so the icons come from indexes 2 and 3. The
    /// new place, 50th, is read without running any time, which shows that a grade change skips the
    /// counting used within one grade.
    /// </summary>
    [Fact]
    public void GradeUpShowsBothGradesGreenPromotionAndThePlaceAtOnce()
    {
        var sprites = SpriteResourceManager.Instance!;
        var p = Notice(Standing(30, 5), Standing(40, 50));
        Assert.Equal("PRO LEAGUE", p.beforeGradeText.Value);
        Assert.Equal("ELITE LEAGUE", p.currentGradeText.Value);
        Assert.Same(sprites.leagueIconList[2], p.beforeGradeIcon.Sprite);
        Assert.Same(sprites.leagueIconList[3], p.currentGradeIcon.Sprite);
        Assert.Equal("PROMOTED!", p.promotedText.Value);
        Assert.Equal(new Vorna.Engine.Rendering.Color(0, 1, 0, 1), p.promotedText.Color);
        Assert.Same(p.upArrow, p.arrow.Sprite);
        Assert.Equal("LeagueGradeUp", p.animationState);
        Assert.Equal("50th", p.rankText.Value);
    }

    /// <summary>
    /// The lower code decides the direction: 0 to -10 is a relegation even though the place goes
    /// from 0 to 3. Code 0 has no entry in the icon list, so the popup's own unranked icon is
    /// expected.
    /// </summary>
    [Fact]
    public void GradeDownFromUnrankedLabelsAndRed()
    {
        var p = Notice(Standing(0, 0), Standing(-10, 3));
        Assert.Equal("UNRANKED LEAGUE", p.beforeGradeText.Value);
        Assert.Same(p.unrankedIcon, p.beforeGradeIcon.Sprite);
        Assert.Equal("RELEGATED!", p.promotedText.Value);
        Assert.Same(p.downArrow, p.arrow.Sprite);
    }

    /// <summary>
    /// Each row gives the old place, the new place, whether the arrow points up, and the seven
    /// texts read in turn. From 40 to 10 the place moves by 8 until 16, then by only 6 so that it
    /// stops on 10 and stays there. An old place of 0 has nothing to count from, so the count
    /// starts ten behind the new one: 7 + 10 = 17.
    /// </summary>
    public static TheoryData<int, int, bool, string[]> Counts => new()
    {
        { 40, 10, true, ["40th", "32th", "24th", "16th", "10th", "10th", "10th"] },
        { 10, 30, false, ["10th", "16th", "22th", "28th", "30th", "30th", "30th"] },
        { 0, 7, true, ["17th", "13th", "10th", "7th", "7th", "7th", "7th"] },
    };

    [Theory, MemberData(nameof(Counts))]
    public void SameGradeCountsThePlaceInFiveSteps(int before, int now, bool up, string[] shown)
    {
        var p = Notice(Standing(20, before), Standing(20, now));
        Assert.Equal("", p.promotedText.Value);
        Assert.Same(up ? p.upArrow : p.downArrow, p.arrow.Sprite);
        Assert.Equal("LeagueRankUpDown", p.animationState);
        // The first text is read before any time passes, the next at 0.52 s, and the rest 0.1 s
        // apart up to 1.02 s. The second text already differs from the first, so the first step
        // has to fall within that opening 0.52 s.
        var seen = new List<string> { p.rankText.Value };
        _k.Run(0.52);
        for (int i = 0; i < 6; i++) { seen.Add(p.rankText.Value); _k.Run(0.1); }
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void SamePlaceHidesTheArrowAndTheNoticeClosesAfterFiveSeconds()
    {
        var p = Notice(Standing(20, 4), Standing(20, 4));
        Assert.False(p.arrow.GameObject.ActiveSelf);
        // The two reads at 4.9 s and 5.1 s bracket the five-second close, so a change to the delay
        // of more than a tenth of a second either way fails here.
        _k.Run(4.9);
        Assert.True(p.IsShow);
        _k.Run(0.2);
        Assert.False(p.IsShow);
    }

    /// <summary>
    /// Grade 30 shows icons[2] for the new grade and icons[1] for the one below it. Grade 10 would
    /// need index -1, so that row marks the case where the unranked icon is used.
    /// </summary>
    [Theory]
    [InlineData(10, -1)]
    [InlineData(30, 1)]
    public void PromotionShowsTheGradeBelowOrTheUnrankedIcon(int grade, int changedIcon)
    {
        var popup = _k.Show<LeaguePromotePopup>("LeaguePromotePopup");
        popup.SetData(new() { grade = grade, bonus = 50_000, vipBous = 5_000 });
        var icons = SpriteResourceManager.Instance!.leagueIconList;
        Assert.Same(changedIcon < 0 ? popup.unrankedIcon : icons[changedIcon], popup.promotedIconChanged.Sprite);
        Assert.Same(icons[grade / 10 - 1], popup.promotedIcon.Sprite);
        Assert.Equal("Total 55,000", popup.prizeTotal.Value);
        Assert.Equal("Promotion prize\n50,000", popup.prizeBonus.Value);
        Assert.True(popup.prizePanel.ActiveSelf);
        Assert.False(popup.nonPrizePanel.ActiveSelf);
        Assert.Contains(grade == 10 ? "Beginner" : "Pro", popup.Info.Value);
    }

    [Fact]
    public void PromotionWithoutPrizeShowsTheBonusRatioAndNoNotice()
    {
        // The notice text is read before SetData to prove that it starts filled. Without that, the
        // later empty value could not show that a zero bonus clears it.
        var popup = _k.Show<LeaguePromotePopup>("LeaguePromotePopup");
        Assert.Equal("Your prize has been added to your coins.", popup.Noti.Value);
        popup.SetData(new() { grade = 20, bonus = 0, bonusRatio = 15 });
        Assert.Equal("Store bonus +15% on every purchase", popup.nonPrizeBonus.Value);
        Assert.Equal("", popup.Noti.Value);
        Assert.True(popup.nonPrizePanel.ActiveSelf);
        Assert.False(popup.prizePanel.ActiveSelf);
        _k.Click(popup.GameObject, "Panel/ContinueButton");
        Assert.False(popup.IsShow);
    }

    /// <summary>
    /// The grades are 30 and 20 in every row, so only the status can choose the panel. The two
    /// known codes name changedGrade (20, Amateur), while any other status falls through to
    /// Maintained and names grade (30, Pro).
    /// </summary>
    [Theory]
    [InlineData("PRST0030", "Relegated", "SORRY", "You have dropped to the Amateur League.")]
    [InlineData("PRST0010", "Promoted", "CONGRATULATIONS", "You have advanced to the Amateur League!")]
    [InlineData("other", "Maintained", "CONGRATULATIONS", "You stay in the Pro League.")]
    public void SeasonResultPicksItsPanelTitleAndNamedGrade(string status, string panel, string title, string info)
    {
        var popup = _k.Show<LeagueResultPopup>("LeagueResultPopup");
        popup.SetData(new() { status = status, grade = 30, changedGrade = 20, rank = 3 });
        foreach (var name in new[] { "Relegated", "Promoted", "Maintained" })
            Assert.Equal(name == panel, popup.GameObject.Find("Panel/" + name)!.ActiveSelf);
        Assert.Equal(title, popup.Title.Value);
        Assert.Equal(info, popup.Info.Value);
        Assert.Equal("3rd", popup.rankValue.Value);
        if (status == "PRST0030")
        {
            var icons = SpriteResourceManager.Instance!.leagueIconList;
            Assert.Same(icons[2], popup.beforIconRelegated.Sprite);
            Assert.Same(icons[1], popup.currentIconRelegated.Sprite);
        }
    }

    /// <summary>
    /// A null reply leaves the stored standing alone, and a real one replaces it with the same
    /// object. The null case runs first, while the old standing is still there to be compared.
    /// </summary>
    [Fact]
    public void SeasonStandingReplyReplacesTheStoredStandingAndAFailureKeepsIt()
    {
        var popup = _k.Show<LeagueResultPopup>("LeagueResultPopup");
        var old = Standing(30, 9);
        ServerManager.Instance.myLeaguerData = old;
        popup.OnGetMyLeagueInfo(null);
        Assert.Same(old, ServerManager.Instance.myLeaguerData);
        var fresh = Standing(20, 1);
        popup.OnGetMyLeagueInfo(fresh);
        Assert.Same(fresh, ServerManager.Instance.myLeaguerData);
    }
}
