using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

public static class Program
{
    public static int Main(string[] args)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
        Log.Info("Local server started; press Ctrl+C to stop");
        try { Task.Delay(Timeout.Infinite, stop.Token).Wait(); }
        catch (AggregateException) { }
        Log.Info("Local server stopped");
        return 0;
    }
}
