using Vorna.Engine.Behaviours;
using Vorna.Engine.Timing;
using Vorna.Engine.UI;

namespace Vorna.Game.Events;

/// <summary>The lit outline around the wheel: glows while the wheel turns, steady once it stops.</summary>
public sealed class SpinOutline : Behaviour
{
    public Image? glow;
    /// <summary>The animation state last played ("SpinOutlineMoving", "SpinOutlineStop", and the premium pair).</summary>
    public string State = "";
    double _elapsed;

    public void Play(string state)
    {
        State = state;
        _elapsed = 0;
    }

    protected override void Update()
    {
        if (glow == null) return;
        _elapsed += Time.DeltaTime;
        bool moving = State.EndsWith("Moving", StringComparison.Ordinal);
        glow.Color = glow.Color with { A = moving ? 0.6f + 0.4f * MathF.Sin((float)_elapsed * 12) : 1 };
    }
}
