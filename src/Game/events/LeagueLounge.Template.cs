/*
 * Builds the lounge popup in code: header texts, buttons, a ladder of seven grade columns and the
 * player's card. BuildTemplate creates the LeagueLounge component first and hands its controls to
 * that component's fields and lists. LeagueProfileLayout does the same for the LeagueProfile card.
 * The list order matters, since the lounge and the card later look entries up by grade code / 10 −
 * 1. Texts that depend on the server's reply start empty and are filled when it arrives.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class LeagueLounge
{
    /// <summary>
    /// Distance between the centres of neighbouring columns; a column is 8 narrower, which leaves
    /// the gap between them.
    /// </summary>
    const float SlotStep = 150;

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, LeagueLounge.PopupName);
        // Created before the controls, because the Keep calls store into its fields and the
        // buttons bind to its methods.
        root.Add<LeagueLounge>(out var lounge);
        var card = DialogLayout.Card(root, 1200, 680);
        DialogLayout.CloseButton(card, "CloseButton", lounge.OnClose);
        card.Child("Week").Anchor(0, 0).Pivot(0, 0).Pos(36, 24).Size(560, 48).Label("", t.FontSizeTitle, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out lounge.week);
        card.Child("Status").Anchor(0, 0).Pivot(0, 0).Pos(36, 76).Size(360, 34).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft).Keep(out lounge.status);
        card.Child("LeftTime").Anchor(0, 0).Pivot(0, 0).Pos(400, 76).Size(220, 34).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out lounge.leftTime);
        card.Child("NotiText").Anchor(0, 0).Pivot(0, 0).Pos(36, 114).Size(700, 30).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, t.MutedTextColor).Keep(out lounge.notiText);
        var help = card.Child("HelpButton").Anchor(1, 0).Pivot(1, 0).Pos(-300, 84).Size(70, 56).Button("?", lounge.OnHelp, t.SecondaryButton);
        // OnHelp plays the button sound itself, so the button's own click sound is off to avoid
        // hearing it twice.
        help.Get<Button>().PlaysClickSound = false;
        var rank = card.Child("RankButton").Anchor(1, 0).Pivot(1, 0).Pos(-90, 84).Size(200, 56).Button("", lounge.OnRank, t.SecondaryButton);
        rank.Get<Button>().PlaysClickSound = false;
        DialogLayout.Localized(UiBuilder.On(DialogLayout.LabelOf(rank).GameObject, t), () => StringDataManager.GetString("LEAGUE", "LOUNGE_RANKING"));
        var play = card.Child("PlayNowButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -22).Size(300, 68).Button("", lounge.OnPlayNow);
        // Off for the same reason as on the help button: OnPlayNow plays the sound.
        play.Get<Button>().PlaysClickSound = false;
        DialogLayout.Localized(UiBuilder.On(DialogLayout.LabelOf(play).GameObject, t), () => StringDataManager.GetString("LEAGUE", "LOUNGE_PLAYNOW"));

        var ladder = card.Child("Ladder").Anchors(0, 0, 1, 1).Stretch(30, 150, 30, 100);
        for (int i = 0; i < 7; i++)
        {
            // Declared inside the loop so that each column's name callback captures its own code,
            // 10 for the first column up to 70 for the last. A variable shared by all columns
            // would give every callback the last value.
            int code = (i + 1) * 10;
            // Centres the seven columns on the ladder: i = 0 gives −450, i = 3 gives 0 and i = 6
            // gives 450.
            float x = (i - 3) * SlotStep;
            var column = ladder.Child("Grade" + code).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(x, 0).Size(SlotStep - 8, 400).Image(GameTheme.Shade(0.22f + 0.04f * i), 12);
            column.Child("Icon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 14).Size(72, 72).Image(SpriteResourceManager.Instance.LeagueIcon(code) ?? CompetitionArt.Unranked, raycastTarget: false);
            DialogLayout.Localized(column.Child("Name").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 90).Height(26).Label("", 18, bold: true), () => LeagueGrades.DisplayName(code).ToUpperInvariant());
            // Entry i of this list and of the reward list belongs to column i; OnGetLeagueLounge
            // fills them from the reply's entry with the same index.
            lounge.bonusTextList.Add(column.Child("BonusText").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -44).Height(24).Label("", 16, color: t.MutedTextColor).Get<Text>());
            lounge.rewardTextList.Add(column.Child("RewardText").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -12).Height(32).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Get<Text>());
            // An invisible marker whose position the lounge copies to the player's card. It is a
            // child of the ladder, not of the column, and has the card's anchor and pivot, so the
            // copied AnchoredPosition means the same place for both. Changing parent, anchor or
            // pivot on one side only would misplace the card.
            lounge.profileList.Add(ladder.Child("Slot" + code).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(x, -80).Size(1, 1).Object);
        }
        lounge.profile = LeagueProfileLayout(ladder);
        return root.Object;
    }

    /// <summary>The player's card: it is moved onto the column of the player's grade.</summary>
    static LeagueProfile LeagueProfileLayout(UiBuilder ladder)
    {
        var t = GameTheme.Instance;
        // No position is given, since the lounge sets it from the slot of the player's grade. The
        // anchor and pivot must stay equal to those of the slots.
        var c = ladder.Child("LeagueProfile").Anchor(0.5f, 1).Pivot(0.5f, 1).Size(420, 250).Panel().Order(2);
        c.Add<LeagueProfile>(out var p);
        // This picture and the icon, banner and line below are placeholders; LeagueProfile.Show
        // replaces them for a grade code above 0.
        c.Child("Frame").Anchor(0, 0).Pivot(0, 0).Pos(14, 14).Size(96, 96).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out p.frame);
        c.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(26, 26).Size(72, 72).Image(GameTheme.Cream, 36, raycastTarget: false).Keep(out p.photo);
        c.Child("Icon").Anchor(0, 0).Pivot(0, 0).Pos(120, 14).Size(40, 40).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out p.icon);
        c.Child("TextImage").Anchor(0, 0).Pivot(0, 0).Pos(166, 18).Size(90, 30).Image(CompetitionArt.Banner(true), raycastTarget: false).Keep(out p.text);
        c.Child("GradeText").Anchor(0, 0).Pivot(0, 0).Pos(120, 56).Size(280, 30).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out p.gradeText);
        c.Child("RankText").Anchor(0, 0).Pivot(0, 0).Pos(120, 88).Size(120, 30).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Keep(out p.rankText);
        c.Child("TopText").Anchor(0, 0).Pivot(0, 0).Pos(240, 88).Size(160, 30).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, t.MutedTextColor).Keep(out p.topText);
        c.Child("BonusText").Anchor(0, 0).Pivot(0, 0).Pos(14, 118).Size(200, 26).Label("", 18, TextAnchor.MiddleLeft, t.MutedTextColor).Keep(out p.bonusText);
        c.Child("RewardText").Anchor(0, 0).Pivot(0, 0).Pos(214, 118).Size(120, 26).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out p.rewardText);
        c.Child("Line").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 148).SizeDelta(-28, 4).Image(CompetitionArt.Banner(false), raycastTarget: false).Keep(out p.line);
        // The strip is 392 wide. Red covers 0 to 86, yellow starts at 88, and green is held to the
        // right edge and so starts at 306. LeagueProfile.Show sets yellow to 132, 176 or 220,
        // ending at 220, 264 or 308; only the widest would reach green, and that layout hides
        // green.
        var bars = c.Child("Bars").Anchor(0, 0).Pivot(0, 0).Pos(14, 160).Size(392, 16);
        bars.Child("RedBar").Anchor(0, 0).Pivot(0, 0).Size(86, 16).Image(GameTheme.Loss, 6).Keep(out p.redBar);
        bars.Child("YellowBar").Anchor(0, 0).Pivot(0, 0).Pos(88, 0).Size(132, 16).Image(GameTheme.Highlight, 6).LayoutSize(preferredWidth: 132).Keep(out p.yellowBar);
        bars.Child("GreenBar").Anchor(1, 0).Pivot(1, 0).Size(86, 16).Image(GameTheme.Online, 6).Keep(out p.greenBar);
        // Makes one gauge and its points label. All three gauges take the same place on the card,
        // because LeagueProfile.Position leaves just one of them active.
        Slider Progress(string name, out Text points)
        {
            var s = c.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(14, 182).Size(300, 18).Slider(0, 1, 0);
            points = c.Child(name + "Point").Anchor(0, 0).Pivot(0, 0).Pos(320, 178).Size(90, 26).Label("", 18, TextAnchor.MiddleLeft, bold: true).Get<Text>();
            // Attached to its gauge, so the label is hidden and shown together with it.
            points.GameObject.SetParent(s.Object);
            s.Get<Slider>().Interactable = false; // a gauge, not a control
            return s.Get<Slider>();
        }
        p.redProgress = Progress("RedProgress", out p.myRedPoint);
        p.yellowProgress = Progress("YellowProgress", out p.myYellowPoint);
        p.greenProgress = Progress("GreenProgress", out p.myGreenPoint);
        c.Child("RedZone").Anchor(0, 0).Pivot(0, 0).Pos(14, 206).Size(120, 22).Label("", 16, TextAnchor.MiddleLeft, t.MutedTextColor).Keep(out p.redZone);
        c.Child("YellowZone").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 206).Size(120, 22).Label("", 16, color: t.MutedTextColor).Keep(out p.yellowZone);
        c.Child("GreenZone").Anchor(1, 0).Pivot(1, 0).Pos(-14, 206).Size(120, 22).Label("", 16, TextAnchor.MiddleRight, t.MutedTextColor).Keep(out p.greenZone);
        c.Child("PromoteText").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -2).Height(22).Label("", 16, bold: true).Keep(out p.promoteText);
        // Fills the three lists in grade order, so index 0 is code 10 and index 6 is code 70, as
        // LeagueProfile.Show expects. The banner and line pictures are the same for all grades;
        // just the icon differs, with the unranked badge where there is none.
        for (int i = 1; i <= 7; i++)
        {
            p.iconList.Add(SpriteResourceManager.Instance.LeagueIcon(i * 10) ?? CompetitionArt.Unranked);
            p.textList.Add(CompetitionArt.Banner(true));
            p.lineList.Add(CompetitionArt.Banner(false));
        }
        return p;
    }
}
