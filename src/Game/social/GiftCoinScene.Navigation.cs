using Vorna.Game.Framework;
namespace Vorna.Game.Social;

// The coin-gift screen's buttons around the tabs.
public sealed partial class GiftCoinScene
{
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
        PopupManager.Instance.ShowPopup("SignInPopup");
    }
}
