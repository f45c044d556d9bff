/*
 * Builds the widget tree of the message popup in code and ties it to the InboxPopup on its root.
 * The behaviour is added first, so that its fields can take the widgets and its click methods can
 * go to the buttons as they are made. The captions of the title and of the block, unblock and
 * reply buttons stay empty here and are set by Show. HandleReadMessage later fills the card and
 * chooses what is visible.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class InboxPopup
{
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The sender's card (or the system card) on the left, the message on the right, the actions along the bottom.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, InboxPopup.PopupName);
        root.Add<InboxPopup>(out var p);
        var card = DialogLayout.Card(root, 1000, 600);
        DialogLayout.Title(card, "").Keep(out Text title); p.TitleText = title;
        // BackButton_Click plays the click sound itself, so the button's own sound is off;
        // otherwise one click would sound twice.
        card.Child("BackButton").Anchor(0, 0).Pivot(0, 0).Pos(16, 16).Size(56, 56).Button("<", p.BackButton_Click, t.SecondaryButton).Get<Button>().PlaysClickSound = false;

        var normal = card.Child("NormalProfile").Anchor(0, 0).Pivot(0, 0).Pos(36, 96).Size(300, 380).Image(GameTheme.FeltDark, 14);
        normal.Child("Photo").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(140, 140).Image(Color.White, 70, raycastTarget: false).Keep(out Image photo); p.Photo = photo;
        // The pivot is the frame's middle: the photo starts at 20 and is 140 high, so its centre
        // lies at 90. At 164 wide the frame stands out 12 on each side.
        normal.Child("Frame").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Pos(0, 90).Size(164, 164).Image(Color.White, raycastTarget: false).Keep(out Image frame); p.frame = frame;
        frame.GameObject.SetActive(false);
        normal.Child("NicknameText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 176).Height(40).Label("", t.FontSizeLarge, bold: true).Verbatim().Keep(out Text nick); p.NicknameText = nick;
        var lv = normal.Child("PlayerLevelImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-70, 224).Size(100, 40).Image(Color.White, 20, raycastTarget: false).Keep(out Image lvImg); p.PlayerLevelImage = lvImg;
        lv.Child("LevelText").Stretch().Label("", t.FontSizeSmall, bold: true).Keep(out Text lvText); p.LevelText = lvText;
        // Measured from the card's centre, the level plate spans -120 to -20 and this text 0 to
        // 140, so they stay 20 apart inside the 300 wide card.
        normal.Child("CoinText").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(70, 224).Size(140, 40).Label("", t.FontSizeNormal, color: GameTheme.Gold).Keep(out Text coins); p.CoinText = coins;
        normal.Child("ProfileMessage").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 276).Height(90).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text pm); p.ProfileMessage = pm;
        p.NormalProfile = normal.Object;
        // Same place and size as NormalProfile, so only one of the two may be active at a time.
        var gm = card.Child("GMProfile").Anchor(0, 0).Pivot(0, 0).Pos(36, 96).Size(300, 380).Image(GameTheme.FeltDark, 14);
        gm.Child("Icon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(140, 140).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
        gm.Child("Name").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 200).Height(40).Label("GM", t.FontSizeLarge, color: GameTheme.Gold, bold: true);
        p.GMProfile = gm.Object;
        gm.Object.SetActive(false);

        card.Child("Message").Anchor(0, 0).Pivot(0, 0).Pos(360, 96).Size(600, 380).Image(GameTheme.Cream, 14)
            .Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += p.OnMessageClick; })
            .Child("Text").Stretch(20, 16, 20, 16).Label("", t.FontSizeNormal, TextAnchor.UpperLeft, GameTheme.Ink).Keep(out Text message);
        p.Message = message;

        var block = DialogLayout.Button(card, "BlockButton", "", p.BlockButton_Click, GameTheme.DangerButton, x: -250);
        // Shares the x of the block button; it is hidden below until a message shows that its
        // sender is blocked.
        var unblock = DialogLayout.Button(card, "UnblockButton", "", p.UnblockButton_Click, t.SecondaryButton, x: -250);
        // This caption is passed as a function, which is why Show does not set it.
        var delete = DialogLayout.Button(card, "DeleteButton", () => StringDataManager.GetString("POPUPS", "INBOX_DELETE"), p.DeleteButton_Click, t.SecondaryButton);
        var reply = DialogLayout.Button(card, "ReplyButton", "", p.ReplyButton_Click, x: 250);
        p.BlockButton = block.Object; p.BlockText = DialogLayout.LabelOf(block);
        p.UnblockButton = unblock.Object; p.UnblockText = DialogLayout.LabelOf(unblock);
        unblock.Object.SetActive(false);
        p.DeleteButton = delete.Object;
        p.ReplyButton = reply.Object; p.ReplyText = DialogLayout.LabelOf(reply);
        p.LoadingCircle = SocialLayout.Loading(card);
        return root.Object;
    }
}
