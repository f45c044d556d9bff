namespace Vorna.LocalServer;

/// <summary>
/// A text the servers send for the client to show as it comes, in the client's three languages; a request
/// names its language in "Lang" (<see cref="ActionContextReaders.Lang"/>).
/// </summary>
public readonly record struct PlayerWords(string English, string Indonesian, string Chinese)
{
    /// <summary>The text in language <paramref name="lang"/> (0 English, 1 Indonesian, 2 Chinese).</summary>
    public string In(int lang) => lang switch { 1 => Indonesian, 2 => Chinese, _ => English };
}
