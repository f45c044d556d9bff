/*
 * Builds the object tree of the coin-gift screen in code and wires it to the scene component. The
 * component is added first, so that buttons, tabs and the search field can be bound to its methods
 * while their objects are made. The references it works with later, such as panels, texts and
 * tabs, are stored in its fields along the way. The friend list, search panel, history and sign-up
 * notice share one content area, and the scene's tab methods decide which of them shows.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class GiftCoinScene
{
    static string S(string category, string key) => StringDataManager.GetString(category, key) ?? "";

    /// <summary>
    /// The coin-gift screen on the felt: the top bar with back, the balances and the store, inbox and
    /// settings buttons; the friend, search and history tabs on the left; the chosen tab's panel.
    /// </summary>
    public static GameObject BuildScene(World world)
    {
        var t = GameTheme.Instance;
        // The tree stays inactive until it is complete, because Start uses friendsWindow and
        // giftHistory without a null check.
        var root = UiBuilder.Create(world, null, SceneName, t).Active(false);
        root.Child("Background").Stretch().Image(GameTheme.Felt);
        var s = root.Object.AddComponent<GiftCoinScene>();

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(84).Image(GameTheme.FeltDark);
        FriendsScene.SmallButton(bar, "BackButton", "Back", 0, 0, s.GoToMainMenuScene).Anchor(0, 0.5f).Pos(60, 0);
        bar.Child("CoinIcon").Anchor(0, 0.5f).Pos(360, 0).Size(40, 40).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        bar.Child("CoinText").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(390, 0).Size(160, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out Text coins);
        bar.Child("DiamondIcon").Anchor(0, 0.5f).Pos(600, 0).Size(40, 40).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
        bar.Child("DiamondText").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(630, 0).Size(160, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Keep(out Text dias);
        // Both balances are blank until updateCurrency first fills them.
        s.coinTxt = coins; s.diamondTxt = dias;
        FriendsScene.SmallButton(bar, "StoreButton", "Shop", 0, 0, s.GoToStoreScene).Anchor(1, 0.5f).Pos(-220, 0);
        FriendsScene.SmallButton(bar, "InboxButton", "Mail", 0, 0, s.Message_Click).Anchor(1, 0.5f).Pos(-140, 0);
        FriendsScene.SmallButton(bar, "SettingsButton", "Settings", 0, 0, s.Settings_Click).Anchor(1, 0.5f).Pos(-60, 0);

        s.FriendListTab = FriendsScene.Tab(root, "FriendListTab", 0, "", s.OnFriendListTabClick, out var friendText);
        s.SearchPlayerTab = FriendsScene.Tab(root, "SearchPlayerTab", 1, "", s.OnSearchPlayerTabClick, out var searchText);
        // The history tab lives in the InviteFriendTab and InviteBtnText fields. It gets its label
        // here because Start sets only the other two tab labels.
        s.InviteFriendTab = FriendsScene.Tab(root, "InviteFriendTab", 2, S("SCENES", "GIFTCOIN_HISTORY"), s.OnInviteFriendTabClick, out var historyText);
        s.FriendListBtnText = friendText; s.SearchBtnText = searchText; s.InviteBtnText = historyText;

        var content = root.Child("Content").Stretch(290, 100, 20, 20).Panel();
        s.friendsWindow = FriendsScene.BuildFriendsWindow<GiftCoinFriendsWindow>(content);
        s.FriendListGrid = s.friendsWindow.FriendListGrid;

        var (field, row, message, panel) = FriendsScene.BuildSearchPanel(content, FriendStatus.SendCoinTemplatePath);
        // The MyInputField goes on the same object as the field, and Start later hooks its
        // onSelect to open the search tab.
        field.GameObject.AddComponent<MyInputField>();
        s.SearchPlayerField = field.GameObject.GetComponent<MyInputField>();
        field.ValueChanged += s.ProccessSearchFriendChange;
        field.EndEdit += s.ProcessSearchFriend;
        s.SearchFriendStatus = row; s.SearchErrorMessage = message; s.SearchFriend = panel;

        // The history panel starts hidden because GiftCoinHistory asks the server for the log
        // whenever it is enabled; it is first asked for when the tab opens.
        var history = content.Child("GiftHistory").Stretch().Active(false);
        history.Add<GiftCoinHistory>(out var h);
        var header = history.Child("Header").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 16).Height(40);
        header.Child("Receiver").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(56, 0).Size(300, 40).Label(S("SCENES", "GIFTCOIN_RECEIVER"), t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream);
        history.Child("Scroll").Stretch(16, 64, 16, 16).ScrollView(out var list);
        list.Vertical(8, new Padding(8, 8, 8, 8)).Fit();
        // Only the scrolled list is handed over, since setData destroys all children of
        // historyPanel before it adds rows; the header sits outside and survives.
        h.historyPanel = list.Object;
        s.giftHistory = h;

        var signUp = content.Child("SignUpWindow").Stretch().Image(GameTheme.FeltDark, 16);
        signUp.Child("SignUpNoticeText").Stretch(40, 40, 40, 140).Label("", t.FontSizeNormal).Keep(out Text notice);
        var signUpButton = signUp.Child("SignUpButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(260, 68).Button("", s.SignUpButton_Click);
        // SignUpButton_Click plays the sound itself, so the button's own is off to avoid hearing
        // it twice.
        signUpButton.Get<Button>().PlaysClickSound = false;
        s.SignUpNoticeText = notice;
        s.SignUpNowBtnText = DialogLayout.LabelOf(signUpButton);
        s.SignUpWindow = signUp.Object;
        signUp.Active(false);

        root.Child("LoadingCircle").Anchor(0.5f, 0.5f).Pos(145, 60).Size(64, 64).Image(GameSprites.Get("Images/Common/ChipGold"), raycastTarget: false).Add<ChipSpinner>(c => c.Play("ChipLoading1")).Keep(out GameObject loading);
        s.LoadingCircle = loading;
        loading.SetActive(false);
        root.Active(true);
        return root.Object;
    }
}
