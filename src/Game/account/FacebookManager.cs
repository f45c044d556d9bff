using System.Collections;
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>
/// The one place the client talks to the Facebook service: start-up, login with read permissions, the
/// own profile and friend list from the graph API, profile pictures, and forgetting the stored login.
/// A behaviour on the persistent object "FacebookManager"; main thread only.
/// </summary>
public sealed class FacebookManager : Behaviour
{
    public delegate void LoadPictureCallback(string url, Sprite? texture);

    public const string ReadPermissions = "public_profile,email,user_friends";
    public const string PictureEndpoint = "https://graph.facebook.com";
    const string MeQuery = "/me?fields=id,first_name,last_name,gender,token_for_business,email";
    const string FriendsQuery = "/me/friends?fields=id,name,last_name,gender,picture.width(100).height(100)&limit=1000";

    static FacebookManager? _instance { get => GameContext.State<PerGame>()._instance; set => GameContext.State<PerGame>()._instance = value; }

    /// <summary>The service the manager talks to; the desktop sandbox unless a test or host replaces it before first use.</summary>
    public static IFacebookService Service { get => GameContext.State<PerGame>().Service; set => GameContext.State<PerGame>().Service = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public FacebookManager? _instance;
        public IFacebookService Service = new DesktopFacebookService();
    }

    /// <summary>The manager, created on first use on a persistent object; main thread.</summary>
    public static FacebookManager instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            var o = new GameObject("FacebookManager", World.Current, null) { KeepAcrossLoads = true };
            _instance = o.AddComponent<FacebookManager>();
            return _instance;
        }
    }

    /// <summary>The signed-in user's token for business, or empty while no manager exists; main thread.</summary>
    public static string TokenForBusiness => _instance is { IsDestroyed: false } m ? m.myFacebookInfo.token_for_business : "";

    bool _isInit;

    /// <summary>True once the service has finished starting.</summary>
    public bool IsInit { get => _isInit; internal set => _isInit = value; }

    /// <summary>True while the service reports a logged-in user.</summary>
    public bool IsAuth => Service.IsLoggedIn;

    public Action? onAuthResult;
    /// <summary>Set by some screens; the login result never invokes it (a cancel reaches <see cref="onAuthResult"/> with <see cref="IsAuth"/> false).</summary>
    public Action? onAuthCancel;
    public Action? onLoadMyFacebookInfo;
    public bool IsLoadedUserInfo;
    public FacebookUserInfo myFacebookInfo = new();
    public string lastResponse = "";

    /// <summary>The app events logged so far, in order.</summary>
    public List<string> LoggedAppEvents { get; } = new();

    protected override void Awake()
    {
        GameObject.KeepAcrossLoads = true;
        if (Service.IsInitialized) OnInitComplete();
        else Service.Init(OnInitComplete);
    }

    void OnInitComplete()
    {
        _isInit = true;
        Service.ActivateApp();
    }

    /// <summary>Starts the service when it has not started yet; <paramref name="onComplete"/> runs when it is ready.</summary>
    public void Initialize(Action? onComplete)
    {
        if (IsInit) { onComplete?.Invoke(); return; }
        Service.Init(() => { OnInitComplete(); onComplete?.Invoke(); });
    }

    public void LogAppEvent(string eventName)
    {
        LoggedAppEvents.Add(eventName);
        Service.LogAppEvent(eventName);
    }

    /// <summary>Logs in with the read permissions and then invokes <see cref="onAuthResult"/>; nothing happens before the service is initialised.</summary>
    public void Login()
    {
        if (!IsInit) return;
        Service.LogInWithReadPermissions([ReadPermissions], OnLoginResult);
    }

    void OnLoginResult(string? error)
    {
        if (error != null)
        {
            lastResponse = "Error Response:\n" + error;
            PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("POPUPS", "FB_LOGIN_ERROR") ?? "");
        }
        else if (Service.IsLoggedIn) lastResponse = "Login was successful!";
        else lastResponse = "The Facebook service reports no logged-in user.";
        Debug.Log("Facebook login: " + lastResponse);
        onAuthResult?.Invoke();
    }

    public void Logout() => Service.LogOut();

    /// <summary>Clears the friend lists and loads the own profile, then every friend page; <see cref="onLoadMyFacebookInfo"/> runs at the end either way.</summary>
    public void LoadMyFacebookData(bool isFromLoading)
    {
        myFacebookInfo.invitable_friends.data.Clear();
        myFacebookInfo.friends.data.Clear();
        Service.GraphGet(MeQuery, OnMyInfo);
    }

    void OnMyInfo(string? error, string? json)
    {
        var info = error == null ? JsonReply.Read<FacebookUserInfo>(json, "FacebookUserInfo") : null;
        if (info == null)
        {
            PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("POPUPS", "FB_LOGIN_ERROR") ?? "");
            if (Service.IsLoggedIn) Service.LogOut();
            IsLoadedUserInfo = false;
            onLoadMyFacebookInfo?.Invoke();
            return;
        }
        IsLoadedUserInfo = true;
        if (string.IsNullOrEmpty(info.gender)) info.gender = "Other";
        myFacebookInfo = info;
        GetFriends();
    }

    public void GetFriends() => AskFriends(FriendsQuery);

    public void GetFriends(string next) => AskFriends(next);

    // The page asked last and whether it was already asked again after a failure.
    string _friendsQuery = "";
    bool _friendsRetried;

    void AskFriends(string query)
    {
        _friendsQuery = query;
        _friendsRetried = false;
        Service.GraphGet(query, OnFriends);
    }

    // A friend page that cannot be read is asked once more; a second failure is reported and ends the load. The
    // game login (the stored token, the account type, the picture) is the game server's and stays as it is.
    void OnFriends(string? error, string? json)
    {
        var page = error == null ? JsonReply.Read<FacebookFriends>(json, "FacebookFriends") : null;
        if (page == null && !_friendsRetried)
        {
            Debug.LogWarning("Facebook friend list: the page could not be read; asking once more");
            _friendsRetried = true;
            Service.GraphGet(_friendsQuery, OnFriends);
            return;
        }
        if (page == null)
        {
            Debug.LogWarning("Facebook friend list: the page could not be read twice; the load ends");
            PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("POPUPS", "FB_FRIENDS_ERROR") ?? "");
            IsLoadedUserInfo = false;
            onLoadMyFacebookInfo?.Invoke();
            return;
        }
        myFacebookInfo.friends.data.AddRange(page.data);
        // The graph API names its following page in paging.next.
        var next = page.paging?.next;
        if (!string.IsNullOrEmpty(next)) { GetFriends(next); return; }
        onLoadMyFacebookInfo?.Invoke();
    }

    /// <summary>Forgets the stored login: the play-now choice, the token, the account type, the Google e-mail and the cached popup list.</summary>
    public static void DeletePrefs()
    {
        GlobalVariables.selectedPlayNowData.id = -1;
        foreach (var key in PreferenceKeys.SignOutKeys) PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
    }

    /// <summary>The picture address of a Facebook user; each part only when given.</summary>
    public static string GetPictureURL(string facebookID, int? width = null, int? height = null, string? type = null)
    {
        var url = PictureEndpoint + "/" + facebookID + "/picture?";
        if (type != null) url += "&type=" + type;
        if (width != null) url += "&width=" + width.Value.ToString(CultureInfo.InvariantCulture);
        if (height != null) url += "&height=" + height.Value.ToString(CultureInfo.InvariantCulture);
        return url;
    }

    /// <summary>Downloads the 100 by 100 picture of a Facebook user and hands it to the callback (nothing on a failed download).</summary>
    public void LoadProfileImage(string ID, LoadPictureCallback loadPictureCallback) =>
        LoadPicture(GetPictureURL(ID, 100, 100, "normal"), loadPictureCallback);

    /// <summary>Downloads the picture at <paramref name="URL"/>; a network or HTTP error calls nothing.</summary>
    public void LoadPicture(string URL, LoadPictureCallback loacPictureCallback) => StartRoutine(LoadPictureRoutine(URL, loacPictureCallback));

    IEnumerator LoadPictureRoutine(string url, LoadPictureCallback callback)
    {
        WebRequest download;
        try { download = WebRequest.Get(url); }
        catch (ArgumentException) { Debug.LogWarning("LoadPicture: unusable address"); yield break; }
        yield return download.Send(World);
        if (!download.Succeeded) yield break;
        callback(url, download.Bytes.Length > 0 ? GameServices.Get<IPictureCodec>().Decode(url, download.Bytes) : null);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
