/*
 * Builds the pack popup as one object tree and wires it to the component on its root. The list and
 * the preview take up the same area of the card, and the popup's methods show one and hide the
 * other. Components are added before the children that bind to them, because labels and images are
 * kept in their fields and buttons call their methods. Texts and pictures that depend on server
 * data start empty and are filled by CardPackItem.SetData and CardPackPopup.ShowPreview. The drop
 * area on the preview table reports dropped cards back to the popup.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class CardPackPopup
{
    /// <summary>
    /// Upper limit of packs on screen: OnGetUserCardPack reuses these rows and logs when the server
    /// sends more.
    /// </summary>
    public const int Rows = 6;
    static Theme T => GameTheme.Instance;

    /// <summary>The pack list (six rows in a carousel with arrows and dots) and the preview panel with its 14 cards and buy button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, CardPackPopup.PopupName);
        root.Add<CardPackPopup>(out var p);
        var card = DialogLayout.Card(root, 1180, 660);
        DialogLayout.Title(card, () => StringDataManager.GetString("CARDPACK", "TITLE"));

        var list = card.Child("List").Stretch(0, 80, 0, 0).Keep(out p.bg);
        var scroll = list.Child("Scroll").Stretch(70, 10, 70, 60).ScrollView(out var content, vertical: false, horizontal: true);
        // The content grows with its rows, which gives the carousel its scroll range: six rows
        // come to 6 * 240 + 5 * 16 + 2 * 8 = 1536 wide.
        content.Horizontal(16, new Padding(8, 8, 8, 8), TextAnchor.MiddleLeft).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        scroll.Add(out p.carousel);
        p.carousel.scrollRect = scroll.Get<ScrollRect>();
        // Passes the carousel's own position, clamped to 0 to 1, so the arrows and dots also
        // follow a drag by hand.
        scroll.Get<ScrollRect>().ValueChanged += _ => p.OnValueChanged(p.carousel.Position);
        // Row order matters: reply entry i is drawn in itemList[i].
        for (int i = 0; i < Rows; i++) p.itemList.Add(BuildRow(content, i, p));
        p.carousel.leftArrow = StoreLayout.Button(list, "LeftArrow", "<", p.OnClickLeftArrow, 10, 220, 50, 90, T.SecondaryButton).Get<Image>();
        p.carousel.rightArrow = StoreLayout.Button(list, "RightArrow", ">", p.OnClickRightArrow, 1120, 220, 50, 90, T.SecondaryButton).Get<Image>();
        // Two dots at x -14 and 14, centred on the list; the first lights in the left half of the
        // scroll, the second in the right.
        for (int i = 0; i < 2; i++)
            p.carousel.dotList.Add(list.Child("Dot" + i).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(-14 + 28 * i, -22).Size(16, 16).Image(Color.White, 8, raycastTarget: false).Get<Image>());

        BuildPreview(card, p);
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        card.Child("Loading").Stretch().Image(GameTheme.Shade(0.6f), 20).Keep(out GameObject loading)
            .Child("Text").Stretch().Label("...", T.FontSizeTitle, bold: true);
        p.loading = loading;
        loading.SetActive(false);
        // Built on the root, outside both panels, so switching between list and preview does not
        // hide it.
        p.thirdPartyListView = ThirdPartyListView.Build(root);
        return root.Object;
    }

    static CardPackItem BuildRow(UiBuilder content, int i, CardPackPopup p)
    {
        var row = content.Child("Item" + i).Size(240, 420).LayoutSize(240, 420).Image(GameSprites.Get("Images/UI/PanelLight"), ImageType.Sliced);
        row.Add<CardPackItem>(out var item);
        // The row calls back into the popup for selection, preview, purchase and the reload after
        // its countdown, so this must be set before any of them.
        item.popup = p;
        item.bg = row.Get<Image>();
        // These sprites are assigned before the row's children are built, because the title and
        // status images below already read two of them.
        item.BGRes = GameSprites.Get("Images/UI/PanelLight");
        item.activeBGRes = GameSprites.Get("Images/UI/Panel");
        item.standardTitleBGRes = GameSprites.Get("Images/UI/PanelDark");
        item.saleTitleBGRes = GameSprites.Get("Images/UI/PanelFoul");
        item.useArrowRes = GameSprites.Get("Images/Icons/Check");
        item.previewArrowRes = GameSprites.Get("Images/Icons/Info");
        // The button's own click sound is off because OnSelectItem plays one itself.
        row.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += item.OnSelectItem; });
        var title = row.Child("TitleBG").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 8).Height(48).Image(item.standardTitleBGRes!, ImageType.Sliced, raycastTarget: false);
        item.titleBG = title.Get<Image>();
        title.Child("Title").Stretch().Label("", T.FontSizeNormal, bold: true).Verbatim().Keep(out item.titleText);
        row.Child("TitleChecker").Anchor(1, 0).Pivot(1, 0).Pos(-6, 12).Size(40, 40).Image(GameSprites.Get("Images/Icons/Check"), raycastTarget: false).Keep(out item.titleChecker);
        row.Child("CardImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 66).Size(110, 150).Image(Color.White, raycastTarget: false).Keep(out item.cardImage);
        row.Child("StatusImage").Anchor(1, 0).Pivot(1, 0).Pos(-10, 180).Size(36, 36).Image(item.previewArrowRes!, raycastTarget: false).Keep(out item.statusImage);
        StoreLayout.Label(row, "ProductName", 0, 224, 240, 36, T.FontSizeSmall, color: GameTheme.Ink, bold: true).Keep(out item.productName);
        StoreLayout.Label(row, "CoinValue", 0, 262, 240, 40, T.FontSizeLarge, color: GameTheme.Ink, bold: true).Keep(out item.coinValue);
        StoreLayout.Label(row, "BonusCoins", 0, 300, 240, 28, T.FontSizeSmall, color: GameTheme.Ink).Keep(out item.bonusCoins);
        var buy = StoreLayout.Button(row, "BuyButton", "", item.BuyPurchase, 20, 334, 200, 72, GameTheme.QuietButton); // its green caption reads on the darker grey
        var label = StoreLayout.LabelOf(buy);
        // The caption leaves the lower 36 of the button's 72 units to the price label added below.
        label.Rect.Stretch(0, 0, 0, 36);
        item.buyText = label;
        buy.Child("Price").Stretch(0, 34, 0, 0).Label("", T.FontSizeSmall, bold: true).Keep(out item.priceText);
        return item;
    }

    static void BuildPreview(UiBuilder card, CardPackPopup p)
    {
        var preview = card.Child("Preview").Stretch(0, 80, 0, 0).Keep(out p.preview);
        StoreLayout.Label(preview, "PreviewCardPack", 40, 0, 500, 40, T.FontSizeLarge, TextAnchor.MiddleLeft, GameTheme.Ink, bold: true).Keep(out p.previewCardPack);
        StoreLayout.Label(preview, "CardPackName", 600, 0, 540, 40, T.FontSizeLarge, TextAnchor.MiddleRight, GameTheme.Gold, bold: true).Keep(out p.cardPackName);
        var table = preview.Child("DropArea").Anchor(0, 0).Pivot(0, 0).Pos(40, 50).Size(1100, 340).Image(GameTheme.Felt, 16);
        table.Add<CardDropArea>(d => d.Dropped = p.OnDropCard);
        for (int i = 0; i < PreviewCards; i++)
        {
            // Seven cards to a line: card 8 lands at x 20 + 1 * 154 = 174, y 12 + 1 * 164 = 176,
            // and card 13 ends at x 1054, inside the 1100-wide table.
            var c = table.Child("Card" + i).Anchor(0, 0).Pivot(0, 0).Pos(20 + i % 7 * 154, 12 + i / 7 * 164).Size(110, 150).Image(Color.White);
            c.Add<DragMe>(d => d.frontImage = c.Get<Image>());
            p.previewCardList.Add(c.Get<Image>());
        }
        StoreLayout.Label(preview, "PreviewMessage", 40, 396, 700, 40, T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Ink).Keep(out p.previewMessage);
        StoreLayout.Label(preview, "BonusText", 760, 396, 160, 40, T.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out p.bonusText);
        StoreLayout.Label(preview, "FreeText", 920, 396, 220, 40, T.FontSizeSmall, color: GameTheme.Ink).Keep(out p.freeText);
        StoreLayout.Label(preview, "NotiText", 40, 440, 700, 36, T.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Ink).Keep(out p.notiText);
        // Binds the overload without a parameter, which buys the pack ShowPreview stored in
        // cardPackData.
        var buy = StoreLayout.Button(preview, "BuyButton", "", p.BuyPurchase, 800, 444, 240, 72);
        p.buyText = StoreLayout.LabelOf(buy);
        p.buyText.Rect.Stretch(0, 0, 0, 34);
        buy.Child("Price").Stretch(0, 36, 0, 0).Label("", T.FontSizeSmall, color: GameTheme.Ink, bold: true).Keep(out p.priceText);
        StoreLayout.Button(preview, "ClosePreview", "<", p.OnClosePreview, 1060, 444, 80, 72, T.SecondaryButton);
        preview.Active(false);
    }
}

/// <summary>The preview table: a card dropped on it changes the message.</summary>
internal sealed class CardDropArea : Behaviour, IDropHandler
{
    /// <summary>
    /// Null until BuildPreview assigns it; a drop before that does nothing.
    /// </summary>
    public Action? Dropped;
    public void OnDrop(PointerEventData e) => Dropped?.Invoke();
}
