using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// The back key's rule (Escape, or Backspace outside a text field): it closes the top-most open thing first.
/// A panel a screen opened above itself and registered here closes before the screen's own back (which would
/// otherwise leave the screen or ask whether to quit); with popups showing, the screen's back rule closes them;
/// on a screen that has no back rule the layer closes its top popup itself. One press goes to one owner. Main thread.
/// </summary>
public sealed partial class PopupManager
{
    readonly List<(GameObject Panel, Action Close)> _panels = new();
    long _backFrame = -1;
    bool _backTaken;

    /// <summary>
    /// Registers a panel a screen opened above its own content (a fold-out list, an editor), so the back key closes
    /// it with <paramref name="close"/> before the screen's own back. A panel that is no longer active is forgotten.
    /// </summary>
    public void OpenPanel(GameObject panel, Action close)
    {
        _panels.RemoveAll(p => p.Panel == panel);
        _panels.Add((panel, close));
    }

    /// <summary>The top-most open thing: the top showing popup, else the last open registered panel; null when none is open.</summary>
    public GameObject? Topmost()
    {
        if (TopPopup() is { } popup) return popup.GameObject;
        _panels.RemoveAll(p => p.Panel.IsDestroyed || !p.Panel.ActiveInHierarchy);
        return _panels.Count > 0 ? _panels[^1].Panel : null;
    }

    /// <summary>The popup drawn above every other showing one, or null.</summary>
    public Popup? TopPopup()
    {
        var children = (_cachedTransform ?? GameObject).Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].ActiveSelf && children[i].GetComponent<Popup>() is { IsShow: true } p) return p;
        return null;
    }

    /// <summary>What the back key does to the layer: closes the top-most open thing; false when nothing was open.</summary>
    public bool CloseTopmost()
    {
        if (TopPopup() is { } popup) { popup.Back(); return true; }
        if (Topmost() is not { } panel) return false;
        var i = _panels.FindLastIndex(p => p.Panel == panel);
        var close = _panels[i].Close;
        _panels.RemoveAt(i);
        close();
        return true;
    }

    /// <summary>
    /// Asked by the back-key check in a frame in which the back key was released: true when the key is not the
    /// asker's. The layer takes it when a registered panel is the top-most open thing (it closes it); otherwise the
    /// first behaviour to ask gets it, and no other in that frame, so one press does one thing (a screen that goes
    /// back to the main menu does not also have the main menu ask whether to quit).
    /// </summary>
    internal bool TakeBackKey()
    {
        var frame = World.Clock.FrameCount;
        if (_backFrame == frame) return true;
        _backFrame = frame;
        _backTaken = TopPopup() == null && CloseTopmost();
        return _backTaken;
    }

    // A screen without a back rule of its own never asks: then the layer closes the top-most open thing itself.
    protected override void LateUpdate()
    {
        var input = World.Input;
        if (!input.GetKeyUp(Engine.Input.Key.Escape) && !(input.GetKeyUp(Engine.Input.Key.Backspace) && !Engine.UI.InputField.IsAnyFocused(World))) return;
        if (_backFrame == World.Clock.FrameCount) return; // a screen or the layer has had it
        _backFrame = World.Clock.FrameCount;
        _backTaken = CloseTopmost();
    }
}
