/*
 * Builds the friend-request notice in code and hands its parts to the popup component that drives
 * it. BuildNoticeTemplate creates the root and the component first, then lays out the card and
 * stores each text, image and button label in the component's fields. The captions stay empty
 * here: Show fills the fixed ones, and OnGetPlayerData fills the nickname, picture and league
 * frame once the profile is in.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class GetFriendRequestPopup
{
    public new const string TemplatePath = "Popups/" + PopupName;

    /// <summary>A small notice at the top of the screen (no backdrop, the screen stays usable): picture, nickname, countdown, accept and reject.</summary>
    internal static GameObject BuildNoticeTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, GetFriendRequestPopup.PopupName, dimmed: false);
        // The component must exist before the widgets, because the button handlers below are bound
        // to this instance.
        root.Add<GetFriendRequestPopup>(out var p);
        var card = root.Child("Panel").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(700, 190).Panel();
        card.Child("Title").Anchor(0, 0).Pivot(0, 0).Pos(200, 14).Size(460, 36).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out Text title); p.TitleText = title;
        card.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(30, 24).Size(140, 140).Image(Color.White, 70, raycastTarget: false).Keep(out Image photo); p.Photo = photo;
        // The frame is placed by its centre: the photo starts at (30, 24) and is 140 wide, so its
        // middle is (100, 94), and the 160 frame stands out 10 on each side. Move or resize both
        // together.
        card.Child("Frame").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(100, 94).Size(160, 160).Image(Color.White, raycastTarget: false).Keep(out Image frame); p.frame = frame;
        // Hidden until OnGetPlayerData passes the asker's league to ShowLeagueFrame.
        frame.GameObject.SetActive(false);
        card.Child("Nickname").Anchor(0, 0).Pivot(0, 0).Pos(200, 52).Size(460, 40).Label("", t.FontSizeLarge, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text nick); p.Nickname = nick;
        card.Child("CountdownText").Anchor(0, 0).Pivot(0, 0).Pos(200, 92).Size(460, 28).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text countdown); p.CountdownText = countdown;
        // Both buttons hang from the card's bottom edge. At 180 wide, accept covers 200 to 380 and
        // reject starts at 400, which leaves a gap of 20.
        UiBuilder Btn(string name, float x, Action click, ButtonStyle? style)
        {
            var b = card.Child(name).Anchor(0, 1).Pivot(0, 1).Pos(x, -14).Size(180, 52).Button("", click, style);
            b.Get<Button>().PlaysClickSound = false;
            return b;
        }
        var accept = Btn("AcceptButton", 200, p.Accept_Click, null);
        var reject = Btn("RejectButton", 400, p.Reject_Click, GameTheme.DangerButton);
        p.AcceptText = DialogLayout.LabelOf(accept);
        p.RejectText = DialogLayout.LabelOf(reject);
        p._CloseButton = DialogLayout.CloseButton(card, "CloseButton", p.CloseButton_Click).Object;
        return root.Object;
    }
}
