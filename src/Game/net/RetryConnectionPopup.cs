/*
 * Shows a disconnect notice whose button loads the loading scene, and gives way to the launcher's
 * reconnect popup when that is already showing.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>A restart notice like <see cref="RestartPopup"/>; nothing in the client opens it.</summary>
public partial class RetryConnectionPopup : Popup
{
    public Text DescriptionText = null!;
    public Text RestartText = null!;

    public override void Show()
    {
        StopAllRoutines();
        base.Show();
        if (LauncherReconnectPopup.IsShowing)
        {
            // The base has already shown this popup, so it is hidden again and its text stays
            // unset.
            base.Hide();
            return;
        }
        DescriptionText.Value = StringDataManager.GetString("POPUPS", "IOS_ONLY_DISCONNECT_POPUP") ?? "";
    }

    public void RestartClick()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene("LoadingScene");
    }
}
