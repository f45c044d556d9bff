/*
 * Builds the object tree of the gift box popup and connects it to the component. The component is
 * added to the root first, since the later steps store objects in its fields and bind its methods
 * to the controls. Captions are created blank and filled by Show, while friend rows are added to
 * the grid only after the server's reply arrives.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class SendMysteriousBoxPopup
{
    /// <summary>The friend grid with the name filter, the selected count with select all / none, and the send button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, SendMysteriousBoxPopup.PopupName);
        root.Add<SendMysteriousBoxPopup>(out var p);
        var card = DialogLayout.Card(root, 1100, 640);
        p.title = DialogLayout.Title(card, "").Get<Text>();
        DialogLayout.CloseButton(card, "CloseButton", p.OnCloseButtonClick);
        card.Child("NicknameText").Anchor(0, 0).Pivot(0, 0).Pos(40, 92).Size(160, 50).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Verbatim().Keep(out Text nick); p.nicknameText = nick;
        card.Child("SearchName").Anchor(0, 0).Pivot(0, 0).Pos(200, 92).Size(320, 50).InputField("", characterLimit: 30).Keep(out InputField field);
        // Filters on each change; an empty text is contained in every name, so clearing the field
        // brings all rows back.
        field.ValueChanged += p.OnSearchName;
        p.searchName = field;
        card.Child("SelectCnt").Anchor(1, 0).Pivot(1, 0).Pos(-40, 92).Size(300, 50).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Gold).Keep(out Text cnt); p.selectCnt = cnt;
        card.Child("Scroll").Stretch(30, 156, 30, 120).Image(GameTheme.FeltDark, 12).ScrollView(out var grid, vertical: false, horizontal: true);
        // Four fixed rows make the list grow sideways, and the preferred width lets the content
        // outgrow the view: 10 cells take 3 columns, 3 * 300 + 2 * 12 + 20 = 944 wide.
        grid.Grid(new Vector2(300, 80), new Vector2(12, 12), GridConstraint.FixedRowCount, 4, new Padding(10, 10, 10, 10)).Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        p.gridLayoutGroup = grid.Object;
        // The default item sits in the grid among the friend rows, so DestroyRows compares against
        // this field to spare it.
        p.DefaultItem = GiftMysteriousBoxItem.BuildDefaultItem(grid, p);
        p.ScrollBar = card.Child("Scrollbar").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -110).SizeDelta(-60, 8).Image(GameTheme.Cream, 4, raycastTarget: false).Active(false).Object;
        card.Child("EmptyMss").Stretch(80, 220, 80, 200).Label("", t.FontSizeLarge, color: GameTheme.Cream).Keep(out Text empty); p.emptyMss = empty;
        empty.GameObject.SetActive(false);
        var all = card.Child("SelectAllButton").Anchor(0, 1).Pivot(0, 1).Pos(40, -30).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight).Button("", p.OnSelectAll, t.SecondaryButton);
        // Shares its place with the select-all button, so only one of the two may be active; the
        // handlers swap them together.
        var none = card.Child("SelectNoneButton").Anchor(0, 1).Pivot(0, 1).Pos(40, -30).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight).Button("", p.OnSelectNone, t.SecondaryButton);
        p.selectAllButton = all.Object; p.selectAllButtonText = DialogLayout.LabelOf(all);
        p.selectNoneButton = none.Object; p.selectNoneButtonText = DialogLayout.LabelOf(none);
        none.Object.SetActive(false);
        var send = card.Child("SendNowButton").Anchor(1, 1).Pivot(1, 1).Pos(-40, -30).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight).Button("", p.OnSendNow);
        // OnSendNow plays the click sound itself, so the button's own would make it sound twice.
        send.Get<Button>().PlaysClickSound = false;
        p.sendNowButtonText = DialogLayout.LabelOf(send);
        p.loadingCircle = SocialLayout.Loading(card);
        return root.Object;
    }
}
