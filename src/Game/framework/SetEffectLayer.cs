using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>
/// Puts the effect on its object (sparks, fireworks) in the effects layer when it starts: drawn above the screen it
/// plays on and under every popup. Main thread.
/// </summary>
public sealed class SetEffectLayer : Behaviour
{
    /// <summary>The drawing order of the effects layer, below the popup manager's layer.</summary>
    public const int ParticleLayerOrder = 500;

    protected override void Start() => GameObject.SortingOrder = ParticleLayerOrder;
}
