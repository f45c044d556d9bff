using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>The typed opener of the room-creation popups. Main thread.</summary>
public static class LobbyPopupOpeners
{
    /// <summary>The private room-creation popup when <paramref name="vip"/> is true, else the normal one, with the private switch set to match.</summary>
    public static Popup ShowCreateRoomPopup(this PopupManager popups, bool vip)
    {
        var create = popups.TypedPopup<CreateRoomPopup>(vip ? CreateRoomPopup.PopupName : CreateRoomPopup.NormalPopupName, show: true);
        create.SetVipRoom(vip);
        return create;
    }
}
