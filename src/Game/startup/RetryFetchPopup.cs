/*
 * Shows a localized notice with a quit button, but gives way when LauncherReconnectPopup is
 * already up; missing strings become empty text.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>A lost-connection notice whose button ends the app; nothing in the client opens it.</summary>
public partial class RetryFetchPopup : Popup
{
    public const string PopupName = "RetryFetchPopup";

    public Text DescriptionText = null!;
    public Text RetryText = null!;

    public override void Show()
    {
        base.Show();
        // Checked after base.Show, so the popup has to be hidden again through base.Hide; the
        // return leaves both texts as they were.
        if (LauncherReconnectPopup.IsShowing)
        {
            base.Hide();
            return;
        }
        DescriptionText.Value = StringDataManager.GetString("POPUPS", "IOS_ONLY_DISCONNECT_POPUP") ?? "";
        RetryText.Value = StringDataManager.GetString("POPUPS", "LRECONNECT_QUIT") ?? "";
    }

    public void Retry_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        World.Current.Quit();
    }
}
