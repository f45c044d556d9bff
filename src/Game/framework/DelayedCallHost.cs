using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;

namespace Vorna.Game.Framework;

/// <summary>Runs the routines of <see cref="VornaUtilities.CallDelayedMethod"/>; lives on a kept object of the world.</summary>
public sealed class DelayedCallHost : Behaviour
{
    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> game seconds. Main thread.</summary>
    public void Run(float delay, Action callback) => StartRoutine(After(delay, callback));

    static IEnumerator After(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }
}
