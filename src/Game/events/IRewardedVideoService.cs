namespace Vorna.Game.Events;

/// <summary>The rewarded-video advertisement service: one placement, played on request, reporting through a listener on the main thread.</summary>
public interface IRewardedVideoService
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode, IRewardedVideoListener listener);
    void Load(string placement);
    void Show(string placement);
}
