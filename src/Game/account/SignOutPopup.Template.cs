/*
 * Builds the sign-out question: a card with a title, a message and two buttons offset by 130 to
 * either side.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class SignOutPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, SignOutPopup.PopupName);
        root.Add<SignOutPopup>(out var p);
        var card = DialogLayout.Card(root);
        // The title looks up its own text through the function, so it has no field, and Show
        // writes only the other three texts.
        DialogLayout.Title(card, () => StringDataManager.GetString("OTHER", "SIGN_OUT"));
        DialogLayout.Message(card, "Description").Keep(out p.DescriptionText);
        p.SignOutText = DialogLayout.LabelOf(DialogLayout.Button(card, "SignOutButton", "", p.SignOutClick, GameTheme.DangerButton, x: -130));
        p.CancelText = DialogLayout.LabelOf(DialogLayout.Button(card, "CancelButton", "", p.OnCancel, GameTheme.Instance.SecondaryButton, x: 130));
        return root.Object;
    }
}
