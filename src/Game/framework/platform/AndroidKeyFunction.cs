using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The phone's back and menu keys, read from the keyboard of the current world. Main thread.</summary>
public static class AndroidKeyFunction
{
    /// <summary>
    /// True in the frame in which Escape is released, or Backspace while no text field has keyboard
    /// focus (on a desktop, Backspace in a field only deletes a character).
    /// </summary>
    public static bool isBackButton()
    {
        var world = World.Current;
        var input = world.Input;
        if (input.GetKeyUp(Key.Escape)) { Debug.Log("Escape"); return true; }
        if (input.GetKeyUp(Key.Backspace) && !InputField.IsAnyFocused(world)) { Debug.Log("Backspace"); return true; }
        return false;
    }

    /// <summary>True while the Menu key is held.</summary>
    public static bool isMenuButton() => World.Current.Input.GetKey(Key.Menu);
}
