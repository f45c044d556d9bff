using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Account;

// The profile screen's buttons: navigation, the account popups and the editors (guests get the
// sign-in prompt instead of an editor).
public sealed partial class ProfileScene
{
    static void Click() => SoundManager.Instance.PlayButtonSound();

    public void BackClick() { Click(); SceneManager.LoadScene(lastScene); }
    public void ShowSettingsPopup() { Click(); PopupManager.Instance.ShowPopup("SettingsPopup"); }
    public void GoToFriendsScene() { Click(); SceneManager.LoadScene("FriendsScene"); }
    public void GoToStoreScene(int tab) { Click(); SceneManager.LoadScene("StoreScene"); }
    public void BuyCoinsButtonClick() { Click(); SceneManager.LoadScene("StoreScene"); }
    public void BuyDiamondButtonClick() { Click(); SceneManager.LoadScene("StoreScene"); }
    public void Message_Click() { Click(); PopupManager.Instance.ShowPopup("MessagePopup"); }
    public void SignInClick() { Click(); PopupManager.Instance.ShowPopup("FacebookSignUpPopup"); }
    public void SignOutClick() { Click(); PopupManager.Instance.ShowPopup("SignOutPopup"); }
    public void ChangeNicknameClick() => MembersOnly("NicknamePopup");
    public void ChangePersonalMessageClick() => MembersOnly("PersonalMessagePopup");
    public void ChangeProfilePictureClick() => MembersOnly("UploadPicturePopup");

    static void MembersOnly(string popup)
    {
        Click();
        bool guest = ServerManager.Instance.PlayerData?.LoginType == "Guest";
        PopupManager.Instance.ShowPopup(guest ? "NeedSignInPanel" : popup);
    }
}
