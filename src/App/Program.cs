using Vorna.Engine.Hosting;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;
using Vorna.Engine.Raylib;
using Vorna.Game;

namespace Vorna.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options == null)
        {
            if (error != "") Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return error == "" ? 0 : 2;
        }

        LogRedaction.Install();
        var world = new World();
        world.Clock.StartUtc = DateTime.UtcNow;
        var dataDir = options.DataDir ?? PreferenceStore.DefaultFolder("vorna");
        var preferences = new PreferenceStore(Path.Combine(dataDir, "preferences.json"));
        PlayerPrefs.Store = preferences;

        ClientSettings settings;
        try { settings = ClientSettings.LoadDefault(new ClientSettings.Flags(options.PayloadKeyFile, options.VersionCheckUrls, options.TestAuthHost)); }
        catch (Exception e) when (e is FormatException or ArgumentException or IOException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"Vorna settings are not usable: {e.Message}");
            return 2;
        }
        ClientSettings clientSettings;
        LocalServers? localServers;
        try { (clientSettings, localServers) = LocalServers.StartIfLocal(settings, dataDir); }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Vorna could not start its local servers: {e.Message}");
            return 5;
        }
        ClientSettings.Current = clientSettings;
        ShowcaseScene.Register(world);

        IBackend backend;
        if (options.Headless) backend = new HeadlessBackend();
        else
        {
            var window = RaylibBackend.Open(world.ReferenceResolution, new WindowOptions
            {
                FontPath = options.FontPath,
                ExtraCodepoints = ResourceCodepoints.Collect(world.Resources.Root),
            }, out var problem);
            if (window == null)
            {
                Console.Error.WriteLine($"Vorna cannot open its window: {problem}");
                return 3;
            }
            world.Clipboard = window.Clipboard;
            world.TextMeasurer = window.TextMeasurer;
            backend = window;
        }

        GameBootstrap.Register(world);
        RaylibAudio? audio = null;
        if (!options.Headless) world.Audio.UseBackend(audio = new RaylibAudio());

        using (backend)
        {
            var host = new GameHost(world, backend, preferences);
            var last = options.Frames ?? long.MaxValue;
            host.AfterFrame = frame =>
            {
                // Ask one frame early: the capture happens while the next frame is presented.
                if (options.Screenshot != null && frame == last - 1) backend.Screenshot(options.Screenshot);
            };
            world.Scenes.Load(options.Showcase ? ShowcaseScene.Name : "StartScene");
            host.Run(last);
            world.Audio.StopAll();
            audio?.Dispose();
        }
        localServers?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (options.Screenshot != null && !options.Headless && !File.Exists(options.Screenshot))
        {
            Log.Error($"No screenshot was written to {options.Screenshot}");
            return 4;
        }
        return 0;
    }
}
