
namespace Vorna.Game.Framework;

/// <summary>Vibrates the device when the player's vibration setting ("GameVibration") is on. Main thread.</summary>
public static class Vibration
{
    /// <summary>The device's vibrator; a desktop has none, so the default does nothing.</summary>
    public static Action Device { get => GameContext.State<PerGame>().Device; set => GameContext.State<PerGame>().Device = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Action Device = () => { };
    }

    /// <summary>Vibrates once when the setting is 1; returns whether it did.</summary>
    public static bool Vibrate()
    {
        if (PlayerPrefs.GetInt(PreferenceKeys.GameVibration) != 1) return false;
        Device();
        return true;
    }
}
