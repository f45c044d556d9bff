using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The phone's back and menu keys, read from the keyboard of the current world. Main thread.</summary>
public static class AndroidKeyFunction
{
    /// <summary>
    /// True in the frame in which Escape is released, or Backspace while no text field has keyboard
    /// focus (on a desktop, Backspace in a field only deletes a character), when the popup layer left the
    /// key to the screen (it takes the key to close a panel registered with <see cref="PopupManager.OpenPanel"/>).
    /// </summary>
    public static bool isBackButton()
    {
        var world = World.Current;
        var input = world.Input;
        bool escape = input.GetKeyUp(Key.Escape);
        bool backspace = !escape && input.GetKeyUp(Key.Backspace) && !InputField.IsAnyFocused(world);
        if (!escape && !backspace) return false;
        if (PopupManager.Instance.TakeBackKey()) return false;
        Debug.Log(escape ? "Escape" : "Backspace");
        return true;
    }

    /// <summary>True while the Menu key is held.</summary>
    public static bool isMenuButton() => World.Current.Input.GetKey(Key.Menu);
}
