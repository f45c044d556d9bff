using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Timing;

namespace Vorna.Game.Events;

/// <summary>The beat of the newest daily-login stamp: while enabled, the stamp swells and settles every second.</summary>
public sealed class StampPulse : Behaviour
{
    double _elapsed;

    protected override void OnEnable() => _elapsed = 0;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Rect.LocalScale = new Vector2(1 + 0.12f * MathF.Abs(MathF.Sin((float)_elapsed * MathF.PI)));
    }

    protected override void OnDisable() => Rect.LocalScale = Vector2.One;
}
