/*
 * Loads, lists and deletes the player's inbox messages. Show resets the captions and calls
 * RefreshMessage, which subscribes to the server reply and sends the request;
 * HandleLoadAllMessages then builds one MessageItem row per entry. Rows report their ticks through
 * SetSelected, and the delete button sends the collected ids and waits for HandleDeleteMessages.
 * Both reply handlers are subscribed just before their request, remove themselves when they run,
 * and are dropped by Hide. The row list and the selection are cleared together whenever the list
 * is rebuilt.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The inbox: every message of the player, loaded anew at each showing; rows open a message, ticked
/// rows are deleted together. Main thread.
/// </summary>
public sealed partial class MessagePopup : Popup
{
    public const string PopupName = ScreenNames.MessagePopup;

    /// <summary>Run when a message is opened for the first time; the lobby top bar lowers its badge.</summary>
    public static Action? OnDecreaseMessageCount { get => GameContext.State<PerGame>().OnDecreaseMessageCount; set => GameContext.State<PerGame>().OnDecreaseMessageCount = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Action? OnDecreaseMessageCount;
    }

    /// <summary>
    /// Ids of the ticked rows, in the order they were ticked; the delete button is visible only
    /// while this holds something.
    /// </summary>
    public List<int> SelectedMessageID = new();
    /// <summary>
    /// The rows now in the list, in the order the server sent them; RemoveMessage searches it by
    /// message id.
    /// </summary>
    public List<MessageItem> m_messageItem = new();

    public GameObject? Grid, MessageScrollbar, DeleteButton, LoadingCircle;
    public Text? NoMessageNotification, TitleText, ComposeText, BlacklistText;

    public override void Show()
    {
        base.Show();
        Caption(TitleText, "MESSAGE_TITLE");
        Caption(ComposeText, "MESSAGE_COMPOSE");
        Caption(BlacklistText, "MESSAGE_BLACKLIST");
        if (NoMessageNotification != null)
        {
            NoMessageNotification.GameObject.SetActive(false);
            NoMessageNotification.Value = StringDataManager.GetString("NOTIFICATION", "NO_MESSAGE") ?? "";
        }
        // RefreshMessage empties the selection without updating the button, so it is hidden here.
        DeleteButton?.SetActive(false);
        RefreshMessage();
    }

    /// <summary>Empties the list and asks the server for it again. Main thread.</summary>
    public void RefreshMessage()
    {
        ClearRows();
        LoadingCircle?.SetActive(true);
        var m = ServerManager.Instance;
        // Removing a handler that is not subscribed does nothing, so this pair leaves exactly one
        // subscription even when a refresh starts before the last reply came.
        m.OnLoadAllMessages -= HandleLoadAllMessages;
        m.OnLoadAllMessages += HandleLoadAllMessages;
        SocialRequests.Current.LoadAllMessages();
    }

    void HandleLoadAllMessages(string json)
    {
        // One reply per request: later raises of this event are ignored until RefreshMessage
        // subscribes again.
        ServerManager.Instance.OnLoadAllMessages -= HandleLoadAllMessages;
        ClearRows();
        var data = FriendsWindow.Parse<MessageData>(json);
        // The server's Total decides whether the inbox counts as empty, not the length of Data.
        if (data == null || data.Total <= 0)
        {
            NoMessageNotification?.GameObject.SetActive(true);
            return;
        }
        var template = World.Resources.LoadTemplate(MessageItem.TemplatePath);
        if (Grid != null && template != null)
            foreach (var info in data.Data ?? new())
            {
                var o = World.Instantiate(template, Grid);
                o.Rect.LocalScale = System.Numerics.Vector2.One;
                var row = o.GetComponent<MessageItem>()!;
                // Called after the row is placed under Grid, because Initialize starts the picture
                // download only for a row that is active in the hierarchy.
                row.Initialize(info);
                m_messageItem.Add(row);
            }
        // The scrollbar appears from the fifth message on; RemoveMessage applies the same limit to
        // the rows that remain.
        MessageScrollbar?.SetActive(data.Total > 4);
    }

    public void ComposeButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(ComposeMessagePopup.PopupName);
    }

    public void BlacklistButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(BlacklistPopup.PopupName);
    }

    public void CloseButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    /// <summary>Deletes the ticked messages. Main thread.</summary>
    public void DeleteButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        LoadingCircle?.SetActive(true);
        var m = ServerManager.Instance;
        m.OnDeleteMessages -= HandleDeleteMessages;
        m.OnDeleteMessages += HandleDeleteMessages;
        // Sends a copy, so ticks changed while the request is under way do not alter the list that
        // was handed over.
        SocialRequests.Current.DeleteMessages(SelectedMessageID.ToList());
    }

    void HandleDeleteMessages(string json)
    {
        ServerManager.Instance.OnDeleteMessages -= HandleDeleteMessages;
        if (SocialText.IsSuccess(json))
            PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("NOTIFICATION", "MESSAGE_DELETED") ?? "", SocialText.NoticeColor, 2f);
        foreach (var id in SelectedMessageID.ToList()) RemoveMessage(id);
        SelectedMessageID.Clear();
        UpdateDeleteButtonState();
    }

    /// <summary>Takes a message's row out of the list (the reading popup calls it after a delete). Main thread.</summary>
    public void RemoveMessage(int messageID)
    {
        // An id without a row is allowed: nothing is removed, and the scrollbar and the empty
        // notice are still brought up to date.
        var row = m_messageItem.FirstOrDefault(r => r.MessageID == messageID);
        if (row != null)
        {
            row.GameObject.Destroy();
            m_messageItem.Remove(row);
        }
        MessageScrollbar?.SetActive(m_messageItem.Count > 4);
        if (m_messageItem.Count == 0) NoMessageNotification?.GameObject.SetActive(true);
    }

    /// <summary>A tick box changed: the message joins or leaves the selection. Main thread.</summary>
    internal void SetSelected(int messageID, bool on)
    {
        // Adds without looking for a duplicate, so callers must report real changes of a tick;
        // Remove takes out one entry and ignores an unknown id.
        if (on) SelectedMessageID.Add(messageID);
        else SelectedMessageID.Remove(messageID);
        UpdateDeleteButtonState();
    }

    public void UpdateDeleteButtonState() => DeleteButton?.SetActive(SelectedMessageID.Count > 0);

    void ClearRows()
    {
        if (Grid != null)
        {
            // Works on a copy of the child list, so destroying a child cannot disturb the loop.
            var children = Grid.Children.ToList();
            for (int i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        }
        SelectedMessageID.Clear();
        m_messageItem.Clear();
    }

    public override void Hide()
    {
        // With no server manager there is nothing to unsubscribe from. Otherwise both handlers are
        // dropped, so a late reply does not touch the hidden popup.
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.OnLoadAllMessages -= HandleLoadAllMessages;
            ServerManager.Instance.OnDeleteMessages -= HandleDeleteMessages;
        }
        base.Hide();
    }

    static void Caption(Text? t, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString("POPUPS", key) ?? "";
    }
}
