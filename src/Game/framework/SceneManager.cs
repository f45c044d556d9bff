using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Switches screens by name and remembers the current screen and the previous screen's name.</summary>
public sealed class SceneManager
{
    static SceneManager? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public SceneManager? instance;
    }
    Scene? currentScene;
    string currentSceneName = "";
    string lastSceneName = "";

    public static SceneManager Instance => instance ??= new SceneManager();

    /// <summary>The screen root that registered last; a destroyed one counts as none.</summary>
    public static Scene? CurrentScene
    {
        get => Instance.currentScene is { IsDestroyed: false } s ? s : null;
        set => Instance.currentScene = value;
    }

    /// <summary>The current screen when it is a <typeparamref name="T"/>; null while another screen (or none) is current.</summary>
    public static T? Current<T>() where T : Scene => CurrentScene as T;

    public static string CurrentSceneName { get => Instance.currentSceneName; set => Instance.currentSceneName = value; }
    public static string LastSceneName => Instance.lastSceneName;

    /// <summary>The name of the engine's active scene.</summary>
    public static string GetActiveSceneName() => World.Current.Scenes.ActiveScene;

    /// <summary>
    /// Hides the popups (sparing the loading popup when going to the table), remembers the names, runs
    /// the current screen's leave operation and loads the scene synchronously.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (PopupManager.IsInit())
            PopupManager.Instance.HideAllPopups(name == ScreenNames.RoomScene ? "LoadingPopup(Clone)" : "");
        Instance.lastSceneName = Instance.currentSceneName;
        Instance.currentSceneName = name;
        CurrentScene?.OnLeaveScene();
        World.Current.Scenes.Load(name);
    }
}
