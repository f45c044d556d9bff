using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>
/// The spinning chip of the loading indicator. Its states "ChipLoading1" to "ChipLoading4" turn the
/// chip at different speeds and directions; the state is chosen each time the indicator shows.
/// </summary>
public sealed class ChipSpinner : Behaviour
{
    /// <summary>The state playing now ("" before the first).</summary>
    public string State { get; private set; } = "";
    float _degreesPerSecond;

    /// <summary>Plays a state by name; an unknown name stops the chip.</summary>
    public void Play(string state)
    {
        State = state;
        _degreesPerSecond = state switch
        {
            "ChipLoading1" => 360,
            "ChipLoading2" => -360,
            "ChipLoading3" => 540,
            "ChipLoading4" => -540,
            _ => 0,
        };
    }

    protected override void Update() =>
        Rect.Rotation = (Rect.Rotation + _degreesPerSecond * World.Clock.UnscaledDeltaTime) % 360;
}
