/*
 * Builds the room list's object tree in code and wires its buttons and inputs to the scene and to
 * RoomBetPanel. Build makes the top menu and info strip, loads the three templates, then fills one
 * body area with two views: the play-now cards and the bet wheel with its rooms. The templates
 * must be registered first, or Build throws. The views start in opposite states, and
 * RoomBetPanel.SwitchRoomType flips both. Rows and bet cards are not made here; the panel adds
 * them when server replies arrive.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

public sealed partial class RoomListScene
{
    public const string RoomBetTemplatePath = "Prefabs/RoomBet";
    public const string RoomTemplatePath = "Prefabs/Room";
    public const string CardTemplatePath = "Prefabs/NewRoomClick";
    /// <summary>
    /// Here this only gives the wheel's panel a starting height; SetUpWheel later replaces it with
    /// the total height of the rows, measured from the first row itself.
    /// </summary>
    public const float BetRowHeight = 64;

    /// <summary>Builds the room list's objects (the scene "RoomListScene").</summary>
    public static void Build(World world)
    {
        var root = UiBuilder.Create(world, null, SceneName, LobbyLook.Theme).Stretch().Image(LobbyLook.Felt);
        var screen = root.Object.AddComponent<RoomListScene>();
        screen.topMenu = TopMenuView.Build(root, out screen.PlayerProfile, withExtraMenu: false);
        screen.PlayerProfile.scene = SceneName;

        var strip = root.Child("InfoStrip").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, TopMenuView.BarHeight).Height(64);
        strip.Child("BackButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(120, 50).LobbyButton("LABELS", "BAR_BACK", screen.backToMainMenu, LobbyLook.SmallButton);
        strip.Child("profileVipGrade").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(150, 0).Size(48, 48).Image(LobbyLook.Gold, 24, raycastTarget: false).Keep(out screen.profileVipGrade);
        var jackpot = JackpotView.BuildTemplate(world, strip.Object);
        screen.jackpotView = jackpot.GetComponent<JackpotView>()!;
        var spin = strip.Child("DailySpinButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-290, 0).Size(100, 50).LobbyButton("LABELS", "MENU_SPIN", screen.DailySpin_Click, LobbyLook.SmallButton)
            .CountBadge("DailySpinCount", out screen.dailySpinCountBG, out screen.dailySpinCountText);
        _ = spin;
        strip.Child("GiftButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-180, 0).Size(100, 50).LobbyButton("LABELS", "BAR_GIFTS", screen.Gift_Click, LobbyLook.SmallButton);
        strip.Child("TournamentButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-16, 0).Size(150, 50).LobbyButton("LABELS", "MENU_TOURNAMENT", screen.goToTournamentScene, LobbyLook.SmallButton);

        // The strip is 64 high and starts at the bar's lower edge, so a top inset of BarHeight +
        // 72 leaves a gap of 8 below it.
        var body = root.Child("Body").Stretch(16, TopMenuView.BarHeight + 72, 16, 16);
        var panel = body.Object.AddComponent<RoomBetPanel>();
        screen.roomBetPanel = panel;
        // The templates are checked before the views are built, because BuildCardView loads the
        // card template again and relies on it being there.
        panel.roomBetTemplate = world.Resources.LoadTemplate(RoomBetTemplatePath) ?? throw Missing(RoomBetTemplatePath);
        panel.roomTemplate = world.Resources.LoadTemplate(RoomTemplatePath) ?? throw Missing(RoomTemplatePath);
        panel.cardTemplate = world.Resources.LoadTemplate(CardTemplatePath) ?? throw Missing(CardTemplatePath);

        BuildCardView(body, screen, panel, world);
        BuildSingleRoomView(body, screen, panel);
        body.Child("switchFindRoomBtn").Anchor(1, 1).Pivot(1, 1).Size(200, 48).LobbyButton("LABELS", "LIST_SWITCH_VIEW", panel.PaymentFindRoomClick, LobbyLook.SmallButton)
            .Keep(out panel.switchFindRoomBtn);
        // Stays hidden until RoomBetPanel.setData shows or hides it by the reply's
        // OldFindRoomEnable.
        panel.switchFindRoomBtn.SetActive(false);
    }

    static InvalidOperationException Missing(string path) => new($"register {path} (LobbyRegistration.Register) before building the room list");

    static void BuildCardView(UiBuilder body, RoomListScene screen, RoomBetPanel panel, World world)
    {
        // Both views keep 56 free at the bottom, which holds the 48-high switch button with 8 to
        // spare.
        var view = body.Child("freeRoom").Stretch(0, 0, 0, 56).Keep(out panel.freeRoom);
        var filters = view.Child("Filters").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(52).Horizontal(12, alignment: TextAnchor.MiddleLeft, controlHeight: true);
        var m = filters.Child("MissionFilter").Size(200, 52).LayoutSize(200).LobbyButton(null, screen.missionClick, LobbyLook.SmallButton);
        m.Child("Icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(8, 0).Size(36, 36).Image(Color.White, 18, raycastTarget: false).Keep(out screen.missionImage);
        m.Child("Caption").Stretch(52, 0, 8, 0).Label("", 20).Keep(out screen.missionFilterText);
        var s = filters.Child("SpeedFilter").Size(200, 52).LayoutSize(200).LobbyButton(null, screen.speedClick, LobbyLook.SmallButton);
        s.Child("Icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(8, 0).Size(36, 36).Image(Color.White, 18, raycastTarget: false).Keep(out screen.speedImage);
        s.Child("Caption").Stretch(52, 0, 8, 0).Label("", 20).Keep(out screen.speedFilterText);
        screen.missionIcon = [null, LobbySprites.NoMission, LobbySprites.Mission];
        screen.speedIcon = [null, LobbySprites.Normal, LobbySprites.Fast];

        // Five columns of 200 with four gaps of 16 make the grid 1064 wide. The top inset of 64
        // clears the 52-high filter bar by 12.
        var cards = view.Child("freePanel").Stretch(0, 64, 0, 0).Grid(new Vector2(200, 196), new Vector2(16, 16), GridConstraint.FixedColumnCount, 5, alignment: TextAnchor.UpperCenter)
            .Keep(out panel.freePanel);
        // The VIP card is the first child of the grid, so RoomBetPanel.setData moves it to the end
        // after adding the bet cards.
        var vip = world.Instantiate(world.Resources.LoadTemplate(CardTemplatePath)!, cards.Object);
        vip.Name = "vipBtn";
        panel.vipBtn = vip.GetComponent<NewRoomClick>()!;
        var vipButton = vip.GetComponent<Button>()!;
        // Removal matches on the same card instance and method. If the play handler stayed on, one
        // tap would run joinGame as well as open room creation.
        vipButton.Clicked -= panel.vipBtn.GoToPlayScene;
        vipButton.Clicked += panel.vipBtn.createRoomPopup;
        panel.vipBtn.baseBetTxt!.Value = "VIP";
        // This caption lasts because the VIP card is not put in freeRoomList, whose cards get
        // player counts.
        panel.vipBtn.playerCountTxt!.Value = "Private room";
        vip.SetActive(false);
    }

    static void BuildSingleRoomView(UiBuilder body, RoomListScene screen, RoomBetPanel panel)
    {
        var view = body.Child("normalRoom").Stretch(0, 0, 0, 56).Keep(out panel.normalRoom);
        // The mask clips the rows to the wheel's frame, since the panel holding them can be taller
        // than the view and rows wrap at its two ends.
        var wheel = view.Child("Wheel").Anchors(0, 0, 0, 1).Width(260).Pivot(0, 0.5f).Image(LobbyLook.FeltDark, 16).Add<Mask>().Add<DragRelay>(out var drag);
        // Anchored to the middle so that SetUpWheel can lift its top by half the wheel: ten rows
        // of 64 make 640, and the top then sits at -320.
        wheel.Child("panel").Anchor(0.5f, 0.5f).Size(240, BetRowHeight).Keep(out panel.panel);
        // The start must reach the panel before any movement, because drag measures from the
        // position stored by dragBegin and moves rows only by the change since the last call.
        drag.Began += e => panel.dragBegin(e);
        drag.Dragged += e => panel.drag(e);
        drag.Scrolled += e => panel.scroll(e.ScrollDelta.Y);

        // The left inset of 276 is the wheel's 260 plus a gap of 16.
        var right = view.Child("Rooms").Stretch(276, 0, 0, 0);
        var tools = right.Child("Tools").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(56);
        tools.Child("playerSearchInput").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(300, 48).InputField("").Keep(out panel.playerSearchInput);
        UiBuilder.On(panel.playerSearchInput.Placeholder!.GameObject).Localize("LABELS", "LIST_PLAYER_SEARCH");
        // Searching only shows or hides rows already listed; it sends no request to the server.
        panel.playerSearchInput.ValueChanged += panel.searchPlayer;
        // The three buttons are placed from the right edge: 180 wide at 0, 180 wide at -190 and
        // 170 wide at -380, which leaves 10 between neighbours. A change of one width means moving
        // those to its left.
        tools.Child("QuickPlayButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-380, 0).Size(170, 48).LobbyButton("LABELS", "LIST_QUICK_PLAY", panel.quickPlay, LobbyLook.GoldButton with { FontSize = 22 });
        tools.Child("quickCreateRoomBtn").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-190, 0).Size(180, 48).LobbyButton("LABELS", "LIST_QUICK_CREATE", panel.quickCreateRoom)
            .Keep(out panel.quickCreateRoomBtn);
        tools.Child("CreateRoomButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(180, 48).LobbyButton("LABELS", "MENU_CREATE_ROOM", screen.createRoom, LobbyLook.SmallButton);
        var list = right.Child("RoomScroll").Stretch(0, 64, 0, 0).ScrollView(out var content);
        content.Vertical(8, new Padding(4, 4, 4, 4), controlHeight: false).Fit();
        // updateRoom instantiates room rows under this object, so it has to be the scrolled
        // content and not the scroll view around it.
        panel.roomPanel = content.Object;
        _ = list;
        right.Child("NoRooms").Stretch(40, 140, 40, 0).Label("", 26, color: GameTheme.Cream).Keep(out panel.noRoomsText);
        // Hidden at first, as an empty list means nothing before a reply; ShowNoRooms then decides
        // on each room update or search.
        panel.noRoomsText.GameObject.SetActive(false);
        // Covers the rooms until the first bet levels arrive.
        right.Child("Cover").Stretch(0, 64, 0, 0).Image(GameTheme.Shade(0.35f), 12).Add<CanvasGroup>(out panel.normalRoomCanvasGroup)
            .Child("Text", t => t.Stretch().Label("…", 28, color: LobbyLook.Gold));
        // Only this view is turned off. SwitchRoomType inverts each view separately, so if both
        // started alike they would appear and vanish together.
        panel.freeRoom.SetActive(false);
    }
}
