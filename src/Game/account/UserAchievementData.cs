using Vorna.Game.Framework;
namespace Vorna.Game.Account;

/// <summary>One tile of the achievement grid: the table entry and whether it is still locked.</summary>
public sealed class UserAchievementData
{
    public AchievementData Data;
    public bool isLocked;

    public UserAchievementData(AchievementData data, bool locked)
    {
        Data = data;
        isLocked = locked;
    }
}
