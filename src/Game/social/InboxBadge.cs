using Vorna.Game.Events;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The lobby's new-message badge as a pushed message raises it: one more in the event data's count, redrawn on the
/// top bar at once (opening a message lowers it, see <see cref="MessagePopup.OnDecreaseMessageCount"/>). Main thread.
/// </summary>
public sealed class InboxBadge : IInboxNotices
{
    public void MessageArrived()
    {
        var data = SpecialEventController.Instance.specialEventData;
        data.TotalNewMessage = Math.Max(0, data.TotalNewMessage) + 1;
        SpecialEventController.SetTopMenu?.Invoke(data);
    }
}
