using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>
/// Takes the messaging token for the server manager ("FcmKey" of logins) and knows the topics a
/// device subscribes to. Kept across scene loads; the newest one is <see cref="instance"/>. Main thread.
/// </summary>
public sealed class FCMManager : Behaviour
{
    public static FCMManager? instance;

    /// <summary>The platform service; the desktop's never delivers. Set before the manager starts.</summary>
    public static IMessagingService Service { get; set; } = new SilentMessagingService();

    /// <summary>The application version for the version topic ("1.2.3" gives "V123").</summary>
    public static string ApplicationVersion { get; set; } = BuildVersion.Text;

    protected override void Awake()
    {
        instance = this;
        GameObject.KeepAcrossLoads = true;
    }

    protected override void Start() => Service.TokenReceived += OnTokenReceived;

    protected override void OnDestroy()
    {
        Service.TokenReceived -= OnTokenReceived;
        if (instance == this) instance = null;
    }

    /// <summary>Stores the token; it is a credential of the device, so it is never logged.</summary>
    public void OnTokenReceived(object? sender, string token) => GameServices.Get<IPushRegistrations>().FcmTokenReceived(token);

    public void Subscribe()
    {
        Service.Subscribe("ALL");
        string[] languageTopics = ["ENG", "IND", "CHN"];
        int mine = (int)StringDataManager.ActiveLanguages;
        Service.Subscribe(languageTopics[mine]);
        for (int i = 0; i < languageTopics.Length; i++)
            if (i != mine) Service.Unsubscribe(languageTopics[i]);
        Service.Subscribe("V" + ApplicationVersion.Replace(".", ""));
        Service.Subscribe("AOS");
        if (GameServices.Get<IPushRegistrations>().IsTestServer)
        {
            Debug.Log("Test Server");
            Service.Subscribe("TEST");
        }
    }
}
