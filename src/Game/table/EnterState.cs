/*
 * Looks up the RoomAnimation on the room manager once, at construction, and runs its card dealing
 * as a routine when StartDistribute is called; without that component, the call does nothing.
 */
namespace Vorna.Game.Table;

/// <summary>The deal: starts the deal animation of the 13 codes.</summary>
public sealed class EnterState : IRoomState
{
    readonly RoomStateManager _roomManager;
    readonly RoomAnimation? _roomAnimation;

    public EnterState(RoomStateManager manager)
    {
        _roomManager = manager;
        _roomAnimation = manager.GetComponent<RoomAnimation>();
    }

    public void StartDistribute(string[] cardValue)
    {
        if (_roomAnimation != null) _roomAnimation.StartRoutine(_roomAnimation.DistributeCard(cardValue));
    }

    public void RoomUpdate() { }

    public void GetValueServer(CardManager? cardManager, string[]? serverData) { }
}
