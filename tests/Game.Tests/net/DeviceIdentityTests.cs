/*
 * Checks where the device id comes from: a salted hash of the machine id when one of the
 * configured sources holds it, otherwise a random value kept in the preferences. The constructor
 * clears the shared static state, and a test then points DeviceIdentity.Sources at its own
 * temporary folder before it first reads DeviceID.
 */
using System.Security.Cryptography;
using System.Text;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

public class DeviceIdentityTests : IDisposable
{
    readonly TempFolder _dir = new();

    public DeviceIdentityTests()
    {
        FrameworkState.Reset();
        DeviceIdentity.Reset();
    }

    public void Dispose()
    {
        _dir.Dispose();
    }

    [Fact]
    public void The_id_is_the_salted_hash_of_the_machine_id_never_the_id_itself()
    {
        _dir.Write("machine-id", "0123456789abcdef0123456789abcdef\n");
        // The missing path comes first, so the id is found only if an absent source is passed over
        // for the next one.
        DeviceIdentity.Sources = [Path.Combine(_dir.Path, "nothing"), Path.Combine(_dir.Path, "machine-id")];

        var id = DeviceIdentity.DeviceID;

        var plainHash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("0123456789abcdef0123456789abcdef")));
        Assert.Matches("^[0-9a-f]{64}$", id);
        Assert.DoesNotContain("0123456789abcdef", id);
        Assert.NotEqual(plainHash, id);
        Assert.Equal(DeviceIdentity.FromMachineId("0123456789abcdef0123456789abcdef"), id);
        Assert.False(PlayerPrefs.HasKey(DeviceIdentity.PreferenceKey));
    }

    [Fact]
    public void Without_a_machine_id_a_random_id_is_kept_in_the_preferences()
    {
        DeviceIdentity.Sources = [Path.Combine(_dir.Path, "nothing")];

        var first = DeviceIdentity.DeviceID;
        // After this reset the second read has to get its value back from the preferences.
        DeviceIdentity.Reset();
        var again = DeviceIdentity.DeviceID;

        Assert.Matches("^[0-9a-f]{64}$", first);
        Assert.Equal(first, again);
        Assert.Equal(first, PlayerPrefs.GetString(DeviceIdentity.PreferenceKey, ""));
    }
}
