/*
 * Builds the room finder's screen in code and wires its buttons and fields to the components that
 * run it. Build lays out the top bar, then passes the control panel through BuildTiers,
 * BuildFilters and BuildBar, and ends with the table carousel, the failure text and the spinner.
 * BuildCard and BuildBetToggle each make one reusable object and are not called by Build. A
 * template must be registered under CardTemplatePath before Build runs, or BuildCarousel throws.
 * Positions count from the left and the top, with negative offsets used from the right and bottom
 * edges.
 */
using System.Numerics;
using Vorna.Engine.Animation;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

public sealed partial class FindRoomScene
{
    public const string CardTemplatePath = "Prefabs/TableObject";
    static readonly ButtonStyle TierButton = LobbyLook.SmallButton with { FontSize = 22 };
    /// <summary>
    /// Indexed by tier: 0 beginner, 1 expert, 2 master. The tier arrays in the builders below use
    /// the same order, so they must change together.
    /// </summary>
    static readonly Color[] TierColors = [ColorManager.beginner.color, ColorManager.expert.color, ColorManager.master.color];

    /// <summary>Builds the finder's objects (the scene "FindRoomScene").</summary>
    public static void Build(World world)
    {
        var root = UiBuilder.Create(world, null, SceneName, LobbyLook.Theme).Stretch().Image(LobbyLook.Felt);
        var screen = root.Object.AddComponent<FindRoomScene>();

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(72).Image(LobbyLook.Bar);
        bar.Child("BackButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(110, 50).LobbyButton(S("INROOM", "BACK"), screen.GoToMainMenuScene, LobbyLook.SmallButton)
            .Keep(out screen._backButtonButton);
        bar.Child("Coins").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(140, 0).Size(240, 50).Label("", 26, TextAnchor.MiddleLeft, LobbyLook.Gold, bold: true).Keep(out screen.coinText);
        var jackpot = JackpotView.BuildTemplate(world, bar.Object);
        screen.jackpotView = jackpot.GetComponent<JackpotView>()!;
        // Buttons are laid from the right edge leftwards, so the first in the list is the
        // rightmost. Each is 100 wide with a gap of 8, giving offsets -16, -124, -232 and -340.
        float x = -16;
        foreach (var (name, label, action) in new (string, string, Action)[]
                 {
                     ("StoreButton", S("STORE", "STORE_TITLE"), screen.GoToStoreScene), ("FriendsButton", S("OTHER", "FRIENDS"), screen.GoToFriendsScene),
                     ("MessageButton", S("POPUPS", "MESSAGE_TITLE"), screen.Message_Click), ("SettingsButton", S("SCENES", "MAIN_SETTING"), screen.ShowSettingsPopup),
                 })
        {
            bar.Child(name).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(x, 0).Size(100, 50).LobbyButton(label, action, LobbyLook.SmallButton);
            x -= 108;
        }

        // The panel runs from 80 to 270, just below the 72-high top bar; the carousel's top inset
        // of 276 depends on that.
        var panelObject = root.Child("ControllPanel").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 80).Height(190);
        var panel = panelObject.Object.AddComponent<ControllPanelView>();
        screen.controllPanelView = panel;
        BuildTiers(panelObject, panel);
        BuildFilters(panelObject, panel);
        panelObject.Child("CreateButton").Anchor(1, 0).Pivot(1, 0).Pos(-16, 4).Size(220, 52).LobbyButton(S("POPUPS", "CREATEROOM_TITLE"), screen.ShowCreateRoomPopup, LobbyLook.SmallButton);
        BuildBar(panelObject, panel);

        BuildCarousel(world, root, screen);

        root.Child("FindFailedText").Anchor(0.5f, 0.5f).Pos(0, 120).Size(900, 60).Label("", 28, color: Color.White).Keep(out screen.FindFailedText);
        root.Child("LoadingCircle").Anchor(0.5f, 0.5f).Pos(0, 120).Size(96, 96).Image(LoadingSpinner(), raycastTarget: false).Keep(out screen.LoadingCircle);
        // The empty path turns the object itself. 0 and 360 degrees look the same, so the loop has
        // no visible jump.
        screen.LoadingCircle.AddComponent<ClipPlayer>().AddClip(new AnimationClip("Spin").Looping().Rotation("", (0, 0), (1, 360))).Play("Spin");
    }

    /// <summary>
    /// Falls back to the key when no string exists, so a missing translation shows up as text
    /// instead of a blank button. The string is read once, while the scene is built.
    /// </summary>
    static string S(string category, string key) => StringDataManager.GetString(category, key) ?? key;

    static Sprite LoadingSpinner() => new Painter(96, 96).Ring(new Vector2(48, 48), 40, 10, LobbyLook.Gold, 0, 270).ToSprite("Images/FindRoom/Loading");

    // Three tier buttons with their room counts, the tier name marks and the bet toggle groups.
    static void BuildTiers(UiBuilder panelObject, ControllPanelView panel)
    {
        // The lambdas fill these arrays by tier index, and the assignments after the loop copy
        // them to the panel's fields, so the builder must run each lambda before then.
        Text[] labels = new Text[3], counts = new Text[3];
        Action[] clicks = [() => panel.OnBeginnerButtonClick(true), () => panel.OnExpertButtonClick(true), () => panel.OnMasterButtonClick(true)];
        // Object names lag one tier behind the handlers: IntermediateButton calls
        // OnExpertButtonClick and ExpertButton calls OnMasterButtonClick. The panel's button text
        // fields follow the object names.
        string[] names = ["BeginnerButton", "IntermediateButton", "ExpertButton"];
        for (int i = 0; i < 3; i++)
        {
            int tier = i;
            panelObject.Child(names[i]).Anchor(0, 0).Pivot(0, 0).Pos(16 + i * 212, 4).Size(204, 52).LobbyButton(null, clicks[i], TierButton)
                .Child("Label", l => l.Anchors(0, 0, 0.66f, 1).Label("", 22, TextAnchor.MiddleRight, Color.White, bold: true).Keep(out labels[tier]))
                .Child("Count", c => c.Anchors(0.68f, 0, 1, 1).Label("(0)", 20, TextAnchor.MiddleLeft, LobbyLook.Gold).Keep(out counts[tier]));
        }
        (panel.BeginnerButtonText, panel.InterButtonText, panel.ExpertButtonText) = (labels[0], labels[1], labels[2]);
        (panel.BRoomCnt, panel.IRoomCnt, panel.ERoomCnt) = (counts[0], counts[1], counts[2]);

        var row = panelObject.Child("BetRow").Anchor(0, 0).Pivot(0, 0).Pos(16, 64).Size(560, 48).Image(LobbyLook.FeltDark, 12, raycastTarget: false);
        // The three marks share one place and the three groups another, so only one tier's pair
        // can be shown at a time without overlap.
        Image[] marks = new Image[3];
        ToggleGroup[] groups = new ToggleGroup[3];
        string[] markNames = ["BeginnerRoomName", "ExpertRoomName", "MasterRoomName"];
        string[] groupNames = ["BeginerBetGroup", "ExpertBetGroup", "MasterBetGroup"];
        for (int i = 0; i < 3; i++)
        {
            int tier = i;
            row.Child(markNames[i], m => m.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(8, 0).Size(40, 40).Image(LobbySprites.Chips[tier], raycastTarget: false).Keep(out marks[tier]));
            row.Child(groupNames[i], g => g.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(56, 0).Size(496, 40).Add<ToggleGroup>(out groups[tier], t => t.AllowSwitchOff = true));
        }
        (panel.BeginnerRoomName, panel.ExpertRoomName, panel.MasterRoomName) = (marks[0], marks[1], marks[2]);
        (panel.BeginerBetGroup, panel.ExpertBetGroup, panel.MasterBetGroup) = (groups[0], groups[1], groups[2]);
    }

    // The speed and mission filter rows: three toggles each, one group per row.
    static void BuildFilters(UiBuilder panelObject, ControllPanelView panel)
    {
        // Builds one filter row and returns its first toggle, with the other two as out
        // parameters. The order of options therefore decides which panel field receives which
        // toggle.
        Toggle Row(string name, float y, string caption, (string Name, string Key, Action Handler)[] options, out Toggle second, out Toggle third)
        {
            var row = panelObject.Child(name).Anchor(1, 0).Pivot(1, 0).Pos(-16, y).Size(480, 40);
            row.Child("Caption", c => c.Anchor(0, 0.5f).Pivot(0, 0.5f).Size(120, 40).Label(caption, 20, TextAnchor.MiddleLeft, LobbyLook.Muted));
            row.Add<ToggleGroup>(out var group);
            // C# does not let a lambda use an out parameter, so the toggles are collected in an
            // array and handed out after the loop.
            var made = new Toggle[3];
            for (int i = 0; i < 3; i++)
            {
                int k = i;
                row.Child(options[i].Name, t => t.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(124 + k * 118, 0).Size(112, 38)
                    .Toggle(false, group, null, new PanelStyle(LobbyLook.FeltDark, CornerRadius: 10))
                    .Child("Label", l => l.Stretch().Label(S("OTHER", options[k].Key), 18, color: Color.White))
                    .Keep(out made[k]));
                ControllPanelView.OnWhenOn(made[i], options[i].Handler);
            }
            second = made[1];
            third = made[2];
            return made[0];
        }
        // Options stand in the order all, normal, fast to match the returned value and the two out
        // targets; reorder them together.
        panel.speedAll = Row("SpeedFilter", 64, S("POPUPS", "CREATEROOM_PLAYSPEED"), [("SpeedAll", "ALL", panel.OnSpeedAllButtonClick), ("SpeedNormal", "REGULAR", panel.OnSpeedNormalButtonClick), ("SpeedFast", "FAST", panel.OnSpeedFastButtonClick)],
            out panel.speedNormal, out panel.speedFast);
        panel.missionAll = Row("MissionFilter", 112, S("OTHER", "MISSION"), [("MissionAll", "ALL", panel.OnMissionAllButtonClick), ("MissionOn", "MISSION", panel.OnMissionOnButtonClick), ("MissionOff", "OFF", panel.OnMissionOffButtonClick)],
            out panel.missionOn, out panel.missionOff);
    }

    // The bet slider over its three tier bars, with the plus and minus buttons and the selected bet's texts.
    static void BuildBar(UiBuilder panelObject, ControllPanelView panel)
    {
        var barObject = panelObject.Child("ControllBar").Anchor(0, 0).Pivot(0, 0).Pos(16, 120).Size(640, 64);
        var track = barObject.Child("Track").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(64, 0).Size(420, 18).Image(LobbyLook.FeltDark, 9, raycastTarget: false);
        // A slider that only displays: it takes no input, and its Fill child shows the value. The
        // child must exist before Find looks it up.
        Slider Background(string name, Color c)
        {
            var o = track.Child(name).Stretch();
            o.Child("Fill", f => f.Image(c, 9, raycastTarget: false));
            var s = o.Object.AddComponent<Slider>();
            s.Interactable = false;
            s.FillRect = o.Object.Find("Fill");
            return s;
        }
        var masterBG = Background("MasterBG", TierColors[2]);
        var expertBG = Background("ExpertBG", TierColors[1]);
        var beginnerBG = Background("BeginnerBG", TierColors[0]);
        // The bar sits on the slider's own object, so that pressing and releasing the slider reach it.
        var slider = track.Child("Slider").Stretch(0, -20, 0, -20).Image(Color.Clear);
        // The handle ignores raycasts so that a press on it reaches the slider object. LowText
        // hangs below it and moves with it.
        slider.Child("Handle", h => h.Size(44, 0).Image(FindRoomSprites.Handle, raycastTarget: false)
            .Child("LowText", t => t.Anchor(0.5f, 1).Pivot(0.5f, 0).Pos(0, 2).Size(90, 22).Label("", 16, color: Color.White)));
        slider.Add<Slider>(s =>
        {
            s.HandleRect = slider.Object.Find("Handle");
            s.WholeNumbers = true;
        });
        var bar = slider.Object.AddComponent<ControllBar>();
        panel.controllBar = bar;
        bar.controllSlider = slider.Get<Slider>();
        (bar.beginnerBG, bar.expertBG, bar.masterBG) = (beginnerBG, expertBG, masterBG);
        // Looked up by path, so renaming Handle or LowText breaks this line, and the clips below
        // also name the handle.
        bar.lowText = slider.Object.Find("Handle/LowText")!.GetComponent<Text>()!;
        barObject.Child("MinusButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(52, 48).LobbyButton("-", bar.OnMinusClick, LobbyLook.SmallButton);
        barObject.Child("PlusButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(496, 0).Size(52, 48).LobbyButton("+", bar.OnPlusClick, LobbyLook.SmallButton);
        barObject.Child("UpText").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(590, 0).Size(84, 48).Label("", 26, TextAnchor.MiddleCenter, LobbyLook.Gold, bold: true).Keep(out bar.upText);
        Image[] marks = new Image[3];
        string[] names = ["BeginnerRoomName", "ExpertRoomName", "MasterRoomName"];
        for (int i = 0; i < 3; i++)
        {
            int tier = i;
            barObject.Child(names[i], m => m.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(556, 0).Size(32, 32).Image(LobbySprites.Chips[tier], raycastTarget: false).Keep(out marks[tier]));
        }
        (bar.BeginnerRoomName, bar.ExpertRoomName, bar.MasterRoomName) = (marks[0], marks[1], marks[2]);
        // Clip paths start at the bar object that holds the player. UnselectBar begins at 1.3,
        // where SelectBar ends, so the handle does not jump. ShortMove swells the bet text to 1.25
        // and back while its colour goes from white to gold, the label's own colour.
        bar.ani = barObject.Object.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip("SelectBar").Scale("Track/Slider/Handle", (0, 1f), (0.12f, 1.3f)))
            .AddClip(new AnimationClip("UnselectBar").Scale("Track/Slider/Handle", (0, 1.3f), (0.12f, 1f)))
            .AddClip(new AnimationClip("ShortMove").Scale("UpText", (0, 1f), (0.08f, 1.25f), (0.2f, 1f)).Color("UpText", (0, Color.White), (0.2f, LobbyLook.Gold)));
    }

    static void BuildCarousel(World world, UiBuilder root, FindRoomScene screen)
    {
        var body = root.Child("TableScroller").Stretch(0, 276, 0, 8);
        body.ScrollView(out var content, vertical: false, horizontal: true);
        var carousel = body.Object.AddComponent<TableScrollView>();
        screen.tableScrollView = carousel;
        carousel._mScrollRect = body.Get<ScrollRect>();
        carousel._mContent = content.Object;
        carousel.tableRes = world.Resources.LoadTemplate(CardTemplatePath) ?? throw new InvalidOperationException($"register {CardTemplatePath} (LobbyRegistration.Register) before building the finder");
        content.Child("TableGenerators", g => g.Anchors(0, 0, 0, 1).Pivot(0, 0.5f).Size(0, 0).Keep(out carousel.TableGenerators));
        carousel.sceneRootTransform = root.Object;
        carousel.MaskTransform = body.Object.Find("Viewport")!;
        // Two trigger zones, one 120 wide in the middle and one over the whole scroller. Triggers
        // report overlaps without pushing, and each card carries a trigger collider of its own to
        // meet them.
        body.Child("CenterMarker").Anchor(0.5f, 0.5f).Size(120, 300).Add<BoxCollider2D>(out var centre, c => c.IsTrigger = true);
        body.Child("ScaleZone").Stretch().Add<BoxCollider2D>(out var zone, c => c.IsTrigger = true);
        (carousel.CenterCollider, carousel.TransformCollider) = (centre, zone);
        carousel.CreateButtonText = content.Child("CreateCaption").Active(false).Label("", 20).Get<Text>();
    }

    /// <summary>One table card: bet, speed and mission icons, four seats, the lock of a private room, the play button.</summary>
    internal static GameObject BuildCard(World world, GameObject? parent)
    {
        var card = UiBuilder.Create(world, parent, "TableObject", LobbyLook.Theme).Anchor(0, 0.5f).Pivot(0.5f, 0.5f)
            .Size(FindRoomSprites.CardWidth, FindRoomSprites.CardHeight).Image(FindRoomSprites.BasicOutline);
        var t = card.Object.AddComponent<TableObject>();
        t.cardImage = card.Get<Image>();
        t.basicOutlineRes = FindRoomSprites.BasicOutline;
        (t.beginnerOutlineRes, t.expertOutlineRes, t.masterOutlineRes) = (FindRoomSprites.TierOutline(0), FindRoomSprites.TierOutline(1), FindRoomSprites.TierOutline(2));
        t.Collider = card.Object.AddComponent<BoxCollider2D>();
        t.Collider.IsTrigger = true;
        card.Child("Speed").Anchor(0, 0).Pivot(0, 0).Pos(18, 16).Size(52, 52).Image(LobbySprites.Normal, raycastTarget: false).Keep(out t.speedIcon);
        card.Child("Mission").Anchor(1, 0).Pivot(1, 0).Pos(-18, 16).Size(52, 52).Image(LobbySprites.Mission, raycastTarget: false).Keep(out t.missionIcon);
        card.Child("Bet").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 18).Height(50).Label("", 36, color: LobbyLook.Gold, bold: true).Keep(out t.txtBetValue);
        for (int i = 0; i < FindRoomTableData.Seats; i++)
        {
            // The click handler runs long after the loop has ended; with i itself every seat would
            // pass the loop's final value.
            int seat = i;
            // Integer division and remainder place the seats two by two: index 0 at (20, 80), 1 at
            // (192, 80), 2 at (20, 208) and 3 at (192, 208). Object names count from 1, while the
            // arrays count from 0.
            var s = card.Child("Seat" + (i + 1)).Anchor(0, 0).Pivot(0, 0).Pos(20 + i % 2 * 172, 80 + i / 2 * 128).Size(168, 124);
            // A corner radius of 48 on a 96 square gives a circle. The 80-wide photo sits 8 inside
            // it, which leaves a ring around the picture when the frame is shown.
            s.Child("Frame", f => f.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0).Size(96, 96).Image(Color.White, 48, raycastTarget: false).Active(false).Keep(out t.frame[seat]));
            s.Child("Photo", p => p.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 8).Size(80, 80).Image(Vorna.Game.Table.PlayerPicture.Default(seat % 2) ?? LobbySprites.Seat, raycastTarget: false).Keep(out t.Photo[seat]));
            // A clear image over the photo takes the press, since the frame and the photo ignore
            // raycasts.
            s.Child("ProfileButton").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0).Size(96, 96).Image(Color.Clear)
                .Add<Button>(out t.ShowProfileButtons[seat], x => { x.PlaysClickSound = false; x.Clicked += () => t.ShowProfile_Click(seat); });
            s.Child("Nickname", n => n.Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, 0).Height(28).Image(LobbyLook.Chip, 8, raycastTarget: false).Keep(out t.nicknamePlayer[seat])
                .Child("Text", x => x.Stretch(6, 0, 6, 0).Label("", 17, color: Color.White).Keep(out t.txtPlayer[seat])));
        }
        // Lock and play button overlap at the bottom centre, so showing one calls for hiding the
        // other.
        card.Child("Lock").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -18).Size(56, 56).Image(FindRoomSprites.Lock, raycastTarget: false).Keep(out t.roomLockImg);
        // The null caption leaves the label to be built here. The chain ends on that label, so
        // play holds the caption's builder, while t.playButton keeps the button itself.
        var play = card.Child("PlayButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -16).Size(220, 60).LobbyButton(null, t.JoinRoom_Click, LobbyLook.GoldButton with { FontSize = 26 })
            .Keep(out t.playButton).Child("Text").Stretch().Label("", 26, color: Color.White, bold: true);
        t.PlayText = [play.Get<Text>()];
        return card.Object;
    }

    /// <summary>One bet toggle of the panel ("Prefabs/FindRoom/BetToggle").</summary>
    internal static GameObject BuildBetToggle(World world, GameObject? parent)
    {
        // Four less than ToggleWidth leaves a gap of 4 when toggles are placed that far apart. The
        // group is null here because the template belongs to no tier yet.
        var b = UiBuilder.Create(world, parent, "BetToggle", LobbyLook.Theme).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(ControllPanelView.ToggleWidth - 4, 36)
            .Toggle(false, null, null, new PanelStyle(LobbyLook.Chip, CornerRadius: 8));
        var rt = b.Object.AddComponent<RoomToggle>();
        rt._checkMark = b.Object.Find("Checkmark")!;
        b.Child("Label", l => l.Stretch().Label("", 18, color: Color.White, bold: true).Keep(out rt._label));
        // Anchored to the lower edge with its pivot at the top, the count hangs below the toggle;
        // it starts hidden.
        b.Child("Count", c => c.Anchors(0, 1, 1, 1).Pivot(0.5f, 0).Height(16).Label("", 12, color: LobbyLook.Muted).Active(false).Keep(out rt._countText));
        return b.Object;
    }
}
