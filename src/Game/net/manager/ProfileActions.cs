/*
 * Loads and edits player profiles and sets the own data and photo held by the ServerManager.
 * Public starters run the Server routines, which post through the WebGateway and report through
 * ServerManager events, or through a callback for the nickname fee. The own profile should be
 * loaded early, since other requests take the player's id from m.PlayerData and the default photo
 * depends on its gender. The nickname and message edits only pass on the reply; they leave
 * m.PlayerData as it is. The photo can come from the content server, an upload or Facebook, and
 * all three paths set m.PlayerPhoto.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// The own profile, other players' profiles, the nickname and personal message, and the own picture: download,
/// upload and adopting the Facebook picture of a new Facebook account. Main thread.
/// </summary>
internal sealed class ProfileActions(ServerManager m, WebGateway web)
{
    /// <summary>
    /// The services are looked up at first use, so this object can be built before they are
    /// registered.
    /// </summary>
    readonly Lazy<IPictureCodec> _codec = new(GameServices.Get<IPictureCodec>);
    readonly Lazy<IFacebookAccountPictures> _facebookPictures = new(GameServices.Get<IFacebookAccountPictures>);
    readonly Lazy<SpriteResourceManager> _sprites = new(() => SpriteResourceManager.Instance);

    public void GetUserData() => m.StartRoutine(ServerGetUserData());

    public void GetPlayerData(int playerID) => m.StartRoutine(ServerGetPlayerData(playerID));

    public void ChangeNickname(string newNickname) => m.StartRoutine(ServerChangeNickname(newNickname));

    public void GetAmountFeeForChangeNickname(Action<JsonObject>? callback) => m.StartRoutine(ServerGetAmountFeeForChangeNickname(callback));

    public void ChangePersonalMessage(string newPersonalMessage) => m.StartRoutine(ServerChangePersonalMessage(newPersonalMessage));

    public void GetPlayerProfileArray(List<int> playerIDs) => m.StartRoutine(ServerGetPlayerProfileArray(playerIDs));

    public IEnumerator ServerGetUserData()
    {
        var request = NewRequest("GetUserData");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        var data = JsonReply.Read<UserProfileData>(outcome.Reply, "UserProfileData");
        if (data == null) yield break;
        // Stored before the event so that handlers read the new profile, and before the photo
        // step, which needs its gender for the default picture. A reply that parses to null has
        // already ended the routine, keeping the old profile.
        m.PlayerData = data;
        m.OnGetUserData?.Invoke();
        yield return TryDownloadUserPhoto();
    }

    public IEnumerator ServerGetPlayerData(int playerID)
    {
        var request = NewRequest("GetPlayerData");
        // PlayerID is the profile asked for; UserID is the player who asks.
        request["PlayerID"] = playerID;
        request["UserID"] = m.PlayerData.PlayerID;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        m.OnGetPlayerData?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerChangeNickname(string newNickname)
    {
        var request = NewRequest("ChangeUserNickname");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["NewNickname"] = newNickname;
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome);
        if (web.StandardFailure(outcome))
        {
            // This routine does not open the overlay, but closes it on failure because
            // OnProfileNickEdit will not be raised then. On success it is left to others.
            m.Popups.HidePopups(LoadingTransactionPopup.PopupName);
            yield break;
        }
        m.OnProfileNickEdit?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetAmountFeeForChangeNickname(Action<JsonObject>? callback)
    {
        var popups = m.Popups;
        popups.ShowPopup(LoadingTransactionPopup.PopupName);
        var request = NewRequest("GetAmountFeeForChangeNickname");
        request["Token"] = StoredToken;
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome, netLog: false);
        // An error reply has no TransportError either, so the overlay is gone before the notice
        // below opens.
        if (outcome.TransportError == null) popups.HidePopups(LoadingTransactionPopup.PopupName);
        if (web.StandardFailure(outcome))
        {
            // Only an error reply gets a notice here; a transport error has just been passed to
            // StandardFailure. The callback is not called in either case.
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
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        m.OnProfilePerEdit?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetPlayerProfileArray(List<int> playerIDs)
    {
        // With no ids nothing is posted, and neither the success nor the failure event is raised.
        if (playerIDs == null || playerIDs.Count == 0) yield break;
        var request = NewRequest("GetTrimmedPlayerProfileArray");
        request["Token"] = StoredToken;
        request["UserID"] = m.PlayerData.PlayerID;
        // The ids travel as one string holding a JSON array, not as a nested array: 5 and 9 become
        // the text "[5,9]".
        request["PlayerID"] = new JsonArray(playerIDs.Select(id => (JsonNode?)id).ToArray()).ToJsonString();
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome);
        // Unlike the other profile requests, this one also reports failure through an event, so a
        // waiting screen hears of both results. An outcome with no reply, error or transport error
        // raises neither.
        if (outcome.Reply != null)
        {
            Debug.Log("GetPlayerProfileArray success");
            m.OnGetPlayerProfileArray?.Invoke(outcome.Reply);
            yield break;
        }
        if (outcome.Error != null)
        {
            Debug.Log("GetPlayerProfileArray error : " + outcome.Error.ErrorCode);
            // Called for its effects alone; the branch already establishes that the request
            // failed.
            web.StandardFailure(outcome);
            var message = outcome.Error.Message;
            m.Popups.ShowNotificationStorePopup(message);
            m.OnGetPlayerProfileArrayFail?.Invoke(message);
        }
        else if (outcome.TransportError != null)
        {
            web.StandardFailure(outcome);
            // Handlers get the raw transport text, while the player sees the localized
            // no-connection notice.
            m.OnGetPlayerProfileArrayFail?.Invoke(outcome.TransportError);
            m.Popups.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
        }
    }

    /// <summary>Facebook pictures asked again since the last one that arrived.</summary>
    public int currentRetryCountGetProfilePicture;

    public void UploadProfilePicture(Sprite newImage) => m.StartRoutine(ServerUploadProfilePicture(newImage));

    public IEnumerator TryDownloadUserPhoto()
    {
        // The id is appended directly, so any separator must be part of contentServerUrl. The
        // random number from 0 to 999 varies the address, as in "42.jpg?t=317", which makes a
        // cached older picture less likely to be returned.
        var address = web.contentServerUrl + m.PlayerID.ToString(CultureInfo.InvariantCulture) + ".jpg?t="
            + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
        Sprite? picture = null;
        WebRequest? download = null;
        // An unusable address throws here and leaves download null, which leads to the default
        // picture. The sending stands outside because C# forbids yield return in a try block that
        // has a catch.
        try { download = WebRequest.Get(address); }
        catch (ArgumentException) { Debug.LogWarning("TryDownloadUserPhoto: no usable content-server address"); }
        if (download != null)
        {
            yield return download.Send(m.World);
            // A failed download, an empty body or a null from Decode leaves picture null.
            if (download.Succeeded && download.Bytes.Length > 0) picture = _codec.Value.Decode("Profile" + m.PlayerID.ToString(CultureInfo.InvariantCulture), download.Bytes);
        }
        // Runs on every path that gets this far, so listeners are told of an update even when only
        // the default picture is set.
        m.PlayerPhoto = picture ?? DefaultPicture(m.PlayerData.Gender);
        m.OnProfilePictureUpdate?.Invoke("");
    }

    /// <summary>
    /// Any gender value other than Male gets the woman's image.
    /// </summary>
    Sprite? DefaultPicture(GenderType gender) => gender == GenderType.Male ? _sprites.Value.profileManImage : _sprites.Value.profileWomanImage;

    public IEnumerator ServerUploadProfilePicture(Sprite newImage)
    {
        // In an iterator this check runs when the routine takes its first step, not when the
        // method is called.
        ArgumentNullException.ThrowIfNull(newImage);
        var popups = m.Popups;
        popups.ShowPopup(LoadingTransactionPopup.PopupName);
        // Without pixels there is nothing to encode. The overlay opened just above has to be
        // closed before leaving.
        if (newImage.Pixels == null)
        {
            popups.HidePopups(LoadingTransactionPopup.PopupName);
            Debug.LogError("UploadProfilePicture: '" + newImage.Name + "' is a painted sprite; only pictures with pixels can be uploaded");
            yield break;
        }
        var png = _codec.Value.EncodePng(newImage);
        var request = NewRequest("ChangeProfilePicture");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var file = WebFormPart.File("ProfilePicture", m.PlayerID.ToString(CultureInfo.InvariantCulture), png, "application/octet-stream");
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.fileUploadUrl, request, outcome, fileParts: [file]);
        // Closed for every outcome, and before any notice is shown.
        popups.HidePopups(LoadingTransactionPopup.PopupName);
        // Transport errors are shown here and end the routine, so StandardFailure below sees only
        // the other outcomes.
        if (outcome.TransportError != null)
        {
            popups.ShowNotificationPopup("Error " + outcome.TransportError);
            yield break;
        }
        if (web.StandardFailure(outcome)) yield break;
        // Set only after the server accepted the upload; a refused one does not change PlayerPhoto
        // here.
        m.PlayerPhoto = newImage;
        m.OnChangeProfilePicture?.Invoke(outcome.Reply!);
    }

    /// <summary>
    /// Serves as both the entry point and the callback of LoadPicture, so it calls itself again
    /// through that service. A null texture means there is no picture yet and asks for one; a
    /// non-null texture is adopted.
    /// </summary>
    public void GetFacebookProfilePicture(string url, Sprite? texture)
    {
        Debug.Log("GetFacebookProfilePicture: " + url);
        if (texture != null)
        {
            // The picture is shown at once and uploaded afterwards, so a failed upload still
            // leaves it as the local photo.
            m.PlayerPhoto = texture;
            m.OnProfilePictureUpdate?.Invoke("");
            m.StartRoutine(ServerUploadProfilePicture(texture));
            return;
        }
        // The first request counts too: with a limit of 3, three calls with a null texture would
        // each ask for the picture and the fourth would give up.
        if (currentRetryCountGetProfilePicture < MaxFacebookPictureRetries)
        {
            currentRetryCountGetProfilePicture++;
            _facebookPictures.Value.LoadPicture(url, GetFacebookProfilePicture);
            return;
        }
        // Gives up without an event and leaves PlayerPhoto alone; the reset lets a later call
        // start asking again.
        currentRetryCountGetProfilePicture = 0;
    }
}
