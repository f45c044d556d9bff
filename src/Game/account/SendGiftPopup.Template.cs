/*
 * Builds the gift dialog and the property toggle that its list repeats. BuildTemplate stores the
 * widgets in the popup component, whose Show and reply handler later decide which of the message,
 * the gift button and the store button can be seen. BuildToggle makes one entry, with picture and
 * price texts held by its PropertyToggle component.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class SendGiftPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, SendGiftPopup.PopupName);
        root.Add<SendGiftPopup>(out var p);
        var card = DialogLayout.Card(root, 820, 520);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        DialogLayout.CloseButton(card, "CloseButton", p.Close_Click);
        p.DescriptionText = AccountLayout.Label(card, "Description", 40, 90, 740, 50, T.FontSizeNormal, TextAnchor.MiddleCenter).Get<Text>();
        // The mask clips the list to 740 by 200. Toggles are 120 wide and stand 130 apart, so five
        // show whole (4 * 130 + 120 = 640) and a sixth, ending at 770, is cut off.
        var list = card.Child("List").Anchor(0, 0).Pivot(0, 0).Pos(40, 160).Size(740, 200).Image(Color.Clear).Add<Mask>();
        // The group object is also the parent of the toggles, so emptying its children clears the
        // list.
        p.toggleGroup = list.Child("ToggleGroup").Anchor(0, 0).Pivot(0, 0).Size(740, 200).Object.AddComponent<ToggleGroup>();
        p.EmptyMessage = AccountLayout.Label(card, "EmptyMessage", 40, 230, 740, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, T.MutedTextColor).Object;
        // This text is set once, at building; the popup only switches the object on and off.
        p.EmptyMessage.GetComponent<Text>()!.Value = StringDataManager.GetString("NOTIFICATION", "DONT_HAVE_PROPERTY") ?? "";
        p.EmptyMessage.SetActive(false);
        var gift = AccountLayout.Button(card, "GiftButton", "", p.GiftButton_Click, 295, 420, 230, 68);
        p.GiftButton = gift.Object;
        p.SendGiftText = DialogLayout.LabelOf(gift);
        // It takes the same place as the gift button, so only one of the two may be active at a
        // time. It starts hidden, and the popup swaps them once it knows whether there is anything
        // to give.
        var store = AccountLayout.Button(card, "GoToStoreButton", "", p.GoToStore_Click, 295, 420, 230, 68, T.SecondaryButton);
        p.GoToStoreButton = store.Object;
        p.GoToStoreText = DialogLayout.LabelOf(store);
        store.Active(false);
        p.LoadingCircle = AccountLayout.LoadingCircle(card);
        p.facebookLoginView = FacebookLoginView.Build(card);
        return root.Object;
    }

    /// <summary>The property toggle of the gift list ("Prefabs/PropertyToggle").</summary>
    internal static GameObject BuildToggle(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        // The toggle is built switched off and without a group; SendGiftPopup passes the group to
        // Setup for each copy it makes.
        var o = UiBuilder.Create(world, parent, "PropertyToggle", T).Anchor(0, 0).Pivot(0, 0).Size(120, 170)
            .Toggle(false, null, null, new PanelStyle(GameSprites.Palette.PanelDark, CornerRadius: 12));
        var t = o.Object.AddComponent<PropertyToggle>();
        t.toggleObject = o.Get<Toggle>();
        // The picture is no raycast target, so a tap on it reaches the toggle behind it.
        t.PropertyImage = o.Child("PropertyImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 10).Size(80, 80).Image(GameSprites.Get("Images/Property Icons/prop1"), raycastTarget: false).Get<Image>();
        t.SellingPrice = o.Child("SellingPrice").Anchor(0, 0).Pivot(0, 0).Pos(0, 96).Size(120, 28).Label("", 15, color: T.MutedTextColor).Get<Text>();
        t.SellingPriceValue = o.Child("SellingPriceValue").Anchor(0, 0).Pivot(0, 0).Pos(0, 126).Size(120, 32).Label("", 18, color: GameTheme.Gold, bold: true).Get<Text>();
        return o.Object;
    }
}
