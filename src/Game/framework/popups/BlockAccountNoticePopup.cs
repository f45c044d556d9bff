using Vorna.Engine.Objects;
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The loading screen's notice for a blocked account (a plain behaviour, not a managed popup).</summary>
public sealed partial class BlockAccountNoticePopup : Behaviour
{
    public const string PopupName = "BlockAccountNoticePopup";

    public Text contentText = null!;

    /// <summary>Shows the notice with the server's text in the active language.</summary>
    public void Show(string message)
    {
        GameObject.SetActive(true);
        contentText.Value = message ?? "";
    }

    /// <summary>On Android the app ends; elsewhere the reconnect notice of the other platforms opens.</summary>
    public void OnOKButtonClick()
    {
        if (VornaUtilities.IsAndroid) World.Current.Quit();
        else PopupManager.Instance.ShowPopup(ScreenNames.iOSConnectPopup);
    }
}
