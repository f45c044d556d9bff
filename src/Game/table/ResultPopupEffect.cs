using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Resources;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// Fireworks at random places and random short intervals, each with its explosion sound, while switched
/// on. Fireworks already launched finish on their own. Runs every frame on the main thread.
/// </summary>
public sealed class ResultPopupEffect : Behaviour
{
    public Template? defaultFireworks;
    public float remainTime;
    public bool isPlay;
    /// <summary>The number of the next explosion sound, 1 to 5.</summary>
    public int count = 1;
    /// <summary>The draws of places and intervals; tests may seed it.</summary>
    public Random random = new();

    public void PlayAnimation() => isPlay = true;

    public void StopAnimation() => isPlay = false;

    protected override void Update()
    {
        if (!isPlay) return;
        remainTime -= World.Clock.DeltaTime;
        if (remainTime >= 0) return;
        remainTime = 0.1f + 0.9f * random.NextSingle();
        SoundManager.Instance.Play(SoundManager.Channel.SFX3, "Firework_Explode_" + count);
        count = count % 5 + 1;
        if (defaultFireworks == null) return;
        var firework = World.Instantiate(defaultFireworks, GameObject);
        var screen = World.ReferenceResolution;
        firework.Rect.AnchoredPosition = new Vector2(Spread(screen.X), Spread(screen.Y));
        firework.Rect.LocalScale = Vector2.One;
        firework.SetActive(true);
    }

    float Spread(float size) => (random.NextSingle() * 2 - 1) * 0.35f * size;
}
