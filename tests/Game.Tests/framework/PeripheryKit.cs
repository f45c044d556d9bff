using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests;

/// <summary>A fresh world with the periphery's templates and stand-in neighbours, driven by hand.</summary>
internal sealed class PeripheryKit : IDisposable
{
    public const double Dt = 1.0 / 60;
    public World World { get; }
    public List<string> LoadedScenes { get; } = new();

    public PeripheryKit()
    {
        World = new World();
        World.Enter(World);
        FrameworkState.Reset();
        AndroidKeyboard.instance = () => WindowKeyboard.Shared;
        ServerManager.RemoveInstance();
        TutorialScene._curTutorialPage = 1;
        GameBootstrap.RegisterServices();
        PeripheryTemplates.Register(World.Resources, World.Scenes, Theme.Neutral);
        FrameworkTemplates.Register(World.Resources);
        foreach (var name in new[] { "MainMenuScene", "LoadingScene" })
            World.Scenes.Register(name, w => { LoadedScenes.Add(name); new GameObject(name, w, null); });
    }

    public void Dispose()
    {
        ServerManager.RemoveInstance();
        AndroidKeyboard.instance = () => WindowKeyboard.Shared;
    }

    public void Frame(params InputEvent[] input)
    {
        World.Frame(Dt, input);
        // A frame of the host draws, which lays out the layout groups, before its end-of-frame work.
        Renderer.Build(World, new DrawList());
        World.EndFrame();
    }
    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds) { for (double t = 0; t < seconds - 1e-9; t += Dt) Frame(); }

    public void Click(GameObject o) => Click(o.Rect.WorldBounds().Center);
    public void Click(Vector2 p) => Frame(InputEvent.Down(p), InputEvent.Up(p));

    /// <summary>Presses and releases keys within one frame.</summary>
    public void Keys(params Key[] keys) => Frame([.. keys.Select(InputEvent.Press), .. keys.Select(InputEvent.Release)]);
    public void Type(string s) => Frame([.. s.EnumerateRunes().Select(r => InputEvent.Typed(r.Value))]);

    /// <summary>Drags from <paramref name="from"/> to <paramref name="to"/> in a few pointer moves.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4, int holdFrames = 0)
    {
        Frame(InputEvent.Down(from));
        for (int i = 1; i <= steps; i++) Frame(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
        // Holding still before letting go leaves no speed to coast with.
        for (int i = 0; i < holdFrames; i++) Frame(InputEvent.Move(to));
        Frame(InputEvent.Up(to));
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> done, double maxSeconds = 10)
    {
        for (double t = 0; !done(); t += Dt)
        {
            if (t > maxSeconds) throw new TimeoutException($"still waiting after {maxSeconds} s of game time");
            Frame();
        }
    }

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"no object at '{path}'");
    public static string TextOf(GameObject o) => (o.GetComponent<Text>() ?? o.Find("Text")?.GetComponent<Text>())?.Value ?? "";
}
