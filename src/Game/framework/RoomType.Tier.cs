namespace Vorna.Game.Framework;

public sealed partial class RoomType
{
    /// <summary>The base bet of a table of this tier.</summary>
    public long BaseBet;
    /// <summary>The least coins in hand the player needs for this tier.</summary>
    public long MinHandCoin;
    public Type type = Type.None;
    /// <summary>The short money text of <see cref="BaseBet"/>, made when the tier is stored.</summary>
    public string BetText = "";
    /// <summary>The server's tier id in decimal digits.</summary>
    public string Id = "";
}
