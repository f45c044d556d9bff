/*
 * Runs the game from command-line options to exit code: it opens a session and, unless headless, a
 * window, then lets the host run frames until the limit or a quit. The backend is chosen once, as
 * headless, the window, or a tour backend around the window. After the loop, sound stops first,
 * then the backend closes, then the session. Only then are the tour's result and the screenshot
 * file turned into an exit code.
 */
using Vorna.Engine.Hosting;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;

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
            // A null result with an empty error exits with 0 after the usage text; a parse error
            // exits with 2.
            return error == "" ? 0 : 2;
        }

        // The window opens while the local servers start.
        RaylibBackend? window = null;
        string? why = null;
        // The callback fills the captured window and why, so a failed session can still leave an
        // open window to dispose here. A null window without headless means opening failed, and
        // why holds the reason.
        var session = GameSession.Open(options, () =>
        {
            if (!options.Headless) window = RaylibBackend.Open(World.DefaultReferenceResolution, new WindowOptions { FontPath = options.FontPath }, out why);
        }, out var problem, out var exitCode);
        if (session == null)
        {
            if (window != null) window.Dispose();
            Console.Error.WriteLine(problem);
            return exitCode;
        }
        var world = session.World;

        IBackend backend;
        if (options.Headless) backend = new HeadlessBackend();
        else
        {
            if (window == null)
            {
                Console.Error.WriteLine($"Vorna cannot open its window: {why}");
                session.DisposeAsync().AsTask().GetAwaiter().GetResult();
                return 3;
            }
            world.Clipboard = window.Clipboard;
            world.Browser = new Vorna.Engine.Platform.SystemBrowser();
            world.TextMeasurer = window.TextMeasurer;
            backend = window;
        }

        Tour? tour = null;
        if (options.Tour != null)
        {
            if (options.Headless) { Console.Error.WriteLine("--tour needs the window (it keeps screenshots)"); return 2; }
            var scripted = new TourBackend(window!);
            tour = new Tour(world, scripted, options.Tour, options.TourFolder);
            backend = scripted;
        }

        RaylibAudio? audio = null;
        if (!options.Headless) world.Audio.UseBackend(audio = new RaylibAudio());

        using (var signals = new QuitSignals())
        using (backend)
        {
            var host = new GameHost(world, backend, session.Preferences);
            // With a limit of 10 frames, the screenshot is requested after frame 9 and taken as
            // frame 10 is presented.
            var last = options.Frames ?? long.MaxValue;
            host.AfterFrame = frame =>
            {
                // The signal flag stays set, so checking QuitRequested keeps later frames from
                // logging and quitting again.
                if (signals.Requested && !world.QuitRequested) { Log.Info("Asked to close by a signal"); world.Quit(); }
                tour?.AfterFrame();
                // Ask one frame early: the capture happens while the next frame is presented.
                if (options.Screenshot != null && frame == last - 1) backend.Screenshot(options.Screenshot);
            };
            session.Boot(options.Showcase ? ShowcaseScene.Name : "StartScene");
            host.Run(last);
            world.Audio.StopAll();
            audio?.Dispose();
        }
        session.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // A failed or unfinished tour is reported as 6 before the screenshot check, so it hides a
        // missing file's 4.
        if (tour != null && (!tour.Done || tour.Failure != null)) return 6;
        if (options.Screenshot != null && !options.Headless && !File.Exists(options.Screenshot))
        {
            Log.Error($"No screenshot was written to {options.Screenshot}");
            return 4;
        }
        return 0;
    }
}
