/*
 * Builds the limited-offer popup and connects its controls to the LimitedOfferPopup on the root.
 * The carousel shares one scroll view with the card row: the arrows call the popup's click
 * handlers, and scrolling reports its position back through OnValueChanged. No offer cards are
 * made here; SetData adds them to p.content.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class LimitedOfferPopup
{
    static Theme T => GameTheme.Instance;

    /// <summary>The offer card: title, carousel with arrows and dots, the free-coins and close buttons, and its pay-method list.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, LimitedOfferPopup.PopupName);
        // Comes first because the title, content, carousel and handlers below are all stored in or
        // taken from this component.
        root.Add<LimitedOfferPopup>(out var p);
        var card = DialogLayout.Card(root, 1100, 640);
        DialogLayout.Title(card, "").Keep(out p.titleText);
        var scroll = card.Child("Scroll").Stretch(80, 90, 80, 110).ScrollView(out var content, vertical: false, horizontal: true);
        // The width follows the cards, so the row can grow wider than the view and scroll.
        content.Horizontal(20, new Padding(10, 10, 10, 10), TextAnchor.MiddleLeft).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        p.content = content.Object;
        scroll.Add(out p.carousel);
        p.carousel.scrollRect = scroll.Get<ScrollRect>();
        scroll.Get<ScrollRect>().ValueChanged += _ => p.OnValueChanged(p.carousel.Position);
        p.carousel.leftArrow = StoreLayout.Button(card, "LeftArrow", "<", p.OnClickLeftArrow, 16, 270, 50, 90, T.SecondaryButton).Get<Image>();
        p.carousel.rightArrow = StoreLayout.Button(card, "RightArrow", ">", p.OnClickRightArrow, 1034, 270, 50, 90, T.SecondaryButton).Get<Image>();
        // One dot for each of the two pages, at offsets -14 and 14, so the pair sits centred.
        for (int i = 0; i < 2; i++)
            p.carousel.dotList.Add(card.Child("Dot" + i).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(-14 + 28 * i, -92).Size(16, 16).Image(Color.White, 8, raycastTarget: false).Get<Image>());
        StoreLayout.Button(card, "FreeCoinsButton", () => StringDataManager.GetString("STORE", "STORE_TITLE"), p.OnFreeCoinsClick, 435, 552, 230, 68, T.SecondaryButton);
        DialogLayout.CloseButton(card, "CloseButton", p.OnCloseClick);
        // Built once under the root; SetData hands this same list to each card.
        p.thirdPartyListView = ThirdPartyListView.Build(root);
        return root.Object;
    }
}
