namespace Vorna.Engine.Tweening;

/// <summary>The chainable settings of a tween; each returns the tween itself. Set them before the tween starts.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.CheckConfigurable(nameof(SetDelay));
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "a delay is zero or more seconds");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.CheckConfigurable(nameof(SetLoops));
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "loops is a positive count, or -1 for ever");
        if (loops < 0 && tween.Parent != null) throw new InvalidOperationException("A tween inside a sequence cannot loop for ever; loop the sequence instead");
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.Ease = ease; return tween; }

    /// <summary>Runs on real time, unaffected by the clock's time scale (pause menus, popups over a slowed game).</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween { tween.IgnoreTimeScale = ignoreTimeScale; return tween; }

    /// <summary>Names what the tween belongs to, for <see cref="TweenManager.Kill"/>.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween { tween.Target = target; return tween; }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.StartCallback += callback; return tween; }
    /// <summary>Called every frame the tween changed, after the new value was set.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.UpdateCallback += callback; return tween; }
    /// <summary>Called once, when the last loop ends (not when killed).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.CompleteCallback += callback; return tween; }
    /// <summary>Called when the tween is killed (not when its owner object was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.KillCallback += callback; return tween; }
    /// <summary>Called at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween { tween.StepCompleteCallback += callback; return tween; }
}
