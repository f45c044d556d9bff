namespace Vorna.Game.Framework;

/// <summary>One bet tier of the lobby's tier list; the lobby adds the tier's fields in its own part.</summary>
public sealed partial class RoomType
{
    /// <summary>Grade of a bet tier.</summary>
    public enum Type { Beginner = 0, Expert = 1, Master = 2, None = 3 }
}
