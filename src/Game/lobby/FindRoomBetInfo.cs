namespace Vorna.Game.Lobby;

/// <summary>One bet level of the room list with the server's verdict for this player.</summary>
public sealed class FindRoomBetInfo
{
    public long BaseBet;
    public long MinHandCoin;
    /// <summary>"BEGINNER", "EXPERT" or "MASTER".</summary>
    public string RoomGrade = "";
    /// <summary>1 may play, 2 not enough coins, 3 level below 20.</summary>
    public int CanPlay;
}
