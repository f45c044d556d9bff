using Vorna.Game.Framework;
namespace Vorna.Game.Table;

/// <summary>The comparison: once the arrangement is accepted, the table says it waits for the others.</summary>
public sealed class CompareState : IRoomState
{
    public CompareState(RoomStateManager manager) { }

    public void GetValueServer(CardManager? cardManager, string[]? serverData)
    {
        if (RoomScene.m_instance is not { arrangeDone: true } room) return;
        // The others are done once the comparison has begun: nothing is waited for any more.
        if (CardResultAni.m_instance is { IsComparing: true }) return;
        Debug.Log("CompareState");
        room.SetActiveCountdown(true);
        room.SetTimerText(RoomScene.Text("WAITING_OTHERS_FINISH"));
    }

    public void RoomUpdate() { }
}
