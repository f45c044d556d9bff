namespace Vorna.Game.Framework;

/// <summary>Fixed numbers of the client.</summary>
public static class ClientConstant
{
    public const int MAX_LAYER = 62;
}
