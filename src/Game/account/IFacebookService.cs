namespace Vorna.Game.Account;

/// <summary>
/// The Facebook service as the game uses it. The desktop build uses <see cref="DesktopFacebookService"/>;
/// tests use fakes. Every callback runs on the main thread.
/// </summary>
public interface IFacebookService
{
    /// <summary>True once <see cref="Init"/> has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>True while a user is logged in.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The current access token text, empty when nobody is logged in. Never log it.</summary>
    string AccessToken { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> runs when it is ready.</summary>
    void Init(Action onInitComplete);

    /// <summary>Tells the service the app became active.</summary>
    void ActivateApp();

    /// <summary>Logs in with read permissions; the callback gets an error text, or null on success or cancel.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> onResult);

    void LogOut();

    /// <summary>A graph GET of a path with query; the callback gets (error, raw JSON), exactly one of them set.</summary>
    void GraphGet(string query, Action<string?, string?> onResult);

    void LogAppEvent(string eventName);
}
