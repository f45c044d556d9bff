namespace Vorna.Game.Net;

/// <summary>The referral reward just claimed; JSON keys are the field names.</summary>
public sealed class CalimReferralData
{
    public long RewardValue;
    public List<string> Message = new();
}
