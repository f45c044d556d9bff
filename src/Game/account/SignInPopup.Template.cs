/*
 * Builds the sign-in dialog and wires its fields and buttons to the SignInPopup component on the
 * root. Most labels are built empty, because the popup writes them at each Show.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class SignInPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, SignInPopup.PopupName);
        // The component comes first, since the widgets below are stored in its fields and bound to
        // its methods.
        root.Add<SignInPopup>(out var p).Add<InputNavigator>();
        var card = DialogLayout.Card(root, 820, 600);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        p.DescriptionText = AccountLayout.Label(card, "Description", 60, 90, 700, 70, GameTheme.Instance.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        p._ID = AccountLayout.Field(card, "IDField", "", 200);
        // Field returns only the input, so its label is found by name, the field's name followed
        // by "Label". Renaming a field means changing this lookup too, or it fails with a null
        // reference.
        p.IDText = card.Object.Find("IDFieldLabel")!.GetComponent<Text>()!;
        p._password = AccountLayout.Field(card, "PasswordField", "", 270, ContentType.Password);
        p.PasswordText = card.Object.Find("PasswordFieldLabel")!.GetComponent<Text>()!;
        // The edit handlers are bound here, once per built dialog, and not in Show, which would
        // add them again at each opening.
        p._ID.ValueChanged += p.OnEditIDChange;
        p._ID.EndEdit += p.OnEditIDEnd;
        p._password.ValueChanged += p.OnEditPwdChange;
        p._password.EndEdit += p.OnEditPwdEnd;
        p._errorMessage = AccountLayout.Label(card, "ErrorMessage", 60, 310, 700, 40, GameTheme.Instance.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Loss).Get<Text>();
        p.SignInText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignInButton", "", p.OnSignIn, 140, 370, 250, 68));
        var fb = AccountLayout.Button(card, "FacebookButton", "Facebook", p.FacebookLogin, 430, 370, 250, 68, AccountLayout.FacebookButton).Verbatim();
        p._facebookImage = fb.Get<Image>();
        // Both sprites are the same image, so the language choice in SetTexts gives the same
        // picture either way.
        p._sprFacebook = p._sprFacebook_cn = AccountLayout.FacebookSprite;
        p.RegisterText = AccountLayout.Label(card, "RegisterText", 60, 480, 480, 50, GameTheme.Instance.FontSizeSmall, TextAnchor.MiddleRight).Get<Text>();
        p.SignUpText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignUpButton", "", p.OnSignUp, 560, 476, 180, 56, GameTheme.Instance.SecondaryButton));
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        p._loading = AccountLayout.Overlay(card);
        return root.Object;
    }
}
