/*
 * Follows the arranging time of a hand from GameStart to its end: the dials, the ticks, the
 * re-sort button, the time-out popup and the notice shown while the arrangement is being sent.
 * GameStart takes the seconds left and then the full length, and the board must be open first.
 * Either Done or the end of the time sends the arrangement, after which the server's
 * AcceptResultDone or LateResultWarn decides how the sending notice closes. Advance stands in for
 * real time.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class TableCountdownTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_full_minute_shows_59_on_both_dials_and_ticks_at_4_3_2_1_then_the_last_tick_at_0()
    {
        var board = h.OpenBoard();
        // The dials show one second less than is left, so a full minute reads 59 at once.
        h.Room.GameStart(60, 60);
        Assert.Equal("59", h.Room.timer!.Number!.Value);
        Assert.Equal("59", board._timer!.Shown);

        var shown = new List<(string Dial, string? Sound)>();
        // 61 steps run one second beyond the minute, which would expose a dial that went on to -1.
        for (int second = 0; second < 61; second++)
        {
            // Remembering the count limits the search to sounds from this second, which pairs a
            // tick with the number on the dial at that moment.
            int before = h.Sounds.Count;
            h.Advance(1);
            var sound = h.Sounds.Skip(before).Select(s => s.Clip).FirstOrDefault(c => c.StartsWith("Tick"));
            shown.Add((board._timer.Shown, sound));
        }
        Assert.Equal(new[] { "Tick_13db", "Tick_13db", "Tick_13db", "Tick_13db", "TickLast_13db" },
            shown.Where(s => s.Sound != null).Select(s => s.Sound));
        Assert.Equal(["4", "3", "2", "1", "0"], shown.Where(s => s.Sound != null).Select(s => s.Dial));
        Assert.DoesNotContain(shown, s => s.Dial.StartsWith('-'));
        Assert.True(board._timer.IsRed);
        Assert.True(board.doneButtonOnImage!.ActiveSelf);
    }

    [Fact]
    public void After_done_the_main_dial_runs_and_re_sort_is_offered_while_more_than_five_seconds_remain()
    {
        var board = h.OpenBoard();
        h.Room.GameStart(9, 60);
        board.Done();
        // Nine seconds start as 8 on the dial and read 7 after one. Two seconds later it reads 5,
        // which is no longer more than five, so the button goes.
        h.Advance(1.04);
        Assert.Equal("7", h.Room.timer!.Number!.Value);
        Assert.True(h.Room.reSortBtn!.ActiveSelf);
        h.Advance(2);
        Assert.Equal("5", h.Room.timer!.Number!.Value);
        Assert.False(h.Room.reSortBtn!.ActiveSelf);
    }

    [Fact]
    public void When_the_time_runs_out_after_done_the_table_waits_for_the_others()
    {
        var board = h.OpenBoard();
        h.Room.GameStart(1, 60);
        board.Done();
        h.Advance(1.1);
        Assert.False(h.Room.isPlaying);
        Assert.True(h.Room.waitPanel!.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("INROOM", "WAITING_OTHERS_FINISH"), h.Room.waitText!.Value);
        // Done has already sent the arrangement; the end of the time must not send it again.
        Assert.Single(h.SentOf("GameReady"));
    }

    /// <summary>
    /// Red needs both a value of 5 or less and the changeColor flag, so 0 without the flag stays
    /// uncoloured. The fill is the share of time used up: 6 of 60 gives 0.9 and 0 of 30 gives 1.
    /// The cast to float matters, because integer division would turn 5 / 60 into 0.
    /// </summary>
    [Theory]
    [InlineData(6, 60, true, false)]
    [InlineData(5, 60, true, true)]
    [InlineData(5, 60, false, false)]
    [InlineData(0, 30, false, false)]
    public void The_dial_turns_red_for_the_last_five_seconds_only_when_asked(int value, int max, bool changeColor, bool red)
    {
        var room = h.LoadTable();
        var dial = room.arrangeCard!._timer!;
        dial.InitTime();
        dial.SetTime(value, max, changeColor);
        Assert.Equal(red, dial.IsRed);
        Assert.Equal(value.ToString(), dial.Shown);
        Assert.Equal(1f - (float)value / max, dial.Alpha!.FillAmount, 3);
    }

    [Fact]
    public void The_time_out_popup_left_alone_waits_for_the_next_hand()
    {
        var room = h.LoadTable();
        room.timeOutPopup!.Show();
        h.Advance(9.9);
        Assert.True(room.timeOutPopup.GameObject.ActiveSelf);
        h.Advance(0.2);
        Assert.False(room.timeOutPopup.GameObject.ActiveSelf);
        var wait = StringDataManager.GetString("INROOM", "RESULT_WAIT");
        Assert.Equal(wait, room.waitText!.Value);
        Assert.Equal(wait, room.timerText!.Value);
    }

    [Fact]
    public void Leaving_from_the_time_out_popup_marks_the_departure_and_opens_the_main_menu()
    {
        var room = h.LoadTable();
        room.timeOutPopup!.Show();
        room.timeOutPopup.OnExitClick();
        Assert.True(room.isLeave && room.isBankrupt);
        Assert.Equal("MainMenuScene", SceneManager.CurrentSceneName);
    }

    [Fact]
    public void An_acceptance_after_the_countdown_ended_shows_the_wait_text_and_a_late_warning_after_closing_changes_nothing()
    {
        var board = h.OpenBoard();
        // Nobody presses Done here: the half second runs out, and that alone sends the arrangement
        // and opens the notice.
        h.Room.GameStart(0.5, 60);
        h.Advance(0.6);
        Assert.Single(h.SentOf("GameReady"));
        var popup = PopupManager.Instance.GetPopup<SendingPopup>(SendingPopup.PopupName)!;
        Assert.True(popup.IsShow);
        Assert.Matches("^ChipLoading[1-4]$", popup.chipAnimation);
        Assert.True(popup.chipAni.IsPlayingClip(popup.chipAnimation));
        h.Receive("AcceptResultDone", new DataObject());
        h.Advance(1.1);
        Assert.False(popup.IsShow);
        Assert.False(popup.chipAni.IsPlaying);
        Assert.False(board.IsShowing);
        Assert.True(h.Room.waitPanel!.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("INROOM", "WAITING_OTHERS_FINISH"), h.Room.waitText!.Value);

        // The notice has already closed, so the warning must neither reopen it nor replace its
        // text with the failure message.
        h.Receive("LateResultWarn", new DataObject());
        Assert.False(popup.IsShow);
        Assert.Equal("Sending Data to Server", popup.loadingText!.Value);
    }

    [Fact]
    public void A_late_submission_says_so_and_leaves_the_board_open()
    {
        var board = h.OpenBoard();
        h.Room.GameStart(30, 60);
        board.Done();
        h.Receive("LateResultWarn", new DataObject());
        var popup = PopupManager.Instance.GetPopup<SendingPopup>(SendingPopup.PopupName)!;
        Assert.Equal("Send failed", popup.loadingText!.Value);
        h.Advance(1.1);
        Assert.False(popup.IsShow);
        // The server refused the arrangement, so the board stays open, unlike after an acceptance,
        // which closes it.
        Assert.True(board.IsShowing);
    }

    [Fact]
    public void The_sending_notice_goes_as_soon_as_the_result_shows_everyone_is_done()
    {
        var board = h.OpenBoard();
        h.Room.GameStart(30, 60);
        board.Done();
        var popup = PopupManager.Instance.GetPopup<SendingPopup>(SendingPopup.PopupName)!;
        Assert.True(popup.IsShow);
        h.Receive("AcceptResultDone", new DataObject());
        // The last arrangement is in: the server settles the hand at once, within the acceptance's second.
        h.Receive("GameResult", ResultTexts.GameResult(
            [ResultTexts.Round(2, TableSteps.MyId, 11, 1, 1000, "B", 0, "B", 0), ResultTexts.Round(1, TableSteps.MyId, 11, 1, 1000, "B", 0, "B", 0),
             ResultTexts.Round(0, TableSteps.MyId, 11, 1, 1000, "B", 0, "B", 0)],
            [ResultTexts.Total(TableSteps.MyId, 3000), ResultTexts.Total(11, -3000), ResultTexts.Empty, ResultTexts.Empty]));
        h.Frame();
        Assert.False(popup.IsShow);
        // The acceptance closes its notice after about a second. Passing that moment checks that
        // its delayed step does not bring up the wait panel over the result.
        h.Advance(1.1);
        Assert.False(popup.IsShow);
        Assert.False(h.Room.waitPanel!.ActiveSelf);
        Assert.False(h.Room.countdown!.ActiveSelf);
    }
}
