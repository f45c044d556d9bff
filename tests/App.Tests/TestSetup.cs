// Each game runs in its own logical flow (its world and the state it keeps), each window test on a virtual
// screen of its own: test classes run side by side. A class that changes what every game in the process
// shares joins a collection that runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

namespace Vorna.App.Tests
{
    /// <summary>
    /// The time every game under test starts at, game and local servers alike: a Wednesday morning, hours from a
    /// daily reset, days from a week's end and outside the default hot times, so the hour a test runs at changes
    /// nothing it sees.
    /// </summary>
    internal static class TestClock
    {
        public static readonly DateTime Start = new(2026, 6, 3, 10, 0, 0, DateTimeKind.Utc);
        /// <summary>The same as the app's command-line flag.</summary>
        public static string Flag => $"--clock {Start:yyyy-MM-dd'T'HH:mm:ss'Z'}";
    }
}
