/*
 * Builds in code the object tree of the report dialog and of the single reason button that the
 * dialog repeats. BuildTemplate puts the popup component on the root and stores the texts,
 * tooltips and button panel in its fields; the other half of the class writes the words and adds
 * the buttons when the server replies. BuildButton makes one button and connects it to its own
 * ReportPlayer component.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class ReportPlayerPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, ReportPlayerPopup.PopupName);
        // The component must exist before the widgets, because the lines below store into its
        // fields and bind its Cancel_Click.
        root.Add<ReportPlayerPopup>(out var p);
        p.Backdrop = root.Get<Image>();
        var card = DialogLayout.Card(root, 760, 560);
        // The title asks a whole question: it keeps to one line at the largest size that fits.
        var title = DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "REPORT_TOOLTIP")).Get<Text>();
        title.Wrap = false;
        title.BestFit = true;
        title.MinFontSize = GameTheme.Instance.FontSizeSmall;
        title.MaxFontSize = GameTheme.Instance.FontSizeLarge;
        p.DescriptionText = AccountLayout.Label(card, "Description", 40, 90, 680, 50, T.FontSizeNormal, TextAnchor.MiddleCenter).Get<Text>();
        // The captions start at 0, 230 and 460 inside a row placed at x 40, so on the card they
        // begin at 40, 270 and 500, the same x values the tooltips get below. Moving a column
        // means changing both.
        var captions = card.Child("Captions").Anchor(0, 0).Pivot(0, 0).Pos(40, 146).Size(680, 30);
        p.ProfilePhotoText = AccountLayout.Label(captions, "ProfilePhoto", 0, 0, 220, 30, 16, TextAnchor.MiddleCenter, T.MutedTextColor).Get<Text>();
        p.PlayerIntroText = AccountLayout.Label(captions, "PlayerIntroduction", 230, 0, 220, 30, 16, TextAnchor.MiddleCenter, T.MutedTextColor).Get<Text>();
        p.BehaviourText = AccountLayout.Label(captions, "Behaviour", 460, 0, 220, 30, 16, TextAnchor.MiddleCenter, T.MutedTextColor).Get<Text>();
        // Builds one hidden tooltip box. The text comes back through the out parameter because the
        // popup needs both: the text to write to and the object to hide.
        GameObject Tip(string name, float x, out Text text)
        {
            var tip = card.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, 180).Size(220, 50).Image(GameSprites.Palette.PanelDark, 8, false);
            text = tip.Child("Text").Stretch(6, 2, 6, 2).Label("", 14).Get<Text>();
            tip.Active(false);
            return tip.Object;
        }
        p.photoTooltip = Tip("PhotoTooltip", 40, out p.PhotoTooltipText);
        p.introTooltip = Tip("IntroTooltip", 270, out p.IntroTooltipText);
        p.behaviourTooltip = Tip("BehaviourTooltip", 500, out p.BehaviourTooltipText);
        // With buttons 54 high and a step of 64, four reasons fit the height of 250: the fourth
        // ends at 3 * 64 + 54 = 246.
        p.reportButtonPanel = card.Child("ReportButtonPanel").Anchor(0, 0).Pivot(0, 0).Pos(130, 190).Size(500, 250).Object;
        p.CancelText = DialogLayout.LabelOf(DialogLayout.Button(card, "CancelButton", "", p.Cancel_Click, T.SecondaryButton));
        return root.Object;
    }

    internal static GameObject BuildButton(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var b = UiBuilder.Create(world, parent, "ReportPlayer", T).Anchor(0, 0).Pivot(0, 0).Size(500, 54)
            .Image(GameSprites.Get("Images/UI/ButtonGray"));
        var r = b.Object.AddComponent<ReportPlayer>();
        r.buttonBg = b.Get<Image>();
        b.Add<Button>(x => { x.PlaysClickSound = false; x.Clicked += r.report; });
        r.buttonText = b.Child("Text").Stretch().Label("", T.FontSizeNormal, color: Color.White, bold: true).Get<Text>();
        return b.Object;
    }
}
