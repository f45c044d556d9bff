/*
 * Ties the lobby's template paths and scene names to the methods that build them; no screen is
 * built here. It has to run before any lobby navigation, because LobbyLook.LoadScene stays on the
 * current screen when a name is not registered.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Lobby;

/// <summary>
/// Registers the lobby's scenes, popups and list items with a world (main thread, once per world).
/// </summary>
public static class LobbyRegistration
{
    public static void Register(World world)
    {
        var r = world.Resources;
        r.RegisterTemplate(EditPlayNowPanel.ItemTemplatePath, EditPlayNowPanel.BuildItem);
        r.RegisterTemplate(RoomListScene.RoomBetTemplatePath, LobbyItemTemplates.BuildRoomBet);
        r.RegisterTemplate(RoomListScene.RoomTemplatePath, LobbyItemTemplates.BuildRoom);
        r.RegisterTemplate(RoomListScene.CardTemplatePath, LobbyItemTemplates.BuildCard);
        // Both creation popups share one builder and differ in the name and the last argument,
        // "vip" or empty.
        r.RegisterTemplate("Popups/CreateRoomPopup", (w, parent) => CreateRoomPopup.BuildTemplate(w, parent, CreateRoomPopup.PopupName, "vip"));
        r.RegisterTemplate("Popups/CreateNormalRoomPopup", (w, parent) => CreateRoomPopup.BuildTemplate(w, parent, CreateRoomPopup.NormalPopupName, ""));
        world.Scenes.Register(MainMenuScene.SceneName, MainMenuScene.Build);
        world.Scenes.Register(RoomListScene.SceneName, RoomListScene.Build);
        r.RegisterTemplate(FindRoomScene.CardTemplatePath, FindRoomScene.BuildCard); world.Scenes.Register(FindRoomScene.SceneName, FindRoomScene.Build);
        // The path belongs to ControllPanelView but the builder to FindRoomScene, so a change to
        // this toggle touches both.
        r.RegisterTemplate(ControllPanelView.BetToggleTemplate, FindRoomScene.BuildBetToggle);
    }
}
