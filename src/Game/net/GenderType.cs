namespace Vorna.Game.Net;

/// <summary>A player's gender as the servers number it.</summary>
public enum GenderType
{
    Male = 0,
    Female = 1,
    Other = 2,
}
