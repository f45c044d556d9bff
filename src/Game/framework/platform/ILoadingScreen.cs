namespace Vorna.Game.Framework;

/// <summary>Implemented by the loading screen, so a notice closed over it can restart its start-up steps.</summary>
public interface ILoadingScreen
{
    /// <summary>Puts the loading screen back to its first step.</summary>
    void SetResetLoadingScene();
    /// <summary>Sends a new version check ("GetVersion").</summary>
    void SendVersionCheck();
}
