using Vorna.Game.Framework;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.framework;

/// <summary>The tutorial's instant-win examples are whole hands that the game's rules call by their names.</summary>
public class TutorialInstantWinTests
{
    /// <summary>A card as the rules number it: the suit times 13 plus the rank from the ace (0) to the king (12).</summary>
    static int Number(string card)
    {
        string rank = card[..^1], suit = card[^1..];
        int r = rank switch { "A" => 0, "J" => 10, "Q" => 11, "K" => 12, _ => int.Parse(rank) - 1 };
        int s = suit switch { "♠" => 0, "♥" => 1, "♦" => 2, _ => 3 };
        return s * 13 + r;
    }

    [Theory]
    [InlineData("TUT_IW_DRAGON", SpecialHand.Dragon)]
    [InlineData("TUT_IW_THREE_FLUSHES", SpecialHand.ThreeFlushes)]
    [InlineData("TUT_IW_THREE_STRAIGHTS", SpecialHand.ThreeStraights)]
    [InlineData("TUT_IW_SIX_PAIRS", SpecialHand.SixPairs)]
    [InlineData("TUT_IW_FIVE_PAIRS", SpecialHand.FivePairs)]
    public void Each_example_is_thirteen_different_cards_that_make_the_hand_it_is_named_after(string key, SpecialHand hand)
    {
        var cards = TutorialArt.InstantWinExamples.Single(e => e.Key == key).Cards;
        Assert.Equal(13, cards.Length);
        Assert.Equal(13, cards.Distinct().Count());
        Assert.Equal(hand, SpecialHands.Recognise(cards.Select(Number).ToArray()));
    }

    [Theory]
    [InlineData(Languages.EN)]
    [InlineData(Languages.ID)]
    [InlineData(Languages.CN)]
    public void The_tutorial_names_the_rows_as_the_board_does(Languages language)
    {
        string rules = LanguageTables.Word(language, "TUT", "TUT_PAGE_II") + LanguageTables.Word(language, "TUTORIAL", "TUTORIAL_0");
        foreach (var row in new[] { "FRONT HAND", "MIDDLE HAND", "BACK HAND" })
            Assert.Contains(LanguageTables.Word(language, "INROOM", row), rules, StringComparison.OrdinalIgnoreCase);
    }
}
