using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>The coin burst of a completed bank purchase (also used by the spin result): a turning light and coins flying to the four quadrants.</summary>
public sealed partial class ZodiEffect : Behaviour
{
    public GameObject effCoinObj = null!, effLightObj = null!;

    /// <summary>Everything back at the centre, at scale 0, hidden.</summary>
    public void InitEffect()
    {
        effLightObj.KillTweens();
        effLightObj.Rect.LocalScale = Vector2.Zero;
        effLightObj.Rect.Size = new Vector2(700, 700);
        effLightObj.Rect.Rotation = 0;
        foreach (var coin in effCoinObj.Children)
        {
            coin.KillTweens();
            coin.Rect.AnchoredPosition = Vector2.Zero;
            coin.Rect.LocalScale = Vector2.Zero;
            coin.Rect.Size = new Vector2(60, 60);
        }
        GameObject.SetActive(false);
    }

    public void BankEffectShow()
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX2, "zodi_bank_open");
        GameObject.SetActive(true);
        effLightObj.DoScale(1f, 0.4f).OnComplete(() =>
            effLightObj.DoRotate(effLightObj.Rect.Rotation - 360, 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart));
        var quadrants = new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(-1, -1), new Vector2(1, -1) };
        var coins = effCoinObj.Children;
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var sign = quadrants[i % 4];
            var at = coin.Rect.AnchoredPosition;
            // The canvas grows y downwards, so "up" is a negative y.
            var target = new Vector2(at.X + sign.X * Random.Shared.Next(30, 451), at.Y - sign.Y * Random.Shared.Next(70, 351));
            coin.Rect.Rotation = Random.Shared.Next(0, 361);
            coin.DoLocalMove(target, 0.4f);
            coin.DoScale(0.5f + (float)Random.Shared.NextDouble(), 0.4f);
        }
    }
}
