using Vorna.Game.Account;
using Vorna.Game.Framework;
namespace Vorna.Game.Social;

// The friends screen's Facebook actions: the invitation, the login and the retry of the friend list.
public sealed partial class FriendsScene
{
    /// <summary>The Facebook invitation button: the invitation, or first the sign-in prompt. Main thread.</summary>
    public void OnInviteFromFacebook()
    {
        SoundManager.Instance.PlayButtonSound();
        if (FacebookManager.instance.IsAuth)
        {
            OpenNewInvitation();
            return;
        }
        PopupManager.Instance.ShowNeedFacebookSignInPopup(FacebookLoginSuccessAction);
    }

    /// <summary>After a sign-in from the prompt: the invitation opens. Main thread.</summary>
    public void FacebookLoginSuccessAction() => OpenNewInvitation();

    static void OpenNewInvitation()
    {
        PopupManager.Instance.TypedPopup<NewFaceBookInvitePopup>(NewFaceBookInvitePopup.PopupName, popup =>
        {
            popup.CloseAction = null;
            popup.SetData(new NewFaceBookInviteData());
        });
    }

    /// <summary>The Facebook login button: login, profile, then the game sign-in with that identity. Main thread.</summary>
    public void OnFacebookLogin() => FacebookLoginChain.Run(this, () => { }, null);

    /// <summary>The retry of the Facebook friend list. Main thread.</summary>
    public void OnRetry()
    {
        friendsWindow.GetFBListError?.GameObject.SetActive(false);
        LoadingCircle?.SetActive(true);
        var facebook = FacebookManager.instance;
        if (!facebook.IsAuth)
        {
            OnRetryFinish();
            return;
        }
        facebook.onLoadMyFacebookInfo = OnRetryFinish;
        facebook.LoadMyFacebookData(false);
    }

    public void OnRetryFinish()
    {
        LoadingCircle?.SetActive(false);
        friendsWindow.OnFBFriendsClick();
    }
}
