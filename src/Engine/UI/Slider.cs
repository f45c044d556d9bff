using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when asked) set by
/// pressing or dragging along the slider's own rectangle. The fill object is stretched from the start
/// to the value and the handle is anchored at the value. Main thread.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _value, _min, _max = 1;
    bool _whole;

    public SliderDirection Direction { get; set; }
    /// <summary>Stretched from the start of the slider to the value.</summary>
    public GameObject? FillRect { get; set; }
    /// <summary>Anchored at the value across the slider.</summary>
    public GameObject? HandleRect { get; set; }

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }

    public float Value { get => _value; set => Set(value, true); }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>The value as 0..1 between the limits.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    float Clamp(float v)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return _whole ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(v);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    void UpdateVisuals()
    {
        if (NoVisuals) return;
        float t = NormalizedValue;
        float a = Reversed ? 1 - t : 0, b = Reversed ? 1 : t;
        if (FillRect != null)
        {
            var r = FillRect.Rect;
            r.AnchorMin = Vertical ? new Vector2(0, a) : new Vector2(a, 0);
            r.AnchorMax = Vertical ? new Vector2(1, b) : new Vector2(b, 1);
            r.SizeDelta = Vector2.Zero; r.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            var r = HandleRect.Rect;
            float at = Reversed ? 1 - t : t;
            r.AnchorMin = Vertical ? new Vector2(0, at) : new Vector2(at, 0);
            r.AnchorMax = Vertical ? new Vector2(1, at) : new Vector2(at, 1);
            r.AnchoredPosition = Vector2.Zero;
        }
    }

    bool NoVisuals => FillRect == null && HandleRect == null;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    void SetFromPointer(Vector2 canvasPoint)
    {
        var local = Rect.WorldToLocal(canvasPoint);
        var r = Rect.LocalRect;
        float t = Vertical ? (local.Y - r.Y) / Math.Max(r.Height, 1e-6f) : (local.X - r.X) / Math.Max(r.Width, 1e-6f);
        // Down the screen is up the value for a bottom-to-top slider.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop) t = 1 - t;
        NormalizedValue = t;
    }
}
