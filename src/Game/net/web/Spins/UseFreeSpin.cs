namespace Vorna.Game.Net;

/// <summary>Spins the wheel for free.</summary>
public class UseFreeSpin : SpinRequest<GetSpinResultData>
{
    public UseFreeSpin(Action<GetSpinResultData>? cb, Action<string>? errorCb) : base("UseFreeSpin", cb, errorCb) { }
}
