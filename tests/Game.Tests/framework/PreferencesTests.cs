/*
 * Covers the stored preferences: first-run defaults, the table of known keys, typed access and the
 * file on disk. PlayerPrefs is static, so the constructor resets the framework state before each
 * test. Reads go through PlayerPrefs to the store set in PlayerPrefs.Store, and fail with a
 * telling message if none is set. The last test swaps in a store opened in a temporary folder.
 */
using Vorna.Engine.Logging;
using Vorna.Engine.Preferences;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public class PreferencesTests
{
    public PreferencesTests() => FrameworkState.Reset();

    [Fact]
    public void FreshInstallGetsTheFirstRunDefaults()
    {
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.VornaSaveData));
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.LanguageSelect));
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
        Assert.Equal(1.0f, PlayerPrefs.GetFloat(PreferenceKeys.GameVolume));
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.BlockInvite));
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.BlockRequest));
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.GameTips));
        Assert.Equal("0", PlayerPrefs.GetString(PreferenceKeys.ReportTimer));
        Assert.Equal("{}", PlayerPrefs.GetString(PreferenceKeys.GiftBoxSaveData));
        Assert.Equal("{}", PlayerPrefs.GetString(PreferenceKeys.InviteFacebookUser));
    }

    [Fact]
    public void KeyTableIsConsistent()
    {
        // A repeated name would make Distinct return fewer entries than the table holds.
        Assert.Equal(PreferenceKeys.All.Count, PreferenceKeys.All.Select(k => k.Name).Distinct().Count());
        foreach (var k in PreferenceKeys.All)
        {
            Assert.InRange(k.Owner, 2, 9);
            // A boxed default of another type than its Kind, such as an int for a Float key, would
            // fail here; every Kind except Int and Float is treated as text.
            Assert.IsType(k.Kind switch { PreferenceKind.Int => typeof(int), PreferenceKind.Float => typeof(float), _ => typeof(string) }, k.Default);
        }
        // Sign-out keys are plain names, so a misspelt one would show only here, as a name missing
        // from the table.
        Assert.All(PreferenceKeys.SignOutKeys, name => Assert.NotNull(PreferenceKeys.Find(name)));
    }

    [Fact]
    public void ReadingAKeyAsTheWrongKindNamesTheRightCall()
    {
        var e = Assert.Throws<InvalidOperationException>(() => PlayerPrefs.GetInt(PreferenceKeys.GameVolume));
        Assert.Contains("GetFloat", e.Message);
    }

    [Fact]
    public void ATooltipKeyReadsZeroUntilSet()
    {
        Assert.Equal(0, PlayerPrefs.GetInt("ZodiBankTooltip"));
        PlayerPrefs.SetInt("ZodiBankTooltip", 1);
        Assert.Equal(1, PlayerPrefs.GetInt("ZodiBankTooltip"));
    }

    [Fact]
    public void UsingThePreferencesBeforeBootstrapNamesTheSetter()
    {
        // Undoes the store that the constructor's reset provided, to reach the state before
        // start-up.
        PlayerPrefs.Reset();
        var e = Assert.Throws<InvalidOperationException>(() => PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        Assert.Contains("PlayerPrefs.Store", e.Message);
    }

    [Fact]
    public void TheTokenIsKeptInAUserOnlyFileAndNeverLogged()
    {
        using var temp = new TempFolder();
        // Must be set before OpenDefault, which takes its location from the data folder; the file
        // then lands below the temporary folder.
        GameContext.Current.DataFolder = Path.Combine(temp.Path, GameInfo.ProductName);
        var lines = new List<string>();
        {
            using var sink = Log.AddSink((_, l) => lines.Add(l));
            PlayerPrefs.Store = PlayerPrefs.OpenDefault();
            PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "secret-login-token");
            PlayerPrefs.Save();
            var file = PlayerPrefs.Store.FilePath!;
            Assert.StartsWith(Path.Combine(temp.Path, GameInfo.ProductName), file);
            // Unix file modes are not supported on Windows, so the check for owner-only read and
            // write is skipped there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // A second store opened on the same path can only know the value from disk, which
            // proves that Save wrote it.
            Assert.Equal("secret-login-token", new PreferenceStore(file).GetString(PreferenceKeys.VornaSaveData));
        }
        Assert.DoesNotContain(lines, l => l.Contains("secret-login-token"));
    }
}
