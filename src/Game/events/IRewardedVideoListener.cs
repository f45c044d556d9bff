namespace Vorna.Game.Events;

/// <summary>What the rewarded-video service reports; completion state 1 means the video was watched to the end.</summary>
public interface IRewardedVideoListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string error, string message);
    void OnAdLoaded(string placement);
    void OnAdFailedToLoad(string placement, string error, string message);
    void OnShowFailure(string placement, string error, string message);
    void OnShowStart(string placement);
    void OnShowClick(string placement);
    void OnShowComplete(string placement, int completionState);
}
