namespace Vorna.Game.Tests.social;

/// <summary>The hand-driven clock of the kits that run real games against the in-process local servers.</summary>
internal static class HandClock
{
    /// <summary>Runs <paramref name="frame"/> (20 ms of game time) until <paramref name="done"/> holds; fails after a bounded real time.</summary>
    public static async Task RunUntil(Action frame, Func<bool> done, string what)
    {
        for (int i = 0; i < 4000; i++)
        {
            frame();
            if (done()) return;
            await Task.Delay(1);
        }
        Assert.Fail("Timed out waiting for " + what);
    }

    /// <summary>Runs <paramref name="frame"/> for <paramref name="seconds"/> of game time, letting the servers answer meanwhile.</summary>
    public static async Task Run(Action frame, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.02)
        {
            frame();
            await Task.Delay(1);
        }
    }
}
