using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tweening;

/// <summary>Tweens of objects and graphics on their world's tween manager; main thread. Each returns the tween for chaining.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the object's pivot to a canvas position.</summary>
    public static Tweener<Vector2> DoMove(this GameObject o, Vector2 canvasPosition, float duration) =>
        Own(o.World.Tweens.To(() => o.Rect.WorldPosition, v => o.Rect.WorldPosition = v, canvasPosition, duration), o);

    /// <summary>Moves the object's anchored position (its offset inside the parent).</summary>
    public static Tweener<Vector2> DoLocalMove(this GameObject o, Vector2 anchoredPosition, float duration) =>
        Own(o.World.Tweens.To(() => o.Rect.AnchoredPosition, v => o.Rect.AnchoredPosition = v, anchoredPosition, duration), o);

    public static Tweener<Vector2> DoScale(this GameObject o, Vector2 scale, float duration) =>
        Own(o.World.Tweens.To(() => o.Rect.LocalScale, v => o.Rect.LocalScale = v, scale, duration), o);

    public static Tweener<Vector2> DoScale(this GameObject o, float scale, float duration) => o.DoScale(new Vector2(scale), duration);

    /// <summary>Turns the object to <paramref name="degrees"/> (clockwise on screen), the long way round when the numbers say so.</summary>
    public static Tweener<float> DoRotate(this GameObject o, float degrees, float duration) =>
        Own(o.World.Tweens.To(() => o.Rect.Rotation, v => o.Rect.Rotation = v, degrees, duration), o);

    public static Tweener<Color> DoColor(this Graphic g, Color color, float duration) =>
        Own(g.World.Tweens.To(() => g.Color, v => g.Color = v, color, duration), g.GameObject, g);

    /// <summary>Fades a graphic's colour alpha.</summary>
    public static Tweener<float> DoFade(this Graphic g, float alpha, float duration) =>
        Own(g.World.Tweens.To(() => g.Color.A, v => g.Color = g.Color.WithAlpha(v), alpha, duration), g.GameObject, g);

    /// <summary>Fades anything with an alpha; a behaviour's tween runs on its world and stops with its object, others need <paramref name="tweens"/>.</summary>
    public static Tweener<float> DoFade<T>(this T f, float alpha, float duration, TweenManager? tweens = null) where T : IFadeable
    {
        var owner = (f as Behaviour)?.GameObject;
        tweens ??= owner?.World.Tweens ?? throw new ArgumentNullException(nameof(tweens), "pass the world's Tweens to fade something that is not a behaviour");
        var t = tweens.To(() => f.Alpha, v => f.Alpha = v, alpha, duration);
        t.Target = f;
        t.Owner = owner;
        return t;
    }

    /// <summary>Kills the tweens of this object (and of its behaviours' tweens made through these extensions).</summary>
    public static int KillTweens(this GameObject o, bool complete = false) => o.World.Tweens.Kill(o, complete);

    static T Own<T>(T tween, GameObject owner, object? target = null) where T : Tween
    {
        tween.Owner = owner;
        tween.Target = target ?? owner;
        return tween;
    }
}
