using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Events;

/// <summary>The lit outline around the wheel: its clips glow while the wheel turns ("…Moving") and settle once it stops ("…Stop").</summary>
public sealed class SpinOutline : Behaviour
{
    public Image? glow;
    /// <summary>The outline's two clips in order: moving, then stop.</summary>
    public ResultAnimationObject sequence = null!;

    /// <summary>The clip last played.</summary>
    public string State { get; private set; } = "";

    /// <summary>Plays the moving clip (the first) or the stop clip (the next).</summary>
    public void Play(string state)
    {
        State = state;
        if (state == sequence.Clips[0])
        {
            sequence.StopAnimation();
            sequence.PlayFirstAnimation();
        }
        else if (state == sequence.Clips[^1]) sequence.PlayNextAnimation();
        else throw new ArgumentException($"the outline has no clip '{state}'", nameof(state));
    }
}
