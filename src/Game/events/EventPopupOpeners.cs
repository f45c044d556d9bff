/*
 * Extension methods that let callers open a popup through PopupManager with a typed record instead
 * of a popup name and a cast. Each passes the popup's class and name to TypedPopup and returns the
 * popup. The video opener sets its amount on the returned popup, while the others pass a callback
 * that fills the popup.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The typed openers of the rewarded-video popup, of the event and reward popups that show a record, and of the jackpot and league notices the table shows. Main thread.</summary>
public static class EventPopupOpeners
{
    public static Popup ShowVideoPopup(this PopupManager popups, long money)
    {
        // The amount is assigned after TypedPopup returns, so popup code that runs during that
        // call does not see it yet.
        var video = popups.TypedPopup<TapjoyVideoPopup>(TapjoyVideoPopup.PopupName, show: true);
        video._money = money;
        return video;
    }

    public static Popup ShowWelcomeBackBonus(this PopupManager popups, long reward) =>
        popups.TypedPopup<WelcomeBackBonus>(WelcomeBackBonus.PopupName, p => p.SetData(reward));

    public static Popup ShowVIPLevelUpPopup(this PopupManager popups, SpecialEventData.Vip.Info info) =>
        popups.TypedPopup<VIPLevelUpPopup>(VIPLevelUpPopup.PopupName, p => p.SetData(info));

    public static Popup ShowLeaguePromotePopup(this PopupManager popups, SpecialEventData.PopupData.League.Promote promote) =>
        popups.TypedPopup<LeaguePromotePopup>(LeaguePromotePopup.PopupName, p => p.SetData(promote));

    public static Popup ShowLeagueResultPopup(this PopupManager popups, SpecialEventData.PopupData.League.SeasonResult result) =>
        popups.TypedPopup<LeagueResultPopup>(LeagueResultPopup.PopupName, p => p.SetData(result));

    public static Popup ShowLevelUpPopup(this PopupManager popups, SpecialEventData.PopupData.LevelUPInfo.Info info) =>
        popups.TypedPopup<LevelUpPopup>(LevelUpPopup.PopupName, p => p.SetData(info));

    /// <summary>
    /// Used by FreeCoinsPopup once the bankrupt help is granted, with the server's reply as data.
    /// </summary>
    public static Popup ShowGetFreeCoinPopup(this PopupManager popups, FreeCoinsPopup.BankruptRecoveryCoinData data) =>
        popups.TypedPopup<GetFreeCoinPopup>(GetFreeCoinPopup.PopupName, p => p.SetData(data));

    /// <summary>
    /// Returns the concrete type, so a caller can go on using the popup without a cast.
    /// </summary>
    public static JackpotWinnerPopup ShowJackpotWinnerPopup(this PopupManager popups, string nickname, long total) =>
        popups.TypedPopup<JackpotWinnerPopup>(JackpotWinnerPopup.PopupName, p => p.Init(nickname, total));

    /// <summary>
    /// Both records have the same type, so the compiler cannot catch swapped arguments: the earlier
    /// standing goes first.
    /// </summary>
    public static LeagueNoticePopup ShowLeagueNoticePopup(this PopupManager popups, GetMyLeagueInfoData before, GetMyLeagueInfoData current) =>
        popups.TypedPopup<LeagueNoticePopup>(LeagueNoticePopup.PopupName, p => p.SetData(before, current));
}
