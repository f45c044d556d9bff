/*
 * Checks the INROOM string tables, which hold the texts for card combinations, the three rows and
 * the win mission. Two theories read the JSON files directly through table, so they cover each
 * language whatever the game has selected. The last test goes through the game's own lookup and
 * ties a category number to its text and to what a Hand displays.
 */
using System.Text.Json;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public class InRoomTextTests
{
    /// <summary>
    /// The position is the category number passed to GetComboName, so the order matters: index 2 is
    /// PAIR and index 10 is ROYAL FLUSH.
    /// </summary>
    static readonly string[] comboKeys =
    [
        "BAD", "HIGH CARD", "PAIR", "TWO PAIRS", "TRIPLE", "STRAIGHT", "FLUSH",
        "FULL HOUSE", "FOUR OF A KIND", "STRAIGHT FLUSH", "ROYAL FLUSH",
    ];

    static readonly string[] missionKeys = ["WIN", "FRONT HAND", "MIDDLE HAND", "BACK HAND"];

    static Dictionary<string, string> table(string language)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "JSON Data", "String", language, $"INROOM_{language}.json");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public void Every_language_names_every_combination_and_row(string language)
    {
        var texts = table(language);
        foreach (var key in comboKeys.Concat(missionKeys))
            Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), $"{language} lacks INROOM/{key}");
    }

    [Theory]
    [InlineData("ID")]
    [InlineData("CN")]
    public void Translations_are_not_the_english_texts(string language)
    {
        var english = table("EN");
        var texts = table(language);
        Assert.All(comboKeys.Concat(missionKeys), key => Assert.NotEqual(english[key], texts[key]));
        // The 15 keys must give 15 different texts, so a translation pasted under two keys fails
        // here even though it differs from the English.
        Assert.Equal(comboKeys.Concat(missionKeys).Distinct().Count(), comboKeys.Concat(missionKeys).Select(k => texts[k]).Distinct().Count());
    }

    [Fact]
    public void Combination_names_come_from_the_string_table_by_category()
    {
        for (int i = 0; i < comboKeys.Length; i++)
        {
            Assert.Equal(StringDataManager.GetString("INROOM", comboKeys[i]), VornaUtilities.GetComboName(i));
            Assert.NotEqual("", VornaUtilities.GetComboName(i));
        }
        // Numbers just outside 0 to 10 give an empty text instead of throwing.
        Assert.Equal("", VornaUtilities.GetComboName(11));
        Assert.Equal("", VornaUtilities.GetComboName(-1));
        Assert.Equal(VornaUtilities.GetComboName(10), new Hand(Cards.Row("H1 H13 H12 H11 H10")).display());
        Assert.Equal(VornaUtilities.GetComboName(2), new Hand(Cards.Row("D2 S2 C9")).display());
    }
}
