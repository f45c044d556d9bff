using System.Collections;
using Vorna.Engine.Timing;

namespace Vorna.Game.Framework;

/// <summary>
/// Fixed-interval steps on the game clock for the timed dialogs: a step every <c>interval</c> seconds
/// however long the frames are (several in one long frame), so a fade of 100 steps of 0.01 s takes
/// one second at any frame rate.
/// </summary>
internal static class TimedSteps
{
    /// <summary>Runs <paramref name="step"/> once per elapsed interval until it returns false.</summary>
    public static IEnumerator Every(Clock clock, double interval, Func<bool> step)
    {
        double next = clock.Time + interval;
        while (true)
        {
            yield return null;
            while (clock.Time + 1e-9 >= next)
            {
                if (!step()) yield break;
                next += interval;
            }
        }
    }

    /// <summary>Runs <paramref name="step"/> <paramref name="count"/> times, one interval apart, the first after one interval.</summary>
    public static IEnumerator Times(Clock clock, double interval, int count, Action step)
    {
        int done = 0;
        return Every(clock, interval, () =>
        {
            step();
            return ++done < count;
        });
    }
}
