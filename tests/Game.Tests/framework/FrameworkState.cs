using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

/// <summary>The tests here share the framework's static singletons, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkCollection
{
    public const string Name = "Framework statics";
}

/// <summary>Puts the framework's singletons back to a fresh launch.</summary>
internal static class FrameworkState
{
    // Every fresh launch gets its own user data folder under one folder of this run, so no test reads what another
    // left (a purchase record, say) and none writes into the player's own folder.
    static readonly string RunData = Directory.CreateTempSubdirectory("vorna-tests-").FullName;

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void UseRunDataFolder()
    {
        FreshDataFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(RunData, true); } catch (IOException) { } };
    }

    static void FreshDataFolder() =>
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Directory.CreateDirectory(System.IO.Path.Combine(RunData, Guid.NewGuid().ToString("N"))).FullName);

    public static void Reset()
    {
        FreshDataFolder();
        Vorna.Game.Net.BillingManager.Discard();
        Vorna.Game.Startup.GameBootstrap.ForgetProcessState();
        PlayerPrefs.Store = PreferenceStore.InMemory();
    }

    /// <summary>A current world whose text resources come from <paramref name="root"/> until disposed.</summary>
    public static IDisposable ResourceRoot(string root)
    {
        var world = World.HasCurrent ? World.Current : new World();
        var old = world.Resources.Root;
        world.Resources.Root = root;
        return new Restore(() => world.Resources.Root = old);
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
