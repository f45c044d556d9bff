using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Table;

/// <summary>Flies coins between the player's seat and another seat for one row of the comparison. Main thread.</summary>
public sealed class RollingCoinAnimation : Behaviour
{
    /// <summary>Coin points by seat: entry 0 the player's own seat, entry s seat s.</summary>
    public GameObject?[] targetPosArr = new GameObject?[4];
    /// <summary>The coin objects, each with a "Coin" and an "Effect" child; the first six fly.</summary>
    public GameObject?[] coins = [];
    public float moveTime = 0.5f;

    /// <summary>The player pays the seat: coins leave the player's point one second later, 0.1 s apart.</summary>
    public void PlayGiftAnimation(int toSeatIndex) =>
        CoinFlight.Fly(coins, Point(0), Point(toSeatIndex), moveTime, k => 1.0f + 0.1f * k);

    /// <summary>The seat pays the player: coins leave the seat's point at once, 0.1 s apart.</summary>
    public void PlayGetAnimation(int fromSeatIndex) =>
        CoinFlight.Fly(coins, Point(fromSeatIndex), Point(0), moveTime, k => 0.1f * k);

    GameObject? Point(int seat) => seat >= 0 && seat < targetPosArr.Length ? targetPosArr[seat] : null;
}
