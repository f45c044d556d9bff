using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;
using Vorna.Engine.Rendering;
using Vorna.Engine.Testing;
using Vorna.Game.Framework;
using Vorna.Game.Startup;

namespace Vorna.App.Tests;

/// <summary>
/// The screen checks headless on every registered template in every language, with the window's
/// fonts deciding which characters have glyphs. Every template that cannot be built fails, and so does every
/// finding of a kind <see cref="ScreenFaultPolicy"/> fails on; all are kept in artifacts/screenshots/template-findings.txt.
/// </summary>
public class TemplateChecksTests
{
    /// <summary>The estimated layout of the headless backend, with the glyphs of the window's two faces.</summary>
    sealed class FontGlyphs : ITextMeasurer
    {
        readonly EstimatedTextMeasurer _measure = new();
        readonly FontCoverage[] _faces = new[] { FontFile.Find(null), FontFile.FindFallback() }
            .Where(p => p != null).Select(p => FontCoverage.Read(FontFile.ExtractFace(File.ReadAllBytes(p!)))).ToArray();

        public Vector2 Measure(string text, float fontSize, bool bold = false) => _measure.Measure(text, fontSize, bold);
        public bool HasGlyph(int codepoint) => _faces.Any(f => f.Has(codepoint));
    }

    /// <summary>A list item built alone hangs from the layer's corner; moved fully onto the canvas it is seen as a list shows it.</summary>
    static void OnCanvas(GameObject o)
    {
        var b = o.Rect.WorldBounds();
        o.Rect.AnchoredPosition += new Vector2(Math.Max(0, -b.X), Math.Max(0, -b.Y));
    }

    [Fact]
    public void Every_template_in_every_language_builds_and_passes_the_screen_checks()
    {
        var glyphs = new FontGlyphs();
        var findings = new List<ScreenFinding>();
        var unbuilt = new List<string>();
        foreach (var language in new[] { Languages.EN, Languages.ID, Languages.CN })
        {
            var world = new World { TextMeasurer = glyphs };
            using var entered = World.Enter(world);
            PlayerPrefs.Store = Vorna.Engine.Preferences.PreferenceStore.InMemory();
            try
            {
                GameBootstrap.Register(world);
                StringDataManager.ActiveLanguages = language;
                var layer = PopupManager.Instance.GameObject;
                var checks = GameScreenChecks.Create();
                foreach (var path in world.Resources.TemplatePaths.Order().ToList())
                {
                    GameObject o;
                    try { o = world.Instantiate(world.Resources.LoadTemplate(path)!, layer); }
                    catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException or KeyNotFoundException)
                    { unbuilt.Add($"{language} {path}: {e.GetType().Name} {e.Message}"); continue; }
                    o.SetActive(true);
                    OnCanvas(o);
                    Renderer.Build(world, new DrawList());
                    findings.AddRange(checks.Run(world, $"{language} {path}").Where(f => f.Path.StartsWith(o.Path, StringComparison.Ordinal)));
                    o.Destroy();
                }
            }
            finally
            {
                world.Shutdown();
            }
        }
        File.WriteAllLines(Path.Combine(AppProcess.ScreenshotFolder, "template-findings.txt"),
            findings.Select(f => f.ToString()).Concat(unbuilt.Select(u => "NotBuilt " + u)));
        var failing = findings.Select(f => f.ToString()).Where(ScreenFaultPolicy.Fails).Concat(unbuilt.Select(u => "NotBuilt " + u)).ToList();
        Assert.True(failing.Count == 0, string.Join("\n", failing.Take(30)));
    }
}
