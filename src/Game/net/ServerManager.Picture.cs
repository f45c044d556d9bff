using System.Collections;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Net;

// The front of the own picture: ProfileActions does the work.
public sealed partial class ServerManager
{
    public const int MaxFacebookPictureRetries = 3;

    /// <summary>Turns downloaded picture bytes into a sprite; null (the default) means no decoder, so downloads fall back to the default picture.</summary>
    public static Func<byte[], Sprite?>? PictureDecoder { get; set; }

    /// <summary>Encodes a picture as JPEG at the given quality for the upload; null (the default) means uploads cannot be made.</summary>
    public static Func<Sprite, int, byte[]?>? PictureEncoder { get; set; }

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
