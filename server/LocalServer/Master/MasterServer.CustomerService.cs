/*
 * Answers the customer-service commands that OnEventsRequest passes on when they are not its own.
 * Commands with parameters check those first; each command then goes through DeskAllowed, which
 * sends the refusal itself, so callers just stop on false. Messages live in Store.CustomerService,
 * and DeskLine gives them one shape for both history and chat. Opening hours come from the events
 * options and are compared with the configured clock in UTC.
 */
using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

/// <summary>
/// The customer-service desk on the master zone: one conversation per player, kept in the store, for players whose VIP
/// grade includes the service. Every line the player sends is echoed back, then answered by the desk with a short
/// scripted line (which says whether agents are on duty: <see cref="EventOptions.DeskOpensAt"/> to <see cref="EventOptions.DeskClosesAt"/>).
/// </summary>
internal sealed partial class MasterServer
{
    /// <summary>
    /// Both limits are inclusive: a line holds 1 to 200 characters after trimming, and a history
    /// page 1 to 50 messages.
    /// </summary>
    public const int DeskMaxLineLength = 200, DeskMaxPage = 50;
    public const string DeskSender = "Customer Service";

    /// <summary>
    /// True means the command belongs to the desk and was answered, even if with an error; false
    /// means it is not a desk command.
    /// </summary>
    bool OnDeskRequest(RealtimeSession session, ExtensionRequest request)
    {
        switch (request.Command)
        {
            case CUSTOMER_SERVICE_CLIENT_HISTORY: DeskHistory(session, request.Parameters); return true;
            case CUSTOMER_SERVICE_CLIENT_CHAT: DeskChat(session, request.Parameters); return true;
            case CUSTOMER_SERVICE_CLIENT_STATUS: DeskStatus(session); return true;
            case CUSTOMER_SERVICE_CLIENT_READ_CHECK:
                if (!DeskAllowed(session, request.Command)) return true;
                // The messages are marked as read before the reply goes out, and the reply carries
                // the number that MarkCsRead returns.
                Server.Send(session, CUSTOMER_SERVICE_CLIENT_READ_CHECK, new DataObject().PutInt("read_count", Store.CustomerService.MarkCsRead(session.UserId)));
                return true;
            default: return false;
        }
    }

    /// <summary>Whether the player's VIP grade includes the service; otherwise the request is answered with an error.</summary>
    bool DeskAllowed(RealtimeSession session, string command)
    {
        // A player without a points mark counts as having 0 points. The grade is worked out anew
        // for each request, so a change in points applies from the next one.
        var points = Store.Marks.GetMark(session.UserId, RewardStore.VipPointsMark)?.Value ?? 0;
        if (VipActions.Rule(VipActions.VipGrade(points).Grade) is { CustomerService: true }) return true;
        SendError(session, command, ErrorCodes.NotAllowed);
        return false;
    }

    /// <summary>
    /// Sends one page of the conversation, going back from a message id the client already has.
    /// </summary>
    void DeskHistory(RealtimeSession session, DataObject p)
    {
        // HasTypes must come first: the later tests read the values and run only once their types
        // are known to fit.
        if (!HasTypes(p, ("last_msg_id", DataType.Long), ("msg_count", DataType.Int)) || p.GetLong("last_msg_id") < 0
            || p.GetInt("msg_count") is < 1 or > DeskMaxPage)
        {
            SendError(session, CUSTOMER_SERVICE_CLIENT_HISTORY, ErrorCodes.BadParameter);
            return;
        }
        if (!DeskAllowed(session, CUSTOMER_SERVICE_CLIENT_HISTORY)) return;
        long before = p.GetLong("last_msg_id");
        // An id of 0 asks for the newest page, any other for messages before it. With ids 1 to 120
        // and a count of 50, 0 gives 71 to 120, and then 71 gives 21 to 70. This relies on
        // CsHistory returning the oldest first; TakeLast keeps that order.
        var page = Store.CustomerService.CsHistory(session.UserId).Where(m => before == 0 || m.Id < before).TakeLast(p.GetInt("msg_count"));
        var list = new DataArray();
        foreach (var m in page) list.AddDataObject(DeskLine(session.UserId, m));
        Server.Send(session, CUSTOMER_SERVICE_CLIENT_HISTORY, new DataObject().PutDataArray(MESSAGE_LIST, list));
    }

    void DeskChat(RealtimeSession session, DataObject p)
    {
        // Trimming comes before the length test, so a line of blanks is refused like an empty one,
        // and outer spaces don't count towards the limit.
        var text = p.GetDataType(MESSAGE) == DataType.UtfString ? p.GetUtfString(MESSAGE)!.Trim() : "";
        if (text.Length is 0 or > DeskMaxLineLength)
        {
            SendError(session, CUSTOMER_SERVICE_CLIENT_CHAT, ErrorCodes.BadParameter);
            return;
        }
        if (!DeskAllowed(session, CUSTOMER_SERVICE_CLIENT_CHAT)) return;
        // The player's line is stored before the answer, so the conversation keeps them in that
        // order. The scripted answer is stored as well and comes back in later history pages.
        var own = Store.CustomerService.AddCsMessage(session.UserId, fromDesk: false, text);
        var answer = Store.CustomerService.AddCsMessage(session.UserId, fromDesk: true, DeskOpenNow
            ? "Thank you for your message. An agent has your case and will answer here shortly."
            : "Thank you for your message. Our agents are away now; they will answer here when the desk opens.");
        // Adding a message returns only its id, so the history is read again to get the stored
        // lines with their times. Both new ids must be in it, or First throws.
        var history = Store.CustomerService.CsHistory(session.UserId);
        // One chat request therefore brings two messages under the same command: the player's own
        // line, then the desk's.
        foreach (var id in new[] { own, answer })
            Server.Send(session, CUSTOMER_SERVICE_CLIENT_CHAT, new DataObject().PutDataObject(MESSAGE, DeskLine(session.UserId, history.First(m => m.Id == id))));
        // Only the length is logged: the text is the player's own.
        Log.Info($"Customer service: player {session.UserId} wrote a line of {text.Length} characters");
    }

    void DeskStatus(RealtimeSession session)
    {
        if (!DeskAllowed(session, CUSTOMER_SERVICE_CLIENT_STATUS)) return;
        // Read once, so the stage and the greeting agree even if the desk opens or closes while
        // the reply is being built.
        var open = DeskOpenNow;
        var ev = Options.Events;
        // The escaped colons stay colons in every culture; a bare one in a time format stands for
        // the culture's own separator.
        string hours = $"{ev.DeskOpensAt:HH\\:mm} to {ev.DeskClosesAt:HH\\:mm} UTC";
        Server.Send(session, CUSTOMER_SERVICE_CLIENT_STATUS, new DataObject()
            .PutUtfString("empty_history_message", "No messages yet. Write to us and we will answer here.")
            .PutUtfString(CUSTOMER_SERVICE_STAGE, open ? "on" : "off")
            .PutUtfString(CUSTOMER_SERVICE_MESSAGE, open
                ? $"Hello! Our agents are on duty ({hours}). How can we help you?"
                : $"Hello! Our agents are on duty from {hours}. Leave a message and we will answer then.")
            .PutUtfString("created_at", Now()));
    }

    bool DeskOpenNow => Options.Events.DeskOpen(Options.Time.GetUtcNow().UtcDateTime);

    /// <summary>
    /// The text names no time zone although it is UTC; the invariant culture keeps its digits and
    /// separators the same on every machine.
    /// </summary>
    string Now() => Options.Time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Sender id 0 marks a desk line. The nickname is looked up on each call, not kept with the
    /// message, so old lines show the account's present name, or an empty one when the account is
    /// not found.
    /// </summary>
    DataObject DeskLine(int playerId, CsMessage m) => new DataObject()
        .PutLong("msg_id", m.Id)
        .PutInt("sender_user_id", m.FromDesk ? 0 : playerId)
        .PutUtfString("sender", m.FromDesk ? DeskSender : Store.Accounts.Find(playerId)?.Nickname ?? "")
        .PutUtfString(MESSAGE, m.Message)
        .PutUtfString("created_at", m.SentAt);
}
