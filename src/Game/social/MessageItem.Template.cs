/*
 * Builds the row template that the inbox instantiates once per message. BuildTemplate adds the
 * MessageItem component first, then creates the visual children and stores them in that
 * component's fields. MessagePopup loads a template by TemplatePath, and MessageItem.Initialize
 * later fills the stored fields from an inbox entry.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

public sealed partial class MessageItem
{
    public const string TemplatePath = "Prefabs/MessageItem";

    /// <summary>A row: tick box, sender picture in its league frame, the sender's name over the message on one line, the date and the unread mark on the right. The row is the button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, "MessageItem", t).Size(940, 96).LayoutSize(preferredHeight: 96).Image(GameTheme.Felt, 12);
        row.Add<MessageItem>(out var item);
        // The button's own click sound is off because MessageItem_Click plays one itself; with
        // both, a press would sound twice.
        row.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += item.MessageItem_Click; });
        item.Checkbox = SocialLayout.Tick(row, 16, item.Checkbox_Click);
        row.Child("Photo").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(80, 0).Size(76, 76).Image(Color.White, 38, raycastTarget: false).Keep(out Image photo); item.Photo = photo;
        // Centred on the picture: 80 + 76 / 2 = 118, so the 90 wide frame overhangs the 76 wide
        // photo by 7 on each side.
        row.Child("Frame").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(118, 0).Size(90, 90).Image(Color.White, raycastTarget: false).Keep(out Image frame); item.frame = frame;
        frame.GameObject.SetActive(false);
        // Who sent it, above the message.
        row.Child("GMName").Anchor(0, 0).Pivot(0, 0).Pos(176, 6).Size(480, 28).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Verbatim().Keep(out Text gm); item.GMName = gm;
        gm.Truncate = true;
        // Vertical offsets run downward: the name covers 6 to 34 of the 96 high row, and this
        // text, centred at 48 + 16 = 64, covers 40 to 88.
        row.Child("Message").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(176, 16).Size(520, 48).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft).Keep(out Text msg); item.Message = msg;
        msg.Truncate = true;
        row.Child("Date").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-24, 10).Size(210, 40).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Cream).Keep(out Text date); item.Date = date;
        row.Child("NewIcon").Anchor(1, 0).Pivot(1, 0).Pos(-20, 8).Size(56, 26).Image(GameTheme.Loss, 13, raycastTarget: false)
            .Child("Text").Stretch().Label("", t.FontSizeSmall, bold: true).Localize("LABELS", "MESSAGE_NEW");
        // The chain above ends on the badge's text child, so the badge itself is looked up by
        // name; renaming the child breaks this.
        item.NewIcon = row.Object.Find("NewIcon");
        item._sprDiamond_admin_img = GameSprites.Get("Images/Common/Diamond");
        item._sprProfile_man = SocialPictures.Default(GenderType.Male);
        item._sprProfile_woman = SocialPictures.Default(GenderType.Female);
        return row.Object;
    }
}
