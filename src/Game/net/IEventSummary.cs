namespace Vorna.Game.Net;

/// <summary>The event summary's counts that master pushes change without a new summary. Main thread.</summary>
public interface IEventSummary
{
    /// <summary>All friend requests were accepted: the pending friend-request count becomes 0.</summary>
    void FriendRequestsCleared();
}
