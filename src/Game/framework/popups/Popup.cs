using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>
/// Base of every popup: the behaviour on the root of a popup template. Popups are built once by the
/// <see cref="PopupManager"/>, then only shown and hidden, so their fields keep their last values.
/// </summary>
public class Popup : Behaviour
{
    /// <summary>Makes the popup visible. Subclasses fill their widgets first, then call this.</summary>
    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>Hides the popup (it is never destroyed).</summary>
    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>The names a popup's template gives the button that leaves it, in the order the back key prefers them.</summary>
    public static readonly string[] LeavingButtons = ["CloseButton", "BackButton", "CancelButton", "NoButton", "OKButton", "OkButton"];

    /// <summary>
    /// What the back key does when this popup is the top-most open thing: it presses the button that leaves the
    /// popup, as a player would, so the popup's own leaving code runs; while that button is shown but not usable
    /// (a spin under way) nothing happens; a popup without one hides. A popup that must stay (a wait on the
    /// server) overrides this to do nothing.
    /// </summary>
    public virtual void Back()
    {
        var buttons = GameObject.GetComponentsInChildren<Engine.UI.Button>();
        foreach (var name in LeavingButtons)
        {
            var found = buttons.Where(b => b.GameObject.Name == name).ToList();
            if (found.FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.IsInteractable()) is { } leave) { leave.Press(); return; }
            if (found.Any(b => b.GameObject.ActiveInHierarchy)) return;
        }
        Hide();
    }

    /// <summary>True while the popup and every parent of it are active.</summary>
    public bool IsShow => !IsDestroyed && GameObject.ActiveInHierarchy;
}
