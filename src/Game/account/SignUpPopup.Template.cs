/*
 * Builds the sign-up dialog: a Facebook button, three input fields, the gender and remember boxes,
 * an error line and the sign-up button. Everything the popup reads or changes later is stored in
 * the SignUpPopup component on the root. Texts built empty are reached through those fields, while
 * the words beside the boxes are localized in place and need none.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class SignUpPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, SignUpPopup.PopupName);
        // The component is added before the widgets, because they are stored in its fields and
        // call its methods.
        root.Add<SignUpPopup>(out var p).Add<InputNavigator>();
        var card = DialogLayout.Card(root, 820, 660);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        p.DescriptionText = AccountLayout.Label(card, "Description", 60, 86, 700, 60, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        var fb = AccountLayout.Button(card, "FacebookButton", "Facebook", p.RegisterWithFacebook, 260, 150, 300, 64, AccountLayout.FacebookButton).Verbatim();
        p._facebookImage = fb.Get<Image>();
        // One image serves both fields, so either choice shows the same picture.
        p._sprFacebook = p._sprFacebook_cn = AccountLayout.FacebookSprite;
        // The three rows lie 66 apart, at 270, 336 and 402; another row would need the boxes at
        // 462 and all below them moved down.
        p._ID = AccountLayout.Field(card, "IDField", "", 270);
        p._password = AccountLayout.Field(card, "PasswordField", "", 336, ContentType.Password);
        p._email = AccountLayout.Field(card, "EmailField", "", 402, ContentType.EmailAddress);
        // The labels are found by name, the field's name followed by "Label", because Field
        // returns only the input. These names must change together with those given above.
        p.IDText = card.Object.Find("IDFieldLabel")!.GetComponent<Text>()!;
        p.PasswordText = card.Object.Find("PasswordFieldLabel")!.GetComponent<Text>()!;
        p.EmailText = card.Object.Find("EmailFieldLabel")!.GetComponent<Text>()!;
        // Each field gets a pair of handlers, one for every change and one for the end of editing.
        p._ID.ValueChanged += p.OnEditUserIDChange;
        p._ID.EndEdit += p.OnEditIDEnd;
        p._password.ValueChanged += p.OnEditUserPwdChange;
        p._password.EndEdit += p.OnEditPwdEnd;
        p._email.ValueChanged += p.OnEditUserEmailChange;
        p._email.EndEdit += p.OnEditEmailEnd;

        // The choices lie on the card itself (the group spans it), each box with its word beside it.
        var gender = card.Child("Gender").Stretch().Add<ToggleGroup>(out var group);
        // Male starts switched on and both boxes share the group, so a choice exists from the
        // start and picking one releases the other. The box is centred on y 462 and its word runs
        // from 442 to 482, so they line up; the word starts 8 after the box, at 160 + 40 + 8 =
        // 208.
        gender.Child("Male").Anchor(0, 0).Pivot(0, 0.5f).Pos(160, 462).Size(40, 40).Toggle(true, group).Keep(out p._male);
        AccountLayout.Label(gender, "MaleText", 208, 442, 140, 40).Localize("LABELS", "SIGNUP_MALE");
        gender.Child("Female").Anchor(0, 0).Pivot(0, 0.5f).Pos(350, 462).Size(40, 40).Toggle(false, group).Keep(out p._female);
        AccountLayout.Label(gender, "FemaleText", 398, 442, 140, 40).Localize("LABELS", "SIGNUP_FEMALE");
        // This box hangs on the card and gets no group, so it switches independently of the gender
        // choice.
        card.Child("Remember").Anchor(0, 0).Pivot(0, 0.5f).Pos(540, 462).Size(40, 40).Toggle(false).Keep(out p._remember);
        AccountLayout.Label(card, "RememberText", 588, 442, 200, 40).Localize("LABELS", "SIGNUP_REMEMBER");

        p._errorMessage = AccountLayout.Label(card, "ErrorMessage", 60, 490, 700, 40, T.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Loss).Get<Text>();
        p.SignUpText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignUpButton", "", p.OnSignUp, 285, 550, 250, 68));
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        // The overlay is made on the card, so it belongs to this dialog and is stored for the
        // popup to switch.
        p._loading = AccountLayout.Overlay(card);
        return root.Object;
    }
}
