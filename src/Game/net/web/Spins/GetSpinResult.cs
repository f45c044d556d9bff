namespace Vorna.Game.Net;

/// <summary>Fetches the last spin's outcome.</summary>
public class GetSpinResult : SpinRequest<GetSpinResultData>
{
    public GetSpinResult(Action<GetSpinResultData>? cb) : base("GetSpinResult", cb) { }
}
