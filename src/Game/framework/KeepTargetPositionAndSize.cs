using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Takes the world position and the size of a target rectangle, every frame.</summary>
public sealed class KeepTargetPositionAndSize : Behaviour
{
    public RectTransform? _target;
    RectTransform? _rectTransform;

    protected override void Awake() => _rectTransform = Rect;

    protected override void Update()
    {
        if (_target == null || _rectTransform == null) return;
        _rectTransform.WorldPosition = _target.WorldPosition;
        _rectTransform.Size = _target.Size;
    }
}
