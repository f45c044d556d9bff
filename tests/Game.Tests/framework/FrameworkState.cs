using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

/// <summary>Gives a test's game the files and preferences of a fresh launch.</summary>
internal static class FrameworkState
{
    // Every fresh launch gets its own user data folder under one folder of this run, so no test reads what another
    // left (a purchase record, say) and none writes into the player's own folder.
    static readonly string RunData = Directory.CreateTempSubdirectory("vorna-tests-").FullName;

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void UseRunDataFolder()
    {
        // Anything that still asks for the default folder stays inside this run's folder.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", FreshDataFolder());
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(RunData, true); } catch (IOException) { } };
    }

    static string FreshDataFolder() => Directory.CreateDirectory(System.IO.Path.Combine(RunData, Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// The current game (a new world when this flow runs none) as a fresh launch has it: its own empty data folder
    /// and preferences in memory. Everything else a game keeps is fresh with each new world.
    /// </summary>
    public static void Reset()
    {
        var world = CurrentOrNew();
        GameContext.Of(world).DataFolder = FreshDataFolder();
        PlayerPrefs.Store = PreferenceStore.InMemory();
    }

    /// <summary>A current world whose text resources come from <paramref name="root"/> until disposed.</summary>
    public static IDisposable ResourceRoot(string root)
    {
        var world = CurrentOrNew();
        var old = world.Resources.Root;
        world.Resources.Root = root;
        return new Restore(() => world.Resources.Root = old);
    }

    /// <summary>The current world, or a new one made current for the rest of this flow.</summary>
    static World CurrentOrNew()
    {
        if (World.HasCurrent) return World.Current;
        var world = new World();
        World.Enter(world);
        return world;
    }

    /// <summary>Runs <paramref name="check"/> under the invariant culture and two cultures that write numbers differently.</summary>
    public static void UnderCultures(Action check)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            foreach (var name in new[] { "", "de-DE", "fr-FR" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(name);
                check();
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>A scratch folder that is deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vorna-fw-").FullName;

    public void Write(string relative, string text)
    {
        var file = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
}
