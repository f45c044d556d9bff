using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// Stands in front of a Facebook feature while the player is not signed in to Facebook: a successful
/// Facebook login signs in to the game with that identity and hands over to the feature that asked.
/// Main thread.
/// </summary>
public sealed partial class NeedFacebookSignInPopup : Popup
{
    public const string PopupName = "NeedFacebookSignInPopup";

    public enum CallType { Normal = 0, GiftBoxPopup = 1 }

    public CallType callType = CallType.Normal;
    public Action? FacebookLoginSuccessAction;
    public Sprite? SignInRes, SignInResCN;
    public Image? SignInImage;
    public Text? title, contentText, warningText;
    public GameObject? loadingCircle;

    public override void Show()
    {
        base.Show();
        Set(title, "NEED_FB_SIGNIN");
        Set(contentText, "FB_SIGNIN_CONTENT");
        Set(warningText, "FB_SIGNIN_WARNING");
        if (SignInImage != null) SignInImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? SignInResCN : SignInRes;
    }

    /// <summary>The login button: Facebook login, profile, then the game sign-in with that identity. Main thread.</summary>
    public void OnFacebookLoginButtonClick()
    {
        loadingCircle?.SetActive(true);
        FacebookLoginChain.Run(this, () => loadingCircle?.SetActive(false), OnSignInSuccess);
    }

    /// <summary>The game accepted the Facebook identity: the asking feature takes over. Main thread.</summary>
    public void OnSignInSuccess(string json)
    {
        FacebookLoginSuccessAction?.Invoke();
        if (callType == CallType.GiftBoxPopup) PopupManager.Instance.ShowPopup(GiftBoxPopup.PopupName);
        ServerManager.Instance.GetUserData();
        loadingCircle?.SetActive(false);
        Hide();
    }

    public void OnCloseButtonClick() => Hide();

    // The openers set what follows a sign-in each time; a hidden prompt forgets it so that an old
    // opener's follow-up never runs for a new one.
    public override void Hide()
    {
        callType = CallType.Normal;
        FacebookLoginSuccessAction = null;
        base.Hide();
    }

    static void Set(Text? t, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString("POPUPS", key) ?? "";
    }

    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The illustration on the left, the reason and the warning on the right, the Facebook login button below.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, NeedFacebookSignInPopup.PopupName);
        root.Add<NeedFacebookSignInPopup>(out var p);
        var card = DialogLayout.Card(root, 820, 460);
        DialogLayout.Title(card, "").Keep(out Text title); p.title = title;
        DialogLayout.CloseButton(card, "CloseButton", p.OnCloseButtonClick);
        card.Child("SignInImage").Anchor(0, 0).Pivot(0, 0).Pos(40, 100).Size(200, 200).Image(GameTheme.LevelBadge, 24, raycastTarget: false).Keep(out Image image);
        p.SignInImage = image;
        p.SignInRes = null; p.SignInResCN = null;
        card.Child("Content").Anchor(0, 0).Pivot(0, 0).Pos(270, 100).Size(510, 130).Label("", t.FontSizeNormal, TextAnchor.UpperLeft).Keep(out Text content); p.contentText = content;
        card.Child("Warning").Anchor(0, 0).Pivot(0, 0).Pos(270, 240).Size(510, 70).Label("", t.FontSizeSmall, TextAnchor.UpperLeft, GameTheme.Cream).Keep(out Text warning); p.warningText = warning;
        DialogLayout.Button(card, "FacebookLoginButton", () => StringDataManager.GetString("POPUPS", "FB_LOGIN_BUTTON"), p.OnFacebookLoginButtonClick);
        p.loadingCircle = SocialLayout.Loading(card);
        return root.Object;
    }
}
