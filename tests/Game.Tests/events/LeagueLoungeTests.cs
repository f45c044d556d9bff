/*
 * Tests the league lounge: its season countdown, the grade bonuses, the player's card with its
 * zone slider, and the buttons to the rules and the ranking. The constructor opens the lounge for
 * each test and lets its own request settle, after which the lounge is still hidden. Each test
 * then passes a reply built by Data to OnGetLeagueLounge, which fills and shows it, and runs the
 * clock by hand where the countdown matters.
 */
using Vorna.Game.Events;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.events;

public sealed class LeagueLoungeTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();
    readonly LeagueLounge _lounge;

    public LeagueLoungeTests()
    {
        _lounge = (LeagueLounge)_k.Popups.ShowPopup("LeagueLounge")!;
        // Settled before any test hands over its data, so the outcome of the lounge's own request
        // cannot interfere later.
        _k.SettleRefused();
    }

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// The defaults describe a ranked player in the third of seven grades, code 30, in the safe
    /// zone with no lower bounds; tests override only what they check. Grade codes run from 10 to
    /// 70 and the bonus of grade i is i times 5 percent.
    /// </summary>
    static GetLeagueLoungeData Data(int code = 30, int rank = 5, int total = 200, string pos = "safe", long rp = 0, long gp = 0, long ep = 5000, string display = "RSPS0030",
        long leftSec = 90_000, string status = "LSTS0010") => new()
    {
        season = new() { title = "Season 12", status = status, leftSec = leftSec },
        myRank = new()
        {
            rank = rank, point = 1500,
            grade = new() { code = code, title = "Pro", rewardRatio = 15, totalPlayer = total, zone = new() { rp = rp, gp = gp, ep = ep, mypos = pos, displayType = display } },
        },
        leagueInfos = Enumerable.Range(1, 7).Select(i => new GetLeagueLoungeData.LeagueInfo { grade = i * 10, rewardRatio = i * 5 }).ToList(),
    };

    [Fact]
    public void StaysHiddenUntilTheReplyThenShowsTheSeasonAndTheGradeBonuses()
    {
        Assert.False(_lounge.IsShow);
        _lounge.OnGetLeagueLounge(Data());
        Assert.True(_lounge.IsShow);
        Assert.Equal("Season 12", _lounge.week.Value);
        Assert.Equal("LEAGUE ENDS IN", _lounge.status.Value);
        // 90,000 seconds are 25 hours, and only the full day is shown.
        Assert.Equal("1 Days", _lounge.leftTime.Value);
        Assert.Equal("STORE BONUS", _lounge.bonusTextList[0].Value);
        // The seventh grade has the ratio 7 * 5 = 35.
        Assert.Equal("35%", _lounge.rewardTextList[6].Value);
    }

    [Fact]
    public void TheLastSecondEndsTheCountdownWithTheEndedText()
    {
        // One second left, so the first tick already ends the countdown and empties the time.
        _lounge.OnGetLeagueLounge(Data(leftSec: 1));
        Assert.Equal("00:00:01", _lounge.leftTime.Value);
        _k.Run(1.05);
        Assert.Equal("LEAGUE HAS ENDED.", _lounge.status.Value);
        Assert.Equal("", _lounge.leftTime.Value);
        // The same lounge takes a new reply after its countdown has ended; this status counts down
        // to the start of a league and so ends with a different text.
        _lounge.OnGetLeagueLounge(Data(leftSec: 3, status: "LSTS0020"));
        Assert.Equal("LEAGUE STARTS IN", _lounge.status.Value);
        _k.Run(3.05);
        Assert.Equal("LEAGUE STARTED NOW!", _lounge.status.Value);
    }

    [Fact]
    public void AnUnrankedPlayerSeesNoCard()
    {
        // Code 0 matches none of the seven grades, so the card has no place to sit and is hidden.
        _lounge.OnGetLeagueLounge(Data(code: 0));
        Assert.False(_lounge.profile.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCardSitsOnItsGradeAndShowsPlaceShareAndZones()
    {
        _lounge.OnGetLeagueLounge(Data());
        var card = _lounge.profile;
        Assert.True(card.GameObject.ActiveSelf);
        // Code 30 is the third grade, hence index 2 for the position, the icon and the line.
        Assert.Equal(_lounge.profileList[2].Rect.AnchoredPosition, card.GameObject.Rect.AnchoredPosition);
        Assert.Same(card.iconList[2], card.icon.Sprite);
        Assert.Same(card.lineList[2], card.line.Sprite);
        Assert.Equal("PRO", card.gradeText.Value);
        Assert.Equal("5th", card.rankText.Value);
        // Place 5 of 200 players is 2.5 percent.
        Assert.Equal("(Top2.5%)", card.topText.Value);
        Assert.Equal("15%", card.rewardText.Value);
        // Safe with no relegation or promotion bounds: the yellow slider runs 0 .. ep.
        Assert.True(card.yellowProgress.GameObject.ActiveSelf);
        Assert.False(card.redProgress.GameObject.ActiveSelf);
        Assert.Equal(0, card.yellowProgress.MinValue);
        Assert.Equal(5000, card.yellowProgress.MaxValue);
        Assert.Equal("Safe zone", card.promoteText.Value);
        // Safe only: neither the red nor the green bar, only the green zone text.
        Assert.False(card.redBar.ActiveSelf);
        Assert.False(card.greenBar.ActiveSelf);
        Assert.Equal(220, card.yellowBar.Rect.Size.X);
        Assert.False(card.redZone.GameObject.ActiveSelf);
        Assert.False(card.yellowZone.GameObject.ActiveSelf);
        Assert.True(card.greenZone.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 1 of 3 is rounded to two decimals. Without a place, or with no players to divide by, the
    /// text stays empty.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "(Top33.33%)")]
    [InlineData(0, 3, "")]
    [InlineData(4, 0, "")]
    public void TopShareOfThePlace(int rank, int total, string text)
    {
        _lounge.OnGetLeagueLounge(Data(rank: rank, total: total));
        Assert.Equal(text, _lounge.profile.topText.Value);
    }

    /// <summary>
    /// The bounds 800, 2000 and 5000 split the points into three ranges, and the slider covers only
    /// the one the player is in.
    /// </summary>
    [Theory]
    [InlineData("relegation", "RedProgress", 0, 800)]
    [InlineData("promotion", "GreenProgress", 2000, 5000)]
    [InlineData("safe", "YellowProgress", 800, 2000)]
    public void TheZoneSliderOfThePosition(string pos, string slider, float min, float max)
    {
        _lounge.OnGetLeagueLounge(Data(pos: pos, rp: 800, gp: 2000, ep: 5000, display: "RSPS0010"));
        var card = _lounge.profile;
        // Single fails if more than one slider is showing, or none.
        var shown = new[] { card.redProgress, card.yellowProgress, card.greenProgress }.Single(s => s.GameObject.ActiveSelf);
        Assert.Equal(slider, shown.GameObject.Name);
        Assert.Equal((min, max), (shown.MinValue, shown.MaxValue));
        Assert.True(card.redBar.ActiveSelf && card.greenBar.ActiveSelf);
        // The red label carries the upper end of the relegation range, the green one the end of
        // the whole scale, 5000 as "5K".
        Assert.Equal("800", card.redZone.Value);
        Assert.Equal("5K", card.greenZone.Value);
    }

    [Fact]
    public void HidingStopsTheCountdownAndTheButtonsOpenRulesAndRanking()
    {
        _lounge.OnGetLeagueLounge(Data(leftSec: 100));
        _k.Run(0.05);
        _k.Click(_lounge.GameObject, "Panel/HelpButton");
        var rules = (LeagueSystemPopup)_k.Popups.GetPopup("LeagueSystemPopup", false)!;
        Assert.True(rules.IsShow);
        Assert.StartsWith("Every week players", rules.content.Value);
        rules.Hide();
        _k.Click(_lounge.GameObject, "Panel/RankButton");
        Assert.True(_k.Popups.IsShowPopups("LeagueRankingPopup"));
        _k.Popups.HidePopups("LeagueRankingPopup");
        _k.SettleRefused();
        // Read only now, since the steps above may have moved the clock; two more seconds would
        // change the text if the countdown outlived Hide.
        var shown = _lounge.leftTime.Value;
        _lounge.Hide();
        _k.Run(2);
        Assert.Equal(shown, _lounge.leftTime.Value);
    }
}
