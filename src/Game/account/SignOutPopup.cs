using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>Forgets the stored login and starts the app over, where a new guest account is made.</summary>
public sealed partial class SignOutPopup : Popup
{
    public const string PopupName = "SignOutPopup";

    public Text DescriptionText = null!, SignOutText = null!, CancelText = null!;

    public override void Show()
    {
        base.Show();
        CancelText.Value = AccountTexts.GetString("OTHER", "CANCEL");
        DescriptionText.Value = AccountTexts.GetString("POPUPS", "SIGNOUT_DESCRIPTION");
        SignOutText.Value = AccountTexts.GetString("OTHER", "SIGN_OUT");
    }

    /// <summary>The sign-out button.</summary>
    public void SignOutClick()
    {
        SoundManager.Instance.PlayButtonSound();
        var manager = ServerManager.Instance;
        if (manager.accountType == AccountType.Facebook) FacebookManager.instance.Logout();
        FacebookManager.DeletePrefs();
        manager.PlayerPhoto = null;
        SceneManager.LoadScene(ScreenNames.LoadingScene);
        Hide();
    }

    /// <summary>The cancel button.</summary>
    public void OnCancel() => Hide();
}
