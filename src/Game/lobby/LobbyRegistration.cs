using Vorna.Engine.Objects;

namespace Vorna.Game;

/// <summary>
/// Registers the lobby's scenes, popups and list items with a world, and gives the master dispatcher
/// the lobby's handlers for the replies that have no screen of their own (main thread, once per world).
/// </summary>
public static class LobbyRegistration
{
    public static void Register(World world)
    {
        ScreenHooks.AllRoomParamsReceived = (beginner, expert, master, recommended) =>
            RoomTypeManager.OnGetAllRoomParams(RoomTypeManager.ReadParams(beginner), RoomTypeManager.ReadParams(expert), RoomTypeManager.ReadParams(master), recommended);
        ScreenHooks.FindRoomBetInfoListReceived = reply => RoomTypeManager.FindRoomBetInfoList = FindRoomBetInfoList.From(reply);
        ScreenHooks.SetVip = MainMenuScene.OnBetLevelsArrived;
        ScreenHooks.NewsSwitchesReceived = (show, force) => { MainMenuScene.showNews = show; MainMenuScene.forceShowNews = force; };

        var r = world.Resources;
        r.RegisterTemplate(EditPlayNowPanel.ItemTemplatePath, EditPlayNowPanel.BuildItem);
        r.RegisterTemplate(RoomListScene.RoomBetTemplatePath, LobbyItemTemplates.BuildRoomBet);
        r.RegisterTemplate(RoomListScene.RoomTemplatePath, LobbyItemTemplates.BuildRoom);
        r.RegisterTemplate(RoomListScene.CardTemplatePath, LobbyItemTemplates.BuildCard);
        r.RegisterTemplate("Popups/CreateRoomPopup", (w, parent) => CreateRoomPopup.BuildTemplate(w, parent, "CreateRoomPopup", "vip"));
        r.RegisterTemplate("Popups/CreateNormalRoomPopup", (w, parent) => CreateRoomPopup.BuildTemplate(w, parent, "CreateNormalRoomPopup", ""));
        world.Scenes.Register(MainMenuScene.SceneName, MainMenuScene.Build);
        world.Scenes.Register(RoomListScene.SceneName, RoomListScene.Build);
        r.RegisterTemplate(FindRoomScene.CardTemplatePath, FindRoomScene.BuildCard); world.Scenes.Register(FindRoomScene.SceneName, FindRoomScene.Build);
        r.RegisterTemplate(ControllPanelView.BetToggleTemplate, FindRoomScene.BuildBetToggle);
    }
}
