using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// Names the field Tab moves to from the input field on its object, where the form's own order would lead elsewhere.
/// Keyboard focus goes to input fields only, so a <see cref="_next"/> of another kind is not reached by Tab. Main thread.
/// </summary>
public sealed class InputTabNavigator : Behaviour
{
    public Selectable? _next;

    InputField? _field;

    protected override void Awake() =>
        _field = GetComponent<InputField>()
            ?? throw new InvalidOperationException($"InputTabNavigator on '{GameObject.Path}' needs an InputField on the same object; add it with UiBuilder.InputField() first");

    protected override void OnEnable() => Apply();

    /// <summary>Points Tab at <paramref name="next"/> from now on.</summary>
    public void SetNext(Selectable? next)
    {
        _next = next;
        Apply();
    }

    void Apply()
    {
        if (_field != null) _field.Next = _next as InputField;
    }
}
