/*
 * Builds the login view's texts, button and loading circle under a parent and stores them in the
 * component's fields.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

// Builds a FacebookLoginView into another template (hidden until shown).
public sealed partial class FacebookLoginView
{
    internal static FacebookLoginView Build(UiBuilder parent, string name = "FacebookLoginView")
    {
        var T = GameTheme.Instance;
        var view = parent.Child(name).Stretch().Image(GameSprites.Palette.PanelDark, 12);
        // Added before the children because the button below binds to this component's click
        // handler.
        var v = view.Object.AddComponent<FacebookLoginView>();
        // The rows share the bottom anchor and leave gaps between them: content covers 40 to 130,
        // warning 140 to 200, button 220 to 284.
        v.contentText = view.Child("Content").Anchor(0, 0).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 40).Height(90).Label("", T.FontSizeNormal).Get<Text>();
        v.warningText = view.Child("Warning").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 140).Height(60).Label("", T.FontSizeSmall, color: T.MutedTextColor).Get<Text>();
        var b = view.Child("LoginButton").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 220).Size(300, 64).Button("Facebook", v.OnFacebookLoginButtonClick, AccountLayout.FacebookButton).Verbatim();
        b.Get<Button>().PlaysClickSound = false;
        v.loadingCircle = AccountLayout.LoadingCircle(view);
        view.Active(false);
        return v;
    }
}
