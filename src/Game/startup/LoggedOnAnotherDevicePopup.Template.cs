using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public partial class LoggedOnAnotherDevicePopup
{
    /// <summary>Builds "LoggedOnAnotherDevicePopup": the message and the countdown line under it.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent)
    {
        // The root starts inactive, so the countdown's references are set before its first activation.
        var root = DialogLayout.Root(w, parent, LoggedOnAnotherDevicePopup.PopupName);
        root.Add<LoggedOnAnotherDevicePopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Message(card, top: 48).Keep(out popup.contentText);
        card.Child("WaitTime").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -50).Size(600, 48).Label("", GameTheme.Instance.FontSizeLarge, color: GameTheme.Gold).Keep(out Text wait);
        popup._waitTimeText = wait;
        return root.Object;
    }
}
