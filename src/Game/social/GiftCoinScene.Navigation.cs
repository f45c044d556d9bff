/*
 * Handles the buttons and the back key around the tabs of the coin-gift screen. A button handler
 * plays the click sound, then loads another scene or opens a popup by its name. The back key is
 * polled on each update and leaves through the same method as the Back button.
 */
using Vorna.Game.Store;
using Vorna.Game.Account;
using Vorna.Game.Framework;
namespace Vorna.Game.Social;

// The coin-gift screen's buttons around the tabs.
public sealed partial class GiftCoinScene
{
    public void GoToMainMenuScene()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(FriendsScene.BackTarget());
    }

    /// <summary>The back key: closes the popups when any shows, else does what Back does.</summary>
    protected override void Update()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        // An open popup takes the key first, so the screen is left only by a press made while none
        // is showing.
        if (PopupManager.Instance.IsShowCheckForAllPopups()) PopupManager.Instance.HideAllPopups("");
        else GoToMainMenuScene();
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
        PopupManager.Instance.ShowPopup(SignInPopup.PopupName);
    }
}
