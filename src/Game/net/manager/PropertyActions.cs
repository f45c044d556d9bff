/*
 * Sends one server request per operation and turns the answer into a manager event, a callback or
 * a popup. The plain methods only hand a routine to m.StartRoutine; the routine builds the
 * request, yields on web.PostGameData, which fills a WebOutcome, and stops early when a failure
 * check returns true. Several routines pass the reply text on unparsed, so their listeners do the
 * reading. The buy routines also write the new balance to m.PlayerData, and a delivered report is
 * noted in GlobalVariables.reportedPlayer.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// Collectible properties (listing, buying for oneself or as a gift, selling), the girl collection, achievements,
/// player reports and two server-driven lists. Main thread.
/// </summary>
internal sealed class PropertyActions(ServerManager m, WebGateway web)
{
    /// <summary>
    /// Passed four times in one array when a player report cannot be sent, so the wording is the
    /// same at each index.
    /// </summary>
    const string OfflineEnglish = "The device is not connected to the Internet. Please check your current Internet connection.";

    /// <summary>
    /// The routines are iterators or return one, so calling a Server method alone sends nothing;
    /// the request goes out only once the enumerator is run, which StartRoutine is asked to do
    /// here.
    /// </summary>
    public void GetUserProperty() => m.StartRoutine(ServerGetUserProperty());
    public void GetPlayerPropertyData(int playerID) => m.StartRoutine(ServerGetPlayerPropertyData(playerID));
    public void GetUserPropertyList() => m.StartRoutine(ServerGetUserPropertyList());
    public void BuyProperty(int propertyID, List<int> targetIDs) => m.StartRoutine(ServerBuyPropertyUseCoins(propertyID, targetIDs));
    public void BuyPropertyUseDiamond(int propertyID, List<int> targetIDs, Action? callback) => m.StartRoutine(ServerBuyPropertyUseDiamond(propertyID, targetIDs, callback));
    public void SellProperty(int propertyID) => m.StartRoutine(ServerSellProperty(propertyID));
    public void GetMyGirlList() => m.StartRoutine(ServerGetMyGirlList());
    public void ChangeActiveGirl(int girlID) => m.StartRoutine(ServerChangeActiveGirl(girlID));
    public void GetPlayerAchievement(int targetID) => m.StartRoutine(ServerGetPlayerAchievement(targetID));
    public void SendReportServer(int tId, string tNick, string reportType) => m.StartRoutine(UserReportSend(tId, tNick, reportType));
    public void GetReportTypeList(Action<Dictionary<string, string>>? callback) => m.StartRoutine(ServerGetReportTypeList(callback));
    public void GetDropDownMenuList(Action<JsonArray>? callback) => m.StartRoutine(ServerGetDropDownMenuList(callback));

    /// <summary>
    /// The event is raised only after the photo routine has been waited for, and it carries no
    /// data. Listeners therefore have to read the user's state elsewhere rather than expect the
    /// reply.
    /// </summary>
    public IEnumerator ServerGetUserProperty()
    {
        var request = TokenRequest("GetUserPropertyData");
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        yield return m.TryDownloadUserPhoto();
        m.OnGetUserData?.Invoke();
    }

    /// <summary>
    /// Starts from NewRequest, unlike the other requests in this class, which start from
    /// TokenRequest; the player asked about is named by PlayerID.
    /// </summary>
    public IEnumerator ServerGetPlayerPropertyData(int playerID)
    {
        var request = NewRequest("GetPlayerPropertyData");
        request["PlayerID"] = playerID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        m.OnGetPlayerProperty?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetUserPropertyList()
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetUserPropertyList"), outcome);
        if (web.StandardFailure(outcome)) yield break;
        m.OnGetUserPropertyList?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerBuyPropertyUseCoins(int propertyID, List<int> targetIDs) => BuyPropertyRoutine("BuyPropertyUseCoin", propertyID, targetIDs, null);

    public IEnumerator ServerBuyPropertyUseDiamond(int propertyID, List<int> targetIDs, Action? callback) => BuyPropertyRoutine("BuyPropertyUseDiamond", propertyID, targetIDs, callback);

    /// <summary>
    /// Shared by coin and diamond purchases, which differ in the action name and in whether a
    /// callback is given. A null target list is sent as an empty one. A failed or unreadable reply
    /// ends the routine before the popup, the balance and the callback, so the callback means the
    /// purchase went through; callers get no signal from it otherwise.
    /// </summary>
    IEnumerator BuyPropertyRoutine(string action, int propertyID, List<int> targetIDs, Action? callback)
    {
        var request = TokenRequest(action);
        request["PropertyID"] = propertyID;
        request["TargetIDs"] = IdListText(targetIDs ?? []);
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome, overlay: true);
        if (web.SpendingFailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, action);
        if (reply == null) yield break;
        m.Popups.ShowFadeMessagePopup(TextOf(reply, "Message"), FadeBlue, 2f);
        // A reply without a readable InHandMoney leaves the old balance in place. This comes
        // before the callback, so the callback already sees the new amount.
        if (LongOf(reply, "InHandMoney") is long coins) m.PlayerData.InHandMoney = coins;
        callback?.Invoke();
    }

    public IEnumerator ServerSellProperty(int propertyID)
    {
        var request = TokenRequest("SellProperty");
        request["PropertyID"] = propertyID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        // A sale ends in exactly one of two events: a failure raises OnSellPropertyFailed after
        // the notice check, and a success raises OnSellProperty with the reply.
        if (web.FailureWithNotice(outcome))
        {
            m.OnSellPropertyFailed?.Invoke();
            yield break;
        }
        m.OnSellProperty?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetMyGirlList()
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetMyGirlList"), outcome);
        if (web.FailureWithNotice(outcome)) yield break;
        m.OnGetMyGirlList?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerChangeActiveGirl(int girlID)
    {
        var request = TokenRequest("ChangeActiveGirl");
        request["GirlID"] = girlID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.FailureWithNotice(outcome)) yield break;
        m.OnChangeActiveGirl?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetPlayerAchievement(int targetID)
    {
        var request = TokenRequest("GetUserAchievement");
        request["TargetID"] = targetID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        m.OnGetAchievementList?.Invoke(outcome.Reply!);
    }

    /// <summary>
    /// A transport error is handled apart from the other failures: it is reported as E001 with the
    /// offline text, and the routine ends before StandardFailure is reached. That later check is
    /// therefore left with the cases where the request did get through.
    /// </summary>
    public IEnumerator UserReportSend(int tId, string tNick, string reportType)
    {
        var request = TokenRequest("ReportUser");
        request["TargetID"] = tId;
        request["ReportType"] = reportType;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome, netLog: false);
        if (outcome.TransportError != null)
        {
            // Every language index finds the same English text.
            m.SendServerError("E001", [OfflineEnglish, OfflineEnglish, OfflineEnglish, OfflineEnglish], outcome.TransportError);
            yield break;
        }
        if (web.StandardFailure(outcome)) yield break;
        // Notes the reported player locally once the server has accepted the report. If no entry
        // has this report type, the null-conditional call skips the note without an error and no
        // entry is created.
        GlobalVariables.reportedPlayer.FirstOrDefault(r => r.reportType == reportType)?.playerIDs.Add(tId);
    }

    /// <summary>
    /// The callback runs only when the reply reads as a string-to-string map. A failure or an
    /// unreadable reply ends silently for the caller, so nothing should wait on the callback alone.
    /// </summary>
    public IEnumerator ServerGetReportTypeList(Action<Dictionary<string, string>>? callback)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetReportTypeList"), outcome, netLog: false);
        if (web.StandardFailure(outcome)) yield break;
        NetLog.Reply("GetReportTypeList", outcome.Reply);
        var types = JsonReply.Read<Dictionary<string, string>>(outcome.Reply, "GetReportTypeList");
        if (types != null) callback?.Invoke(types);
    }

    public IEnumerator ServerGetDropDownMenuList(Action<JsonArray>? callback)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetDropDownMenuList"), outcome, netLog: false);
        // Done before the failure check, so a server refusal closes the loading popup just as a
        // success does. With a transport error the popup is not hidden at this point.
        if (outcome.TransportError == null) m.Popups.HidePopups(LoadingTransactionPopup.PopupName);
        if (web.FailureWithNotice(outcome)) yield break;
        NetLog.Reply("GetDropDownMenuList", outcome.Reply);
        // Three bad replies end in the same warning: malformed text throws JsonException, the text
        // null parses to a null node, and an object such as {"a":1} fails the cast to JsonArray.
        // An empty array is valid and reaches the callback.
        JsonArray? list = null;
        try { list = JsonNode.Parse(outcome.Reply!) as JsonArray; }
        catch (JsonException) { }
        if (list == null) { Debug.LogWarning("GetDropDownMenuList: the reply is not a JSON array"); yield break; }
        callback?.Invoke(list);
    }
}
