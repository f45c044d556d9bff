namespace Vorna.Game.Protocol;

/// <summary>When a key is present in its message.</summary>
public enum KeyPresence
{
    Always,
    /// <summary>Only in an answer that reports a failure.</summary>
    OnFailure,
    /// <summary>Only at a tournament table.</summary>
    TournamentOnly,
    /// <summary>Only at a table that is not a tournament.</summary>
    OutsideTournament,
    /// <summary>Only in some forms of the message (for example one layout of the last result).</summary>
    Optional,
}

/// <summary>
/// One key of an in-room parameter object: its name on the wire, its value type, when it is present,
/// and, for <see cref="WireType.Object"/> and <see cref="WireType.ObjectArray"/>, the keys of the nested object(s).
/// </summary>
public sealed record ProtocolKey
{
    public ProtocolKey(string name, WireType type, KeyPresence presence = KeyPresence.Always, IReadOnlyList<ProtocolKey>? fields = null)
    {
        Name = name;
        Type = type;
        Presence = presence;
        Fields = fields ?? [];
    }

    public string Name { get; }
    public WireType Type { get; }
    public KeyPresence Presence { get; }

    /// <summary>The keys of the nested object (empty for scalar and plain array keys).</summary>
    public IReadOnlyList<ProtocolKey> Fields { get; }
}
