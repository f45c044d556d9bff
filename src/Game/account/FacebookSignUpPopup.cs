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
    public Text title = null!, benefits = null!, benefitsContent = null!, descriptionContent = null!, tipContent = null!,
        emailSignUpText = null!, signInText = null!, singUpWithEmailText = null!, singInHereText = null!, rewardText = null!;
    public GameObject loadingCircle = null!;
    public Image _facebookImage = null!;
    public Sprite? _sprFacebook, _sprFacebook_cn;

    public override void Show()
    {
        base.Show();
        title.Value = "Sign Up Now";
        benefits.Value = "Benefit";
        benefitsContent.Value = "● Get free coins immediately\r\n● Unlock more features like Daily Login Reward, Daily Mission and many more\r\n● Save play data on server safely";
        descriptionContent.Value = "Connect and Start Playing";
        tipContent.Value = "Just one tap to login with your facebook app!";
        emailSignUpText.Value = "Don't have a Facebook account?";
        signInText.Value = "Already have a account?";
        singUpWithEmailText.Value = "Sign up with email";
        singInHereText.Value = "Sign in here";
        // The reward line shows the Facebook sign-up bonus.
        rewardText.Value = "+" + VornaUtilities.ConvertDisplayNumber(SignupEvtData.facebookGold);
        _facebookImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? _sprFacebook_cn : _sprFacebook;
    }

    public override void Hide()
    {
        loadingCircle.SetActive(false);
        base.Hide();
    }

    public void OnCloseClick() => Hide();

    /// <summary>Called by the screens right after showing the popup; the reward line is set when it shows.</summary>
    public void SetSignUpRewardText() { }

    public void OnFacebookLogin()
    {
        loadingCircle.SetActive(true);
        FacebookLoginChain.Run(this, () => loadingCircle.SetActive(false), OnSignInSuccess);
    }

    public void OnSignInSuccess(string json)
    {
        if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
        ServerManager.Instance.GetUserData();
        loadingCircle.SetActive(false);
        Hide();
    }

    public void OnSighUpEmailButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        GameObject.SetActive(false);
        PopupManager.Instance.ShowPopup("SignUpPopup");
    }

    public void OnSignInHereButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        GameObject.SetActive(false);
        PopupManager.Instance.ShowPopup("SignInPopup");
    }
}
