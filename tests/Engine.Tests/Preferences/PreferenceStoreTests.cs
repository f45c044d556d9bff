/*
 * Checks PreferenceStore against real files: a store built on a path loads what an earlier store
 * saved there, so tests write through one instance and read through a new one. They cover typed
 * round trips, Unix permissions, an interrupted save, content that cannot be loaded, and the dirty
 * flag. Each file-based test works in a fresh temporary folder, so no state passes between them.
 */
using Vorna.Engine.Preferences;

namespace Vorna.Engine.Tests.Preferences;

public class PreferenceStoreTests
{
    /// <summary>
    /// Only the parent folder is created here. The "data" folder is left to Save, so the permission
    /// test sees a folder the store made itself.
    /// </summary>
    static string TempFile() => Path.Combine(Directory.CreateTempSubdirectory().FullName, "data", "preferences.json");

    [Fact]
    public void Values_round_trip_through_the_file_with_their_types()
    {
        var path = TempFile();
        var a = new PreferenceStore(path);
        a.SetInt("LanguageSelect", 999);
        a.SetFloat("Volume", 0.75f);
        a.SetString("Nick", "玩家 \"one\"");
        a.Save();
        var b = new PreferenceStore(path);
        Assert.Equal(999, b.GetInt("LanguageSelect"));
        Assert.Equal(0.75f, b.GetFloat("Volume"));
        Assert.Equal("玩家 \"one\"", b.GetString("Nick"));
        Assert.Equal(7, b.GetInt("Volume", 7));   // a float is not an int: the default
        Assert.True(b.HasKey("Nick"));
        b.DeleteKey("Nick");
        Assert.False(b.HasKey("Nick"));
        b.DeleteAll();
        b.Save();
        Assert.False(new PreferenceStore(path).HasKey("Volume"));
    }

    [Fact]
    public void Folder_and_file_are_readable_by_the_owner_only()
    {
        // Windows has no Unix file modes, and GetUnixFileMode throws there.
        if (OperatingSystem.IsWindows()) return;
        var path = TempFile();
        var s = new PreferenceStore(path);
        s.SetString("VornaSaveData", "token");
        s.Save();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_old_file_intact()
    {
        var path = TempFile();
        var s = new PreferenceStore(path);
        s.SetInt("Coins", 1);
        s.Save();
        // This 2 stays in memory until the Save further down, so the file still holds 1 when the
        // crash is staged.
        s.SetInt("Coins", 2);
        // The crash: the temporary file is written (even half-written) but never renamed.
        PreferenceStore.WriteTemporary(path + ".tmp", "{\"Coins\":{\"int\":");
        Assert.Equal(1, new PreferenceStore(path).GetInt("Coins"));
        s.Save();                                 // the next save replaces the leftover
        Assert.Equal(2, new PreferenceStore(path).GetInt("Coins"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":{\"weird\":1}}")]
    [InlineData("{\"a\":5}")]
    public void A_corrupt_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        // Capturing starts before the store is built, so a line logged while the file is loaded is
        // caught.
        using var log = new Logging.LogCapture();
        var s = new PreferenceStore(path);
        Assert.False(s.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.False(File.Exists(path));
        Assert.Contains(log.Lines, l => l.Contains("set aside"));
    }

    [Fact]
    public void Unchanged_values_do_not_mark_the_store_dirty()
    {
        var s = PreferenceStore.InMemory();
        s.SetInt("a", 1);
        // Save clears the mark left by the first SetInt. Without it the flag would be set whatever
        // the second SetInt did.
        s.Save();
        s.SetInt("a", 1);
        Assert.False(s.IsDirty);
    }
}
