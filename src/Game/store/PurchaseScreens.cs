/*
 * Acts on whichever scene is current at the time of the call, and changes nothing when that is not
 * the scene a method needs.
 */
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>The store screen and the room list as a credited purchase refreshes them.</summary>
public sealed class PurchaseScreens : IPurchaseScreens
{
    /// <summary>
    /// False tells the caller that the store was not the current scene, so nothing was refreshed.
    /// </summary>
    public bool RefreshStore()
    {
        if (SceneManager.CurrentScene is not StoreScene store) return false;
        store.Refresh();
        return true;
    }

    public bool IsRoomListCurrent => SceneManager.CurrentScene is RoomListScene;

    public void ShowRoomListCoins(long coins)
    {
        if (SceneManager.CurrentScene is RoomListScene roomList && roomList.PlayerProfile.InHandMoney != null)
            roomList.PlayerProfile.InHandMoney.Value = VornaUtilities.ConvertDisplayNumberForComma(coins);
    }
}
