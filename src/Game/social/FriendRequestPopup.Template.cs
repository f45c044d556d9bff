/*
 * Builds the object tree of the friend request card and stores its widgets in the
 * FriendRequestPopup component on the root. The texts start empty: Show fills the captions, and
 * OnGetPlayerData fills the player's values. The component is added before the card, because the
 * later steps write to its fields and the buttons call its methods.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public partial class FriendRequestPopup
{
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The card: picture and level on the left, the statistics on the right, accept and reject below.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, FriendRequestPopup.PopupName);
        root.Add<FriendRequestPopup>(out var p);
        // Lies on the root beside the card, not inside it. Show switches it off, and the arriving
        // profile switches it on together with the buttons.
        root.Child("DarkerPanel").Stretch().Image(GameTheme.Shade(0.3f), raycastTarget: false).Keep(out p._DarkerPanel);
        var card = DialogLayout.Card(root, 860, 520);
        DialogLayout.Title(card, "").Keep(out Text title); p.TitleText = title;
        card.Child("Description").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 80).Height(36).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text desc); p.DescriptionText = desc;
        card.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(48, 130).Size(160, 160).Image(Color.White, 80, raycastTarget: false).Keep(out Image photo); p.Photo = photo;
        // Centred on the photo: 48 + 160 / 2 = 128 and 130 + 160 / 2 = 210. At 184 wide it reaches
        // 12 past the 160 photo on each side, so the two must be moved together.
        card.Child("Frame").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(128, 210).Size(184, 184).Image(Color.White, raycastTarget: false).Keep(out Image frame); p.frame = frame;
        frame.GameObject.SetActive(false);
        var lv = card.Child("PlayerLevelImage").Anchor(0, 0).Pivot(0, 0).Pos(78, 300).Size(100, 40).Image(Color.White, 20, raycastTarget: false).Keep(out Image lvImg); p.PlayerLevelImage = lvImg;
        lv.Child("PlayerLevel").Stretch().Label("", t.FontSizeSmall, bold: true).Keep(out Text level); p.PlayerLevel = level;
        card.Child("Nickname").Anchor(0, 0).Pivot(0, 0).Pos(240, 126).Size(560, 44).Label("", t.FontSizeLarge, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text nick); p.Nickname = nick;
        card.Child("InHandMoney").Anchor(0, 0).Pivot(0, 0).Pos(240, 170).Size(300, 34).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Keep(out Text money); p.InHandMoney = money;
        // Adds one statistics line and returns its caption, which Show translates; the value label
        // goes out through the parameter. Lines are 34 apart, so row 4 sits at 210 + 4 * 34 = 346.
        // The caption ends at 240 + 280 = 520, 10 before the value.
        Text Stat(string name, int row, out Text value)
        {
            card.Child(name + "Caption").Anchor(0, 0).Pivot(0, 0).Pos(240, 210 + row * 34).Size(280, 32).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text caption);
            card.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(530, 210 + row * 34).Size(280, 32).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft).Keep(out value);
            return caption;
        }
        // The out arguments are the popup's own fields, so each call stores the value label itself
        // and only the caption is left to assign.
        p.PlayerSinceText = Stat("JoinDate", 0, out p.JoinDate!);
        p.FriendsText = Stat("FriendCnt", 1, out p.FriendCnt!);
        p.WinText = Stat("WinCount", 2, out p.WinCount!);
        p.JackpotText = Stat("HighestJackpot", 3, out p.HighestJackpot!);
        p.TournamentWonText = Stat("TournamentWinCount", 4, out p.TournamentWinCount!);
        card.Child("MaxInviteInfo").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -110).Height(30).Label("", t.FontSizeSmall, color: GameTheme.Loss).Keep(out Text max); p.MaxInviteInfo = max;
        // Shared by two uses: Countdown writes the seconds left here, and SetRequestDate writes
        // the date of the request.
        card.Child("CountdownText").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -140).Height(30).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text countdown); p.CountdownText = countdown;
        var accept = DialogLayout.Button(card, "AcceptButton", "", () => p.Accept_Click(), x: 135);
        var reject = DialogLayout.Button(card, "RejectButton", "", () => p.Reject_Click(), GameTheme.DangerButton, x: -135);
        p._AcceptButton = accept.Object; p.AcceptText = DialogLayout.LabelOf(accept);
        p._RejectButton = reject.Object; p.RejectText = DialogLayout.LabelOf(reject);
        p._CloseButton = DialogLayout.CloseButton(card, "CloseButton", p.CloseButton_Click).Object;
        card.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(64, 64).Image(GameTheme.Gold, 32, raycastTarget: false).Keep(out p._LoadingCircle);
        return root.Object;
    }
}
