using Vorna.Engine.Realtime;

namespace Vorna.Game;

// The requests tab and the nickname search: both build rows once their short profiles arrive.
public sealed partial class FriendsScene
{
    public const string RequestRowTemplate = FriendStatus.TemplatePath;

    /// <summary>The pending requests (JSON list of <see cref="FriendRequestResponse"/>). Main thread.</summary>
    public void HandleOnGetFriendRequest(string json)
    {
        ServerManager.Instance.OnGetFriendRequestList -= HandleOnGetFriendRequest;
        friendRequestResponses = FriendsWindow.Parse<List<FriendRequestResponse>>(json) ?? new();
        UpdateMessageAndFriendCount();
        if (friendRequestResponses.Count == 0)
        {
            LoadingCircle?.SetActive(false);
            FriendRequestScroll?.GameObject.SetActive(false);
            EmptyFriendRequest?.GameObject.SetActive(true);
            AcceptAllButton?.SetActive(false);
            if (FriendRequestCount != null) FriendRequestCount.Value = SocialText.Format("NOTIFICATION", "FRIEND_REQUEST_FOUND", "0");
            return;
        }
        AcceptAllButton?.SetActive(true);
        AttachProfileHandlers(ProfileWait.Requests);
        StartRoutine(SocialRequests.Current.ServerGetPlayerProfileArray(friendRequestResponses.Select(r => r.PlayerID).ToList()));
    }

    /// <summary>The requesters' short profiles, paired with the requests by position. Main thread.</summary>
    public void OnGetPlayerProfileArrayRequest(string json)
    {
        LoadingCircle?.SetActive(false);
        DetachProfileHandlers();
        var profiles = FriendsWindow.Parse<List<GetTrimmedPlayerProfileArray>>(json) ?? new();
        FriendRequestScroll?.GameObject.SetActive(true);
        EmptyFriendRequest?.GameObject.SetActive(false);
        if (FriendRequestScroll != null) FriendRequestScroll.HorizontalNormalizedPosition = 0;
        if (FriendRequestCount != null) FriendRequestCount.Value = SocialText.Format("NOTIFICATION", "FRIEND_REQUEST_FOUND", friendRequestResponses.Count);
        if (FriendRequestListGrid == null) return;
        foreach (var old in FriendRequestListGrid.Children.ToList()) old.Destroy();
        var rows = new List<FriendStatus>();
        for (int i = 0; i < friendRequestResponses.Count; i++)
        {
            var o = World.Instantiate(World.Resources.LoadTemplate(RequestRowTemplate)!, FriendRequestListGrid);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var row = o.GetComponent<FriendStatus>()!;
            row.SetupForRequest(friendRequestResponses[i].PlayerID, friendRequestResponses[i].UpdateTime, this);
            if (i < profiles.Count) row.SetData(FriendStatus.ToProfile(profiles[i]));
            row.StartRoutine(row.DownloadProfileImage());
            rows.Add(row);
        }
        StartRoutine(FriendStatus.StartDownloadProfileImage(rows));
    }

    public void OnGetPlayerProfileArrayRequestFail(string text)
    {
        LoadingCircle?.SetActive(false);
        DetachProfileHandlers();
    }

    /// <summary>The search field changed; an emptied field keeps a remembered text of 2 or more characters. Main thread.</summary>
    public void ProccessSearchFriendChange(string value)
    {
        value ??= "";
        if (value.Length > 0 || searchPlText.Length < 2 || sPlInput)
        {
            sPlInput = false;
            searchPlText = value;
        }
    }

    /// <summary>End of editing: restores the remembered text and searches for it. Main thread.</summary>
    public void ProcessSearchFriend(string nickname)
    {
        sPlInput = true;
        if (SearchPlayerField != null) SearchPlayerField.Text = searchPlText;
        else ProccessSearchFriendChange(searchPlText);
        var text = SearchPlayerField?.Text ?? searchPlText;
        if (text.Length == 0)
        {
            LoadingCircle?.SetActive(false);
            ShowSearchMessage(SEARCH_FRIENDS_MESSAGE);
            return;
        }
        LoadingCircle?.SetActive(true);
        var p = new DataObject();
        p.PutUtfString("nick", text);
        SocialRequests.Current.SendMaster("SearchUser", p);
    }

    /// <summary>The search result (one presence record; id -1 when nobody has that nickname). Main thread.</summary>
    public void HandleSearchPlayer(string json)
    {
        var found = FriendsWindow.Parse<ServerManager.FriendStatusData>(json);
        LoadingCircle?.SetActive(false);
        if (found == null || found.PlayerID == -1)
        {
            SearchFriendStatus?.GameObject.SetActive(false);
            ShowSearchMessage(SEARCH_FALSE_MESSAGE);
            return;
        }
        SearchFriendStatus?.GameObject.SetActive(true);
        SearchErrorMessage?.GameObject.SetActive(false);
        SearchFriendStatus?.SetData(found);
        AttachProfileHandlers(ProfileWait.Search);
        StartRoutine(SocialRequests.Current.ServerGetPlayerProfileArray([found.PlayerID]));
    }

    public void OnGetPlayerProfileArraySearch(string json)
    {
        LoadingCircle?.SetActive(false);
        DetachProfileHandlers();
        if (SearchFriendStatus == null) return;
        foreach (var p in FriendsWindow.Parse<List<GetTrimmedPlayerProfileArray>>(json) ?? new())
        {
            SearchFriendStatus.SetData(FriendStatus.ToProfile(p));
            SearchFriendStatus.StartRoutine(SearchFriendStatus.DownloadProfileImage());
        }
    }

    public void OnGetPlayerProfileArrayFailSearch(string text) => DetachProfileHandlers();

    void ShowSearchMessage(string message)
    {
        if (SearchErrorMessage == null) return;
        SearchErrorMessage.GameObject.SetActive(true);
        SearchErrorMessage.Value = message;
    }

    void AttachProfileHandlers(ProfileWait wait)
    {
        DetachProfileHandlers();
        var m = ServerManager.Instance;
        if (wait == ProfileWait.Requests)
        {
            m.OnGetPlayerProfileArray += OnGetPlayerProfileArrayRequest;
            m.OnGetPlayerProfileArrayFail += OnGetPlayerProfileArrayRequestFail;
        }
        else
        {
            m.OnGetPlayerProfileArray += OnGetPlayerProfileArraySearch;
            m.OnGetPlayerProfileArrayFail += OnGetPlayerProfileArrayFailSearch;
        }
        _profileWait = wait;
    }

    void DetachProfileHandlers()
    {
        if (_profileWait == ProfileWait.None || !ServerManager.HasInstance) { _profileWait = ProfileWait.None; return; }
        var m = ServerManager.Instance;
        m.OnGetPlayerProfileArray -= OnGetPlayerProfileArrayRequest;
        m.OnGetPlayerProfileArrayFail -= OnGetPlayerProfileArrayRequestFail;
        m.OnGetPlayerProfileArray -= OnGetPlayerProfileArraySearch;
        m.OnGetPlayerProfileArrayFail -= OnGetPlayerProfileArrayFailSearch;
        _profileWait = ProfileWait.None;
    }
}
