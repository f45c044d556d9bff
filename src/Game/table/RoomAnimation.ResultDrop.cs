namespace Vorna.Game.Table;

public sealed partial class RoomAnimation
{
    /// <summary>A dragon's deal ends by dropping the result popup.</summary>
    private partial void StartResultDrop(float lead) => RoomScene.m_instance?.resultPopup.StartRstDropAni(lead);

    private partial void CheckHotTime() => Room?.hotTimeEventView.CheckHotTime();
}
