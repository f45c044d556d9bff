/*
 * Builds the VIP lounge popup in code: the header, the grade table, the four tabs, the panel area
 * and the customer-service chat. BuildTemplate adds the VIPLounge component first, then creates
 * the parts, stores references to them in its fields and binds buttons to its methods. At, Box and
 * Press place children from the top-left corner with fixed numbers and are shared with the panel
 * builders. What a player sees arrives later, through the lounge's Show and SetData.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

using Vorna.Game.Social;

namespace Vorna.Game.Events;

public sealed partial class VIPLounge
{
    internal static Theme T => GameTheme.Instance;

    /// <summary>A text placed from the top-left corner of <paramref name="parent"/>.</summary>
    internal static Text At(UiBuilder parent, string name, float x, float y, float w, float h, float size = 20, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null, bool bold = false) =>
        parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Label("", size, align, color, bold).Get<Text>();

    /// <summary>
    /// Returns the builder rather than a component, so that children can be placed inside the box.
    /// </summary>
    internal static UiBuilder Box(UiBuilder parent, string name, float x, float y, float w, float h, Color color, float radius = 12) =>
        parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Image(color, radius);

    /// <summary>
    /// The label starts empty; callers fill it through DialogLayout.LabelOf or
    /// DialogLayout.Localized.
    /// </summary>
    internal static UiBuilder Press(UiBuilder parent, string name, float x, float y, float w, float h, Action click, ButtonStyle? style = null)
    {
        var b = parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Button("", click, style);
        // With the built-in click sound off, a handler that wants one plays it itself, as
        // OnBuyBecomeOurVip does.
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, VIPLounge.PopupName);
        // The component has to exist before the buttons, because their clicks bind to its methods.
        root.Add<VIPLounge>(out var lounge);
        var card = DialogLayout.Card(root, 1220, 690);
        DialogLayout.CloseButton(card, "CloseButton", lounge.OnClose);
        var dark = GameTheme.Shade(0.3f);

        // Header: the grade, its medals and progress, or the invitation to become a VIP.
        var head = Box(card, "GradeInfo", 24, 24, 400, 250, dark);
        head.Add<GradeInfo>(out lounge.gradeInfo);
        var g = lounge.gradeInfo;
        g.curMedal = Box(head, "CurMedal", 16, 16, 84, 84, Color.Clear).Get<Image>();
        g.nextMedal = Box(head, "NextMedal", 300, 16, 84, 84, Color.Clear).Get<Image>();
        g.gradeText = At(head, "GradeText", 110, 30, 180, 56, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold, true);
        g.progressBar = head.Child("ProgressBar").Anchor(0, 0).Pivot(0, 0).Pos(16, 112).Size(368, 20).Slider(0, 1, 0).Get<Slider>();
        g.progressBar.Interactable = false;
        g.infoText = At(head, "InfoText", 16, 138, 368, 48, 18, TextAnchor.MiddleCenter);
        // The banner runs from 16 to 132 in height and so covers the medals, the grade text and
        // the progress bar.
        g.nonVipBanner = Box(head, "NonVipBanner", 16, 16, 368, 116, Color.White).Get<Image>();
        g.nonVipBanner.Sprite = GameSprites.Get(GameSprites.VipInvite);
        g.nonVipCn = GameSprites.Get(GameSprites.VipInvite);
        g.nonVipId = GameSprites.Get(GameSprites.VipInvite);
        // The with expression makes a copy of the theme's button style, so the smaller font does
        // not reach other buttons.
        DialogLayout.Localized(UiBuilder.On(Press(head, "BecomeVipButton", 16, 192, 180, 48, lounge.OnBuyBecomeOurVip, T.Button with { FontSize = 20 }).Object.Find("Text")!, T), () => StringDataManager.GetString("VIP", "VIP_BECOME"));
        DialogLayout.Localized(UiBuilder.On(Press(head, "BuyButton", 204, 192, 180, 48, lounge.BuyPurchase, T.SecondaryButton).Object.Find("Text")!, T), () => StringDataManager.GetString("VIP", "VIP_BUY"));

        // The table of the eight grades: name, monthly purchases, payback and VIP room.
        var table = Box(card, "GradeTable", 24, 286, 400, 380, dark);
        for (int i = 0; i < 8; i++)
        {
            // Rows are 40 high and 45 apart: row 7 starts at 325 and ends at 365, inside the
            // 380-high table.
            float y = 10 + i * 45;
            // The number of entries added here is the limit SetData checks against; the four lists
            // grow together so that one index fits them all.
            lounge.vipGradeTxts.Add(At(table, "Grade" + i, 12, y, 130, 40, 18, bold: true, color: GameTheme.Gold));
            lounge.monthlyPaymentTxts.Add(At(table, "Payment" + i, 146, y, 90, 40, 18, TextAnchor.MiddleRight));
            lounge.monthlyPaybackTxts.Add(At(table, "Payback" + i, 240, y, 90, 40, 18, TextAnchor.MiddleRight));
            lounge.vipRoomTxts.Add(At(table, "Room" + i, 340, y, 48, 40, 18, TextAnchor.MiddleCenter));
        }

        // The four tabs over the panel area.
        var group = card.Add<ToggleGroup>().Get<ToggleGroup>();
        // These arrays are parallel: one index ties together a tab's type, name, toggle and
        // caption, and the tuple assignments after the loop rely on the same order.
        var types = new[] { VIPTabType.VIP_Bonus, VIPTabType.VIP_Grade, VIPTabType.VIP_Room, VIPTabType.VIP_Payback };
        var names = new[] { "BonusTab", "GradeTab", "RoomTab", "PaybackTab" };
        var toggles = new Toggle[4];
        var captions = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            var tabObject = card.Child(names[i]).Anchor(0, 0).Pivot(0, 0).Pos(440 + i * 172, 24).Size(165, 56).Image(GameTheme.FeltDark, 14);
            tabObject.Add<VIPTab>(out var tab);
            tab.type = types[i];
            tab.vipLounge = lounge;
            // The first toggle starts on, in line with the bonus panel being the active one.
            tabObject.Add<Toggle>(out tab.toggle, tg => { tg.Group = group; tg.IsOn = i == 0; });
            tab.tabName = tabObject.Child("Text").Stretch().Label("", T.FontSizeSmall, bold: true).Get<Text>();
            // The handler is attached after IsOn has got its starting value, so building the tabs
            // does not run OnValueChanged.
            tab.toggle.ValueChanged += _ => tab.OnValueChanged();
            // The toggle is switched on before OnClick runs, so the tab is already the chosen one
            // by then. The variable tab is declared inside the loop, which gives each handler its
            // own tab.
            tabObject.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += () => { tab.toggle.IsOn = true; tab.OnClick(); }; });
            toggles[i] = tab.toggle;
            captions[i] = tab.tabName;
        }
        (lounge.bonusTab, lounge.gradeTab, lounge.roomTab, lounge.paybackTab) = (toggles[0], toggles[1], toggles[2], toggles[3]);
        (lounge.bonusText, lounge.gradeText, lounge.roomText, lounge.paybackText) = (captions[0], captions[1], captions[2], captions[3]);
        // The tab is found again by the name given in the names array, so the two spellings must
        // agree.
        var paybackTab = card.Object.Find("PaybackTab")!;
        var tabBuilder = UiBuilder.On(paybackTab, T);
        lounge.paybackTapBar = tabBuilder.Child("PaybackTapBar").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -2).SizeDelta(-20, 8).Slider(0, 1, 0).Get<Slider>();
        // Both badges share one spot on the tab and start hidden; ReceivePayback hides them again
        // after a payout.
        lounge.openNowTabTip = Box(tabBuilder, "OpenNowTabTip", 140, -10, 28, 28, GameTheme.Loss, 14).Active(false).Object;
        lounge.openInTabTip = Box(tabBuilder, "OpenInTabTip", 140, -10, 28, 28, GameTheme.Gold, 14).Active(false).Object;
        lounge.openInTabTime = At(tabBuilder, "OpenInTabTime", 0, 58, 165, 20, 14, TextAnchor.MiddleCenter);

        // The area ends at 1196 by 666, which leaves a margin of 24 to the right and bottom edges
        // of the 1220 by 690 card.
        var area = card.Child("Panels").Anchor(0, 0).Pivot(0, 0).Pos(440, 90).Size(756, 576).Image(dark, 14);
        BuildPanels(area, lounge);
        // The customer-service chat of VIP players: its button sits in the lounge's corner and slides the panel in.
        lounge.chattingView = world.Instantiate(world.Resources.LoadTemplate(ChattingView.TemplatePath) ?? throw new InvalidOperationException("No customer-service chat template"), root.Object)
            .GetComponent<ChattingView>()!;
        return root.Object;
    }
}
