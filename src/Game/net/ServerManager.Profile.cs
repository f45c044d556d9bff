using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Profile web actions: the own profile, another player's profile, short profiles of
// many players, the nickname with its fee, and the personal message.
public sealed partial class ServerManager
{
    /// <summary>Fetches the own profile into <see cref="PlayerData"/>, raises <see cref="OnGetUserData"/>, then downloads the own picture. Main thread.</summary>
    public void GetUserData() => StartRoutine(ServerGetUserData());

    /// <summary>Fetches another player's profile; <see cref="OnGetPlayerData"/> gets the reply text. Main thread.</summary>
    public void GetPlayerData(int PlayerID) => StartRoutine(ServerGetPlayerData(PlayerID));

    /// <summary>Changes the nickname; <see cref="OnProfileNickEdit"/> on success. Main thread.</summary>
    public void ChangeNickname(string newNickname) => StartRoutine(ServerChangeNickname(newNickname));

    /// <summary>Asks the fee of a nickname change; <paramref name="callback"/> gets the reply object. Main thread.</summary>
    public void GetAmountFeeForChangeNickname(Action<JsonObject>? callback) => StartRoutine(ServerGetAmountFeeForChangeNickname(callback));

    /// <summary>Changes the personal message; <see cref="OnProfilePerEdit"/> on success. Main thread.</summary>
    public void ChangePersonalMessage(string newPersonalMessage) => StartRoutine(ServerChangePersonalMessage(newPersonalMessage));

    /// <summary>Fetches short profiles of the players; an empty list sends nothing. Main thread.</summary>
    public void GetPlayerProfileArray(List<int> playerIDs) => StartRoutine(ServerGetPlayerProfileArray(playerIDs));

    public IEnumerator ServerGetUserData()
    {
        var request = NewRequest("GetUserData");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome);
        if (StandardFailure(outcome)) yield break;
        var data = JsonReply.Read<UserProfileData>(outcome.Reply, "UserProfileData");
        if (data == null) yield break;
        PlayerData = data;
        OnGetUserData?.Invoke();
        yield return TryDownloadUserPhoto();
    }

    public IEnumerator ServerGetPlayerData(int playerID)
    {
        var request = NewRequest("GetPlayerData");
        request["PlayerID"] = playerID;
        request["UserID"] = PlayerData.PlayerID;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome);
        if (StandardFailure(outcome)) yield break;
        OnGetPlayerData?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerChangeNickname(string newNickname)
    {
        var request = NewRequest("ChangeUserNickname");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["NewNickname"] = newNickname;
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome);
        if (StandardFailure(outcome))
        {
            PopupManager.Instance.HidePopups("LoadingTransactionPopup");
            yield break;
        }
        OnProfileNickEdit?.Invoke();
    }

    public IEnumerator ServerGetAmountFeeForChangeNickname(Action<JsonObject>? callback)
    {
        var popups = PopupManager.Instance;
        popups.ShowPopup("LoadingTransactionPopup");
        var request = NewRequest("GetAmountFeeForChangeNickname");
        request["Token"] = StoredToken;
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome, netLog: false);
        if (outcome.TransportError == null) popups.HidePopups("LoadingTransactionPopup");
        if (StandardFailure(outcome))
        {
            if (outcome.Error != null)
            {
                Debug.Log("error");
                popups.ShowNotificationStorePopup(outcome.Error.Message);
            }
            yield break;
        }
        var o = JsonReply.ReadObject(outcome.Reply, "GetAmountFeeForChangeNickname");
        if (o != null) callback?.Invoke(o);
    }

    public IEnumerator ServerChangePersonalMessage(string newPersonalMessage)
    {
        var request = NewRequest("ChangeUserPersonalMessage");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["NewPersonalMessage"] = newPersonalMessage;
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome);
        if (StandardFailure(outcome)) yield break;
        OnProfilePerEdit?.Invoke();
    }

    public IEnumerator ServerGetPlayerProfileArray(List<int> playerIDs)
    {
        if (playerIDs == null || playerIDs.Count == 0) yield break;
        var request = NewRequest("GetTrimmedPlayerProfileArray");
        request["Token"] = StoredToken;
        request["UserID"] = PlayerData.PlayerID;
        request["PlayerID"] = new JsonArray(playerIDs.Select(id => (JsonNode?)id).ToArray()).ToJsonString();
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome);
        if (outcome.Reply != null)
        {
            Debug.Log("GetPlayerProfileArray success");
            OnGetPlayerProfileArray?.Invoke(outcome.Reply);
            yield break;
        }
        if (outcome.Error != null)
        {
            Debug.Log("GetPlayerProfileArray error : " + outcome.Error.ErrorCode);
            StandardFailure(outcome);
            var message = outcome.Error.Message;
            PopupManager.Instance.ShowNotificationStorePopup(message);
            OnGetPlayerProfileArrayFail?.Invoke(message);
        }
        else if (outcome.TransportError != null)
        {
            StandardFailure(outcome);
            OnGetPlayerProfileArrayFail?.Invoke(outcome.TransportError);
            PopupManager.Instance.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
        }
    }
}
