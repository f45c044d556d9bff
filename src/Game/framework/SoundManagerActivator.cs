using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>Kept for scenes that place it; it does nothing.</summary>
public sealed class SoundManagerActivator : Behaviour
{
}
