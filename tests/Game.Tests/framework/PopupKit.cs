using System.Numerics;
using Vorna.Engine.Audio;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests.framework;

/// <summary>
/// A fresh headless world with the game's templates, sprites and sounds registered and the
/// framework's singletons reset; helpers click buttons with real pointer events and run the clock by hand.
/// </summary>
internal sealed class PopupKit : IDisposable
{
    public const double Dt = 1.0 / 60;
    public World World { get; } = new();

    public PopupKit()
    {
        World.Enter(World);
        FrameworkState.Reset();
        ServerManager.RemoveInstance();
        GameBootstrap.Register(World);
        Button.ClickSound = null;
    }

    public PopupManager Popups => PopupManager.Instance;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)World.Audio.Backend;

    /// <summary>How many times a clip was started.</summary>
    public int Plays(string clip) => Audio.Events.Count(e => e.Kind == "play" && e.Clip.EndsWith(clip, StringComparison.Ordinal));

    /// <summary>A scene of that name whose root is an empty object (or one the caller builds).</summary>
    public void Scene(string name, Action<World>? build = null) =>
        World.Scenes.Register(name, build ?? (w => new GameObject(name, w, null)));

    /// <summary>A stand-in template for a popup another part of the client builds.</summary>

    /// <summary>Presses and releases the pointer on the centre of <paramref name="path"/> inside the popup.</summary>
    public void Click(Popup popup, string path) => Click(popup.GameObject, path);

    public void Click(GameObject root, string path)
    {
        var target = root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}");
        Assert.True(target.ActiveInHierarchy, $"'{path}' is not showing");
        var p = target.Rect.WorldBounds().Center;
        World.Frame(Dt, [InputEvent.Down(p), InputEvent.Up(p)]);
    }

    public void Frame(double dt = Dt) => World.Frame(dt);

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, double dt = Dt)
    {
        for (double t = 0; t < seconds - 1e-9; t += dt) World.Frame(dt);
    }

    public static string TextOf(Popup popup, string path) => popup.GameObject.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>The names of the popups showing, bottom first.</summary>
    public string[] Showing() =>
        Popups.GameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name.Replace("(Clone)", "")).ToArray();

    public void Dispose()
    {
        ServerManager.RemoveInstance();
        Button.ClickSound = null;
    }
}
