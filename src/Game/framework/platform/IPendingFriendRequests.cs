namespace Vorna.Game.Framework;

/// <summary>The number of friend requests waiting for the player, for the scenes' badges. Main thread.</summary>
public interface IPendingFriendRequests
{
    int Count { get; }
}
