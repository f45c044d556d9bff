/*
 * Builds the object trees behind the hand result and stores their parts in the fields of one
 * ResultZuvanPopup. Build, registered as the popup's template, makes the window and calls
 * BuildNormalSlot for each slot and BuildSpecialPanel once; both get the shared tile parts from
 * CommonSlot and file them under the slot's index. BuildDecisionPrompt runs later, from
 * ResultTemplates.AttachTo, because its layer hangs from the table screen and not from the popup.
 * Until then the decision fields it fills are not set by Build.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Palette = Vorna.Game.Framework.GameSprites.Palette;

namespace Vorna.Game.Table;

/// <summary>Builds the hand result popup: the window, its normal and special panels, the tournament offer and the fireworks.</summary>
public sealed partial class ResultZuvanPopup
{
    public static GameObject Build(World world, GameObject? parent)
    {
        var root = UiBuilder.Create(world, parent, PopupName, ResultTemplates.Theme);
        // The component is added first, so that the parts below can go straight into its fields
        // and the buttons can bind to its methods.
        root.Add<ResultZuvanPopup>(out var p);
        // DropRoutine later slides the root from here to ShownPosition, and everything built under
        // it travels along.
        root.Object.Rect.AnchoredPosition = ResultZuvanPopup.HiddenPosition;

        // A solid backing, so the table's texts do not show through the window's translucent face.
        root.Child("WindowBack").Size(968, 548).Image(GameTheme.PanelFill, 18, raycastTarget: false);
        // With 980 by 560 the face reaches 6 beyond the backing on every side, so the backing's
        // edge stays covered. Of the two only the face takes presses.
        var window = root.Child("Window").Size(980, 560).Picture("Images/UI/Panel", Palette.PanelFill, raycastTarget: true);
        p.resultTitleAni = window.Child("ResultTitle").Anchor(0.5f, 0).Pos(0, 44).Size(600, 60)
            .Label(StringDataManager.GetString("INROOM", "RESULT") ?? "", 44, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Active(false).Object;
        // Both titles have the same place and start inactive; DropRoutine switches one on and the
        // other off.
        p.dragonTitleAni = window.Child("SpecialTitle").Anchor(0.5f, 0).Pos(0, 44).Size(600, 60)
            .Label(StringDataManager.GetString("INROOM", "SPECIAL HAND") ?? "", 44, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Active(false).Object;

        // The insets of 90 and 110 keep the players clear of the title, which ends 74 below the
        // top, and of the next-game line, which reaches 90 above the bottom.
        var players = window.Child("PlayerRoot").Stretch(0, 90, 0, 110);
        p.playerRoot = players.Object;
        var normal = players.Child("NormalResultPannel").Stretch();
        p.normalResultPannel = normal.Object;
        for (int k = 0; k < ResultZuvanPopup.Slots; k++) BuildNormalSlot(normal, p, k);

        // It fills the same area as the normal panel, so only one of them may be active;
        // DropRoutine sets both from the same flag.
        var special = players.Child("DragonResultPannel").Stretch().Active(false);
        p.dragonResultPannel = special.Object;
        BuildSpecialPanel(special, p);

        // What the marks and multipliers of the result mean, between the title and the players.
        var legend = window.Child("Legend").Anchor(0.5f, 0).Pos(0, 108).Size(900, 48);
        legend.Child("FoulMark").Anchor(0, 0.5f).Pos(16, 0).Size(28, 28).Picture("Images/Badges/Foul", Palette.Foul);
        // The left inset of 40 clears the foul mark, which is centred on 16 and ends at 30.
        // WriteBreakdowns hides mark and text together through their common parent.
        p.legend = legend.Child("Text").Stretch(40, 0, 0, 0).Label("", 16, TextAnchor.MiddleLeft, Palette.Cream).Get<Text>();
        var info = window.Child("NextGameInfo").Anchor(0.5f, 1).Pos(0, -70).Size(600, 40);
        p.nextGameInfo = info.Object;
        // The inactive box lies between nextGameInfo and the text, so a text written to NextGame
        // does not show until the box is switched on too.
        info.Child("NextGameBox").Stretch().Active(false)
            .Child("NextGame").Stretch().Label("", 24, TextAnchor.MiddleCenter, Palette.Cream).Keep(out Text nextGame);
        p.NextGame = nextGame;
        // A bare Button on a picture, without the theme's face and caption. The picture is made a
        // raycast target so that it can receive the press.
        p.closeButton = window.Child("CloseButton").Anchor(1, 0).Pos(-30, 30).Size(48, 48).Picture("Images/Icons/Close", Palette.Foul, true)
            .Add<Button>(b => b.Clicked += p.OnClose).Object;

        // ResultPopupEffect launches its fireworks as children of this object, so they move with
        // the popup. It is built after the window, as a later sibling.
        var effect = root.Child("Effect").Stretch().Add<ResultPopupEffect>(out var fireworks);
        fireworks.defaultFireworks = world.Resources.LoadTemplate(ResultTemplates.FireworkTemplate);
        p.effect = fireworks;
        // The glow shares the window's centre. At 700 high against 560 it shows 70 above and 70
        // below the window.
        p.dragonAniRoot = root.Child("DragonAniRoot").Size(700, 700).Image(Palette.GoldLight.WithAlpha(0.18f), 350, raycastTarget: false).Active(false).Object;
        // Built last but moved to the front of the child list, so that it lies behind the backing
        // and the window.
        p.dragonAniRoot.SetSiblingIndex(0);
        root.Object.SetActive(false);
        return root.Object;
    }

    static void BuildNormalSlot(UiBuilder panel, ResultZuvanPopup p, int k)
    {
        // No position is given, so the slots are all built on the same spot and inactive; they
        // need placing before more than one is shown.
        var slot = panel.Child("Result" + k).Anchor(0.5f, 0.5f).Size(SlotWidth, SlotHeight)
            .Panel(new PanelStyle(Palette.PanelDark, CornerRadius: 14)).Active(false);
        // Index k ties this tile to the player data of slot k, so every array below is filled at
        // the same index.
        p.Result[k] = slot.Object;
        var s = CommonSlot(slot);
        (p.ProfilePicture[k], p.Nickname[k], p.Score[k], p.PointBG[k], p.Point[k], p.Bankrupt[k]) = (s.Picture, s.Name, s.Score, s.PointBG, s.Point, s.Bankrupt);
        (p.LevelUpArrow[k], p.LevelText[k], p.frames[k], p.rankBG[k], p.rankText[k]) = (s.Arrow, s.Level, s.Frame, s.RankBG, s.RankText);
        // The foul badge, the bonus and the row breakdown are found on normal tiles only; the
        // special panel's tiles stop at what CommonSlot makes.
        p.SalahPannel[k] = slot.Child("SalahPannel").Anchor(0, 0).Pos(30, 30).Size(48, 48).Picture("Images/Badges/Foul", Palette.Foul).Active(false).Get<Image>();
        var bonus = slot.Child("BonusPannel").Anchor(1, 0).Pos(-28, 28).Size(56, 40).Image(Palette.Gold, 10, raycastTarget: false).Active(false);
        bonus.Child("BonusText").Stretch().Label("", 24, TextAnchor.MiddleCenter, GameTheme.Ink, bold: true).Keep(out Text bonusText);
        // The field keeps the Image and not the object, so showing the badge goes through the
        // component's GameObject.
        p.BonusPannel[k] = bonus.Get<Image>();
        p.BonusText[k] = bonusText;
        // The tile's coins row by row, under the tile: as wide as the tile, one line for each row and the specials.
        p.Breakdown[k] = slot.Child("Breakdown").Anchor(0.5f, 1).Pos(0, BreakdownHeight / 2 + 6).Size(SlotWidth, BreakdownHeight)
            .Image(Palette.PanelDark.WithAlpha(0.85f), 10, raycastTarget: false)
            .Child("Lines").Stretch(10, 4, 10, 4).Label("", 15, TextAnchor.MiddleLeft, Palette.Cream).Verbatim().Get<Text>();
    }

    /// <summary>
    /// Carries the tile parts by position. Neighbours such as Name and Score have the same type, so
    /// a changed order that is not followed in CommonSlot's return still compiles and swaps the
    /// parts.
    /// </summary>
    readonly record struct SlotParts(Image Picture, Text Name, Text Score, GameObject PointBG, Text Point, Image Bankrupt,
        GameObject Arrow, Text Level, Image Frame, Image RankBG, Text RankText);

    /// <summary>
    /// One player's slot. The score starts in the middle and then slides to the free strip at the top
    /// (a win) or at the bottom (a loss), so the picture and the name sit between those strips.
    /// </summary>
    static SlotParts CommonSlot(UiBuilder slot)
    {
        // Picture and frame share one centre, so the frame of 80 leaves a rim of 8 around the
        // picture of 64.
        var picture = slot.Child("ProfilePicture").Anchor(0.5f, 0).Pos(0, 72).Size(64, 64).Picture("Images/Profile/Default_0", Palette.Gray);
        var frame = slot.Child("Frame").Anchor(0.5f, 0).Pos(0, 72).Size(80, 80).Picture("Images/Frames/Avatar", Palette.Gold).Active(false);
        // Centred at (34, 100), the rank badge lies over the lower right corner of the frame.
        var rank = slot.Child("RankBG").Anchor(0.5f, 0).Pos(34, 100).Size(40, 22).Image(Palette.Blue, 8, raycastTarget: false).Active(false);
        rank.Child("RankText").Stretch().Label("", 16, TextAnchor.MiddleCenter, Color.White, bold: true).Keep(out Text rankText);
        slot.Child("Nickname").Anchor(0.5f, 0).Pos(0, 118).Size(SlotWidth - 10, 26).Label("", 20, TextAnchor.MiddleCenter, Color.White).Verbatim().Keep(out Text name);
        // Every tile, won or lost, shows its amount in one place under the name, clear of the picture.
        var score = slot.Child("Score").Anchor(0.5f, 1).Size(SlotWidth, 32).Label("", 26, TextAnchor.MiddleCenter, Color.White, bold: true).Keep(out Text scoreText);
        // AfterDrop puts the score back on this same constant before it scales it, so a new place
        // has to be set through ScoreAt, not here.
        score.Object.Rect.AnchoredPosition = ResultZuvanPopup.ScoreAt;
        // Stays hidden until WriteScores shows it for the player's own win with league points.
        var pointBG = slot.Child("PointBG").Anchor(0.5f, 1).Pos(0, -14).Size(SlotWidth - 20, 24).Image(Palette.Blue.WithAlpha(0.7f), 8, raycastTarget: false).Active(false);
        pointBG.Child("Point").Stretch().Label("", 18, TextAnchor.MiddleCenter, Palette.GoldLight).Keep(out Text point);
        // Built after the picture and reaching from 69 to 103, so it lies across the lower half of
        // the picture when shown.
        var bankrupt = slot.Child("Bankrupt").Anchor(0.5f, 0).Pos(0, 86).Size(150, 34).Picture("Images/UI/PanelFoul", Palette.Foul).Active(false);
        bankrupt.Child("Text").Stretch().Label(StringDataManager.GetString("INROOM", "BANKRUPT") ?? "", 20, TextAnchor.MiddleCenter, Color.White, bold: true);
        // Arrow and level text have separate inactive flags because LevelUpAnimation shows the
        // arrow first and the text later. The text starts at 77, just under the arrow's end at 76.
        var arrow = slot.Child("LevelUpArrow").Anchor(0, 0).Pos(26, 62).Size(28, 28).Picture("Images/Badges/Level", Palette.Blue).Active(false);
        var level = slot.Child("LevelText").Anchor(0, 0).Pos(30, 88).Size(56, 22).Label("", 18, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Active(false).Keep(out Text levelText);
        return new SlotParts(picture.Get<Image>(), name, scoreText, pointBG.Object, point, bankrupt.Get<Image>(), arrow.Object, levelText, frame.Get<Image>(), rank.Get<Image>(), rankText);
    }

    static void BuildSpecialPanel(UiBuilder panel, ResultZuvanPopup p)
    {
        // The cards are 60 wide but only 46 apart, so each covers 14 of the one before it. The
        // offset of 30 is half a card and puts the first card's left edge at 0.
        var cards = panel.Child("CardList").Anchor(0.5f, 0).Pos(0, 60).Size(13 * 46, 90);
        for (int i = 0; i < p.CardList.Length; i++)
            p.CardList[i] = cards.Child("Card" + i).Anchor(0, 0.5f).Pos(30 + 46 * i, 0).Size(60, 84).Image(Color.White, 4, raycastTarget: false).Get<Image>();
        p.dragonPn = panel.Child("DragonPn").Anchor(0.5f, 0).Pos(0, 128).Size(500, 40)
            .Label(StringDataManager.GetString("INROOM", "DRAGON") ?? "", 32, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Active(false).Object;
        // The grand caption covers the plain one.
        var grand = panel.Child("GrandText").Anchor(0.5f, 0).Pos(0, 128).Size(500, 44).Image(GameTheme.PanelFill, 12, raycastTarget: false).Active(false);
        grand.Child("Text").Stretch().Label(StringDataManager.GetString("INROOM", "GRAND DRAGON") ?? "", 34, TextAnchor.MiddleCenter, Palette.Gold, bold: true);
        p.grandText = grand.Object;
        // It has the same place as the two dragon captions and starts inactive like them; its
        // title stays empty until the popup's code writes one.
        var instant = panel.Child("InstantImg").Anchor(0.5f, 0).Pos(0, 128).Size(500, 40).Active(false);
        instant.Child("Title").Stretch().Label("", 32, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Keep(out Text title);
        p.instantImg = instant.Object;
        p.instantTitle = title;
        for (int k = 0; k < ResultZuvanPopup.Slots; k++)
        {
            // Slots 1, 2 and 3 land at -190, 0 and 190. The 0 for slot 0 is only provisional, as
            // its place is set again below.
            float x = k == 0 ? 0 : 190 * (k - 2);
            // Only slot 0 starts visible and has the darker ground; the others have to be switched
            // on. Half the height plus 10 keeps the tile 10 above the panel's lower edge.
            var slot = panel.Child("DrResult" + k).Anchor(0.5f, 1).Pos(x, -SlotHeight / 2 - 10).Size(SlotWidth, SlotHeight)
                .Panel(new PanelStyle(k == 0 ? GameTheme.Ink : Palette.PanelDark, CornerRadius: 14)).Active(k == 0);
            // Puts slot 0 at the left end of the row, one step of 190 before slot 1.
            if (k == 0) slot.Pos(-380, -SlotHeight / 2 - 10);
            p.DrResult[k] = slot.Object;
            var s = CommonSlot(slot);
            (p.DrProfilePicture[k], p.DrNickname[k], p.DrScore[k], p.DrPointBG[k], p.DrPoint[k], p.DrBankrupt[k]) = (s.Picture, s.Name, s.Score, s.PointBG, s.Point, s.Bankrupt);
            (p.DrLevelUpArrow[k], p.DrLevelText[k], p.DrFrames[k], p.DrRankBG[k], p.DrRankText[k]) = (s.Arrow, s.Level, s.Frame, s.RankBG, s.RankText);
        }
    }

    /// <summary>
    /// The tournament decision: its own prompt over the lower edge of the screen, above the result window and every
    /// other view of the table, with the seconds left, the offer and where the table coins go. Built onto the table
    /// screen by <see cref="ResultTemplates.AttachTo"/> once the result window exists.
    /// </summary>
    public static void BuildDecisionPrompt(GameObject table, ResultZuvanPopup p)
    {
        // A screen-wide layer that takes the presses, so the decision is the one thing to answer; the result
        // stays readable through it.
        var layer = UiBuilder.Create(table.World, table, "TournamentDecision", ResultTemplates.Theme).Image(GameTheme.Shade(0.15f)).Order(RoomScene.DecisionOrder).Active(false);
        // The field holds the whole layer, not the prompt, so one switch shows or hides the shade,
        // the press blocking and the prompt together.
        p.bottomRoot = layer.Object;
        // With the pivot in the corner, the position is the upper left corner: the prompt runs
        // from 150 to 1130 across and from 520 to 710 down. Full alpha keeps the result window
        // from showing through the offer.
        var bottom = layer.Child("Prompt").Anchor(0, 0).Pivot(0, 0).Pos(150, 520).Size(980, 190).Panel(new PanelStyle(Palette.PanelDark.WithAlpha(1f), CornerRadius: 18));

        // The seconds left, the first thing the eye finds.
        var clock = bottom.Child("Clock").Anchor(0, 0).Pivot(0, 0).Pos(16, 16).Size(120, 158).Panel(new PanelStyle(Palette.PanelFill, CornerRadius: 14));
        // The digits fill 27 to 97 of the clock's height and the caption below 106 to 150, so a
        // caption of two lines does not run into them.
        var countRoot = clock.Child("CountRoot").Anchor(0.5f, 0).Pos(0, 62).Size(100, 70);
        p.countRoot = countRoot.Object;
        // Starts inactive inside countRoot, so switching on countRoot alone shows no number.
        p.defaultCount = Label(countRoot.Child("DefaultCount").Stretch().Active(false), 56, Palette.GoldLight, bold: true);
        p.decisionTimeText = Label(clock.Child("Caption").Anchor(0.5f, 1).Pos(0, -30).Size(112, 44), 16, Palette.Cream);
        p.decisionTimeText.Wrap = true;

        p.betIconImage = bottom.Child("BetIcon").Anchor(0, 0).Pos(176, 44).Size(40, 40).Picture("Images/Common/Coin", Palette.Gold).Get<Image>();
        // The pivot at the left edge makes 206 the start of the text, 10 after the coin's end at
        // 196.
        p.nextRoundText = Label(bottom.Child("NextRoundText").Anchor(0, 0).Pivot(0, 0.5f).Pos(206, 30).Size(560, 36), 24, Palette.Cream, bold: true);
        // Label centres its text, so the left alignment has to be set after it; the same goes for
        // the two texts below.
        p.nextRoundText.Alignment = TextAnchor.MiddleLeft;
        p.nextBet = Label(bottom.Child("NextBet").Anchor(0, 0).Pivot(0, 0.5f).Pos(206, 66).Size(560, 32), 22, Palette.GoldLight);
        p.nextBet.Alignment = TextAnchor.MiddleLeft;
        // Starts at 156, which is also the coin icon's left edge.
        p.decisionCoinsText = Label(bottom.Child("Coins").Anchor(0, 0).Pivot(0, 0.5f).Pos(156, 150).Size(360, 64), 18, Palette.Cream);
        p.decisionCoinsText.Alignment = TextAnchor.MiddleLeft;
        p.decisionCoinsText.Wrap = true;

        var call = bottom.Child("CallButton").Anchor(1, 1).Pos(-230, -60).Size(440, 90);
        // The field holds the group, so switching it takes both buttons, the price and the tooltip
        // along.
        p.callButton = call.Object;
        (p.callButtonText, p.leaveButtonTextForCall, p.needCoinCall, p.notCoinTextForCall, p.noCoinTooltipForCall) =
            Offer(call, p.OnCallButtonClick, p.OnLeaveClick);

        // It covers the same place as the call group and starts inactive, because only one of the
        // two offers should be up at a time.
        var go = bottom.Child("ContinueButton").Anchor(1, 1).Pos(-230, -60).Size(440, 90).Active(false);
        p.continueButton = go.Object;
        (p.continueButtonText, p.leaveButtonTextForContinue, p.needCoinContinue, p.notCoinTextForContinue, p.noCoinTooltipForContinue) =
            Offer(go, p.OnContinueButtonClick, p.OnLeaveClick);
        // Only this offer has a diamond price. It spans 130 to 270 and so begins where the coin
        // price ends.
        p.needDiaContinue = Label(go.Child("NeedDia").Anchor(0, 0).Pos(200, -14).Size(140, 26), 20, Color.White);
        // It has the same place as the coin tooltip from Offer and is built later, so it lies over
        // that one if both are active.
        var diaTip = go.Child("NoDiaTooltip").Anchor(0.5f, 0).Pos(0, -60).Size(300, 40).Image(Palette.PanelDark, 8, raycastTarget: false).Active(false);
        p.notDiaText = Label(diaTip.Child("Text").Stretch(), 20, Palette.Cream);
        p.noDiaTooltip = diaTip.Object;
    }

    /// <summary>
    /// The result is taken apart by position in BuildDecisionPrompt, and four of the five members
    /// are Texts, so a changed order has to be made in both places.
    /// </summary>
    static (Text Caption, Text Leave, Text Need, Text NotCoin, GameObject Tooltip) Offer(UiBuilder group, Action onGo, Action onLeave)
    {
        var go = group.Child("Go").Anchor(0, 0.5f).Pos(110, 10).Size(200, 60).Button("", onGo);
        // In the group of 440 this button covers 230 to 430 and the other 10 to 210, which leaves
        // 20 between them.
        var leave = group.Child("Leave").Anchor(1, 0.5f).Pos(-110, 10).Size(200, 60).Button("", onLeave, ResultTemplates.Theme.SecondaryButton);
        var need = Label(group.Child("NeedCoin").Anchor(0, 0).Pos(60, -14).Size(140, 26), 20, Palette.GoldLight);
        var tip = group.Child("NoCoinTooltip").Anchor(0.5f, 0).Pos(0, -60).Size(300, 40).Image(Palette.PanelDark, 8, raycastTarget: false).Active(false);
        var notCoin = Label(tip.Child("Text").Stretch(), 20, Palette.Cream);
        // The captions are built empty and handed out so that the popup can write them later. The
        // lookup relies on Button making a child named "Text" that carries a Text; without it this
        // throws as the prompt is built.
        return (go.Object.Find("Text")!.GetComponent<Text>()!, leave.Object.Find("Text")!.GetComponent<Text>()!, need, notCoin, tip.Object);
    }

    static Text Label(UiBuilder b, float size, Color color, bool bold = false)
    {
        // The text goes onto the builder's own object, so the caller has to size and place that
        // object, not the returned component.
        b.Label("", size, TextAnchor.MiddleCenter, color, bold);
        return b.Get<Text>();
    }
}
