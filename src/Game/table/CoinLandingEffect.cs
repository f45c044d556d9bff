using Vorna.Engine.Behaviours;

namespace Vorna.Game.Table;

/// <summary>The landing flash of a flying coin; its volume follows the effects volume at each landing.</summary>
public sealed class CoinLandingEffect : Behaviour
{
    public float volume = 1f;
}
