/*
 * Offers a guest three ways on: Facebook login, e-mail sign-in and sign-up. Show writes the texts
 * in the active language each time the panel opens. The two e-mail routes open another popup and
 * hide this one, while the Facebook route keeps the panel up under a loading circle until
 * FacebookLoginChain calls back. A successful login ends in OnSignInSuccess, which refreshes what
 * depends on the account and closes the panel.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>Shown to a guest instead of a members-only feature: the benefits of an account and the ways to get one.</summary>
public sealed partial class NeedSignInPanel : Popup
{
    public const string PopupName = ScreenNames.NeedSignInPanel;

    public Text title = null!, benefitsContent = null!, description = null!, SignInText = null!, SignUpText = null!, SignInWithEmailText = null!, SignUpHereText = null!;
    public Image SignInImage = null!;
    public Sprite? SignInResEN, SignInResCN;
    public GameObject LoadingCircle = null!;

    public override void Show()
    {
        base.Show();
        title.Value = AccountTexts.GetString("POPUPS", "NEED_SIGNIN_TITLE");
        benefitsContent.Value = AccountTexts.GetString("POPUPS", "NEED_SIGNIN_BENEFITS");
        description.Value = AccountTexts.GetString("POPUPS", "NEED_SIGNIN_DESCRIPTION");
        SignInText.Value = AccountTexts.GetString("POPUPS", "NEED_SIGNIN_EMAIL_SIGNIN");
        SignUpText.Value = AccountTexts.GetString("POPUPS", "NEED_SIGNIN_SIGNUP");
        SignInWithEmailText.Value = AccountTexts.GetString("POPUPS", "SIGN_IN_WITH_EMAIL");
        SignUpHereText.Value = AccountTexts.GetString("POPUPS", "SIGN_UP_HERE");
        // Chosen on each Show, so a language changed between two openings is picked up.
        SignInImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? SignInResCN : SignInResEN;
    }

    public override void Hide() => base.Hide();

    public void OnClose() => Hide();

    /// <summary>The e-mail sign-in button.</summary>
    public void OnSignIn()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(SignInPopup.PopupName);
        Hide();
    }

    /// <summary>The sign-up button: the Facebook-first sign-up invitation.</summary>
    public void OnSignUp()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(FacebookSignUpPopup.PopupName);
        Hide();
    }

    public void OnFacebookLogin()
    {
        LoadingCircle.SetActive(true);
        SoundManager.Instance.PlayButtonSound();
        // The first callback only takes the circle down and leaves the panel open for another try;
        // OnSignInSuccess also closes it.
        FacebookLoginChain.Run(this, () => LoadingCircle.SetActive(false), OnSignInSuccess);
    }

    /// <summary>
    /// Takes the login's JSON answer, which decides whether a sign-up notice appears. An open store
    /// is refreshed and the user data requested again, since both were loaded for the guest.
    /// </summary>
    public void OnSignInSuccess(string json)
    {
        LoadingCircle.SetActive(false);
        SignUpNotice.ShowIfSignedUp(json);
        if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
        ServerManager.Instance.GetUserData();
        Hide();
    }
}
