/*
 * Builds the four tab panels of the VIP lounge in code and hands their texts, images and buttons
 * to the panel components. BuildPanels is called once the lounge component exists and stores each
 * finished panel in it; the panels are stretched over the same area, so one is meant to be visible
 * at a time. Positions are fixed numbers measured from a panel's top-left corner, in an area of
 * 756 by 576. Texts start empty, and most are filled when the panel's Show runs.
 */
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class VIPLounge
{
    static void BuildPanels(UiBuilder area, VIPLounge lounge)
    {
        // The bonus panel alone starts active, matching the tab toggle that BuildTemplate switches
        // on first.
        lounge.vipBonus = BuildBonus(area.Child("VIPBonus").Stretch().Active(true));
        lounge.vipGrade = BuildGrade(area.Child("VIPGrade").Stretch().Active(false));
        lounge.vipRoom = BuildRoom(area.Child("VIPRoom").Stretch().Active(false));
        lounge.vipPayback = BuildPayback(area.Child("VIPPayback").Stretch().Active(false), lounge);
    }

    static VIPBonus BuildBonus(UiBuilder p)
    {
        p.Add<VIPBonus>(out var b);
        b.mainInfoText = At(p, "MainInfoText", 24, 14, 708, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        // Builds one benefit row and returns its parts in the order the tuple assignments below
        // unpack them. The key serves as both the object's name and the sprite lookup, so changing
        // its spelling changes the picture as well.
        b.subInfoText = At(p, "SubInfoText", 24, 528, 708, 36, 16, TextAnchor.MiddleCenter, T.MutedTextColor);
        (Text name, Text value, Text info, Image medal) Row(string key, int i)
        {
            // Rows are 104 high and 114 apart: row 3 starts at 406 and ends at 510, just above the
            // sub-info text at 528.
            var row = Box(p, key, 24, 64 + i * 114, 708, 104, GameTheme.Shade(0.25f));
            row.Child("Picture").Anchor(0, 0).Pivot(0, 0).Pos(12, 14).Size(76, 76).Image(GameSprites.Get(GameSprites.VipBenefit(key)), raycastTarget: false);
            // The medal takes the same rectangle as the picture, so VIPBonus can show it in that
            // place or hide it.
            var medal = Box(row, "Medal", 12, 14, 76, 76, Color.Clear).Get<Image>();
            return (At(row, "Name", 100, 8, 300, 34, T.FontSizeSmall, bold: true), At(row, "Value", 400, 8, 296, 34, T.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Gold, true),
                At(row, "Info", 100, 46, 596, 52, 16, color: T.MutedTextColor), medal);
        }
        (b.purchaseBonusName, b.purchaseBonusValue, b.purchaseBonusInfoText, b.purchasemedal) = Row("Purchase", 0);
        (b.freeCoinsBonusName, b.freeCoinsBonusValue, b.freeCoinsBonusInfoText, b.freeCoinsmedal) = Row("FreeCoins", 1);
        (b.expBonusName, b.expBonusValue, b.expBonusInfoText, b.expmedal) = Row("Exp", 2);
        (b.welcombackBonusName, b.welcombackBonusValue, b.welcombackBonusInfoText, b.welcombackmedal) = Row("Welcomback", 3);
        return b;
    }

    static VIPGrade BuildGrade(UiBuilder p)
    {
        p.Add<VIPGrade>(out var g);
        // Left edges and widths of the eight columns, shared by the headings and the cells. Column
        // 0 runs from 8 to 118 and column 1 starts at 120; a change to one width has to move the
        // edges after it to keep that gap of 2.
        float[] x = [8, 120, 196, 262, 340, 418, 514, 616];
        float[] w = [110, 74, 64, 76, 76, 94, 100, 130];
        g.VipBenefit = At(p, "VipBenefit", x[0], 8, w[0], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.ExpBonus = At(p, "ExpBonus", x[1], 8, w[1], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.VipRoom = At(p, "VipRoom", x[2], 8, w[2], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.Purchase = At(p, "Purchase", x[3], 8, w[3], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.FreeCoin = At(p, "FreeCoin", x[4], 8, w[4], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.Welcomback = At(p, "Welcomback", x[5], 8, w[5], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.Payback = At(p, "Payback", x[6], 8, w[6], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.VipCS = At(p, "VipCS", x[7], 8, w[7], 40, 16, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        // This heading is set here because VIPGrade.Show does not write it.
        g.VipCS.Value = StringDataManager.GetString("VIP", "VIP_CS_BUTTON") ?? "";
        g.subInfoText = At(p, "SubInfoText", 8, 536, 740, 32, 16, TextAnchor.MiddleCenter, T.MutedTextColor);
        var captions = new Text[8];
        // Eight rows, one for each grade name that VIPGrade holds. Every list gets one entry per
        // pass, which keeps index i on the same row in all of them.
        for (int i = 0; i < 8; i++)
        {
            // Rows are 56 high and 60 apart, so row 7 runs from 472 to 528, above the sub-info
            // text at 536.
            var row = Box(p, "Row" + i, 4, 52 + i * 60, 748, 56, g.normalColor1, 8);
            g.backImageList.Add(row.Get<Image>());
            // The bar starts hidden; VIPGrade.Show turns it on for the player's own row.
            g.sliderList.Add(row.Child("Slider").Anchors(0, 1, 0, 1).Pivot(0, 1).Pos(8, -4).Size(100, 8).Slider(0, 1, 0).Active(false).Get<Slider>());
            captions[i] = At(row, "Grade", x[0], 0, w[0], 48, 16, TextAnchor.MiddleCenter, bold: true);
            g.expTextList.Add(At(row, "Exp", x[1], 0, w[1], 56, 16, TextAnchor.MiddleCenter));
            g.roomTextList.Add(At(row, "Room", x[2], 0, w[2], 56, 16, TextAnchor.MiddleCenter));
            g.purchaseTextList.Add(At(row, "Purchase", x[3], 0, w[3], 56, 16, TextAnchor.MiddleCenter));
            g.freeTextList.Add(At(row, "Free", x[4], 0, w[4], 56, 16, TextAnchor.MiddleCenter));
            g.welcomeTextList.Add(At(row, "Welcome", x[5], 0, w[5], 56, 15, TextAnchor.MiddleCenter));
            g.paybackTextList.Add(At(row, "Payback", x[6], 0, w[6], 56, 15, TextAnchor.MiddleCenter));
            var cs = At(row, "CS", x[7], 0, w[7], 56, 16, TextAnchor.MiddleCenter);
            // This column depends on the row's position, not on the reply: rows 0 to 2 show N, and
            // from row 3, platinum, they show Y.
            cs.Value = i >= 3 ? "Y" : "N";
            g.csTextList.Add(cs);
        }
        (g.bronze, g.silver, g.gold, g.platinum, g.titanimum, g.ruby, g.diamond, g.blackDiamond) =
            (captions[0], captions[1], captions[2], captions[3], captions[4], captions[5], captions[6], captions[7]);
        return g;
    }

    static VIPRoom BuildRoom(UiBuilder p)
    {
        // The component is added first because the button below binds its click to r.
        p.Add<VIPRoom>(out var r);
        r.vipRoomInfo = At(p, "VipRoomInfo", 40, 80, 676, 260, T.FontSizeNormal, TextAnchor.MiddleCenter);
        var create = Press(p, "CreateVipRoomButton", 228, 380, 300, 68, r.OnCreateVipRoom);
        r.createVipRoomButton = create.Object;
        r.createRoom = DialogLayout.LabelOf(create);
        return r;
    }

    static VIPPayback BuildPayback(UiBuilder p, VIPLounge lounge)
    {
        p.Add<VIPPayback>(out var pb);
        pb.vipLounge = lounge;
        pb.infoTextHeader = At(p, "InfoTextHeader", 24, 14, 708, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        pb.infoText = At(p, "InfoText", 24, 58, 708, 60, 18, TextAnchor.MiddleCenter);
        pb.medal = Box(p, "Medal", 40, 140, 90, 90, Color.Clear).Get<Image>();
        pb.grade = At(p, "Grade", 24, 236, 122, 34, T.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        pb.boxAni = Box(p, "Box", 308, 128, 140, 140, GameTheme.Gold, 20).Object;
        // The bar spans 160 to 596. Beneath it the balance is right-aligned up to 380 and the
        // maximum is left-aligned from 384, so the two figures meet in the middle.
        pb.vipBar = p.Child("VipBar").Anchor(0, 0).Pivot(0, 0).Pos(160, 290).Size(436, 22).Slider(0, 1, 0).Get<Slider>();
        pb.balanceValue = At(p, "BalanceValue", 160, 318, 220, 34, T.FontSizeNormal, TextAnchor.MiddleRight, GameTheme.Gold, true);
        pb.maxValue = At(p, "MaxValue", 384, 318, 212, 34, T.FontSizeNormal);
        pb.maxText = At(p, "MaxText", 610, 280, 120, 60, 18, TextAnchor.MiddleCenter, T.MutedTextColor);
        // This button and the next two share one rectangle and would cover each other if active
        // together, so VIPPayback receives each object separately to switch it on or off.
        pb.nonVipButton = Press(p, "NonVipButton", 228, 380, 300, 64, lounge.OnBuyBecomeOurVip).Object;
        DialogLayout.Localized(UiBuilder.On(pb.nonVipButton.Find("Text")!, T), () => StringDataManager.GetString("VIP", "VIP_BECOME"));
        var now = Press(p, "OpenNowButton", 228, 380, 300, 64, pb.OnGetPaybackClick);
        pb.openNowButton = now.Object;
        pb.opneNow = DialogLayout.LabelOf(now);
        // This one just displays the wait: it has an empty click handler and is not interactable.
        var later = Press(p, "OpenInButton", 228, 380, 300, 64, () => { }, T.SecondaryButton);
        later.Get<Button>().Interactable = false;
        pb.openInButton = later.Object;
        pb.openIn = DialogLayout.LabelOf(later);
        // The time is a child of the 64-high button and starts at 64, so it sits directly below
        // it.
        pb.openInButtonTime = At(later, "Time", 0, 64, 300, 24, 14, TextAnchor.MiddleCenter);
        // The click goes straight to OnClickTab, which hides this panel and shows the grade table.
        var tabCaption = Press(p, "PaybackButton", 228, 456, 300, 52, () => lounge.OnClickTab(VIPTabType.VIP_Grade), T.SecondaryButton);
        pb.paybackButton = tabCaption.Object;
        pb.opneTab = DialogLayout.LabelOf(tabCaption);
        pb.subInfoText = At(p, "SubInfoText", 24, 520, 708, 44, 16, TextAnchor.MiddleCenter, T.MutedTextColor);
        // With 178 on both sides of its 400 width, the popup is centred across the 756-wide panel;
        // it stays hidden at first.
        var result = Box(p, "PaybackResultPopup", 178, 150, 400, 240, GameTheme.FeltDark, 20).Active(false);
        // The out argument fills the field directly, and this has to come before the button below,
        // which binds to the popup's YesClick.
        result.Add<PaybackResultPopup>(out pb.paybackResultPopup);
        pb.paybackResultPopup.coinsText = At(result, "CoinsText", 20, 40, 360, 80, T.FontSizeLarge, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        var ok = Press(result, "YesButton", 110, 150, 180, 60, pb.paybackResultPopup.YesClick);
        DialogLayout.Localized(UiBuilder.On(ok.Object.Find("Text")!, T), () => StringDataManager.GetString("POPUPS", "RESTRICT_OK"));
        return pb;
    }
}
