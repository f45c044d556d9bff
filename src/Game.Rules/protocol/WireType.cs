namespace Vorna.Game.Protocol;

/// <summary>The value type of one key of a real-time parameter object.</summary>
public enum WireType
{
    /// <summary>32-bit signed integer.</summary>
    Int,
    /// <summary>64-bit signed integer (coin amounts, times in milliseconds).</summary>
    Long,
    Bool,
    /// <summary>Unicode string.</summary>
    Text,
    IntArray,
    TextArray,
    /// <summary>A nested parameter object.</summary>
    Object,
    /// <summary>An array of nested parameter objects.</summary>
    ObjectArray,
}
