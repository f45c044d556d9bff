namespace Vorna.Game.Net;

/// <summary>The reply of a finished rewarded video: the views counted and whether the reward was given.</summary>
public sealed class RewardedVideoResponse
{
    public int viewCnt;
    public bool success;
}
