/*
 * Builds one seat's object tree and hands its views to the PlayerObject fields that the rest of
 * the class works on. Build puts the component on the seat panel, adds and stores the children,
 * and ends with Deactivate so that the seat starts empty. The animation clips find their targets
 * by child name, such as "Emoticon" or "Eliminated", so a renamed child must be renamed in its
 * clips too.
 */
using Vorna.Engine.Animation;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class PlayerObject
{
    public const float PanelWidth = 210, PanelHeight = 112;

    /// <summary>
    /// Builds a seat root covering the table: its first child anchors the seat's compare cards, the second
    /// is the seat panel with its top-left corner at (x, y).
    /// </summary>
    // A picture emoticon pops in, then rocks and bounces for its four seconds; one clip per emoticon file.
    static readonly Lazy<AnimationClip[]> EmoticonClips = new(() => Enumerable.Range(1, GameSprites.PictureEmoticonCount)
        .Select(i => new AnimationClip("emo" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture))
            .Scale("Emoticon", (0, 0.4f), (0.2f, 1.15f), (0.32f, 1f), (1.2f, 1f), (1.4f, 1.08f), (1.6f, 1f), (2.6f, 1f), (2.8f, 1.08f), (3f, 1f))
            .Rotation("Emoticon", (0, 0f), (0.5f, -10f), (1f, 10f), (1.5f, -6f), (2f, 6f), (2.5f, 0f))
            .Alpha("Emoticon", (0, 0f), (0.12f, 1f), (3.7f, 1f), (4f, 0f)))
        .ToArray());

    /// <summary>
    /// The returned component sits on the "Seat" panel, not on the root, so code that needs the
    /// compare anchor has to go through the panel's parent.
    /// </summary>
    internal static PlayerObject Build(UiBuilder table, int seat, float x, float y)
    {
        var root = table.Child("Player" + seat).Stretch();
        root.Child("CompareAnchor").Stretch();
        var panel = root.Child("Seat").At(x, y, PanelWidth, PanelHeight);
        panel.Child("Rim").Stretch(-3, -3, -3, -3).Image(seat == 0 ? TableLook.Gold : GameTheme.Glow(0.25f), 14, raycastTarget: false);
        panel.Child("Back").Stretch().Image(TableLook.PanelDark.WithAlpha(0.8f), 12, raycastTarget: false);

        PlayerObject seatView = null!;
        // Added before the children because the handlers and assignments below need the instance.
        // Its construction also looks up the picture codec in GameServices.
        panel.Add<PlayerObject>(out seatView);
        // Activate later overwrites this with data.seat, which must be the same number:
        // PlayEmoticon asks for "Text_Player" + Seat, and seat 2 holds only "Text_Player2".
        seatView.Seat = seat;

        var photo = panel.Child("Photo").At(8, 8, 72, 72).Image(Color.White).Keep(out Image photoImage);
        photoImage.CornerRadius = 10;
        photo.Add<Button>(b => b.Clicked += seatView.ShowProfile_Click);
        seatView.Photo = photoImage;
        // The button is the photo's own object, so Activate and Deactivate switch the picture and
        // its click together.
        seatView.ProfileButton = photo.Object;

        panel.Child("Name").At(88, 6, 116, 26).Label("", TableLook.Normal, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text name);
        name.Truncate = true;
        name.Wrap = false;
        seatView.NameLabel = name;
        seatView.NameRoot = name.GameObject;

        var info = panel.Child("UserInfo").At(88, 32, 116, 50);
        // SetLevel activates the label's parent, so the text must stay a direct child of the
        // badge.
        info.Child("Level").At(0, 2, 52, 22).Image(GameTheme.LevelBadge, 8, raycastTarget: false).Keep(out Image levelBg)
            .Child("Text").Stretch().Label("", TableLook.Small, bold: true).Keep(out Text level);
        seatView.LevelBG = levelBg;
        seatView.LevelLabel = level;
        info.Child("Coins").At(0, 26, 116, 24).Label("", TableLook.Normal, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep(out Text coins);
        seatView.CoinLabel = coins;
        seatView.UserInfo = info.Object;

        // Leaves a border of 4 around the 72 by 72 photo, and takes no clicks so that the photo
        // stays pressable. Hidden until UpdateLeagueInfo finds a known grade.
        panel.Child("LeagueFrame").At(4, 4, 80, 80).Image(Color.White, raycastTarget: false).Keep(out Image leagueFrame).Active(false);
        seatView.frame = leagueFrame;
        var rank = panel.Child("RankBG").At(4, 64, 36, 20).Image(TableLook.Gold, 6, raycastTarget: false).Keep(out Image rankBg).Active(false);
        // The grade's plate runs from light to dark, so the number sits on a dark plate of its own to read on every grade.
        rank.Child("Plate").Stretch(3, 2, 3, 2).Image(GameTheme.Shade(0.7f), 4, raycastTarget: false)
            .Child("Text").Stretch().Label("", 13, color: GameTheme.Cream, bold: true).Keep(out Text rankText);
        seatView.rankBG = rankBg;
        seatView.rankText = rankText;

        var decoButton = panel.Child("Decoration").At(170, 30, 34, 34).Image(Color.White).Keep(out Image deco);
        decoButton.Add<Button>(b => b.Clicked += () => seatView.Decoration_Click(seat));
        seatView.Decoration = deco;
        // Decorations, both emoticon kinds and the leave stamp have a player each, so stopping an
        // emoticon leaves a looping decoration running.
        seatView.DecorationAni = panel.Object.AddComponent<ClipPlayer>();

        // Centred on the picture, so its pop and rocking stay clear of the name beside it.
        panel.Child("Emoticon").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(44, 44).Size(66, 66).Image(Color.White, raycastTarget: false).Keep(out Image emoticon).Active(false);
        panel.Child("EmoticonText").At(20, -54, 170, 50).Image(Color.White, raycastTarget: false).Keep(out Image emoticonText).Active(false);
        seatView.Emoticon = emoticon;
        seatView.EmoticonText = emoticonText;
        seatView.EmoticonAni = panel.Object.AddComponent<ClipPlayer>();
        // The clips are built once and shared by the seats. PlayEmoticon looks them up by the
        // emoticon's file name, so "emo01", "emo02" and so on must match those names.
        foreach (var clip in EmoticonClips.Value) seatView.EmoticonAni.AddClip(clip);
        // One clip serves the text emoticons of this seat. It has faded out at 4 s, when
        // PlayEmoticon's delayed HideEmotion runs.
        seatView.EmoticonTextAni = panel.Object.AddComponent<ClipPlayer>().AddClip(new AnimationClip("Text_Player" + seat)
            .Scale("EmoticonText", (0, 0.2f), (0.18f, 1.12f), (0.3f, 1f), (3.6f, 1f), (4f, 0.9f))
            .Alpha("EmoticonText", (0, 0f), (0.15f, 1f), (3.6f, 1f), (4f, 0f)));

        var status = panel.Child("Status").At(8, 86, 194, 20).Image(RoomScene.WaitingColor, 9, raycastTarget: false).Keep(out Image statusImage);
        status.Child("Text").Stretch().Label("", TableLook.Small, bold: true).Keep(out Text statusText);
        seatView._playStatus = statusImage;
        seatView._textStatus = statusText;

        var waiting = panel.Child("Waiting").At(58, 58, 26, 26).Image(GameTheme.Amber, 13, raycastTarget: false);
        waiting.Child("Dots").Stretch().Label("…", TableLook.Small, bold: true);
        seatView.waitingObj = waiting.Object;
        waiting.Active(false);

        panel.Child("Diamond").At(182, 86, 20, 20).Image(GameTheme.Diamond, 4, raycastTarget: false).Keep(out Image dia).Active(false);
        seatView.statusDia = dia;

        // The room is looked up at the click, so without one the press does nothing. The label
        // stays empty until Start fills it.
        var invite = panel.Child("InviteButton").Stretch(6, 6, 6, 6).Button(null, () => RoomScene.m_instance?.Invite_Click(), TableLook.Button);
        invite.Child("Text").Stretch().Label("", TableLook.Normal, bold: true).Keep(out Text inviteText);
        seatView.InviteButton = invite.Object;
        seatView._inviteText = inviteText;
        invite.Active(false);

        // A lost connection: the seat dimmed, the badge across it; the picture stays pressable.
        var away = panel.Child("Disconnected").Stretch().Image(TableLook.PanelDark.WithAlpha(0.6f), 12, raycastTarget: false);
        away.Child("Badge").At(30, 40, 150, 28).Image(GameTheme.Loss, 14, raycastTarget: false)
            .Child("Text").Stretch().Label(RoomScene.Text("DISCONNECTED"), TableLook.Normal, color: Color.White, bold: true);
        // Must be set before Deactivate below, which reaches it through SetDisconnected with no
        // null test.
        seatView.DisconnectedMark = away.Object;
        away.Active(false);

        // The eliminated stamp: pressed onto the seat, held, then faded; the seat itself empties at once.
        var stamp = panel.Child("Eliminated").At(20, 24, 170, 56).Image(GameTheme.Loss.WithAlpha(0.9f), 10, raycastTarget: false).Keep(out Image stampImage).Active(false);
        stamp.Child("Text").Stretch().Label(RoomScene.Text("ELIMINATED"), TableLook.Normal, color: Color.White, bold: true);
        seatView.elimintedImage = stampImage;
        var leave = panel.Object.AddComponent<ClipPlayer>();
        // PlayLeave plays only the clip with the seat's own number; for seat 0 it finds none and
        // does nothing. The stamp shrinks from 1.8 to full size in 0.25 s, holds until 1.3 s and
        // is gone at 1.8 s.
        for (int n = 1; n <= 3; n++)
            leave.AddClip(new AnimationClip(PlayerObject.LeaveClip + n)
                .Active("Eliminated", (0, true), (1.8f, false))
                .Scale("Eliminated", (0, 1.8f), (0.25f, 1f))
                .Rotation("Eliminated", (0, -18f), (0.25f, -8f))
                .Alpha("Eliminated", (0, 0f), (0.2f, 0.9f), (1.3f, 0.9f), (1.8f, 0f)));
        leave.AddClip(new AnimationClip(PlayerObject.LeaveNowClip).Active("Eliminated", (0, false)));
        seatView.leaveAnimation = leave;
        // Must stay last: it skips most fields that are still null, so a view wired after it would
        // keep its built state. The invite button shows only if a live room allows inviting.
        seatView.Deactivate();
        return seatView;
    }
}
