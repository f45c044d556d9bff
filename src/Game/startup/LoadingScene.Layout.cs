/*
 * Builds the loading screen's object tree in code and connects it to the LoadingScene component.
 * BuildScene creates the root, switches it off, fills the component's fields, adds the popups
 * through Place and activates the root last. Start and Update then use those fields, so a new
 * element must be assigned before that activation.
 */
using Vorna.Engine.Rendering;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Startup;

public sealed partial class LoadingScene
{
    /// <summary>Builds the loading screen: version line, progress bar with its label and percentage, and its three popups.</summary>
    internal static void BuildScene(World w)
    {
        var root = UiBuilder.Create(w, null, LoadingScene.SceneName, GameTheme.Instance).Stretch().Image(GameTheme.Felt);
        root.Object.SetActive(false); // the references are set before the screen wakes
        var screen = root.Object.AddComponent<LoadingScene>();
        root.Child("Logo").Anchor(0.5f, 0.5f).Pos(0, -70).Size(560, 280).Image(GameSprites.Get(GameSprites.Logo), raycastTarget: false);
        root.Child("Version").Anchor(1, 1).Pivot(1, 1).Pos(-20, -16).Size(500, 32).Label("", 18, TextAnchor.MiddleRight).Keep(out screen._versionText);
        var bar = root.Child("ProgressBar").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -90).Size(900, 90);
        screen._loadingProgressBarRoot = bar.Object;
        bar.Child("Label").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(900, 36).Label("", 22).Keep(out screen.loadingBarText);
        // The range is 0 to 1, and SetBar multiplies the value by 100 for the label: 0.25 reads
        // "25%".
        bar.Child("Slider").Anchor(0.5f, 1).Pivot(0.5f, 1).Size(760, 28).Slider(0, 1, 0).Keep(out screen._loadingProgressBar);
        // Display only: AdvanceBar reads the slider's value back to decide how far to creep, so a
        // drag would change the progress.
        screen._loadingProgressBar.Interactable = false;
        bar.Child("Percentage").Anchor(1, 1).Pivot(1, 1).Size(120, 28).Label("", 20, TextAnchor.MiddleRight).Keep(out screen._loadingPercentageText);

        // Has a fallback builder because the next line and the watchdog use this popup without a
        // null check; the other two may stay null, and their callers test for it.
        screen.launcherReconnectPopup = Place<LauncherReconnectPopup>(w, root.Object, "Popups/LauncherReconnectPopup", LauncherReconnectPopup.BuildTemplate)!;
        screen.launcherReconnectPopup.loadingScene = screen;
        screen.versionIncorrectNoticePopup = Place<VersionIncorrectNoticePopup>(w, root.Object, "Popups/VersionIncorrectNoticePopup", null);
        screen.blockAccountPopup = Place<BlockAccountNoticePopup>(w, root.Object, "Popups/BlockAccountNoticePopup", null);
        root.Object.SetActive(true);
    }

    // The screen's own popups live in its tree (not in the popup layer) and end with it.
    static T? Place<T>(World w, GameObject parent, string path, Func<World, GameObject?, GameObject>? fallback) where T : class
    {
        // A registered template wins; the fallback runs only when LoadTemplate returns null.
        GameObject? o = w.Resources.LoadTemplate(path) is { } template ? w.Instantiate(template, parent) : fallback?.Invoke(w, parent);
        if (o == null)
        {
            Debug.LogWarning($"Loading screen: template {path} is not registered");
            return null;
        }
        o.SetActive(false);
        o.SortingOrder = 100;
        return o.GetComponent<T>();
    }
}
