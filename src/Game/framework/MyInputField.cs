using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Sits beside an input field and calls <see cref="onSelect"/> after the field has taken the selection.</summary>
public sealed class MyInputField : Behaviour
{
    public Action? onSelect;
    InputField? _field;

    protected override void Awake()
    {
        _field = GetComponent<InputField>()
            ?? throw new InvalidOperationException($"MyInputField on '{GameObject.Path}' needs an InputField on the same object; add it with UiBuilder.InputField() first");
        _field.FocusGained += OnSelect;
    }

    protected override void OnDestroy() { if (_field != null) _field.FocusGained -= OnSelect; }

    /// <summary>The field's own selection handling has run (it has the keyboard); then the action.</summary>
    public void OnSelect() => onSelect?.Invoke();

    public InputField? Field => _field;
}
