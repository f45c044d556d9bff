/*
 * Builds the object tree of the personal message popup: a text field, a warning line, an error
 * line and a confirm button, all tied to the PersonalMessagePopup component. Labels start empty
 * because Show writes them in the active language.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class PersonalMessagePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, PersonalMessagePopup.PopupName);
        root.Add<PersonalMessagePopup>(out var p).Add<InputNavigator>();
        var card = DialogLayout.Card(root, 820, 500);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        p.DescriptionText = AccountLayout.Label(card, "Description", 60, 90, 700, 50, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        card.Child("PMField").Anchor(0, 0).Pivot(0, 0).Pos(60, 150).Size(700, 110).InputField("").Keep(out p.PMField);
        // Lets a message longer than one line, up to the 75 characters OK_Click allows, run on
        // within the 110-high field.
        p.PMField.TextComponent!.Wrap = true;
        // OK_Click reads PMText, not the field, so without this handler edits would never be sent.
        p.PMField.ValueChanged += p.OnEditPMChange;
        p.PMField.EndEdit += p.OnEditPMEnd;
        p.WarningText = AccountLayout.Label(card, "Warning", 60, 270, 700, 40, T.FontSizeSmall, TextAnchor.MiddleCenter, T.MutedTextColor).Get<Text>();
        p.ErrorText = AccountLayout.Label(card, "ErrorText", 60, 312, 700, 40, T.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Loss).Get<Text>();
        p.OkText = DialogLayout.LabelOf(AccountLayout.Button(card, "OKButton", "", p.OK_Click, 295, 380, 230, 68));
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        return root.Object;
    }
}
