namespace Vorna.Game.Net;

/// <summary>The reply of a finished rewarded video: the views counted, whether the reward was given, and the coins after it.</summary>
public sealed class RewardedVideoResponse
{
    public int viewCnt;
    public bool success;
    /// <summary>The player's coins after the reward; missing from a server that does not send them.</summary>
    public long? InHandMoney;
}
