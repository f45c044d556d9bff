using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// The start-up hub: one handler slot per start-up step. The loading screen assigns all nine when it
/// starts and empties them when it leaves; a raiser does nothing when its slot is empty. Main thread.
/// </summary>
public static class ServerEvents
{
    public static Action<string>? GetVersionAction { get => GameContext.State<PerGame>().GetVersionAction; set => GameContext.State<PerGame>().GetVersionAction = value; }
    public static Action<string>? LoginUserWithAuthTokenAction { get => GameContext.State<PerGame>().LoginUserWithAuthTokenAction; set => GameContext.State<PerGame>().LoginUserWithAuthTokenAction = value; }
    public static Action<string>? LoginUserWithFacebookAction { get => GameContext.State<PerGame>().LoginUserWithFacebookAction; set => GameContext.State<PerGame>().LoginUserWithFacebookAction = value; }
    public static Action<string>? RegisterUserAction { get => GameContext.State<PerGame>().RegisterUserAction; set => GameContext.State<PerGame>().RegisterUserAction = value; }
    public static Action? GetUserDataAction { get => GameContext.State<PerGame>().GetUserDataAction; set => GameContext.State<PerGame>().GetUserDataAction = value; }
    public static Action? OnMasterServerLogin { get => GameContext.State<PerGame>().OnMasterServerLogin; set => GameContext.State<PerGame>().OnMasterServerLogin = value; }
    /// <summary>The stored login token was refused ("E301"); the server's text in the active language.</summary>
    public static Action<string>? LoginTokenRefusedAction { get => GameContext.State<PerGame>().LoginTokenRefusedAction; set => GameContext.State<PerGame>().LoginTokenRefusedAction = value; }
    /// <summary>The guest registration was refused because this address made its minute's share of guest accounts ("E206").</summary>
    public static Action? GuestSignUpRefusedAction { get => GameContext.State<PerGame>().GuestSignUpRefusedAction; set => GameContext.State<PerGame>().GuestSignUpRefusedAction = value; }
    /// <summary>The master server refused the login for good (too many sessions of this account); the player has been told.</summary>
    public static Action? MasterLoginRefusedAction { get => GameContext.State<PerGame>().MasterLoginRefusedAction; set => GameContext.State<PerGame>().MasterLoginRefusedAction = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Action<string>? GetVersionAction;
        public Action<string>? LoginUserWithAuthTokenAction;
        public Action<string>? LoginUserWithFacebookAction;
        public Action<string>? RegisterUserAction;
        public Action? GetUserDataAction;
        public Action? OnMasterServerLogin;
        public Action<string>? LoginTokenRefusedAction;
        public Action? GuestSignUpRefusedAction;
        public Action? MasterLoginRefusedAction;
    }

    /// <summary>Empties every slot.</summary>
    public static void Clear()
    {
        GetVersionAction = null;
        LoginUserWithAuthTokenAction = null;
        LoginUserWithFacebookAction = null;
        RegisterUserAction = null;
        GetUserDataAction = null;
        OnMasterServerLogin = null;
        LoginTokenRefusedAction = null;
        GuestSignUpRefusedAction = null;
        MasterLoginRefusedAction = null;
    }
}
