namespace Vorna.Game.Framework;

/// <summary>The three languages; the numbers index every per-language array the servers send.</summary>
public enum Languages
{
    EN = 0,
    ID = 1,
    CN = 2,
}
