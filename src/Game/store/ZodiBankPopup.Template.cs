/*
 * Builds the bank popup's whole object tree in code and paints the level plaques shown in it.
 * BuildTemplate adds the ZodiBankPopup component to the root first, then fills its fields through
 * out arguments as the children are made and hooks the buttons to its methods. Texts that depend
 * on the bank's state start empty and are written when the status reply arrives. The plaques come
 * from ZodiLevelArt, which paints each grade once and keeps the sprite in the running game's
 * state.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class ZodiBankPopup
{
    static Theme T => GameTheme.Instance;

    /// <summary>
    /// The bank card: the piggy and its level on the left, balance, maximum and the buy button on the
    /// right, the event ribbon on top, the reset panel and its confirmation below, the burst above all.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, ZodiBankPopup.PopupName);
        // The component has to exist before the children, since their out arguments and click
        // handlers point into p.
        root.Add<ZodiBankPopup>(out var p);
        var card = DialogLayout.Card(root, 900, 600);
        DialogLayout.Title(card, () => StringDataManager.GetString("STORE", "STORE_ZODI"));

        // The centred pivot makes (210, 250) the middle of the piggy, so it spans y 150 to 350,
        // and the plaque centred at y 390 starts 16 units below it.
        var piggy = card.Child("ZodiBankForm").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(210, 250).Size(220, 200);
        piggy.Image(GameSprites.Get(GameSprites.MenuIcon("Zodi"))).Add(out p.amForm);
        piggy.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += p.ZodiClick; });
        card.Child("LvImg").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(210, 390).Size(120, 48).Image(Color.White, raycastTarget: false).Keep(out p.lvImg);
        // The list index is the zero-based grade that ApplyLevelAndTexts looks up, so a further
        // level needs this count raised.
        for (int i = 0; i < 10; i++) p.levelImage.Add(ZodiLevelArt.Level(i));

        StoreLayout.Label(card, "MaxLvCoin", 400, 100, 460, 40, color: GameTheme.Cream).Keep(out p.maxLvCoinText);
        var saved = card.Child("SavedImg").Anchor(0, 0).Pivot(0, 0).Pos(400, SavedHeight + 130).Size(460, 60);
        saved.Keep(out p.savedImg);
        saved.Child("SavedCoin").Stretch().Label("", T.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out p.savedCoinText);
        // Both sale labels share this one box, and ApplyEvent hides the pair by switching off the
        // parent of saleMoney, so they must stay its direct children.
        var sale = card.Child("SaleMoney").Anchor(0, 0).Pivot(0, 0).Pos(400, 220).Size(460, 40);
        sale.Child("SalesCoin").Stretch().Label("", T.FontSizeNormal, color: GameTheme.Cream).Keep(out p.salesCoinText);
        sale.Child("SaleMoneyText").Stretch().Label("", T.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Cream).Keep(out p.saleMoney);
        var buy = StoreLayout.Button(card, "BuyButton", "", p.buyCoinClick, 480, 280, 300, 72);
        p.buyCoinText = StoreLayout.LabelOf(buy);

        var ribbon = card.Child("EventObj").Anchor(0, 0).Pivot(0, 0).Pos(400, 56).Size(460, 40).Image(GameTheme.Loss, 12, raycastTarget: false).Keep(out p.eventObj);
        ribbon.Child("EvtBns").Anchor(0, 0).Pivot(0, 0).Pos(10, 0).Size(250, 40).Label("", T.FontSizeSmall, TextAnchor.MiddleLeft, bold: true).Keep(out p.evtBnsText);
        ribbon.Child("EvtTime").Anchor(0, 0).Pivot(0, 0).Pos(260, 0).Size(190, 40).Label("", T.FontSizeSmall, TextAnchor.MiddleRight).Keep(out p.evtBnsTimeText);

        // Two rows with the same columns, current at y 36 and after the reset at y 80, so the
        // values line up. OnGetZodiBankStatus shows the panel only when CanReset is 1.
        var reset = card.Child("ResetInfo").Anchor(0, 0).Pivot(0, 0).Pos(40, 440).Size(820, 130).Image(GameTheme.Shade(0.15f), 14).Keep(out p.resetInfo);
        StoreLayout.Label(reset, "ResetInfoText", 10, 4, 800, 30, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.resetInfoText);
        StoreLayout.Label(reset, "CurrentText", 10, 36, 120, 40, T.FontSizeSmall, color: GameTheme.Cream, bold: true).Keep(out p.currentText);
        StoreLayout.Label(reset, "CurLevel", 130, 36, 90, 40, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.curLevel);
        StoreLayout.Label(reset, "CurBalance", 220, 36, 120, 40, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.curBalance);
        StoreLayout.Label(reset, "CurPrice", 340, 36, 170, 40, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.curPrice);
        StoreLayout.Label(reset, "AfterText", 10, 80, 120, 40, T.FontSizeSmall, color: GameTheme.Cream, bold: true).Keep(out p.afterText);
        StoreLayout.Label(reset, "AfterLevel", 130, 80, 90, 40, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.afterLevel);
        StoreLayout.Label(reset, "AfterBalance", 220, 80, 120, 40, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.afterBalance);
        StoreLayout.Label(reset, "AfterPrice", 340, 80, 170, 40, T.FontSizeSmall, color: GameTheme.Cream).Keep(out p.afterPrice);
        var resetButton = StoreLayout.Button(reset, "ResetButton", "", p.OnResetNow, 560, 40, 240, 64, GameTheme.DangerButton);
        p.resetButtonText = StoreLayout.LabelOf(resetButton);

        // Covers the whole card and is left active here; Show hides it at each opening.
        var confirm = card.Child("NoticePopup").Stretch().Image(GameTheme.Shade(0.7f), 20).Keep(out p.noticePopup);
        DialogLayout.Localized(confirm.Child("Text").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 200).Height(80)
            .Label("", T.FontSizeLarge), () => StringDataManager.GetString("POPUPS", "ZERERIZI RESET CONFIRM"));
        StoreLayout.Button(confirm, "YesButton", () => StringDataManager.GetString("OTHER", "YES"), p.OnResetYesClick, 200, 330, 220, 68);
        StoreLayout.Button(confirm, "NoButton", () => StringDataManager.GetString("OTHER", "CANCEL"), p.OnResetNoClick, 480, 330, 220, 68, T.SecondaryButton);

        var tip = card.Child("ToolTip").Anchor(0, 0).Pivot(0, 0).Pos(80, 110).Size(360, 90).Image(Color.White, 12, raycastTarget: false).Keep(out p._toolTip);
        tip.Child("Text").Stretch(10, 6, 10, 6).Label("", T.FontSizeSmall, color: GameTheme.Ink).Keep(out p._toolTipText);
        // Show does not touch the tooltip, so it must start hidden; buyCoinClick and Hide switch
        // it off later.
        p._toolTip.SetActive(false);

        // Keep stands before Child in the chain, so the field holds the cover and not its label,
        // and hiding it takes the dots along.
        card.Child("LoadingCycle").Stretch().Image(GameTheme.Shade(0.5f), 20).Keep(out p.loadingCycle)
            .Child("Text").Stretch().Label("...", T.FontSizeTitle, bold: true);
        DialogLayout.CloseButton(card, "CloseButton", p.closeClick).Keep(out p._closeButton);

        p.amEffect = ZodiEffect.Build(card, "ZodiEffect");

        p.thirdPartyListView = ThirdPartyListView.Build(root);
        return root.Object;
    }
}

/// <summary>The bank's level plaques, painted once per level.</summary>
internal static class ZodiLevelArt
{
    static Dictionary<int, Sprite> Cache => GameContext.State<PerGame>().Cache;
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public readonly Dictionary<int, Sprite> Cache = new();
    }

    public static Sprite Level(int grade)
    {
        if (Cache.TryGetValue(grade, out var s)) return s;
        // Only red grows with the grade, from 0.35 at grade 0 to 0.89 at grade 9; it would pass 1
        // at grade 11.
        var shade = 0.35f + 0.06f * grade;
        // The assignment stores the sprite and also returns it. Caption and sprite name are
        // one-based, so grade 0 reads LV.1.
        return Cache[grade] = new Painter(120, 48, GameSprites.TextMeasurer)
            .Rect(new Rect(0, 0, 120, 48), new Color(shade, 0.25f, 0.5f), 14)
            .TextCentered("LV." + (grade + 1), new Vector2(60, 24), 24, Color.White, bold: true)
            .ToSprite("Images/Store/ZodiLevel" + (grade + 1));
    }
}
