namespace Vorna.Game.Net;

/// <summary>The screens that show what a credited purchase changed; the store side implements it. Main thread.</summary>
public interface IPurchaseScreens
{
    /// <summary>Reloads the store screen when it is the current screen; false when another screen is current.</summary>
    bool RefreshStore();

    /// <summary>True while the room list is the current screen.</summary>
    bool IsRoomListCurrent { get; }

    /// <summary>Shows <paramref name="coins"/> in the room list's coin display; only called while <see cref="IsRoomListCurrent"/>.</summary>
    void ShowRoomListCoins(long coins);
}
