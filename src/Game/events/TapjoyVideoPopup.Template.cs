/*
 * Builds the rewarded-video popup's object tree and stores its parts in the component's fields,
 * which `Show` and `SetVideoEnd` later switch and fill. The component joins the root before the
 * card is built, because the later steps write into `popup`.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class TapjoyVideoPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, TapjoyVideoPopup.PopupName);
        root.Add<TapjoyVideoPopup>(out var popup);
        var card = DialogLayout.Card(root, 640, 440);
        DialogLayout.Title(card, "").Localize("LABELS", "MENU_FREE_COINS");
        card.Child("FreeCoinImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 86).Size(96, 96)
            .Image(GameSprites.Get("Images/Icons/Gift"), raycastTarget: false).Keep(out popup._freecoinImage);
        // Both language fields start with the same gift sprite, so the choice by language in
        // `Show` gives one picture until a field is set apart.
        popup._sprVideoCoinImg = popup._sprVideoCoinImg_cn = GameSprites.Get("Images/Icons/Gift");
        var loading = card.Child("Loading").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 190).Size(300, 40).Label("...", theme.FontSizeLarge, color: GameTheme.Cream, bold: true);
        popup._LoadingImage = loading.Object;
        card.Child("Content").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 232).Height(48).Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup._contentText);
        // It shares the place of "Content" (top 232, height 48), so only one may be visible:
        // `Show` picks the content, `SetVideoEnd` this one.
        card.Child("Receive").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 232).Height(48).Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Active(false).Keep(out popup._receiveText);
        card.Child("Coin").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 282).Height(40).Label("", theme.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out popup._coinText);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnCloseClick);
        return root.Object;
    }
}
