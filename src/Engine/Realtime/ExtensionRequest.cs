namespace Vorna.Engine.Realtime;

/// <summary>An extension request a logged-in client sent: the command, its parameters and the room it went to (-1 for the zone).</summary>
public sealed record ExtensionRequest(string Command, DataObject Parameters, int RoomId)
{
    /// <summary>True when the request went to a room rather than to the zone.</summary>
    public bool IsRoomRequest => RoomId >= 0;
}
