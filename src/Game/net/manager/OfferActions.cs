/*
 * Fetches the promotion tab list and the content of a single tab, and hands the parsed record to
 * the caller's callback. Both routines take the same path: post, stop on failure, parse, call
 * back. The callback is the only way a result leaves, and it is not invoked after a failure or
 * when parsing yields null, so a caller must not count on it to end a waiting state.
 */
using System.Collections;
using Version = Vorna.Game.Framework.Version;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// The promotion screen's tab list and tab contents; both show the transaction overlay and keep out of the net
/// log. Main thread.
/// </summary>
internal sealed class OfferActions(ServerManager m, WebGateway web)
{
    public void GetPromotionTabInfo(Action<PromotionTabInfo>? callback) => m.StartRoutine(ServerGetPromotionTabInfo(callback));

    /// <summary>One tab's content, read as the screen's record <typeparamref name="T"/>.</summary>
    public void GetPromotionTabDetailInfo<T>(string tabID, string date, Action<T>? callback) where T : class =>
        m.StartRoutine(ServerGetPromotionTabDetailInfo(tabID, date, callback));

    public IEnumerator ServerGetPromotionTabInfo(Action<PromotionTabInfo>? callback)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetPromotionTabInfo"), outcome, netLog: false, overlay: true);
        if (web.FailureWithNotice(outcome)) yield break;
        var data = JsonReply.Read<PromotionTabInfo>(outcome.Reply, "PromotionTabInfo");
        if (data != null) callback?.Invoke(data);
    }

    public IEnumerator ServerGetPromotionTabDetailInfo<T>(string tabID, string date, Action<T>? callback) where T : class
    {
        var request = TokenRequest("GetPromotionTabDetailInfo");
        request["tab_id"] = tabID;
        // A null date is sent as empty text, so the field is present as a string either way.
        request["promo_date_txt"] = date ?? "";
        // Sends the parsed version's own text form; if the client version does not parse, its raw
        // text is sent instead.
        request["Version"] = Version.Parse(GetVersion.ClientVersion)?.ToString() ?? GetVersion.ClientVersion;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome, netLog: false, overlay: true);
        if (web.FailureWithNotice(outcome)) yield break;
        // T comes from the caller's callback type, so the caller has to pair tabID with the record
        // that fits that tab.
        var data = JsonReply.Read<T>(outcome.Reply, "PromotionTabDetailData");
        if (data != null) callback?.Invoke(data);
    }
}
