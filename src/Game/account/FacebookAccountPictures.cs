using Vorna.Engine.Rendering;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>The new account adopts the player's Facebook picture, and the registration app event is logged.</summary>
public sealed class FacebookAccountPictures : IFacebookAccountPictures
{
    public void AccountRegistered(Action<string, Sprite?> loaded)
    {
        var facebook = FacebookManager.instance;
        facebook.LoadProfileImage(facebook.myFacebookInfo.id, (url, picture) => loaded(url, picture));
        if (facebook.IsInit) facebook.LogAppEvent("fb_mobile_complete_registration");
    }

    public void LoadPicture(string url, Action<string, Sprite?> loaded) => FacebookManager.instance.LoadPicture(url, (address, picture) => loaded(address, picture));
}
