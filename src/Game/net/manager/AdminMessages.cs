/*
 * Turns a master-server admin message into the matching popup, chosen by the message name. A name
 * matching no case is only logged. Missing texts become empty strings.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>The master server's admin messages: announcements, jackpot wins and toasts. Main thread (inside the pump).</summary>
internal static class AdminMessages
{
    public static void Show(PopupManager popups, string message, DataObject data)
    {
        Debug.Log(message);
        switch (message)
        {
            case ServerConstant.ADMIN_BROADCAST:
                popups.ShowServerAnnouncementPopup(data.GetUtfString(ServerConstant.MESSAGE) ?? "");
                break;
            case ServerConstant.WIN_JACKPOT:
                // While JackpotWinnerPopup is showing, the announcement is dropped, not queued for
                // later. The popup opened below is a different one, ReceiveJackpotPopup.
                if (popups.IsShowPopups(ScreenNames.JackpotWinnerPopup)) break;
                NetLog.Reply(message, data.ToJson());
                popups.TypedPopup<IJackpotWinAnnouncement>(ScreenNames.ReceiveJackpotPopup, show: true)
                    .Init(data.GetUtfString(ServerConstant.NICKNAME) ?? "", data.GetLong(ServerConstant.JACKPOT_TOTAL));
                break;
            case ServerConstant.ADMIN_TOAST:
                // A toast arriving while another is visible is likewise discarded, so the first
                // keeps its text.
                if (popups.IsShowPopups(ToastMessagePopUp.PopupName)) break;
                NetLog.Reply(message, data.ToJson());
                popups.ShowToastMessagePopUp(data.GetUtfString(ServerConstant.MESSAGE) ?? "");
                break;
        }
    }
}
