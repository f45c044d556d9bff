/*
 * Builds the object tree of the ranking popup: a card with the tabs and the player's own rank on
 * the left and three overlapping content areas on the right. BuildTemplate adds the popup
 * component first and then stores the widgets in its fields, so the code that fills the popup
 * needs no lookup by name. The labels start empty and the content areas inactive; SetupString and
 * the server replies fill and show them later.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class RankingPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, RankingPopup.PopupName);
        // The component has to exist before the widgets, because the Keep calls and the button
        // handlers below refer to it.
        root.Add<RankingPopup>(out var popup);
        popup.diamondIcon = world.Resources.Load<Sprite>("Images/Common/Diamond");
        popup.myRowBg = GameSprites.Get("Images/UI/ButtonGray");
        (popup.medal1, popup.medal2, popup.medal3) = (CompetitionArt.Medal(1), CompetitionArt.Medal(2), CompetitionArt.Medal(3));
        var card = DialogLayout.Card(root, 1100, 660);
        card.Child("TitleImage").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Size(380, 56).Image(CompetitionArt.Banner(false), raycastTarget: false).Keep(out popup.titleImage);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnExitRanking);
        card.Child("TitleText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 36).Height(40).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out popup.titleText);
        // The parameter x goes in as the second argument of Pos, so it sets how far down the tab
        // sits: 100, 176 and 252 leave 12 units between tabs 64 high.
        Text Tab(string name, float x, Action click, out CanvasGroup group)
        {
            var b = card.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(30, x).Size(240, 64).Button("", click).Add<CanvasGroup>(out group);
            // Choose plays the button sound itself, so the button's own click sound is off;
            // otherwise a click would sound twice.
            b.Get<Button>().PlaysClickSound = false;
            return DialogLayout.LabelOf(b);
        }
        popup.rankTabText = Tab("RankTab", 100, popup.OnClickRankTab, out popup.rankTabGroup);
        popup.rewardsTabText = Tab("RewardsTab", 176, popup.OnClickRewardsTab, out popup.rewardsTabGroup);
        popup.previousTabText = Tab("PreviousTab", 252, popup.OnClickPreviousTab, out popup.previousTabGroup);

        var mine = card.Child("MyRankBG").Anchor(0, 0).Pivot(0, 0).Pos(30, 340).Size(240, 200).Image(GameTheme.FeltDark, 16);
        mine.Child("Label").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 14).Height(30).Label("", t.FontSizeSmall, color: t.MutedTextColor).Keep(out popup.myRankLabel);
        mine.Child("MyRank").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 52).SizeDelta(-16, 60).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out popup.myRankText);
        mine.Child("CoinIcon").Anchor(0, 0).Pivot(0, 0).Pos(20, 132).Size(36, 36).Image(world.Resources.Load<Sprite>("Images/Common/coin_symbol")!, raycastTarget: false).Keep(out popup.coinIcon);
        mine.Child("MyPoint").Anchor(0, 0).Pivot(0, 0).Pos(64, 130).Size(160, 40).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Keep(out popup.myPointText);

        var area = card.Child("Contents").Stretch(290, 90, 30, 70);
        var rank = area.Child("RankContent").Stretch().Image(GameTheme.Shade(0.25f), 12).Active(false).Keep(out popup.rankContent);
        // This list has no Fit, so MakeRankList has to set its height from the number of rows.
        rank.ScrollView(out var rankRows, movement: MovementType.Clamped);
        rankRows.Vertical(2, new Padding(4, 4, 4, 4), controlWidth: true, controlHeight: false);
        popup.rankList = rankRows.Object;
        var reward = area.Child("RewardContent").Stretch().Image(GameTheme.Shade(0.25f), 12).Active(false).Keep(out popup.rewardContent);
        reward.ScrollView(out var rewardRows, movement: MovementType.Clamped);
        // Here the fitted height follows the rows, which is why MakeRewardsList sets no size.
        rewardRows.Vertical(2, new Padding(4, 4, 4, 4), controlWidth: true, controlHeight: false).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        popup.rewardList = rewardRows.Object;
        var special = area.Child("SpecialRewardContent").Stretch().Active(false).Keep(out popup.specialRewardContent);
        special.Child("Image").Stretch().Image(Color.White, raycastTarget: false).Keep(out popup.specialRewardImage);
        // The picture is downloaded and may have any proportions, while its box is stretched over
        // the whole content area.
        popup.specialRewardImage.PreserveAspect = true;

        card.Child("BottomText").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -16).SizeDelta(-60, 44).Label("", t.FontSizeSmall, color: t.MutedTextColor).Keep(out popup.bottomText);
        // The offset centres the spinner on the contents, not on the card: with insets of 290 and
        // 30 on a card 1100 wide, their middle is at (290 + 1070) / 2 = 680, which is 130 right of
        // 550.
        popup.loadingCircle = card.Child("LoadingCircle").Anchor(0.5f, 0.5f).Pos(130, 0).Size(64, 64).Add<ChipSpinner>(s => s.Play("ChipLoading1")).Object;
        return root.Object;
    }
}
