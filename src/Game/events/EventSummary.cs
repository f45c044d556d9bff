using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>Keeps the last event summary's counts in step with the master pushes that change them.</summary>
public sealed class EventSummary : IEventSummary
{
    public void FriendRequestsCleared()
    {
        var controller = SpecialEventController.Instance;
        controller.specialEventData.TotalFriendRequest = 0;
        SpecialEventController.SetTopMenu?.Invoke(controller.specialEventData);
    }
}
