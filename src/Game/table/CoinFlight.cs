using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// Flies six coins from one point to another: coin k leaves after its delay, flies for the flight time
/// with in-out easing, then shows its landing effect for 0.2 s. The coin objects stay active. Each coin's
/// steps are a tween sequence on the world clock, so a flight runs whatever the owner's active state. Main thread.
/// </summary>
internal static class CoinFlight
{
    public const int CoinsPerFlight = 6;
    public const float EffectTime = 0.2f;

    /// <summary>The volume of the landing effects: half the effects volume.</summary>
    public static float EffectVolume() => SoundManager.Instance.volume * 0.5f;

    public static void Fly(IReadOnlyList<GameObject?> coins, GameObject? from, GameObject? to, float moveTime, Func<int, float> delay)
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
            Land(coin, delay(k), moveTime);
        }
    }

    static void Land(GameObject coin, float delay, float moveTime)
    {
        var picture = coin.Find("Coin");
        var effect = coin.Find("Effect");
        coin.World.Tweens.Sequence().SetTarget(coin)
            .AppendInterval(delay)
            .AppendCallback(() => { picture?.SetActive(true); effect?.SetActive(false); })
            .AppendInterval(moveTime)
            .AppendCallback(() =>
            {
                picture?.SetActive(false);
                effect?.SetActive(true);
                effect?.GetComponent<CoinLandingEffect>()?.Land(EffectVolume());
            })
            .AppendInterval(EffectTime)
            .AppendCallback(() => { picture?.SetActive(false); effect?.SetActive(false); });
    }
}
