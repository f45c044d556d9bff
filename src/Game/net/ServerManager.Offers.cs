using System.Collections;
using Vorna.Game.Events;

using Version = Vorna.Game.Framework.Version;

namespace Vorna.Game.Net;

// The promotion screen's tab list and tab contents; both show the transaction overlay and keep out of the net log.
public sealed partial class ServerManager
{
    /// <summary>The promotion tabs, to <paramref name="callback"/>. Main thread.</summary>
    public void GetPromotionTabInfo(Action<PromotionTabInfo>? callback) => StartRoutine(ServerGetPromotionTabInfo(callback));

    /// <summary>One promotion tab's content for a period ("" for the current one), to <paramref name="callback"/>. Main thread.</summary>
    public void GetPromotionTabDetailInfo(string tabID, string date, Action<PromotionView.PromotionTabDetailData>? callback) =>
        StartRoutine(ServerGetPromotionTabDetailInfo(tabID, date, callback));

    public IEnumerator ServerGetPromotionTabInfo(Action<PromotionTabInfo>? callback)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetPromotionTabInfo"), outcome, netLog: false, overlay: true);
        if (FailureWithNotice(outcome)) yield break;
        var data = JsonReply.Read<PromotionTabInfo>(outcome.Reply, "PromotionTabInfo");
        if (data != null) callback?.Invoke(data);
    }

    public IEnumerator ServerGetPromotionTabDetailInfo(string tabID, string date, Action<PromotionView.PromotionTabDetailData>? callback)
    {
        var request = TokenRequest("GetPromotionTabDetailInfo");
        request["tab_id"] = tabID;
        request["promo_date_txt"] = date ?? "";
        request["Version"] = Version.Parse(GetVersion.ClientVersion)?.ToString() ?? GetVersion.ClientVersion;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome, netLog: false, overlay: true);
        if (FailureWithNotice(outcome)) yield break;
        var data = JsonReply.Read<PromotionView.PromotionTabDetailData>(outcome.Reply, "PromotionTabDetailData");
        if (data != null) callback?.Invoke(data);
    }
}
