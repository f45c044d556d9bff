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
        [ScreenFault.TextOverText] = "the result's total flies over the table's emoticon button (table)",
        [ScreenFault.TextOverIcon] = "the arrangement board's row names run over their combination icons in Indonesian (table)",
        [ScreenFault.ForeignWord] = "English in other languages: the local servers' pages and the web panel's address, the jackpot help, the card packs' names, the free-coins \"LEFT\", VIP grade names, the gift box description (server, events, store, social)",
        [ScreenFault.DeadButton] = "the main menu's Home button does nothing on the main menu (lobby)",
        [ScreenFault.BackKey] = "Escape with the More panel open asks to quit, the main menu closes every popup at once, the table's Invite popup ignores it (lobby, table)",
    };

    /// <summary>Single places whose finding of a failing kind is only reported, each for the reason given.</summary>
    public static readonly IReadOnlyList<(ScreenFault Kind, string Path, string Why)> ReportedAt =
    [
        (ScreenFault.BrokenWord, "ChattingView(Clone)/CSButton/Text", "the support chat's caption is longer than its round button (social)"),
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
            || !ReportedAt.Any(r => finding.StartsWith(r.Kind + " ", StringComparison.Ordinal) && finding.Contains("/" + r.Path + ":", StringComparison.Ordinal)));
}
