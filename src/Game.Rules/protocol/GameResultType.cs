namespace Vorna.Game.Protocol;

/// <summary>The kind of a hand's result: an ordinary comparison, a dragon, or an instant win.</summary>
public enum GameResultType
{
    Normal = 0,
    Dragon = 1,
    Instant = 2,
}
