using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>The typed openers of the room-creation popups. Main thread.</summary>
public static class LobbyPopupOpeners
{
    /// <summary>The room-creation popup with the private switch set to <paramref name="vip"/>.</summary>
    public static Popup ShowCreateRoomPopup(this PopupManager popups, bool vip) =>
        popups.TypedPopup<CreateRoomPopup>(CreateRoomPopup.PopupName, p => p.SetVipRoom(vip));

    /// <summary>The normal room-creation popup, the private switch off.</summary>
    public static Popup ShowCreateNormalRoomPopup(this PopupManager popups) =>
        popups.TypedPopup<CreateRoomPopup>(CreateRoomPopup.NormalPopupName, p => p.SetVipRoom(false));
}
