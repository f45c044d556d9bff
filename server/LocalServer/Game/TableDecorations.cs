namespace Vorna.LocalServer;

/// <summary>
/// What a table accepts of its social commands: the decorations on sale with their coin prices (the same table
/// the client's shop lists), the emoticon ids, and the chat line's length.
/// </summary>
public static class TableDecorations
{
    /// <summary>The longest chat line (the client's keyboard stops at the same length).</summary>
    public const int MaxChatLength = 72;

    /// <summary>Price in coins by decoration id.</summary>
    public static readonly IReadOnlyDictionary<int, long> Prices = new Dictionary<int, long>
    {
        [101] = 500, [102] = 800, [103] = 1000, [104] = 1500, [105] = 2000, [106] = 3000, [107] = 5000, [108] = 10000,
        [201] = 300, [202] = 500, [203] = 500, [204] = 800, [205] = 1000, [206] = 1500,
        [301] = 1000, [302] = 1000, [303] = 1500, [304] = 2000, [305] = 3000, [306] = 5000,
        [401] = 500, [402] = 800, [403] = 1000, [404] = 2000, [405] = 3000, [406] = 5000,
    };

    /// <summary>Picture emoticons 1 to 24 and text emoticons 1001 to 1016.</summary>
    public static bool IsEmoticon(int id) => id is >= 1 and <= 24 or >= 1001 and <= 1016;
}
