using System.Collections;
using System.Text.Json.Nodes;

namespace Vorna.Game.Net;

// The front of the daily rewards: SpinActions does the work.
public sealed partial class ServerManager
{
    /// <summary>The daily missions, as reply text to <paramref name="callback"/>. Main thread.</summary>
    public void GetDailyMission(Action<string>? callback) => Spins.GetDailyMission(callback);

    /// <summary>Claims the mission of slot 1 to 3; <paramref name="callback"/> gets the reply text with the new coin total. Main thread.</summary>
    public void ClaimDailyMission(int slotNumber, Action<string>? callback) => Spins.ClaimDailyMission(slotNumber, callback);

    /// <summary>Claims the app-review reward; <paramref name="callback"/> gets the reply text. Main thread.</summary>
    public void FinishAppReview(Action<string>? callback) => Spins.FinishAppReview(callback);

    /// <summary>Spins the daily wheel; <see cref="OnGetUseDailySpinResult"/> or, on an error reply, <see cref="OnGetUseDailySpinResultFailed"/> with null. Main thread.</summary>
    public void RequestDailySpinResult() => Spins.RequestDailySpinResult();

    /// <summary>Reads the daily-login day into <see cref="PlayerData"/> and marks the daily-login popup ready to stamp. Main thread.</summary>
    public void GetDailyLoginCount() => Spins.GetDailyLoginCount();

    /// <summary>Asks the extra coins of a spin for watching a video; the reply is only logged. Main thread.</summary>
    public void GetDailySpinExtraCoin(long ExtraCoin) => Spins.GetDailySpinExtraCoin(ExtraCoin);

    /// <summary>Reports a finished rewarded video; <paramref name="cb"/> gets the reply record. Main thread.</summary>
    public void FinishWatchVideo(Action<RewardedVideoResponse?>? cb) => Spins.FinishWatchVideo(cb);

    public IEnumerator ServerRequestDailySpinResult() => Spins.ServerRequestDailySpinResult();

    public IEnumerator ServerGetDailyLoginCount() => Spins.ServerGetDailyLoginCount();

    /// <summary>The timed free coins (the caller runs the routine); <see cref="OnGetTimeFreeCoin"/> or <see cref="OnGetTimeFreeCoinFail"/>.</summary>
    public IEnumerator GetTimeFreeCoin() => Spins.GetTimeFreeCoin();

    /// <summary>Bankrupt help (the caller runs the routine); <see cref="OnGetBankruptRecoveryCoin"/> or <see cref="OnGetBankruptRecoveryCoinFail"/>.</summary>
    public IEnumerator GetBankruptRecoveryCoin() => Spins.GetBankruptRecoveryCoin();

    public IEnumerator ServerGetDailySpinExtraCoin(long extraCoin) => Spins.ServerGetDailySpinExtraCoin(extraCoin);

    public IEnumerator ServerFinishWatchVideo(Action<RewardedVideoResponse?>? cb) => Spins.ServerFinishWatchVideo(cb);
}
