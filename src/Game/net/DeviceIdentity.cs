using System.Security.Cryptography;
using System.Text;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// The device's identifier sent as "DeviceID": the SHA-256 (hex) of the machine id salted for this
/// app, so the raw machine id never leaves the device. Without a machine id a random one is made
/// once and kept in the preferences. Main thread (it may touch the preferences).
/// </summary>
public static class DeviceIdentity
{
    /// <summary>The preference that keeps the random id of a device without a machine id.</summary>
    public const string PreferenceKey = "DeviceIDSeed";
    const string Salt = "Vorna.DeviceID.v1:";
    static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];
    static string? _cached { get => GameContext.State<PerGame>()._cached; set => GameContext.State<PerGame>()._cached = value; }

    /// <summary>Where the machine id is read from (tests point it elsewhere).</summary>
    internal static IReadOnlyList<string> Sources { get => GameContext.State<PerGame>().Sources; set => GameContext.State<PerGame>().Sources = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string? _cached;
        public IReadOnlyList<string> Sources = MachineIdFiles;
    }

    /// <summary>The identifier, worked out on first use.</summary>
    public static string DeviceID => _cached ??= Compute();

    /// <summary>The identifier for a machine id: lower-case hex of SHA-256(salt + id).</summary>
    public static string FromMachineId(string machineId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Salt + machineId.Trim())));

    static string Compute()
    {
        foreach (var path in Sources)
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } id) return FromMachineId(id);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        var kept = PlayerPrefs.GetString(PreferenceKey, "");
        if (kept.Length == 0)
        {
            kept = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
            PlayerPrefs.SetString(PreferenceKey, kept);
            PlayerPrefs.Save();
        }
        return kept;
    }

    /// <summary>Forgets the worked-out identifier (tests).</summary>
    internal static void Reset() => _cached = null;
}
