using System.Diagnostics;
using System.Net.Sockets;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>Waiting on conditions with a generous time-out; never a fixed sleep.</summary>
static class Wait
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public static void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Timeout) Assert.Fail("Timed out waiting for " + what);
            Thread.Sleep(1);
        }
    }

    /// <summary>Pumps the clients until the condition holds.</summary>
    public static void Pumping(Func<bool> condition, string what, params RealtimeClient[] clients) =>
        Until(() =>
        {
            foreach (var c in clients) c.ProcessEvents();
            return condition();
        }, what);

    /// <summary>Reads and discards until the other side closes; fails if it stays open.</summary>
    public static void UntilClosed(Socket socket)
    {
        var buffer = new byte[4096];
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            while (socket.ReceiveAsync(buffer, SocketFlags.None, cts.Token).AsTask().GetAwaiter().GetResult() > 0) { }
        }
        catch (SocketException) { } // a reset is a close too
        catch (OperationCanceledException) { Assert.Fail("The server did not close the connection"); }
    }
}
