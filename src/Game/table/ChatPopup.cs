using System.Collections;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The in-room chat: a panel that slides in from the left, lists the table's chat lines newest first
/// (at most 30) and sends the line typed on the native keyboard. Lines are added only when the server
/// relays them, also while the panel is hidden. Main thread.
/// </summary>
public sealed partial class ChatPopup : Popup
{
    public const string PopupName = "ChatPopup";
    public const int MaxLength = 72;

    public InputField Message = null!;
    public GameObject AMessage = null!;
    public Text AChatText = null!;
    public GameObject AInfoText = null!;
    public Text? PlaceholderText, PlaceholderAText;
    public GameObject LoadingIcon = null!;
    public GameObject Grid = null!;
    public GameObject ScrollBar = null!;
    public RectTransform _windowRectTransform = null!;
    internal GameObject? _window;
    RectTransform? _rectTransform;

    public float _showTimeSec = 0.5f;
    public float _hideTimeSec = 0.5f;
    public int _maxStoredMessage = 30;
    public bool _isHiding;
    public bool _isSending;
    public bool _isKeyboard;

    float WindowWidth => _windowRectTransform.Size.X;

    public override void Show()
    {
        SetupString();
        if (_isHiding) return;
        _rectTransform ??= GameObject.Rect;
        _rectTransform.AnchoredPosition = Vector2.Zero;
        base.Show();
        if (_window != null)
        {
            var window = _window;
            window.KillTweens();
            _windowRectTransform.AnchoredPosition = new Vector2(-WindowWidth, 0);
            window.DoLocalMove(Vector2.Zero, _showTimeSec).SetEase(Ease.OutQuad);
        }
        _isSending = false;
        _isKeyboard = false;
        Message.GameObject.SetActive(false);
        AMessage.SetActive(true);
        AChatText.Value = "";
    }

    public override void Hide()
    {
        _isHiding = true;
        if (_window != null && IsShow)
        {
            var window = _window;
            window.KillTweens();
            window.DoLocalMove(new Vector2(-WindowWidth, 0), _hideTimeSec).SetEase(Ease.OutQuad).OnComplete(FinishHide);
        }
        else FinishHide();
        AndroidKeyboard.Close();
        _isKeyboard = false;
    }

    void FinishHide()
    {
        base.Hide();
        _isHiding = false;
    }

    /// <summary>Both placeholders from the string table.</summary>
    public void SetupString()
    {
        var text = StringDataManager.GetString("POPUPS", "CHAT_PLACEHOLDER") ?? "";
        if (PlaceholderText != null) PlaceholderText.Value = text;
        if (PlaceholderAText != null) PlaceholderAText.Value = text;
    }

    /// <summary>The message bar: opens the native keyboard for a line of at most 72 characters.</summary>
    public void OnAndroidChatClick()
    {
        AndroidKeyboard.Close();
        AndroidKeyboard.Open();
        AndroidKeyboard.SetMaxLength(MaxLength.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _isKeyboard = true;
    }

    protected override void Update()
    {
        if (_isKeyboard)
        {
            AChatText.Value = AndroidKeyboard.Text ?? "";
            if (AndroidKeyboard.IsDone) Send_Click();
            else if (AndroidKeyboard.IsCanceled)
            {
                AChatText.Value = "";
                AndroidKeyboard.Close();
                _isKeyboard = false;
            }
        }
        AInfoText.SetActive(string.IsNullOrEmpty(AChatText.Value));
    }

    /// <summary>The send button (and a confirmed keyboard): sends the typed line after a short pause; a second tap meanwhile is ignored.</summary>
    public void Send_Click()
    {
        if (_isSending) return;
        _isSending = true;
        _isKeyboard = false;
        AndroidKeyboard.Close();
        StartRoutine(SendAfterPause());
    }

    IEnumerator SendAfterPause()
    {
        yield return new WaitForSeconds(0.5f);
        var text = AChatText.Value ?? "";
        if (!_isHiding && text.Trim().Length > 0)
        {
            LoadingIcon.SetActive(true);
            GameServerResponse.SendRoomRequest(SEND_ROOM_MESSAGE, new DataObject().PutUtfString(MESSAGE, text));
            Message.Text = "";
            AChatText.Value = "";
        }
        _isSending = false;
    }

    /// <summary>Adds a relayed line at the top of the list, dropping the oldest beyond 30.</summary>
    public void NewMessage(string time, string senderNickname, string message)
    {
        if (Grid.Children.Count >= _maxStoredMessage) Grid.Children[_maxStoredMessage - 1].Destroy();
        var template = World.Resources.LoadTemplate(ChatItem.TemplatePath);
        if (template == null) return;
        var line = World.Instantiate(template, Grid);
        line.Rect.LocalScale = Vector2.One;
        line.SetAsFirstSibling();
        if (line.GetComponent<ChatItem>() is { } item)
        {
            if (item.Sender != null) item.Sender.Value = "[" + time + "] " + senderNickname + " :";
            if (item.Message != null) item.Message.Value = message;
            item.FitMessage();
        }
        ScrollBar.SetActive(GridHeight >= 450);
    }

    /// <summary>The height of the listed lines.</summary>
    public float GridHeight => Grid.Children.Sum(c => c.Rect.Size.Y);

    /// <summary>Removes every line (a new table starts with an empty chat).</summary>
    public void ClearMessages()
    {
        while (Grid.Children.Count > 0) Grid.Children[^1].Destroy();
        ScrollBar.SetActive(false);
    }
}
