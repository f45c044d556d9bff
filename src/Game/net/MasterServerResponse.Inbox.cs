using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>Where a new inbox message is told to the player: the lobby's message badge. Main thread (inside the pump).</summary>
public interface IInboxNotices
{
    /// <summary>One more unread message is waiting in the inbox.</summary>
    void MessageArrived();
}

/// <summary>The push of a new inbox message ("GetNewMessage" {"InboxID", "SenderID"}).</summary>
public sealed partial class MasterServerResponse
{
    void OnGetNewMessage(DataObject data)
    {
        if (data.GetDataType(InboxProtocol.InboxId) != DataType.Int || data.GetInt(InboxProtocol.InboxId) <= 0
            || data.GetDataType(ServerConstant.SENDER_ID) != DataType.Int || data.GetInt(ServerConstant.SENDER_ID) < 0)
        {
            Log.Warn("A new-message notice without a message or sender was dropped");
            return;
        }
        GameServices.Get<IInboxNotices>().MessageArrived();
    }
}
