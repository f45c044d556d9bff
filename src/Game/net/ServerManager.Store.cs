using System.Collections;

namespace Vorna.Game.Net;

// The front of the store actions: StoreActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Buys a coin product with diamonds; <paramref name="callBack"/> after the new balance is set. Main thread.</summary>
    public void BuyCoinUseDiamond(string storeID, Action? callBack) => Store.BuyCoinUseDiamond(storeID, callBack);

    /// <summary>Reads the diamond balance into <see cref="currency"/>, then calls <paramref name="callback"/>. Main thread.</summary>
    public void GetDiaAmount(Action? callback) => Store.GetDiaAmount(callback);

    /// <summary>Asks for a payment room; <paramref name="callback"/> always gets false when the server accepted. Main thread.</summary>
    public void PaymentFindRoom(Action<bool>? callback) => Store.PaymentFindRoom(callback);

    public IEnumerator ServerBuyCoinUseDiamond(string storeID, Action? callBack) => Store.ServerBuyCoinUseDiamond(storeID, callBack);

    public IEnumerator ServerGetDiaAmount(Action? callback) => Store.ServerGetDiaAmount(callback);

    public IEnumerator ServerPaymentFindRoom(Action<bool>? callback) => Store.ServerPaymentFindRoom(callback);

    /// <summary>The catalogue routine (the caller runs it); <see cref="OnGetStoreInfo"/> gets the reply text.</summary>
    public IEnumerator GetStoreInfo() => Store.GetStoreInfo();
}
