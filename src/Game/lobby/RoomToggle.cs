using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Lobby;

/// <summary>One bet toggle of the finder's panel (template "Prefabs/FindRoom/BetToggle"): switched on, it highlights its bet.</summary>
public sealed class RoomToggle : Behaviour
{
    /// <summary>The toggle's tier-list index.</summary>
    public int _betType;
    public Text _label = null!;
    public Text _countText = null!;
    public GameObject _checkMark = null!;

    protected override void Awake() => GetComponent<Toggle>()!.ValueChanged += OnBetToggle;

    public void OnBetToggle(bool on)
    {
        if (!on) return;
        var screen = FindRoomScene.Instance ?? throw new InvalidOperationException("a bet toggle works only on FindRoomScene");
        screen.controllPanelView.OnBetToggle(_betType);
    }
}
