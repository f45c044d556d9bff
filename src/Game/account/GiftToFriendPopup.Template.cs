/*
 * Builds the gift popup and its friend rows in code. BuildTemplate creates the card, stores each
 * object the popup later changes in its fields, and connects the buttons and search box to the
 * popup's handlers. BuildRow does the same for one GiftFriendObject row. Most texts start blank,
 * since Show and Activate fill them in each time.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class GiftToFriendPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, GiftToFriendPopup.PopupName);
        root.Add<GiftToFriendPopup>(out var p);
        var card = DialogLayout.Card(root, 1000, 620);
        // The title and both gift buttons join this list, and Show writes the same text to each of
        // its labels.
        p.GiftToFriendLabels.Add(DialogLayout.Title(card, "").Get<Text>());
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        // The first property's icon is a placeholder; it stays if Show finds no data for the
        // property.
        p.propertyImage = card.Child("PropertyImage").Anchor(0, 0).Pivot(0, 0).Pos(50, 110).Size(120, 120).Image(GameSprites.Get("Images/Property Icons/prop1"), raycastTarget: false).Get<Image>();
        p.txtName = AccountLayout.Label(card, "Name", 30, 240, 300, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold).Verbatim().Get<Text>();
        var bonus = card.Child("Bonus").Anchor(0, 0).Pivot(0, 0).Pos(30, 290).Size(300, 40);
        // The group is kept so that Show can switch the bonus line on or off as a whole.
        p.bonusObject = bonus.Object;
        p.txtBonus = AccountLayout.Label(bonus, "BonusValue", 0, 0, 300, 40, T.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        p.txtPriceRp = AccountLayout.Label(card, "PriceRp", 30, 340, 300, 40, T.FontSizeNormal, TextAnchor.MiddleCenter).Get<Text>();
        var gift = AccountLayout.Button(card, "GiftButton", "", p.BuyToFriend_Click, 60, 520, 240, 64);
        p.GiftButton = gift.Object;
        p.GiftToFriendLabels.Add(DialogLayout.LabelOf(gift));
        var owned = AccountLayout.Button(card, "GiftOwnedButton", "", p.GiveToFriend_Click, 60, 520, 240, 64);
        p.GiftOwnedButton = owned.Active(false).Object; // the two share a place; the popup shows one
        p.GiftToFriendLabels.Add(DialogLayout.LabelOf(owned));
        card.Child("Search").Anchor(0, 0).Pivot(0, 0).Pos(360, 90).Size(600, 54).InputField(StringDataManager.GetString("SCENES", "FRIEND_NICKNAME") ?? "").Keep(out p._nickname);
        // Typing filters the list through this handler; Show and OnSearchEnd set the text without
        // notifying, so they do not come back through it.
        p._nickname.ValueChanged += p.OnSearchChange;
        p._nickname.EndEdit += p.OnSearchEnd;
        var window = card.Child("ListWindow").Anchor(0, 0).Pivot(0, 0).Pos(360, 160).Size(600, 420).ScrollView(out var content);
        // The window is the fixed frame that Show measures for the visible area; the content below
        // is what moves, and Update watches it to detect scrolling.
        p.listWindow = window.Object;
        p.friendsScroller = content.Object;
        p.description = AccountLayout.Label(card, "NoFriend", 360, 330, 600, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, T.MutedTextColor).Get<Text>();
        // Both fields hold the same label: Show writes its text through NoFriendText, and the
        // reply handler shows or hides it through description.
        p.NoFriendText = p.description;
        p.description.GameObject.SetActive(false);
        p.LoadingCircle = AccountLayout.LoadingCircle(card);
        return root.Object;
    }

    internal static GameObject BuildRow(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        // Stretches across the list with a fixed height of 100, the same RowSize that the row uses
        // in its visibility test.
        var row = UiBuilder.Create(world, parent, "GiftFriendObject", T).Anchors(0, 0, 1, 0).Pivot(0, 0).Height(GiftFriendObject.RowSize)
            .Image(GameSprites.Palette.PanelFill, 10);
        var r = row.Object.AddComponent<GiftFriendObject>();
        // The whole row is the button, so a click anywhere on it chooses the friend.
        row.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += r.SelectFriends; });
        r.Photo = row.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(10, 10).Size(80, 80).Image(GameSprites.Get(GameSprites.DefaultProfileName(0)), raycastTarget: false).Get<Image>();
        r.friendsName = AccountLayout.Label(row, "Nickname", 110, 30, 360, 40, T.FontSizeNormal).Verbatim().Get<Text>();
        var tick = row.Child("GiftCheckMark").Anchor(1, 0).Pivot(1, 0).Pos(-20, 30).Size(40, 40).Toggle(false);
        r.giftCheckMark = tick.Get<Toggle>();
        // The user cannot flip the tick directly; it changes through SelectFriends, which also
        // sets the receiver, so the two stay in step.
        r.giftCheckMark.Interactable = false;
        return row.Object;
    }
}
