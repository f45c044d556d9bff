using Vorna.Engine.Realtime;
using Vorna.Game.Account;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

// The requests tab and the nickname search: both build rows once their short profiles arrive.
public sealed partial class FriendsScene
{
    public const string RequestRowTemplate = FriendStatus.TemplatePath;

    /// <summary>
    /// The pending requests (JSON list of <see cref="FriendRequestResponse"/>); the screen listens while it lives, so the
    /// answer to the latest reload is the one left showing even when an earlier one arrives after it was asked. Main thread.
    /// </summary>
    public void HandleOnGetFriendRequest(string json)
    {
        friendRequestResponses = FriendsWindow.Parse<List<FriendRequestResponse>>(json) ?? new();
        FriendRequestBadge.Set(friendRequestResponses.Count);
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

    PlayerSearch? _search;

    /// <summary>The nickname search of the search tab, bound to the tab's widgets on first use.</summary>
    PlayerSearch Search => _search ??= new PlayerSearch(this)
    {
        Field = SearchPlayerField, Result = SearchFriendStatus, Message = SearchErrorMessage, LoadingCircle = LoadingCircle,
    };

    /// <summary>The last accepted search text.</summary>
    public string searchPlText { get => Search.Text; set => Search.Text = value; }
    /// <summary>Set while the end of editing restores the search text.</summary>
    public bool sPlInput { get => Search.Restoring; set => Search.Restoring = value; }

    /// <summary>The search field changed. Main thread.</summary>
    public void ProccessSearchFriendChange(string value) => Search.OnChange(value);

    /// <summary>End of editing: restores the remembered text and searches for it. Main thread.</summary>
    public void ProcessSearchFriend(string nickname) => Search.OnEnd();

    /// <summary>The search result (one presence record; id -1 when nobody has that nickname). Main thread.</summary>
    public void HandleSearchPlayer(string json) => Search.OnResult(json);

    void AttachProfileHandlers(ProfileWait wait)
    {
        DetachProfileHandlers();
        var m = ServerManager.Instance;
        if (wait == ProfileWait.Requests)
        {
            m.OnGetPlayerProfileArray += OnGetPlayerProfileArrayRequest;
            m.OnGetPlayerProfileArrayFail += OnGetPlayerProfileArrayRequestFail;
        }
        _profileWait = wait;
    }

    void DetachProfileHandlers()
    {
        _search?.Detach();
        if (_profileWait == ProfileWait.None || !ServerManager.HasInstance) { _profileWait = ProfileWait.None; return; }
        var m = ServerManager.Instance;
        m.OnGetPlayerProfileArray -= OnGetPlayerProfileArrayRequest;
        m.OnGetPlayerProfileArrayFail -= OnGetPlayerProfileArrayRequestFail;
        _profileWait = ProfileWait.None;
    }
}
