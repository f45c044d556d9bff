/*
 * Builds the widgets the Facebook invitation popups have in common and connects them to a
 * FacebookInviteList. Card comes first: it stores the search field, grid, scrollbar, empty text
 * and loading circle in the list and hands out the panel on which Notice, SearchLabel and the
 * button helpers build. Title and LoginPanel work on the card itself. The text widgets are
 * returned empty, for the caller to fill.
 */
using Vorna.Game.Account;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>The layout the Facebook invitation popups share: a wide card with the search field, a grid of friend tiles and the buttons below it.</summary>
internal static class InviteLayout
{
    static Theme T => GameTheme.Instance;

    public static UiBuilder Card(UiBuilder root, FacebookInviteList p, out UiBuilder panel)
    {
        var card = DialogLayout.Card(root, 1120, 660);
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        // Covers the whole card but is a separate object: hiding it leaves the close button, title
        // and loading circle in place.
        panel = card.Child("InvitePanel").Stretch();
        panel.Child("SearchName").Anchor(1, 0).Pivot(1, 0).Pos(-90, 90).Size(320, 54).InputField("", characterLimit: 30).Keep(out InputField field);
        field.ValueChanged += p.OnSearchChange;
        field.EndEdit += p.OnSearchEnd;
        p.searchname = field;
        panel.Child("Scroll").Stretch(30, 156, 30, 130).Image(GameTheme.FeltDark, 12).ScrollView(out var grid, vertical: false, horizontal: true);
        // Two fixed rows grow sideways, and the width follows the content so that it can scroll.
        // Five friends take three columns: 3 * 180 + 2 * 12 + 20 of padding = 564 + 20 = 584.
        grid.Grid(new Vector2(180, 190), new Vector2(12, 12), GridConstraint.FixedRowCount, 2, new Padding(10, 10, 10, 10)).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        p.Grid = grid.Object;
        // Only a plain bar, hidden at first; nothing here links it to the scroll view.
        p.listScrollbar = panel.Child("Scrollbar").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -120).SizeDelta(-60, 8).Image(GameTheme.Cream, 4, raycastTarget: false).Active(false).Object;
        panel.Child("EmptyMss").Stretch(80, 220, 80, 200).Label("", T.FontSizeLarge, color: GameTheme.Cream).Keep(out Text empty);
        p.emptyMss = empty;
        empty.GameObject.SetActive(false);
        p.circleObj = SocialLayout.Loading(card);
        return card;
    }

    public static Text Title(UiBuilder card) => DialogLayout.Title(card, "").Get<Text>();

    public static Text Notice(UiBuilder panel) =>
        panel.Child("Notice").Anchor(0, 0).Pivot(0, 0).Pos(40, 96).Size(640, 44).Label("", T.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Get<Text>();

    /// <summary>
    /// The search field's left edge lies 90 + 320 = 410 from the right, so the label ends 10 before
    /// it.
    /// </summary>
    public static Text SearchLabel(UiBuilder panel) =>
        panel.Child("NicknameText").Anchor(1, 0).Pivot(1, 0).Pos(-420, 96).Size(160, 44).Label("", T.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Cream).Verbatim().Get<Text>();

    public static Text LeftButton(UiBuilder panel, string name, Action click)
    {
        var b = panel.Child(name).Anchor(0, 1).Pivot(0, 1).Pos(40, -36).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight).Button("", click, T.SecondaryButton);
        // The button itself is silent, so a click sound has to come from the click action.
        b.Get<Button>().PlaysClickSound = false;
        return DialogLayout.LabelOf(b);
    }

    public static Text InviteButton(UiBuilder panel, Action click)
    {
        // Mirrors LeftButton in the opposite corner, with the same size and distance from the
        // bottom, so both stand in one row.
        var b = panel.Child("InviteButton").Anchor(1, 1).Pivot(1, 1).Pos(-40, -36).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight).Button("", click);
        b.Get<Button>().PlaysClickSound = false;
        return DialogLayout.LabelOf(b);
    }

    /// <summary>The Facebook sign-in panel over the list (hidden): the reason, the warning and the login button.</summary>
    public static (Text Content, Text Warning) LoginPanel(UiBuilder card, FacebookInviteList p)
    {
        var login = card.Child(FacebookLoginPanel.PopupName).Stretch(0, 80, 0, 0).Image(GameTheme.Felt, 16).Active(false);
        login.Child("Content").Stretch(80, 60, 80, 300).Label("", T.FontSizeNormal).Keep(out Text content);
        login.Child("Warning").Stretch(80, 240, 80, 200).Label("", T.FontSizeSmall, color: GameTheme.Cream).Keep(out Text warning);
        DialogLayout.Button(login, "FacebookLoginButton", () => StringDataManager.GetString("POPUPS", "FB_LOGIN_BUTTON"), p.OnFacebookLoginButtonClick);
        // Kept in the list because the panel is built inactive and must be switched on from there.
        p.facebookLoginPanel = login.Object;
        return (content, warning);
    }
}
