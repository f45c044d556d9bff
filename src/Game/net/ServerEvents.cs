namespace Vorna.Game.Net;

/// <summary>
/// The start-up hub: one handler slot per start-up step. The loading screen assigns all six when it
/// starts and empties them when it leaves; a raiser does nothing when its slot is empty. Main thread.
/// </summary>
public static class ServerEvents
{
    public static Action<string>? GetVersionAction;
    public static Action<string>? LoginUserWithAuthTokenAction;
    public static Action<string>? LoginUserWithFacebookAction;
    public static Action<string>? RegisterUserAction;
    public static Action? GetUserDataAction;
    public static Action? OnMasterServerLogin;

    /// <summary>Empties every slot.</summary>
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
