using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>
/// The number of friend requests waiting, as the badges of the screens and the top bar show it: set from
/// the request list, raised by a pushed request and lowered by an answer to one. Main thread.
/// </summary>
public static class FriendRequestBadge
{
    public static int Count => SpecialEventController.Instance.specialEventData.TotalFriendRequest;

    /// <summary>Exactly <paramref name="count"/> requests are waiting (the request list's answer).</summary>
    public static void Set(int count)
    {
        var data = SpecialEventController.Instance.specialEventData;
        data.TotalFriendRequest = Math.Max(0, count);
        SceneManager.CurrentScene?.UpdateMessageAndFriendCount();
        SpecialEventController.SetTopMenu?.Invoke(data);
    }

    /// <summary>One request more (<paramref name="delta"/> 1) or fewer (-1) than shown.</summary>
    public static void Change(int delta) => Set(Count + delta);
}
