/*
 * Names the paid spin's action and turns off the base's error logging; the error callback still
 * runs.
 */
namespace Vorna.Game.Net;

/// <summary>Spins the wheel for diamonds.</summary>
public class UsePremiumSpin : SpinRequest<GetSpinResultData>
{
    public UsePremiumSpin(Action<GetSpinResultData>? cb, Action<string>? errorCb) : base("UsePremiumSpin", cb, errorCb) { }

    protected override bool LogsError => false;
}
