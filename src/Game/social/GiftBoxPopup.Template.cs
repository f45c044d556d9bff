/*
 * Builds the gift box window in code and hands its parts to the GiftBoxPopup component. The list,
 * its texts and the receive-all button sit in one panel on the card, while the loading circle lies
 * on the card itself and the two chests on the root. Rows are not made here: HandleGift adds them
 * to the grid when the server's list arrives, and ShowListState then sets the empty text and the
 * button.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class GiftBoxPopup
{
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The gift list with the description above it, the share hint and the receive-all button below, and the two reward chests over the card.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, GiftBoxPopup.PopupName);
        root.Add<GiftBoxPopup>(out var p);
        var card = DialogLayout.Card(root, 1040, 640);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "GIFTBOX_TITLE"));
        DialogLayout.CloseButton(card, "CloseButton", p.CloseButton_Click);
        var panel = card.Child("GiftPanel").Stretch();
        p.giftPanel = panel.Object;
        panel.Child("DescriptionText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 84).SizeDelta(-96, 32).Label("", t.FontSizeSmall, color: GameTheme.Cream).Verbatim().Keep(out Text desc);
        p.DescriptionText = desc;
        // The list starts at 122, just below the description, which ends at 116 (84 + 32). Its
        // width is 1040 - 2 * 36 = 968, and the padding of 10 on each side leaves 948 for rows 940
        // wide.
        var scroll = panel.Child("Scroll").Stretch(36, 122, 36, 120).Image(GameTheme.FeltDark, 12).ScrollView(out var content);
        content.Vertical(10, new Padding(10, 10, 10, 10)).Fit();
        // ClearRows destroys every child of this object, so nothing but gift rows may be placed in
        // it.
        p.Grid = content.Object;
        p.ScrollBar = SocialLayout.Scrollbar(panel);
        panel.Child("ShareNoti").Anchor(0, 1).Pivot(0, 1).Pos(48, -40).Size(480, 40).Label("", t.FontSizeSmall, Vorna.Engine.Rendering.TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text share);
        p.shareNotiText = share;
        var all = panel.Child("ReceiveAllButton").Anchor(1, 1).Pivot(1, 1).Pos(-48, -30).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight).Button("", p.ReceiveAll_Click);
        // ReceiveAll_Click plays the sound itself.
        all.Get<Button>().PlaysClickSound = false;
        p.ReceiveAllText = DialogLayout.LabelOf(all);
        p.receiveAllButton = all.Get<Button>();
        // Starts hidden, so that the box does not claim to be empty before a list has been loaded.
        panel.Child("EmptyText").Stretch(60, 122, 60, 120).Label("", t.FontSizeNormal, color: GameTheme.Cream).Localize("LABELS", "GIFTS_EMPTY").Active(false).Keep(out p.emptyText);
        p.LoadingCircle = SocialLayout.Loading(card);
        // Both chests come from one template and differ only in name and use:
        // GiftBoxPopup.Accepted opens this one for a hot-time reward and giftRewardBox for a
        // mysterious box. They are added to the root after the card, outside the panel.
        p.hotTimeRewardBox = HotTimeRewardBox.BuildTemplate(world, root.Object).GetComponent<HotTimeRewardBox>();
        var gift = HotTimeRewardBox.BuildTemplate(world, root.Object);
        gift.Name = "GiftRewardBox";
        p.giftRewardBox = gift.GetComponent<HotTimeRewardBox>();
        return root.Object;
    }
}
