namespace Vorna.Game;

/// <summary>The reward saved for invitations.</summary>
public sealed class GetSavingRewardData
{
    public int RewardValue;
}
