using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// Services of other parts of the client that the framework's screens and dialogs call. Each owner
/// installs its own at bootstrap; until then the framework does without (logged where it matters).
/// Main thread.
/// </summary>
public static class FrameworkHooks
{
    /// <summary>The state of the master and game links (installed by the server layer).</summary>
    public static IConnectionState? Connections { get; set; }

    /// <summary>Closes the native text keyboard; harmless when it is not open.</summary>
    public static Action? CloseNativeKeyboard { get; set; }

    /// <summary>Writes the record of unconsumed purchases to its file.</summary>
    public static Action? SaveUnconsumedPurchases { get; set; }

    /// <summary>The number of friend requests waiting for the player (from the special-event data).</summary>
    public static Func<int>? PendingFriendRequests { get; set; }

    /// <summary>Whether the client runs on Android (the desktop build does not).</summary>
    public static bool IsAndroid { get; set; }

    /// <summary>Opens an address with the system's browser; the desktop default only logs it.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Debug.Log("OpenURL " + url);

    /// <summary>Ends the application.</summary>
    public static Action Quit { get; set; } = () => World.Current.Quit();

    /// <summary>Puts every hook back to its default (tests).</summary>
    internal static void Reset()
    {
        Connections = null;
        CloseNativeKeyboard = null;
        SaveUnconsumedPurchases = null;
        PendingFriendRequests = null;
        IsAndroid = false;
        OpenUrl = url => Debug.Log("OpenURL " + url);
        Quit = () => World.Current.Quit();
    }
}
