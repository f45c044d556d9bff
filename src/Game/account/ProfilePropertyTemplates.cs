/*
 * Builds the object trees for a shelf page and for one item on it, and connects them to
 * ProfilePropertyContainer and ProfilePropertyItem. The container creates items from the item
 * template, and each item's Initialize then replaces the initial icon and texts.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>The templates of the property shelf: a page ("Prefabs/ProfilePropertyContainer") and an item ("Prefabs/ProfilePropertyItem").</summary>
internal static class ProfilePropertyTemplates
{
    /// <summary>
    /// A page fills the 760 by 400 viewport and holds three rows of three: the last row starts at
    /// 10 + 2 * 120 = 250 and ends at 362. The background must stay the first child and the only
    /// one that is not an item, because AddNewProperty counts the others to find the next slot.
    /// </summary>
    public static GameObject BuildPage(World world, GameObject? parent)
    {
        var page = UiBuilder.Create(world, parent, "ProfilePropertyContainer", GameTheme.Instance).Anchor(0, 0).Pivot(0, 0).Size(760, 400);
        page.Add<ProfilePropertyContainer>();
        // The first child stays when the page is emptied; it also takes the drags between items.
        page.Child("Background").Stretch().Image(Color.Clear);
        return page.Object;
    }

    public static GameObject BuildItem(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var item = UiBuilder.Create(world, parent, "ProfilePropertyItem", T).Anchor(0, 0).Pivot(0, 0).Size(180, 112);
        var p = item.Object.AddComponent<ProfilePropertyItem>();
        var button = item.Child("Button").Stretch().Image(GameSprites.Palette.PanelDark, 12);
        // Property_Click plays the sound, so the button's own is off.
        button.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += p.Property_Click; });
        // This icon remains for a property that is missing from the table.
        p.PropertyImage = item.Child("PropertyImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 6).Size(64, 64).Image(GameSprites.Get("Images/Property Icons/prop1"), raycastTarget: false).Get<Image>();
        p.SellingPriceText = AccountLayout.Label(item, "SellingPriceText", 0, 74, 180, 32, 18, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        // Shares the strip under the icon with SellingPriceText; Initialize shows one of the two.
        p.WonIcon = item.Child("WonIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 76).Size(60, 30).Image(GameSprites.Palette.Gold, 8, false).Object;
        UiBuilder.On(p.WonIcon, T).Child("Text").Stretch().Label("\u2605", 18, color: GameTheme.Ink, bold: true);
        var number = item.Child("PropertyNumber").Anchor(1, 0).Pivot(1, 0).Pos(-6, 6).Size(40, 30).Image(GameTheme.Loss, 12, false);
        p.PropertyNumber = number.Object;
        p.PropertyNumberText = number.Child("Text").Stretch().Label("", 18, color: Color.White, bold: true).Get<Text>();

        // Centred over the 180 wide item (-60 + 150 = 90), with its lower edge on the item's top
        // edge.
        var tip = item.Child("Tooltip").Anchor(0, 0).Pivot(0, 0).Pos(-60, -150).Size(300, 150);
        p.TooltipRoot = tip.Object;
        // A child of its own, so SetTooltipBGPostion can shift the visible box sideways while the
        // root stays put.
        var bg = tip.Child("TooltipBG").Anchor(0, 0).Pivot(0, 0).Size(300, 150).Panel();
        p.TooltipBG = bg.Object;
        p.TooltipIcon = bg.Child("TooltipIcon").Anchor(0, 0).Pivot(0, 0).Pos(12, 12).Size(56, 56).Image(GameSprites.Get("Images/Property Icons/prop1"), raycastTarget: false).Get<Image>();
        p.TooltipName = AccountLayout.Label(bg, "TooltipName", 78, 8, 180, 28, 18, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        p.TooltipDescription = AccountLayout.Label(bg, "TooltipDescription", 78, 36, 212, 50, 15).Get<Text>();
        p.TooltipSellPrice = AccountLayout.Label(bg, "TooltipSellPrice", 12, 100, 130, 40, 18, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        // The caption is empty until Property_Click sets it.
        var sell = AccountLayout.Button(bg, "TooltipSellButton", "", p.OnSellButtonClick, 150, 96, 130, 46);
        p.TooltipSellButton = sell.Get<Button>();
        p.TooltipSellButtonText = DialogLayout.LabelOf(sell);
        AccountLayout.Button(bg, "CloseTooltip", "X", p.OnCloseTooltip, 262, 6, 32, 32, T.SecondaryButton);
        tip.Active(false);
        return item.Object;
    }
}
