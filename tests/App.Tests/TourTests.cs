using System.Diagnostics;
using Vorna.Engine.Testing;

namespace Vorna.App.Tests;

/// <summary>
/// The scripted tour in the window, in the three languages at once: every screen and popup reached
/// from the main menu and the table gets a screenshot in artifacts/screenshots/&lt;language&gt; and the
/// screen checks; every fault they find is kept in each language's findings.txt, and those of the kinds
/// <see cref="ScreenFaultPolicy"/> fails on fail the test. The tour presses the back key on every screen
/// and popup it opens and reports what the key closed and what it left.
/// </summary>
public class TourTests
{
    [Fact]
    public async Task A_player_tours_every_screen_in_each_language_and_no_screen_shows_a_fault()
    {
        var languages = new[] { ("EN", "en"), ("ID", "id"), ("CN", "zh") };
        var runs = languages.Select(l => Task.Run(() =>
        {
            var folder = Path.Combine(AppProcess.ScreenshotFolder, l.Item2);
            var data = Directory.CreateTempSubdirectory("vorna-tour").FullName;
            using var screen = VirtualScreen.Start(); // each tour on a screen of its own
            return (Folder: folder, Result: AppProcess.Run($"--data \"{data}\" --hot-time off {TestClock.Flag} --tour {l.Item1} --tour-folder \"{folder}\"", screen.Display, data, timeoutSeconds: 1200));
        })).ToArray();
        foreach (var (folder, result) in await Task.WhenAll(runs))
        {
            var tour = File.Exists(Path.Combine(folder, "tour.txt")) ? File.ReadAllLines(Path.Combine(folder, "tour.txt")) : [];
            Assert.True(result.ExitCode == 0, $"the tour in {folder} ended with {result.ExitCode}:\n{string.Join("\n", tour)}\n{Tail(result.StdErr + result.StdOut)}");
            Assert.Equal("done", tour.LastOrDefault());
            var shots = Directory.GetFiles(folder, "*.png");
            Assert.True(shots.Length >= 20, $"only {shots.Length} screens in {folder}");
            foreach (var shot in shots)
                Assert.True(new FileInfo(shot).Length > 10_000, $"{shot} is blank");
            var failing = File.ReadAllLines(Path.Combine(folder, "findings.txt")).Where(ScreenFaultPolicy.Fails).ToList();
            Assert.True(failing.Count == 0, string.Join("\n", failing));
        }
    }

    static string Tail(string s) => string.Join("\n", s.Split('\n').TakeLast(25));
}
