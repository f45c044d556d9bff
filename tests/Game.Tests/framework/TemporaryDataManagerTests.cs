/*
 * Checks how the list of recently used decorations is loaded, changed and saved. The manager is a
 * shared instance that works on a list in memory; LoadFromPlayerPref and SaveToPlayerPref connect
 * it to a JSON record in PlayerPrefs. The constructor resets the framework state so that no list
 * carries over between tests.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class TemporaryDataManagerTests
{
    static readonly int[] Defaults = [101, 102, 103, 104, 105, 106];

    public TemporaryDataManagerTests() => FrameworkState.Reset();

    static TemporaryDataManager Manager => TemporaryDataManager.Instance;

    [Fact]
    public void FirstRunStoresAnEmptyListAndReadsTheDefaults()
    {
        Manager.LoadFromPlayerPref();
        // The stored list stays empty although reading gives six ids: the defaults come in on
        // reading and are not saved by the load.
        Assert.Equal("{\"RecentDecoration\":[]}", PlayerPrefs.GetString(PreferenceKeys.RecentItem));
        Assert.Equal(Defaults, Manager.RecentDecorationItem);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("not json")]
    public void UnreadableRecordBecomesTheDefaultsAndIsWrittenBack(string stored)
    {
        PlayerPrefs.SetString(PreferenceKeys.RecentItem, stored);
        Manager.LoadFromPlayerPref();
        // Unlike on a first run, the load itself writes the defaults here, replacing the
        // unreadable record.
        Assert.Equal("{\"RecentDecoration\":[101,102,103,104,105,106]}", PlayerPrefs.GetString(PreferenceKeys.RecentItem));
    }

    [Fact]
    public void StoredListIsReadBack()
    {
        PlayerPrefs.SetString(PreferenceKeys.RecentItem, "{\"RecentDecoration\":[201,202,203,204,205,206,301]}");
        Manager.LoadFromPlayerPref();
        Assert.Equal([201, 202, 203, 204, 205, 206, 301], Manager.RecentDecorationItem);
    }

    [Fact]
    public void FiveIdsReadAsTheDefaults()
    {
        // One id short of the six defaults, so the stored ids are passed over as a whole and not
        // topped up.
        PlayerPrefs.SetString(PreferenceKeys.RecentItem, "{\"RecentDecoration\":[201,202,203,204,205]}");
        Manager.LoadFromPlayerPref();
        Assert.Equal(Defaults, Manager.RecentDecorationItem);
    }

    [Fact]
    public void TenDifferentUsesKeepTheLastNineOldestFirst()
    {
        // The tenth use exceeds the limit of nine and pushes out id 1, leaving 2 to 10.
        for (int id = 1; id <= 10; id++) Manager.UpdateRecentDecorationItem(id);
        Assert.Equal(Enumerable.Range(2, 9), Manager.RecentDecorationItem);
    }

    [Fact]
    public void UsingAListedDecorationMovesItToTheEnd()
    {
        // The read matters: it puts the defaults into the list. In RecordingDoesNotSaveUntilAsked
        // nothing reads first, and only the recorded ids end up in it.
        _ = Manager.RecentDecorationItem; // the defaults
        Manager.UpdateRecentDecorationItem(103);
        Assert.Equal([101, 102, 104, 105, 106, 103], Manager.RecentDecorationItem);
    }

    [Fact]
    public void RecordingDoesNotSaveUntilAsked()
    {
        Manager.LoadFromPlayerPref();
        for (int id = 201; id <= 206; id++) Manager.UpdateRecentDecorationItem(id);
        Assert.Equal("{\"RecentDecoration\":[]}", PlayerPrefs.GetString(PreferenceKeys.RecentItem));
        Manager.SaveToPlayerPref();
        Assert.Equal("{\"RecentDecoration\":[201,202,203,204,205,206]}", PlayerPrefs.GetString(PreferenceKeys.RecentItem));
    }
}
