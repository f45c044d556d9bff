/*
 * Checks how a mission number turns into the type, texts, row name and icon index held by
 * MissionInfoData. The large theory builds a mission from each number and compares its fields with
 * texts taken from the INROOM string table, so it holds for whichever language is loaded. The
 * smaller tests cover the empty mission 0, recomputing after the number changes, and agreement
 * between a mission's type and the type a laid Hand reports.
 */
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using Vorna.Game.Table;
namespace Vorna.Game.Tests;

public class MissionInfoDataTests
{
    /// <summary>
    /// Throws on a missing key, so a gap in the string table fails by name and is not compared as a
    /// null text.
    /// </summary>
    static string text(string key) => StringDataManager.GetString("INROOM", key) ?? throw new InvalidOperationException($"INROOM/{key} missing");

    /// <summary>
    /// The rows follow the number: up to 7 is the front hand, 8 to 13 the middle and 14 to 18 the
    /// back. Straight and flush occur in both middle and back with the same icon. The last two rows
    /// lie outside the range: 19 has no hand text, while -1 still gets the front hand, and both
    /// keep the number cast to MissionType.
    /// </summary>
    [Theory]
    [InlineData(0, MissionType.None, "", "", "FRONT HAND", 0)]
    [InlineData(1, MissionType.PairJack, "PAIR| Jack", "PAIR| J", "FRONT HAND", 10)]
    [InlineData(2, MissionType.PairQueen, "PAIR| Queen", "PAIR| Q", "FRONT HAND", 9)]
    [InlineData(3, MissionType.PairKing, "PAIR| King", "PAIR| K", "FRONT HAND", 8)]
    [InlineData(4, MissionType.PairAce, "PAIR| Ace", "PAIR| A", "FRONT HAND", 7)]
    [InlineData(5, MissionType.Pair, "PAIR", "PAIR", "FRONT HAND", 6)]
    [InlineData(6, MissionType.Win, "WIN", "WIN", "FRONT HAND", 0)]
    [InlineData(7, MissionType.Win, "WIN", "WIN", "FRONT HAND", 0)]
    [InlineData(8, MissionType.TwoPair, "TWO PAIRS", "TWO PAIRS", "MIDDLE HAND", 5)]
    [InlineData(9, MissionType.Straight, "STRAIGHT", "STRAIGHT", "MIDDLE HAND", 4)]
    [InlineData(10, MissionType.Flush, "FLUSH", "FLUSH", "MIDDLE HAND", 3)]
    [InlineData(11, MissionType.Triple, "TRIPLE", "TRIPLE", "MIDDLE HAND", 2)]
    [InlineData(12, MissionType.Win, "WIN", "WIN", "MIDDLE HAND", 0)]
    [InlineData(13, MissionType.Win, "WIN", "WIN", "MIDDLE HAND", 0)]
    [InlineData(14, MissionType.Straight, "STRAIGHT", "STRAIGHT", "BACK HAND", 4)]
    [InlineData(15, MissionType.Flush, "FLUSH", "FLUSH", "BACK HAND", 3)]
    [InlineData(16, MissionType.FullHouse, "FULL HOUSE", "FULL HOUSE", "BACK HAND", 1)]
    [InlineData(17, MissionType.Win, "WIN", "WIN", "BACK HAND", 0)]
    [InlineData(18, MissionType.Win, "WIN", "WIN", "BACK HAND", 0)]
    [InlineData(19, (MissionType)19, "", "", "", 0)]
    [InlineData(-1, (MissionType)(-1), "", "", "FRONT HAND", 0)]
    public void Mission_numbers_give_their_descriptor(int id, MissionType type, string name, string arrangeName, string handKey, int icon)
    {
        // "KEY|suffix" stands for the text of KEY followed by the fixed suffix.
        static string expand(string entry)
        {
            // Returns early because splitting an empty entry still yields one empty part, which
            // text would then look up as a key.
            if (entry == "") return "";
            var parts = entry.Split('|');
            // The suffix keeps its leading space: "PAIR| Jack" gives the PAIR text followed by "
            // Jack".
            return text(parts[0]) + (parts.Length > 1 ? parts[1] : "");
        }
        var mission = new MissionInfoData(id, 3);
        Assert.Equal(id, mission.id);
        Assert.Equal(3, mission.multiplier);
        Assert.Equal(type, mission.type);
        Assert.Equal(expand(name), mission.name);
        Assert.Equal(expand(arrangeName), mission.arrangeName);
        Assert.Equal(handKey == "" ? "" : text(handKey), mission.hand);
        Assert.Equal(icon, mission.GetMissionResourceIndex());
    }

    [Fact]
    public void Placeholder_mission_shows_nothing()
    {
        var placeholder = new MissionInfoData(0, 2);
        Assert.Equal("", placeholder.name);
        Assert.Equal(MissionType.None, placeholder.type);
        Assert.Equal(text("FRONT HAND"), placeholder.hand);
    }

    [Fact]
    public void Type_is_recomputed_from_the_number()
    {
        // The initializer sets id after the constructor has run with 5, so only the SetType call
        // below can bring type and name in line with 17.
        var mission = new MissionInfoData(5, 2) { id = 17 };
        mission.SetType();
        Assert.Equal(MissionType.Win, mission.type);
        Assert.Equal(text("WIN"), mission.name);
    }

    [Fact]
    public void A_straight_laid_in_the_back_row_meets_the_back_row_straight_mission()
    {
        var mission = new MissionInfoData(14, 2);
        Assert.Equal(text("BACK HAND"), mission.hand);
        Assert.Equal(mission.type, new Hand(Cards.Row("S3 D4 C5 H6 S7")).missionType);
    }
}
