using System.Collections;
using System.Globalization;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

// Pictures of the ranking and jackpot lists, fetched fresh from the content server each time.
public static partial class PlayerPicture
{
    /// <summary>
    /// Routine: downloads the player's picture into <paramref name="photo"/>; on any failure (no address, network or
    /// HTTP error, no picture) the default male picture stands. The image is hidden and shown again so it redraws.
    /// </summary>
    public static IEnumerator Download(Image photo, string playerId)
    {
        var address = ServerManager.Instance.contentServerUrl + playerId + ".jpg?t="
            + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
        Sprite? picture = null;
        WebRequest? download = null;
        try { download = WebRequest.Get(address); }
        catch (ArgumentException) { Debug.LogWarning("Player picture: no usable content-server address"); }
        if (download != null)
        {
            yield return download.Send(photo.World);
            if (download.Succeeded && download.Bytes.Length > 0)
                picture = GameServices.Get<IPictureCodec>().Decode("Player" + playerId, download.Bytes);
        }
        if (photo.IsDestroyed) yield break;
        photo.Sprite = picture ?? SpriteResourceManager.Instance.profileManImage;
        photo.GameObject.SetActive(false);
        photo.GameObject.SetActive(true);
    }
}
