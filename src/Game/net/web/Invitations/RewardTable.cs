namespace Vorna.Game.Net;

/// <summary>One row of the referral reward table.</summary>
public sealed class RewardTable
{
    public int cnt;
    public string title = "";
    public string rewardText = "";
}
