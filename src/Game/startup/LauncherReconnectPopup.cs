using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Startup;

/// <summary>
/// The start-up's reconnect-or-quit popup. It belongs to the loading screen (built into its tree, not
/// cached by the popup manager) and ends with it. Retry resets the loading screen and sends the version check again.
/// </summary>
public partial class LauncherReconnectPopup : Popup
{
    public const string PopupName = "LauncherReconnectPopup";

    public ILoadingScreen? loadingScene;
    public GameObject iosPanel = null!;
    public GameObject androidPanel = null!;
    public Text MessageText = null!;
    public Text RetryText = null!;
    public Text QuitGameText = null!;

    /// <summary>True while a start-up reconnect popup is showing. Main thread.</summary>
    public static bool IsShowing => World.HasCurrent && World.Current.FindAll<LauncherReconnectPopup>().Any(p => p.IsShow);

    public override void Show()
    {
        base.Show();
        ResetLoadingScene();
        MessageText.Value = StringDataManager.GetString("POPUPS", "LRECONNECT_DESCRIPTION") ?? "";
        RetryText.Value = StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY") ?? "";
        QuitGameText.Value = StringDataManager.GetString("POPUPS", "LRECONNECT_QUIT") ?? "";
        iosPanel.SetActive(false);
        androidPanel.SetActive(true);
    }

    /// <summary>Retry: reset the loading screen (watchdog first), send a new version check, hide.</summary>
    public void Retry_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        ResetLoadingScene();
        if (loadingScene != null) loadingScene.SendVersionCheck();
        else ServerManager.Instance.SendProtocol(new GetVersion());
        Hide();
    }

    /// <summary>Quit: ends the app.</summary>
    public void Quit_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        World.Current.Quit();
    }

    void ResetLoadingScene()
    {
        if (SceneManager.GetActiveSceneName() == LoadingScene.SceneName) loadingScene?.SetResetLoadingScene();
    }
}
