/*
 * Handles the buttons that BuildScene creates on the profile screen. Each handler plays the click
 * sound and then loads a scene or opens a popup; the three editors go through MembersOnly, which
 * picks the popup by login type.
 */
using Vorna.Game.Store;
using Vorna.Game.Social;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Account;

// The profile screen's buttons: navigation, the account popups and the editors (guests get the
// sign-in prompt instead of an editor).
public sealed partial class ProfileScene
{
    static void Click() => SoundManager.Instance.PlayButtonSound();

    /// <summary>
    /// Returns to the scene that ProfileObject.OnClick stored in lastScene before it opened the
    /// profile.
    /// </summary>
    public void BackClick() { Click(); SceneManager.LoadScene(lastScene); }
    public void ShowSettingsPopup() { Click(); PopupManager.Instance.ShowPopup(SettingsPopup.PopupName); }
    public void GoToFriendsScene() { Click(); SceneManager.LoadScene(FriendsScene.SceneName); }
    public void GoToStoreScene(int tab) { Click(); SceneManager.LoadScene(StoreScene.SceneName); }
    public void BuyCoinsButtonClick() { Click(); SceneManager.LoadScene(StoreScene.SceneName); }
    public void BuyDiamondButtonClick() { Click(); SceneManager.LoadScene(StoreScene.SceneName); }
    public void Message_Click() { Click(); PopupManager.Instance.ShowPopup(MessagePopup.PopupName); }
    public void SignInClick() { Click(); PopupManager.Instance.ShowPopup(FacebookSignUpPopup.PopupName); }
    public void SignOutClick() { Click(); PopupManager.Instance.ShowPopup(SignOutPopup.PopupName); }
    public void ChangeNicknameClick() => MembersOnly(NicknamePopup.PopupName);
    public void ChangePersonalMessageClick() => MembersOnly(PersonalMessagePopup.PopupName);
    public void ChangeProfilePictureClick() => MembersOnly(UploadPicturePopup.PopupName);

    /// <summary>
    /// Opens the named editor for a member and the sign-in prompt for a guest. Only the exact text
    /// "Guest" counts as a guest, so a new kind of login is treated as a member.
    /// </summary>
    static void MembersOnly(string popup)
    {
        Click();
        bool guest = ServerManager.Instance.PlayerData.LoginType == "Guest";
        PopupManager.Instance.ShowPopup(guest ? NeedSignInPanel.PopupName : popup);
    }
}
