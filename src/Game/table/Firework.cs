using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>One firework burst: its ring of sparks swells and fades, then the burst removes itself. Main thread.</summary>
public sealed class Firework : Behaviour
{
    public const float Lifetime = 0.8f;

    protected override void Start()
    {
        Rect.LocalScale = new Vector2(0.2f);
        GameObject.DoScale(1.4f, Lifetime).SetEase(Ease.OutQuad);
        foreach (var spark in GameObject.GetComponentsInChildren<Image>()) spark.DoFade(0, Lifetime).SetEase(Ease.InQuad);
        World.Tweens.Sequence().AppendInterval(Lifetime).AppendCallback(() => { if (!GameObject.IsDestroyed) GameObject.Destroy(); });
    }
}
