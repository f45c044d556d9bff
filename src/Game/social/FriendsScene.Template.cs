/*
 * Builds the friends screen in code and connects it to the FriendsScene component. BuildScene
 * creates the root inactive, adds the component, lets the helpers build the bar, tabs and panels
 * and store their widgets in its fields, and activates the root last. The content panels start
 * hidden, and the tab handlers are bound here as plain button clicks. BuildFriendsWindow,
 * BuildSearchPanel, SmallButton and Tab take their parent and handlers from the caller or return
 * what they built, so they do not depend on a FriendsScene being the owner.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class FriendsScene
{
    /// <summary>
    /// Names the root object and is also compared in BackTarget, which avoids leading Back to this
    /// screen again.
    /// </summary>
    public const string SceneName = "FriendsScene";

    /// <summary>
    /// Looks a caption up at the moment of building; a missing string becomes an empty text instead
    /// of null.
    /// </summary>
    static string S(string category, string key) => StringDataManager.GetString(category, key) ?? "";

    /// <summary>
    /// The friends screen on the felt: the top bar (back, title, store, inbox, settings), the four tabs
    /// down the left side and the chosen tab's panel filling the rest.
    /// </summary>
    public static GameObject BuildScene(World world)
    {
        var t = GameTheme.Instance;
        // Inactive while it is being built, so the component added below does not become active
        // with its widget fields still unset.
        var root = UiBuilder.Create(world, null, SceneName, t).Active(false);
        root.Child("Background").Stretch().Image(GameTheme.Felt);
        // Added before the bar and tabs because their buttons bind to methods of this instance.
        var s = root.Object.AddComponent<FriendsScene>();

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(84).Image(GameTheme.FeltDark);
        // The zeros are placeholders: Anchor and Pos after the call place the button, here 60 from
        // the left edge and halfway down the bar.
        SmallButton(bar, "BackButton", "Back", 0, 0, s.GoToMainMenuScene).Anchor(0, 0.5f).Pos(60, 0);
        bar.Child("Title").Anchor(0.5f, 0.5f).Size(420, 60).Label(S("SCENES", "FRIEND_MYFRIENDS"), t.FontSizeTitle, color: GameTheme.Gold, bold: true);
        SmallButton(bar, "StoreButton", "Shop", 0, 0, s.GoToStoreScene).Anchor(1, 0.5f).Pos(-220, 0);
        SmallButton(bar, "InboxButton", "Mail", 0, 0, s.Message_Click).Anchor(1, 0.5f).Pos(-140, 0);
        SmallButton(bar, "SettingsButton", "Settings", 0, 0, s.Settings_Click).Anchor(1, 0.5f).Pos(-60, 0);
        var badge = bar.Child("FriendRequestCountBG").Anchor(0, 0.5f).Pos(330, -20).Size(36, 36).Image(GameTheme.Loss, 18, raycastTarget: false);
        badge.Child("Count").Stretch().Label("", t.FontSizeSmall, bold: true).Keep(out Text badgeText);
        s.FriendRequestCountBG = badge.Object;
        s.FriendRequestCountText = badgeText;
        // Starts hidden with an empty count; the screen gets both the background object and its
        // text to show it later.
        badge.Object.SetActive(false);

        // The index sets the place in the column: tabs start at 110 and are 96 apart, so the four
        // lie at 110, 206, 302 and 398, with gaps of 12 between their 84 high faces.
        s.FriendListTab = Tab(root, "FriendListTab", 0, S("SCENES", "FRIEND_MYFRIENDS"), s.OnFriendListTabClick, out s.FriendListBtnText);
        s.FriendRequestTab = Tab(root, "FriendRequestTab", 1, S("SCENES", "FRIEND_REQUESTED"), s.OnFriendRequestTabClick, out s.FriendRequestBtnText);
        s.SearchPlayerTab = Tab(root, "SearchPlayerTab", 2, S("SCENES", "FRIEND_SEARCH"), s.OnSearchPlayerTabClick, out s.SearchBtnText);
        s.InviteFriendTab = Tab(root, "InviteFriendTab", 3, S("SCENES", "FRIEND_INVITE"), s.OnInviteFriendTabClick, out s.InviteBtnText);
        root.Child("CopyCodeButton").Anchor(0, 1).Pivot(0, 1).Pos(24, -24).Size(240, 60)
            .Button(S("SCENES", "FB_INVITE_BTN"), s.OnCopyReferralCodeToClipboard).Get<Button>().PlaysClickSound = false;

        // The insets are left, top, right and bottom: 290 clears the tabs, which end at 20 + 250 =
        // 270, and 100 clears the 84 high bar.
        var content = root.Child("Content").Stretch(290, 100, 20, 20).Panel();
        s.friendsWindow = BuildFriendsWindow<FriendsWindow>(content);
        BuildRequests(content, s);
        BuildSearch(content, s);
        s.inviteWindow = InviteWindow.Build(content);

        // Hidden notice stretched over the whole content area, with the button that opens the
        // sign-up popup. The button is mute because SignUpButton_Click plays the sound.
        var signUp = content.Child("SignUpWindow").Stretch().Image(GameTheme.FeltDark, 16);
        signUp.Child("SignUpNoticeText").Stretch(40, 40, 40, 140).Label(S("POPUPS", "FRIEND_SIGNUPNOTICE"), t.FontSizeNormal);
        signUp.Child("SignUpButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(260, 68).Button(S("SCENES", "FRIEND_SIGNUPNOW"), s.SignUpButton_Click).Get<Button>().PlaysClickSound = false;
        s.SignUpWindow = signUp.Object;
        signUp.Active(false);

        // Lies on the root, not in a tab's panel, so hiding a panel does not hide it. The requests
        // tab, the nickname search and the Facebook retry share it. Its 145 to the right is half
        // of the 290 that the content leaves free on the left.
        root.Child("LoadingCircle").Anchor(0.5f, 0.5f).Pos(145, 60).Size(64, 64).Image(GameTheme.Gold, 32, raycastTarget: false).Keep(out GameObject loading);
        s.LoadingCircle = loading;
        loading.SetActive(false);
        // Must stay after the last field assignment, since from here on the component can run and
        // use its widgets.
        root.Active(true);
        return root.Object;
    }

    /// <summary>A square bar button showing the picture "Images/Icons/" + <paramref name="icon"/>.</summary>
    internal static UiBuilder SmallButton(UiBuilder parent, string name, string icon, float x, float y, Action click)
    {
        // The pivot is the centre, so x and y, or a later Pos, place the middle of the 64 by 64
        // button.
        var b = parent.Child(name).Pivot(0.5f, 0.5f).Pos(x, y).Size(64, 64).Button(null, click, GameTheme.Instance.SecondaryButton);
        // The insets leave a 40 by 40 picture, set 2 above the button's centre.
        b.Child("Icon").Stretch(12, 10, 12, 14).Image(GameSprites.Get("Images/Icons/" + icon), raycastTarget: false);
        // The click handler is relied on to play the sound, as the four bar handlers of this
        // screen do.
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    // A tab is a button; its on/off state is kept by a toggle that takes no clicks itself.
    internal static Toggle Tab(UiBuilder root, string name, int index, string caption, Action click, out Text text)
    {
        // Called once for each tab, with the caption label handed out so that the screen can
        // restyle or rewrite it.
        var tab = root.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(20, 110 + index * 96).Size(250, 84).Image(GameTheme.FeltDark, 14);
        tab.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += click; });
        tab.Child("Text").Stretch().Label(caption, GameTheme.Instance.FontSizeNormal, bold: true).Keep(out text);
        // With no size it cannot be hit by a click, so a click on the tab runs the handler but
        // does not flip this toggle; code has to set it.
        tab.Child("State").Size(0, 0).Add<Toggle>(out var toggle);
        // The screen's tabs share one group, so choosing a tab turns the one that was on off again.
        var group = root.Object.GetComponent<ToggleGroup>() ?? root.Object.AddComponent<ToggleGroup>();
        // Lets the group have no toggle on. The group itself sits on the root: the first tab
        // creates it and the following ones find it there.
        group.AllowSwitchOff = true;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A friend list with its filter field, count, empty and error texts and loading indicator, hidden.</summary>
    internal static T BuildFriendsWindow<T>(UiBuilder content) where T : FriendsWindow, new()
    {
        // The type parameter chooses which FriendsWindow class runs the list; the widgets and
        // their layout are the same for each.
        var t = GameTheme.Instance;
        var win = content.Child("FriendsWindow").Stretch().Add<T>(out var w);
        // Builds one of the two list switches, a text over a 4 high line. Both are handed out, so
        // the window can mark which list is chosen.
        UiBuilder SubTab(string name, float x, string key, Action click, out Text caption, out Image line)
        {
            // The clear image draws nothing, but gives the button its full 200 by 52 area to be
            // clicked.
            var b = win.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, 16).Size(200, 52).Image(Color.Clear);
            b.Add<Button>(btn => btn.Clicked += click);
            b.Child("Text").Stretch(0, 0, 0, 6).Label(S("SCENES", key), t.FontSizeNormal).Keep(out caption);
            b.Child("Line").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Height(4).Image(Color.White, raycastTarget: false).Keep(out line);
            return b;
        }
        // The out arguments are fields of the window, so the caption and the line are stored
        // during the call and only the button object is assigned.
        w.myFriendsButton = SubTab("MyFriendsButton", 20, "FRIEND_MYFRIENDS", w.OnMyFriendsClick, out w.myFriendsText!, out w.myFriendLine!).Object;
        w.fbFriendsButton = SubTab("FBFriendsButton", 230, "FRIEND_FBFRIENDS", w.OnFBFriendsClick, out w.fbFriendsText!, out w.fbFriendLine!).Object;
        win.Child("SearchField").Anchor(1, 0).Pivot(1, 0).Pos(-20, 16).Size(300, 52).InputField(S("SCENES", "FRIEND_NICKNAME"), characterLimit: 20).Keep(out InputField field);
        // Bound to the window's own filter methods; the nickname search of the search tab uses a
        // different field.
        field.ValueChanged += w.OnSearchChangeValue;
        field.EndEdit += w.OnSearchEndValue;
        w.SearchField = field;
        win.Child("FriendCount").Anchor(0, 0).Pivot(0, 0).Pos(460, 16).Size(240, 52).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text count);
        w.FriendCount = count;
        // Scrolls sideways only. The bottom inset of 70 keeps the list clear of the select-all and
        // gift controls below it.
        var scroll = win.Child("FriendListScroll").Stretch(16, 84, 16, 70).ScrollView(out var grid, vertical: false, horizontal: true);
        w.FriendListScroll = scroll.Get<ScrollRect>();
        // Three fixed rows make the grid grow in columns, and the fit widens it to match: 7
        // friends need 3 columns, with cells and gaps taking 3 * 520 + 2 * 16 = 1592. The height
        // is not fitted.
        grid.Grid(new System.Numerics.Vector2(FriendStatus.RowWidth, FriendStatus.RowHeight), new System.Numerics.Vector2(16, 16), GridConstraint.FixedRowCount, 3)
            .Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        w.FriendListGrid = grid.Object;
        win.Child("EmptyFriendList").Stretch(40, 120, 40, 120).Label("", t.FontSizeLarge).Keep(out Text empty);
        w.EmptyFriendList = empty;
        // The empty and error texts start hidden and without words; the window shows them when
        // needed, and OnRetry hides the error again before it tries once more.
        empty.GameObject.SetActive(false);
        win.Child("GetFBListError").Stretch(40, 120, 40, 200).Label("", t.FontSizeNormal).Keep(out Text fbError);
        w.GetFBListError = fbError;
        fbError.GameObject.SetActive(false);
        win.Child("MaximumNotice").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -14).Height(44).Label(S("SCENES", "FRIEND_INVITE_MAX_INFO"), t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text max);
        w.MaximumNotice = max;
        // Takes the same place and size as the retry button below, so only one of the two should
        // be visible at a time.
        w.InviteButton = win.Child("InviteButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -70).Size(260, 64).Button(S("SCENES", "FRIEND_INVITENOW"), null).Active(false).Object;
        // The screen is looked up at the click, not captured, because this window can also be
        // built for another owner. When the current scene is not a FriendsScene the click does
        // nothing.
        var retry = win.Child("RetryButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -70).Size(260, 64).Button(S("OTHER", "RETRY"), () => { if (SceneManager.Current<FriendsScene>() is { } friends) friends.OnRetry(); }).Active(false);
        w.RetryButton = retry.Object; w.RetryButtonText = DialogLayout.LabelOf(retry);
        var selectAll = win.Child("SelectAllToggle").Anchor(0, 1).Pivot(0, 1).Pos(20, -12).Size(260, 48).Active(false);
        // The new state is not passed on; the window only learns that the box changed. That also
        // holds for changes made by code if the toggle reports those.
        selectAll.Child("Box").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(44, 44).Toggle(false, onChanged: _ => w.OnSelectAllClick()).Keep(out Toggle selectBox);
        selectAll.Child("SelectAllText").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(54, 0).Size(200, 44).Label(S("SCENES", "FRIEND_SELECTALL"), t.FontSizeSmall, TextAnchor.MiddleLeft);
        // Two references for two purposes: the outer object shows or hides the box with its
        // caption, and the inner toggle holds the on/off state.
        w.SelectAllToggle = selectAll.Object; w.SelectAllToggleBox = selectBox;
        var sendGift = win.Child("SendGiftButton").Anchor(1, 1).Pivot(1, 1).Pos(-20, -8).Size(220, 56).Button(S("SCENES", "FRIEND_SENDGIFT"), w.OnSendGiftClick).Active(false);
        sendGift.Get<Button>().PlaysClickSound = false;
        w.SendGiftButton = sendGift.Object;
        win.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(64, 64).Image(GameTheme.Gold, 32, raycastTarget: false).Keep(out GameObject loading);
        w.loadingCircle = loading;
        loading.SetActive(false);
        // The caller gets the component of a hidden window and has to activate its object to show
        // the list.
        win.Active(false);
        return w;
    }

    /// <summary>
    /// Builds the requests tab's panel and stores its parts in the scene. HandleOnGetFriendRequest
    /// and OnGetPlayerProfileArrayRequest then switch between the scrolling list and the empty
    /// text, and write the count.
    /// </summary>
    static void BuildRequests(UiBuilder content, FriendsScene s)
    {
        var t = GameTheme.Instance;
        var panel = content.Child("FriendRequest").Stretch();
        panel.Child("FriendRequestCount").Anchor(0, 0).Pivot(0, 0).Pos(20, 16).Size(400, 52).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text reqCount); s.FriendRequestCount = reqCount;
        var accept = panel.Child("AcceptAllButton").Anchor(1, 0).Pivot(1, 0).Pos(-20, 12).Size(240, 60).Button(S("SCENES", "FRIEND_ACCEPTALL"), s.AcceptAll_Click);
        accept.Get<Button>().PlaysClickSound = false;
        // Kept as an object because the button is hidden when the request list is empty and shown
        // when it is not.
        s.AcceptAllButton = accept.Object;
        var scroll = panel.Child("FriendRequestScroll").Stretch(16, 84, 16, 16).ScrollView(out var grid, vertical: false, horizontal: true);
        s.FriendRequestScroll = scroll.Get<ScrollRect>();
        // Four rows where the friend list has three, as no controls lie below this list: 4 * 120 +
        // 3 * 16 = 528 high.
        grid.Grid(new System.Numerics.Vector2(FriendStatus.RowWidth, FriendStatus.RowHeight), new System.Numerics.Vector2(16, 16), GridConstraint.FixedRowCount, 4)
            .Fit(FitMode.PreferredSize, FitMode.Unconstrained);
        // Holds request rows alone: each new answer destroys its children before building the rows
        // again, so anything else placed in it would be lost.
        s.FriendRequestListGrid = grid.Object;
        panel.Child("EmptyFriendRequest").Stretch(40, 120, 40, 120).Label(S("SCENES", "FRIEND_REQUESTED_EMPTY"), t.FontSizeLarge).Keep(out Text emptyReq); s.EmptyFriendRequest = emptyReq;
        emptyReq.GameObject.SetActive(false);
        s.FriendRequest = panel.Object;
        panel.Active(false);
    }

    /// <summary>
    /// Connects the search panel to this screen. The Search property copies the field, row, message
    /// and loading indicator when it is first used, so these must be assigned before the first
    /// input event; replacing one afterwards would not reach the search.
    /// </summary>
    static void BuildSearch(UiBuilder content, FriendsScene s)
    {
        var (field, row, message, panel) = BuildSearchPanel(content);
        field.ValueChanged += s.ProccessSearchFriendChange;
        field.EndEdit += s.ProcessSearchFriend;
        s.SearchPlayerField = field;
        s.SearchFriendStatus = row;
        s.SearchErrorMessage = message;
        s.SearchFriend = panel;
    }

    /// <summary>The search panel: the nickname field, the result row (hidden) and the hint text; the panel starts hidden.</summary>
    internal static (InputField Field, FriendStatus Row, Text Message, GameObject Panel) BuildSearchPanel(UiBuilder content, string rowTemplate = FriendStatus.TemplatePath)
    {
        var t = GameTheme.Instance;
        // Laid out from the top: the field spans 40 to 100, the result row 140 to 260 and the
        // message 290 to 370, so row and message can be visible together.
        var panel = content.Child("SearchFriend").Stretch();
        panel.Child("SearchPlayerField").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(520, 60).InputField(S("SCENES", "FRIEND_NICKNAME"), characterLimit: 20).Keep(out InputField field);
        var world = panel.Object.World;
        // The template named by the caller must exist and carry a FriendStatus on its root,
        // because the component is returned below without a check.
        var row = world.Instantiate(world.Resources.LoadTemplate(rowTemplate)!, panel.Object);
        row.Name = "SearchFriendStatus";
        // The row's size is set after its anchors: a size taken while it filled the panel would turn negative.
        UiBuilder.On(row, t).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 140).Size(FriendStatus.RowWidth, FriendStatus.RowHeight);
        // Hidden until a search has a player to show; the message label stays active with an empty
        // text.
        row.SetActive(false);
        panel.Child("SearchErrorMessage").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 290).Height(80).Label("", t.FontSizeNormal).Keep(out Text message);
        panel.Active(false);
        return (field, row.GetComponent<FriendStatus>()!, message, panel.Object);
    }
}
