/*
 * Tests the rolling jackpot counter, the two winner notices and the help popup, with the clock
 * moved by hand. Counter builds the view and puts a tally in place of its AskPool, so the tests
 * can count how often it asks for the pool. Broadcasts made by Win go in through
 * ServerManager.OnAdminMessage, while replies made by Help are handed straight to the popup. The
 * counter also writes the shown pool to the static GlobalVariables.lastJackpotMoney, which several
 * tests read back.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Tests.events;

public sealed class JackpotTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Starts at 0 in each test, because xUnit creates a new instance of the class for every test
    /// method.
    /// </summary>
    int _asked;

    JackpotView Counter()
    {
        var o = _k.World.Instantiate(_k.World.Resources.LoadTemplate(JackpotView.TemplatePath)!);
        var view = o.GetComponent<JackpotView>()!;
        // Replaced before the first frame runs, so no request can get past the tally.
        view.AskPool = () => _asked++;
        _k.Run(0.02);
        return view;
    }

    /// <summary>
    /// Wheel 0 holds the units, so the ten wheels are read in reverse to give the figure as
    /// written: 9990 becomes "0000009990".
    /// </summary>
    static string Shown(JackpotView v) => string.Concat(Enumerable.Range(0, 10).Reverse().Select(i => v.DigitInView(i)));

    [Fact]
    public void TheFirstServerValueShowsAtOnceAndLaterOnesRollForwardOverZeroAndSettleOnThem()
    {
        var view = Counter();
        // No frame runs between this call and the check, which proves that the first value appears
        // without rolling.
        view.SetNumber(9990);
        Assert.Equal("0000009990", Shown(view));
        Assert.Equal(9990, GlobalVariables.lastJackpotMoney);

        // Steps 10 to 19 are the digits 0 to 9 of the second run: tens going 9 to 0 end on 10,
        // hundreds 9 to 5 on 15, thousands 9 to 1 on 11.
        view.SetNumber(11_500);
        _k.Run(JackpotView.RollSeconds + 0.05);
        Assert.Equal("0000011500", Shown(view));
        // units stay, tens and hundreds and thousands go forward past 9 (second run), ten-thousands simply up.
        Assert.Equal([0, 10, 15, 11, 1], Enumerable.Range(0, 5).Select(view.StepOf));
        Assert.Equal(11_500, GlobalVariables.lastJackpotMoney);

        // The next figure first brings every wheel back to the first run, then rolls 11,500 -> 13,010.
        view.SetNumber(13_010);
        _k.Run(JackpotView.RollSeconds + 0.05);
        Assert.Equal("0000013010", Shown(view));
        // Units first: 0 stays, 0 to 1 is step 1, 5 to 0 passes 9 and ends on 10, 1 to 3 is step
        // 3, and the last wheel stays on 1.
        Assert.Equal([0, 1, 10, 3, 1], Enumerable.Range(0, 5).Select(view.StepOf));
    }

    [Fact]
    public void BetweenServerValuesTheFigureStaysOnThePoolAndTheCounterAsksForItAgain()
    {
        var view = Counter();
        view.SetNumber(1_234_567);
        // Three full refresh periods and a little more give exactly three asks; the tally returns
        // no value, so the figure must not move.
        _k.Run(JackpotView.RefreshSeconds * 3 + 0.05);
        Assert.Equal("0001234567", Shown(view));
        Assert.Equal(1_234_567, GlobalVariables.lastJackpotMoney);
        Assert.Equal(3, _asked);
    }

    [Fact]
    public void AnInactiveCounterDropsTheServerValueAndStopsAsking()
    {
        var view = Counter();
        view.SetNumber(500);
        view.GameObject.SetActive(false);
        // Sent while inactive, this value must reach neither the wheels nor the static, which both
        // stay at 500.
        view.SetNumber(900_000);
        _k.Run(JackpotView.RefreshSeconds * 2);
        Assert.Equal(500, GlobalVariables.lastJackpotMoney);
        Assert.Equal("0000000500", Shown(view));
        Assert.Equal(0, _asked);
    }

    [Fact]
    public void HelpButtonOpensTheHelpPopup()
    {
        var view = Counter();
        _k.Click(view.GameObject, "HelpButton");
        Assert.True(_k.Popups.IsShowPopups("JackpotHelpPopup"));
    }

    [Fact]
    public void WinnerNoticeShowsTheTotalWithSeparatorsAndClosesAfterSevenSeconds()
    {
        var popup = _k.Show<JackpotWinnerPopup>("JackpotWinnerPopup");
        // Switched on beforehand so the check below proves that Init hides it.
        popup.countDown.GameObject.SetActive(true);
        popup.Init("Lucky", 2_500_000);
        Assert.Equal("2,500,000", popup.totalText.Value);
        Assert.Equal("Lucky", popup.nickName.Value);
        Assert.False(popup.countDown.GameObject.ActiveSelf);
        Assert.Equal("Congratulations!", popup.congratulations.Value);
        _k.Run(6.9);
        Assert.True(popup.IsShow);
        _k.Run(0.2);
        Assert.False(popup.IsShow);
    }

    static DataObject Win(string nick, long total)
    {
        var d = new DataObject();
        d.PutUtfString(ServerConstant.NICKNAME, nick);
        d.PutLong(ServerConstant.JACKPOT_TOTAL, total);
        return d;
    }

    [Fact]
    public void SecondBroadcastShowsAtOnceAndTheFirstTimerStillClosesIt()
    {
        var m = ServerManager.Instance;
        m.OnAdminMessage(ServerConstant.WIN_JACKPOT, Win("First", 1_000_000));
        var popup = (ReceiveJackpotPopup)_k.Popups.GetPopup("ReceiveJackpotPopup", false)!;
        Assert.Equal("First", popup.nickName.Value);
        Assert.Equal("JACKPOT!", popup.text1.Value);
        // The close timer runs from the first broadcast: 4 + 5.9 = 9.9 seconds is still open, 10.1
        // is closed. Had the second one restarted it, the popup would still be showing then.
        _k.Run(4);
        m.OnAdminMessage(ServerConstant.WIN_JACKPOT, Win("Second", 3_000_000));
        Assert.Equal("Second", popup.nickName.Value);
        Assert.Equal("3,000,000", popup.totalText.Value);
        _k.Run(5.9);
        Assert.True(popup.IsShow);
        _k.Run(0.2);
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void BroadcastIsDroppedWhileTheTableWinnerNoticeIsOpen()
    {
        _k.Show<JackpotWinnerPopup>("JackpotWinnerPopup").Init("Here", 10);
        ServerManager.Instance.OnAdminMessage(ServerConstant.WIN_JACKPOT, Win("Elsewhere", 20));
        Assert.False(_k.Popups.IsShowPopups("ReceiveJackpotPopup"));
    }

    /// <summary>
    /// Row i is named "W" + i and wins i times 1,234,000, so the second row reads 2,468,000; 0
    /// winners gives an empty list, not null.
    /// </summary>
    static GetJackpotData Help(int winners) => new()
    {
        description = "Rules",
        instantWin = [new() { reward = "10M" }, new() { reward = "5M" }, new() { reward = "1M" }],
        winnerList = Enumerable.Range(1, winners).Select(i => new GetJackpotData.WinnerList
        {
            Nickname = "W" + i, PlayerID = i.ToString(), WinType = "Dragon", WinAmount = 1_234_000 * i, WinTimeString = "Day " + i,
        }).ToList(),
    };

    [Fact]
    public void HelpReplyFillsRulesRewardsAndRebuildsTheWinnerRows()
    {
        var popup = _k.Show<JackpotHelpPopup>("JackpotHelpPopup");
        Assert.Equal("Recent winners", popup.subTitle.Value);
        popup.OnGetJackpotInfo(Help(3));
        // The second reply must replace the rows of the first; adding to them would leave five
        // instead of two.
        popup.OnGetJackpotInfo(Help(2));
        Assert.Equal("Rules", popup.helpText.Value);
        Assert.Equal(["10M", "5M", "1M"], new[] { popup.reward1, popup.reward2, popup.reward3 }.Select(t => t.Value));
        _k.Run(0.1);
        // Destroyed rows can still be among the children, so they are filtered out before
        // counting.
        var rows = popup.ListContent.Children.Where(c => !c.IsDestroyed).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal("W2", TestHost.TextAt(rows[1], "UserName"));
        Assert.Equal("2,468,000", TestHost.TextAt(rows[1], "WinAmount"));
        Assert.Equal("Day 2", TestHost.TextAt(rows[1], "WinTime"));

        popup.OnGetJackpotInfo(Help(0));
        _k.Run(0.1);
        Assert.DoesNotContain(popup.ListContent.Children, c => !c.IsDestroyed);
        Assert.Equal("Rules", popup.helpText.Value);
    }
}
