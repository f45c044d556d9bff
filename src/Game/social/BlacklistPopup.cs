/*
 * Lists the blocked players and unblocks the ticked ones in one request. Show empties the list,
 * subscribes to the block list reply and then sends the request; the reply handler builds one row
 * per record. SetSelected keeps the ticked ids in SelectedBlockID, which also decides whether the
 * unblock button is visible. UnblockButton_Click sends those ids, and HandleUnblock takes their
 * rows out. Both reply handlers unsubscribe themselves when called, and Hide drops them too, so a
 * reply that comes after closing does not reach the popup.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>The players this player has blocked; ticked rows are unblocked together. Loaded anew at each showing. Main thread.</summary>
public sealed partial class BlacklistPopup : Popup
{
    public const string PopupName = ScreenNames.BlacklistPopup;

    public List<int> SelectedBlockID = new();
    public List<BlacklistItem> m_blacklistItem = new();
    public GameObject? Grid, BlacklistScrollbar, UnblockButton, LoadingCircle, NoBlacklistNotification;
    public Text? EmptyMessageText, UnblockText;

    /// <summary>The "LoadBlockList" reply: the number of blocked players and their records.</summary>
    public sealed class BlockList
    {
        public int Total;
        public List<BlacklistData> Data = new();
    }

    public override void Show()
    {
        base.Show();
        if (EmptyMessageText != null) EmptyMessageText.Value = StringDataManager.GetString("POPUPS", "BLACKLIST_EMPTY") ?? "";
        if (UnblockText != null) UnblockText.Value = StringDataManager.GetString("POPUPS", "BLACKLIST_UNBLOCK") ?? "";
        NoBlacklistNotification?.SetActive(false);
        UnblockButton?.SetActive(false);
        ClearRows();
        LoadingCircle?.SetActive(true);
        var m = ServerManager.Instance;
        // Removing the handler before adding it leaves a single subscription when Show runs again
        // before a reply; otherwise one reply would run the handler twice.
        m.OnLoadBlockList -= HandleLoadBlockList;
        m.OnLoadBlockList += HandleLoadBlockList;
        SocialRequests.Current.LoadBlockList();
    }

    void HandleLoadBlockList(string json)
    {
        ServerManager.Instance.OnLoadBlockList -= HandleLoadBlockList;
        ClearRows();
        var list = FriendsWindow.Parse<BlockList>(json);
        // A reply that could not be parsed is treated like an empty list.
        if (list == null || list.Total <= 0)
        {
            NoBlacklistNotification?.SetActive(true);
            return;
        }
        var template = World.Resources.LoadTemplate(BlacklistItem.TemplatePath);
        // The reply can carry a null Data, which replaces the field's initial list; the fallback
        // then builds no rows.
        if (Grid != null && template != null)
            foreach (var entry in list.Data ?? new())
            {
                var o = World.Instantiate(template, Grid);
                o.Rect.LocalScale = System.Numerics.Vector2.One;
                // The template must carry a BlacklistItem at its root, since the result is used
                // without a null check.
                var row = o.GetComponent<BlacklistItem>()!;
                row.Initialize(entry);
                m_blacklistItem.Add(row);
            }
        // The test reads the server's total, not the rows built: 8 leaves the scrollbar hidden, 9
        // shows it.
        BlacklistScrollbar?.SetActive(list.Total > 8);
    }

    public void BackButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    /// <summary>Unblocks the ticked players. Main thread.</summary>
    public void UnblockButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        LoadingCircle?.SetActive(true);
        var m = ServerManager.Instance;
        m.OnUnblockPlayer -= HandleUnblock;
        m.OnUnblockPlayer += HandleUnblock;
        // The request gets a copy, so later ticks or the Clear in HandleUnblock cannot change the
        // list it was given.
        SocialRequests.Current.UnblockPlayers(SelectedBlockID.ToList());
    }

    void HandleUnblock(string json)
    {
        ServerManager.Instance.OnUnblockPlayer -= HandleUnblock;
        // The message counts the ticked ids, so it has to be built before they are cleared below.
        if (SocialText.IsSuccess(json))
            PopupManager.Instance.ShowFadeMessagePopup(SocialText.Format("NOTIFICATION", "PLAYERS_UNBLOCKED", SelectedBlockID.Count), SocialText.NoticeColor, 2f);
        foreach (var id in SelectedBlockID.ToList()) RemoveItem(id);
        SelectedBlockID.Clear();
        UpdateUnblockButtonState();
    }

    /// <summary>Takes a player's row out of the list; the empty notice shows when none remains. Main thread.</summary>
    public void RemoveItem(int blockID)
    {
        var row = m_blacklistItem.FirstOrDefault(r => r.BlockedID == blockID);
        if (row != null)
        {
            row.GameObject.Destroy();
            m_blacklistItem.Remove(row);
        }
        if (m_blacklistItem.Count == 0) NoBlacklistNotification?.SetActive(true);
    }

    /// <summary>
    /// Call this once per change of a tick: Add does not look for duplicates and Remove takes out
    /// one entry, so two calls with true need two with false.
    /// </summary>
    internal void SetSelected(int blockID, bool on)
    {
        if (on) SelectedBlockID.Add(blockID);
        else SelectedBlockID.Remove(blockID);
        UpdateUnblockButtonState();
    }

    public void UpdateUnblockButtonState() => UnblockButton?.SetActive(SelectedBlockID.Count > 0);

    void ClearRows()
    {
        if (Grid != null)
        {
            // The loop walks a copy, so it does not depend on how Destroy changes Children.
            var children = Grid.Children.ToList();
            for (int i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        }
        SelectedBlockID.Clear();
        m_blacklistItem.Clear();
    }

    public override void Hide()
    {
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.OnLoadBlockList -= HandleLoadBlockList;
            ServerManager.Instance.OnUnblockPlayer -= HandleUnblock;
        }
        base.Hide();
    }
}
