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
        var menu = root.Object.AddComponent<MainMenuScene>();
        menu.topMenu = TopMenuView.Build(root, out menu.PlayerProfile, withExtraMenu: true);

        // The jackpot counter under the bar.
        var jackpot = JackpotView.BuildTemplate(world, root.Object);
        jackpot.Rect.Anchor(new(0.5f, 0));
        jackpot.Rect.Pivot = new(0.5f, 0);
        jackpot.Rect.AnchoredPosition = new(0, TopMenuView.BarHeight + 10);
        menu.jackpotView = jackpot.GetComponent<JackpotView>()!;

        BuildPlayNow(root, menu);
        BuildSideButtons(root, menu);
        BuildBottomRow(root, menu);
        // The event buttons and badges sit over the menu.
        SpecialEventView.Attach(root.Object);
        // The hot-time banner under the bar on the right: it asks for the hot time when shown and hides itself when none runs.
        var hotTime = world.Instantiate(world.Resources.LoadTemplate(Hottime.TemplatePath) ?? throw new InvalidOperationException("No hot-time banner template"), root.Object);
        hotTime.Rect.Anchor(new(1, 0));
        hotTime.Rect.Pivot = new(1, 0);
        hotTime.Rect.AnchoredPosition = new(-24, TopMenuView.BarHeight + 10);
        hotTime.Rect.SizeDelta = new(180, 64);
        hotTime.SetActive(true);

        var guest = root.Child("GuestSignupPanel").Anchor(0, 1).Pivot(0, 1).Pos(24, -92).Size(260, 96).Panel().Keep(out menu.guestSignupPanel);
        guest.Child("Caption").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 8).Size(240, 30).Label("", 18).Keep(out menu.signupFreeCoinsText);
        guest.Child("Amount").Anchor(0, 1).Pivot(0, 1).Pos(12, -10).Size(110, 44).Label("", 30, color: LobbyLook.Gold, bold: true).Keep(out menu.signupText);
        guest.Child("SignUpButton").Anchor(1, 1).Pivot(1, 1).Pos(-12, -10).Size(120, 44).LobbyButton("Sign Up", menu.OnSignUpEventClick, LobbyLook.SmallButton);
        menu.guestSignupPanel.SetActive(false);

        menu.editPlayNowPanel = EditPlayNowPanel.Build(root, menu);

        var loading = root.Child("Loading").Anchor(0.5f, 0.5f).Pos(0, 150).Size(220, 40).Image(new Color(0, 0, 0, 0.5f), 20, raycastTarget: false).Keep(out menu._loading);
        loading.Child("Text", t => t.Stretch().Label("…", 22, color: LobbyLook.Gold));
        menu._loading.SetActive(false);
    }

    static void BuildPlayNow(UiBuilder root, MainMenuScene menu)
    {
        var area = root.Child("PlayNow").Anchor(0.5f, 0.5f).Pos(40, 30).Size(460, 300);
        area.Child("PlayNowGirlImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0).Size(180, 120).Image(LobbyLook.GoldDark, 60, raycastTarget: false)
            .Keep(out menu.PlayNowGirlImage).Child("Suit", s => s.Stretch().Label("♠ ♥ ♣ ♦", 40, color: Color.White, bold: true));
        var button = area.Child("PlayNowButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(420, 150)
            .LobbyButton(null, menu.GoToPlayScene, LobbyLook.GoldButton);
        button.Child("Caption").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 14).Size(400, 60).Label("PLAY NOW", 48, color: new Color(0.25f, 0.12f, 0), bold: true);
        button.Child("playNowMoneyText").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(-30, -16).Size(200, 44).Label("-1", 34, color: GameTheme.Ink, bold: true).Keep(out menu.playNowMoneyText);
        button.Child("playNowSpeedIcon").Anchor(0, 1).Pivot(0, 1).Pos(24, -18).Size(44, 44).Image(LobbySprites.Normal, raycastTarget: false).Keep(out menu.playNowSpeedIcon);
        button.Child("playNowMissionIcon").Anchor(0, 1).Pivot(0, 1).Pos(76, -18).Size(44, 44).Image(LobbySprites.Mission, raycastTarget: false).Keep(out menu.playNowMissionIcon);
        area.Child("EditButton").Anchor(1, 1).Pivot(0, 1).Pos(-10, -60).Size(100, 46).LobbyButton("Edit", menu.OnEditButtonClick, LobbyLook.SmallButton);
    }

    static void BuildSideButtons(UiBuilder root, MainMenuScene menu)
    {
        var col = root.Child("SideButtons").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(24, 10).Size(240, 300).Vertical(14, controlHeight: true);
        col.Child("FindRoomButton").LayoutSize(preferredHeight: 62).LobbyButton("Room List", menu.GoToFindRoomScene);
        col.Child("CreateRoomButton").LayoutSize(preferredHeight: 62).LobbyButton("Create Room", menu.OnCreateRoomClick);
        col.Child("TournamentButton").LayoutSize(preferredHeight: 62).LobbyButton("Tournament", menu.GoToTournamentScene);
        col.Child("StoreButton").LayoutSize(preferredHeight: 62).LobbyButton("Buy Coins", menu.GoToStoreScene, LobbyLook.GoldButton with { FontSize = 24 });
    }

    static void BuildBottomRow(UiBuilder root, MainMenuScene menu)
    {
        var row = root.Child("BottomButtons").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -14).Size(1240, 70).Horizontal(6, alignment: TextAnchor.MiddleCenter, controlHeight: true);
        void Btn(string name, string label, Action onClick) =>
            row.Child(name).LayoutSize(preferredWidth: 100).Size(100, 70).LobbyButton(label, onClick, LobbyLook.SmallButton)
                .Object.Find("Text")!.GetComponent<Text>()!.FontSize = 17;
        Btn("DailySpinButton", "Spin", menu.DailySpin_Click);
        Btn("DailyLoginButton", "Daily", menu.DailyLogin_Click);
        Btn("LeagueButton", "League", menu.OnLeagueLounge);
        Btn("VIPButton", "VIP", menu.OnVIPLoungeClick);
        Btn("FreeCoinButton", "Free Coins", menu.FreeCoin_Click);
        Btn("NewsButton", "News", menu.OnNewsButtonClick);
        Btn("ZodiButton", "Zodi Bank", menu.OnZodiClick);
        Btn("CardPackButton", "Card Packs", menu.OnClickCardPack);
        Btn("SpecialOfferButton", "Offer", menu.clickSpecailOffer);
        Btn("LimitedOfferButton", "Limited", menu.OnLimitedOfferClick);
        menu.topMenu.limitedOfferButtonRoot = row.Object.Find("LimitedOfferButton");
        Btn("InviteButton", "Invite", menu.OnInvitePopup);
    }
}
