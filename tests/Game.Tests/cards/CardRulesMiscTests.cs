/*
 * Covers two small helpers around the cards: tinting a list of card objects, and reading suggested
 * arrangements from JSON into Suggestion objects with a top, middle and bottom row.
 */
using System.Text.Json;
using Vorna.Engine.Rendering;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public class CardRulesMiscTests
{
    [Fact]
    public void Tinting_a_list_colours_every_card_and_a_null_list_is_ignored()
    {
        var row = Cards.Row("D1 C2 H3");
        var gold = new Color(1f, 0.8f, 0.2f);
        VornaUtilities.ColorCardList(row, gold);
        Assert.All(row, c => Assert.Equal(gold, c.CardMiddleColor));
        // There is nothing to assert; an exception on the null list would fail the run.
        VornaUtilities.ColorCardList(null, gold);
    }

    [Fact]
    public void Suggestions_read_from_the_deal_message_by_field_name()
    {
        const string json = """
            [{"top":{"combi":"Pair","cards":["D1","C1","H2"]},
              "middle":{"combi":"None","cards":[]},
              "bottom":{"combi":"Flush","cards":["S2","S4","S6","S8","S10"]}}]
            """;
        var suggestions = JsonSerializer.Deserialize<List<Suggestion>>(json)!;
        var s = Assert.Single(suggestions);
        Assert.Equal("Pair", s.top.combi);
        Assert.Equal(["D1", "C1", "H2"], s.top.cards);
        Assert.Equal("None", s.middle.combi);
        Assert.Equal(5, s.bottom.cards.Length);

        // Rows and fields missing from the message must keep non-null defaults, so that readers
        // can use cards and combi without a null check.
        var partial = JsonSerializer.Deserialize<Suggestion>("""{"top":{"combi":"Pair"}}""")!;
        Assert.Empty(partial.top.cards);
        Assert.Equal("", partial.bottom.combi);
    }
}
