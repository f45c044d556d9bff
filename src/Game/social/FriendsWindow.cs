using System.Text.Json;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The friends tab of the friends screen: the game friends with presence, coins, level and league, and
/// a name filter. Routines (profile request, pictures) run on this window and stop when it is hidden.
/// Main thread.
/// </summary>
public partial class FriendsWindow : Behaviour
{
    public enum TabType { MyFriends = 0, FBFriends = 1 }

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public TabType activeTab = TabType.MyFriends;
    public List<ServerManager.FriendStatusData> friendStatusDatas = new();
    public string searchFrText = "";
    public bool sFrInput;

    public GameObject? myFriendsButton, fbFriendsButton;
    public ScrollRect? FriendListScroll;
    public GameObject? FriendListGrid;
    public Text? EmptyFriendList, GetFBListError, FriendCount, MaximumNotice;
    public GameObject? InviteButton, RetryButton, SelectAllToggle, SendGiftButton, loadingCircle;
    public InputField? SearchField;

    bool _profileHandlersOn;

    /// <summary>The template of a friend row.</summary>
    protected virtual string RowTemplate => FriendStatus.TemplatePath;
    /// <summary>Whether an empty list offers the invitation button.</summary>
    protected virtual bool OffersInviteWhenEmpty => true;

    /// <summary>Shows the window and loads the game friends. Main thread.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        if (FacebookManager.instance.IsAuth)
        {
            SelectAllToggle?.SetActive(false);
            SendGiftButton?.SetActive(false);
            MaximumNotice?.GameObject.SetActive(true);
        }
        else
        {
            // Without a Facebook sign-in only the game friends exist, so the sub-tabs are not offered.
            myFriendsButton?.SetActive(false);
            fbFriendsButton?.SetActive(false);
        }
        LoadFriends();
    }

    /// <summary>Hides the window; its routines stop and its profile handlers leave the shared events. Main thread.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>The my-friends sub-tab: empties the filter and loads the game friends again. Main thread.</summary>
    public void OnMyFriendsClick()
    {
        SelectAllToggle?.SetActive(false);
        SendGiftButton?.SetActive(false);
        MaximumNotice?.GameObject.SetActive(true);
        MarkSubTab(false);
        if (SearchField != null) SearchField.Text = "";
        LoadFriends();
        activeTab = TabType.MyFriends;
    }

    /// <summary>How long the friend list may take before the window stops waiting and says so.</summary>
    public const float ListTimeoutSeconds = 10;

    Routine? _listTimeout;

    void LoadFriends()
    {
        loadingCircle?.SetActive(true);
        var m = ServerManager.Instance;
        m.OnGetFriendList -= OnGetFriendList;
        m.OnGetFriendList += OnGetFriendList;
        SocialRequests.Current.SendMaster("ListMyFriends", new DataObject());
        StopRoutine(_listTimeout);
        _listTimeout = GameObject.ActiveInHierarchy ? StartRoutine(ListTimeout()) : null;
    }

    System.Collections.IEnumerator ListTimeout()
    {
        yield return new WaitForSeconds(ListTimeoutSeconds);
        _listTimeout = null;
        if (ServerManager.HasInstance) ServerManager.Instance.OnGetFriendList -= OnGetFriendList;
        loadingCircle?.SetActive(false);
        EmptyFriendList?.GameObject.SetActive(false);
        if (GetFBListError == null) yield break;
        GetFBListError.Value = StringDataManager.GetString("LABELS", "LIST_TIMEOUT") ?? "";
        GetFBListError.GameObject.SetActive(true);
    }

    /// <summary>The master server's friend list (JSON list of presence records). Main thread.</summary>
    public void OnGetFriendList(string json)
    {
        if (ServerManager.HasInstance) ServerManager.Instance.OnGetFriendList -= OnGetFriendList;
        StopRoutine(_listTimeout);
        _listTimeout = null;
        if (IsDestroyed)
        {
            Debug.Log("Friend list arrived after the friends window closed; ignored");
            return;
        }
        ClearRows();
        friendStatusDatas = Parse<List<ServerManager.FriendStatusData>>(json) ?? new();
        SetCount("FRIENDS_AMOUNT", friendStatusDatas.Count);
        GetFBListError?.GameObject.SetActive(false);
        if (friendStatusDatas.Count == 0)
        {
            ShowEmpty("EMPTY_FRIENDS_LIST_MESSAGE");
            if (OffersInviteWhenEmpty) InviteButton?.SetActive(true);
            loadingCircle?.SetActive(false);
            return;
        }
        EmptyFriendList?.GameObject.SetActive(false);
        AttachProfileHandlers();
        var ids = friendStatusDatas.Select(f => f.PlayerID).ToList();
        if (GameObject.ActiveInHierarchy) StartRoutine(SocialRequests.Current.ServerGetPlayerProfileArray(ids));
    }

    /// <summary>The short profiles of the friends, paired with them by position. Main thread.</summary>
    public void OnGetPlayerProfileArray(string json)
    {
        Debug.Log("Friend profiles received");
        loadingCircle?.SetActive(false);
        DetachProfileHandlers();
        var profiles = Parse<List<GetTrimmedPlayerProfileArray>>(json) ?? new();
        EmptyFriendList?.GameObject.SetActive(false);
        GetFBListError?.GameObject.SetActive(false);
        if (FriendListScroll != null) FriendListScroll.HorizontalNormalizedPosition = 0;
        SetCount("FRIENDS_AMOUNT", friendStatusDatas.Count);
        var rows = new List<FriendStatus>();
        for (int i = 0; i < friendStatusDatas.Count; i++)
        {
            var row = NewRow();
            if (row == null) break;
            row.SetData(friendStatusDatas[i]);
            // A reply shorter than the list leaves the extra rows with their presence only.
            if (i < profiles.Count) row.SetData(FriendStatus.ToProfile(profiles[i]));
            rows.Add(row);
        }
        StartRoutine(FriendStatus.StartDownloadProfileImage(rows));
    }

    /// <summary>The profile request failed; the server manager has shown why. Main thread.</summary>
    public void OnGetPlayerProfileArrayFail(string text)
    {
        Debug.Log("Friend profiles failed: " + text);
        loadingCircle?.SetActive(false);
        DetachProfileHandlers();
    }

    FriendStatus? NewRow()
    {
        if (FriendListGrid == null) return null;
        var o = World.Instantiate(World.Resources.LoadTemplate(RowTemplate)!, FriendListGrid);
        o.Rect.LocalScale = System.Numerics.Vector2.One;
        return o.GetComponent<FriendStatus>();
    }

    void ClearRows()
    {
        if (FriendListGrid == null) return;
        var children = FriendListGrid.Children.ToList();
        for (int i = children.Count - 1; i >= 0; i--) children[i].Destroy();
    }

    void AttachProfileHandlers()
    {
        DetachProfileHandlers();
        var m = ServerManager.Instance;
        m.OnGetPlayerProfileArray += OnGetPlayerProfileArray;
        m.OnGetPlayerProfileArrayFail += OnGetPlayerProfileArrayFail;
        _profileHandlersOn = true;
    }

    void DetachProfileHandlers()
    {
        if (!_profileHandlersOn || !ServerManager.HasInstance) { _profileHandlersOn = false; return; }
        var m = ServerManager.Instance;
        m.OnGetPlayerProfileArray -= OnGetPlayerProfileArray;
        m.OnGetPlayerProfileArrayFail -= OnGetPlayerProfileArrayFail;
        _profileHandlersOn = false;
    }

    // A hidden list has abandoned its request, so it must not take a reply meant for another list.
    protected override void OnDisable() => DetachProfileHandlers();

    protected override void OnDestroy()
    {
        DetachProfileHandlers();
        if (ServerManager.HasInstance) ServerManager.Instance.OnGetFriendList -= OnGetFriendList;
    }

    void SetCount(string key, int count)
    {
        if (FriendCount != null) FriendCount.Value = SocialText.Format("NOTIFICATION", key, count);
    }

    void ShowEmpty(string key)
    {
        if (EmptyFriendList == null) return;
        EmptyFriendList.GameObject.SetActive(true);
        EmptyFriendList.Value = StringDataManager.GetString("NOTIFICATION", key) ?? "";
    }

    internal static T? Parse<T>(string json) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(json, Fields); }
        catch (JsonException e)
        {
            Debug.LogWarning($"Unreadable {typeof(T).Name} reply: {e.Message}");
            return null;
        }
    }
}
