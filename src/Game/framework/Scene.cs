using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>
/// Base of most screen roots. The root object carries its scene's name ("MainMenuScene", ...).
/// A screen that overrides one of the creation, destruction, pause or focus handlers replaces the
/// base's handler for that event (it does not call base).
/// </summary>
public partial class Scene : Behaviour
{
    public virtual void InitializeEditorMode() { }
    public virtual void InitializeScene() { }

    /// <summary>Runs when the screen is left; runs again when its objects are destroyed, so it must bear a second call.</summary>
    public virtual void OnLeaveScene() { }

    /// <summary>Creation: registers this screen as the current one under its root object's name.</summary>
    protected override void Awake()
    {
        SceneManager.CurrentScene = this;
        SceneManager.CurrentSceneName = GameObject.Name;
        OnCreated();
    }

    /// <summary>Destruction: runs the leave operation.</summary>
    protected override void OnDestroy() => OnLeaveScene();

    private partial void OnCreated();
}
