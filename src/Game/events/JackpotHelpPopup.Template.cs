/*
 * Builds the jackpot help popup: rules text, three reward boxes and a sideways-scrolling strip of
 * winners. The texts that depend on the server start empty and are filled by OnGetJackpotInfo,
 * which also creates the winner cards from the template set here.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class JackpotHelpPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, JackpotHelpPopup.PopupName);
        root.Add<JackpotHelpPopup>(out var popup);
        popup.DefaultItem = new Template(JackpotListItem.TemplatePath, JackpotListItem.BuildTemplate);
        var card = DialogLayout.Card(root, 1040, 620);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "JACKPOT_TITLE"));
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClickClose);
        card.Child("HelpText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 86).SizeDelta(-80, 96).Label("", t.FontSizeSmall).Verbatim().Keep(out popup.helpText); // the server's words
        var rewards = card.Child("Rewards").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 188).SizeDelta(-80, 44);
        // Each box spans a third of the strip less 12: the strip is 1040 - 80 = 960 wide, so a box
        // is 320 - 12 = 308. The text inside is returned, not the box.
        Text Reward(string name, float x) =>
            rewards.Child(name).Anchors(x, 0, x + 1 / 3f, 1).SizeDelta(-12, 0).Image(GameTheme.FeltDark, 12).Child("Text").Stretch()
                .Label("", t.FontSizeSmall, color: GameTheme.Gold, bold: true).Get<Text>();
        popup.reward1 = Reward("Reward1", 0);
        popup.reward2 = Reward("Reward2", 1 / 3f);
        popup.reward3 = Reward("Reward3", 2 / 3f);
        card.Child("SubTitle").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 244).Height(36).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out popup.subTitle);
        card.Child("Scroll").Stretch(40, 286, 40, 30).ScrollView(out var content, vertical: false, horizontal: true).Keep(out popup.Scroll);
        // The content grows in width with its cards, which keep their own size because the layout
        // controls neither dimension.
        content.Horizontal(12, new Padding(4, 4, 4, 4), TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        // Each reply destroys all children of this object before adding the new cards, so nothing
        // permanent may be placed in it.
        popup.ListContent = content.Object;
        return root.Object;
    }
}
