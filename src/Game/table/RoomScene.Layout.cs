/*
 * Builds the table screen as a tree of UI objects in code and stores the built views in
 * RoomScene's fields, which the countdown, leave and notice code then use. Register ties the scene
 * name to Build and adds the templates for cards, popups and table play. Build adds the RoomScene
 * component first, because the helpers fill its fields and bind its methods as button handlers.
 * Seats, deal area, centre panels, bubbles and arrangement board follow, then the remaining
 * widgets. The steps depend on their order: the conversation popup needs seat 0 to exist, and the
 * animation gets the board only once that is built.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class RoomScene
{
    /// <summary>The drawing order of the table's overlays (the guide, the tips): above the table and its picker, below the popups.</summary>
    internal const int OverlayOrder = 70;

    /// <summary>The drawing order of a tournament's decision to go on: above the table, its overlays and the result window it
    /// asks about, below the notice that follows leaving.</summary>
    internal const int DecisionOrder = 75;

    /// <summary>The drawing order of the table's own notices (the time-out and the leave notice): they answer what happened in the
    /// presentation, so they lie above all of the table.</summary>
    internal const int NoticeOrder = 80;

    /// <summary>Seat panels' top-left corners, view seat 0 (the player) bottom left, then left, top and right.</summary>
    public static readonly (float X, float Y)[] SeatPositions = [(20, 590), (20, 245), (535, 10), (1050, 245)];

    /// <summary>Registers the table scene and the templates it builds from; call once per world.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, Build);
        for (int i = 0; i < 4; i++)
        {
            // The lambda needs its own copy: a for loop has one variable for all its passes, so
            // capturing i would hand 4 to all four templates when they are built later.
            int seat = i;
            world.Resources.RegisterTemplate("Prefabs/CompareCard" + seat, (w, parent) => CompareCardLayout.Build(w, parent, seat));
        }
        world.Resources.RegisterTemplate("Popups/" + SendingPopup.PopupName, SendingPopup.BuildTemplate);
        TablePlayTemplates.Register(world);
    }

    /// <summary>Builds the table screen in code; the root is activated last, once every view is wired.</summary>
    public static void Build(World world)
    {
        var root = UiBuilder.Create(world, null, SceneName).Active(false);
        root.Image(TableLook.Felt, raycastTarget: false);
        // The felt below is inset 10 more on all four sides (36 to 46, 60 to 70, 14 to 24), so the
        // rim shows around it as a band 10 wide. Change both lines together to keep the band even.
        root.Child("Rim").Stretch(36, 60, 36, 14).Image(TableLook.Rim, 190, raycastTarget: false);
        root.Child("Felt").Stretch(46, 70, 46, 24).Image(TableLook.FeltInner, 180, raycastTarget: false);
        root.Child("Glow").Stretch(260, 200, 260, 160).Image(GameTheme.Glow(0.04f), 160, raycastTarget: false);

        root.Add<RoomScene>(out var room);
        BGMPlayer.Attach(root.Object, GameSounds.TableMusic);
        BuildTopBar(root, room);

        for (int i = 0; i < 4; i++)
        {
            var (x, y) = SeatPositions[i];
            room.Players[i] = PlayerObject.Build(root, i, x, y);
            // PlayerObjects holds the parent of the player's object, not the object itself, so
            // hiding or moving an entry also affects whatever else lies under that parent.
            room.PlayerObjects[i] = room.Players[i].GameObject.Parent;
        }

        // The state manager and the animation sit on the same object and are linked by hand. The
        // animation is not complete here: its arrangeCard and _cardCreatorArrange are set further
        // down, after the board is built.
        var deal = root.Child("Deal").Stretch();
        deal.Add<RoomStateManager>(out var states);
        deal.Add<RoomAnimation>(out var animation);
        deal.Child("Cards").Stretch().Keep(out GameObject container);
        animation._canvasParent = container;
        animation.stateManager = states;
        room.roomAnimation = animation;
        room.roomStateManager = states;

        BuildCentre(root, room);
        BuildBubbles(root, room);
        room.Players[0].conversationPopup = ConversationPopup.Build(root);

        // The images wait hidden at the origin; GiveDecorationItem moves them to the sender's seat
        // before it shows them. The loop follows the array's length, so a larger pool needs no
        // change here.
        for (int i = 0; i < room.DecorationAnimationObject.Length; i++)
            room.DecorationAnimationObject[i] = root.Child("DecorationFlight" + i).At(0, 0, 34, 34)
                .Image(Color.White, raycastTarget: false).Active(false).Get<Image>();

        var board = ArrangeCard.Build(root);
        // Room and animation must hold the same board: the countdown highlights and times out the
        // room's reference, while the animation works through its own.
        room.arrangeCard = board;
        animation.arrangeCard = board;
        animation._cardCreatorArrange = board.cardCreator;

        BuildWidgets(root, room);
        BuildNoticeWidgets(root, room);
        ResultTemplates.AttachTo(room);
        root.Object.SetActive(true);
    }

    /// <summary>
    /// Builds more than the top row: also the mission panel, the hot-time plate, the re-sort, chat
    /// and invite buttons and the tournament logos. The row is laid out with gaps of 8: exit ends
    /// at 10 + 100 = 110, change starts at 118 and ends at 248, the info panel starts at 256.
    /// Widening one means shifting those to its right.
    /// </summary>
    static void BuildTopBar(UiBuilder root, RoomScene room)
    {
        // The button gets no caption of its own because its two faces are children.
        // OnExitRoomButtonClick swaps them, so that one shows while the other is hidden.
        var exit = root.Child("ExitButton").At(10, 10, 100, 42).Button(null, room.OnExitRoomButtonClick, TableLook.Button);
        exit.Child("Normal").Stretch().Label(Text("EXIT"), TableLook.Normal, bold: true).Keep(out GameObject exitNormal);
        exit.Child("Reserved").Stretch().Image(GameTheme.Amber, 10, raycastTarget: false).Keep(out GameObject exitReserved)
            .Child("Text").Stretch().Label(Text("RESERVE"), TableLook.Small, bold: true).Keep(out Text reserveExit);
        // This face is state as well as looks: ExitReserved reads whether it is active, and
        // CheckExitRoom sends a leave request when it is. Left active here, a new table would
        // start with an exit already reserved.
        exitReserved.SetActive(false);
        room.exitButton = exit.Object; room.exitRoom = exitNormal; room.exitActive = exitReserved; room.reserveExitTxt = reserveExit;

        var change = root.Child("ChangeRoomButton").At(118, 10, 130, 42).Button(null, room.ChangeRoom_Click, TableLook.Button);
        change.Child("Normal").Stretch().Label(Text("CHANGE_TABLE"), TableLook.Small, bold: true).Keep(out GameObject changeNormal);
        change.Child("Reserved").Stretch().Image(GameTheme.Amber, 10, raycastTarget: false).Keep(out GameObject changeReserved)
            .Child("Text").Stretch().Label(Text("RESERVE"), TableLook.Small, bold: true).Keep(out Text reserveChange);
        // Here the face only mirrors the reserveChangeRoom flag, which is what CheckChangeRoom
        // tests, so code that changes one must change the other.
        changeReserved.SetActive(false);
        room.changeRoomBtn = change.Object; room.changeRoom = changeNormal; room.changeRoomActive = changeReserved; room.reserveChangeRoomTxt = reserveChange;

        var info = root.Child("RoomInfo").At(256, 10, 270, 42).Image(TableLook.PanelDark, 10, raycastTarget: false);
        room.roomInfoPanel = info.Object;
        info.Child("Bet").At(8, 0, 80, 42).Label("", TableLook.Normal, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep<Text>(out room.roomBetText);
        info.Child("SpeedIcon").At(90, 13, 16, 16).Image(Color.White, 8, raycastTarget: false).Keep<Image>(out room.speedIcon);
        info.Child("Speed").At(110, 0, 72, 42).Label("", TableLook.Small, TextAnchor.MiddleLeft).Keep<Text>(out room.speedText);
        info.Child("MissionIcon").At(184, 13, 16, 16).Image(Color.White, 8, raycastTarget: false).Keep<Image>(out room.missionIcon);
        info.Child("Mission").At(204, 0, 66, 42).Label("", TableLook.Small, TextAnchor.MiddleLeft).Keep<Text>(out room.missionText);
        info.Child("Lock").At(250, 2, 16, 16).Image(TableLook.Gold, 3, raycastTarget: false).Keep(out GameObject lockIcon).Active(false);
        room.lockIcon = lockIcon;

        // Uses the same insets as the felt, so the tint covers the felt exactly and leaves the rim
        // uncovered.
        root.Child("VipBG").Stretch(46, 70, 46, 24).Image(GameTheme.Premium.WithAlpha(0.3f), 180, raycastTarget: false).Keep(out GameObject vip).Active(false);
        room.vipBG = vip;
        root.Child("Logo").At(540, 300, 200, 60).Label(GameInfo.ProductName.ToUpperInvariant(), TableLook.Title, color: GameTheme.Glow(0.08f), bold: true).Verbatim().Keep(out GameObject logo);
        room.logo = logo;

        var mission = root.Child("MissionPanel").At(256, 58, 270, 58).Image(TableLook.PanelDark, 10, raycastTarget: false).Active(false);
        room._missionPanel = mission.Object;
        // Records the resting place as built, so it must come after At; if the panel's position is
        // changed above, the home follows by itself.
        room.missionPanelHome = mission.Object.Rect.AnchoredPosition;
        // The icon starts on the first entry, so MissionIcons must hold at least one sprite or the
        // build throws.
        mission.Child("Icon").At(6, 9, 40, 40).Image(TableIcons.MissionIcons[0], raycastTarget: false).Keep<Image>(out room.missionInfoIcon);
        // The spread makes a separate collection, so replacing entries in the room's list leaves
        // the shared TableIcons set unchanged.
        room.missionInfoIconResList = [.. TableIcons.MissionIcons];
        mission.Child("Hand").At(52, 2, 150, 24).Label("", TableLook.Small, TextAnchor.MiddleLeft).Keep<Text>(out room._missionHand);
        mission.Child("Name").At(52, 28, 150, 26).Label("", TableLook.Normal, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep<Text>(out room._missionName);
        mission.Child("Multiplier").At(206, 8, 58, 42).Label("", TableLook.Large, color: TableLook.Gold, bold: true).Keep<Text>(out room._multiplier);

        // Under the mission panel, clear of the top seat and of the cards compared in the middle.
        var hot = root.Child("HotTimeMission").At(256, 120, 80, 28).Image(GameTheme.HotTime, 10, raycastTarget: false).Active(false);
        GameTheme.HotTimePlate(hot).Child("Text").Stretch().Label("", TableLook.Normal, bold: true).Keep<Text>(out room.hotTimeMultiText);
        room.missionHotTime = hot.Object;

        // Under the guide button, in the free column between the top and the right opponent's cards.
        var resort = root.Child("ReSortButton").At(962, 58, 86, 42).Button(null, room.Resort, TableLook.Button).Active(false);
        // The button starts hidden. Once the player's arrangement is done, FixedUpdate passes
        // SetResortVisible true while more than 5 seconds remain on the dial, and false from 5
        // down.
        resort.Child("Text").Stretch(4, 0, 4, 0).Label("", TableLook.Small, bold: true).Keep<Text>(out room.reSortText);
        TableLook.OneLine(room.reSortText, TableLook.Small);
        room.reSortBtn = resort.Object;

        var chat = root.Child("ChatButton").At(20, 545, 100, 38).Button(null, room.Chat_Click, TableLook.Button);
        chat.Child("Text").Stretch().Label(Text("CHAT"), TableLook.Small, bold: true);
        room.chatBtn = chat.Object;
        var invite = root.Child("InviteButton").At(128, 545, 100, 38).Button(null, room.Invite_Click, TableLook.Button);
        invite.Child("Text").Stretch().Label(Text("INVITE"), TableLook.Small, bold: true);
        // This appends to a list instead of setting a field, so building twice on the same room
        // would leave two entries.
        room.inviteObjs.Add(invite.Object);

        for (int i = 0; i < 4; i++)
        {
            var logoAt = root.Child("TournamentLogo" + i).At(590, 300 + i, 100, 30).Label("", TableLook.Small).Active(false);
            room.tournamentLogo[i] = logoAt.Object;
        }
    }

    /// <summary>
    /// The countdown and wait panels share the top edge 170 and the centre x = 640 (470 + 340 / 2
    /// and 420 + 440 / 2), so they cover each other if both are active. FixedUpdate therefore hides
    /// one before it shows the other.
    /// </summary>
    static void BuildCentre(UiBuilder root, RoomScene room)
    {
        var countdown = root.Child("Countdown").At(470, 170, 340, 58).Image(TableLook.PanelDark, 16, raycastTarget: false).Active(false);
        // This is the main dial that SetTimerAlpha(val, max) draws on. As a child of the countdown
        // panel it disappears with it, even though its time is still being set.
        room.timer = ArrangeCard.BuildDial(countdown.Child("Timer").At(8, 8, 96, 42));
        countdown.Child("Text").At(112, 0, 222, 58).Label("", TableLook.Normal, color: Color.White, bold: true).Keep<Text>(out room.timerText);
        room.countdown = countdown.Object;

        var wait = root.Child("WaitPanel").At(420, 170, 440, 58).Image(TableLook.PanelDark, 16, raycastTarget: false).Active(false);
        wait.Child("Text").Stretch(10, 0, 10, 0).Label("", TableLook.Normal, color: Color.White, bold: true).Keep<Text>(out room.waitText);
        room.waitPanel = wait.Object;
    }

    static void BuildBubbles(UiBuilder root, RoomScene room)
    {
        (float X, float Y)[] at = [(0, 0), (20, 362), (535, 126), (1050, 362)];
        // Entry 0 of the positions is only a filler that lets the view seat index be used
        // directly; DummyChatText[0] is not set here. The bubbles repeat the x of SeatPositions
        // and lie 116 or 117 below the seat's top (10 to 126, 245 to 362), so moving a seat means
        // moving its bubble too.
        for (int i = 1; i < 4; i++)
        {
            // The bubble and its text are one object, so showing the text shows the bubble.
            root.Child("ChatBubble" + i).At(at[i].X, at[i].Y, 210, 70).Image(Color.White, 12, raycastTarget: false)
                .Label("", TableLook.Small, TextAnchor.MiddleCenter, Color.Black).Keep(out Text text).Active(false);
            room.DummyChatText[i] = text;
        }
    }

    /// <summary>
    /// The components are added before their children are built, since Keep writes the views
    /// straight into the component's fields. The popups are switched off only after their contents
    /// are in place.
    /// </summary>
    static void BuildWidgets(UiBuilder root, RoomScene room)
    {
        var badge = root.Child("Connection").At(1100, 12, 170, 36);
        badge.Add<InRoomConnectingView>(out var view);
        badge.Child("Normal").At(0, 8, 20, 20).Image(GameTheme.Online, 10, raycastTarget: false).Keep<Image>(out view.normalIcon);
        badge.Child("Weak").At(0, 8, 20, 20).Image(GameTheme.Warning, 10, raycastTarget: false).Keep<Image>(out view.weakIcon);
        // The three icons share one spot and the two texts another, so two states shown together
        // would overlap. The clear image is there to carry the text: switching its object switches
        // the words with it.
        badge.Child("WeakText").At(26, 0, 144, 36).Image(Color.Clear, raycastTarget: false).Keep<Image>(out view.weakTextImage)
            .Child("Text").Stretch().Label("", TableLook.Small, TextAnchor.MiddleLeft, GameTheme.Warning, bold: true).Keep<Text>(out view.weakText);
        badge.Child("Unstable").At(0, 8, 20, 20).Image(GameTheme.LossText, 10, raycastTarget: false).Keep<Image>(out view.unstableIcon);
        badge.Child("UnstableText").At(26, 0, 144, 36).Image(Color.Clear, raycastTarget: false).Keep<Image>(out view.unstableTextImage)
            .Child("Text").Stretch().Label("", TableLook.Small, TextAnchor.MiddleLeft, GameTheme.LossText, bold: true).Keep<Text>(out view.unstableText);
        room.inRoomConnectingView = view;

        // Takes exactly the rectangle of RoomInfo (256, 10, 270, 42) and starts hidden; showing it
        // calls for hiding the other.
        var info = root.Child("TournamentInfo").At(256, 10, 270, 42).Image(TableLook.PanelDark, 10, raycastTarget: false);
        info.Add<TournamentInfo>(out var tournament);
        info.Child("Round").At(6, 0, 90, 42).Label("", TableLook.Small, TextAnchor.MiddleLeft).Keep<Text>(out tournament.roundText);
        info.Child("Bet").At(98, 0, 100, 42).Label("", TableLook.Small, TextAnchor.MiddleLeft, TableLook.Gold).Keep<Text>(out tournament.baseBetText);
        info.Child("Coin").At(200, 0, 66, 42).Label("", TableLook.Small, TextAnchor.MiddleLeft).Keep<Text>(out tournament.coinText);
        info.Active(false);
        room.tournamentInfo = tournament;

        var message = InRoomMessageBox.Build(root, "InRoomMessageBox", new Rect(390, 232, 500, 60), 0.75f, TableLook.Normal, 10, 3);
        room.inRoomMessageBox = message;

        // Unlike the decorative images, this shade does not turn off its raycast target, so it
        // catches presses meant for the table beneath while the popup is open. The leave notice is
        // built the same way.
        var timeOut = root.Child("TimeOutPopup").Stretch().Image(GameTheme.Shade(0.6f)).Order(NoticeOrder);
        timeOut.Add<TimeOutPopup>(out var popup);
        var panel = timeOut.Child("Panel").At(390, 230, 500, 240).Panel(new PanelStyle(GameTheme.PanelFill, CornerRadius: 18));
        panel.Child("Text").At(20, 20, 460, 120).Label("", TableLook.Normal).Keep<Text>(out popup.contentText);
        panel.Child("Exit").At(40, 160, 190, 56).Button(Text("EXIT"), popup.OnExitClick, TableLook.Button);
        panel.Child("Wait").At(270, 160, 190, 56).Button(Text("TIME_OUT_WAIT", "POPUPS"), popup.OnWaitClick, TableLook.Button);
        timeOut.Active(false);
        room.timeOutPopup = popup;

        var leave = root.Child("LeaveNoticePopup").Stretch().Image(GameTheme.Shade(0.6f)).Order(NoticeOrder);
        leave.Add<LeaveNoticePopup>(out var notice);
        var box2 = leave.Child("Panel").At(390, 240, 500, 220).Panel(new PanelStyle(GameTheme.PanelFill, CornerRadius: 18));
        box2.Child("Text").At(20, 20, 460, 110).Label("", TableLook.Normal).Keep<Text>(out notice.contentText);
        // Centred in the panel: 155 + 190 / 2 = 250, half of its width of 500.
        box2.Child("OkButton").At(155, 146, 190, 56).Button(Text("OK"), notice.OnClick, TableLook.Button);
        leave.Active(false);
        room.leavePopup = notice;

        // The tips: a "?" button beside the room's labels opens the panel, which the player may turn off for good.
        // Open, it is an overlay of the table: its shade lies over the whole table until OK closes it.
        var tips = root.Child("GameTips").Stretch();
        // The component sits on the outer object, which stays active; only the shade inside is
        // shown and hidden. The tips can therefore be reopened through the component while the
        // panel is closed.
        tips.Add<GameTips>(out var gameTips);
        room.gameTips = gameTips;
        var tipsShade = tips.Child("TipsBG").Stretch().Image(GameTheme.Shade(0.6f)).Order(OverlayOrder).Active(false);
        gameTips.tipsBG = tipsShade.Object;
        var tipsPanel = tipsShade.Child("Panel").At(380, 120, 520, 250).Panel(new PanelStyle(GameTheme.PanelDark.WithAlpha(0.95f), CornerRadius: 16));
        tipsPanel.Child("Title").At(20, 12, 480, 36).Label(Text("INROOM_TIPS_TITLE", "TOOLTIPS"), TableLook.Normal, color: TableLook.Gold, bold: true).Keep<Text>(out gameTips.tipsTitle);
        tipsPanel.Child("Content").At(20, 54, 480, 120).Label(Text("INROOM_TIPS_CONTENT", "TOOLTIPS"), TableLook.Small, TextAnchor.UpperLeft).Keep<Text>(out var content);
        content.Wrap = true;
        gameTips.tipsContent = content;
        // The label is built empty and kept in tipsHideBtn, so its wording can be set later
        // without rebuilding the button.
        tipsPanel.Child("HideButton").At(20, 186, 300, 48).Button(null, gameTips.OnHideTips, TableLook.Button)
            .Child("Text").Stretch().Label("", TableLook.Small, bold: true).Keep<Text>(out gameTips.tipsHideBtn);
        tipsPanel.Child("CloseButton").At(340, 186, 160, 48).Button(Text("OK"), () => gameTips.gameTipsShow(false), TableLook.Button);
        // The toggle reads the shade's actual state at the press instead of keeping a flag, so it
        // stays right after OK has closed the panel. It hangs on the root, outside the shade, and
        // so remains visible when the tips are hidden.
        root.Child("TipsButton").At(1046, 10, 42, 42).Button("?", () => gameTips.gameTipsShow(!tipsShade.Object.ActiveSelf), TableLook.Button);
        room.inRoomGuide = InRoomGuide.Build(root);
    }
}
