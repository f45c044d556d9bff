namespace Vorna.Game.Framework;

/// <summary>Facts about the client build.</summary>
public static class GameInfo
{
    public const string ProductName = "Vorna";
}
