using Vorna.Game.Framework;
using Vorna.Engine.Behaviours;

namespace Vorna.Game.Store;

/// <summary>Hands a carrier payment to the carrier-payment library; placed in a scene and kept across loads once it starts.</summary>
public sealed class XimPayManager : Behaviour
{
    public static XimPayManager? Instance { get => GameContext.State<PerGame>().Instance; private set => GameContext.State<PerGame>().Instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public XimPayManager? Instance;
    }

    public string itemid = "", partnerid = "", cbparam = "", secretkey = "";

    protected override void Start()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }
        Instance = this;
        GameObject.KeepAcrossLoads = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Runs the carrier payment the server prepared. Main thread.</summary>
    public void PaymentXimpay(string ITEMID, string PARTNERID, string CBPARAM, string SECRETKEY)
    {
        itemid = ITEMID;
        partnerid = PARTNERID;
        cbparam = CBPARAM;
        secretkey = SECRETKEY;
        StoreServices.CarrierBilling.PaymentXimpay(itemid, partnerid, cbparam, secretkey);
    }
}
