namespace Vorna.Engine.Tweening;

/// <summary>A tween of one value from its current (or a given) start to an end, through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly Func<T, T, float, T> _lerp;
    bool _hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        if (duration < 0 || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), "a tween's duration must be zero or more seconds");
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
        Duration = duration;
    }

    /// <summary>The value at the start; read from the getter when the delay has passed, unless given with <see cref="From"/>.</summary>
    public T? StartValue { get; private set; }
    public T EndValue { get; }

    /// <summary>Starts from <paramref name="from"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T from)
    {
        CheckConfigurable(nameof(From));
        _hasFrom = true;
        StartValue = from;
        _setter(from);
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom) StartValue = _getter();
    }

    protected override void Apply(float progress, bool backwards) =>
        _setter(_lerp(StartValue!, EndValue, Easing.Evaluate(Ease, progress)));
}
