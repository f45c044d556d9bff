using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The typed openers of the rewarded-video popup and of the event and reward popups that show a record. Main thread.</summary>
public static class EventPopupOpeners
{
    public static Popup ShowVideoPopup(this PopupManager popups, long money)
    {
        var video = popups.TypedPopup<TapjoyVideoPopup>(TapjoyVideoPopup.PopupName, show: true);
        video._money = money;
        return video;
    }

    public static Popup ShowWelcomeBackBonus(this PopupManager popups, long reward)
    {
        var bonus = popups.TypedPopup<WelcomeBackBonus>(WelcomeBackBonus.PopupName, show: true);
        bonus.SetData(reward);
        return bonus;
    }

    public static Popup ShowVIPLevelUpPopup(this PopupManager popups, SpecialEventData.Vip.Info info)
    {
        var levelUp = popups.TypedPopup<VIPLevelUpPopup>(VIPLevelUpPopup.PopupName, show: true);
        levelUp.SetData(info);
        return levelUp;
    }

    public static Popup ShowLeaguePromotePopup(this PopupManager popups, SpecialEventData.PopupData.League.Promote promote)
    {
        var notice = popups.TypedPopup<LeaguePromotePopup>(LeaguePromotePopup.PopupName, show: true);
        notice.SetData(promote);
        return notice;
    }

    public static Popup ShowLeagueResultPopup(this PopupManager popups, SpecialEventData.PopupData.League.SeasonResult result)
    {
        var notice = popups.TypedPopup<LeagueResultPopup>(LeagueResultPopup.PopupName, show: true);
        notice.SetData(result);
        return notice;
    }

    public static Popup ShowLevelUpPopup(this PopupManager popups, SpecialEventData.PopupData.LevelUPInfo.Info info)
    {
        var levelUp = popups.TypedPopup<LevelUpPopup>(LevelUpPopup.PopupName, show: true);
        levelUp.SetData(info);
        return levelUp;
    }

    public static Popup ShowGetFreeCoinPopup(this PopupManager popups, FreeCoinsPopup.BankruptRecoveryCoinData data)
    {
        var coins = popups.TypedPopup<GetFreeCoinPopup>(GetFreeCoinPopup.PopupName, show: true);
        coins.SetData(data);
        return coins;
    }
}
