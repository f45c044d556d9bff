using Vorna.Game.Framework;
namespace Vorna.Game.Events;

/// <summary>
/// The desktop rewarded video: it behaves like the service's test mode, loading at once and reporting a
/// completed view after <see cref="PlaySeconds"/> of game time.
/// </summary>
public sealed class SandboxRewardedVideo : IRewardedVideoService
{
    public const int Completed = 1;
    public const float LoadSeconds = 0.5f, PlaySeconds = 3f;

    IRewardedVideoListener? _listener;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode, IRewardedVideoListener listener)
    {
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        VornaUtilities.CallDelayedMethod(0, () =>
        {
            IsInitialized = true;
            _listener.OnInitializationComplete();
        });
    }

    public void Load(string placement) => VornaUtilities.CallDelayedMethod(LoadSeconds, () => _listener?.OnAdLoaded(placement));

    public void Show(string placement)
    {
        _listener?.OnShowStart(placement);
        VornaUtilities.CallDelayedMethod(PlaySeconds, () => _listener?.OnShowComplete(placement, Completed));
    }
}
