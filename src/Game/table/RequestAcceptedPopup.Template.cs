/*
 * Builds the friend-request banner's object tree and hands its parts to the popup component. The
 * banner is placed at its hidden starting position, which the popup remembers on first showing and
 * uses as the base for its slide.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class RequestAcceptedPopup
{
    /// <summary>A banner that waits above the top edge and slides down into view.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, PopupName, dimmed: false).Anchor(0, 0).Pivot(0, 0).Size(1280, 720);
        root.Add<RequestAcceptedPopup>(out var popup);
        root.Add<CanvasGroup>(out var group);
        // The root spans 1280 by 720, so without this the notice could catch taps meant for the
        // screen beneath.
        group.BlocksRaycasts = false;
        popup.group = group;
        // With its pivot on the top edge and a height of 100, the banner spans y -110 to -10, just
        // out of view; sliding by 110 brings its top to 0.
        var banner = root.Child("Banner").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, -SlideDistance).Size(560, 100)
            .Image(GameTheme.PanelFill.WithAlpha(0.97f), 18, raycastTarget: false);
        // Without bgTrans the animation sequence ends early, before it slides, fades or hides the
        // popup.
        popup.bgTrans = banner.Object;
        banner.Child("Photo").At(14, 10, 80, 80).Image(Color.White, 10, raycastTarget: false).Keep(out Image photo);
        banner.Child("Frame").At(8, 4, 92, 92).Image(Color.White, raycastTarget: false).Keep(out Image frame).Active(false);
        banner.Child("Nickname").At(110, 12, 430, 32).Label("", TableLook.Large, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Verbatim().Keep(out Text nick);
        nick.Wrap = false;
        nick.Truncate = true;
        banner.Child("Message").At(110, 50, 430, 36).Label("", TableLook.Normal, TextAnchor.MiddleLeft).Keep(out Text message);
        popup.Photo = photo; popup.frame = frame; popup.Nickname = nick; popup.MessageText = message;
        return root.Object;
    }
}
