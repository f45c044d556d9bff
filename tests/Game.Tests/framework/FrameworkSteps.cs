using Vorna.Engine.Audio;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

/// <summary>
/// The framework's steps on a test host: the popups' world (frames of a sixtieth of a second, no click sounds), the
/// periphery's world (frames drawn as the window draws them, neutral theme, stand-in neighbours), screens and sounds.
/// </summary>
internal static class FrameworkSteps
{
    /// <summary>The frame of the popups' and the periphery's hosts.</summary>
    public const double Dt = 1.0 / 60;

    sealed class Loaded
    {
        public readonly List<string> Scenes = new();
    }

    extension(TestHost)
    {
        /// <summary>A game with no click sounds whose frames last a sixtieth of a second.</summary>
        public static TestHost ForPopups() => new(new HostOptions { Dt = Dt, ClickSounds = false, WebKey = false });

        /// <summary>
        /// A game whose frames are drawn as the window's are, with the periphery in the neutral theme, the tutorial on
        /// its first page and the main menu and loading screens as stand-ins that record their loading.
        /// </summary>
        public static TestHost ForPeriphery()
        {
            var host = new TestHost(new HostOptions { Dt = Dt, ClickSounds = false, Frames = HostFrames.Drawn, WebKey = false });
            var world = host.World;
            host.Use(() =>
            {
                AndroidKeyboard.instance = () => WindowKeyboard.Shared;
                TutorialScene._curTutorialPage = 1;
                PeripheryTemplates.Register(world.Resources, world.Scenes, Theme.Neutral);
            });
            var loaded = host.Part(() => new Loaded());
            foreach (var name in new[] { "MainMenuScene", "LoadingScene" })
                world.Scenes.Register(name, w => { loaded.Scenes.Add(name); new GameObject(name, w, null); });
            host.AtEnd(() => AndroidKeyboard.instance = () => WindowKeyboard.Shared);
            return host;
        }
    }

    extension(TestHost host)
    {
        /// <summary>The stand-in screens loaded so far, in order.</summary>
        public List<string> LoadedScenes => host.Part(() => new Loaded()).Scenes;

        /// <summary>A scene of that name whose root is an empty object (or one the caller builds).</summary>
        public void Scene(string name, Action<World>? build = null) =>
            host.World.Scenes.Register(name, build ?? (w => new GameObject(name, w, null)));

        public RecordingAudioBackend Audio => (RecordingAudioBackend)host.World.Audio.Backend;

        /// <summary>How many times a clip was started.</summary>
        public int Plays(string clip) => host.Audio.Events.Count(e => e.Kind == "play" && e.Clip.EndsWith(clip, StringComparison.Ordinal));
    }
}
