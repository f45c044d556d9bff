namespace Vorna.Game.Net;

/// <summary>Fetches the spin wheel's state.</summary>
public class GetSpinInfo : SpinRequest<GetSpinInfoData>
{
    public GetSpinInfo(Action<GetSpinInfoData>? cb) : base("GetSpinInfo", cb) { }
}
