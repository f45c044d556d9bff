/*
 * Offers three ways into an account: Facebook, the e-mail sign-up popup or the sign-in popup. The
 * Facebook route hands OnSignInSuccess to FacebookLoginChain, which closes the panel once the game
 * server's login reply arrives. The other two deactivate this panel before opening the next popup.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>A lighter Facebook sign-up panel with the same choices as the sign-up invitation.</summary>
public sealed partial class FacebookLoginPanel : Popup
{
    public const string PopupName = "FacebookLoginPanel";

    public Text rewardText = null!;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    /// <summary>Shows the Facebook sign-up bonus.</summary>
    public void SetSignUpRewardText() => rewardText.Value = VornaUtilities.ConvertDisplayNumber(SignupEvtData.facebookGold);

    /// <summary>
    /// RunInitialising takes no stop handler, so a cancelled login or a failed profile load leaves
    /// the panel open.
    /// </summary>
    public void OnFacebookLogin() => FacebookLoginChain.RunInitialising(OnSignInSuccess);

    public void OnSignInSuccess(string json) => GameObject.SetActive(false);

    public void OnConnectSuccess() => GameObject.SetActive(false);
    public void OnCloseClick() => GameObject.SetActive(false);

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
