namespace Vorna.Game.Net;

/// <summary>The player's referral code, its sign-ups, the coins ready to claim and the reward table; JSON keys are the field names.</summary>
public sealed class GetReferralData
{
    public int signup;
    public long rewardCoin;
    public string referralCode = "";
    public List<RewardTable> rewardTable = new();
    public long referralCodeReward;
}
