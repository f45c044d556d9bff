/*
 * Builds the whole profile screen in code: top bar, player card, coin total and the three tab
 * panels. BuildScene adds a ProfileScene to an inactive root, stores each control the screen needs
 * in its fields and activates the root last. Captions that need a text lookup are collected in
 * FixedLabels with their category and key, while labels for player data are kept as fields. The
 * tab and button handlers wired here live in the other parts of the class.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

public sealed partial class ProfileScene
{
    /// <summary>
    /// Passed to SceneManager.LoadScene to open this screen, and also the name of its root object.
    /// </summary>
    public const string SceneName = "ProfileScene";

    /// <summary>
    /// The order matters at both ends: the component is added while the root is inactive, and the
    /// root is activated only after the last reference is set. New controls belong between those
    /// two steps.
    /// </summary>
    internal static void BuildScene(World w)
    {
        var T = GameTheme.Instance;
        var root = UiBuilder.Create(w, null, SceneName, T).Stretch().Image(GameTheme.Felt);
        root.Object.SetActive(false); // the references are set before the screen wakes
        var s = root.Object.AddComponent<ProfileScene>();
        // Makes a caption whose wording is not set here: the label goes into FixedLabels with its
        // category and key. It returns the text so that a caller can override its colour or size.
        Text Fixed(UiBuilder parent, string name, float x, float y, float width, string category, string key, float? size = null, TextAnchor align = TextAnchor.MiddleLeft)
        {
            var t = AccountLayout.Label(parent, name, x, y, width, 36, size ?? T.FontSizeSmall, align, T.MutedTextColor).Get<Text>();
            s.FixedLabels.Add((t, category, key));
            return t;
        }
        // Makes a label for player data. It is not added to FixedLabels, so the result must be
        // kept in a field for the code that fills it.
        Text Value(UiBuilder parent, string name, float x, float y, float width, float? size = null, Color? color = null) =>
            AccountLayout.Label(parent, name, x, y, width, 36, size ?? T.FontSizeNormal, TextAnchor.MiddleLeft, color).Get<Text>();
        // Returns the builder, from which callers take the button's object or its label.
        UiBuilder Btn(UiBuilder parent, string name, string label, Action click, float x, float y, float wd, float h, ButtonStyle? style = null) =>
            AccountLayout.Button(parent, name, label, click, x, y, wd, h, style);

        // Top bar.
        Btn(root, "BackButton", "<", s.BackClick, 20, 12, 90, 60, T.SecondaryButton);
        var title = Fixed(root, "Title", 440, 18, 400, "OTHER", "PROFILE_TITLE", T.FontSizeTitle, TextAnchor.MiddleCenter);
        // Replaces the muted colour that Fixed gives its captions.
        title.Color = GameTheme.Gold;
        title.Rect.Size = new System.Numerics.Vector2(400, 48); // a title's line is taller than a label's
        Btn(root, "MessageButton", "\u2709", s.Message_Click, 1000, 12, 70, 60, T.SecondaryButton);
        Btn(root, "FriendsButton", "\u263A", s.GoToFriendsScene, 1080, 12, 70, 60, T.SecondaryButton);
        Btn(root, "SettingsButton", "\u2699", s.ShowSettingsPopup, 1160, 12, 70, 60, T.SecondaryButton);
        // Under the tabs panel, on one line that shrinks to fit rather than wrapping over the border.
        s.DeviceIDText = AccountLayout.Label(root, "DeviceID", 480, 692, 780, 24, 16, TextAnchor.MiddleRight, T.MutedTextColor).Get<Text>();
        s.DeviceIDText.Wrap = false;
        s.DeviceIDText.BestFit = true;
        // The text may shrink from 16 down to 9 to stay on its line.
        s.DeviceIDText.MinFontSize = 9;
        s.DeviceIDText.MaxFontSize = 16;

        // The player's card.
        var card = root.Child("Card").Anchor(0, 0).Pivot(0, 0).Pos(20, 90).Size(440, 596).Panel();
        s.Photo = card.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(24, 20).Size(150, 150).Image(GameSprites.Get(GameSprites.DefaultProfileName(0))).Get<Image>();
        // Leaves a margin of 10 around the photo on each side: 14 to 184 across against the
        // photo's 24 to 174.
        s.frame = card.Child("Frame").Anchor(0, 0).Pivot(0, 0).Pos(14, 10).Size(170, 170).Image(GameSprites.Get("Images/Frames/AvatarGold"), raycastTarget: false).Get<Image>();
        s.frame.GameObject.SetActive(false);
        // Sits over the photo's lower right corner, which lies at 174, 170.
        var rank = card.Child("RankBG").Anchor(0, 0).Pivot(0, 0).Pos(124, 140).Size(64, 40).Image(GameSprites.Palette.GoldDark, 10, false);
        s.rankBG = rank.Get<Image>();
        s.rankText = rank.Child("Rank").Stretch().Label("", T.FontSizeSmall, color: Color.White, bold: true).Get<Text>();
        rank.Active(false);
        Btn(card, "ChangePictureButton", "\u270E", s.ChangeProfilePictureClick, 24, 176, 150, 40, T.SecondaryButton);
        s.Nickname = Value(card, "Nickname", 190, 20, 190, T.FontSizeLarge, GameTheme.Gold);
        Btn(card, "ChangeNicknameButton", "\u270E", s.ChangeNicknameClick, 384, 20, 44, 40, T.SecondaryButton);
        Fixed(card, "LoginIDLabel", 190, 60, 90, "OTHER", "LOGIN_ID");
        s.PlayerID = Value(card, "PlayerID", 280, 60, 150, T.FontSizeSmall);
        s.VipMedal = card.Child("VipMedal").Anchor(0, 0).Pivot(0, 0).Pos(190, 100).Size(44, 44).Image(GameSprites.Get("Images/Badges/Vip"), raycastTarget: false).Get<Image>();
        var level = card.Child("PlayerLevelImage").Anchor(0, 0).Pivot(0, 0).Pos(240, 100).Size(80, 44).Image(GameSprites.Get("Images/Badges/Level"), raycastTarget: false);
        s.PlayerLevelImage = level.Get<Image>();
        s.PlayerLevel = level.Child("PlayerLevel").Stretch().Label("", T.FontSizeSmall, color: Color.White, bold: true).Get<Text>();
        // A light back, so the dark percentage reads on it and on the gold that fills it.
        var exp = card.Child("ExpBarBack").Anchor(0, 0).Pivot(0, 0).Pos(190, 152).Size(236, 22).Image(GameTheme.Cream, 8, false);
        // Stretched over the full back; as a Filled image it shows progress by its fill amount and
        // not by its width.
        s.ExpBar = exp.Child("ExpBar").Stretch().Image(GameSprites.Palette.Gold, 8, false).Get<Image>();
        s.ExpBar.Type = ImageType.Filled;
        s.ExpBar.FillMethod = FillMethod.Horizontal;
        // Added after the bar so that the percentage is drawn over the gold.
        s.ExpPercentText = exp.Child("ExpPercentText").Stretch().Label("", 16, color: GameTheme.Ink, bold: true).Get<Text>();
        // Holds the coin and the amount together, so one SetActive on the box shows or hides both.
        var reward = card.Child("LevelupRewardBox").Anchor(0, 0).Pivot(0, 0).Pos(190, 180).Size(236, 34);
        s.LevelupRewardBox = reward.Object;
        reward.Child("Coin").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(30, 30).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        s.LevelupReward = AccountLayout.Label(reward, "LevelupReward", 36, 0, 200, 34, T.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        s.PersonalMessage = AccountLayout.Label(card, "PersonalMessage", 24, 226, 350, 70, T.FontSizeSmall).Get<Text>();
        Btn(card, "ChangePersonalMessageButton", "\u270E", s.ChangePersonalMessageClick, 384, 240, 44, 40, T.SecondaryButton);
        Fixed(card, "CoinsLabel", 24, 306, 170, "OTHER", "CURRENT_COINS");
        s.CurrentCoins = Value(card, "CurrentCoins", 200, 306, 180, null, GameTheme.Gold);
        Btn(card, "BuyCoinsButton", "+", s.BuyCoinsButtonClick, 384, 304, 44, 40);
        Fixed(card, "DiamondLabel", 24, 350, 170, "OTHER", "DIAMOND_AMOUNT");
        // Built without Value because DiamondDisplay is added to the label's own object and is
        // handed that object's Text.
        var dia = card.Child("DiamondAmount").Anchor(0, 0).Pivot(0, 0).Pos(200, 350).Size(180, 36).Label("", T.FontSizeNormal, TextAnchor.MiddleLeft);
        s.DiamondAmount = dia.Object.AddComponent<DiamondDisplay>();
        s.DiamondAmount._text = dia.Get<Text>();
        Btn(card, "BuyDiamondButton", "+", s.BuyDiamondButtonClick, 384, 348, 44, 40);
        Fixed(card, "LoginLabel", 24, 398, 120, "OTHER", "LOGIN");
        var login = card.Child("LoginIndicator").Anchor(0, 0).Pivot(0, 0).Pos(150, 396).Size(276, 40).Image(GameSprites.Palette.PanelDark, 10, false);
        s.LoginIndicator = login.Object;
        s.LoginIndicatorText = login.Child("Text").Stretch().Label("", T.FontSizeSmall).Get<Text>();
        // Takes the same rectangle as LoginIndicator, so only one of the two should be active at a
        // time. The screen starts with LoginIndicator showing.
        var fb = card.Child("FacebookIndicator").Anchor(0, 0).Pivot(0, 0).Pos(150, 396).Size(276, 40).Image(GameSprites.Palette.Blue, 10, false);
        s.FacebookIndicator = fb.Object;
        Fixed(fb, "Text", 0, 2, 276, "OTHER", "CONNECTED", null, TextAnchor.MiddleCenter).Color = Color.White;
        fb.Active(false);
        s.SignUpFacebookText = AccountLayout.Label(card, "SignUpFacebookText", 24, 444, 400, 30, 18, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        s.SignUpNormalText = AccountLayout.Label(card, "SignUpNormalText", 24, 474, 400, 30, 18, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        // The caption is left empty and its label is registered in FixedLabels, as for the
        // sign-out button below.
        var signIn = Btn(card, "SignInButton", "", s.SignInClick, 100, 514, 240, 64);
        s.SignInButton = signIn.Object;
        s.FixedLabels.Add((DialogLayout.LabelOf(signIn), "POPUPS", "SIGNIN_TITLE"));
        var signOut = Btn(card, "SignOutButton", "", s.SignOutClick, 100, 514, 240, 64, GameTheme.DangerButton);
        s.SignOutButton = signOut.Object;
        s.FixedLabels.Add((DialogLayout.LabelOf(signOut), "POPUPS", "SIGN_OUT"));
        // Both buttons stand at 100, 514, so the sign-out button starts hidden behind the choice
        // of sign-in.
        signOut.Active(false);

        // The coin total beside the title.
        root.Child("CoinIcon").Anchor(0, 0).Pivot(0, 0).Pos(800, 24).Size(36, 36).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        // A second display of the coins besides CurrentCoins on the card;
        // ProfilePropertyItem.ApplySale updates both, and new code that changes the coins must do
        // the same.
        s.InHandMoney = AccountLayout.Label(root, "InHandMoney", 842, 24, 150, 36, T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();

        // The tabs.
        var panel = root.Child("Tabs").Anchor(0, 0).Pivot(0, 0).Pos(480, 90).Size(780, 596).Panel();
        // The labels are kept because SelectTab colours them to mark the open tab.
        s.HistoryButtonText = DialogLayout.LabelOf(Btn(panel, "HistoryTab", "", s.HistoryTab_Click, 20, 12, 240, 56, GameTheme.QuietButton));
        s.PropertyButtonText = DialogLayout.LabelOf(Btn(panel, "PropertyTab", "", s.PropertyTab_Click, 270, 12, 240, 56, GameTheme.QuietButton));
        s.ArchiveButtonText = DialogLayout.LabelOf(Btn(panel, "ArchiveTab", "", s.ArchiveTab_Click, 520, 12, 240, 56, GameTheme.QuietButton));
        s.FixedLabels.Add((s.HistoryButtonText, "OTHER", "HISTORY"));
        s.FixedLabels.Add((s.PropertyButtonText, "OTHER", "PROPERTY"));
        s.FixedLabels.Add((s.ArchiveButtonText, "OTHER", "ACHIEVE"));

        // The offset of 80 clears the tab buttons, which end at 12 + 56 = 68.
        var history = panel.Child("HistoryContent").Stretch(0, 80, 0, 0);
        s.HistoryContent = history.Object;
        float y = 10;
        // Adds a caption and its value on one line and moves the shared y down by 46, so the order
        // of the calls is the order on screen. Eleven rows from 10 reach 10 + 11 * 46 = 516,
        // exactly the 596 high panel less the 80 above, so a twelfth would not fit.
        void Row(string name, string key, out Text value, string category = "OTHER")
        {
            Fixed(history, name + "Label", 40, y, 300, category, key, T.FontSizeNormal);
            value = Value(history, name, 360, y, 380);
            y += 46; // eleven rows inside the panel
        }
        Row("HistoryLevelText", "LEVEL", out s.HistoryLevelText, "POPUPS");
        Row("JoinDate", "PLAYER_SINCE", out s.JoinDate);
        Row("TotalFriend", "FRIENDS", out s.TotalFriend);
        Row("WinCount", "WINNING", out s.WinCount);
        Row("TournamentWinCount", "TOURNAMENT_WON", out s.TournamentWinCount);
        Row("HighestJackpot", "HIGHEST_JACKPOT", out s.HighestJackpot);
        Row("MostWinCoinCount", "MOSTWINCOIN", out s.MostWinCoinCount);
        Row("InstantWinCount", "INSTANTWIN", out s.InstantWinCount);
        Row("DragonWinCount", "DRAGONWIN", out s.DragonWinCount);
        Row("HighestBalance", "HIGHEST", out s.HighestBalance);
        Row("HighestLeaguePlayed", "HIGHEST_LEAGUE", out s.HighestLeaguePlayed);

        var property = panel.Child("PropertyContent").Stretch(0, 80, 0, 0);
        s.PropertyContent = property.Object;
        // The mask shows one page at a time. Pages lie 790 apart and the viewport is 760 wide, so
        // a neighbour starts 30 beyond its edge.
        var viewport = property.Child("Viewport").Anchor(0, 0).Pivot(0, 0).Pos(10, 0).Size(760, 400).Image(Color.Clear).Add<Mask>();
        // The strip that carries the pages; ending a drag moves it by one page step.
        var shelf = viewport.Child("PropertyPanel").Anchor(0, 0).Pivot(0, 0).Size(760, 400);
        s.PropertyPanel = shelf.Object;
        // Instantiates the page template, which must therefore be loadable before this scene is
        // built.
        s.FirstPropertyGrid = ProfilePropertyContainer.Create(shelf.Object, 0);
        // ClearPropertyPanel spares the child with this name. Under another name the first page
        // would be destroyed, though FirstPropertyGrid still refers to it.
        s.FirstPropertyGrid.GameObject.Name = "Default";
        // The whole label object is kept, since InitializeProperty shows it for an empty list and
        // hides it otherwise.
        s.notification = Fixed(property, "Notification", 40, 180, 700, "NOTIFICATION", "DONT_HAVE_PROPERTY", T.FontSizeNormal, TextAnchor.MiddleCenter).GameObject;
        s.notification.SetActive(false);
        var dots = property.Child("PageIndicator").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 420).Size(300, 24);
        // Six dots cover 6 * 9 = 54 items. They stay hidden until InitializeProperty shows one for
        // each page.
        for (int i = 0; i < 6; i++)
        {
            var dot = dots.Child("Dot" + i).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(i * 32, 0).Size(18, 18).Image(Color.White, 9, false);
            s.PageIndicator.Add(dot.Get<Image>());
            dot.Active(false);
        }
        // This tab and the achievements start hidden, which leaves the history as the tab first
        // seen.
        property.Active(false);

        var archive = panel.Child("ArchiveContent").Stretch(0, 80, 0, 0);
        s.ArchiveContent = archive.Object;
        s.AchievementPages = AchievementPageNavigation.Build(archive, "AchievementPages", 140, 0);
        archive.Active(false);

        // Created after the tab contents and outside them, so it stays available whichever tab is
        // open. The property and achievement requests share it.
        s.LoadingCircle = AccountLayout.LoadingCircle(panel);
        root.Object.SetActive(true);
    }
}
