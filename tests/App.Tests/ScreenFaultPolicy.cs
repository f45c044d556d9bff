using Vorna.Engine.Testing;

namespace Vorna.App.Tests;

/// <summary>
/// Which kinds of screen-check findings fail the window tests. Every finding is kept in the findings files; a kind
/// listed in <see cref="Reported"/> is only reported, for the reason given, until the screens it names are fixed.
/// VORNA_FAIL_ALL_FINDINGS=1 makes every kind fail (to see what is left).
/// </summary>
internal static class ScreenFaultPolicy
{
    public static readonly IReadOnlyDictionary<ScreenFault, string> Reported = new Dictionary<ScreenFault, string>
    {
    };

    /// <summary>Single places whose finding of a failing kind is only reported, each for the reason given.</summary>
    public static readonly IReadOnlyList<(ScreenFault Kind, string Path, string Why)> ReportedAt =
    [
    ];

    /// <summary>Whole parts of the game whose findings of a failing kind are only reported, each for the reason given.</summary>
    public static readonly IReadOnlyList<(ScreenFault Kind, string Under, string Why)> ReportedUnder =
    [
    ];

    /// <summary>The kinds that fail a test.</summary>
    public static IReadOnlyList<ScreenFault> Failing =>
        Environment.GetEnvironmentVariable("VORNA_FAIL_ALL_FINDINGS") == "1"
            ? Enum.GetValues<ScreenFault>()
            : Enum.GetValues<ScreenFault>().Where(k => !Reported.ContainsKey(k)).ToArray();

    /// <summary>Whether a line of a findings file is of a failing kind.</summary>
    public static bool Fails(string finding) =>
        Failing.Any(k => finding.StartsWith(k + " ", StringComparison.Ordinal))
        && (Environment.GetEnvironmentVariable("VORNA_FAIL_ALL_FINDINGS") == "1"
            || !(ReportedAt.Any(r => finding.StartsWith(r.Kind + " ", StringComparison.Ordinal)
                    && (finding.Contains("/" + r.Path + ":", StringComparison.Ordinal) || finding.Contains(" at " + r.Path + ":", StringComparison.Ordinal)))
                || ReportedUnder.Any(r => finding.StartsWith(r.Kind + " ", StringComparison.Ordinal) && finding.Contains(" at " + r.Under, StringComparison.Ordinal))));
}
