using Vorna.Game.Framework;
namespace Vorna.Game.Social;

// The screen's buttons around the tabs and the back key.
public sealed partial class FriendsScene
{
    /// <summary>Copies the player's referral code and says so; while the code is not known yet nothing is copied or said. Main thread.</summary>
    public void OnCopyReferralCodeToClipboard()
    {
        var code = VornaUtilities.playerReferralCode;
        if (code.Length == 0) return;
        VornaUtilities.clipboard = code;
        PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("OTHER", "COPY_REFERRAL_CODE") ?? "", VornaUtilities.MakeColor(124, 239, 255), 2f);
    }

    public void GoToMainMenuScene()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(SceneManager.LastSceneName);
    }

    public void GoToStoreScene()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene("StoreScene");
    }

    public void Message_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup("MessagePopup");
    }

    public void Settings_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup("SettingsPopup");
    }

    public void ShowSettingPopup() => Settings_Click();

    public void SignUpButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup("SignUpPopup");
    }

    protected override void FixedUpdate()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        if (PopupManager.Instance.IsShowCheckForAllPopups()) PopupManager.Instance.HideAllPopups("");
        else GoToMainMenuScene();
    }
}
