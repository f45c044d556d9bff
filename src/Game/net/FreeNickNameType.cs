namespace Vorna.Game.Net;

/// <summary>Whether the next nickname change costs nothing.</summary>
public enum FreeNickNameType
{
    NotFree = 0,
    Free = 1,
}
