using Vorna.Engine.Resources;
using Vorna.Engine.Scenes;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Registers the settings and tutorial popups and the tutorial screen. The bootstrap calls it once, before the first scene loads.</summary>
public static class PeripheryTemplates
{
    public static void Register(ResourceStore resources, SceneRegistry scenes, Theme theme)
    {
        resources.RegisterTemplate(SettingsPopup.TemplatePath, (w, parent) => SettingsPopup.BuildTemplate(w, parent, theme));
        resources.RegisterTemplate(TutorialPopup.TemplatePath, (w, parent) => TutorialPopup.BuildTemplate(w, parent, theme));
        scenes.Register(TutorialScene.SceneName, w => TutorialScene.BuildScene(w, theme));
    }
}
