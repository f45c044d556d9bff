/*
 * Builds the level-up popup's object tree and stores the texts it creates in the popup's fields.
 * Most labels start empty because SetData writes them when the popup opens. The heading, subtitle
 * and badge sit at fixed heights, and a local function stacks the four reward lines below them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class LevelUpPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, LevelUpPopup.PopupName);
        root.Add<LevelUpPopup>(out var popup);
        var card = DialogLayout.Card(root, 700, 500);
        DialogLayout.Title(card, "").Keep(out popup.titleText);
        card.Child("SubTitle").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 84).Height(36)
            .Label("", theme.FontSizeNormal, color: GameTheme.Cream).Keep(out popup.subTitleText);
        var badge = card.Child("LevelBadge").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 126).Size(96, 96)
            .Image(GameSprites.Get("Images/Badges/Level"), raycastTarget: false);
        badge.Child("Level").Stretch().Label("", theme.FontSizeLarge, color: GameTheme.Cream, bold: true).Keep(out popup.levelText);
        float y = 232;
        // Each call places a 34-high line at y and then moves y down by 36, leaving a gap of 2:
        // Reward at 232, Bonus at 268, Total at 304, Notice at 340. The order of the calls is
        // therefore the order on screen.
        Text Line(string name, float size, bool bold)
        {
            card.Child(name).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, y).Height(34)
                .Label("", size, color: GameTheme.Gold, bold: bold).Keep(out Text t);
            y += 36;
            return t;
        }
        popup.rewardText = Line("Reward", theme.FontSizeNormal, false);
        popup.bonusText = Line("Bonus", theme.FontSizeNormal, false);
        popup.totalText = Line("Total", theme.FontSizeLarge, true);
        popup.notiText = Line("Notice", theme.FontSizeSmall, false);
        // Line colours its text gold, so the notice gets its cream afterwards.
        popup.notiText.Color = GameTheme.Cream;
        var ok = DialogLayout.Button(card, "OKButton", () => StringDataManager.GetString("INROOM", "CONTINUE"), popup.OKClick);
        popup.buttonText = DialogLayout.LabelOf(ok);
        DialogLayout.CloseButton(card, "CloseButton", popup.Close);
        return root.Object;
    }
}
