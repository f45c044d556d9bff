namespace Vorna.Game.Store;

/// <summary>The card-face designs; a pack's product key is its design's number and the member name is its image folder.</summary>
public enum CardPackType { Standard = 0, Animal = 236, Casual = 237, Myth = 238, Fantasy = 239, Colour = 240, Max = 241 }
