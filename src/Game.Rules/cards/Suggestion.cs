namespace Vorna.Game.Cards;

/// <summary>One complete arrangement proposed by the game server with the deal; read from JSON by these names.</summary>
public sealed class Suggestion
{
    /// <summary>The front row (3 cards).</summary>
    public Row top { get; set; } = new();

    /// <summary>The middle row (5 cards).</summary>
    public Row middle { get; set; } = new();

    /// <summary>The back row (5 cards).</summary>
    public Row bottom { get; set; } = new();
}

/// <summary>One row of a <see cref="Suggestion"/>: the server's name of its combination ("None" for no proposal) and its card codes.</summary>
public sealed class Row
{
    public string combi { get; set; } = "";

    public string[] cards { get; set; } = [];
}
