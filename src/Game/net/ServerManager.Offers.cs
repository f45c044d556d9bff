using System.Collections;
using Vorna.Game.Events;


namespace Vorna.Game.Net;

// The front of the promotion tabs: OfferActions does the work.
public sealed partial class ServerManager
{
    /// <summary>The promotion tabs, to <paramref name="callback"/>. Main thread.</summary>
    public void GetPromotionTabInfo(Action<PromotionTabInfo>? callback) => Offers.GetPromotionTabInfo(callback);

    /// <summary>One promotion tab's content for a period ("" for the current one), to <paramref name="callback"/>. Main thread.</summary>
    public void GetPromotionTabDetailInfo(string tabID, string date, Action<PromotionView.PromotionTabDetailData>? callback) => Offers.GetPromotionTabDetailInfo(tabID, date, callback);

    public IEnumerator ServerGetPromotionTabInfo(Action<PromotionTabInfo>? callback) => Offers.ServerGetPromotionTabInfo(callback);

    public IEnumerator ServerGetPromotionTabDetailInfo(string tabID, string date, Action<PromotionView.PromotionTabDetailData>? callback) => Offers.ServerGetPromotionTabDetailInfo(tabID, date, callback);
}
