using Vorna.Game.Store;
using Vorna.Game.Lobby;
using Vorna.Game.Account;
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
        PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("OTHER", "COPY_REFERRAL_CODE") ?? "", GameTheme.Notice, 2f);
    }

    public void GoToMainMenuScene()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(BackTarget());
    }

    /// <summary>
    /// Where Back leads from the friends and coin-gift screens: the screen before, unless that is the store or one
    /// of these two, whose own Back would lead here again; then the main menu, so Back always gets out.
    /// </summary>
    internal static string BackTarget()
    {
        var last = SceneManager.LastSceneName;
        return last.Length == 0 || last is StoreScene.SceneName or FriendsScene.SceneName or GiftCoinScene.SceneName ? MainMenuScene.SceneName : last;
    }

    public void GoToStoreScene()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(StoreScene.SceneName);
    }

    public void Message_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(MessagePopup.PopupName);
    }

    public void Settings_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(SettingsPopup.PopupName);
    }

    public void ShowSettingPopup() => Settings_Click();

    public void SignUpButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(SignUpPopup.PopupName);
    }

    // The back key is read once a frame, when the key's release is known; a fixed step may not fall in that frame.
    protected override void Update()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        if (PopupManager.Instance.IsShowCheckForAllPopups()) PopupManager.Instance.HideAllPopups("");
        else GoToMainMenuScene();
    }
}
