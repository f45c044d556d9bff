using System.Collections;
using System.Globalization;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The own profile picture: download from the content server, upload, and adopting the Facebook
// picture of a newly registered Facebook account.
public sealed partial class ServerManager
{
    public const int MaxFacebookPictureRetries = 3;

    /// <summary>Turns downloaded picture bytes into a sprite; null (the default) means no decoder, so downloads fall back to the default picture.</summary>
    public static Func<byte[], Sprite?>? PictureDecoder { get; set; }

    /// <summary>Encodes a picture as JPEG at the given quality for the upload; null (the default) means uploads cannot be made.</summary>
    public static Func<Sprite, int, byte[]?>? PictureEncoder { get; set; }

    /// <summary>Uploads <paramref name="newImage"/> as the own picture; <see cref="OnChangeProfilePicture"/> on success. Main thread.</summary>
    public void UploadProfilePicture(Sprite newImage) => StartRoutine(ServerUploadProfilePicture(newImage));

    /// <summary>Downloads the own picture from the content server into <see cref="PlayerPhoto"/> (the default picture on any failure), then raises <see cref="OnProfilePictureUpdate"/>.</summary>
    public IEnumerator TryDownloadUserPhoto()
    {
        var address = contentServerUrl + PlayerID.ToString(CultureInfo.InvariantCulture) + ".jpg?t="
            + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
        Sprite? picture = null;
        WebRequest? download = null;
        try { download = WebRequest.Get(address); }
        catch (ArgumentException) { Debug.LogWarning("TryDownloadUserPhoto: no usable content-server address"); }
        if (download != null)
        {
            yield return download.Send(World);
            if (download.Succeeded && download.Bytes.Length > 0) picture = PictureDecoder?.Invoke(download.Bytes);
        }
        PlayerPhoto = picture ?? DefaultPicture(PlayerData.Gender);
        OnProfilePictureUpdate?.Invoke("");
    }

    static Sprite? DefaultPicture(GenderType gender)
    {
        var sprites = SpriteResourceManager.Instance;
        if (sprites == null) return null;
        return gender == GenderType.Male ? sprites.profileManImage : sprites.profileWomanImage;
    }

    public IEnumerator ServerUploadProfilePicture(Sprite newImage)
    {
        ArgumentNullException.ThrowIfNull(newImage);
        var popups = PopupManager.Instance;
        popups.ShowPopup("LoadingTransactionPopup");
        var jpeg = PictureEncoder?.Invoke(newImage, 75);
        if (jpeg == null)
        {
            popups.HidePopups("LoadingTransactionPopup");
            Debug.LogError("UploadProfilePicture: no picture encoder is installed (ServerManager.PictureEncoder)");
            yield break;
        }
        var request = NewRequest("ChangeProfilePicture");
        request["Token"] = StoredToken;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        var file = WebFormPart.File("ProfilePicture", PlayerID.ToString(CultureInfo.InvariantCulture), jpeg, "application/octet-stream");
        var outcome = new WebOutcome();
        yield return PostWebAction(fileUploadUrl, request, outcome, fileParts: [file]);
        popups.HidePopups("LoadingTransactionPopup");
        if (outcome.TransportError != null)
        {
            popups.ShowNotificationPopup("Error " + outcome.TransportError);
            yield break;
        }
        if (StandardFailure(outcome)) yield break;
        PlayerPhoto = newImage;
        OnChangeProfilePicture?.Invoke(outcome.Reply!);
    }

    /// <summary>
    /// The callback of the Facebook picture loader after a Facebook registration: adopts and uploads the
    /// picture, or asks for it again (at most three more times) when it arrived empty. Main thread.
    /// </summary>
    public void GetFacebookProfilePicture(string url, Sprite? texture)
    {
        Debug.Log("GetFacebookProfilePicture: " + url);
        if (texture != null)
        {
            PlayerPhoto = texture;
            OnProfilePictureUpdate?.Invoke("");
            StartRoutine(ServerUploadProfilePicture(texture));
            return;
        }
        if (currentRetryCountGetProfilePicture < MaxFacebookPictureRetries)
        {
            currentRetryCountGetProfilePicture++;
            GameServices.Get<IFacebookAccountPictures>().LoadPicture(url, GetFacebookProfilePicture);
            return;
        }
        currentRetryCountGetProfilePicture = 0;
    }
}
