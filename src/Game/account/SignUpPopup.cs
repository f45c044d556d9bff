/*
 * Collects an ID, password, e-mail address and gender, checks them on the device and asks the
 * server to register them, or hands over to the Facebook login chain. Show resets the form and
 * subscribes to the login and error events of ServerManager; Hide unsubscribes. The edit handlers
 * pass userID, userPwd and userEmail by reference to GuardedText, and OnSignUp sends those
 * strings. A reply comes back through OnServerLogin, which closes the popup and refreshes the
 * current scene, or through OnServerError, which leaves the popup open.
 */
using Vorna.Game.Lobby;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>Registers a new e-mail account in place of the account in use, or signs up with Facebook.</summary>
public sealed partial class SignUpPopup : Popup
{
    public const string PopupName = "SignUpPopup";
    public const int MIN_ID_LENGTH = 6, MAX_ID_LENGTH = 12, MIN_PW_LENGTH = 6, MAX_PW_LENGTH = 12;
    /// <summary>
    /// Ceiling of the counter that OnServerLogin keeps in PlayerPrefs; once the stored value
    /// reaches 5 it is no longer written.
    /// </summary>
    public const int MaxReferralInputCount = 5;

    public InputField _ID = null!, _password = null!, _email = null!;
    public string userID = "", userPwd = "", userEmail = "";
    /// <summary>
    /// One flag per input field, shared by that field's Change and End handlers through GuardedText
    /// and cleared by Show.
    /// </summary>
    public bool idInputEnd, pwdInputEnd, emailInputEnd;
    public Toggle _male = null!, _female = null!, _remember = null!;
    public Text _errorMessage = null!;
    public Image _loading = null!;
    /// <summary>
    /// Both requests use the same loading image, so ShowLoading sets the colour each time before it
    /// shows the image.
    /// </summary>
    public Color _loadingBackgroundColor = GameTheme.Shade(0.6f);
    public Color _loadingBackgroudnColorForSocial = GameTheme.LevelBadge.WithAlpha(0.75f);
    public Image _facebookImage = null!;
    public Sprite? _sprFacebook, _sprFacebook_cn;
    public Text TitleText = null!, DescriptionText = null!, IDText = null!, PasswordText = null!, EmailText = null!, SignUpText = null!;

    public string errorMessage { get => _errorMessage.Value; set => _errorMessage.Value = value; }

    /// <summary>
    /// Reading looks at the male toggle alone, so two toggles that are both off count as Female.
    /// Writing sets both toggles, which keeps them opposite.
    /// </summary>
    public GenderType gender
    {
        get => _male.IsOn ? GenderType.Male : GenderType.Female;
        set
        {
            _male.IsOn = value == GenderType.Male;
            _female.IsOn = !_male.IsOn;
        }
    }

    public override void Show()
    {
        base.Show();
        TitleText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGN_UP") ?? "";
        IDText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_ID") ?? "";
        PasswordText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_PASSWORD") ?? "";
        EmailText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_EMAIL") ?? "";
        SignUpText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGN_UP") ?? "";
        DescriptionText.Value = StringDataManager.GetString("LABELS", "ACCOUNT_SIGNUP_DESC") ?? "";
        _facebookImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? _sprFacebook_cn : _sprFacebook;
        // The fields are cleared without a notification, so the strings and flags behind them have
        // to be reset by hand below.
        _ID.SetTextWithoutNotify("");
        _password.SetTextWithoutNotify("");
        _email.SetTextWithoutNotify("");
        userID = userPwd = userEmail = "";
        idInputEnd = pwdInputEnd = emailInputEnd = false;
        errorMessage = "";
        gender = GenderType.Male;
        _remember.IsOn = false;
        _loading.GameObject.SetActive(false);
        var manager = ServerManager.Instance;
        // Removing a handler that is not subscribed does nothing, so removing before adding leaves
        // a single subscription even when Show runs twice without a Hide.
        manager.ServerLoginAction -= OnServerLogin;
        manager.OnServerError -= OnServerError;
        manager.ServerLoginAction += OnServerLogin;
        manager.OnServerError += OnServerError;
    }

    public override void Hide()
    {
        // Instance is read only when a manager exists; without one there is nothing to unsubscribe
        // from.
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.ServerLoginAction -= OnServerLogin;
            ServerManager.Instance.OnServerError -= OnServerError;
        }
        base.Hide();
    }

    /// <summary>The sign-up button.</summary>
    public void OnSignUp()
    {
        SoundManager.Instance.PlayButtonSound();
        // The check reads the input fields while the request below sends userID, userPwd and
        // userEmail, so the edit handlers must keep the two in agreement.
        var error = CheckFields(_ID.Text, _password.Text, _email.Text);
        errorMessage = error;
        if (error.Length > 0) return;
        ShowLoading(_loadingBackgroundColor);
        ServerManager.Instance.RegisterToServer(userID, userPwd, (int)gender, userEmail);
    }

    /// <summary>The first failing check's text, or the empty text. Lengths count UTF-16 units.</summary>
    internal static string CheckFields(string id, string pwd, string email)
    {
        // All three empty checks come before the length checks: the ID "abc" with an empty
        // password gives MUST_ENTER_PASS, and only with all fields filled gives ID_TOO_SHORT. The
        // limits are inclusive, so 6 and 12 characters pass. The e-mail address is tested only for
        // being empty.
        string? key =
            id.Length == 0 ? "MUST_ENTER_ID" :
            pwd.Length == 0 ? "MUST_ENTER_PASS" :
            email.Length == 0 ? "MUST_ENTER_EMAIL" :
            id.Length < MIN_ID_LENGTH ? "ID_TOO_SHORT" :
            id.Length > MAX_ID_LENGTH ? "ID_TOO_LONG" :
            pwd.Length < MIN_PW_LENGTH ? "PASS_TOO_SHORT" :
            pwd.Length > MAX_PW_LENGTH ? "PASS_TOO_LONG" : null;
        // OnSignUp takes the empty text as a pass. The last arm catches whatever is not listed, so
        // a new key needs its own arm or it shows the PASS_TOO_LONG text.
        return key switch
        {
            null => "",
            "MUST_ENTER_ID" => AccountTexts.GetString("NOTIFICATION", "MUST_ENTER_ID"),
            "MUST_ENTER_PASS" => AccountTexts.GetString("NOTIFICATION", "MUST_ENTER_PASS"),
            "MUST_ENTER_EMAIL" => AccountTexts.GetString("NOTIFICATION", "MUST_ENTER_EMAIL"),
            "ID_TOO_SHORT" => AccountTexts.GetString("NOTIFICATION", "ID_TOO_SHORT"),
            "ID_TOO_LONG" => AccountTexts.GetString("NOTIFICATION", "ID_TOO_LONG"),
            "PASS_TOO_SHORT" => AccountTexts.GetString("NOTIFICATION", "PASS_TOO_SHORT"),
            _ => AccountTexts.GetString("NOTIFICATION", "PASS_TOO_LONG"),
        };
    }

    /// <summary>The Facebook button.</summary>
    public void RegisterWithFacebook()
    {
        SoundManager.Instance.PlayButtonSound();
        ShowLoading(_loadingBackgroudnColorForSocial);
        // HideLoading goes along as a callback, so the chain can take down the loading image shown
        // just above.
        FacebookLoginChain.RunForSignUp(this, HideLoading, null);
    }

    public void OnEditUserIDChange(string value) => GuardedText.Change(value, ref userID, ref idInputEnd);
    public void OnEditUserPwdChange(string value) => GuardedText.Change(value, ref userPwd, ref pwdInputEnd);
    public void OnEditUserEmailChange(string value) => GuardedText.Change(value, ref userEmail, ref emailInputEnd);
    public void OnEditIDEnd(string value) => GuardedText.End(_ID, userID, ref idInputEnd);
    public void OnEditPwdEnd(string value) => GuardedText.End(_password, userPwd, ref pwdInputEnd);
    public void OnEditEmailEnd(string value) => GuardedText.End(_email, userEmail, ref emailInputEnd);

    /// <summary>The close button.</summary>
    public void OnClose() => Hide();

    /// <summary>
    /// Hide runs before the refresh requests, so this handler is already off the login event when
    /// they go out. What is refreshed then depends on the scene that is current.
    /// </summary>
    void OnServerLogin(string json)
    {
        HideLoading();
        Hide();
        var manager = ServerManager.Instance;
        var current = SceneManager.CurrentScene;
        SignUpNotice.ShowIfSignedUp(json);
        // With no current scene there is nothing to refresh, and the sign-in popup is closed
        // instead.
        if (current == null) PopupManager.Instance.HidePopups(SignInPopup.PopupName);
        // The main menu and the profile screen show what a guest is offered for signing up: both read the new account.
        else if (SceneManager.CurrentSceneName == MainMenuScene.SceneName || current is ProfileScene) manager.GetUserData();
        else if (current is FriendsScene)
        {
            // The friends tab is reloaded only after the new account's data has arrived, so the
            // reload waits in HandleOnGetUserData. The handler must be in place before GetUserData
            // is called.
            manager.OnGetUserData -= HandleOnGetUserData;
            manager.OnGetUserData += HandleOnGetUserData;
            manager.GetUserData();
        }
        else if (current is StoreScene store) store.Refresh();

        // A missing key reads as 0. Each login handled here adds one up to the limit: a stored 4
        // becomes 5, and a stored 5 stays.
        int count = PlayerPrefs.GetInt(PreferenceKeys.ReferralInputCount, 0);
        if (count < MaxReferralInputCount)
        {
            PlayerPrefs.SetInt(PreferenceKeys.ReferralInputCount, count + 1);
            PlayerPrefs.Save();
        }
    }

    void HandleOnGetUserData()
    {
        // Unsubscribes itself so that it runs once per sign-up. The player may have left the
        // friends scene while the data was loading, so the scene is tested again.
        ServerManager.Instance.OnGetUserData -= HandleOnGetUserData;
        if (SceneManager.CurrentScene is FriendsScene friends) friends.OnFriendListTab(true, false);
    }

    void OnServerError(string json)
    {
        // The loading image goes away before the report is read, so the form is usable again even
        // when the report is null or its code is not one shown here.
        HideLoading();
        var report = ErrorReport.Read(json);
        if (report == null) return;
        // Contains matches anywhere in the code, so "E2" also covers a code such as "E205". Other
        // codes leave the message as it was.
        if (report.ErrorCode.Contains("E2") || report.ErrorCode.Contains("E901"))
            errorMessage = AccountTexts.Entry(report.ErrorMessage, (int)StringDataManager.ActiveLanguages);
    }

    void ShowLoading(Color color)
    {
        _loading.Color = color;
        _loading.GameObject.SetActive(true);
    }

    void HideLoading() => _loading.GameObject.SetActive(false);
}
