using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Startup;

/// <summary>The phase of the loading screen's progress bar; each creeps up to its target while it lasts.</summary>
public enum LoadingStep
{
    Wait = 0,
    VersionCheck = 1,
    Login = 2,
    MasgerServerLogin = 3,
    GetUserData = 4,
    GetLeagueData = 5,
    LoadScene = 6,
    Finish = 7,
}

/// <summary>
/// The loading screen: version check, web login or guest registration, master login, the player's
/// profile and league standing, then the main menu or the tutorial. Every step is guarded by a 15 s
/// watchdog that offers the reconnect popup. It is also the restart point of the whole app.
/// However it is left, it unsubscribes from the server manager and empties the start-up hub.
/// </summary>
public sealed partial class LoadingScene : Scene, ILoadingScreen
{
    public const string SceneName = ScreenNames.LoadingScene;

    /// <summary>Seconds a step may take before the reconnect popup is offered.</summary>
    public const float StepTimeout = 15f;

    public GameObject _loadingProgressBarRoot = null!;
    public Slider _loadingProgressBar = null!;
    public Text _loadingPercentageText = null!;
    public Text loadingBarText = null!;
    public Text _versionText = null!;
    public LauncherReconnectPopup launcherReconnectPopup = null!;
    public VersionIncorrectNoticePopup? versionIncorrectNoticePopup;
    public BlockAccountNoticePopup? blockAccountPopup;
    public LoadingStep step = LoadingStep.VersionCheck;
    public float serverRemainTime = StepTimeout;

    ServerManager? _subscribed;

    protected override void Start()
    {
        StringDataManager.ActiveLanguages = (Languages)PlayerPrefs.GetInt(PreferenceKeys.GameLanguage, SystemLanguageIs("id") ? (int)Languages.ID : (int)Languages.EN);
        LoadPredatas();
        SetBar(0, writeText: false);
        _loadingPercentageText.Value = "";
        PopupManager.Instance.HideAllPopups();
        _subscribed = ServerManager.Instance;
        _subscribed.OnServerError += OnServerError;
        ServerEvents.GetVersionAction = OnGetVersion;
        ServerEvents.LoginUserWithAuthTokenAction = OnServerLogin;
        ServerEvents.LoginUserWithFacebookAction = OnServerLogin;
        ServerEvents.RegisterUserAction = OnServerLogin;
        ServerEvents.GetUserDataAction = OnGetUserData;
        ServerEvents.OnMasterServerLogin = OnMasterServerLogin;
        ServerEvents.LoginTokenRefusedAction = OnLoginTokenRefused;
        ServerEvents.GuestSignUpRefusedAction = OnGuestSignUpRefused;
        ServerEvents.MasterLoginRefusedAction = OnMasterLoginRefused;
        serverRemainTime = StepTimeout;
        _subscribed.SendProtocol(new GetVersion());
        step = LoadingStep.VersionCheck;
        SetBar(0, writeText: false);
        ShowProgressBar(false);
        _versionText.Value = (StringDataManager.GetString("OTHER", "VERSION") ?? "") + " " + GetVersion.ClientVersion + " (" + _subscribed.gameInternalCode + ")";
    }

    /// <summary>The system language's two-letter code is <paramref name="code"/>.</summary>
    internal static bool SystemLanguageIs(string code) => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == code;

    /// <summary>Loads the decoration, property and daily-spin tables and the recent-item cache.</summary>
    public void LoadPredatas()
    {
        DecorationDataManager.LoadData();
        PropertyDataManager.LoadData();
        DailySpinDataManager.LoadData();
        TemporaryDataManager.Instance.LoadFromPlayerPref();
    }

    protected override void Update()
    {
        if (serverRemainTime > 0)
        {
            serverRemainTime -= World.Clock.DeltaTime;
            if (serverRemainTime <= 0)
            {
                launcherReconnectPopup.Show();
                serverRemainTime = StepTimeout;
            }
        }
        if (World.Input.GetKeyUp(Vorna.Engine.Input.Key.Escape) && PopupManager.Instance.IsShowCheckForAllPopups())
            PopupManager.Instance.HideAllPopups();
        AdvanceBar();
    }

    void AdvanceBar()
    {
        float target = step switch
        {
            LoadingStep.VersionCheck => 0.1f,
            LoadingStep.Login => 0.2f,
            LoadingStep.MasgerServerLogin => 0.3f,
            LoadingStep.GetUserData => 0.4f,
            LoadingStep.GetLeagueData => 0.5f,
            _ => -1f,
        };
        if (step == LoadingStep.Finish)
        {
            SetBar(1f, writeText: true);
            step = LoadingStep.Wait;
            return;
        }
        if (target < 0) return;
        if (_loadingProgressBar.Value < target)
        {
            SetBar(_loadingProgressBar.Value + 0.1f * World.Clock.DeltaTime, writeText: true);
            loadingBarText.Value = (step == LoadingStep.VersionCheck
                ? StringDataManager.GetString("SCENES", "LOADING_VERSION")
                : StringDataManager.GetString("SCENES", "LOADING_AUTH")) ?? "";
        }
        else step = LoadingStep.Wait;
    }

    void SetBar(float value, bool writeText)
    {
        _loadingProgressBar.Value = value;
        if (writeText) _loadingPercentageText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(_loadingProgressBar.Value * 100));
    }

    /// <summary>Shows or hides the whole progress bar.</summary>
    public void ShowProgressBar(bool show) => _loadingProgressBarRoot.SetActive(show);

    /// <summary>Back to the start of the version check: watchdog 15 s, the bar at 0 with "0%".</summary>
    public void SetResetLoadingScene()
    {
        serverRemainTime = StepTimeout;
        SetBar(0, writeText: true);
        step = LoadingStep.VersionCheck;
    }

    /// <summary>Sends a new version check (after a reset, by the notices closed over this screen).</summary>
    public void SendVersionCheck() => ServerManager.Instance.SendProtocol(new GetVersion());

    /// <summary>Stores the push registration id.</summary>
    public void getDeviceToken(string deviceToken) => ServerManager.Instance.gcmKey = deviceToken;

    public void OnInternetError() { }

    /// <summary>Ends the app.</summary>
    public void OnQuitApplication() => World.Current.Quit();

    // Leaving by any road (the next screen, a restart, the app closing) detaches the screen from the
    // server manager and the hub, so a later reply never reaches a screen that is gone.
    public override void OnLeaveScene() => Detach();

    void Detach()
    {
        if (_subscribed != null) _subscribed.OnServerError -= OnServerError;
        _subscribed = null;
        ClearHubIfOurs();
    }

    void ClearHubIfOurs()
    {
        // A new loading screen may already have filled the hub (a restart builds it before this one is destroyed).
        if (ServerEvents.GetVersionAction is { Target: var t } && t != this) return;
        ServerEvents.Clear();
    }
}
