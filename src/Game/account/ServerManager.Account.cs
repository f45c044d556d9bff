namespace Vorna.Game;

// The account side of the server manager's Facebook registration: the new account adopts the
// player's Facebook picture and the registration app event is logged.
public sealed partial class ServerManager
{
    partial void OnFacebookAccountRegistered()
    {
        var facebook = FacebookManager.instance;
        currentRetryCountGetProfilePicture = 0;
        facebook.LoadProfileImage(facebook.myFacebookInfo.id, GetFacebookProfilePicture);
        if (facebook.IsInit) facebook.LogAppEvent("fb_mobile_complete_registration");
    }

    partial void LoadFacebookPictureAgain(string url) => FacebookManager.instance.LoadPicture(url, GetFacebookProfilePicture);
}
