using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Net;

// The front of the profile actions and the own picture: ProfileActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Fetches the own profile into <see cref="PlayerData"/>, raises <see cref="OnGetUserData"/>, then downloads the own picture. Main thread.</summary>
    public void GetUserData() => Profile.GetUserData();

    /// <summary>Fetches another player's profile; <see cref="OnGetPlayerData"/> gets the reply text. Main thread.</summary>
    public void GetPlayerData(int PlayerID) => Profile.GetPlayerData(PlayerID);

    /// <summary>Changes the nickname; <see cref="OnProfileNickEdit"/> on success. Main thread.</summary>
    public void ChangeNickname(string newNickname) => Profile.ChangeNickname(newNickname);

    /// <summary>Asks the fee of a nickname change; <paramref name="callback"/> gets the reply object. Main thread.</summary>
    public void GetAmountFeeForChangeNickname(Action<JsonObject>? callback) => Profile.GetAmountFeeForChangeNickname(callback);

    /// <summary>Changes the personal message; <see cref="OnProfilePerEdit"/> on success. Main thread.</summary>
    public void ChangePersonalMessage(string newPersonalMessage) => Profile.ChangePersonalMessage(newPersonalMessage);

    /// <summary>Fetches short profiles of the players; an empty list sends nothing. Main thread.</summary>
    public void GetPlayerProfileArray(List<int> playerIDs) => Profile.GetPlayerProfileArray(playerIDs);

    public IEnumerator ServerGetUserData() => Profile.ServerGetUserData();

    public IEnumerator ServerGetPlayerData(int playerID) => Profile.ServerGetPlayerData(playerID);

    public IEnumerator ServerChangeNickname(string newNickname) => Profile.ServerChangeNickname(newNickname);

    public IEnumerator ServerGetAmountFeeForChangeNickname(Action<JsonObject>? callback) => Profile.ServerGetAmountFeeForChangeNickname(callback);

    public IEnumerator ServerChangePersonalMessage(string newPersonalMessage) => Profile.ServerChangePersonalMessage(newPersonalMessage);

    public IEnumerator ServerGetPlayerProfileArray(List<int> playerIDs) => Profile.ServerGetPlayerProfileArray(playerIDs);

    public const int MaxFacebookPictureRetries = 3;

    public int currentRetryCountGetProfilePicture { get => Profile.currentRetryCountGetProfilePicture; set => Profile.currentRetryCountGetProfilePicture = value; }

    /// <summary>Uploads <paramref name="newImage"/> as the own picture; <see cref="OnChangeProfilePicture"/> on success. Main thread.</summary>
    public void UploadProfilePicture(Sprite newImage) => Profile.UploadProfilePicture(newImage);

    /// <summary>Downloads the own picture from the content server into <see cref="PlayerPhoto"/> (the default picture on any failure), then raises <see cref="OnProfilePictureUpdate"/>.</summary>
    public IEnumerator TryDownloadUserPhoto() => Profile.TryDownloadUserPhoto();

    public IEnumerator ServerUploadProfilePicture(Sprite newImage) => Profile.ServerUploadProfilePicture(newImage);

    /// <summary>
    /// The callback of the Facebook picture loader after a Facebook registration: adopts and uploads the
    /// picture, or asks for it again (at most three more times) when it arrived empty. Main thread.
    /// </summary>
    public void GetFacebookProfilePicture(string url, Sprite? texture) => Profile.GetFacebookProfilePicture(url, texture);
}
