using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// Tab order and the first caret of a form. Each time its object is shown, the input fields under it that the player
/// can use are chained in the order the form lists them (the last leads back to the first), so Tab moves to the next
/// field of this form and never into a screen behind it, and the first field takes the caret. The work waits for the
/// first frame after the showing, when the popup has switched its panels and filled its fields. Main thread.
/// </summary>
public sealed class InputNavigator : Behaviour
{
    bool _pending;

    protected override void OnEnable() => _pending = true;

    protected override void Update()
    {
        if (!_pending) return;
        _pending = false;
        var fields = Fields();
        Link(fields);
        if (fields.Count > 0) fields[0].ActivateInputField();
    }

    /// <summary>The fields the player can use now, in the form's order.</summary>
    public List<InputField> Fields() => GameObject.GetComponentsInChildren<InputField>().Where(f => f.IsInteractable()).ToList();

    // A field with its own InputTabNavigator keeps the neighbour it names.
    static void Link(List<InputField> fields)
    {
        for (int i = 0; i < fields.Count; i++)
        {
            if (fields[i].GetComponent<InputTabNavigator>() != null) continue;
            fields[i].Next = fields[(i + 1) % fields.Count];
        }
    }
}
