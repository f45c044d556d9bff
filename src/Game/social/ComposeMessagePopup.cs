/*
 * Collects a nickname and a message, checks them and sends them. Each change of a field passes
 * through Keep into mReceiver or mContent, and the end of editing copies the kept value back into
 * the field. OnSend works on those kept values, shows the loading circle, which also blocks a
 * second send, and subscribes HandleCompose before the request goes out. The reply closes the
 * popup, and Hide removes the handler if no reply has come.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// Writes a private message to a player named by nickname. Guests see a sign-in hint instead. The
/// typed values are kept apart from the fields, so a keyboard that empties a field on closing does not
/// wipe them. Main thread.
/// </summary>
public sealed partial class ComposeMessagePopup : Popup
{
    public const string PopupName = ScreenNames.ComposeMessagePopup;
    public const int MIN_CONTENT_LENGTH = 4;

    public InputField? _receiver, _content;
    public GameObject? _userRoot, _guestRoot, _loadingCircle;
    public Color _successMessageTextColor = GameTheme.Notice;
    public Text? _receiverPlaceholder, _contentPlaceholder, _sendButton, _signinText;

    public string mReceiver = "", mContent = "";
    /// <summary>
    /// Set when editing ends and cleared by the next accepted change; while one is set, Keep
    /// accepts an empty value.
    /// </summary>
    public bool mReceInputEnd, mContInputEnd;

    public string receiver
    {
        get => _receiver?.Text ?? "";
        set { if (_receiver != null) _receiver.Text = value ?? ""; }
    }

    public string content
    {
        get => _content?.Text ?? "";
        set { if (_content != null) _content.Text = value ?? ""; }
    }

    public override void Show()
    {
        base.Show();
        Set(_receiverPlaceholder, "POPUPS", "COMPOSE_SUBJECTPLACEHOLDER");
        Set(_contentPlaceholder, "POPUPS", "COMPOSE_CONTENTPLACEHOLDER");
        Set(_sendButton, "POPUPS", "COMPOSE_SEND");
        Set(_signinText, "NOTIFICATION", "PLEASE_SIGN_IN");
        receiver = "";
        content = "";
        // Just the exact login type "Guest" counts as a guest; the two bodies get opposite states,
        // so one of them shows.
        bool guest = ServerManager.Instance.PlayerData.LoginType == "Guest";
        _guestRoot?.SetActive(guest);
        _userRoot?.SetActive(!guest);
    }

    public void OnEditRecChange(string value) => Keep(value, ref mReceiver, ref mReceInputEnd);
    public void RemoveReturnCharacter(string value) => Keep(value, ref mContent, ref mContInputEnd);

    public void OnEditRecEnd(string value)
    {
        // The flag is set before the field is written, so that a change following the end of
        // editing is accepted whatever its length.
        mReceInputEnd = true;
        receiver = mReceiver;
    }

    public void SelectMessageText(string value)
    {
        mContInputEnd = true;
        content = mContent;
    }

    /// <summary>
    /// Decides whether a field's new value replaces the kept one. An empty value is ignored when
    /// two or more characters are kept and editing has not ended: with "Bob" kept, a sudden ""
    /// leaves "Bob". With "B" kept, "" is taken as deleting the last character and the kept value
    /// becomes empty.
    /// </summary>
    static void Keep(string? value, ref string kept, ref bool endFlag)
    {
        value ??= "";
        if (value.Length > 0 || kept.Length < 2 || endFlag)
        {
            kept = value;
            endFlag = false;
        }
    }

    /// <summary>The send button: checks receiver and length, then sends. Main thread.</summary>
    public void OnSend()
    {
        // A visible circle means a send is still waiting for its reply; a missing circle does not
        // block.
        if (_loadingCircle is { ActiveSelf: true }) return;
        SoundManager.Instance.PlayButtonSound();
        var popups = PopupManager.Instance;
        // Trim serves this check alone, so a nickname of spaces is refused while other input is
        // sent as typed.
        if (mReceiver.Trim().Length == 0) { popups.ShowNotificationPopup(Text("MESSAGE_ENTER_NICKNAME")); return; }
        // Three characters are refused and four pass; spaces count.
        if (mContent.Length < MIN_CONTENT_LENGTH) { popups.ShowNotificationPopup(Text("MESSAGE_MINIMUM_CHAR")); return; }
        if (string.Equals(mReceiver, ServerManager.Instance.PlayerData.Nickname, StringComparison.OrdinalIgnoreCase))
        {
            popups.ShowNotificationPopup(Text("CANT_SEND_TO_MYSELF"));
            return;
        }
        ShowLoadingCircle(true);
        var m = ServerManager.Instance;
        // Removing before adding keeps one subscription, so one reply gives one message.
        m.OnComposeMessageByNickname -= HandleCompose;
        m.OnComposeMessageByNickname += HandleCompose;
        SocialRequests.Current.ComposeMessageByNickname(mReceiver, mContent);
    }

    void HandleCompose(string json)
    {
        ServerManager.Instance.OnComposeMessageByNickname -= HandleCompose;
        if (SocialText.IsSuccess(json))
            PopupManager.Instance.ShowFadeMessagePopup(SocialText.Format("NOTIFICATION", "MESSAGE_SENT", receiver), _successMessageTextColor, 2f);
        Hide();
    }

    public void ShowLoadingCircle(bool show) => _loadingCircle?.SetActive(show);

    public void CloseButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public override void Hide()
    {
        // Drops the handler before closing, so a late reply cannot announce a result or hide the
        // popup after it has been opened again.
        if (ServerManager.HasInstance) ServerManager.Instance.OnComposeMessageByNickname -= HandleCompose;
        base.Hide();
    }

    static string Text(string key) => StringDataManager.GetString("NOTIFICATION", key) ?? "";

    static void Set(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }
}
