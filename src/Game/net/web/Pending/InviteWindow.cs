namespace Vorna.Game;

/// <summary>Stand-in for the invite window of the friends screen.</summary>
public class InviteWindow
{
    public readonly List<int> SavingRewards = new();

    public virtual void OnGetFacebookFriendSavingReward(int rewardValue) => SavingRewards.Add(rewardValue);
}
