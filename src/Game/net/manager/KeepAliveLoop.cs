using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>
/// The keep-alive of one real-time link: after a first wait, "KeepAlive" every <paramref name="period"/> seconds while
/// the link's client is logged in. Only the loop started last runs: starting one ends the others at their next wake.
/// Main thread.
/// </summary>
internal sealed class KeepAliveLoop(Behaviour host, float period, Func<RealtimeClient?> client, Action? afterEachTick = null)
{
    Routine? _routine;
    int _generation;

    /// <summary>The loop itself, for a caller that runs it on its own routine host.</summary>
    public IEnumerator Run(float firstWait)
    {
        int generation = ++_generation;
        float wait = firstWait;
        while (true)
        {
            yield return new WaitForSeconds(wait);
            var link = client();
            if (generation != _generation || link is not { IsLoggedIn: true }) yield break;
            link.SendZoneRequest(ServerConstant.KEEP_ALIVE, new DataObject());
            afterEachTick?.Invoke();
            wait = period;
        }
    }

    /// <summary>Starts the loop on the host, ending the one it started before.</summary>
    public void Start(float firstWait)
    {
        host.StopRoutine(_routine);
        _routine = host.StartRoutine(Run(firstWait));
    }

    /// <summary>Ends the loop at once; a loop run elsewhere ends at its next wake.</summary>
    public void Stop()
    {
        host.StopRoutine(_routine);
        _generation++;
    }
}
