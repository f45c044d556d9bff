using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Table;

/// <summary>Flies a leaving tournament player's coins from this seat's point into the pot. Main thread.</summary>
public sealed class PotCoinAnimation : Behaviour
{
    public GameObject? endPostion;
    /// <summary>The coin objects, each with a "Coin" and an "Effect" child; the first six fly.</summary>
    public GameObject?[] coins = [];
    public float moveTime = 0.5f;

    /// <summary>Coins leave this component's position at once, 0.1 s apart, towards the pot.</summary>
    public void PlayGetAnimation(int fromSeatIndex) =>
        CoinFlight.Fly(coins, GameObject, endPostion, moveTime, k => 0.1f * k);
}
