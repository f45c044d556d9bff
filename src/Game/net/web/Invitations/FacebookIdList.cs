namespace Vorna.Game.Net;

/// <summary>Facebook ids of the friends the player has invited; an empty list when the key is missing.</summary>
public sealed class FacebookIdList
{
    public List<string> fbids = new();
}
