using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public sealed partial class LanguageScene
{
    /// <summary>Builds the language screen: one entry per language, the instruction and the OK button.</summary>
    internal static void BuildScene(World w)
    {
        var root = UiBuilder.Create(w, null, LanguageScene.SceneName, GameTheme.Instance).Stretch().Image(GameTheme.Felt);
        root.Object.SetActive(false);
        var screen = root.Object.AddComponent<LanguageScene>();
        var list = root.Child("List").Anchor(0.5f, 0.4f).Pivot(0.5f, 0.5f).Size(520, 300).Vertical(spacing: 20, controlHeight: true);
        foreach (var language in new[] { Languages.EN, Languages.ID, Languages.CN })
        {
            var entry = list.Child(language.ToString()).LayoutSize(preferredHeight: 80).Button(LanguageControl.DisplayName(language), null).Verbatim();
            entry.Object.GetComponent<Button>()!.Clicked += () => screen.SelectLanguage(entry.Object);
            // The chosen entry carries a check mark, so the choice does not rest on a text colour alone.
            entry.Child("Check").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(24, -2).Size(44, 44).Image(GameSprites.Get("Images/Icons/Check"), raycastTarget: false);
        }
        screen._list = list.Object;
        root.Child("BottomText").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -150).Size(900, 48).Label("").Keep(out screen._bottomText);
        root.Child("OkButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -50).Size(240, 72).Button("OK", screen.ClickOk);
        root.Object.SetActive(true);
    }
}
