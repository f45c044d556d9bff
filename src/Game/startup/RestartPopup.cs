using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>Tells the player the servers were lost; its button restarts the start-up from the loading scene.</summary>
public partial class RestartPopup : Popup
{
    public const string PopupName = ScreenNames.RestartPopup;

    public Text DescriptionText = null!;
    public Text RestartText = null!;

    /// <summary>Shows the popup, unless the start-up reconnect popup already offers the way on.</summary>
    public override void Show()
    {
        StopAllRoutines();
        base.Show();
        if (LauncherReconnectPopup.IsShowing)
        {
            base.Hide();
            return;
        }
        DescriptionText.Value = StringDataManager.GetString("POPUPS", "IOS_ONLY_DISCONNECT_POPUP") ?? "";
    }

    /// <summary>The restart button: back to the loading scene (the connections are already dropped).</summary>
    public void RestartClick()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(LoadingScene.SceneName);
    }
}
