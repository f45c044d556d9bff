namespace Vorna.Game.Table;

/// <summary>One phase of a hand at the table (deal, arrangement, comparison): the step that opens it.</summary>
public interface IRoomState
{
    void RoomUpdate();

    void GetValueServer(CardManager? cardManager, string[]? serverData);
}
