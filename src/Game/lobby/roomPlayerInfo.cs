using Vorna.Engine.Realtime;

namespace Vorna.Game.Lobby;

/// <summary>How many players sit at tables of one base bet (the "FindRoomSearch" reply).</summary>
public sealed class roomPlayerInfo
{
    public int Count;
    public long BaseBet;

    public static roomPlayerInfo From(DataObject o) => new() { Count = LobbyData.Int(o, "Count"), BaseBet = LobbyData.Long(o, "BaseBet") };
}
