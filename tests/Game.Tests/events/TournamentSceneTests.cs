/*
 * Drives the tournament lobby scene without a network: the tests build a tournament reply in
 * memory and hand it to the scene's reply handler. The constructor loads the scene through
 * SceneManager, lets its opening requests settle as refused, and keeps the live scene for the
 * tests. Each test then feeds a TournamentInfo, clicks buttons by path or runs the host's clock,
 * and reads texts and active flags back. Preferences, player data, the current scene and the debug
 * log are shared static state, so each test sets or clears what it depends on before it acts.
 */
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.events;

public sealed class TournamentSceneTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();
    readonly TournamentScene _s;

    public TournamentSceneTests()
    {
        // Marks the help as already seen before the scene loads. Otherwise the first reply would
        // open the help panel over the lobby, as the first-visit test shows by setting this back
        // to 0.
        PlayerPrefs.SetInt(PreferenceKeys.TournamentHelpShow, 1);
        SceneManager.LoadScene(TournamentScene.SceneName);
        // Finishes the requests started by loading as refused, so the only tournament data a test
        // sees is what it passes in itself.
        _k.SettleRefused();
        _s = (TournamentScene)SceneManager.CurrentScene!;
    }

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Builds a running tournament. The default 100,000 seconds lies above one day (86,400), which
    /// keeps the title on the date range instead of the countdown. The middle grade has winner ID 0
    /// and the high grade is disabled, so one reply covers a missing winner and a switched-off
    /// grade.
    /// </summary>
    static TournamentScene.TournamentInfo Open(int timeleft = 100_000, int myRank = 0, int myPoint = 0, int bet = 1000) => new()
    {
        tournamentStatus = "On", tournamentTitle = "Cup", start = "2026-03-05 10:00:00", end = "2026-03-12 10:00:00", timeleft = timeleft,
        lowGradeBaseBet = bet, midGradeBaseBet = 5000, highGradeBaseBet = 20000, myRank = myRank, myRankPoint = myPoint,
        lowGradeHighWinPlayerID = 11, lowGradeHighWinNickname = "Ann", lowGradeHighWinCoin = 1_234_000,
        midGradeHighWinPlayerID = 0, highGradeHighWinPlayerID = 13, LowEnable = true, MidEnable = true, HighEnable = false,
    };

    /// <summary>
    /// Rank 0 means unranked and shows dashes for both values, whatever the points. Only the exact
    /// ranks 1, 2 and 3 get their own suffix: 22 reads "22th", so the last digit is not what
    /// decides. Ranks and points both get thousands separators.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "My rank    -", "   -")]
    [InlineData(1, 5, "My rank 1st", "5")]
    [InlineData(2, 1234567, "My rank 2nd", "1,234,567")]
    [InlineData(3, 1, "My rank 3rd", "1")]
    [InlineData(11, 1, "My rank 11th", "1")]
    [InlineData(22, 1, "My rank 22th", "1")]
    [InlineData(1234, 1, "My rank 1,234th", "1")]
    public void OwnPlaceAndPoints(int rank, int points, string rankText, string pointText)
    {
        _s.OnGetCurrentTournametInfo(Open(myRank: rank, myPoint: points));
        Assert.Equal(rankText, _s.myRankText.Value);
        Assert.Equal(pointText, _s.myPointText.Value);
    }

    [Fact]
    public void AnOpenTournamentShowsItsGradesAndHidesWinnersWithoutAnId()
    {
        _s.OnGetCurrentTournametInfo(Open());
        Assert.Equal(["1K", "5K", "20K"], _s.baseBetValues.Select(t => t.Value));
        Assert.Equal("1.23M", _s.highWinAmounts[0].Value);
        Assert.Equal("Ann", _s.highWinNicknames[0].Value);
        // The third winner box reports active although the high grade is hidden, because
        // ActiveSelf reads the object's own flag. Only the ID of 0 hides a winner box.
        Assert.Equal([true, false, true], _s.winnerInfos.Select(w => w.ActiveSelf));
        Assert.False(_s.high.ActiveSelf);
        Assert.All(_s.gradeButtons, b => Assert.True(b.Interactable));
        Assert.False(_s.loadingCircle.ActiveSelf);
        Assert.Equal("Cup 2026 05.Mar~12.Mar", _s.titleText.Value);
        // With more than a day left, two seconds of clock time change neither the title nor
        // _timeLeft. The remaining time stays at 100,000.
        _k.Run(2);
        Assert.Equal("Cup 2026 05.Mar~12.Mar", _s.titleText.Value);
        Assert.Equal(100_000, _s._timeLeft);
    }

    /// <summary>
    /// The first text already has one second taken off: 86,400 gives 23 h 59 m 59 s at once, and
    /// the next tick gives 58 s. Leading units drop out when they reach zero, so 3,600 starts at
    /// "59 m 59 s". A value of 1 shows "00 s" and then the bare title, while 0 has no countdown at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(86400, "Cup 23 h 59 m 59 s", "Cup 23 h 59 m 58 s")]
    [InlineData(3600, "Cup 59 m 59 s", "Cup 59 m 58 s")]
    [InlineData(60, "Cup 59 s", "Cup 58 s")]
    [InlineData(1, "Cup 00 s", "Cup")]
    [InlineData(0, "Cup", "Cup")]
    public void TheLastDayCountsDownEverySecond(int timeleft, string first, string second)
    {
        _s.OnGetCurrentTournametInfo(Open(timeleft));
        Assert.Equal(first, _s.titleText.Value);
        // Slightly more than one second, so that exactly one further tick falls inside the run
        // despite rounding of the frame times.
        _k.Run(1.02);
        Assert.Equal(second, _s.titleText.Value);
    }

    /// <summary>
    /// A next start in the year 9999 counts as no known date and leaves the line empty. A real date
    /// keeps its clock time, 19:30 in and 19:30 out, with the GMT+7 label added and no conversion.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31 00:00:00", "")]
    [InlineData("2026-04-01 19:30:00", "Next tournament: 19:30 01.Apr.2026 (GMT+7)")]
    public void AClosedTournamentShowsTheNextStart(string next, string text)
    {
        _s.OnGetCurrentTournametInfo(new() { tournamentStatus = "Off", nextTournamentStartTime = next });
        Assert.Equal(text, _s.nextTimeText.Value);
        Assert.Equal("The next tournament is being prepared.", _s.nextText.Value);
        Assert.All(_s.gradeButtons, b => Assert.False(b.Interactable));
        Assert.All(_s.preparingTexts, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.All(_s.baseBetValues, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.All(_s.winnerInfos, w => Assert.False(w.ActiveSelf));
    }

    /// <summary>
    /// Against the low grade's base bet of 1,000: 999 coins are refused with a notice, exactly
    /// 1,000 are enough to play but bring up the low-balance question, and 20,000 enter directly.
    /// </summary>
    [Theory]
    [InlineData(20_000, "JoinTournament")]
    [InlineData(1_000, "TorBalancePopup")]
    [InlineData(999, "NotificationPopup")]
    public void TheCoinCheckOfAGrade(long coins, string outcome)
    {
        _s.OnGetCurrentTournametInfo(Open());
        ServerManager.Instance.PlayerData.InHandMoney = coins;
        // Joining is recognised by its entry in the log, so entries from earlier steps must go
        // before the click.
        Debug.LOGS.Clear();
        _k.Click(_s.GameObject, "Low/FirstButton");
        Assert.Equal(1, GlobalVariables.tournamentGrade);
        bool joined = Debug.LOGS.Any(l => l.Contains("JoinTournament"));
        Assert.Equal(outcome == "JoinTournament", joined);
        Assert.Equal(outcome == "TorBalancePopup", _k.Popups.IsShowPopups("TorBalancePopup"));
        Assert.Equal(outcome == "NotificationPopup", _k.Popups.IsShowPopups("NotificationPopup"));
        if (outcome == "NotificationPopup")
            Assert.Equal("You do not have enough coins for this tournament.", ((NotificationPopup)_k.Popups.GetPopup("NotificationPopup")!).NotificationText.Value);
        // The low-balance popup warns but does not block: its Enter button still leads to the
        // join.
        if (outcome == "TorBalancePopup")
        {
            _k.Click(_k.Popups.GetPopup("TorBalancePopup")!.GameObject, "Panel/EnterButton");
            Assert.Contains(Debug.LOGS, l => l.Contains("JoinTournament"));
        }
    }

    /// <summary>
    /// The guest check comes before any entry, so the sign-in panel opens and no join is logged.
    /// </summary>
    [Fact]
    public void AGuestGetsTheSignInPanelAndNoEntry()
    {
        ServerManager.Instance.PlayerData.LoginType = "Guest";
        Debug.LOGS.Clear();
        _k.Click(_s.GameObject, "Mid/SecondButton");
        Assert.True(_k.Popups.IsShowPopups("NeedSignInPanel"));
        Assert.DoesNotContain(Debug.LOGS, l => l.Contains("JoinTournament"));
    }

    /// <summary>
    /// Opening the help writes the preference back to 1, which is why the second reply at the end
    /// leaves the panel closed.
    /// </summary>
    [Fact]
    public void TheFirstVisitOpensTheHelpOnceAndItsPagesStep()
    {
        PlayerPrefs.SetInt(PreferenceKeys.TournamentHelpShow, 0);
        _s.OnGetCurrentTournametInfo(Open());
        Assert.True(_s.helpPanel.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.TournamentHelpShow, 0));
        Assert.Equal("Choose a grade", _s.helpSubTitle.Value);
        Assert.False(_s.helpNextButton.ActiveSelf);
        // The next button is still inactive just after the help opens, so some time has to pass
        // before the test steps on to page 2.
        _k.Run(0.6);
        _k.Click(_s.GameObject, "HelpPanel/Panel/NextButton");
        Assert.Equal("Earn points", _s.helpSubTitle.Value);
        Assert.Equal(2, _s.curHelpPage);
        _k.Click(_s.GameObject, "HelpPanel/Panel/Button4");
        Assert.Equal("Win rewards", _s.helpSubTitle.Value);
        Assert.Equal("TournamentHelp4", _s.helpClip);
        _k.Click(_s.GameObject, "HelpPanel/Panel/ExitButton");
        Assert.False(_s.helpPanel.ActiveSelf);
        _s.OnGetCurrentTournametInfo(Open());
        Assert.False(_s.helpPanel.ActiveSelf);
    }

    /// <summary>
    /// No reply is fed here, so the base bets are still zero and even a player with 0 coins passes
    /// the coin check.
    /// </summary>
    [Fact]
    public void BeforeAnyReplyTheBaseBetsAreZeroSoAGradeEntersAtOnce()
    {
        ServerManager.Instance.PlayerData.InHandMoney = 0;
        Debug.LOGS.Clear();
        _k.Click(_s.GameObject, "Low/FirstButton");
        Assert.Contains(Debug.LOGS, l => l.Contains("JoinTournament"));
    }
}
