namespace Vorna.Game.Net;

/// <summary>The outcome of entering a referral code.</summary>
public sealed class SaveReferralData
{
    public int result;
    public string resultMsg = "";
}
