using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

/// <summary>The tournament decision as its own prompt above the table, and the pot plate clear of the play.</summary>
public sealed class TournamentDecisionTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    RoomScene EnterTournament()
    {
        GlobalVariables.isTournament = true;
        return h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1], tournament: true));
    }

    static DataObject Offer(int seconds = 10, long tableCoins = 15_000) => new DataObject().PutInt("TournamentLastRoundStatus", 1)
        .PutLong("TournamentCurrentBaseBet", 2000).PutLong("TableCoins", tableCoins).PutLong("Coins", 80_000).PutInt("Time", seconds)
        .PutBool("IsTournament", true);

    /// <summary>The index of <paramref name="o"/>'s branch among the table root's children: later draws above.</summary>
    // Where a part of the table is drawn: a part with a sorting order is lifted over every part without one (ascending), the rest in sibling order.
    static (bool Lifted, int Order, int Sibling) DrawOrder(RoomScene room, GameObject o)
    {
        while (o.Parent != room.GameObject) o = o.Parent!;
        return (o.SortingOrder != null, o.SortingOrder ?? 0, o.SiblingIndex);
    }

    [Fact]
    public void The_decision_opens_at_once_above_the_result_window_with_its_seconds_and_the_coins_at_stake()
    {
        var room = EnterTournament();
        var popup = room.resultPopup;
        popup.Show();
        h.Receive("TournamentDisplayBet", Offer());
        h.Advance(0.2);

        var prompt = popup.bottomRoot!;
        // Open while the window is still dropping in: the player is not left reading a result as the time runs.
        Assert.True(prompt.ActiveInHierarchy);
        Assert.NotEqual(ResultZuvanPopup.ShownPosition, popup.Rect.AnchoredPosition);
        Assert.DoesNotContain(popup.GameObject.GetComponentsInChildren<Vorna.Engine.UI.Text>(includeInactive: true), t => t == popup.nextBet);
        Assert.True(DrawOrder(room, prompt).CompareTo(DrawOrder(room, popup.GameObject)) > 0);
        Assert.True(DrawOrder(room, prompt).CompareTo(DrawOrder(room, room.winPopup.GameObject)) > 0);
        Assert.True(DrawOrder(room, prompt).CompareTo(DrawOrder(room, room.potCoinView.GameObject)) > 0);
        Assert.Equal("10", popup.defaultCount!.Value);
        Assert.True(popup.defaultCount.GameObject.ActiveInHierarchy);
        Assert.Equal("seconds to decide", popup.decisionTimeText!.Value);
        Assert.False(popup.needCoinCall!.GameObject.ActiveSelf);
        Assert.Equal("Your table coins: 15K. Leave, and they go to the pot. Coins in hand: 80K.", popup.decisionCoinsText!.Value);

        // The decision takes the presses meant for the table behind it.
        var chat = h.World.Input.Raycast(room.chatBtn.Rect.WorldBounds().Center);
        Assert.True(chat == prompt || chat!.IsDescendantOf(prompt));

        h.Receive("TournamentCountdownBet", new DataObject().PutInt("Time", 9));
        Assert.Equal("9", popup.defaultCount.Value);

        popup.Hide();
        Assert.False(prompt.ActiveInHierarchy);
    }

    [Fact]
    public void The_pot_plate_keeps_off_the_board_and_under_the_table_notices()
    {
        var room = EnterTournament();
        h.Receive("WaitForNextRound", new DataObject().PutInt("TournamentCurrentRound", 2).PutLong("TournamentCurrentBaseBet", 2000)
            .PutLong("TournamentCurrentCardValue", 2000).PutLong("PotCoins", 15_000));
        var plate = room.potCoinView.GameObject.Find("Pot")!.Rect.WorldBounds();
        Assert.True(room.potCoinView.GameObject.ActiveInHierarchy);
        Assert.Equal("15K", room.potCoinView.potCoinText!.Value);

        var board = room.arrangeCard.content!.Rect.WorldBounds();
        Assert.False(plate.Overlaps(board), "the pot plate covers the arrangement board");
        Assert.False(plate.Overlaps(room.tournamentInfo.GameObject.Rect.WorldBounds()), "the pot plate covers the round label");
        Assert.True(DrawOrder(room, room.leavePopup.GameObject).CompareTo(DrawOrder(room, room.potCoinView.GameObject)) > 0);
        Assert.True(DrawOrder(room, room.timeOutPopup.GameObject).CompareTo(DrawOrder(room, room.potCoinView.GameObject)) > 0);
        Assert.True(DrawOrder(room, room.leavePopup.GameObject).CompareTo(DrawOrder(room, room.resultPopup.bottomRoot!)) > 0);
    }
}
