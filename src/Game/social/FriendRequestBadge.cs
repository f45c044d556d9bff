using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The number of friend requests waiting, as the badges of the screens and the top bar show it: set from
/// the request list, raised by a pushed request and lowered by an answer to one. The server manager's live
/// counter follows the list and the pushes here; the server's answer to a request lowers it. Main thread.
/// </summary>
public static class FriendRequestBadge
{
    public static int Count => SpecialEventController.Instance.specialEventData.TotalFriendRequest;

    /// <summary>Exactly <paramref name="count"/> requests are waiting (the request list's answer).</summary>
    public static void Set(int count)
    {
        ServerManager.Instance.FriendRequest = Math.Max(0, count);
        Show(count);
    }

    /// <summary>A request was pushed: one more waiting, on both counts.</summary>
    public static void Arrived()
    {
        ServerManager.Instance.FriendRequest = Math.Max(0, ServerManager.Instance.FriendRequest) + 1;
        Show(Count + 1);
    }

    /// <summary>The player answered a pushed request; the server's answer lowers the live counter.</summary>
    public static void Answered() => Show(Count - 1);

    static void Show(int count)
    {
        var data = SpecialEventController.Instance.specialEventData;
        data.TotalFriendRequest = Math.Max(0, count);
        SceneManager.CurrentScene?.UpdateMessageAndFriendCount();
        SpecialEventController.SetTopMenu?.Invoke(data);
    }
}
