using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

public sealed partial class SendingPopup
{
    /// <summary>Builds the popup: a small panel with the sending text.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, PopupName) : UiBuilder.On(parent).Child(PopupName)).Stretch();
        root.Add<SendingPopup>(out var popup);
        var panel = root.Child("Panel").At(440, 140, 400, 84).Image(new Color(0, 0, 0, 0.8f), 16, raycastTarget: false);
        panel.Child("Chip").At(14, 22, 40, 40).Image(TableLook.Gold, 20, raycastTarget: false).Keep<Image>(out popup.image);
        panel.Child("Text").At(64, 0, 326, 84).Label("", TableLook.Normal, bold: true).Keep<Text>(out popup.loadingText);
        return root.Object;
    }
}
