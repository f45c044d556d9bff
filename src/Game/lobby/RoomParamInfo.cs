namespace Vorna.Game.Lobby;

/// <summary>One entry of the three graded arrays of the "GetAllRoomParams" reply.</summary>
public sealed class RoomParamInfo
{
    public int Id;
    public long BaseBet;
    public long MinHandCoin;
}
