namespace Vorna.Game.Protocol;

/// <summary>
/// The master server's push of a new inbox message, in the style of the friend-request pushes: "GetNewMessage"
/// {"InboxID" int, "SenderID" int (0: the system)} to the receiver while he is online.
/// </summary>
public static class InboxProtocol
{
    public const string NewMessage = "GetNewMessage";
    public const string InboxId = "InboxID";
}
