/*
 * Pins the numeric rules of VornaUtilities to literal expected values by calling its static
 * members directly, with no game world, so no case depends on another.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class LevelTests
{
    [Fact]
    public void ExperienceTableHasItsKnownEntries()
    {
        var t = VornaUtilities.ExpTable;
        Assert.Equal(101, t.Count);
        Assert.Equal([0L, 300, 651, 1061, 1542, 2104], t.Take(6));
        Assert.Equal(9_932_821_482L, t[99]);
        Assert.Equal(11_621_401_452L, t[100]);
    }

    /// <summary>
    /// A threshold belongs to the higher level: 299 gives 1 and 300 gives 2. Negative experience
    /// gives 0, and the result stops at 100 however large the input.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(650, 2)]
    [InlineData(651, 3)]
    [InlineData(9_932_821_481, 99)]
    [InlineData(9_932_821_482, 100)]
    [InlineData(long.MaxValue, 100)]
    public void LevelOfExperience(long exp, int level) => Assert.Equal(level, VornaUtilities.GetLevel(exp));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 2)]
    [InlineData(37, 3)]
    [InlineData(38, 4)]
    [InlineData(44, 5)]
    [InlineData(48, 6)]
    [InlineData(50, 7)]
    [InlineData(89, 10)]
    [InlineData(90, 11)]
    [InlineData(99, 11)]
    [InlineData(100, 12)]
    public void LevelBadge(int level, int badge) => Assert.Equal(badge, VornaUtilities.GetLevelTextureID(level));

    /// <summary>
    /// The non-zero grades fit (grade / 10 - 1) * 3 + division - 1, so grade 70, division 3 gives
    /// 18 + 2 = 20. Grade 0 gives frame 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 3, 2)]
    [InlineData(20, 1, 3)]
    [InlineData(70, 3, 20)]
    public void LeagueFrame(int grade, int division, int index) =>
        Assert.Equal(index, VornaUtilities.GetLeagueFrameIndex(grade, division));

    /// <summary>
    /// Coin rows fit nine tenths of the price, rounded up: 15 gives 13.5, so 14, and 9 gives 8.1,
    /// so 9.
    /// </summary>
    [Theory]
    [InlineData(PriceTagType.Coin, 15, 14)]
    [InlineData(PriceTagType.Coin, 9, 9)]
    [InlineData(PriceTagType.Coin, 5000, 4500)]
    [InlineData(PriceTagType.Cash, 2, 20000)]
    public void PropertySellPrice(PriceTagType type, int price, int expected) =>
        Assert.Equal(expected, VornaUtilities.CalculatePropertySellPrice(new PropertyData { PriceType = type, Price = price }));

    [Fact]
    public void MinimumBet() => Assert.Equal(5000, VornaUtilities.MINIMUM_BET);
}
