/*
 * Exercises the smaller table widgets: the tips, the tournament label, the notice about an
 * unrequested kind of table, and the order in which overlays are drawn. The tips are built by hand
 * on a bare object, while the other tests load the table scene through the host. The notice
 * depends on two static flags in GlobalVariables, which must be set before the scene loads because
 * the table reads and clears them as it starts.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class TableWidgetsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a host,
    /// and Dispose ends it.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    [Fact]
    public void Tips_once_turned_off_never_show_again()
    {
        var o = new GameObject("Tips", h.World, null);
        var tips = o.AddComponent<GameTips>();
        tips.tipsBG = new GameObject("BG", h.World, o);
        tips.gameTipsShow(false);
        // An ordinary hide does not count as turning the tips off: they come back here, and only
        // OnHideTips stores the lasting choice.
        tips.gameTipsShow(true);
        Assert.True(tips.tipsBG.ActiveSelf);
        tips.OnHideTips();
        // The fallback passed is 1, so a 0 can only come from a stored value.
        Assert.Equal(0, PlayerPrefs.GetInt(GameTips.PreferenceKey, 1));
        tips.gameTipsShow(true);
        Assert.False(tips.tipsBG.ActiveSelf);
    }

    [Theory]
    [InlineData(Languages.EN, "Round 3", "50K TABLE")]
    [InlineData(Languages.ID, "Ronde 3", "MEJA 50K")]
    [InlineData(Languages.CN, "第3轮", "50K 桌")]
    public void The_tournament_label_names_the_round_and_the_table_in_the_language_s_order(Languages language, string round, string table)
    {
        var room = h.LoadTable();
        StringDataManager.ActiveLanguages = language;
        room.tournamentInfo!.SetTournamentInfo(3, 50000, 1500);
        Assert.Equal(round, room.tournamentInfo.roundText!.Value);
        Assert.Equal(table, room.tournamentInfo.baseBetText!.Value);
        // The expected text comes from the same formatter, so this proves that 1500 reaches the
        // label, not how it is written.
        Assert.Equal(VornaUtilities.ConvertDisplayNumber(1500), room.tournamentInfo.coinText!.Value);
    }

    [Fact]
    public void A_play_now_player_seated_at_another_kind_of_table_is_told_and_the_notice_goes_at_the_last_seconds()
    {
        GlobalVariables.isPlayNow = true;
        GlobalVariables.RoomNotLikeRequest = true;
        var room = h.LoadTable();
        var box = room.inRoomMessageBox!;
        Assert.Equal(1f, box.canvasGroup!.Alpha);
        Assert.False(GlobalVariables.isPlayNow || GlobalVariables.RoomNotLikeRequest);
        room.SetTimerAlpha(2, 7);
        // No frame runs after the call above, so the notice must vanish within it, with no fade.
        Assert.Equal(0f, box.canvasGroup.Alpha);
        Assert.False(box.GameObject.ActiveSelf, "a notice taken away at once still lies on the table");
    }

    [Fact]
    public void The_notice_fades_by_itself_after_three_seconds()
    {
        GlobalVariables.isPlayNow = true;
        GlobalVariables.RoomNotLikeRequest = true;
        var box = h.LoadTable().inRoomMessageBox!;
        // The two steps bracket the limit: the notice is still full at 2.9 seconds and must have
        // finished fading by 3.9.
        h.Advance(2.9);
        Assert.Equal(1f, box.canvasGroup!.Alpha);
        h.Advance(1);
        Assert.Equal(0f, box.canvasGroup.Alpha);
        Assert.False(box.GameObject.ActiveSelf, "a faded notice still lies on the table");
    }

    [Fact]
    public void The_notice_lies_over_the_board_the_guide_and_the_tips_over_the_notice_and_the_time_out_over_them_all()
    {
        GlobalVariables.isPlayNow = true;
        GlobalVariables.RoomNotLikeRequest = true;
        var board = h.OpenBoard();
        var room = h.Room;
        // OpenBoard lets more than three seconds pass, by which time the notice has begun to go by
        // itself, so it is shown again.
        room.inRoomMessageBox!.Show();
        room.inRoomGuide!.Show();
        room.gameTips!.gameTipsShow(true);
        room.timeOutPopup!.Show();
        h.Frame();
        var order = Vorna.Engine.Rendering.DrawOrder.Collect(h.World);
        // IndexOf gives -1 for an object that is not drawn, which would pass as lying under
        // everything, so that case throws instead.
        int At(GameObject o) => order.IndexOf(o) is >= 0 and var i ? i : throw new Xunit.Sdk.XunitException($"{o.Path} is not drawn");
        // The guide and the tips are each tested in a stack of their own, because no order is
        // required between the two.
        foreach (var overlay in new[] { room.inRoomGuide.GameObject, room.gameTips.tipsBG })
        {
            var stack = new[] { board.content, room.inRoomMessageBox.GameObject, overlay, room.timeOutPopup.GameObject };
            // Comparing neighbours is enough: if each part is drawn before the next, the whole
            // stack is in order.
            for (int i = 1; i < stack.Length; i++)
                Assert.True(At(stack[i - 1]) < At(stack[i]), $"{stack[i - 1].Path} is drawn over {stack[i].Path}");
        }
    }
}
