using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>The lost-connection notice without a button: it stays until the player leaves the app.</summary>
public partial class iOSConnectPopup : Popup
{
    public const string PopupName = ScreenNames.iOSConnectPopup;

    public Text info = null!;

    public override void Show()
    {
        base.Show();
        info.Value = StringDataManager.GetString("POPUPS", "IOS_DISCONNECT_POPUP") ?? "";
    }
}
