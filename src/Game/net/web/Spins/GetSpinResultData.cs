namespace Vorna.Game.Net;

/// <summary>A spin's outcome: the rewards, the new coin balance and the slot the wheel must stop on.</summary>
public sealed class GetSpinResultData
{
    public long BaseReward;
    public long Multiplier;
    public long StreakBonus;
    public long VipBonus;
    public long TotalReward;
    public long NewBalance;
    public int ResultValue;
    public int NextSpinSeconds;
    public int LeagueBonus;
}
