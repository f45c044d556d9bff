namespace Vorna.Game;

/// <summary>Facts about the client build.</summary>
public static class GameInfo
{
    public const string ProductName = "Vorna";
}
