/*
 * Plays whole hands by feeding server messages to the table scene and running frames until the
 * result popup drops. Seated brings every test to the same point, with two players and the cards
 * just shuffled; the test then sends a DragonResult or a GameResult and reads the popup, the model
 * and the sounds played. Rows supplies the three compared rows, and the totals sent with them must
 * agree with their sums. The waiting loops have a frame limit, so a popup that never drops fails
 * the test instead of hanging it.
 */
using Vorna.Engine.Audio;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Table;
using static Vorna.Game.Tests.table.ResultTexts;

namespace Vorna.Game.Tests.table;

/// <summary>Whole hands through the dispatcher on the table scene: deal, result, presentation, popup.</summary>
public class ResultFlowTests
{
    const int Other = 200;

    /// <summary>
    /// Keeps the clips in the order they started, which the combo check relies on.
    /// </summary>
    static IEnumerable<string> Played(TestHost h) =>
        ((RecordingAudioBackend)h.World.Audio.Backend).Events.Where(e => e.Kind == "play").Select(e => e.Clip);

    /// <summary>
    /// Leaves the hand at the moment the shuffle arrives, with no time run for the deal. The caller
    /// owns the host and must dispose it.
    /// </summary>
    static TestHost Seated()
    {
        var h = TestHost.ForTable();
        // The result templates are attached in the callback because they need the scene instance,
        // which entering the room creates.
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, Other, -1, -1]), () => ResultTemplates.AttachTo(RoomScene.m_instance!));
        for (int t = 9; t >= 1; t--) { h.Receive("CountdownStartGame", Msg.Time(t)); h.Advance(1); }
        h.Receive("ShuffleCard", Msg.Shuffle(Msg.Hand));
        return h;
    }

    /// <summary>The player against the other: the back won by 1,000 with a royal flush, the middle lost by 500, the front won by <paramref name="front"/>.</summary>
    static string[] Rows(long front) =>
    [
        Round(2, TableSteps.MyId, Other, 1, 1000, ResultTexts.Cards("S10", "S11", "S12", "S13", "S1"), 10, ResultTexts.Cards("D3", "C4", "H5", "S6", "D7"), 5),
        Round(1, TableSteps.MyId, Other, 0, -500, ResultTexts.Cards("H2", "D2", "C2", "S2", "H9"), 8, ResultTexts.Cards("H10", "H11", "H12", "H13", "H1"), 10),
        Round(0, TableSteps.MyId, Other, 1, front, ResultTexts.Cards("D5", "C7", "H4"), 1, ResultTexts.Cards("D8", "C9", "H6"), 1),
    ];

    [Fact]
    public void A_dragon_lets_the_deal_finish_then_the_popup_drops_with_the_dragon_voice()
    {
        using var h = Seated();
        // Sent straight after the shuffle, with no time in between, so the popup has to hold its
        // drop while the deal is still running.
        h.Receive("DragonResult", new DataObject()
            .PutInt("DragonModifier", 1)
            .PutUtfStringArray("DragonCards", Msg.Hand)
            .PutUtfStringArray("TotalResult", [$"{TableSteps.MyId}:9000:1:50000:0:5", $"{Other}:9000:0:1000:0:5", "-1:0:0:0:0:0", "-1:0:0:0:0:0"]));
        var popup = h.Room.resultPopup!;
        Assert.True(popup.IsShow);
        Assert.False(popup.drop);
        for (int i = 0; i < 300 && !popup.drop; i++) h.Frame();
        Assert.True(popup.drop);
        Assert.Contains("Male_Dragon", Played(h));
        h.Advance(2);
        Assert.Equal(ResultZuvanPopup.ShownPosition, popup.Rect.AnchoredPosition);
        // Both entries carry a plain 9000. The one with 1 in its third field is shown as a gain,
        // the one with 0 as a loss.
        Assert.Equal("+" + VornaUtilities.ConvertDisplayNumber(9000), popup.DrScore[0]!.Value);
        Assert.Equal("-" + VornaUtilities.ConvertDisplayNumber(9000), popup.DrScore[1]!.Value);
    }

    [Fact]
    public void A_compared_hand_runs_its_rows_and_the_next_countdown_hides_the_popup()
    {
        using var h = Seated();
        // Gives the deal time to run before the result arrives, unlike the dragon hand above.
        h.Advance(4);
        var rounds = Rows(front: 0);
        // The total matches the rows: 1000 - 500 + 0 = 500.
        h.Receive("GameResult", GameResult(rounds, [Total(TableSteps.MyId, 500), Total(Other, -500), Empty, Empty]));
        var ani = CardResultAni.m_instance!;
        // The player's own categories in the order the rows were sent: back, middle, front.
        Assert.Equal([10, 8, 1], ani.cardRData[0].userOdds);
        var popup = h.Room.resultPopup!;
        for (int i = 0; i < 1500 && !popup.drop; i++) h.Frame();
        Assert.True(popup.drop);
        // One combo clip per row, in the same order. The opponent's royal flush in the middle row
        // adds no second clip with this prefix.
        Assert.Equal(["combo_0_Royal Flush", "combo_0_Four of a Kind", "combo_0_High Card"],
            Played(h).Where(c => c.StartsWith("combo_0_")));
        Assert.Equal("<b>+500</b>", ani.total!.Value);
        h.Advance(2);
        Assert.True(popup.IsShow);
        // The first tick of the next countdown closes the popup without any frame being run.
        h.Receive("CountdownStartGame", Msg.Time(4));
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void The_result_popup_breaks_each_tile_down_into_its_rows_and_specials_and_explains_its_marks()
    {
        using var h = Seated();
        h.Advance(4);
        var rounds = Rows(front: 300);
        // The rows add up to 300 - 500 + 1000 = 800, so a total of 1600 leaves 800 for the
        // specials line. The opponent's figures mirror this, and the foul flag makes the legend
        // explain that mark.
        h.Receive("GameResult", GameResult(rounds, [Total(TableSteps.MyId, 1600), Total(Other, -1600, foul: 1), Empty, Empty]));
        // Stored front, middle, back by row number, although the messages arrive back first.
        Assert.Equal([300L, -500L, 1000L], h.Room.Model.resultRows[TableSteps.MyId]);
        var popup = h.Room.resultPopup!;
        for (int i = 0; i < 1500 && !popup.drop; i++) h.Frame();
        Assert.True(popup.drop);
        // Zero gets neither sign.
        string Line(string key, long coins) => RoomScene.Text(key) + "  " + (coins > 0 ? "+" : coins < 0 ? "-" : "") + VornaUtilities.ConvertDisplayNumber(coins);
        Assert.Equal(string.Join("\n", Line("FRONT", 300), Line("MIDDLE", -500), Line("BACK", 1000), Line("RESULT_SPECIALS", 800)), popup.Breakdown[0]!.Value);
        Assert.Equal(string.Join("\n", Line("FRONT", -300), Line("MIDDLE", 500), Line("BACK", -1000), Line("RESULT_SPECIALS", -800)), popup.Breakdown[1]!.Value);
        Assert.True(popup.Breakdown[0]!.GameObject.Parent!.ActiveInHierarchy);
        // Seat 2 is empty, so its breakdown stays hidden.
        Assert.False(popup.Breakdown[2]!.GameObject.Parent!.ActiveSelf);
        Assert.Contains(RoomScene.Text("RESULT_LEGEND_FOUL"), popup.legend!.Value);
        Assert.Contains(RoomScene.Text("RESULT_LEGEND_MULTIPLIER"), popup.legend.Value);
        Assert.True(popup.legend.GameObject.Parent!.ActiveInHierarchy, "the legend and its foul mark");
        // Every tile is the same size, its breakdown as wide as the tile.
        Assert.Equal(popup.Result[0]!.Rect.Size, popup.Result[1]!.Rect.Size);
        Assert.Equal(popup.Result[0]!.Rect.Size.X, popup.Breakdown[0]!.GameObject.Parent!.Rect.Size.X);
    }
}
