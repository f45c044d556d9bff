/*
 * Runs the service chat from opening to closing. OnCSClick opens the panel and starts a chain in
 * which each reply triggers the next request: first history page, desk status, read check; the
 * handler for pushed lines is attached once the status is in, so live lines land below the
 * history. Update copies the keyboard's text into the typed line and notices a pull past the
 * list's top, which OnDragEnd turns into a request for an older page. Reply handlers are added
 * just before their request and remove themselves when called. Closing removes handlers and
 * bubbles, so the next opening loads the conversation again.
 */
using System.Globalization;
using System.Text.Json;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The VIP customer-service chat: slides in on its button, loads the conversation 20 lines a page
/// (older pages when the list is pulled past its top), shows the desk's status line, sends the
/// player's lines and shows the agents' as they arrive. Main thread.
/// </summary>
public sealed partial class ChattingView : Behaviour
{
    public const int PageSize = 20, MaxLineLength = 72;
    public const float VisibleHeight = 498;
    /// <summary>
    /// Stands for "no line yet" and is also what an unreadable time parses to; comparisons with it
    /// suppress a separator before the first line.
    /// </summary>
    static readonly DateTime NoDate = new(1900, 12, 31);

    /// <summary>Plays "ShowChattingView" (the panel slides in) and "HideChattingView" (out, then hidden).</summary>
    public Vorna.Engine.Animation.ClipPlayer chatAni = null!;
    public GameObject? blackBG, scrollItemRoot, _content, newBadge, notSupportedObject, _notice, panel;
    public InputField? inputField;
    public Button? btnAndroid;
    public Text? textInput, placeholder, sendText, notice;
    public Template? userTalkBubbleRes, agentTalkBubbleRes, _timeLineRes;

    /// <summary>
    /// _needRefresh is set by a pull past the top and stays set until a history reply clears it.
    /// _isLoadingHistory keeps OnDragEnd from asking for a page while one is under way. _isSending
    /// blocks a second send until the list has scrolled after a new line.
    /// </summary>
    public bool isShow, _isSupport, _isStatusOn, _isSending, _isKeyboard, _isLoadingHistory, _needRefresh;
    /// <summary>
    /// Id of the oldest line loaded, despite the name; the next older page is requested from it.
    /// </summary>
    public long _lastMsgId;
    public DateTime _oldestDate = NoDate, _latestDate = NoDate;

    static ServerManager M => ServerManager.Instance;

    /// <summary>Takes the VIP lounge reply: whether the player's grade has the service, and the new-message badge. Main thread.</summary>
    public void Setup(GetVipLoungeData data)
    {
        // A missing user or VIP record gives -1, which is meant to match no grade row.
        int grade = data.user?.vip?.grade ?? -1;
        var row = data.vipGradeInfo?.FirstOrDefault(g => g.grade == grade);
        // Without a matching row the flag keeps its value, which is false from the template.
        if (row != null) _isSupport = row.vipCS == 1;
        Set(sendText, "VIP_CS_SEND");
        Set(notice, "VIP_CS_NOTICE");
        Set(placeholder, "VIP_CS_ENTERTEXT");
        newBadge?.SetActive(data.user?.hasCSNewMessage == 1);
        notSupportedObject?.SetActive(!_isSupport);
    }

    /// <summary>The chat button: opens or closes the panel. Main thread.</summary>
    public void OnCSClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (isShow)
        {
            Play("HideChattingView");
            isShow = false;
            blackBG?.SetActive(false);
            // Without support the opening branch returned before adding handlers or bubbles, so
            // there is nothing to take down.
            if (_isSupport)
            {
                RemoveCallbacks();
                RemoveObjects();
            }
            return;
        }
        Play("ShowChattingView");
        isShow = true;
        blackBG?.SetActive(true);
        newBadge?.SetActive(false);
        if (!_isSupport) return;
        // With both dates reset, the first line of the new load gets no separator from the
        // conversation shown before.
        _oldestDate = _latestDate = NoDate;
        _needRefresh = false;
        _notice?.SetActive(false);
        History(0);
    }

    void Play(string clip) => chatAni.Play(clip);

    /// <summary>
    /// Requests a page: 0 asks for the first one, added at the bottom, any other id for an older
    /// one, added at the top. The matching handler is chosen here because both replies come through
    /// the same event.
    /// </summary>
    public void History(long lastId)
    {
        _isLoadingHistory = true;
        if (lastId != 0) M.OnGetCSHistory += OnGetCSHistoryReverse;
        else M.OnGetCSHistory += OnGetCSHistory;
        var p = new DataObject();
        p.PutLong("last_msg_id", lastId);
        p.PutInt("msg_count", PageSize);
        SocialRequests.Current.SendMaster("ClientCSHistory", p);
    }

    public void OnGetCSHistory(string json)
    {
        M.OnGetCSHistory -= OnGetCSHistory;
        var list = Parse<List<CSMsg>>(json);
        if (list is { Count: > 0 })
        {
            // Pages come oldest first, as the loop below appends them in order, so the first entry
            // is the one to page back from.
            _lastMsgId = list[0].msg_id;
            foreach (var m in list) MakeBubble(IsOwn(m), m.msg, m.created_at, false);
            StartRoutine(ScrollToBottom());
        }
        // An empty or unreadable page clears the flags too; otherwise no older page could be
        // requested any more.
        _isLoadingHistory = false;
        _needRefresh = false;
        // The status is requested after the bubbles are made, so the desk's line ends up below
        // them.
        Status();
    }

    public void OnGetCSHistoryReverse(string json)
    {
        M.OnGetCSHistory -= OnGetCSHistoryReverse;
        var list = Parse<List<CSMsg>>(json);
        if (list is { Count: > 0 })
        {
            _lastMsgId = list[0].msg_id;
            // The height has to be taken before the bubbles are added, since KeepView moves the
            // content by the difference.
            float before = ContentHeight();
            for (int i = list.Count - 1; i >= 0; i--) MakeBubble(IsOwn(list[i]), list[i].msg, list[i].created_at, true);
            StartRoutine(KeepView(before));
        }
        _isLoadingHistory = false;
        _needRefresh = false;
    }

    public void Status()
    {
        M.OnGetCSStatus += OnGetCSStatus;
        SocialRequests.Current.SendMaster("ClientCSServiceStatus", new DataObject());
    }

    public void OnGetCSStatus(string json)
    {
        M.OnGetCSStatus -= OnGetCSStatus;
        if (string.IsNullOrEmpty(json)) return;
        var status = Parse<ClientCSServiceStatusResponse>(json);
        if (status == null) return;
        _isStatusOn = string.Equals(status.cs_service_stage, "on", StringComparison.OrdinalIgnoreCase);
        MakeBubble(false, status.cs_service_message, status.created_at, false);
        StartRoutine(ScrollToBottom());
        ReadCheck();
        // This member is assigned rather than added to, and just when it is empty, so reopening
        // does not show pushed lines twice.
        if (M.OnGetCSChat == null) M.OnGetCSChat = OnGetCSChat;
    }

    public void ReadCheck()
    {
        M.OnGetCSReadCheck += OnGetCSReadCheck;
        SocialRequests.Current.SendMaster("ClientCSReadCheck", new DataObject());
    }

    public void OnGetCSReadCheck(string json)
    {
        M.OnGetCSReadCheck -= OnGetCSReadCheck;
        Debug.Log("Service chat read check: " + json);
    }

    /// <summary>A line pushed by the desk or the echo of the player's own. Main thread.</summary>
    public void OnGetCSChat(string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        var m = Parse<CSMsg>(json);
        if (m == null) return;
        bool own = IsOwn(m);
        MakeBubble(own, m.msg, m.created_at, false);
        StartRoutine(ScrollToBottom());
        // The player's own echo neither ends the waiting notice nor needs a read check; an agent's
        // line does both.
        if (own) return;
        _notice?.SetActive(false);
        ReadCheck();
    }

    /// <summary>The send button and the keyboard's done key. Main thread.</summary>
    public void OnSendClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (_isSending) return;
        // Released at the end of ScrollToBottom or KeepView, or by OnEnable, so quick repeated
        // clicks send one line.
        _isSending = true;
        // This comes before the line is emptied, or the next Update would copy the keyboard's text
        // back into it.
        _isKeyboard = false;
        AndroidKeyboard.Close();
        var text = textInput?.Value ?? "";
        if (textInput != null) textInput.Value = "";
        var p = new DataObject();
        p.PutUtfString("msg", text);
        SocialRequests.Current.SendMaster("ClientCSChat", p);
        // The waiting notice appears when the desk is staffed and goes away with an agent's next
        // line.
        if (_isStatusOn) _notice?.SetActive(true);
    }

    public void OnOpenAndroidKeyboard()
    {
        AndroidKeyboard.Close();
        AndroidKeyboard.Open();
        AndroidKeyboard.SetMaxLength(MaxLineLength.ToString(CultureInfo.InvariantCulture));
        _isKeyboard = true;
        if (textInput != null) textInput.Value = "";
    }

    public void OnDragEnd()
    {
        // The request waits for the drag to end, and a pull during a running load is ignored.
        if (_needRefresh && !_isLoadingHistory) History(_lastMsgId);
    }

    protected override void Update()
    {
        if (_isKeyboard)
        {
            var typed = AndroidKeyboard.Text ?? "";
            // Cuts in case the keyboard returns more than its limit: of 80 characters the first 72
            // are kept.
            if (textInput != null) textInput.Value = typed.Length > MaxLineLength ? typed[..MaxLineLength] : typed;
            if (AndroidKeyboard.IsDone) OnSendClick();
            else if (AndroidKeyboard.IsCanceled)
            {
                if (textInput != null) textInput.Value = "";
                AndroidKeyboard.Close();
                _isKeyboard = false;
            }
        }
        // Runs after the copy above, so the placeholder follows this frame's text.
        placeholder?.GameObject.SetActive(string.IsNullOrEmpty(textInput?.Value));
        // The list pulled down past its top asks for the page before at the end of the drag.
        if (!_needRefresh && scrollItemRoot != null && scrollItemRoot.Rect.AnchoredPosition.Y > 0.0003f) _needRefresh = true;
    }

    protected override void OnEnable()
    {
        _isSending = false;
        _isKeyboard = false;
        if (btnAndroid != null) btnAndroid.Interactable = true;
        if (inputField != null)
        {
            // Typing goes through AndroidKeyboard and shows in textInput, so this field takes no
            // input itself.
            inputField.Interactable = false;
            inputField.Text = "";
        }
        if (textInput != null) textInput.Value = "";
    }

    protected override void OnDisable()
    {
        RemoveCallbacks();
        AndroidKeyboard.Close();
        _isKeyboard = false;
    }

    /// <summary>Takes this view off the four chat events (the chat event is emptied). Main thread.</summary>
    public void RemoveCallbacks()
    {
        // M reads ServerManager.Instance, so the check must come first; OnDisable can run when the
        // manager is already gone.
        if (!ServerManager.HasInstance) return;
        M.OnGetCSHistory -= OnGetCSHistory;
        M.OnGetCSHistory -= OnGetCSHistoryReverse;
        M.OnGetCSStatus -= OnGetCSStatus;
        M.OnGetCSReadCheck -= OnGetCSReadCheck;
        M.OnGetCSChat = null;
    }

    public void RemoveObjects()
    {
        if (_content == null) return;
        // The copy keeps the loop valid while Destroy takes children away.
        foreach (var c in _content.Children.ToList()) c.Destroy();
    }

    bool IsOwn(CSMsg m) => m.sender_user_id == M.PlayerData.PlayerID;

    /// <summary>
    /// Returns null for empty text, for the JSON value null and for malformed JSON, which is
    /// logged; callers treat all three as no data.
    /// </summary>
    static T? Parse<T>(string json) where T : class
    {
        if (string.IsNullOrEmpty(json)) return null;
        try { return JsonSerializer.Deserialize<T>(json); }
        catch (JsonException e)
        {
            Debug.LogWarning("Unreadable service chat reply: " + e.Message);
            return null;
        }
    }

    static void Set(Text? t, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString("VIP", key) ?? "";
    }
}
