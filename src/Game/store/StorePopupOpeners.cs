using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>The typed opener of the store's web page popup. Main thread.</summary>
public static class StorePopupOpeners
{
    /// <summary>The in-game web page at <paramref name="url"/>; see <see cref="NewWebViewPopup.LoadURL"/> for the two switches.</summary>
    public static Popup ShowNewWebViewPopup(this PopupManager popups, string url, bool showTodayToggle, bool isThirdParty)
    {
        var page = popups.TypedPopup<NewWebViewPopup>(NewWebViewPopup.PopupName, show: true);
        page.LoadURL(url, showTodayToggle, isThirdParty);
        return page;
    }
}
