using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Events;

namespace Vorna.Game.Lobby;

public sealed partial class FindRoomScene
{
    public const string CardTemplatePath = "Prefabs/TableObject";

    /// <summary>Builds the finder's objects (the scene "FindRoomScene").</summary>
    public static void Build(World world)
    {
        var root = UiBuilder.Create(world, null, SceneName, LobbyLook.Theme).Stretch().Image(LobbyLook.Felt);
        var screen = root.Object.AddComponent<FindRoomScene>();

        var bar = root.Child("TopBar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(72).Image(LobbyLook.Bar);
        bar.Child("BackButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(120, 50).LobbyButton("Back", screen.GoToMainMenuScene, LobbyLook.SmallButton);
        bar.Child("Coins").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(150, 0).Size(260, 50).Label("", 26, TextAnchor.MiddleLeft, LobbyLook.Gold, bold: true).Keep(out screen.coinText);
        var jackpot = JackpotView.BuildTemplate(world, bar.Object);
        screen.jackpotView = jackpot.GetComponent<JackpotView>()!;
        bar.Child("FriendsButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-136, 0).Size(110, 50).LobbyButton("Friends", screen.GoToFriendsScene, LobbyLook.SmallButton);
        bar.Child("StoreButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-16, 0).Size(110, 50).LobbyButton("Store", screen.GoToStoreScene, LobbyLook.SmallButton);

        var controls = root.Child("ControllPanel").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 84).Height(60);
        var panel = controls.Object.AddComponent<ControllPanelView>();
        screen.controllPanelView = panel;
        controls.Child("MinusButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(16, 0).Size(56, 52).LobbyButton("-", panel.OnMinusClick, LobbyLook.SmallButton);
        controls.Child("Bet").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(80, 0).Size(160, 52).Image(LobbyLook.FeltDark, 12, raycastTarget: false)
            .Child("Text", t => t.Stretch().Label("", 26, color: LobbyLook.Gold, bold: true).Keep(out panel.betText));
        controls.Child("PlusButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(248, 0).Size(56, 52).LobbyButton("+", panel.OnPlusClick, LobbyLook.SmallButton);
        controls.Child("SpeedButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(330, 0).Size(180, 52).LobbyButton(null, panel.OnSpeedClick, LobbyLook.SmallButton)
            .Child("Caption", c => c.Stretch().Label("", 20).Keep(out panel.speedText));
        controls.Child("MissionButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(522, 0).Size(180, 52).LobbyButton(null, panel.OnMissionClick, LobbyLook.SmallButton)
            .Child("Caption", c => c.Stretch().Label("", 20).Keep(out panel.missionText));
        controls.Child("CreateButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-16, 0).Size(200, 52).LobbyButton("Create Room", screen.ShowCreateRoomPopup, LobbyLook.SmallButton);

        var body = root.Child("TableScroller").Stretch(16, 156, 16, 16);
        var carousel = body.Object.AddComponent<TableScrollView>();
        screen.tableScrollView = carousel;
        carousel.tableRes = world.Resources.LoadTemplate(CardTemplatePath) ?? throw new InvalidOperationException($"register {CardTemplatePath} (LobbyRegistration.Register) before building the finder");
        body.ScrollView(out var content, vertical: false, horizontal: true);
        carousel._mContent = content.Object;
        var end = body.Child("NextPage").Anchor(1, 1).Pivot(1, 1).Size(120, 44).LobbyButton("More", carousel.NextPage, LobbyLook.SmallButton);
        _ = end;

        root.Child("FindFailedText").Anchor(0.5f, 0.5f).Size(900, 60).Label("", 28, color: Color.White).Keep(out screen.FindFailedText);
        root.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(96, 96).Image(LobbyLook.Gold, 48, raycastTarget: false).Keep(out screen.LoadingCircle);
    }

    /// <summary>One table card: bet, speed and mission, four seats, the lock of a private room, the play button.</summary>
    internal static GameObject BuildCard(World world, GameObject? parent)
    {
        var card = UiBuilder.Create(world, parent, "TableObject", LobbyLook.Theme).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(TableScrollView.CardWidth, 380).Image(LobbyLook.FeltDark, 18);
        var t = card.Object.AddComponent<TableObject>();
        card.Child("Bet").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 12).Height(44).Label("", 30, color: LobbyLook.Gold, bold: true).Keep(out t.txtBetValue);
        card.Child("Speed").Anchor(0, 0).Pivot(0, 0).Pos(12, 60).Size(112, 30).Label("", 18, color: LobbyLook.Muted).Keep(out t.speedText);
        card.Child("Mission").Anchor(1, 0).Pivot(1, 0).Pos(-12, 60).Size(112, 30).Label("", 18, color: LobbyLook.Muted).Keep(out t.missionText);
        for (int i = 0; i < FindRoomTableData.Seats; i++)
        {
            int seat = i;
            card.Child("Seat" + (i + 1)).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 100 + i * 48).Height(40).Image(LobbyLook.Chip, 10, raycastTarget: false)
                .Child("Nickname", n => n.Stretch(8, 0, 8, 0).Label("", 20, color: Color.White).Keep(out t.txtPlayer[seat]));
        }
        card.Child("Lock").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -20).Size(48, 48).Image(LobbyLook.Muted, 8, raycastTarget: false).Keep(out t.roomLockImg);
        card.Child("PlayButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -16).Size(200, 56).LobbyButton(null, t.JoinRoom_Click, LobbyLook.GoldButton with { FontSize = 24 })
            .Keep(out t.playButton).Child("Text", c => c.Stretch().Label("", 24, color: Color.White, bold: true).Keep(out t.PlayText));
        return card.Object;
    }
}
