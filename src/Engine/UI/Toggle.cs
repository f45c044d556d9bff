using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> (in a group, a click on the toggle that is on
/// only turns it off when the group allows none on). <see cref="Graphic"/> (the check mark) shows
/// while on. Main thread.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;

    /// <summary>The check mark, shown only while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn { get => _isOn; set => Set(value, true); }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (the group still keeps one on).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    internal void Set(bool value, bool notify)
    {
        if (_group != null && !value && _isOn && !_group.AllowSwitchOff && !_group.OthersOn(this)) value = true;
        if (_isOn == value) { ShowGraphic(); return; }
        _isOn = value;
        ShowGraphic();
        if (value) _group?.NotifyOn(this, notify);
        if (notify) ValueChanged?.Invoke(value);
    }

    internal void ForceOff(bool notify)
    {
        if (!_isOn) return;
        _isOn = false;
        ShowGraphic();
        if (notify) ValueChanged?.Invoke(false);
    }

    void ShowGraphic() { if (Graphic != null) Graphic.Enabled = _isOn; }

    protected override void Start() => ShowGraphic();

    protected override void OnDestroy() => _group?.Unregister(this);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsOn = !_isOn;
    }
}
