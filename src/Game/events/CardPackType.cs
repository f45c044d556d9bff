namespace Vorna.Game;

/// <summary>The card-face sets, by the product key the server uses for each.</summary>
public enum CardPackType
{
    Standard = 0,
    Animal = 236,
    Casual = 237,
    Myth = 238,
    Fantasy = 239,
    Colour = 240,
    Max = 241,
}
