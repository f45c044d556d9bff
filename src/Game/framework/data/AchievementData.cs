namespace Vorna.Game.Framework;

public enum AchievementCategory { PlayGame = 0, Leveling = 1, Winning = 2, Tournament = 3, Property = 4, Friends = 5, Gift = 6, Invite = 7 }

/// <summary>One reward of an achievement.</summary>
public sealed class RewardData
{
    public GiftType RewardType;
    public int RewardValue;
}

/// <summary>A row of the achievement table; its name is ACHIEVEMENT/"NAME_" + AchievementID.</summary>
public sealed class AchievementData
{
    public AchievementCategory Category;
    public int AchievementID;
    public int AchievementValue;
    public RewardData[] Rewards = [];
}
