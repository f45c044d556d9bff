namespace Vorna.Game.Net;

/// <summary>The reward saved for invitations.</summary>
public sealed class GetSavingRewardData
{
    public int RewardValue;
}
