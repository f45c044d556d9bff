using Vorna.Engine.Input;

namespace Vorna.Engine.UI;

/// <summary>
/// A pressable widget: raises <see cref="Clicked"/> when a press and release land on it while it is
/// interactable, after its world's <see cref="ClickSound"/>. Main thread, during input dispatch.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The current world's click sound (<see cref="World.ButtonClickSound"/>); the game's sound manager sets it.</summary>
    public static Action<Button>? ClickSound
    {
        get => Objects.World.Current.ButtonClickSound;
        set => Objects.World.Current.ButtonClickSound = value;
    }

    /// <summary>Whether this button plays <see cref="ClickSound"/> (on by default).</summary>
    public bool PlaysClickSound { get; set; } = true;

    /// <summary>Raised on each click.</summary>
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button from code (as the pointer would); nothing happens when it is not interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        if (PlaysClickSound) World.ButtonClickSound?.Invoke(this);
        Clicked?.Invoke();
    }
}
