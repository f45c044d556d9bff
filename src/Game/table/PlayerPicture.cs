using System.Collections;
using System.Globalization;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>Pictures of other players from the content server, with the default picture by gender. Main thread.</summary>
public static partial class PlayerPicture
{
    /// <summary>The default picture: the woman's for any gender but 0.</summary>
    public static Sprite? Default(int gender) =>
        SpriteResourceManager.Instance.ProfileImage(gender == 0 ? 0 : 1) ?? GameResources.Store.Load<Sprite>(GameSprites.DefaultProfileName(gender == 0 ? 0 : 1));

    /// <summary>Downloads player <paramref name="playerId"/>'s picture and hands it to <paramref name="done"/>; the default picture on any failure.</summary>
    public static IEnumerator Fetch(World world, int playerId, int gender, Action<Sprite?> done)
    {
        var pictures = GameServices.Get<IPictureCodec>(); // on the game's flow, before the download hands control back
        var baseUrl = ServerManager.Instance.contentServerUrl;
        if (string.IsNullOrEmpty(baseUrl) || playerId < 0)
        {
            done(Default(gender));
            yield break;
        }
        var url = baseUrl + playerId.ToString(CultureInfo.InvariantCulture) + ".jpg?t=" + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
        var request = WebRequest.Get(url).Send(world);
        yield return request;
        var sprite = request.Succeeded && request.Bytes.Length > 0 ? pictures.Decode("Profile" + playerId, request.Bytes) : null;
        done(sprite ?? Default(gender));
    }
}
