using Vorna.Game.Framework;
using Vorna.Engine.Behaviours;

namespace Vorna.Game.Table;

/// <summary>Keeps the table's active phase object; one per table, on the deal view's object.</summary>
public sealed class RoomStateManager : Behaviour
{
    public static RoomStateManager? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public RoomStateManager? instance;
    }
    IRoomState? _activeState;

    public IRoomState? ActiveState => _activeState;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SwitchState(IRoomState newState) => _activeState = newState;

    protected override void Update() => _activeState?.RoomUpdate();
}
