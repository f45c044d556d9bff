namespace Vorna.Game;

public sealed partial class RoomAnimation
{
    /// <summary>A dragon's deal ends by dropping the result popup.</summary>
    partial void StartResultDrop(float lead) => RoomScene.m_instance?.resultPopup?.StartRstDropAni(lead);
}
