using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>The waiting friend requests as the latest event summary counts them.</summary>
public sealed class PendingFriendRequests : IPendingFriendRequests
{
    public int Count => SpecialEventController.Instance.specialEventData.TotalFriendRequest;
}
