using Vorna.Engine.Behaviours;
using Vorna.Engine.Physics;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>
/// The wheel's pointer: it ticks on every peg it touches, and once the wheel is crawling it starts the final
/// stop when it leaves a peg of the winning slot. Contact callbacks come after each fixed step.
/// </summary>
public sealed class SpinIndicator : Behaviour, ITriggerHandler2D
{
    public int stopPrizeIndex;
    public WheelRotator? rotator;

    /// <summary>Set by the popup: runs when the final stop begins.</summary>
    public Action? OnStopping;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<SpinHandleObject>() != null) SoundManager.Instance.Play(SoundManager.Channel.SFX, "single spin");
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (rotator == null || !rotator.isGoingtoStop || rotator.isWhileGoingStop) return;
        if (other.GetComponent<SpinHandleObject>()?.prizeObject?.index != stopPrizeIndex) return;
        rotator.StartStopSpinProcess();
        OnStopping?.Invoke();
    }
}
