/*
 * Builds the free-coins card: three columns of the same shape, made by local helper functions and
 * stored in the popup's fields. Offer texts and button labels start empty; Show writes the fixed
 * ones and OnGetFreeCoinInfo those that depend on the server's reply. The buttons are wired here
 * to the popup's click methods.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class FreeCoinsPopup
{
    /// <summary>Three offer columns (video, invitations, bankrupt help), each with its text, reward and button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, FreeCoinsPopup.PopupName);
        root.Add<FreeCoinsPopup>(out var popup);
        var card = DialogLayout.Card(root, 1080, 600);
        DialogLayout.Title(card, "").Localize("LABELS", "MENU_FREE_COINS");

        // Columns are 320 wide and 350 apart, so they start at 30, 380 and 730. The last ends at
        // 1050, which leaves the same margin of 30 on the 1080 card.
        UiBuilder Column(string name, int i) => card.Child(name).At(30 + i * 350, 90, 320, 400).Image(GameTheme.FeltDark, 16, raycastTarget: false);
        // 296 wide at 12 leaves an equal margin on both sides of the 320 column.
        Text Line(UiBuilder col, string name, float y, float h, float size, Color color) =>
            col.Child(name).At(12, y, 296, h).Label("", size, color: color).Get<Text>();
        (Button, Image, Text) OfferButton(UiBuilder col, string name, Action click)
        {
            var b = col.Child(name).At(45, 320, 230, 64).Button("", click);
            // The popup's click methods play the button sound themselves, so the button's own
            // sound would be heard on top of it.
            b.Get<Button>().PlaysClickSound = false;
            // The image and label are returned along with the button because Offer fades both when
            // the offer is not available.
            return (b.Get<Button>(), b.Get<Image>(), DialogLayout.LabelOf(b));
        }
        // A small bonus badge that starts hidden; OnGetFreeCoinInfo shows it only when its bonus
        // applies.
        GameObject Tag(UiBuilder col, string name, float x, out Text text)
        {
            var tag = col.Child(name).At(x, 200, 110, 32).Image(GameTheme.Gold, 10, raycastTarget: false).Active(false);
            tag.Child("Text").Stretch().Label("", 20, color: GameTheme.Ink, bold: true).Keep(out text);
            return tag.Object;
        }

        var video = Column("Video", 0);
        popup.videoContentText = Line(video, "Content", 12, 120, theme.FontSizeSmall, GameTheme.Cream);
        popup.videoRewardText = Line(video, "Reward", 150, 60, theme.FontSizeLarge, GameTheme.Gold);
        // Holds either the number of views left or, while a wait runs, the countdown.
        popup.videoLeft = Line(video, "Left", 260, 40, theme.FontSizeSmall, GameTheme.Cream);
        (popup.videoButton, popup.videoButtonImage, popup.videoButtonText) = OfferButton(video, "VideoButton", popup.OnVideoButtonClick);

        var invite = Column("Invite", 1);
        popup.inviteContentText = Line(invite, "Content", 12, 120, theme.FontSizeSmall, GameTheme.Cream);
        popup.inviteTotalRewardText = Line(invite, "TotalReward", 150, 60, theme.FontSizeLarge, GameTheme.Gold);
        popup.inviteEachRewardText = Line(invite, "EachReward", 220, 40, theme.FontSizeSmall, GameTheme.Cream);
        (popup.inviteButton, popup.inviteButtonImage, popup.inviteButtonText) = OfferButton(invite, "InviteButton", popup.OnInviteButtonClick);

        var bankrupt = Column("Bankrupt", 2);
        popup.bankruptContentText = Line(bankrupt, "Content", 12, 60, theme.FontSizeNormal, GameTheme.Cream);
        popup.bankruptRewardText = Line(bankrupt, "Reward", 120, 60, theme.FontSizeLarge, GameTheme.Gold);
        popup.bankruptVipTag = Tag(bankrupt, "VipTag", 40, out popup.bankruptBonusText);
        // The tags are 110 wide, so this one at 170 stands 20 clear of the VIP tag, which ends at
        // 150.
        popup.leagueVipTag = Tag(bankrupt, "LeagueTag", 170, out popup.leagueBonusText);
        popup.bankruptLeft = Line(bankrupt, "Left", 260, 40, theme.FontSizeSmall, GameTheme.Cream);
        (popup.bankruptButton, popup.bankruptButtonImage, popup.bankruptButtonText) = OfferButton(bankrupt, "BankruptButton", popup.OnGetCoinButtonClick);

        card.Child("Notice").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -24).Height(60)
            .Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.notiText);
        // Closes through OnClose rather than Hide, so that event and user data are requested
        // again.
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClose);
        return root.Object;
    }
}
