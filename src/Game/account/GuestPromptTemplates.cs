/*
 * Builds the object trees of three popups that invite a guest to sign in or sign up. Each build
 * method makes a root under the popup's name, adds the popup component, lays out a card, stores
 * widgets in the component's fields, binds the buttons to its handlers and returns the root
 * object. The component is added before the card is filled, because the field assignments and
 * button handlers need it. Labels created with an empty text get their wording later;
 * NeedSignInPanel, for example, writes its own in Show.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>The templates of the guest sign-in prompts.</summary>
internal static class GuestPromptTemplates
{
    static Theme T => GameTheme.Instance;

    /// <summary>
    /// Starts at x 50 and is 660 wide, which leaves equal margins of 50 on a card 760 wide; on
    /// another width the text would be off centre. The theme's size can't be a default argument
    /// because it isn't a constant, so null stands for the small font.
    /// </summary>
    static Text Line(UiBuilder card, string name, float y, float h, float? size = null, Color? color = null) =>
        AccountLayout.Label(card, name, 50, y, 660, h, size ?? T.FontSizeSmall, TextAnchor.MiddleCenter, color).Get<Text>();

    /// <summary>
    /// The text and image fields set here are declared null! in NeedSignInPanel and written by its
    /// Show without a check, so each of them must be assigned before the panel is shown.
    /// </summary>
    public static GameObject BuildNeedSignInPanel(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, NeedSignInPanel.PopupName);
        root.Add<NeedSignInPanel>(out var p);
        var card = DialogLayout.Card(root, 760, 600);
        p.title = DialogLayout.Title(card, "").Get<Text>();
        p.benefitsContent = Line(card, "Benefits", 90, 110);
        p.description = Line(card, "Description", 205, 50, color: T.MutedTextColor);
        var fb = AccountLayout.Button(card, "FacebookButton", "Facebook", p.OnFacebookLogin, 230, 270, 300, 68, AccountLayout.FacebookButton).Verbatim();
        p.SignInImage = fb.Get<Image>();
        // Show picks one of these two sprites by language; both hold the same picture here, so the
        // choice makes no visible difference until they are given different ones.
        p.SignInResEN = p.SignInResCN = AccountLayout.FacebookSprite;
        p.SignInWithEmailText = Line(card, "SignInWithEmail", 360, 36);
        p.SignInText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignInButton", "", p.OnSignIn, 255, 400, 250, 60, T.SecondaryButton));
        p.SignUpHereText = Line(card, "SignUpHere", 474, 36);
        p.SignUpText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignUpButton", "", p.OnSignUp, 255, 514, 250, 60));
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        p.LoadingCircle = AccountLayout.LoadingCircle(card);
        return root.Object;
    }

    /// <summary>
    /// The two bottom rows pair a right-aligned label, x 60 to 420, with a button that starts at
    /// 440, so the question ends 20 units before its answer whatever the length of the translation
    /// that fits.
    /// </summary>
    public static GameObject BuildFacebookSignUpPopup(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, FacebookSignUpPopup.PopupName);
        root.Add<FacebookSignUpPopup>(out var p);
        var card = DialogLayout.Card(root, 760, 640);
        p.title = DialogLayout.Title(card, "").Get<Text>();
        p.benefits = Line(card, "Benefits", 86, 34, T.FontSizeNormal, GameTheme.Gold);
        p.benefitsContent = AccountLayout.Label(card, "BenefitsContent", 80, 122, 600, 110, T.FontSizeSmall).Get<Text>();
        p.rewardText = Line(card, "Reward", 236, 40, T.FontSizeLarge, GameTheme.Gold);
        p.descriptionContent = Line(card, "Description", 280, 36, T.FontSizeNormal);
        var fb = AccountLayout.Button(card, "FacebookButton", "Facebook", p.OnFacebookLogin, 230, 322, 300, 68, AccountLayout.FacebookButton).Verbatim();
        p._facebookImage = fb.Get<Image>();
        p._sprFacebook = p._sprFacebook_cn = AccountLayout.FacebookSprite;
        p.tipContent = Line(card, "Tip", 396, 32, 18, T.MutedTextColor);
        p.emailSignUpText = AccountLayout.Label(card, "EmailSignUpText", 60, 450, 360, 40, T.FontSizeSmall, TextAnchor.MiddleRight).Get<Text>();
        p.singUpWithEmailText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignUpWithEmailButton", "", p.OnSighUpEmailButtonClick, 440, 444, 250, 54, T.SecondaryButton));
        p.signInText = AccountLayout.Label(card, "SignInText", 60, 520, 360, 40, T.FontSizeSmall, TextAnchor.MiddleRight).Get<Text>();
        p.singInHereText = DialogLayout.LabelOf(AccountLayout.Button(card, "SignInHereButton", "", p.OnSignInHereButtonClick, 440, 514, 250, 54, T.SecondaryButton));
        DialogLayout.CloseButton(card, "CloseButton", p.OnCloseClick);
        p.loadingCircle = AccountLayout.LoadingCircle(card);
        return root.Object;
    }

    /// <summary>
    /// The card is 640 wide, so the shared Line helper doesn't fit and the reward label sets its
    /// own 50 + 540 + 50. The two lower buttons span 60 to 300 and 340 to 580, which keeps the pair
    /// centred.
    /// </summary>
    public static GameObject BuildFacebookLoginPanel(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, FacebookLoginPanel.PopupName);
        root.Add<FacebookLoginPanel>(out var p);
        var card = DialogLayout.Card(root, 640, 420);
        // The title is passed as a lookup function and the e-mail buttons carry their text keys,
        // so of the labels only the reward is handed to the component to fill.
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NEED_SIGNIN_TITLE"));
        p.rewardText = AccountLayout.Label(card, "Reward", 50, 90, 540, 44, T.FontSizeLarge, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        AccountLayout.Button(card, "FacebookButton", "Facebook", p.OnFacebookLogin, 170, 150, 300, 68, AccountLayout.FacebookButton).Verbatim();
        AccountLayout.Button(card, "SignUpWithEmailButton", "", p.OnSighUpEmailButtonClick, 60, 260, 240, 56, T.SecondaryButton).Localize("LABELS", "ACCOUNT_EMAIL");
        AccountLayout.Button(card, "SignInHereButton", "", p.OnSignInHereButtonClick, 340, 260, 240, 56, T.SecondaryButton).Localize("LABELS", "ACCOUNT_SIGN_IN");
        DialogLayout.CloseButton(card, "CloseButton", p.OnCloseClick);
        return root.Object;
    }
}
