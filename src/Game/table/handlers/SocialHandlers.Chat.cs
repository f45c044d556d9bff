using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

internal sealed partial class SocialHandlers
{
    /// <summary>"GetRoomMessage": a chat line into the panel (built if needed) and a bubble over another sender's seat.</summary>
    public void getRoomMessage(DataObject dataObject)
    {
        var chat = _services.Popups.GetChatPopup();
        int sender = dataObject.GetInt(SENDER_ID);
        if (_services.Server.BlockedChatID.Contains(sender)) return;
        if (sender == _services.Server.PlayerID) chat.LoadingIcon.SetActive(false);
        var message = dataObject.GetUtfString(MESSAGE) ?? "";
        chat.NewMessage(dataObject.GetUtfString(TIME) ?? "", dataObject.GetUtfString(NICKNAME) ?? "", message);
        if (RoomScene.m_instance is not { } room) return;
        var seat = room.GetPlayerInRoom(sender);
        if (seat != null && seat.Seat != 0) room.ShowChatBubble(seat.Seat, message);
    }

    /// <summary>
    /// "SendRoomMessage" answered with an error: the line was refused. The chat's spinner comes down and the
    /// server's reason is shown; the line is not relayed.
    /// </summary>
    public void RoomMessageRefused(DataObject dataObject)
    {
        if (!dataObject.ContainsKey(ERROR_CODE)) return;
        _services.Popups.FindChatPopup()?.LoadingIcon.SetActive(false);
        _services.Popups.ShowNotificationPopup(RefusalText(dataObject));
    }

    /// <summary>
    /// "SendRoomExpresion" answered with an error (emoticons too fast, say): the emoticon was not shown to anyone, and
    /// the server's reason fades in over the table without stopping play.
    /// </summary>
    public void RoomExpresionRefused(DataObject dataObject)
    {
        if (!dataObject.ContainsKey(ERROR_CODE)) return;
        _services.Popups.ShowFadeMessagePopup(RefusalText(dataObject), GameTheme.Cream, 2f);
    }

    // The server sends its reason in the three languages; the player reads his own.
    static string RefusalText(DataObject dataObject) =>
        StringDataManager.PickByLanguage(dataObject.GetUtfStringArray(ERROR_MESSAGE)) ?? "";

    /// <summary>"GetRoomExpresion": the emoticon at the sender's seat, unless the sender is blocked or not seated.</summary>
    public void getRoomExpresion(DataObject dataObject)
    {
        int sender = dataObject.GetInt(SENDER_ID);
        if (_services.Server.BlockedChatID.Contains(sender)) return;
        var seat = RoomScene.m_instance?.GetPlayerInRoom(sender);
        seat?.PlayEmoticon(dataObject.GetInt(EXPRESION_ID));
    }
}
