using Vorna.Game.Framework;
namespace Vorna.Game.Startup;

/// <summary>The first screen: a first-time player goes to the language choice, everybody else to the loading screen.</summary>
public sealed partial class StartScene : Scene
{
    public const string SceneName = "StartScene";

    protected override void Start() =>
        SceneManager.LoadScene(PlayerPrefs.GetInt(PreferenceKeys.LanguageSelect, 0) == PreferenceKeys.Finished ? LoadingScene.SceneName : LanguageScene.SceneName);
}
