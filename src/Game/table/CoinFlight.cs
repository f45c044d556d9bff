using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;

namespace Vorna.Game;

/// <summary>
/// Flies six coins from one point to another: coin k leaves after its delay, flies for the flight time
/// with in-out easing, then shows its landing effect for 0.2 s. The coin objects stay active. Main thread.
/// </summary>
internal static class CoinFlight
{
    public const int CoinsPerFlight = 6;
    public const float EffectTime = 0.2f;

    /// <summary>The volume of the landing effects: half the effects volume.</summary>
    public static float EffectVolume(World world) => world.Audio.Volume * 0.5f;

    public static void Fly(Behaviour owner, IReadOnlyList<GameObject?> coins, GameObject? from, GameObject? to, float moveTime, Func<int, float> delay)
    {
        if (from == null || to == null) return;
        for (int k = 0; k < CoinsPerFlight && k < coins.Count; k++)
        {
            var coin = coins[k];
            if (coin == null) continue;
            coin.SetActive(true);
            coin.KillTweens();
            coin.Rect.WorldPosition = from.Rect.WorldPosition;
            coin.DoMove(to.Rect.WorldPosition, moveTime).SetEase(Ease.InOutQuad).SetDelay(delay(k));
            owner.StartRoutine(Land(coin, delay(k), moveTime));
        }
    }

    static IEnumerator Land(GameObject coin, float delay, float moveTime)
    {
        var picture = coin.Find("Coin");
        var effect = coin.Find("Effect");
        yield return new WaitForSeconds(delay);
        picture?.SetActive(true);
        effect?.SetActive(false);
        yield return new WaitForSeconds(moveTime);
        picture?.SetActive(false);
        effect?.SetActive(true);
        if (effect?.GetComponent<CoinLandingEffect>() is { } landing) landing.volume = EffectVolume(coin.World);
        yield return new WaitForSeconds(EffectTime);
        picture?.SetActive(false);
        effect?.SetActive(false);
    }
}
