/*
 * Runs a Facebook login from inside a host screen. Show activates the view and starts the service
 * if needed; the button then starts the replacing form of FacebookLoginChain, where an early stop
 * and a cancel share OnFacebookCancel. On success the view tells its host through
 * LoginSuccessAction, hides itself and asks the server for the user data. A one-time picture
 * handler later refreshes the profile in the main menu.
 */
using Vorna.Game.Lobby;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>A small Facebook login panel placed in a screen or popup template (the property gift popup carries one).</summary>
public sealed partial class FacebookLoginView : Behaviour
{
    public Action? LoginSuccessAction;
    public GameObject loadingCircle = null!;
    public Text contentText = null!, warningText = null!;

    /// <summary>Shows the view with its texts and starts the Facebook service when it has not started.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        contentText.Value = AccountTexts.GetString("POPUPS", "FB_SIGNIN_CONTENT");
        warningText.Value = AccountTexts.GetString("POPUPS", "FB_SIGNIN_WARNING");
        var facebook = FacebookManager.instance;
        if (!facebook.IsInit) facebook.Initialize(null);
    }

    /// <summary>The login button.</summary>
    public void OnFacebookLoginButtonClick()
    {
        loadingCircle.SetActive(true);
        FacebookLoginChain.RunReplacing(this, OnFacebookCancel, OnFacebookCancel, OnSignInSuccess);
    }

    public void OnFacebookCancel() => loadingCircle.SetActive(false);

    public void OnSignInSuccess(string json)
    {
        loadingCircle.SetActive(false);
        LoginSuccessAction?.Invoke();
        GameObject.SetActive(false);
        var manager = ServerManager.Instance;
        // Removing before adding keeps a single subscription when another login succeeds before
        // the picture update arrives.
        manager.OnProfilePictureUpdate -= OnProfilePictureUpdate;
        manager.OnProfilePictureUpdate += OnProfilePictureUpdate;
        manager.GetUserData();
    }

    public void OnProfilePictureUpdate(string json)
    {
        // The update can arrive after this view is destroyed, so its circle is touched only while
        // it lives; the unsubscribing and the profile refresh happen either way.
        if (!IsDestroyed) loadingCircle.SetActive(false);
        ServerManager.Instance.OnProfilePictureUpdate -= OnProfilePictureUpdate;
        if (SceneManager.CurrentSceneName == MainMenuScene.SceneName)
            SceneManager.CurrentScene?.GameObject.GetComponentInChildren<ProfileObject>(true)?.UpdateUserProfile();
    }
}
