/*
 * Measures where the result comparison draws its parts and when it shows them. Compare seats three
 * players, feeds in one full game result and returns the table; the tests run it forward to a
 * given animation state and compare rectangles or visibility there. The last two tests need no
 * result and use a bare table, one before any comparison and one with all four seats taken.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;
using static Vorna.Game.Tests.table.ResultTexts;
using AniType = Vorna.Game.Framework.VornaUtilities.CARD_RESULT_ANI_TYPE;

namespace Vorna.Game.Tests.table;

/// <summary>What the comparison draws where: the player's own rows, the side rows, the banner and the seats' marks.</summary>
public class CompareLayoutTests
{
    /// <summary>
    /// A straight flush, a flush and a pair of threes, matching the categories 9, 6 and 2 given in
    /// the rounds.
    /// </summary>
    static readonly string[] MyBack = ["S9", "S10", "S11", "S12", "S13"], MyMiddle = ["H2", "H5", "H7", "H9", "H11"], MyFront = ["D3", "C3", "S4"];
    /// <summary>
    /// A straight (5), two pairs (3) and a high card (1).
    /// </summary>
    static readonly string P20Back = ResultTexts.Cards("D2", "C3", "H4", "S5", "D6"), P20Middle = ResultTexts.Cards("D7", "C7", "H8", "S8", "D9"), P20Front = ResultTexts.Cards("D10", "C11", "H12");
    /// <summary>
    /// A full house (7), a pair of sixes (2) and a pair of aces (2).
    /// </summary>
    static readonly string P30Back = ResultTexts.Cards("C9", "H9", "D9", "C4", "H4"), P30Middle = ResultTexts.Cards("C5", "H6", "S6", "D12", "C13"), P30Front = ResultTexts.Cards("H1", "S1", "D13");

    /// <summary>The player 10 at seat 0 against 20 (left) and 30 (right); the player's rows as "B" when fouled.</summary>
    static ResultTable Compare(bool fouled)
    {
        var t = new ResultTable([10, 20, -1, 30]);
        // What the player submitted, back, middle, front: the rows a fouled result leaves out.
        t.Room.roomAnimation.playerCard = [.. MyBack, .. MyMiddle, .. MyFront];
        // A fouled result carries "B" where the codes would be, so the cards shown must come from
        // what was submitted.
        string mine(string[] row) => fouled ? "B" : ResultTexts.Cards(row);
        int outcome = fouled ? 0 : 1;
        // The first number of a round is the row, 2 for the back. Against each opponent the player
        // makes 1000 + 500 - 300 = 1200, which gives 2400 in total and -1200 for each of them. The
        // empty seat 2 has its own empty entry.
        t.Receive(ServerConstant.GAME_RESULT, GameResult(
        [
            Round(2, 10, 20, outcome, 1000, mine(MyBack), 9, P20Back, 5), Round(2, 10, 30, outcome, 1000, mine(MyBack), 9, P30Back, 7),
            Round(1, 10, 20, outcome, 500, mine(MyMiddle), 6, P20Middle, 3), Round(1, 10, 30, outcome, 500, mine(MyMiddle), 6, P30Middle, 2),
            Round(0, 10, 20, 0, -300, mine(MyFront), 2, P20Front, 1), Round(0, 10, 30, 0, -300, mine(MyFront), 2, P30Front, 2),
        ], [Total(10, 2400, foul: fouled ? 1 : 0), Total(20, -1200), Empty, Total(30, -1200)]));
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_players_own_rows_stay_in_view_through_the_comparison_fouled_or_not(bool fouled)
    {
        using var t = Compare(fouled);
        var own = t.Ani.ownRows;
        var faces = t.Ani.cardImgSheet;
        string[] expected = [.. MyBack, .. MyMiddle, .. MyFront];
        for (int row = 0; row < 3; row++)
        {
            int r = row;
            // Stops at each round in turn, at the moment its result is held on screen.
            Assert.True(t.RunUntil(() => t.Ani.roundCount == r && t.Ani.cardAniType == AniType.RESULTWAIT));
            Assert.True(own.GameObject.ActiveInHierarchy);
            // All thirteen cards stay face up in each round; just the light moves from row to row.
            for (int i = 0; i < 13; i++)
            {
                Assert.True(own.cards[i].GameObject.ActiveInHierarchy);
                Assert.Same(faces[(int)Vorna.Game.Cards.PlayingCardCodes.Parse(expected[i])], own.cards[i].Sprite);
            }
            for (int l = 0; l < 3; l++) Assert.Equal(l == row, own.rowLights[l].ActiveSelf);
            Assert.Equal(fouled, own.foulTag.ActiveSelf);
            Assert.Equal(fouled ? OwnRowsView.FouledTint : Color.White, own.cards[0].Color);
            // Beside the player's seat, over nothing else of the comparison.
            var strip = own.GameObject.Rect.WorldBounds();
            for (int s = 0; s < 4; s++)
                if (t.Ani.roundResult[s] is { ActiveInHierarchy: true } box) Assert.False(strip.Overlaps(box.Rect.WorldBounds()));
            Assert.False(strip.Overlaps(t.Room.Players[0].GameObject.Rect.WorldBounds()));
        }
        // Once the animation is back to normal, the strip must be gone.
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == AniType.NORMAL));
        Assert.False(own.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_left_and_right_rows_keep_apart_and_the_banner_covers_no_result_box()
    {
        using var t = Compare(fouled: false);
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == AniType.RESULTWAIT));
        // The smallest rectangle around the first five cards of a seat, built by joining their
        // bounds one after another.
        Rect Row(int seat) => t.Ani.cardRData[seat].cardAniData.Take(5).Select(c => c.aniCardRoot!.Rect.WorldBounds())
            .Aggregate((a, b) => Rect.FromMinMax(new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.XMax, b.XMax), Math.Max(a.YMax, b.YMax))));
        var left = Row(1);
        var right = Row(3);
        Assert.True(right.X - left.XMax >= 40, $"the side rows are {right.X - left.XMax} apart");
        Assert.False(left.Overlaps(t.Room.Players[1].GameObject.Rect.WorldBounds()));
        Assert.False(right.Overlaps(t.Room.Players[3].GameObject.Rect.WorldBounds()));

        var banner = t.Ani.roundParent!.Rect.WorldBounds();
        for (int s = 0; s < 4; s++)
            if (t.Ani.roundResult[s] is { ActiveInHierarchy: true } box)
            {
                var b = box.Rect.WorldBounds();
                // The box is widened by ten units on both sides, so the banner must keep a gap and
                // not merely avoid touching.
                Assert.False(banner.Overlaps(new Rect(b.X - 10, b.Y, b.Width + 20, b.Height)), $"the banner meets seat {s}'s result box");
            }
    }

    [Fact]
    public void The_wait_for_the_others_goes_once_the_rows_are_revealed()
    {
        using var t = Compare(fouled: false);
        // Set because this acceptance would normally make the table wait for the others; here the
        // comparison has begun, so neither the countdown nor the wait panel may appear.
        t.Room.arrangeDone = true;
        Assert.True(t.RunUntil(() => t.Ani.cardAniType == AniType.MOVE));
        // The board closes a second after the acceptance, which may fall after the comparison began.
        new CompareState(t.Room.roomStateManager).GetValueServer(t.Room.cardManager, null);
        Assert.False(t.Room.countdown.ActiveSelf);
        Assert.False(t.Room.waitPanel.ActiveSelf);
    }

    [Fact]
    public void Before_the_comparison_the_table_says_it_waits_for_the_others()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        t.Room.arrangeDone = true;
        // The same call as in the test above, but with no result received, so the wait is shown.
        new CompareState(t.Room.roomStateManager).GetValueServer(t.Room.cardManager, null);
        Assert.True(t.Room.countdown.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_emoticon_at_its_largest_and_tilted_keeps_off_the_seats_name(int seat)
    {
        using var t = new ResultTable([10, 20, 30, 40]);
        var view = t.Room.Players[seat];
        var emoticon = view.Emoticon!;
        emoticon.GameObject.SetActive(true);
        // Scaled before the bounds are read, so they already include the enlargement.
        emoticon.Rect.LocalScale = new Vector2(1.15f);
        var e = emoticon.Rect.WorldBounds();
        // The widest the rocking turns it (10 degrees), about its centre.
        float grow = (float)(e.Width / 2 * (Math.Cos(Math.PI / 18) + Math.Sin(Math.PI / 18)) - e.Width / 2);
        // A square turned by 10 degrees reaches cos + sin = about 1.158 times its half width, so
        // one 100 wide grows by about 7.9 on each side. The growth worked out from the width is
        // used for the height as well.
        var reach = new Rect(e.X - grow, e.Y - grow, e.Width + 2 * grow, e.Height + 2 * grow);
        Assert.False(reach.Overlaps(view.NameLabel!.Rect.WorldBounds()));
    }
}
