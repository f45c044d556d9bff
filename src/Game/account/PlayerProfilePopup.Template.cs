/*
 * Builds the profile card's object tree in code and stores the created widgets in the popup
 * component's fields, which the rest of the class then fills and toggles. One builder makes both
 * variants: the ordinary card has a send-coins button, while the coin-gift card has currency texts
 * and a gift list instead. Small local functions create the repeated pieces and register
 * translatable labels in a shared list. Those labels start empty and get their text when the card
 * is opened.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Account;

public sealed partial class PlayerProfilePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent) => Build(world, parent, PlayerProfilePopup.PopupName, sendCoin: false);

    internal static GameObject BuildSendCoinTemplate(World world, GameObject? parent) => Build(world, parent, PlayerProfilePopup.SendCoinPopupName, sendCoin: true);

    /// <summary>
    /// Returns the finished root for either variant. The component is added first, so that the
    /// button callbacks and field assignments below have an instance to refer to.
    /// </summary>
    static GameObject Build(World world, GameObject? parent, string name, bool sendCoin)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, name);
        root.Add<PlayerProfilePopup>(out var p);
        var card = DialogLayout.Card(root, 1120, 660);
        DialogLayout.CloseButton(card, "CloseButton", p.Hide);
        var content = card.Child("Content").Stretch();
        // The close button and the loading circle hang on the card, not on this object. Show can
        // therefore hide the whole content while a profile loads, and the player still sees the
        // circle and can close the popup.
        p.Content = content.Object;
        // Creates a label with no text and records its category and key. Show looks the string up
        // at each opening, so nothing here depends on the language in use while building.
        Text Fixed(UiBuilder parent, string n, float x, float y, float w, string category, string key)
        {
            var t = AccountLayout.Label(parent, n, x, y, w, 34, T.FontSizeSmall, TextAnchor.MiddleLeft, T.MutedTextColor).Get<Text>();
            p.FixedLabels.Add((t, category, key));
            return t;
        }

        // The card of the player.
        p.Photo = content.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(40, 40).Size(150, 150).Image(GameSprites.Get(GameSprites.DefaultProfileName(0)), raycastTarget: false).Get<Image>();
        p.frame = content.Child("Frame").Anchor(0, 0).Pivot(0, 0).Pos(30, 30).Size(170, 170).Image(GameSprites.Get("Images/Frames/AvatarGold"), raycastTarget: false).Get<Image>();
        // Stays hidden until ShowLeague finds a league grade above zero. The rank badge below
        // starts hidden too and appears only for ranks 1 to 999.
        p.frame.GameObject.SetActive(false);
        var rank = content.Child("RankBG").Anchor(0, 0).Pivot(0, 0).Pos(140, 160).Size(64, 40).Image(GameSprites.Palette.GoldDark, 10, false);
        p.rankBG = rank.Get<Image>();
        p.rankText = rank.Child("Rank").Stretch().Label("", T.FontSizeSmall, color: Color.White, bold: true).Get<Text>();
        rank.Active(false);
        p.vipMedal = content.Child("VipMedal").Anchor(0, 0).Pivot(0, 0).Pos(210, 40).Size(44, 44).Image(GameSprites.Get("Images/Badges/Vip"), raycastTarget: false).Get<Image>();
        var level = content.Child("PlayerLevelImage").Anchor(0, 0).Pivot(0, 0).Pos(260, 40).Size(80, 44).Image(GameSprites.Get("Images/Badges/Level"), raycastTarget: false);
        p.PlayerLevelImage = level.Get<Image>();
        p.PlayerLevel = level.Child("PlayerLevel").Stretch().Label("", T.FontSizeSmall, color: Color.White, bold: true).Get<Text>();
        p.Nickname = AccountLayout.Label(content, "Nickname", 210, 92, 240, 40, T.FontSizeLarge, TextAnchor.MiddleLeft, GameTheme.Gold).Verbatim().Get<Text>();
        p.FriendIcon = content.Child("FriendIcon").Anchor(0, 0).Pivot(0, 0).Pos(410, 96).Size(32, 32).Image(GameSprites.Palette.Blue, 16, false).Get<Image>();
        content.Child("Coin").Anchor(0, 0).Pivot(0, 0).Pos(210, 144).Size(32, 32).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        p.InHandMoney = AccountLayout.Label(content, "InHandMoney", 248, 140, 200, 40, T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        p.PersonalMessage = AccountLayout.Label(content, "PersonalMessage", 40, 210, 410, 80, T.FontSizeSmall).Get<Text>();

        // The actions, with the refusal tooltips above them.
        UiBuilder Action(string n, string glyph, string key, Action click, float x, float y, out Image icon)
        {
            // The button's own text is empty, because the caption is a separate child beside the
            // icon. The icon covers 6 to 42 across, and the caption starts at 46.
            var b = AccountLayout.Button(content, n, "", click, x, y, 130, 60, T.SecondaryButton);
            var i = b.Child("Icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(6, 0).Size(36, 36).Image(GameSprites.Palette.Blue, 18, false);
            i.Child("Glyph").Stretch().Label(glyph, T.FontSizeSmall, color: Color.White, bold: true);
            icon = i.Get<Image>();
            // Each action says what it does; the icon alone is not enough.
            var caption = b.Child("Caption").Stretch(46, 4, 4, 4).Label("", 17, TextAnchor.MiddleCenter, Color.White, bold: true).Get<Text>();
            // The caption has roughly 80 units of the 130-wide button, so longer translations
            // shrink from size 17 down to 10 to fit.
            caption.BestFit = true;
            caption.MinFontSize = 10;
            caption.MaxFontSize = 17;
            // Show fills this caption like the other fixed labels. The add-friend caption is then
            // overwritten by SetButtons when the profile arrives.
            p.FixedLabels.Add((caption, "OTHER", key));
            return b;
        }
        p.AddFriendButton = Action("AddFriendButton", "+\u263A", "PROFILE_ADD_FRIEND", p.AddFriendRequest_Click, 40, 310, out p.AddFriendIcon).Object;
        // Looked up by the child name given inside Action, so renaming that child would break this
        // line.
        p.AddFriendCaption = p.AddFriendButton.Find("Caption")!.GetComponent<Text>()!;
        // Shares its position with the add button. SetButtons never leaves both active, so they do
        // not overlap on screen. The icon is discarded because this action is never dimmed.
        p.RemoveFriendButton = Action("RemoveFriendButton", "-\u263A", "PROFILE_REMOVE_FRIEND", p.RemoveFriend_Click, 40, 310, out _).Object;
        p.RemoveFriendButton.SetActive(false);
        p.MessageButton = Action("MessageButton", "\u2709", "PROFILE_MESSAGE", p.SendMessage_Click, 180, 310, out p.MessageIcon).Object;
        p.ReportButton = Action("ReportButton", "!", "PROFILE_REPORT", p.ReportPlayer_Click, 320, 310, out p.ReportIcon).Object;
        // On the coin-gift screen the gift list below is the way to send coins.
        if (!sendCoin) Action("SendCoinsButton", "$", "PROFILE_SEND_COINS", p.SendCoins_Click, 40, 380, out _);
        Action("SendPropertyButton", "\u2605", "PROFILE_SEND_GIFT", p.SendProperty_Click, 180, 380, out _);
        Action("BlockChatButton", "\u2298", "PROFILE_MUTE_CHAT", p.BlockChat_Click, 320, 380, out _);
        // Makes a hidden tooltip and hands back its CanvasGroup. At the default y of 250 and a
        // height of 56 it ends at 306, just above the button row at 310.
        CanvasGroup Tooltip(string n, float x, out Text text, float y = 250)
        {
            var tip = content.Child(n).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(260, 56).Image(GameSprites.Palette.PanelDark, 10, false);
            text = tip.Child("Text").Stretch(8, 4, 8, 4).Label("", 16).Get<Text>();
            var g = tip.Object.AddComponent<CanvasGroup>();
            // Lets presses pass through the tooltip to whatever lies beneath it.
            g.BlocksRaycasts = false;
            tip.Active(false);
            return g;
        }
        p.AddFriendTooltip = Tooltip("AddFriendTooltip", 20, out p.AddFriendTooltipText);
        p.SendMessageTooltip = Tooltip("SendMessageTooltip", 160, out p.SendMessageTooltipText);
        // Placed further left than its button at 320. With the 20-unit offset of the other two it
        // would start at 300 and reach 560, over the tabs that begin at 480; from 200 it ends at
        // 460.
        p.ReportTooltip = Tooltip("ReportTooltip", 200, out p.ReportTooltipText);
        // Below the gift buttons, clear of the personal message above them.
        p.SendCoinsTooltip = Tooltip("SendCoinsTooltip", 40, out p.SendCoinsTooltipText, y: 450);

        // Only this variant sets CoinTxt, DiamondTxt and giftCoinList. On the ordinary card they
        // stay null, so code that uses them has to check first.
        if (sendCoin)
        {
            content.Child("CoinIcon").Anchor(0, 0).Pivot(0, 0).Pos(40, 470).Size(32, 32).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
            p.CoinTxt = AccountLayout.Label(content, "CoinTxt", 80, 468, 170, 36, T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
            content.Child("DiamondIcon").Anchor(0, 0).Pivot(0, 0).Pos(260, 470).Size(32, 32).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
            p.DiamondTxt = AccountLayout.Label(content, "DiamondTxt", 300, 468, 150, 36, T.FontSizeNormal).Get<Text>();
            // The gift list is a template of its own, instantiated under the content and then
            // placed by a builder wrapped around it. It gets its recipient later, when
            // OnGetPlayerData calls setData.
            var list = world.Instantiate(world.Resources.LoadTemplate(GiftCoinList.TemplatePath)!, content.Object);
            UiBuilder.On(list, T).Anchor(0, 0).Pivot(0, 0).Pos(40, 530).Size(410, 64);
            p.giftCoinList = list.GetComponent<GiftCoinList>();
        }

        // The tabs.
        var tabs = content.Child("Tabs").Anchor(0, 0).Pivot(0, 0).Pos(480, 30).Size(610, 600);
        // All three tab toggles are put in this one group, which ties their on and off states
        // together.
        var group = tabs.Object.AddComponent<ToggleGroup>();
        Toggle Tab(string n, float x, System.Action open, out Text label)
        {
            // The callback receives both states, so the check keeps the tab being switched off
            // from opening its content. Only the history toggle is created switched on, matching
            // the one content left active below.
            var t = tabs.Child(n).Anchor(0, 0).Pivot(0, 0).Pos(x, 0).Size(176, 54).Toggle(n == "HistoryToggle", group, on => { if (on) open(); },
                new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonGray")));
            label = t.Child("Label").Stretch().Label("", T.FontSizeSmall, color: Color.White, bold: true).Get<Text>();
            TabCaption.Attach(t.Get<Toggle>(), label);
            return t.Get<Toggle>();
        }
        // Tabs are 176 wide and placed 184 apart, which leaves a gap of 8.
        p.HistoryToggle = Tab("HistoryToggle", 0, p.HistoryTab_Click, out p.HistoryButtonText);
        p.PropertyToggle = Tab("PropertyToggle", 184, p.PropertyTab_Click, out p.PropertyButtonText);
        p.ArchiveToggle = Tab("ArchiveToggle", 368, p.ArchiveTab_Click, out p.ArchiveButtonText);
        p.FixedLabels.Add((p.HistoryButtonText, "OTHER", "HISTORY"));
        p.FixedLabels.Add((p.PropertyButtonText, "OTHER", "PROPERTY"));
        p.FixedLabels.Add((p.ArchiveButtonText, "OTHER", "ACHIEVE"));

        // The inset of 70 keeps the content below the 54-high tab row; the other two contents use
        // the same inset.
        var history = tabs.Child("HistoryContent").Stretch(0, 70, 0, 0);
        p.HistoryContent = history.Object;
        // Shared by the Row calls, each of which moves it down by 48. The order of the calls is
        // therefore the order on screen: the first row sits at 0 and the tenth at 432.
        float y = 0;
        Text Row(string n, string key)
        {
            Fixed(history, n + "Label", 20, y, 280, "OTHER", key);
            var v = AccountLayout.Label(history, n, 300, y, 300, 34, T.FontSizeNormal).Get<Text>();
            y += 48;
            return v;
        }
        p.JoinDate = Row("JoinDate", "PLAYER_SINCE");
        p.LastLogin = Row("LastLogin", "LAST_LOGIN");
        p.TotalFriend = Row("TotalFriend", "FRIENDS");
        p.WinCount = Row("WinCount", "WINNING");
        // Needed because FillLabels puts a size tag around the win percentage, which would
        // otherwise show as plain text.
        p.WinCount.RichText = true;
        p.HighestJackpot = Row("HighestJackpot", "HIGHEST_JACKPOT");
        p.TournamentWinCount = Row("TournamentWinCount", "TOURNAMENT_WON");
        p.MostWinCoinCount = Row("MostWinCoinCount", "MOSTWINCOIN");
        p.InstantWinCount = Row("InstantWinCount", "INSTANTWIN");
        p.DragonWinCount = Row("DragonWinCount", "DRAGONWIN");
        p.HighestLeague = Row("HighestLeague", "HIGHEST");

        var property = tabs.Child("PropertyContent").Stretch(0, 70, 0, 0);
        p.PropertyContent = property.Object;
        // The mask clips its children to a 610 by 260 window, so shelf pages lying outside it are
        // not drawn. The clear image gives the mask a shape without painting anything.
        var viewport = property.Child("Viewport").Anchor(0, 0).Pivot(0, 0).Size(610, 260).Image(Color.Clear).Add<Mask>();
        p.PropertyPanel = viewport.Child("PropertyPanel").Anchor(0, 0).Pivot(0, 0).Size(610, 260).Object;
        p.PropertyNameNotification = AccountLayout.Label(property, "PropertyNameNotification", 20, 100, 570, 36, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        p.PropertyNotification = AccountLayout.Label(property, "PropertyNotification", 20, 140, 570, 36, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        var dots = property.Child("PageIndicator").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 280).Size(300, 24);
        // Eight dots cover 48 properties at six a page. InitializeProperty lights only as many as
        // there are pages, and pages past the eighth have no dot.
        for (int i = 0; i < 8; i++)
        {
            var dot = dots.Child("Dot" + i).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(i * 32, 0).Size(18, 18).Image(Color.White, 9, false);
            p.PageIndicator.Add(dot.Get<Image>());
            dot.Active(false);
        }
        // Property and achievement contents start hidden, leaving history as the open tab.
        // SelectTab changes this later.
        property.Active(false);

        var archive = tabs.Child("ArchiveContent").Stretch(0, 70, 0, 0);
        p.ArchiveContent = archive.Object;
        p.AchievementTabContents = AchievementPageNavigation.Build(archive, "AchievementTabContents", 55, 0);
        p.ArchiveNameNotification = AccountLayout.Label(archive, "ArchiveNameNotification", 20, 100, 570, 36, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        p.ArchiveNotification = AccountLayout.Label(archive, "ArchiveNotification", 20, 140, 570, 36, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        archive.Active(false);

        p.LoadingCircle = AccountLayout.LoadingCircle(card);
        return root.Object;
    }
}
