/*
 * Fills its texts each time it shows, so the bonuses in SignupEvtData must be set before Show for
 * the reward line to carry them. OnFacebookLogin turns on the loading circle and starts the plain
 * form of FacebookLoginChain. An early stop there only hides the circle, while a server login
 * reply reaches OnSignInSuccess, which updates the game and closes the popup. The two e-mail
 * buttons deactivate this popup and open another in its place.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>The sign-up invitation that puts the Facebook login first, with links to the e-mail forms.</summary>
public sealed partial class FacebookSignUpPopup : Popup
{
    public const string PopupName = "FacebookSignUpPopup";

    public Text title = null!, benefits = null!, benefitsContent = null!, descriptionContent = null!, tipContent = null!,
        emailSignUpText = null!, signInText = null!, singUpWithEmailText = null!, singInHereText = null!, rewardText = null!;
    public GameObject loadingCircle = null!;
    public Image _facebookImage = null!;
    public Sprite? _sprFacebook, _sprFacebook_cn;

    /// <summary>
    /// A missing text becomes an empty string, so string.Format in Show gets a valid pattern, not
    /// null, and the reward line is then simply empty.
    /// </summary>
    static string Label(string key) => StringDataManager.GetString("LABELS", key) ?? "";

    public override void Show()
    {
        base.Show();
        title.Value = Label("FBSIGNUP_TITLE");
        benefits.Value = Label("FBSIGNUP_BENEFIT");
        benefitsContent.Value = Label("FBSIGNUP_BENEFITS");
        descriptionContent.Value = Label("FBSIGNUP_DESCRIPTION");
        tipContent.Value = Label("FBSIGNUP_TIP");
        emailSignUpText.Value = Label("FBSIGNUP_NO_FACEBOOK");
        signInText.Value = Label("FBSIGNUP_HAVE_ACCOUNT");
        singUpWithEmailText.Value = Label("FBSIGNUP_WITH_EMAIL");
        singInHereText.Value = Label("FBSIGNUP_SIGN_IN");
        // The reward line names the bonus of each road the popup offers, as the version reply announced them.
        rewardText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Label("FBSIGNUP_REWARDS"),
            VornaUtilities.ConvertDisplayNumber(SignupEvtData.facebookGold), VornaUtilities.ConvertDisplayNumber(SignupEvtData.normalGold));
        // Chosen on each Show, so a language change takes effect the next time the popup opens; CN
        // has its own picture and all other languages share one.
        _facebookImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? _sprFacebook_cn : _sprFacebook;
    }

    public override void Hide()
    {
        // Cleared here too, so closing during a pending login does not leave the circle on for the
        // next Show.
        loadingCircle.SetActive(false);
        base.Hide();
    }

    public void OnCloseClick() => Hide();

    /// <summary>Called by the screens right after showing the popup; the reward line is set when it shows.</summary>
    public void SetSignUpRewardText() { }

    public void OnFacebookLogin()
    {
        loadingCircle.SetActive(true);
        // A cancelled login also ends in the stop handler, because the chain finds IsAuth false;
        // the popup stays open for another try.
        FacebookLoginChain.Run(this, () => loadingCircle.SetActive(false), OnSignInSuccess);
    }

    /// <summary>
    /// Receives the server's login reply from the chain, whose handler has already unsubscribed
    /// itself, so it runs once per login started here.
    /// </summary>
    public void OnSignInSuccess(string json)
    {
        SignUpNotice.ShowIfSignedUp(json);
        if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
        ServerManager.Instance.GetUserData();
        loadingCircle.SetActive(false);
        Hide();
    }

    public void OnSighUpEmailButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        GameObject.SetActive(false);
        PopupManager.Instance.ShowPopup(SignUpPopup.PopupName);
    }

    public void OnSignInHereButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        GameObject.SetActive(false);
        PopupManager.Instance.ShowPopup(SignInPopup.PopupName);
    }
}
