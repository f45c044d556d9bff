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

    /// <summary>True while the popup and every parent of it are active.</summary>
    public bool IsShow => !IsDestroyed && GameObject.ActiveInHierarchy;
}
