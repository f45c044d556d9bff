using Vorna.Engine.Behaviours;

namespace Vorna.Game.Events;

/// <summary>A peg on the wheel's rim, at the edge of the slot it belongs to.</summary>
public sealed class SpinHandleObject : Behaviour
{
    public SpinPrizeObject? prizeObject;
}
