namespace Vorna.Game;

/// <summary>Stand-in for the room-list screen until it is merged: keeps the coin text of its player badge.</summary>
public class RoomListScene : Scene
{
    /// <summary>The coin label of the player badge.</summary>
    public string PlayerProfileInHandMoney = "";
}
