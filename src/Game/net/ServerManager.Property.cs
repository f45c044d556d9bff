using System.Collections;
using System.Text.Json.Nodes;

namespace Vorna.Game.Net;

// The front of the property, achievement and report actions: PropertyActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Asks the own property data; when answered, refreshes the own picture and then raises <see cref="OnGetUserData"/>. Main thread.</summary>
    public void GetUserProperty() => Property.GetUserProperty();

    /// <summary>Another player's properties; <see cref="OnGetPlayerProperty"/> gets the reply text. Main thread.</summary>
    public void GetPlayerPropertyData(int playerID) => Property.GetPlayerPropertyData(playerID);

    /// <summary>The own property list; <see cref="OnGetUserPropertyList"/> gets the reply text. Main thread.</summary>
    public void GetUserPropertyList() => Property.GetUserPropertyList();

    /// <summary>Buys a property with coins for the players named. Main thread.</summary>
    public void BuyProperty(int propertyID, List<int> targetIDs) => Property.BuyProperty(propertyID, targetIDs);

    /// <summary>Buys a property with diamonds for the players named, then calls <paramref name="callback"/>. Main thread.</summary>
    public void BuyPropertyUseDiamond(int propertyID, List<int> targetIDs, Action? callback) => Property.BuyPropertyUseDiamond(propertyID, targetIDs, callback);

    /// <summary>Sells one property; <see cref="OnSellProperty"/> gets the reply text. Main thread.</summary>
    public void SellProperty(int propertyID) => Property.SellProperty(propertyID);

    /// <summary>The girl collection; <see cref="OnGetMyGirlList"/> gets the reply text. Main thread.</summary>
    public void GetMyGirlList() => Property.GetMyGirlList();

    /// <summary>Changes the active girl; <see cref="OnChangeActiveGirl"/> gets the reply text. Main thread.</summary>
    public void ChangeActiveGirl(int girlID) => Property.ChangeActiveGirl(girlID);

    /// <summary>A player's achievements; <see cref="OnGetAchievementList"/> gets the reply text. Main thread.</summary>
    public void GetPlayerAchievement(int targetID) => Property.GetPlayerAchievement(targetID);

    /// <summary>Reports a player for one report type and records the report for the run. Main thread.</summary>
    public void SendReportServer(int tId, string tNick, string reportType) => Property.SendReportServer(tId, tNick, reportType);

    /// <summary>The report types by code with their button texts, to <paramref name="callback"/>. Main thread.</summary>
    public void GetReportTypeList(Action<Dictionary<string, string>>? callback) => Property.GetReportTypeList(callback);

    /// <summary>The drop-down menu list, handed on whole to <paramref name="callback"/>. Main thread.</summary>
    public void GetDropDownMenuList(Action<JsonArray>? callback) => Property.GetDropDownMenuList(callback);

    public IEnumerator ServerGetUserProperty() => Property.ServerGetUserProperty();

    public IEnumerator ServerGetPlayerPropertyData(int playerID) => Property.ServerGetPlayerPropertyData(playerID);

    public IEnumerator ServerGetUserPropertyList() => Property.ServerGetUserPropertyList();

    public IEnumerator ServerBuyPropertyUseCoins(int propertyID, List<int> targetIDs) => Property.ServerBuyPropertyUseCoins(propertyID, targetIDs);

    public IEnumerator ServerBuyPropertyUseDiamond(int propertyID, List<int> targetIDs, Action? callback) => Property.ServerBuyPropertyUseDiamond(propertyID, targetIDs, callback);

    public IEnumerator ServerSellProperty(int propertyID) => Property.ServerSellProperty(propertyID);

    public IEnumerator ServerGetMyGirlList() => Property.ServerGetMyGirlList();

    public IEnumerator ServerChangeActiveGirl(int girlID) => Property.ServerChangeActiveGirl(girlID);

    public IEnumerator ServerGetPlayerAchievement(int targetID) => Property.ServerGetPlayerAchievement(targetID);

    public IEnumerator UserReportSend(int tId, string tNick, string reportType) => Property.UserReportSend(tId, tNick, reportType);

    public IEnumerator ServerGetReportTypeList(Action<Dictionary<string, string>>? callback) => Property.ServerGetReportTypeList(callback);

    public IEnumerator ServerGetDropDownMenuList(Action<JsonArray>? callback) => Property.ServerGetDropDownMenuList(callback);
}
