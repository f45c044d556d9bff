/*
 * Signs the player in with an e-mail account or through Facebook. Both ways report through the
 * server manager's ServerLoginAction and OnServerError, to which the popup is subscribed from Show
 * until Hide. A success shows the sign-up notice if one is due, brings the current screen up to
 * date and closes the popup; an error takes the overlay away and fills the error line. The edit
 * handlers keep the typed text and its end flags in fields that GuardedText updates by reference.
 */
using Vorna.Game.Lobby;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>Signs in to an existing e-mail account of the game server, or with Facebook.</summary>
public sealed partial class SignInPopup : Popup
{
    public const string PopupName = "SignInPopup";

    public InputField _ID = null!, _password = null!;
    /// <summary>
    /// These copies belong to the edit handlers; OnSignIn reads the input fields themselves through
    /// ID and password.
    /// </summary>
    public string userID = "", userPwd = "";
    public bool idInputEnd, pwdInputEnd;
    public Text _errorMessage = null!;
    public Image _loading = null!;
    public Color _loadingBackgroundColor = GameTheme.Shade(0.6f);
    public Color _loadingBackgroundColorForSocial = GameTheme.LevelBadge.WithAlpha(0.75f);
    public Image _facebookImage = null!;
    public Sprite? _sprFacebook, _sprFacebook_cn;
    public Text TitleText = null!, DescriptionText = null!, IDText = null!, PasswordText = null!, SignInText = null!, SignUpText = null!, RegisterText = null!;

    public string ID { get => _ID.Text; set => _ID.Text = value; }
    public string password { get => _password.Text; set => _password.Text = value; }
    public string errorMessage { get => _errorMessage.Value; set => _errorMessage.Value = value; }

    public override void Show()
    {
        base.Show();
        SetTexts();
        // The fields are emptied without notification, so the change handlers do not run, and the
        // tracked texts and flags have to be reset by hand below.
        _ID.SetTextWithoutNotify("");
        _password.SetTextWithoutNotify("");
        userID = userPwd = "";
        idInputEnd = pwdInputEnd = false;
        errorMessage = "";
        _loading.GameObject.SetActive(false);
        var manager = ServerManager.Instance;
        // Each handler is removed before it is added, so showing the popup twice without hiding it
        // still leaves one subscription. Removing a handler that is not there does nothing.
        manager.ServerLoginAction -= OnServerLogin;
        manager.OnServerError -= OnServerError;
        manager.ServerLoginAction += OnServerLogin;
        manager.OnServerError += OnServerError;
    }

    public override void Hide()
    {
        // Without a server manager there is nothing to unsubscribe from, and Instance is not
        // touched.
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.ServerLoginAction -= OnServerLogin;
            ServerManager.Instance.OnServerError -= OnServerError;
        }
        base.Hide();
    }

    void SetTexts()
    {
        TitleText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGN_IN") ?? "";
        IDText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_ID") ?? "";
        PasswordText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_PASSWORD") ?? "";
        SignInText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGN_IN") ?? "";
        SignUpText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGN_UP") ?? "";
        DescriptionText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGNIN_DESC") ?? "";
        RegisterText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_REGISTER_HINT") ?? "";
        _facebookImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? _sprFacebook_cn : _sprFacebook;
    }

    /// <summary>The sign-in button.</summary>
    public void OnSignIn()
    {
        SoundManager.Instance.PlayButtonSound();
        var error = CheckFields();
        // Assigned even when empty, so the message of an earlier attempt disappears once the
        // fields pass.
        errorMessage = error;
        if (error.Length > 0) return;
        // The overlay stays up until the server answers: an error removes it, and a success hides
        // it or closes the popup. Show also switches it off.
        ShowLoading(_loadingBackgroundColor);
        ServerManager.Instance.LoginToServer(ID, password, "Email");
    }

    /// <summary>
    /// Returns the first problem found, or an empty text when both fields are filled. With both
    /// empty only the ID is reported.
    /// </summary>
    string CheckFields()
    {
        if (ID.Length == 0) return AccountTexts.GetString("NOTIFICATION", "ID_EMPTY");
        if (password.Length == 0) return AccountTexts.GetString("NOTIFICATION", "PASSWORD_EMPTY");
        return "";
    }

    /// <summary>The Facebook button.</summary>
    public void FacebookLogin()
    {
        SoundManager.Instance.PlayButtonSound();
        // No field check comes first, since this way uses neither the ID nor the password.
        ShowLoading(_loadingBackgroundColorForSocial);
        // OnServerLogin is subscribed while the popup shows.
        FacebookLoginChain.Run(this, HideLoading, null);
    }

    /// <summary>The sign-up link.</summary>
    public void OnSignUp()
    {
        SoundManager.Instance.PlayButtonSound();
        // Hiding first drops the login handlers, so a login made from the sign-up popup does not
        // also run OnServerLogin here.
        Hide();
        PopupManager.Instance.ShowPopup(SignUpPopup.PopupName);
    }

    /// <summary>The close button: before any screen exists it asks whether to quit instead.</summary>
    public void OnClose()
    {
        if (SceneManager.CurrentScene == null) PopupManager.Instance.ShowPopup(ExitPopup.PopupName);
        else Hide();
    }

    public void OnEditIDChange(string value) => GuardedText.Change(value, ref userID, ref idInputEnd);
    public void OnEditPwdChange(string value) => GuardedText.Change(value, ref userPwd, ref pwdInputEnd);
    public void OnEditIDEnd(string value) => GuardedText.End(_ID, userID, ref idInputEnd);
    public void OnEditPwdEnd(string value) => GuardedText.End(_password, userPwd, ref pwdInputEnd);

    void OnServerLogin(string json)
    {
        // The Facebook button may make a new account.
        SignUpNotice.ShowIfSignedUp(json);
        // Null means that no screen exists yet; the popup can be open at that point.
        var current = SceneManager.CurrentScene;
        if (current != null)
        {
            HideLoading();
            if (current is StoreScene store) store.Refresh();
        }
        // User data is requested when there is no screen yet and on the friends, profile and main
        // menu screens. The store was refreshed above instead, and on other screens the popup just
        // closes.
        if (current == null || current is FriendsScene || SceneManager.CurrentSceneName is ProfileScene.SceneName or MainMenuScene.SceneName)
        {
            var manager = ServerManager.Instance;
            // Removing before adding keeps a single subscription if two logins come before the
            // data does.
            manager.OnGetUserData -= OnGetUserData;
            manager.OnGetUserData += OnGetUserData;
            manager.GetUserData();
        }
        // Hide drops the login and error handlers but not OnGetUserData, which therefore still
        // runs after the popup has closed.
        Hide();
    }

    void OnGetUserData()
    {
        // The handler serves one reply and then removes itself, so later user data does not switch
        // tabs on the friends screen.
        ServerManager.Instance.OnGetUserData -= OnGetUserData;
        // The screen is read again because it may have changed since the request was sent.
        var current = SceneManager.CurrentScene;
        if (current == null) return;
        if (current is FriendsScene friends) friends.OnFriendListTab(true, false);
        else if (current is StoreScene store) store.DisplayDiamond();
    }

    void OnServerError(string json)
    {
        // The overlay goes before the report is read, so the dialog can be used again even when
        // the report is null; the error line then stays as it was.
        HideLoading();
        var report = ErrorReport.Read(json);
        if (report == null) return;
        // The index picks one entry of the message. E001 takes entry 0 whatever the language, and
        // other codes take the entry numbered like the active language: with a language of value
        // 2, E001 reads entry 0 and another code entry 2.
        int index = report.ErrorCode == "E001" ? 0 : (int)StringDataManager.ActiveLanguages;
        errorMessage = AccountTexts.Entry(report.ErrorMessage, index);
    }

    void ShowLoading(Color color)
    {
        _loading.Color = color;
        _loading.GameObject.SetActive(true);
    }

    void HideLoading() => _loading.GameObject.SetActive(false);
}
