/*
 * Tests the loaders that fill static data tables from JSON, both with the shipped files and with
 * small broken ones. The tables outlive a test instance, so the constructor resets the framework
 * state before every case. Some tables are filled by an explicit LoadData call, while the emoticon
 * table also refills itself when it is read empty. The failure tests point the resource root at a
 * temporary folder, and check both the exception and the rows left in the table.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class PreDataTests
{
    public PreDataTests() => FrameworkState.Reset();

    [Fact]
    public void DecorationTableLoadsOnceInFileOrder()
    {
        DecorationDataManager.LoadData();
        // ToList takes a snapshot; the Keys view itself would follow changes from the second load
        // and the comparison would prove nothing.
        var first = DecorationDataManager.Data.Keys.ToList();
        DecorationDataManager.LoadData();
        Assert.Equal(first, DecorationDataManager.Data.Keys);
        Assert.Equal([101, 102, 103, 104, 105, 106], first.Take(6));
        var flower = DecorationDataManager.Data[101];
        Assert.Equal(DecorationCategory.Item, flower.Category);
        Assert.False(string.IsNullOrEmpty(flower.File));
        Assert.All(DecorationDataManager.Data.Values, d =>
        {
            Assert.NotEqual(DecorationCategory.Recent, d.Category);
            // The active frame counts from 1 and may equal the number of frames, but not exceed
            // it.
            Assert.InRange(d.aFrame, 1, d.Frames);
            Assert.True(d.Price > 0);
            Assert.False(string.IsNullOrEmpty(d.Name.EN) || string.IsNullOrEmpty(d.Name.ID) || string.IsNullOrEmpty(d.Name.CN));
        });
    }

    [Fact]
    public void EveryShippedTableLoads()
    {
        PropertyDataManager.LoadData();
        DailySpinDataManager.LoadData();
        AbilityDataManager.LoadData();
        CoinDataManager.LoadData();
        DiamondDataManager.LoadData();
        DiamondVoucherDataManager.LoadData();
        Assert.NotEmpty(PropertyDataManager.Data);
        Assert.Equal(3, DailySpinDataManager.Data.Count);
        // Each prize's number must equal its position in its list, so a list of n prizes runs from
        // 0 to n - 1 without gaps.
        Assert.All(DailySpinDataManager.Data, list => Assert.Equal(Enumerable.Range(0, list.Count), list.Select(p => p.number)));
        // The achievement and emoticon tables are read without a LoadData call in this test, so
        // they must be available on first access after the reset.
        Assert.NotEmpty(AchievementDataManager.Data);
        Assert.NotEmpty(EmoticonDataManager.Instance.Datas);
        Assert.NotEmpty(AbilityDataManager.Data);
        Assert.NotEmpty(CoinDataManager.Data);
        Assert.NotEmpty(DiamondDataManager.data);
        Assert.NotEmpty(DiamondVoucherDataManager.GetDatas(VoucherType.GVoucher));
    }

    [Fact]
    public void SpinListsAreNotLoadedTwice()
    {
        DailySpinDataManager.LoadData();
        DailySpinDataManager.LoadData();
        // A second load that appended its lists would give 6 here instead of 3.
        Assert.Equal(3, DailySpinDataManager.Data.Count);
    }

    [Fact]
    public void TablesReferToEachOther()
    {
        PropertyDataManager.LoadData();
        DailySpinDataManager.LoadData();
        // Only prizes with a property image use their value as a property ID; for the others the
        // value is no key into that table.
        foreach (var prize in DailySpinDataManager.Data.SelectMany(l => l).Where(p => p.propertyImage != ""))
            Assert.True(PropertyDataManager.Data.ContainsKey(prize.value), $"spin prize names property {prize.value}");
        foreach (var reward in AchievementDataManager.Data.Values.SelectMany(a => a.Rewards).Where(r => r.RewardType == GiftType.Property))
            Assert.True(PropertyDataManager.Data.ContainsKey(reward.RewardValue), $"achievement rewards property {reward.RewardValue}");
        Assert.Equal(0, AchievementDataManager.Data.Keys.Min());
        Assert.All(AchievementDataManager.Data.Values, a => Assert.NotEmpty(a.Rewards));
    }

    [Fact]
    public void EmoticonsSplitIntoPicturesAndTextsOnPickerPages()
    {
        var datas = EmoticonDataManager.Instance.Datas;
        // An ID of 1000 belongs to the lower group and 1001 to the upper one; both groups must be
        // present in the shipped table.
        Assert.Contains(datas.Values, e => e.ID <= 1000);
        Assert.Contains(datas.Values, e => e.ID > 1000);
        Assert.All(datas.Values, e => Assert.InRange((int)e.Page, 1, 3));
        Assert.Empty(EmoticonDataManager.Instance.RecentEmoticonDatas);
        Assert.Empty(EmoticonDataManager.Instance.TextRecentEmoticonDatas);
    }

    [Fact]
    public void EmoticonTableReloadsWhenEmptied()
    {
        // Clearing works on the live table, not a copy, so the next read of Datas finds it empty
        // and has to load it again.
        EmoticonDataManager.Instance.Datas.Clear();
        Assert.NotEmpty(EmoticonDataManager.Instance.Datas);
    }

    [Fact]
    public void AchievementTableReloadsOnRequest()
    {
        var count = AchievementDataManager.Data.Count;
        // Only one entry is removed, so the table is not empty when LoadData runs. The call must
        // refill it anyway, unlike the emoticon table, whose refill is tested from empty.
        AchievementDataManager.Data.Remove(0);
        AchievementDataManager.LoadData();
        Assert.Equal(count, AchievementDataManager.Data.Count);
    }

    [Fact]
    public void DiamondPriceFollowsTheActiveLanguage()
    {
        // The active language selects an index each time price is read: with two prices, ID takes
        // the second, 15000, and CN lies beyond the array and gives 0 instead of an exception.
        var d = new DiamondData { prices = [0.99f, 15000f] };
        StringDataManager.ActiveLanguages = Languages.ID;
        Assert.Equal(15000f, d.price);
        StringDataManager.ActiveLanguages = Languages.CN;
        Assert.Equal(0f, d.price);
    }

    [Fact]
    public void VouchersComeCheapestFirst()
    {
        DiamondVoucherDataManager.LoadData();
        var prices = DiamondVoucherDataManager.GetDatas(VoucherType.GVoucher).Select(v => v.price).ToList();
        // The list is compared with its own sorted copy, so the rule holds whatever prices the
        // table has.
        Assert.Equal(prices.Order(), prices);
    }

    [Fact]
    public void RepeatedKeyFailsAndKeepsTheRowsBeforeIt()
    {
        using var temp = new TempFolder();
        temp.Write("JSON Data/PreData/DecorationData.json",
            """[{"ID":1,"Category":1,"Name":{"EN":"A"}},{"ID":2,"Category":2},{"ID":1,"Category":3}]""");
        // Declared after temp and therefore disposed first, so the resource root is put back
        // before the folder goes away.
        using var root = FrameworkState.ResourceRoot(temp.Path);
        var e = Assert.Throws<InvalidDataException>(DecorationDataManager.LoadData);
        Assert.Contains("repeats the key 1", e.Message);
        // Rows are added as they are read: 1 and 2 are in, then the third row repeats key 1 and
        // throws. The first row keeps its name "A", and row 2, which has no Name, reads as empty
        // text, not null.
        Assert.Equal([1, 2], DecorationDataManager.Data.Keys);
        Assert.Equal("A", DecorationDataManager.Data[1].Name.EN);
        Assert.Equal("", DecorationDataManager.Data[2].Name.EN);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"not\":\"an array\"}")]
    [InlineData("[{\"PropertyID\":\"x\"}]")]
    public void MissingOrBrokenTableFailsForItsCaller(string? content)
    {
        using var temp = new TempFolder();
        // The null case writes no file, which covers a missing table; the others cover a root that
        // is not an array and a text where the ID must be a number. All three must give the same
        // exception type and an empty table.
        if (content != null) temp.Write("JSON Data/PreData/PropertyData.json", content);
        using var root = FrameworkState.ResourceRoot(temp.Path);
        Assert.Throws<InvalidDataException>(PropertyDataManager.LoadData);
        Assert.Empty(PropertyDataManager.Data);
    }
}
