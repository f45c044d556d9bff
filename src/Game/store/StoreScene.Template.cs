/*
 * Builds the store screen in code and wires it to its StoreScene component. BuildScene makes the
 * root and top bar, then calls BuildSide and BuildTabs, which add their blocks under the same root
 * and store the parts in the component's fields. The popups and the loading cover follow, and only
 * then is the root activated. Dynamic texts start empty and are filled by OnGetStoreInfo, so a
 * part that is not kept in its field here will fail when the reply arrives.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class StoreScene
{
    static Theme T => GameTheme.Instance;

    /// <summary>
    /// Returns a function instead of the text, so that a label can look its string up again each
    /// time it shows rather than keep the one from build time.
    /// </summary>
    static Func<string?> S(string category, string key) => () => StringDataManager.GetString(category, key);

    /// <summary>
    /// Builds the store on the felt: the top bar (back, title, coins, diamonds), the VIP, Zodi-bank and
    /// converter blocks on the left, the two product tabs on the right, and the covers above them.
    /// </summary>
    public static GameObject BuildScene(World world)
    {
        // Stays inactive until the end of the method, so the screen does not go live while fields
        // of its component are still null.
        var root = UiBuilder.Create(world, null, SceneName, T).Active(false);
        root.Child("Background").Stretch().Image(GameTheme.Felt);
        // Added before the rest is built, because the buttons below take their click handlers from
        // it and Keep writes into its fields.
        var s = root.Object.AddComponent<StoreScene>();

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(84).Image(GameTheme.FeltDark);
        StoreLayout.Button(bar, "BackButton", "<", s.OnBackClick, 16, 14, 64, 56, T.SecondaryButton);
        DialogLayout.Localized(bar.Child("Title").Anchor(0, 0).Pivot(0, 0).Pos(100, 14).Size(260, 56)
            .Label(StringDataManager.GetString("STORE", "STORE_TITLE") ?? "", T.FontSizeTitle, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true), S("STORE", "STORE_TITLE"));
        bar.Child("CoinIcon").Anchor(0, 0).Pivot(0, 0).Pos(420, 20).Size(44, 44).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        bar.Child("CoinText").Anchor(0, 0).Pivot(0, 0).Pos(472, 14).Size(250, 56).Label("", T.FontSizeLarge, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out s.coinText);
        bar.Child("DiamondIcon").Anchor(0, 0).Pivot(0, 0).Pos(740, 20).Size(44, 44).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
        // Adds the diamond display component to the text object itself, unlike the coin text
        // beside it, which OnGetStoreInfo writes directly.
        bar.Child("DiamondText").Anchor(0, 0).Pivot(0, 0).Pos(792, 14).Size(200, 56).Label("", T.FontSizeLarge, TextAnchor.MiddleLeft, bold: true)
            .Add(out s.diamondDisplay);
        StoreLayout.Button(bar, "BuyDiamondButton", S("STORE", "STORE_BUY_DIAMONDS"), s.OnBuyDiaClick, 1010, 14, 250, 56);

        BuildSide(root, s);
        BuildTabs(root, s);

        // The converter popup, the third-party list and the loading screen are added after the
        // side and the tabs, which places them above both; the loading screen comes last so that
        // it covers everything.
        var panel = ConvertCoinPopup.Build(root);
        s.buyCoinUsingDiaShop = panel;
        // Has to exist before the first store reply, since OnGetStoreInfo hands it to every
        // product row.
        s.thirdPartyListView = ThirdPartyListView.Build(root);
        root.Child("LoadingScreen").Stretch().Image(GameTheme.Shade(0.6f)).Keep(out s.loadingScreen)
            .Child("Text").Stretch().Label("...", T.FontSizeTitle, bold: true);
        // Creates the carrier-billing manager only when there is none yet, so building the store
        // again reuses it. Its parent is null, which keeps it outside this screen's tree.
        if (XimPayManager.Instance == null) new GameObject("XimPayManager", world, null).AddComponent<XimPayManager>();
        root.Active(true);
        return root.Object;
    }

    /// <summary>
    /// Builds the left column from top to bottom: message, VIP block, Zodi bank, notice and convert
    /// button. Positions are fixed offsets from the panel's top-left corner, so a taller block
    /// means moving those below it.
    /// </summary>
    static void BuildSide(UiBuilder root, StoreScene s)
    {
        var side = root.Child("Side").Anchor(0, 0).Pivot(0, 0).Pos(16, 100).Size(330, 604).Panel();
        side.Child("SubText").Anchor(0, 0).Pivot(0, 0).Pos(20, 16).Size(290, 70).Label("", T.FontSizeSmall, TextAnchor.MiddleCenter).Keep(out s.subText);
        StoreLayout.Button(side, "VipBenefitsButton", S("STORE", "STORE_VIP_BENEFITS"), s.OnVipBenefitsClick, 40, 96, 250, 64).Keep(out s.vipBenefitsButton);
        // Overlaps the benefits button above: this block covers y 92 to 222 and the button 96 to
        // 160. ShowVip turns on one and turns off the other, so they are not seen together.
        var grade = side.Child("VipGradeBG").Anchor(0, 0).Pivot(0, 0).Pos(20, 92).Size(290, 130).Image(GameTheme.Shade(0.25f), 14).Keep(out s.vipGradeBG);
        grade.Child("VipMedal").Anchor(0, 0).Pivot(0, 0).Pos(10, 15).Size(80, 80).Image(GameSprites.Get("Images/Badges/Vip"), raycastTarget: false).Keep(out s.vipMedal);
        grade.Child("VipText").Anchor(0, 0).Pivot(0, 0).Pos(100, 10).Size(180, 70).Label("", T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out s.vipText);
        // The range 0 to 1 matches the points / max ratio that ShowVip writes.
        grade.Child("VipBar").Anchor(0, 0).Pivot(0, 0).Pos(100, 90).Size(170, 20).Slider(0, 1, 0).Keep(out s.vipBar);
        // The slider serves as a gauge, so the player must not be able to drag it.
        s.vipBar.Interactable = false;

        var zodi = side.Child("ZodiBlock").Anchor(0, 0).Pivot(0, 0).Pos(20, 240).Size(290, 170).Image(GameTheme.Shade(0.25f), 14);
        DialogLayout.Localized(zodi.Child("ZodiTitle").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 8).Height(36)
            .Label("", T.FontSizeNormal, color: GameTheme.Gold, bold: true), S("STORE", "STORE_ZODI"));
        zodi.Child("ZodiCoinText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 50).Height(44).Label("", T.FontSizeLarge, bold: true).Keep(out s.zodiCoinText);
        StoreLayout.Button(zodi, "ZodiButton", S("STORE", "STORE_ZODI_OPEN"), s.OnZodiClick, 45, 100, 200, 56);
        // This badge and the reset mark below are kept as whole objects, because OnGetStoreInfo
        // shows or hides them by the reply's "Y" flags.
        zodi.Child("EventImage").Anchor(0, 0).Pivot(0, 0).Pos(230, 4).Size(52, 32).Image(GameTheme.Loss, 10, raycastTarget: false).Keep(out s.eventImage)
            .Child("Text").Stretch().Label("EVENT", 14, bold: true);
        zodi.Child("ResetBuble").Anchor(0, 0).Pivot(0, 0).Pos(4, 4).Size(24, 24).Image(GameTheme.Gold, 12, raycastTarget: false).Keep(out s.resetBuble);

        side.Child("NotiText").Anchor(0, 0).Pivot(0, 0).Pos(20, 430).Size(290, 80).Label("", T.FontSizeSmall).Keep(out s.NotiText);
        StoreLayout.Button(side, "BuyCoinButton", S("STORE", "STORE_CONVERT_BUTTON"), s.OnBuyCoinsUsingDiaClick, 40, 520, 250, 64).Keep(out s.buyCoinButton);
        // The convert button and the notice start hidden but are already kept in their fields, so
        // they can be switched on later without a rebuild.
        s.buyCoinButton.SetActive(false);
        s.NotiText.GameObject.SetActive(false);
    }

    static void BuildTabs(UiBuilder root, StoreScene s)
    {
        // Starts at x 362: the side panel ends at 16 + 330 = 346, and a gap of 16 follows.
        var area = root.Child("Products").Anchor(0, 0).Pivot(0, 0).Pos(362, 100).Size(902, 604).Panel();
        // Both tabs join this group, which ties their toggles together so that choosing one
        // releases the other.
        var group = area.Child("TabGroup").Add<ToggleGroup>(out var toggles);
        // Makes one tab's scrolling area. It returns the whole area, which the tab shows or hides,
        // and hands out the inner content object, where the rows go; clearing the rows therefore
        // leaves the scroll view intact.
        GameObject Body(string name, out GameObject rows)
        {
            // The inset of 84 clears the tabs, which end at 10 + 60 = 70.
            var body = area.Child(name).Stretch(16, 84, 16, 16).ScrollView(out var content, vertical: false, horizontal: true);
            // The width follows the rows, so the content grows sideways and can scroll, while the
            // height is left alone.
            content.Horizontal(14, new Padding(8, 8, 8, 8), TextAnchor.MiddleLeft).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
            rows = content.Object;
            return body.Object;
        }
        s.coinBody = Body("CoinBody", out s.coinPanel);
        s.diamondBody = Body("DiamondBody", out s.diamondPanel);

        // Makes one tab with its caption, its two underlines and its StoreTab component, and hands
        // the parts out for the screen's fields. The body must be built already, because the
        // StoreTab keeps it as its window.
        Toggle Tab(string name, string key, int id, float x, Action<bool> changed, bool on, GameObject body, out GameObject line, out CanvasGroup canvas, out StoreTab storeTab)
        {
            // The canvas group lets the tab be dimmed as a whole through one alpha value.
            var tab = area.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, 10).Size(300, 60).Add(out canvas);
            tab.Toggle(on, toggles, changed, new PanelStyle(Color.Clear));
            var caption = tab.Child("Label").Stretch().Label("", T.FontSizeLarge, bold: true);
            DialogLayout.Localized(caption, S("STORE", key));
            tab.Child("Line").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Height(6).Image(GameTheme.Gold, raycastTarget: false).Keep(out line);
            tab.Child("UnlitLine").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Height(2).Image(GameTheme.Disabled, raycastTarget: false).Keep(out var unlit);
            var toggle = tab.Get<Toggle>();
            // The tab's own graphic is clear, so its colours only set the caption's: lit ink, unlit the label's own.
            var label = caption.Get<Text>();
            toggle.Colors = toggle.Colors with { Highlighted = GameTheme.Ink, Disabled = label.Color };
            tab.Add(out storeTab);
            storeTab.storeID = id;
            storeTab.thisButton = toggle;
            storeTab.lightImage = line;
            storeTab.unlightImage = unlit;
            storeTab.txtTab = label;
            storeTab.storeWindow = body;
            // Comes after the StoreTab's fields are set, so the first lit or unlit state is
            // applied to a complete tab and agrees with the toggle's starting value.
            if (on) storeTab.LightStore();
            else storeTab.UnlightStore();
            return toggle;
        }
        // The tabs are 300 wide: this one spans 140 to 440 and the next starts at 460, a gap of
        // 20. The coin tab is the one that starts on.
        s.coinToggle = Tab("CoinTab", "STORE_COIN_TAB", 0, 140, s.coinTabClick, true, s.coinBody, out s.coinLine, out s.coinCanvasGroup, out s.coinTab);
        s.diamondToggle = Tab("DiamondTab", "STORE_DIAMOND_TAB", 1, 460, s.diamondTabClick, false, s.diamondBody, out s.diamondLine, out s.diamondCanvasGroup, out s.diamondTab);
        // Dims the diamond tab from the start, because it begins switched off and no click has set
        // its alpha yet.
        s.diamondCanvasGroup.Alpha = UnlitTabAlpha;
        _ = group;
    }
}
