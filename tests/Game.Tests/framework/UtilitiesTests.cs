/*
 * Checks the static helpers of VornaUtilities: delayed calls, clipboard, enum parsing, local
 * notifications, document paths, referral codes and invitation logs. They work on shared state
 * such as the current world, the game context, PlayerPrefs and a replaceable notification service.
 * The constructor therefore resets the framework before a test, and tests that need a clock or
 * clipboard enter a world of their own. After that a test calls the helper and reads the effect
 * back from the shared state.
 */
using System.Text.Json;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public class UtilitiesTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so the reset runs before it; nothing is
    /// cleaned up afterwards, and tests must not count on what another one left.
    /// </summary>
    public UtilitiesTests() => FrameworkState.Reset();

    [Fact]
    public void DelayedCallRunsOnceAfterItsDelayOnTheWorldClock()
    {
        var world = new World();
        World.Enter(world);
        int calls = 0;
        VornaUtilities.CallDelayedMethod(0.5f, () => calls++);
        world.Frame(0.3);
        Assert.Equal(0, calls);
        // The clock is now at 0.3 + 0.25 = 0.55 s, past the 0.5 s delay. The later one-second
        // frame proves that the call does not repeat.
        world.Frame(0.25);
        Assert.Equal(1, calls);
        world.Frame(1.0);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DelayedCallsSurviveASceneLoadAndShareOneHost()
    {
        var world = new World();
        World.Enter(world);
        var fired = new List<int>();
        VornaUtilities.CallDelayedMethod(0.2f, () => fired.Add(1));
        VornaUtilities.CallDelayedMethod(0.1f, () => fired.Add(2));
        // Single fails on none as well as on two, so the second call must have reused the host
        // made by the first.
        Assert.Single(world.Roots, r => r.Name == "DelayedCalls");
        Assert.True(world.Roots.First(r => r.Name == "DelayedCalls").KeepAcrossLoads);
        world.Frame(0.15);
        // The first frame ends at 0.15 s and fires only the 0.1 s call; this one ends at 0.25 s
        // and fires the 0.2 s call. The order follows the delays, not the order of registration.
        world.Frame(0.1);
        Assert.Equal([2, 1], fired);
    }

    [Fact]
    public void ClipboardReadsAndWritesTheWorldClipboard()
    {
        var world = new World();
        World.Enter(world);
        VornaUtilities.clipboard = "REF-CODE";
        Assert.Equal("REF-CODE", world.Clipboard.GetText());
        world.Clipboard.SetText("pasted");
        Assert.Equal("pasted", VornaUtilities.clipboard);
    }

    [Fact]
    public void EnumFromStringIgnoresCaseAndLogsAFailure()
    {
        Assert.Equal(FriendsTab.SearchPlayer, VornaUtilities.GetEnumFromString<FriendsTab>("searchplayer"));
        // ThrowsAny also accepts exceptions derived from ArgumentException. The failure has to be
        // thrown to the caller and logged with both the type name and the rejected text.
        Assert.ThrowsAny<ArgumentException>(() => VornaUtilities.GetEnumFromString(typeof(FriendsTab), "Z9"));
        Assert.Contains(Debug.LOGS, l => l.Contains("FriendsTab") && l.Contains("Z9"));
    }

    [Fact]
    public void LocalPushReplacesThePendingNotificationOfTheSameId()
    {
        var recorder = new RecordedLocalNotifications();
        // The service is static, so it is put back in the finally block even if a call throws;
        // otherwise later tests would push into this recorder.
        var saved = VornaUtilities.LocalNotifications;
        VornaUtilities.LocalNotifications = recorder;
        try
        {
            VornaUtilities.SetLocalPush(0, "Spin", "Your free spin is ready", 3600);
            VornaUtilities.SetLocalPush(1, "VIP", "Payback is ready", 60);
            VornaUtilities.SetLocalPush(0, "Spin", "Spin again", 7200);
        }
        finally { VornaUtilities.LocalNotifications = saved; }
        // The second push with id 0 removes the first one and is added at the end, so id 1 now
        // comes first. The comparison is by value, order included.
        Assert.Equal(
            [new ScheduledNotification(1, "VIP", "Payback is ready", 60), new ScheduledNotification(0, "Spin", "Spin again", 7200)],
            recorder.Pending);
        Assert.Contains(Debug.LOGS, l => l.Contains("SetLocalPush") && l.Contains("Spin again"));
    }

    [Fact]
    public void DocumentsFilesLiveInTheUserOnlyDataFolder()
    {
        using var temp = new TempFolder();
        GameContext.Current.DataFolder = Path.Combine(temp.Path, GameInfo.ProductName);
        {
            // Nothing in the test creates the product folder, so the mode check below can only
            // succeed if this call has created it.
            var path = VornaUtilities.pathForDocumentsFile("UserMissConsume");
            Assert.Equal(Path.Combine(temp.Path, GameInfo.ProductName, "UserMissConsume"), path);
            // File.GetUnixFileMode is not supported on Windows. Elsewhere the mode must be exactly
            // 700: any right for group or others fails the test.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                    File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        }
    }

    /// <summary>
    /// A parent step, a separator and an empty name are all refused. Throws wants exactly
    /// ArgumentException, so a derived type would fail the test.
    /// </summary>
    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("sub/file")]
    [InlineData("")]
    public void DocumentsFileNameMustBePlain(string name) =>
        Assert.Throws<ArgumentException>(() => VornaUtilities.pathForDocumentsFile(name));

    /// <summary>
    /// The last three digits of the id close the code, padded with zeros: 7 gives 007 and 123456
    /// gives 456. In both samples the first number equals 100 plus the thousands of the id: 100 + 0
    /// = 100 and 100 + 123 = 223. A date that is missing or can't be read gives an empty code
    /// instead of an exception, and the result may not depend on the current culture.
    /// </summary>
    [Theory]
    [InlineData(7, "2024-03-15 10:20:30", "M100I007")]
    [InlineData(123_456, "2023-12-01", "G223O456")]
    [InlineData(7, "not a date", "")]
    [InlineData(7, null, "")]
    public void ReferralCodeInterleavesTheMonthPair(int playerId, string? registered, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.MakeReferralCode(playerId, registered)));

    [Fact]
    public void PlayerReferralCodeIsEmptyUntilThePlayerIsKnown()
    {
        using var kit = TestHost.ForPopups();
        var manager = Vorna.Game.Net.ServerManager.Instance;
        manager.PlayerID = 7;
        // The id alone is not enough; without a registration time the code stays empty.
        Assert.Equal("", VornaUtilities.playerReferralCode);
        manager.PlayerData.RegistrationTime = "2024-03-15";
        Assert.Equal("M100I007", VornaUtilities.playerReferralCode);
    }

    /// <summary>
    /// The text "null" is valid JSON that deserializes to no dictionary at all, so it must end as
    /// an empty log, as must text that is not JSON. The expected number counts entries, not their
    /// values: fb1 and fb2 make 2.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("null", 0)]
    [InlineData("{\"fb1\":2,\"fb2\":5}", 2)]
    [InlineData("not json", 0)]
    public void InvitationLogReadsWhatIsStored(string? stored, int entries)
    {
        if (stored != null) PlayerPrefs.SetString(PreferenceKeys.InviteFacebookUser, stored);
        VornaUtilities.readFaceBookData();
        Assert.Equal(entries, VornaUtilities.FacebookInviteLog.Count);
    }

    [Fact]
    public void InvitationLogsWriteBackUnderTheirKeys()
    {
        PlayerPrefs.SetString(PreferenceKeys.InviteBankruptFacebookUser, "{\"x\":1}");
        PlayerPrefs.SetString(PreferenceKeys.MysterFacebookUser, "{\"m\":3}");
        VornaUtilities.readBankruptFaceBookData();
        VornaUtilities.readFaceBookMyData();
        // Deleting the key after the read makes sure that the value checked below comes from the
        // write and not from the original setting.
        PlayerPrefs.DeleteKey(PreferenceKeys.InviteBankruptFacebookUser);
        VornaUtilities.writeBankruptFaceBookData();
        Assert.Equal(1, JsonSerializer.Deserialize<Dictionary<string, int>>(PlayerPrefs.GetString(PreferenceKeys.InviteBankruptFacebookUser))!["x"]);
        Assert.Equal(3, VornaUtilities.FacebookMysteryBoxLog["m"]);
    }
}
