/*
 * Shows or hides one store window and tints its tab to match, with the button's own Normal and
 * Disabled colours. Lighting a tab does not unlight another, so the caller must do that when
 * switching.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>A properties tab button for layouts that place one; the highlighter slides under the chosen tab.</summary>
public sealed class PropertiesTab : Behaviour
{
    public int propertiesID;
    public Button thisButton = null!;
    public GameObject highlighter = null!;
    public Text txtTab = null!;
    public GameObject storeWindow = null!;

    public void LightWindow()
    {
        SoundManager.Instance.PlayButtonSound();
        // Only X comes from this tab, so the highlighter slides sideways and stays on its own
        // line.
        highlighter.Rect.WorldPosition = highlighter.Rect.WorldPosition with { X = Rect.WorldPosition.X };
        Paint(thisButton.Colors.Normal);
        storeWindow.SetActive(true);
    }

    public void UnlightWindow()
    {
        Paint(thisButton.Colors.Disabled);
        storeWindow.SetActive(false);
    }

    /// <summary>
    /// Unlike LightWindow, this plays no sound, leaves the highlighter where it is and colours the
    /// label but not the button's image.
    /// </summary>
    public void OpenWindow()
    {
        txtTab.Color = thisButton.Colors.Normal;
        storeWindow.SetActive(true);
    }

    void Paint(Vorna.Engine.Rendering.Color colour)
    {
        if (thisButton.GetComponent<Image>() is Image image) image.Color = colour;
        txtTab.Color = colour;
    }
}
