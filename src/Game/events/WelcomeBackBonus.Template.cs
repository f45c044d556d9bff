/*
 * Builds the popup's object tree in code and stores the created texts and spinner in the
 * component's fields. Labels start empty because Show and SetData fill them in.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class WelcomeBackBonus
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, WelcomeBackBonus.PopupName);
        root.Add<WelcomeBackBonus>(out var popup);
        var card = DialogLayout.Card(root, 760, 520);
        DialogLayout.CloseButton(card, "CloseButton", popup.Close);
        // Stretches a line across the card less 80 units, so 680 of the card's 760. The y and h
        // values are chosen so lines don't overlap: 28 + 40 ends at 68, before the next at 74.
        Text Line(string name, float y, float h, float size, Color? color = null, bool bold = false) =>
            card.Child(name).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, y).SizeDelta(-80, h).Label("", size, color: color, bold: bold).Get<Text>();
        popup.gradeText = Line("GradeText", 28, 40, t.FontSizeNormal, GameTheme.Gold, true);
        popup.welcomeText = Line("WelcomeText", 74, 52, t.FontSizeTitle, bold: true);
        // This line carries the player's nickname, so its length varies.
        popup.welcomeText.Truncate = true;
        popup.infoText = Line("InfoText", 134, 70, t.FontSizeSmall);
        popup.bonusText = Line("BonusText", 214, 34, t.FontSizeNormal, t.MutedTextColor);
        popup.rewardText = Line("RewardText", 252, 80, 64, GameTheme.Gold, true);
        var take = DialogLayout.Button(card, "GetRewardButton", "", popup.OnGetRewardClick);
        popup.buttonText = DialogLayout.LabelOf(take);
        // Spans 262 to 326, inside the reward line's 252 to 332, so it turns where the amount
        // appears. It starts inactive; Show switches it on.
        popup.loading = card.Child("Loading").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 262).Size(64, 64).Add<ChipSpinner>(s => s.Play("ChipLoading1")).Active(false).Object;
        return root.Object;
    }
}
