/*
 * Checks SaveDataManager's timed records: when they expire, how they are stored as JSON in
 * PlayerPrefs, and what a later run reads back. Tests change the dictionaries directly, move the
 * world's clock and then look at either the dictionary or the stored text, since the two can
 * differ until SaveData is called.
 */
using System.Text.Json;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

public sealed class SaveDataManagerTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();

    public void Dispose()
    {
        // NextRun may have left another world current, so the host's own world is entered again
        // before its clean-up runs.
        World.Enter(_kit.World);
        _kit.Dispose();
    }

    /// <summary>
    /// Shifting the start moves the game's time without running a frame.
    /// </summary>
    void MoveClock(TimeSpan by) => World.Current.Clock.StartUtc += by;

    /// <summary>The next run of the game: a fresh world that reads the same stored preferences.</summary>
    static void NextRun()
    {
        // The store and the time must be read before World.Enter, after which World.Current is the
        // new world.
        var stored = PlayerPrefs.Store;
        var next = new World();
        next.Clock.StartUtc = World.Current.Clock.UtcNow;
        World.Enter(next);
        PlayerPrefs.Store = stored;
    }

    /// <summary>
    /// The limit itself counts as expired: at 1440 minutes the record is gone, at 1439 it is still
    /// there.
    /// </summary>
    [Theory]
    [InlineData(24 * 60, false)]
    [InlineData(24 * 60 - 1, true)]
    public void A_record_expires_when_its_time_plus_a_day_is_reached(int minutesLater, bool kept)
    {
        var m = SaveDataManager.Instance;
        m.GiftBoxSaveDataDic["fb1"] = new SaveData("fb1", SaveDataManager.Now);
        MoveClock(TimeSpan.FromMinutes(minutesLater));
        Assert.Equal(kept, m.GiftBoxSaveDataDic.ContainsKey("fb1"));
    }

    [Fact]
    public void Saved_records_come_back_in_a_new_run_and_expired_ones_leave_the_stored_text_on_the_next_save()
    {
        var m = SaveDataManager.Instance;
        m.InviteSaveDic["Ana"] = new SaveInviteData("Ana", SaveDataManager.Now);
        m.SaveData(SaveDataManager.Type.Invite);
        using (var doc = JsonDocument.Parse(PlayerPrefs.GetString(PreferenceKeys.FacebookInviteSaveData)))
        {
            var ana = doc.RootElement.GetProperty("Ana");
            Assert.Equal(["name", "dateTime"], ana.EnumerateObject().Select(p => p.Name));
            Assert.Equal("Ana", ana.GetProperty("name").GetString());
        }
        NextRun();
        Assert.True(SaveDataManager.Instance.InviteSaveDic.ContainsKey("Ana"));
        Assert.Empty(SaveDataManager.Instance.BankruptSaveDic);

        MoveClock(TimeSpan.FromDays(2));
        Assert.Empty(SaveDataManager.Instance.InviteSaveDic);
        // Expiry has emptied the dictionary only; the stored text keeps Ana until SaveData
        // rewrites it as "{}".
        Assert.Contains("Ana", PlayerPrefs.GetString(PreferenceKeys.FacebookInviteSaveData));
        SaveDataManager.Instance.SaveData(SaveDataManager.Type.Invite);
        Assert.Equal("{}", PlayerPrefs.GetString(PreferenceKeys.FacebookInviteSaveData));
    }

    [Fact]
    public void An_unknown_kind_writes_nothing()
    {
        // With a record waiting, a mistaken write of the gift boxes would show as something other
        // than "{}".
        SaveDataManager.Instance.GiftBoxSaveDataDic["x"] = new SaveData("x", SaveDataManager.Now);
        SaveDataManager.Instance.SaveData((SaveDataManager.Type)7);
        Assert.Equal("{}", PlayerPrefs.GetString(PreferenceKeys.GiftBoxSaveData));
    }

    /// <summary>
    /// A fraction of .0000000 disappears along with its point, .1230000 becomes .123, and the
    /// offset is kept rather than turned into UTC.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05T14:07:59.0000000+07:00", "2024-03-05T14:07:59+07:00")]
    [InlineData("2024-03-05T14:07:59.1230000-05:30", "2024-03-05T14:07:59.123-05:30")]
    public void Times_are_written_in_the_extended_form_without_trailing_zeros(string value, string expected) =>
        Assert.Equal(expected, SaveDataManager.FormatTime(DateTimeOffset.Parse(value, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_stored_text_that_is_not_readable_starts_empty()
    {
        // The broken text is stored before this test first touches Instance, so loading has to
        // cope with it.
        PlayerPrefs.SetString(PreferenceKeys.GiftBoxSaveData, "{not json");
        Assert.Empty(SaveDataManager.Instance.GiftBoxSaveDataDic);
    }
}
