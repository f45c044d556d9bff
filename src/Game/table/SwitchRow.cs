using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The board's button that exchanges the middle and back rows, the two blocks sliding past each other.</summary>
public sealed class SwitchRow : Behaviour
{
    public ArrangeCard? board;
    /// <summary>-1 at rest, 1 after an odd number of switches.</summary>
    public int _lastDir = -1;
    public GameObject? _cardRoot;

    /// <summary>The switch button.</summary>
    public void Switch(GameObject? cardRoot)
    {
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Icon Scroll_1 (2)");
        _lastDir = -_lastDir;
        Debug.Log("_lastDir " + _lastDir);
        _cardRoot = cardRoot;
        board?.SwitchGroup();
    }

    protected override void OnEnable()
    {
        Debug.Log("_lastDir " + _lastDir);
        if (_lastDir != 1) return;
        _lastDir = -1;
        board?.RestartArrangeObj();
    }
}
