using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Property web actions: listing, buying (for oneself or as a gift) and selling collectible
// properties, the girl collection, achievements, player reports and two server-driven lists.
public sealed partial class ServerManager
{
    const string OfflineEnglish = "The device is not connected to the Internet. Please check your current Internet connection.";

    /// <summary>Asks the own property data; when answered, refreshes the own picture and then raises <see cref="OnGetUserData"/>. Main thread.</summary>
    public void GetUserProperty() => StartRoutine(ServerGetUserProperty());
    /// <summary>Another player's properties; <see cref="OnGetPlayerProperty"/> gets the reply text. Main thread.</summary>
    public void GetPlayerPropertyData(int playerID) => StartRoutine(ServerGetPlayerPropertyData(playerID));
    /// <summary>The own property list; <see cref="OnGetUserPropertyList"/> gets the reply text. Main thread.</summary>
    public void GetUserPropertyList() => StartRoutine(ServerGetUserPropertyList());
    /// <summary>Buys a property with coins for the players named. Main thread.</summary>
    public void BuyProperty(int propertyID, List<int> targetIDs) => StartRoutine(ServerBuyPropertyUseCoins(propertyID, targetIDs));
    /// <summary>Buys a property with diamonds for the players named, then calls <paramref name="callback"/>. Main thread.</summary>
    public void BuyPropertyUseDiamond(int propertyID, List<int> targetIDs, Action? callback) => StartRoutine(ServerBuyPropertyUseDiamond(propertyID, targetIDs, callback));
    /// <summary>Sells one property; <see cref="OnSellProperty"/> gets the reply text. Main thread.</summary>
    public void SellProperty(int propertyID) => StartRoutine(ServerSellProperty(propertyID));
    /// <summary>The girl collection; <see cref="OnGetMyGirlList"/> gets the reply text. Main thread.</summary>
    public void GetMyGirlList() => StartRoutine(ServerGetMyGirlList());
    /// <summary>Changes the active girl; <see cref="OnChangeActiveGirl"/> gets the reply text. Main thread.</summary>
    public void ChangeActiveGirl(int girlID) => StartRoutine(ServerChangeActiveGirl(girlID));
    /// <summary>A player's achievements; <see cref="OnGetAchievementList"/> gets the reply text. Main thread.</summary>
    public void GetPlayerAchievement(int targetID) => StartRoutine(ServerGetPlayerAchievement(targetID));
    /// <summary>Reports a player for one report type and records the report for the run. Main thread.</summary>
    public void SendReportServer(int tId, string tNick, string reportType) => StartRoutine(UserReportSend(tId, tNick, reportType));
    /// <summary>The report types by code with their button texts, to <paramref name="callback"/>. Main thread.</summary>
    public void GetReportTypeList(Action<Dictionary<string, string>>? callback) => StartRoutine(ServerGetReportTypeList(callback));
    /// <summary>The drop-down menu list, handed on whole to <paramref name="callback"/>. Main thread.</summary>
    public void GetDropDownMenuList(Action<JsonArray>? callback) => StartRoutine(ServerGetDropDownMenuList(callback));

    public IEnumerator ServerGetUserProperty()
    {
        var request = TokenRequest("GetUserPropertyData");
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (StandardFailure(outcome)) yield break;
        yield return TryDownloadUserPhoto();
        OnGetUserData?.Invoke();
    }

    public IEnumerator ServerGetPlayerPropertyData(int playerID)
    {
        var request = NewRequest("GetPlayerPropertyData");
        request["PlayerID"] = playerID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (StandardFailure(outcome)) yield break;
        OnGetPlayerProperty?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetUserPropertyList()
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetUserPropertyList"), outcome);
        if (StandardFailure(outcome)) yield break;
        OnGetUserPropertyList?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerBuyPropertyUseCoins(int propertyID, List<int> targetIDs) => BuyPropertyRoutine("BuyPropertyUseCoin", propertyID, targetIDs, null);

    public IEnumerator ServerBuyPropertyUseDiamond(int propertyID, List<int> targetIDs, Action? callback) => BuyPropertyRoutine("BuyPropertyUseDiamond", propertyID, targetIDs, callback);

    IEnumerator BuyPropertyRoutine(string action, int propertyID, List<int> targetIDs, Action? callback)
    {
        var request = TokenRequest(action);
        request["PropertyID"] = propertyID;
        request["TargetIDs"] = IdListText(targetIDs ?? []);
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome, overlay: true);
        if (SpendingFailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, action);
        if (reply == null) yield break;
        PopupManager.Instance.ShowFadeMessagePopup(TextOf(reply, "Message"), FadeBlue, 2f);
        if (LongOf(reply, "InHandMoney") is long coins) PlayerData.InHandMoney = coins;
        callback?.Invoke();
    }

    public IEnumerator ServerSellProperty(int propertyID)
    {
        var request = TokenRequest("SellProperty");
        request["PropertyID"] = propertyID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (FailureWithNotice(outcome)) yield break;
        OnSellProperty?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetMyGirlList()
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetMyGirlList"), outcome);
        if (FailureWithNotice(outcome)) yield break;
        OnGetMyGirlList?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerChangeActiveGirl(int girlID)
    {
        var request = TokenRequest("ChangeActiveGirl");
        request["GirlID"] = girlID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (FailureWithNotice(outcome)) yield break;
        OnChangeActiveGirl?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetPlayerAchievement(int targetID)
    {
        var request = TokenRequest("GetUserAchievement");
        request["TargetID"] = targetID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (StandardFailure(outcome)) yield break;
        OnGetAchievementList?.Invoke(outcome.Reply!);
    }

    public IEnumerator UserReportSend(int tId, string tNick, string reportType)
    {
        var request = TokenRequest("ReportUser");
        request["TargetID"] = tId;
        request["ReportType"] = reportType;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome, netLog: false);
        if (outcome.TransportError != null)
        {
            // Every language index finds the same English text.
            SendServerError("E001", [OfflineEnglish, OfflineEnglish, OfflineEnglish, OfflineEnglish], outcome.TransportError);
            yield break;
        }
        if (StandardFailure(outcome)) yield break;
        GlobalVariables.reportedPlayer.FirstOrDefault(r => r.reportType == reportType)?.playerIDs.Add(tId);
    }

    public IEnumerator ServerGetReportTypeList(Action<Dictionary<string, string>>? callback)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetReportTypeList"), outcome, netLog: false);
        if (StandardFailure(outcome)) yield break;
        Debug.Log(outcome.Reply);
        var types = JsonReply.Read<Dictionary<string, string>>(outcome.Reply, "GetReportTypeList");
        if (types != null) callback?.Invoke(types);
    }

    public IEnumerator ServerGetDropDownMenuList(Action<JsonArray>? callback)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetDropDownMenuList"), outcome, netLog: false);
        if (outcome.TransportError == null) PopupManager.Instance.HidePopups(TransactionPopup);
        if (FailureWithNotice(outcome)) yield break;
        Debug.Log(outcome.Reply);
        JsonArray? list = null;
        try { list = JsonNode.Parse(outcome.Reply!) as JsonArray; }
        catch (JsonException) { }
        if (list == null) { Debug.LogWarning("GetDropDownMenuList: the reply is not a JSON array"); yield break; }
        callback?.Invoke(list);
    }

    /// <summary>A text value of a reply object, or the empty text when it is missing or not text.</summary>
    internal static string TextOf(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";

    /// <summary>A whole-number value of a reply object, or null when it is missing or not a whole number.</summary>
    internal static long? LongOf(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n) ? n : null;
}
