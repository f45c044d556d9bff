/*
 * Puts a live table into a chosen state, runs the screen checks over it and expects an empty list
 * of findings. The two theories change texts per language and pass through Overlaps, which lays
 * the world out again and keeps only the text-over-text and text-over-icon faults. The coin test
 * runs the checks itself because it looks for a different fault. Both theories gather findings
 * over all their texts before asserting, so one failure lists every clash. The active language is
 * static state, so it is set before any text is fetched.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;
using static Vorna.Game.Tests.table.ResultTexts;

namespace Vorna.Game.Tests.table;

/// <summary>
/// The table's texts that change with the hand and the language keep off the icons, buttons and notes beside them,
/// as the screen checks see it, in each language.
/// </summary>
public class TableOverlapTests
{
    /// <summary>
    /// Keys into the "INROOM" texts, not the words on screen: each is looked up in the active
    /// language, which makes eleven checks per language.
    /// </summary>
    static readonly string[] Combinations =
        ["BAD", "HIGH CARD", "PAIR", "TWO PAIRS", "TRIPLE", "STRAIGHT", "FLUSH", "FULL HOUSE", "FOUR OF A KIND", "STRAIGHT FLUSH", "ROYAL FLUSH"];

    static List<string> Overlaps(World world, string screen)
    {
        // The board test changes texts without running a frame, so the layout is rebuilt here for
        // the checks to measure the new texts.
        LayoutRebuilder.RebuildAll(world);
        return GameScreenChecks.Create().Run(world, screen)
            .Where(f => f.Fault is ScreenFault.TextOverText or ScreenFault.TextOverIcon).Select(f => f.ToString()).ToList();
    }

    [Theory]
    [InlineData(Languages.EN)]
    [InlineData(Languages.ID)]
    [InlineData(Languages.CN)]
    public void Every_combination_name_on_every_row_of_the_board_keeps_off_its_icon(Languages language)
    {
        using var h = TestHost.ForTable();
        StringDataManager.ActiveLanguages = language;
        var board = h.OpenBoard(players: 4);
        var found = new List<string>();
        foreach (var key in Combinations)
        {
            // All three rows get the same name at once, so one run of the checks covers every row
            // for that key.
            for (int g = 0; g < 3; g++)
            {
                board._comboNameText[g]!.Value = StringDataManager.GetString("INROOM", key)!;
                board.comboNameIcons[g]!.GameObject.SetActive(true);
            }
            found.AddRange(Overlaps(h.World, $"{language} board {key}"));
        }
        Assert.Empty(found);
    }

    [Theory]
    [InlineData(Languages.EN)]
    [InlineData(Languages.ID)]
    [InlineData(Languages.CN)]
    public void The_players_row_totals_keep_off_the_chat_and_emoticon_buttons_and_the_reservation_note(Languages language)
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        StringDataManager.ActiveLanguages = language;
        var emoticon = t.World.Find("RoomScene")!.FindDeep("EmoticonButton")!;
        // The button counts as visible only if its parents are active too, so its parent is
        // switched on here.
        emoticon.Parent!.SetActive(true);
        t.Receive(ServerConstant.GAME_RESULT, GameResult(ComparePresentationTests.ThreePlayerRounds(), ComparePresentationTests.ThreePlayerTotals));
        Assert.True(t.RunUntil(() => t.Ani.total!.GameObject.ActiveSelf), "the hand's total");
        // Guards against an empty pass: with the button or the totals hidden, there would be
        // nothing for the texts to overlap.
        Assert.True(emoticon.ActiveInHierarchy && t.Ani.backTotal!.GameObject.ActiveInHierarchy);
        var found = new List<string>();
        foreach (var key in new[] { "TABLE_EXIT_RESERVED", "TABLE_EXIT_CANCELLED", "TABLE_CHANGE_RESERVED" })
        {
            t.Room.reservationNote.Show(StringDataManager.GetString("LABELS", key)!);
            t.Frame();
            found.AddRange(Overlaps(t.World, $"{language} totals with {key}"));
        }
        Assert.Empty(found);
    }

    [Fact]
    public void Coins_in_flight_are_drawn_over_the_round_banner_they_cross()
    {
        using var t = new ResultTable([10, 20, 30, 40]);
        t.Ani.roundParent.SetActive(true);
        var coin = t.Ani.coinAnimation[3]!.coins[0]!;
        coin.SetActive(true);
        // The coin's picture is a child with its own active flag, so switching on the outer object
        // alone is not enough.
        coin.Find("Coin")!.SetActive(true);
        coin.Rect.WorldPosition = t.Ani.roundParent.Rect.WorldPosition;
        t.Frame();
        LayoutRebuilder.RebuildAll(t.World);
        var found = GameScreenChecks.Create().Run(t.World, "coin over banner").Where(f => f.Fault == ScreenFault.PlateOverView).ToList();
        Assert.Empty(found);
    }
}
