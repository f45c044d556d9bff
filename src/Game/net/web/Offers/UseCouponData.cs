namespace Vorna.Game.Net;

/// <summary>The reward of a coupon code.</summary>
public sealed class UseCouponData
{
    public int PlayerID;
    public string RwdType = "";
    public long RwdAmount;
    public string Message = "";
}
