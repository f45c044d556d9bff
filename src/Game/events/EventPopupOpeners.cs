using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>The typed opener of the rewarded-video popup. Main thread.</summary>
public static class EventPopupOpeners
{
    public static Popup ShowVideoPopup(this PopupManager popups, long money)
    {
        var video = popups.TypedPopup<TapjoyVideoPopup>("TapjoyVideoPopup", show: true);
        video._money = money;
        return video;
    }
}
