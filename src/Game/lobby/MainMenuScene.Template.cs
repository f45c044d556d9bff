/*
 * Lays out the main menu in code and connects it to its MainMenuScene component. Build creates the
 * root and the component first, then adds the top bar, jackpot, play-now area, side buttons,
 * bottom row, event views, guest panel, preset editor and loading sign. Along the way it stores
 * references in the component's fields and binds the buttons to its handlers. Texts and icons that
 * depend on the player or the server get only starting values here; Start, SetPlayNow and the
 * reply handlers fill them in later.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

public sealed partial class MainMenuScene
{
    /// <summary>Builds the main menu's objects (the scene "MainMenuScene").</summary>
    public static void Build(World world)
    {
        var root = UiBuilder.Create(world, null, SceneName, LobbyLook.Theme).Stretch();
        root.Image(LobbyLook.Felt);
        // Added before the children are built, because they bind to this component's handlers and
        // are kept in its fields.
        var menu = root.Object.AddComponent<MainMenuScene>();
        BGMPlayer.Attach(root.Object, GameSounds.LobbyMusic);
        menu.topMenu = TopMenuView.Build(root, out menu.PlayerProfile, withExtraMenu: true);

        // The jackpot counter under the bar.
        var jackpot = JackpotView.BuildTemplate(world, root.Object);
        // Positions count downwards from the top: y 0 is the top edge, so BarHeight + 10 leaves
        // ten units below the bar, and things anchored at the bottom use negative offsets.
        jackpot.Rect.Anchor(new(0.5f, 0));
        jackpot.Rect.Pivot = new(0.5f, 0);
        jackpot.Rect.AnchoredPosition = new(0, TopMenuView.BarHeight + 10);
        menu.jackpotView = jackpot.GetComponent<JackpotView>()!;

        // These helpers need topMenu to be set already, since BuildBottomRow hands it the
        // limited-offer tile.
        BuildPlayNow(root, menu);
        BuildSideButtons(root, menu);
        BuildBottomRow(root, menu);
        // The event buttons and badges sit over the menu.
        SpecialEventView.Attach(root.Object);
        // The hot-time banner in the free column under the featured event, its terms below it, clear of every button
        // and panel: it asks for the hot time when shown and hides itself when none runs.
        var hotTime = world.Instantiate(world.Resources.LoadTemplate(Hottime.TemplatePath) ?? throw new InvalidOperationException("No hot-time banner template"), root.Object);
        var spot = SpecialEventView.UnderFeatured;
        // Anchor and pivot are both the top-left corner, so the spot is where the banner's own
        // top-left corner lands.
        hotTime.Rect.Anchor(new(0, 0));
        hotTime.Rect.Pivot = new(0, 0);
        hotTime.Rect.AnchoredPosition = new(spot.X, spot.Y);
        hotTime.Rect.SizeDelta = new(Hottime.Width, Hottime.Height);
        // Activated last, so the banner first shows at its final place and size.
        hotTime.SetActive(true);

        // The panel's lower edge is 112 above the bottom. The bottom row reaches up to 12 + 84 =
        // 96, which leaves a gap of 16.
        var guest = root.Child("GuestSignupPanel").Anchor(0, 1).Pivot(0, 1).Pos(24, -112).Size(260, 96).Panel().Keep(out menu.guestSignupPanel);
        guest.Child("Caption").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 8).Size(240, 30).Label("", 18).Keep(out menu.signupFreeCoinsText);
        // A long translation shrinks to stay on one line of the 240 by 30 box, and the maximum of
        // 18 stops a short one from growing.
        menu.signupFreeCoinsText.Wrap = false;
        menu.signupFreeCoinsText.BestFit = true;
        menu.signupFreeCoinsText.MaxFontSize = 18;
        guest.Child("Amount").Anchor(0, 1).Pivot(0, 1).Pos(12, -10).Size(110, 44).Label("", 30, color: LobbyLook.Gold, bold: true).Keep(out menu.signupText);
        guest.Child("SignUpButton").Anchor(1, 1).Pivot(1, 1).Pos(-12, -10).Size(120, 44).LobbyButton("LABELS", "MENU_SIGN_UP", menu.OnSignUpEventClick, LobbyLook.SmallButton);
        // Stays hidden until OnGetUserData finds the login type "Guest".
        menu.guestSignupPanel.SetActive(false);

        menu.editPlayNowPanel = EditPlayNowPanel.Build(root, menu);

        // GetAllRoomParams shows this sign and OnGetAllRoomParams hides it. It is no raycast
        // target, so it does not take clicks from what lies beneath.
        var loading = root.Child("Loading").Anchor(0.5f, 0.5f).Pos(0, 150).Size(220, 40).Image(GameTheme.Shade(0.5f), 20, raycastTarget: false).Keep(out menu._loading);
        loading.Child("Text", t => t.Stretch().Label("…", 22, color: LobbyLook.Gold));
        menu._loading.SetActive(false);
    }

    static void BuildPlayNow(UiBuilder root, MainMenuScene menu)
    {
        var area = root.Child("PlayNow").Anchor(0.5f, 0.5f).Pos(40, 30).Size(460, 300);
        area.Child("PlayNowGirlImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0).Size(180, 120).Image(GameSprites.Get(GameSprites.PlayNowFan), raycastTarget: false)
            .Keep(out menu.PlayNowGirlImage);
        // The button gets no caption of its own, because caption, stake and two icons are placed
        // on it as separate children.
        var button = area.Child("PlayNowButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(420, 150)
            .LobbyButton(null, menu.GoToPlayScene, LobbyLook.GoldButton);
        button.Child("Caption").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 14).Size(400, 60).Label("", 48, color: GameTheme.Ink, bold: true).Localize("LABELS", "MENU_PLAY_NOW");
        button.Child("playNowMoneyText").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(-30, -16).Size(200, 44).Label("", 34, color: GameTheme.Ink, bold: true).Keep(out menu.playNowMoneyText);
        // Both icons start with a default picture; SetPlayNow swaps in the one that matches the
        // preset.
        button.Child("playNowSpeedIcon").Anchor(0, 1).Pivot(0, 1).Pos(24, -18).Size(44, 44).Image(LobbySprites.Normal, raycastTarget: false).Keep(out menu.playNowSpeedIcon);
        button.Child("playNowMissionIcon").Anchor(0, 1).Pivot(0, 1).Pos(76, -18).Size(44, 44).Image(LobbySprites.Mission, raycastTarget: false).Keep(out menu.playNowMissionIcon);
        // Anchored at the area's right edge but with its pivot on the left, the button starts 10
        // inside the area and sticks out 90 of its 100 width.
        area.Child("EditButton").Anchor(1, 1).Pivot(0, 1).Pos(-10, -60).Size(100, 46).LobbyButton("LABELS", "MENU_EDIT", menu.OnEditButtonClick, LobbyLook.SmallButton);
    }

    static void BuildSideButtons(UiBuilder root, MainMenuScene menu)
    {
        // Four buttons of 62 and three gaps of 14 take 290 of the 300 height, so a fifth needs a
        // taller column.
        var col = root.Child("SideButtons").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(24, 10).Size(240, 300).Vertical(14, controlHeight: true);
        col.Child("FindRoomButton").LayoutSize(preferredHeight: 62).LobbyButton("LABELS", "MENU_ROOM_LIST", menu.GoToFindRoomScene);
        col.Child("CreateRoomButton").LayoutSize(preferredHeight: 62).LobbyButton("LABELS", "MENU_CREATE_ROOM", menu.OnCreateRoomClick);
        col.Child("TournamentButton").LayoutSize(preferredHeight: 62).LobbyButton("LABELS", "MENU_TOURNAMENT", menu.GoToTournamentScene);
        // The with expression makes a copy at size 24, so the other gold buttons keep their 30.
        col.Child("StoreButton").LayoutSize(preferredHeight: 62).LobbyButton("LABELS", "MENU_BUY_COINS", menu.GoToStoreScene, LobbyLook.GoldButton with { FontSize = 24 });
    }

    /// <summary>
    /// The width is exact: eleven tiles of 94 and ten gaps of 4 make 1034 + 40 = 1074. Another tile
    /// needs a wider row or narrower tiles.
    /// </summary>
    static void BuildBottomRow(UiBuilder root, MainMenuScene menu)
    {
        // Eleven tiles fit between the guest panel's column and the event column when the limited offer shows.
        var row = root.Child("BottomButtons").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -12).Size(1074, 84).Horizontal(4, alignment: TextAnchor.MiddleCenter, controlHeight: true);
        // Each feature has its own coloured tile and picture, so the row reads at a glance.
        void Btn(string name, string icon, string key, Action onClick)
        {
            // One icon name selects both the tile background and the picture, so a new button
            // needs both sprites.
            var style = new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get(GameSprites.MenuTile(icon))), GameTheme.Cream, 16, Bold: true);
            var b = row.Child(name).LayoutSize(preferredWidth: 94).Size(94, 84).LobbyButton(null, onClick, style);
            b.Child("Icon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 4).Size(48, 48).Image(GameSprites.Get(GameSprites.MenuIcon(icon)), raycastTarget: false);
            // Anchored to both bottom corners, the caption follows the tile's width and only its
            // height is fixed.
            b.Child("Text").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -6).Height(24).Label("", 16, color: GameTheme.Cream, bold: true).Localize("LABELS", key);
        }
        Btn("DailySpinButton", "Spin", "MENU_SPIN", menu.DailySpin_Click);
        Btn("DailyLoginButton", "Daily", "MENU_DAILY", menu.DailyLogin_Click);
        Btn("LeagueButton", "League", "MENU_LEAGUE", menu.OnLeagueLounge);
        Btn("VIPButton", "Vip", "MENU_VIP", menu.OnVIPLoungeClick);
        Btn("FreeCoinButton", "FreeCoins", "MENU_FREE_COINS", menu.FreeCoin_Click);
        Btn("NewsButton", "News", "MENU_NEWS", menu.OnNewsButtonClick);
        Btn("ZodiButton", "Zodi", "MENU_ZODI", menu.OnZodiClick);
        Btn("CardPackButton", "CardPacks", "MENU_CARD_PACKS", menu.OnClickCardPack);
        Btn("SpecialOfferButton", "Offer", "MENU_OFFER", menu.clickSpecailOffer);
        Btn("LimitedOfferButton", "Limited", "MENU_LIMITED", menu.OnLimitedOfferClick);
        // The tile is found by its name, so this must come after the tile is built and change
        // along with that name.
        menu.topMenu.limitedOfferButtonRoot = row.Object.Find("LimitedOfferButton");
        Btn("InviteButton", "Invite", "MENU_INVITE", menu.OnInvitePopup);
    }
}
