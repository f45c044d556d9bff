namespace Vorna.Game.Protocol;

/// <summary>Which way an in-room command travels.</summary>
public enum MessageDirection
{
    /// <summary>Client to game server.</summary>
    Outgoing,
    /// <summary>Game server to client.</summary>
    Incoming,
}

/// <summary>Where an outgoing request is addressed on the game connection.</summary>
public enum MessageTarget
{
    /// <summary>Incoming messages have no target.</summary>
    None,
    /// <summary>The game server's zone, no room.</summary>
    Zone,
    /// <summary>The room that the game connection joined last.</summary>
    Room,
}

/// <summary>
/// Nested objects keyed by player ids in decimal text: one object for each id listed in the
/// int-array key <paramref name="IdListKey"/> of the same message.
/// </summary>
public sealed record IdKeyedObjects(string IdListKey, IReadOnlyList<ProtocolKey> Fields);

/// <summary>One command of the game connection with the keys of its parameter object.</summary>
public sealed record ProtocolMessage(
    string Command,
    MessageDirection Direction,
    MessageTarget Target,
    IReadOnlyList<ProtocolKey> Keys,
    IdKeyedObjects? PerIdObjects = null)
{
    /// <summary>The key of that name, or null when the message has none.</summary>
    public ProtocolKey? FindKey(string name)
    {
        foreach (var key in Keys)
            if (string.Equals(key.Name, name, StringComparison.Ordinal)) return key;
        return null;
    }
}
