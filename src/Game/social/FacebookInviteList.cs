using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

using Vorna.Game.Lobby;

namespace Vorna.Game.Social;

/// <summary>
/// What the two Facebook invitation popups share: up to 100 invitable friends in random order, one row
/// per fixed step, leaving out those invited during the last day; the name search; one app request to
/// at most 50 ticked friends; and remembering the invited names for a day. Main thread.
/// </summary>
public abstract class FacebookInviteList : Popup
{
    public const int MaxRows = 100, MaxRecipients = 50;

    public bool _needRefresh;
    public string nickText = "";
    public bool nickInputEnd;
    public GameObject? Grid, circleObj, listScrollbar, facebookLoginPanel;
    public Text? emptyMss;
    public InputField? searchname;

    /// <summary>The row template of this popup.</summary>
    protected abstract string RowTemplate { get; }
    /// <summary>The memory the list routine filters with and the invited names go to.</summary>
    protected abstract SaveDataManager.Type MemoryType { get; }
    /// <summary>The tick of a row when the list routine builds it.</summary>
    protected abstract bool NewRowTicked { get; }
    /// <summary>Runs when the list routine has built its last row.</summary>
    protected abstract void OnListBuilt();
    /// <summary>Reports the app request to the server.</summary>
    protected abstract void ReportInvitation(string requestId, string[] ids);

    protected static FacebookUserInfo Facebook => FacebookManager.instance.myFacebookInfo;

    public IReadOnlyList<FBFriendItem> Rows =>
        Grid == null ? [] : Grid.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<FBFriendItem>()).OfType<FBFriendItem>().ToList();

    static Dictionary<string, SaveInviteData> Memory(SaveDataManager.Type type) =>
        type == SaveDataManager.Type.Bankrupt ? SaveDataManager.Instance.BankruptSaveDic : SaveDataManager.Instance.InviteSaveDic;

    public void ClearGrid()
    {
        if (Grid == null) return;
        foreach (var c in Grid.Children.ToList()) c.Destroy();
    }

    FBFriendItem? AddRow(FacebookFriendData friend, bool ticked)
    {
        var template = World.Resources.LoadTemplate(RowTemplate);
        if (Grid == null || template == null) return null;
        var o = World.Instantiate(template, Grid);
        o.Rect.LocalScale = System.Numerics.Vector2.One;
        var row = o.GetComponent<FBFriendItem>()!;
        row.Initialize(friend);
        row.Checkbox?.SetIsOnWithoutNotify(ticked);
        return row;
    }

    /// <summary>Routine: the invitable friends in random order, one row per fixed step, at most 100.</summary>
    protected IEnumerator friendShowList()
    {
        if (Facebook.friends.data.Count > 6) listScrollbar?.SetActive(true);
        var memory = Memory(MemoryType);
        int count = 0;
        foreach (var friend in Facebook.GetRandomInvitableFriends().data.ToList())
        {
            if (memory.ContainsKey(friend.name ?? "")) continue;
            if (++count > MaxRows) break;
            AddRow(friend, NewRowTicked);
            yield return new WaitForFixedUpdate();
        }
        OnListBuilt();
        ShowEmptyState();
    }

    protected void ShowEmptyState()
    {
        if (emptyMss == null) return;
        bool none = Rows.Count == 0;
        emptyMss.GameObject.SetActive(none);
        emptyMss.Value = none ? EmptyText(Facebook.friends.data.Count == 0) : "";
    }

    /// <summary>Why the list is empty: no friends to invite at all, or every friend already invited today.</summary>
    protected static string EmptyText(bool noFriends) => (noFriends
        ? StringDataManager.GetString("LABELS", "INVITE_NO_FRIENDS")
        : StringDataManager.GetString("POPUPS", "FACEBOOK_INVITE_FR_EMPTY")) ?? "";

    /// <summary>The search field changed: the matching invitable friends, unticked; a keyboard wipe keeps the rows. Main thread.</summary>
    public void OnSearchChange(string text)
    {
        text ??= "";
        if (text.Length == 0 && nickText.Length >= 2 && !nickInputEnd) return;
        nickInputEnd = false;
        nickText = text;
        ClearGrid();
        var needle = text.ToLowerInvariant();
        var memory = SaveDataManager.Instance.InviteSaveDic;
        int count = 0;
        foreach (var friend in Facebook.invitable_friends.data.ToList())
        {
            if (memory.ContainsKey(friend.name ?? "")) continue;
            if (!(friend.name ?? "").ToLowerInvariant().Contains(needle, StringComparison.Ordinal)) continue;
            AddRow(friend, false);
            if (++count >= MaxRows) break;
        }
        ShowEmptyState();
    }

    public void OnSearchEnd(string text)
    {
        nickInputEnd = true;
        if (searchname != null) searchname.Text = nickText;
    }

    /// <summary>The invite button: one app request to the first 50 ticked friends. Main thread.</summary>
    public void OnInviteBtn()
    {
        SoundManager.Instance.PlayButtonSound();
        var rows = Rows;
        if (rows.Count == 0) return;
        circleObj?.SetActive(true);
        var ids = rows.Where(r => r.IsOn).Select(r => r.id).Take(MaxRecipients).ToList();
        SocialFacebook.Dialogs.AppRequest(StringDataManager.GetString("POPUPS", "INVITE") ?? "", ids,
            StringDataManager.GetString("POPUPS", "FB_INVITE_FRIENDS") ?? "", appRequestCallback);
    }

    public void appRequestCallback(FacebookDialogResult result)
    {
        circleObj?.SetActive(false);
        if (!AppRequestSent(result.RawResult, out var request, out var ids)) return;
        InviteScuccess(request, ids);
    }

    /// <summary>Reads an app-request result: false when cancelled or without a request id.</summary>
    internal static bool AppRequestSent(string? raw, out string request, out string[] to)
    {
        request = ""; to = [];
        if (string.IsNullOrEmpty(raw) || SocialFacebook.IsCancelled(raw)) return false;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(raw);
            var root = doc.RootElement;
            if (root.ValueKind != System.Text.Json.JsonValueKind.Object || !root.TryGetProperty("request", out var r)) return false;
            request = r.ToString();
            if (root.TryGetProperty("to", out var t))
                to = t.ToString().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return true;
        }
        catch (System.Text.Json.JsonException) { return false; }
    }

    /// <summary>The request went out: report it, remember the ticked names for a day and take their rows away. Main thread.</summary>
    public virtual void InviteScuccess(string requestId, string[] ids)
    {
        ReportInvitation(requestId, ids);
        _needRefresh = true;
        var memory = Memory(MemoryType);
        var now = SaveDataManager.Now;
        var rows = Rows;
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (!rows[i].IsOn) continue;
            memory.TryAdd(rows[i].userFullName, new SaveInviteData(rows[i].userFullName, now));
            rows[i].GameObject.Destroy();
        }
        SaveDataManager.Instance.SaveData(MemoryType);
        ShowEmptyState();
        PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("POPUPS", "INVITE_SUCCESS") ?? "", SocialText.NoticeColor, 2f);
    }

    /// <summary>Closing after an invitation refreshes the store or reloads the main menu, whichever is current. Main thread.</summary>
    public void OnClose()
    {
        if (_needRefresh && SceneManager.CurrentScene is StoreScene store) store.Refresh();
        else if (_needRefresh && SceneManager.CurrentSceneName == MainMenuScene.SceneName) SceneManager.LoadScene(MainMenuScene.SceneName);
        Hide();
    }

    /// <summary>The login button of the sign-in panel: Facebook login, then the game sign-in, then the list again. Main thread.</summary>
    public void OnFacebookLoginButtonClick()
    {
        circleObj?.SetActive(true);
        FacebookLoginChain.Run(this, () => circleObj?.SetActive(false), _ =>
        {
            circleObj?.SetActive(false);
            ServerManager.Instance.OnProfilePictureUpdate += OnProfilePictureUpdate;
            InitInvitePanel();
        });
    }

    public void OnProfilePictureUpdate(string text)
    {
        ServerManager.Instance.OnProfilePictureUpdate -= OnProfilePictureUpdate;
        if (SceneManager.CurrentSceneName == MainMenuScene.SceneName) MainMenuScene.Instance?.topMenu.profile?.UpdateUserProfile();
    }

    /// <summary>Prepares the panel for a new list. Main thread.</summary>
    public abstract void InitInvitePanel();
}
