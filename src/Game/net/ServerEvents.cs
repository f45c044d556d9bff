namespace Vorna.Game;

/// <summary>
/// The start-up hub: six handler slots through which the start-up requests and the master login report
/// to the loading screen. Each slot holds at most one handler; the loading screen fills all six when it
/// starts and empties them however it is left, so later replies reach no start-up handler. Main thread.
/// </summary>
public static class ServerEvents
{
    public static Action<string>? GetVersionAction;
    public static Action<string>? LoginUserWithAuthTokenAction;
    public static Action<string>? LoginUserWithFacebookAction;
    public static Action<string>? RegisterUserAction;
    public static Action? GetUserDataAction;
    public static Action? OnMasterServerLogin;

    /// <summary>Empties all six slots.</summary>
    public static void Clear()
    {
        GetVersionAction = null;
        LoginUserWithAuthTokenAction = null;
        LoginUserWithFacebookAction = null;
        RegisterUserAction = null;
        GetUserDataAction = null;
        OnMasterServerLogin = null;
    }
}
