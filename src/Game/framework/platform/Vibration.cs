
namespace Vorna.Game.Framework;

/// <summary>Vibrates the device when the player's vibration setting ("GameVibration") is on. Main thread.</summary>
public static class Vibration
{
    /// <summary>The device's vibrator; a desktop has none, so the default does nothing.</summary>
    public static Action Device { get; set; } = () => { };

    /// <summary>Vibrates once when the setting is 1; returns whether it did.</summary>
    public static bool Vibrate()
    {
        if (PlayerPrefs.GetInt(PreferenceKeys.GameVibration) != 1) return false;
        Device();
        return true;
    }
}
